/*
 * Boots the game in several set-ups and checks where it ends: the full main scene, a bare pair of
 * managers, and a later launch. The full boot goes from scene load through the loading window into
 * a classic game, with SDK events and log lines as evidence along the way. The bare set-ups leave
 * parts out to show that the start still succeeds and logs the reason. Two tests use the loading
 * window alone, for its phases, minimum time and percentage text.
 */
using System.Collections.Generic;
using Engine;
using Quv.Content;
using Quv.Game;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class BootTests : GameTestBase
{
    private readonly List<(int Frame, string Name)> _events = new();

    /// <summary>
    /// The handler is attached before a test loads its scene, so events sent early in the boot are
    /// caught.
    /// </summary>
    public BootTests() => SDKUtil.EventSent += (name, _) => _events.Add((Time.FrameCount, name));

    [Fact]
    public void MainScene_BootsThroughTheLoadingWindow_AndHomeStartsAClassicGameOnTheBoard()
    {
        SceneManager.LoadScene(MainScene.Name);
        Assert.NotNull(GameManager.Ins);
        Assert.NotNull(SaveManager.Ins);
        // The save manager exists once the scene is loaded. The guide is set as done before the
        // first step, so that the boot ends in a plain classic game.
        SaveManager.Ins!.GuideComplete.Value = true;
        Assert.NotNull(CameraManager.Ins);
        Assert.NotNull(UIController.Ins);
        Assert.Equal("Main", CameraManager.Ins!.CurrentKey);

        Host.Step();
        UILoading loading = UIWindow<UILoading>.Ins!;
        Assert.Same(loading, UIController.Ins!.Current);
        Assert.True(loading.SceneObject.ActiveSelf);
        Assert.Equal(2, loading.LoadingPhases.Count);

        Host.StepUntil(() => !loading.SceneObject.ActiveSelf, 200, 0.02f);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.Equal(GamePhaseType.Gaming, GameManager.Ins!.GamePhase);
        Assert.Equal(BlockGameMode.Classic, Brimlo.Map.GameMode);
        Assert.Equal(3, BlockSelectArea.Current!.ExistCount);
        // The board view and the map must share the same slot object, not two with equal content.
        Assert.Same(Brimlo.Map.Slot[7, 7], BlockMap.Ins!.Slot[7, 7].Data);
        Assert.Equal("100%", loading.TextProgress!.Value);
        Assert.True(Time.RealtimeSinceStartup >= 1f);
        Assert.Contains(_events, e => e.Name == "s_app_home");
        Assert.Contains(_events, e => e.Name == "s_first_open");
        Assert.NotNull(BlockSetting.Ins);
        // The advertising id (the installation's random identifier here) is logged, never in full.
        string id = SDKUtil.GetAdvertisingId();
        // Only the first four characters may show, followed by asterisks; the check after this one
        // searches the whole log for the full identifier.
        Assert.Contains(Logged, m => m.Text.Contains("IDFA") && m.Text.Contains(id[..4] + "****"));
        Assert.DoesNotContain(Logged, m => m.Text.Contains(id));
    }

    [Fact]
    public void WithoutAudioGroups_TheGameStillBoots_AndSaysWhy()
    {
        GameManager manager = BareManager();
        Host.Step(3, 0.02f);
        Assert.Equal(GamePhaseType.Ready, manager.GamePhase);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("audio groups are missing"));
    }

    [Fact]
    public void WithoutALoadingWindow_TheGameStartsInTheFirstFrame_AndSaysWhy()
    {
        GameManager manager = BareManager();
        // A single step is enough: with no loading window there is nothing to wait for.
        Host.Step();
        Assert.Equal(GamePhaseType.Ready, manager.GamePhase);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("No loading window"));
    }

    [Fact]
    public void LaterLaunches_NeverSendFirstOpen()
    {
        // The stored count has to be in place before the scene loads, as the boot reads it to tell
        // a first launch from a later one.
        new Quv.Data.Persistent.sInt("LaunchCount", 0).Value = 3;
        SceneManager.LoadScene(MainScene.Name);
        Host.Step(5, 0.02f);
        Assert.DoesNotContain(_events, e => e.Name == "s_first_open");
    }

    [Fact]
    public void LoadingWithoutPhases_IsAtOnceComplete_ThenWaitsItsMinimum()
    {
        UILoading loading = new SceneObject("Loading").AddComponent<UILoading>();
        bool done = false;
        loading.StartLoading(() => done = true);
        int frames = Host.StepUntil(() => done, 200, 0.1f);
        Assert.True(done);
        // No phases leave only the minimum duration, about one second: ten steps of 0.1, with up
        // to two frames for starting and finishing.
        Assert.InRange(frames, 10, 12);

        var steps = new List<int>();
        UILoading second = new SceneObject("Loading2").AddComponent<UILoading>();
        second.MinLoadDuration = 0f;
        // A phase of length 0 calls its callback not once, while one of length 2 calls it with 0
        // and then 1, so the list holds just these two.
        second.RegisterLoading(0, steps.Add);
        second.RegisterLoading(2, steps.Add);
        bool secondDone = false;
        second.StartLoading(() => secondDone = true);
        Host.StepUntil(() => secondDone, 50, 0.1f);
        Assert.Equal(new[] { 0, 1 }, steps);
    }

    // A save manager and a game manager alone: no audio groups, no window controller, no loading window.
    private static GameManager BareManager()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("Game");
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = root.Transform;
        return manager;
    }

    [Theory]
    [InlineData(0f, "00%")]
    [InlineData(0.05f, "05%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.025f, "02%")]
    [InlineData(0.875f, "88%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void LoadingPercent_RoundsHalfToEven_WithTwoDigits(float progress, string text)
    {
        // 12.5 goes down to 12 and 87.5 up to 88, the even neighbour in both cases; rounding
        // halves up would give 13 for the first. Values below ten get a leading zero, as 2.5
        // becomes 02.
        Assert.Equal(text, UILoading.FormatPercent(progress));
    }
}
