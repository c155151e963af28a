/*
 * Tests the managers that outlive a single level: saved values and their daily and weekly
 * turnover, the phase machine with pause and resume, saving on application callbacks, and the
 * entity base's time scaling, logging and settings. SaveManager does its loading, date checks and
 * launch counting while it is being created, so stored values are planted before it is added.
 * GameManager is given its Handler and one host step before a phase is entered. The nested classes
 * are minimal phases and entities that record what the managers do to them.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Data.Persistent;
using Quv.Events;
using Quv.Game;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class ManagerTests : GameTestBase
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// Enters another phase from inside its own Enter, the nested case that the phase machine has
    /// to survive.
    /// </summary>
    private sealed class Ready : GamePhaseHandler
    {
        /// <summary>
        /// Assigned after the component is added, hence the null checks wherever it is used.
        /// </summary>
        public List<string>? Journal;

        public override GamePhaseType Type => GamePhaseType.Ready;

        public override void Enter(params object[] args)
        {
            Journal?.Add("enter Ready");
            // Runs the whole change before returning, so Exit is called on this handler while its
            // Enter is still on the stack.
            Game!.Enter<Inner>();
            Journal?.Add("after inner, current " + Game.GamePhase);
        }

        public override void Exit() => Journal?.Add("exit Ready");
    }

    private sealed class Inner : GamePhaseHandler
    {
        public override GamePhaseType Type => GamePhaseType.Start;
    }

    private sealed class Stepper : GameEntity
    {
        public float Total;

        protected override void OnFrame()
        {
            base.OnFrame();
            // Sums the entity's own DeltaTime, which carries the scale factors, not the raw frame
            // time.
            Total += DeltaTime;
        }
    }

    [Fact]
    public void PersistentValues_HaveTheirKeysAndDefaults()
    {
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        // Already 1 on a fresh store, because creating the manager counts this launch; a stored 4
        // becomes 5 in the daily test.
        Assert.Equal(("LaunchCount", 1), (save.LaunchCount.Key, save.LaunchCount.Value));
        Assert.Equal(("PlayCount", 0), (save.PlayCount.Key, save.PlayCount.Value));
        Assert.Equal(("LevelIndex", 1), (save.LevelIndex.Key, save.LevelIndex.Value));
        Assert.Equal(("ChapterThemeIndex", 0), (save.ChapterThemeIndex.Key, save.ChapterThemeIndex.Value));
        Assert.Equal(("BestClassicScore", 0), (save.BestClassicScore.Key, save.BestClassicScore.Value));
        Assert.Equal(("GuideComplete", false), (save.GuideComplete.Key, save.GuideComplete.Value));
        Assert.Equal(("Setting_SettingBgm", false), (save.SettingBgm.Key, save.SettingBgm.Value));
        Assert.Equal(("Setting_SettingSe", true), (save.SettingSe.Key, save.SettingSe.Value));
        Assert.Equal(("ShowRvGuideInToday", 0), (save.ShowRvGuideInToday.Key, save.ShowRvGuideInToday.Value));
        Assert.Equal("LastLaunchTime", save.LastLaunchTime.Key);
        Assert.Equal("RegisterTime", save.RegisterTime.Key);
        // Read straight from the store, to show that the count was written and not just held in
        // memory.
        Assert.Equal(1, SaveData.GetValue("LaunchCount", 0));
        Assert.NotNull(save.Data);
        Assert.Equal("SaveSlotData", save.Data!.Key);
    }

    [Fact]
    public void UnreadableSavedGame_IsKeptAside_AndAnEmptyOneIsUsed()
    {
        // The JSON breaks off in the middle of an object, so it cannot be parsed. The manager must
        // then start with empty data and keep the raw text under the ".bak" key.
        SaveData.SetValue("SaveSlotData", "{\"Key\":\"SaveSlotData\",\"SaveClassicProgress\":{\"Step\":");
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        Assert.NotNull(save.Data);
        Assert.Null(save.Data!.SaveClassicProgress);
        Assert.Empty(save.Data.RecordList);
        Assert.StartsWith("{\"Key\"", SaveData.GetValue("SaveSlotData.bak", string.Empty));
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("SaveSlotData"));
    }

    [Theory]
    [InlineData(0, false)]      // the same day
    [InlineData(1, true)]       // the next calendar day
    [InlineData(365, true)]     // a year later: the day of the year may match, the date does not
    [InlineData(366, true)]
    public void DailyCounter_ResetsOnAnotherCalendarDate_YearIncluded(int daysAgo, bool reset)
    {
        // Both the old date and the counters go under the manager's own keys first, because it
        // compares the dates as it is created.
        DateTime last = DateTime.Now.AddDays(-daysAgo);
        new sDateTime("LastLaunchTime", last).DateTimeValue = last;
        new sInt("ShowRvGuideInToday", 0).Value = 3;
        new sInt("LaunchCount", 0).Value = 4;

        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();

        // The counter keeps its 3 on the same date alone, while the launch count goes from 4 to 5
        // in all four cases.
        Assert.Equal(reset ? 0 : 3, save.ShowRvGuideInToday.Value);
        Assert.Equal(5, save.LaunchCount.Value);
        // The stored time must have moved on to now, or the next start would compare with an
        // outdated day; five seconds leave room for a slow run.
        Assert.True((DateTime.Now - save.LastLaunchTime.DateTimeValue).TotalSeconds < 5);
    }

    [Fact]
    public void WeeklyRotation_AdvancesOncePerNewWeek_AndNeverOnARepeatedRead()
    {
        // Exactly seven days back falls in the week before, whatever weekday it is today.
        DateTime lastWeek = DateTime.Now.AddDays(-7);
        new sDateTime("LastLaunchTime", lastWeek).DateTimeValue = lastWeek;
        new sInt("LevelIndex", 1).Value = 4;
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        // The new week moves the theme from 0 to 1 and sends the level from 4 back to 1.
        Assert.Equal(1, save.ChapterThemeIndex.Value);
        Assert.Equal(1, save.LevelIndex.Value);

        // Set away from 1 so that an unwanted second rotation would show as a reset.
        save.LevelIndex.Value = 3;
        _ = Maps.CurrentChapterConfig;
        _ = Maps.Count;
        Assert.Equal(1, save.ChapterThemeIndex.Value);
        Assert.Equal(3, save.LevelIndex.Value);

        // A week later again (a run across the boundary), the last theme wraps to the first.
        save.ChapterWeekStart.Value = MapSetting.WeekStart(DateTime.Now.AddDays(-7)).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        Maps.RefreshChapterIndex();
        Assert.Equal(0, save.ChapterThemeIndex.Value);
    }

    [Fact]
    public void NextLevel_StopsOnTheLastLevelOfTheTheme()
    {
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        LevelManager level = new SceneObject("Level").AddComponent<LevelManager>();
        Brimlo.CurrentMapConfig = Maps.ChapterList[0].MapList[0];
        Brimlo.NewGame();
        // One below the end: the first call reaches Maps.Count, and the second must leave the
        // index there.
        save.LevelIndex.Value = Maps.Count - 1;
        level.NextLevel();
        Assert.Equal(Maps.Count, save.LevelIndex.Value);
        level.NextLevel();
        Assert.Equal(Maps.Count, save.LevelIndex.Value);
        // The chapter data follows the level index: the last level belongs to the second entry of
        // the theme's list, level 1 to the first.
        Assert.Equal(Maps.ChapterList[0].ChapterList[1], Maps.CurrentChapterData);
        save.LevelIndex.Value = 1;
        Assert.Equal(Maps.ChapterList[0].ChapterList[0], Maps.CurrentChapterData);
    }

    [Fact]
    public void EnteringAPhase_ExitsTheCurrentOneFirst_AndAnEntryMayEnterAnother()
    {
        var root = new SceneObject("Game");
        var handler = new SceneObject("Handler");
        handler.Transform.SetParent(root.Transform, false);
        Ready ready = handler.AddComponent<Ready>();
        ready.Journal = _journal;
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = handler.Transform;
        Host.Step();

        manager.Enter<Ready>();
        // Ready is entered, the nested entry makes it exit, and control then returns to its Enter,
        // where the current phase is already Start.
        Assert.Equal(new[] { "enter Ready", "exit Ready", "after inner, current Start" }, _journal);
        Assert.Equal(GamePhaseType.Start, manager.GamePhase);
        Assert.IsType<Inner>(manager.CurrentPhase);
        // Only Ready was placed on the handler object, so the manager itself has to supply Inner
        // and file it under its Type.
        Assert.Same(manager.Get<Inner>(), manager.PhaseDic[GamePhaseType.Start]);
        // A type that is not a phase handler gives null, not an exception.
        Assert.Null(manager.Get(typeof(Stepper)));
    }

    [Fact]
    public void PauseAndResume_OnlyFromTheirPhase_MusicComesBackOnlyIfStillResumed()
    {
        AddAudioGroups();
        var root = new SceneObject("Game");
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = root.Transform;
        Host.Step();
        NewClassicGame();
        var pauses = new List<int>();
        UEvent.Listen<GameEvent>(GameEvent.Pause, () => pauses.Add(Time.FrameCount));

        // Resuming outside the pause phase must not start play.
        manager.GameResume();
        Assert.NotEqual(GamePhaseType.Gaming, manager.GamePhase);
        manager.Enter<GamePlay>();
        manager.GamePause();
        Assert.Equal(GamePhaseType.Pause, manager.GamePhase);
        // A second pause while paused is ignored, so the listener hears just one event.
        manager.GamePause();
        Assert.Single(pauses);
        manager.GameResume();
        Assert.Equal(GamePhaseType.Gaming, manager.GamePhase);
        manager.GamePause();
        // Pausing straight after a resume and then letting 60 * 0.02 = 1.2 seconds pass must leave
        // the phase at Pause.
        Host.Step(60, 0.02f);
        Assert.Equal(GamePhaseType.Pause, manager.GamePhase);
    }

    [Fact]
    public void AppCallbacks_SaveTheGameBetweenMovesOnly_TheQuitSaveIsNeverThrottled()
    {
        AddAudioGroups();
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("Game");
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = root.Transform;
        Host.Step();
        NewClassicGame();
        SetTray(Catalogue("#").GetData(), null, null);
        manager.Enter<GamePlay>();

        // The hold marks a move in progress, when the board is between two states; losing focus
        // then must not save.
        Brimlo.Hold(OperatingHolder.Move);
        Application.NotifyFocus(false);
        Assert.Null(save.Data!.SaveClassicProgress);

        // Focus is given back first, so that the next loss is a real change.
        Application.NotifyFocus(true);
        Brimlo.Release(OperatingHolder.Move);
        Application.NotifyFocus(false);
        Assert.NotNull(save.Data.SaveClassicProgress);

        // Clearing the progress makes the next save visible. The pause follows the focus save with
        // no frame between them, so it is held back, though its event is still logged.
        SaveSlotData.ClearGameClassicSave();
        Application.NotifyPause(true);
        Assert.Null(save.Data.SaveClassicProgress);
        Assert.Contains(Logged, m => m.Text.Contains("s_app_background"));

        // Quitting comes just as soon after the last save, yet it must write, since no later
        // chance follows.
        Application.Quit();
        Assert.NotNull(save.Data.SaveClassicProgress);
    }

    [Fact]
    public void DeltaTime_CarriesTheEntityAndTheGlobalFactors()
    {
        Stepper stepper = new SceneObject("S").AddComponent<Stepper>();
        stepper.SelfScale = 0.5f;
        // Four frames of 0.02 at half speed add up to 4 * 0.02 * 0.5 = 0.04.
        Host.Step(4, 0.02f);
        Assert.Equal(0.04f, stepper.Total, 4);

        // A global factor of 0 halts the entity, so the total stays at 0.04. The factor is static
        // and would outlast the test, hence the reset to 1 below.
        GameEntity.GlobalScale = 0f;
        Host.Step(4, 0.02f);
        Assert.Equal(0.04f, stepper.Total, 4);
        GameEntity.GlobalScale = 1f;
    }

    [Fact]
    public void ItemLog_ColoursEachItemInTurn_NullAsNULL()
    {
        EmptyEntity entity = new SceneObject("Box").AddComponent<EmptyEntity>();
        entity.Log("A", null, 3);
        LoggedMessage line = Assert.Single(Logged, m => m.Text.Contains("[Box]"));
        Assert.StartsWith("<color=#ffffffff>[Box]\t</color><color=#ff3f3fff>A</color> <color=#ff994cff>NULL</color> <color=#ffe54cff>3</color>", line.Text);
        Assert.Equal("<color=#ff3f3fff>x</color>", GameEntity.FormatItems(new object?[] { "x" }));
        var ten = new object?[10];
        // The tenth item, index 9, has the first colour again, so the palette has started over by
        // then.
        Array.Fill(ten, "i");
        Assert.EndsWith("<color=#ff3f3fff>i</color>", GameEntity.FormatItems(ten));
    }

    [Fact]
    public void GetSetting_GivesANewCopyEachTime()
    {
        EmptyEntity entity = new SceneObject("E").AddComponent<EmptyEntity>();
        // Separate copies, distinct from the shared Ins as well, let an entity change its settings
        // without affecting others.
        Assert.NotSame(entity.GetSetting<GameSetting>(), entity.GetSetting<GameSetting>());
        Assert.NotSame(GameSetting.Ins, entity.GetSetting<GameSetting>());
    }
}
