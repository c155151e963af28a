using System;
using System.Collections;
using Quv.Data.Persistent;
using Quv.Frame;
using Quv.Pool;

namespace Quv.Game;

/// <summary>
/// The block game where the framework hands over to it: its settings and pooled cells and shapes at
/// loading, the tutorial or home (and a first classic game) once loading ends, the saved-game object
/// and the weekly theme, the set-up, save and loss of a game, and its windows.
/// </summary>
internal sealed class BlockHostedGame : IHostedGame
{
    public Type HomeWindow => typeof(UIReady);

    public Type GameWindow => typeof(UIGame);

    public Type WinWindow => typeof(UIWin);

    public Type ReviveWindow => typeof(UIRevive);

    public Type LossWindow => typeof(UILose);

    public Type BestScoreWindow => typeof(UIBestScore);

    // A game that is over keeps the busy flag until the next one is built; only work still running
    // (a move, a clear, a reveal, a prop, a tutorial step) counts.
    public bool IsResolving => (Brimlo.OperatingHolders & ~OperatingHolder.GameOver) != OperatingHolder.None;

    public int ThemeCount => MapSetting.Ins is { ChapterList.Count: > 0 } maps ? maps.ChapterList.Count : 0;

    public int? LevelCount => MapSetting.Ins?.Count;

    public bool IsNewClassicBest => Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Classic && Brimlo.Step.GetNewBestScore;

    public void LoadSettings()
    {
        _ = BlockSetting.Ins;
        _ = MapSetting.Ins;
        _ = GameSetting.Ins;
    }

    public void PreloadBoard(EntityPool pool) => pool.PreLoad(GameSetting.Ins?.SlotTemplate, 64, null, static slot =>
    {
        slot.SetActive(true);
        slot.SetActive(false);
    });

    public void PreloadTray(EntityPool pool) => pool.PreLoad(GameSetting.Ins?.ShapeTemplate, 3);

    public void StartGame(GameManager manager)
    {
        SaveManager? save = manager.Save;
        GameSetting? setting = GameSetting.Ins;
        bool guideComplete = save?.GuideComplete.Value ?? false;
        if (setting is not null && ((!guideComplete && setting.EnableGuide) || setting.ForceGuide))
        {
            // A forced tutorial for a player who completed it keeps the saved games.
            if (!guideComplete)
            {
                SaveSlotData.ClearAllSave();
            }

            manager.Enter<GameReady>();
            if (save is not null)
            {
                save.GuideComplete.Value = false;
            }

            GameWindows.Get<UIGame>()?.GameGuide?.InitGuide();
            return;
        }

        manager.Enter<GameReady>();
        SDKUtil.Event("s_app_home", "s_FromLanuch", "true");
        if (!SaveState.GetState(SaveState.FirstGetTargetScore, false))
        {
            manager.UI?.GetWindow<UIReady>()?.OpenClassic();
        }
    }

    public void SaveGame(bool throttle) => SaveSlotData.SaveWithGameMode(throttle);

    public void ClearModeSave() => SaveSlotData.ClearSaveWithGameMode();

    public sObject? LoadSaveData(string key) => SaveSlotData.Load(key);

    public sObject NewSaveData(string key) => new SaveSlotData(key);

    public void StoreSaveData(sObject data) => ((SaveSlotData)data).Save();

    public void RotateChapters() => MapSetting.Ins?.RefreshChapterIndex();

    public void SetUpGame(SaveManager? save)
    {
        SaveSlotData? data = save?.Data;
        BlockGameMode mode = Brimlo.CurrentMapConfig.GameMode;
        if (data?.SaveClassicProgress is not null && mode == BlockGameMode.Classic)
        {
            if (!SaveSlotData.LoadGameClassic())
            {
                SaveSlotData.ClearGameClassicSave();
                Brimlo.NewGame();
            }
        }
        else if (data?.SaveAdventureProgress is not null && mode == BlockGameMode.Adventure)
        {
            if (!SaveSlotData.LoadGameAdventure())
            {
                SaveSlotData.ClearGameAdventureSave();
                Brimlo.NewGame();
            }
        }
        else
        {
            Brimlo.NewGame();
        }
    }

    public void StartGameScreen(GameEntity screen) => (screen as UIGame)?.GameStart();

    public IEnumerator? LoseAnimation(Action done) => BlockMap.Ins?.GameLoseAnimation(done);

    public void FinishLostGame()
    {
        if (Brimlo.StepList is { Count: > 0 } && !Brimlo.Step.IsFinish)
        {
            Brimlo.GameFinish();
        }
    }
}
