/*
 * Drives the launch scene and the developer test hooks in the stepped engine host that
 * GameTestBase supplies. The first class loads the launch scene, then steps frames until a game
 * manager appears on top of it. The second sets a stored preference or calls TestManager directly,
 * with no scene loaded. Results are read back from object lookups, stored values and the captured
 * log.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Content;
using Quv.Data.Persistent;
using Quv.Game;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class LaunchSceneTests : GameTestBase
{
    /// <summary>
    /// Filled by the handler attached in the constructor, which must be in place before the scene
    /// loads or the opening event would be missed.
    /// </summary>
    private readonly List<(int Frame, string Name)> _events = new();

    public LaunchSceneTests() => SDKUtil.EventSent += (name, _) => _events.Add((Time.FrameCount, name));

    [Fact]
    public void TheLaunchScene_StartsTheAdsBeforeMainLoads_ThenAddsMainOnTop()
    {
        SceneManager.LoadScene(LaunchScene.Name);
        Assert.NotNull(ADManager.Instance);
        Assert.Null(GameManager.Ins);

        // StepUntil returns the number of frames it took. The lower bound of 1 shows that main was
        // not there right after the load; the upper one allows 20 * 0.02 = 0.4 simulated seconds.
        int frames = Host.StepUntil(() => GameManager.Ins is not null, 20, 0.02f);
        Assert.InRange(frames, 1, 20);
        Host.Step(2, 0.02f);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.NotNull(SceneManager.GetSceneByName(LaunchScene.Name));
        Assert.NotNull(SceneManager.GetSceneByName(MainScene.Name));
        Assert.Contains(_events, e => e.Name == "s_app_open");
        Assert.Contains(Logged, m => m.Text.Contains("Load Main Scene"));
        // The loader belongs to the launch scene, which stays loaded beside main, so it can still
        // be found; its LoadObj must be switched off by now.
        Assert.False(EngineObject.FindObjectOfType<LoadMainScene>()!.LoadObj!.ActiveSelf);
        Assert.Single(EngineObject.FindObjectsOfType<Quv.Media.Audio.AudioManager>());
    }
}

public sealed class DebugHookTests : GameTestBase
{
    [Theory]
    [InlineData("on", true)]
    [InlineData(" OFF ", false)]
    [InlineData("maybe", false)]
    public void TheDeveloperSetting_TurnsTheKeysOnOrOff_AndNamesABadValue(string value, bool enabled)
    {
        Prefs.SetString(TestManagerKeys.PreferenceKey, value);
        string? environment = Environment.GetEnvironmentVariable(TestManagerKeys.EnvironmentVariable);
        // The variable is process-wide, so it is cleared to leave the preference as the source
        // under test, and the finally block puts it back.
        Environment.SetEnvironmentVariable(TestManagerKeys.EnvironmentVariable, null);
        try
        {
            Assert.Equal(enabled, TestManagerKeys.IsEnabled());
            Assert.Equal(value == "maybe", Logged.Any(m => m.Kind == LogKind.Warning && m.Text.Contains("the preference " + TestManagerKeys.PreferenceKey)));
        }
        finally
        {
            Environment.SetEnvironmentVariable(TestManagerKeys.EnvironmentVariable, environment);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void StartLevel_RefusesALevelOutsideTheTheme(int level)
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        TestManager test = new SceneObject("Test").AddComponent<TestManager>();
        // 0 and 11 lie just outside the range of 1 to 10 that the warning quotes.
        test.LevelIndex = level;
        BlockMapConfig before = Brimlo.CurrentMapConfig;
        test.StartLevel();
        Assert.Same(before, Brimlo.CurrentMapConfig);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("between 1 and 10"));
    }

    [Fact]
    public void WithoutAGame_TheGameOperationsOnlyWarn_AndClearSaveDataErasesTheSave()
    {
        TestManager test = new SceneObject("Test").AddComponent<TestManager>();
        test.GameWin();
        test.Combo();
        test.AddScore1000();
        Assert.Equal(3, Logged.Count(m => m.Kind == LogKind.Warning && m.Text.Contains("No game is being played")));

        // A new sInt on the same key reads the store again: a surviving 900 would win over the
        // default, so 0 shows that the key was erased.
        var best = new sInt("BestClassicScore", 0) { Value = 900 };
        test.ClearSaveData();
        Assert.Equal(0, new sInt("BestClassicScore", 0).Value);
    }
}
