using System;
using Quv.Data.Persistent;

namespace Quv.Frame;

/// <summary>
/// The game's persistent values and the saved-game object. When created it selects the preference
/// store, loads the saved game, counts the launch, runs the weekly theme rotation, resets the daily
/// rewarded-video counter on a new calendar day and stamps the launch time. The store is flushed on
/// pause, resume and quit, and the saved game is written when the manager is destroyed.
/// </summary>
/// <remarks>
/// The template currencies live under "Coin", "Diamond" and "Key" with the starting values of
/// <see cref="GeneralSetting"/> (0 without that asset), bound on first use. "ChapterWeekStart" keeps
/// the start date of the week of the last theme rotation. The saved-game object's class, the theme
/// rotation and the theme and level counts are the game's (<see cref="GameManager.Hosted"/>); the
/// object's typed accessor lives beside its class.
/// </remarks>
public partial class SaveManager : GameEntity<SaveManager>
{
    public const string SaveSlotKey = "SaveSlotData";

    public sDateTime RegisterTime;
    public sInt LaunchCount;
    public sInt PlayCount;

    /// <summary>1-based adventure level within the current chapter theme.</summary>
    public sInt LevelIndex;
    public sInt ChapterThemeIndex;
    public sInt BestClassicScore;
    public sBool GuideComplete;
    public sBool SettingBgm;
    public sBool SettingSe;
    public sDateTime LastLaunchTime;

    /// <summary>Rewarded-video offers of the current day.</summary>
    public sInt ShowRvGuideInToday;

    /// <summary>Start date (yyyy-MM-dd) of the week of the last chapter theme rotation; empty before the first.</summary>
    public sString ChapterWeekStart;

    // The saved-game object stored whole under "SaveSlotData"; typed by its accessor beside its class.
    private sObject? _data;

    private sDecimal? _coin;
    private sInt? _diamond;
    private sInt? _key;

    public SaveManager()
    {
        DateTime now = DateTime.Now;
        RegisterTime = new sDateTime("RegisterTime", now);
        LaunchCount = new sInt("LaunchCount", 0);
        PlayCount = new sInt("PlayCount", 0);
        LevelIndex = new sInt("LevelIndex", 1);
        ChapterThemeIndex = new sInt("ChapterThemeIndex", 0);
        BestClassicScore = new sInt("BestClassicScore", 0);
        GuideComplete = new sBool("GuideComplete", false);
        SettingBgm = new sBool("Setting_SettingBgm", false);
        SettingSe = new sBool("Setting_SettingSe", true);
        LastLaunchTime = new sDateTime("LastLaunchTime", now);
        ShowRvGuideInToday = new sInt("ShowRvGuideInToday", 0);
        ChapterWeekStart = new sString("ChapterWeekStart", string.Empty);
    }

    /// <summary>Template currency.</summary>
    public sDecimal Coin => _coin ??= new sDecimal("Coin", GeneralSetting.Ins?.DefaultCoin ?? 0);

    /// <summary>Template currency.</summary>
    public sInt Diamond => _diamond ??= new sInt("Diamond", GeneralSetting.Ins?.DefaultDiamond ?? 0);

    /// <summary>Template currency.</summary>
    public sInt Key => _key ??= new sInt("Key", GeneralSetting.Ins?.DefaultKey ?? 0);

    /// <summary>Loads the saved-game object; an unreadable one is logged and replaced by an empty one.</summary>
    public void Load()
    {
        IHostedGame? game = GameManager.Hosted;
        try
        {
            _data = game?.LoadSaveData(SaveSlotKey);
        }
        catch (Exception error)
        {
            Log("Load Save Fail", error);
        }

        _data ??= game?.NewSaveData(SaveSlotKey);
    }

    /// <summary>
    /// Brings every saved counter into the range the game can use before anything reads it (the file
    /// is the user's to edit, and a fault may have written it): counts and scores are never negative,
    /// the counted ones stay below the largest integer so the next count cannot wrap, the theme is one
    /// of the map's and the level one of that theme's. Each value replaced is one warning naming its key.
    /// </summary>
    public void ClampSavedValues()
    {
        const int Counted = int.MaxValue - 1;
        LaunchCount.Clamp(0, Counted);
        PlayCount.Clamp(0, Counted);
        BestClassicScore.Clamp(0, int.MaxValue);
        ShowRvGuideInToday.Clamp(0, Counted);
        IHostedGame? game = GameManager.Hosted;
        int themes = game?.ThemeCount ?? 0;
        if (themes > 0)
        {
            ChapterThemeIndex.Clamp(0, themes - 1);
            LevelIndex.Clamp(1, Math.Max(1, game!.LevelCount ?? 1));
        }
        else
        {
            ChapterThemeIndex.Clamp(0, int.MaxValue);
            LevelIndex.Clamp(1, int.MaxValue);
        }
    }

    /// <summary>Stores the saved-game object and flushes the store.</summary>
    public void SaveSync()
    {
        if (_data is not null)
        {
            GameManager.Hosted?.StoreSaveData(_data);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        try
        {
            SaveData.Type = SaveType.Prefs;
            ClampSavedValues();
            Load();
            LaunchCount.Value++;
            DateTime now = DateTime.Now;
            GameManager.Hosted?.RotateChapters();
            if (LastLaunchTime.DateTimeValue.Date != now.Date)
            {
                ShowRvGuideInToday.Value = 0;
            }

            LastLaunchTime.DateTimeValue = now;
        }
        catch (Exception error)
        {
            Error("Save Awake Fail\n" + error);
            throw;
        }
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        SaveData.Save();
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        SaveData.Save();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SaveSync();
    }
}
