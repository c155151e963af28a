/*
 * Follows a UIPhase window from entry through completion to the window its next button opens.
 * NewPhase builds a window by hand and registers it in UI.WindowDic. A test then sets the phase of
 * _game, opens the window with UI.Show and steps Host frame by frame. JournalPhase writes its
 * hooks to Journal and its frame times to Updates, and the assertions read these together with the
 * tween players. A window has to be registered before it is shown or named as the next one.
 */
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;
using Quv.Reflection;

namespace Quv.Frame.Tests;

public sealed class PhaseTests : UITestBase
{
    private readonly GameManager _game;

    public PhaseTests()
        : base(animations: false)
    {
        // A manager that never boots: the tests set its phase by hand.
        _game = new SceneObject("Game").AddComponent<GameManager>();
        // Disabled, so that only the tests move GamePhase. In Ready a shown phase gets no
        // OnUpdate; a test that needs completion sets Gaming itself.
        _game.Enabled = false;
        _game.GamePhase = GamePhaseType.Ready;
    }

    /// <summary>
    /// Entries use GetType().Name, so the journal tells PhaseOne from PhaseTwo although both share
    /// these hooks.
    /// </summary>
    public abstract class JournalPhase<T> : UIPhase<T>
        where T : JournalPhase<T>
    {
        /// <summary>
        /// One delta per OnUpdate call, so the count equals the frames in which the phase really
        /// ran.
        /// </summary>
        public readonly List<float> Updates = new();
        /// <summary>
        /// Answers CheckComplete. True lets the phase complete in its first gaming frame; false
        /// holds it open.
        /// </summary>
        public bool Goal = true;

        public override bool CheckComplete() => Goal;

        public override void OnEnter() => Journal.Add("enter " + GetType().Name);

        public override void OnComplete() => Journal.Add("complete " + GetType().Name);

        public override void OnExit() => Journal.Add("exit " + GetType().Name);

        public override void OnUpdate(float deltaTime) => Updates.Add(deltaTime);
    }

    public sealed class PhaseOne : JournalPhase<PhaseOne>
    {
    }

    public sealed class PhaseTwo : JournalPhase<PhaseTwo>
    {
    }

    /// <summary>An inactive phase window under the controller with a next button and a one-second tween in each list.</summary>
    private T NewPhase<T>()
        where T : JournalPhase<T>
    {
        var window = new SceneObject(typeof(T).Name, typeof(RectTransform));
        // Switched off before the component arrives, so the phase first becomes active through
        // UI.Show, with its button and tweens already in place.
        window.SetActive(false);
        window.Transform.SetParent(Root.Transform, false);
        T phase = window.AddComponent<T>();
        UI.WindowDic.Add(typeof(T), phase);
        var button = new SceneObject("Next", typeof(RectTransform));
        button.Transform.SetParent(window.Transform, false);
        button.AddComponent<Image>();
        phase.BtnNextPhase = button.AddComponent<Button>();

        // The tweens live beside the window, so hiding it does not stop them.
        phase.EnterTweenList.Add(Player(Root, "Enter"));
        phase.CompleteTweenList.Add(Player(Root, "Complete"));
        phase.ExitTweenList.Add(Player(Root, "Exit"));
        return phase;
    }

    private static ZolmoPlayer Player(SceneObject owner, string name)
    {
        var host = new SceneObject(name);
        host.Transform.SetParent(owner.Transform, false);
        ZolmoPlayer player = host.AddComponent<ZolmoPlayer>();
        player.Animation.Duration = 1f;
        return player;
    }

    /// <summary>
    /// Looks at the first player only, which suffices because NewPhase puts exactly one in each
    /// list.
    /// </summary>
    private static bool Playing(List<ZolmoPlayer> players) => players[0].Animation.IsPlaying;

    [Fact]
    public void APhase_WaitsForTheGamingPhase_CompletesInItsFirstGamingFrame_AndShowsItsButtonInTheNext()
    {
        PhaseOne phase = NewPhase<PhaseOne>();
        UI.Show<PhaseOne>();
        Assert.Equal(new[] { "enter PhaseOne" }, Journal);
        Assert.Equal(UIWindowsSate.Show, phase.WindowsSate);
        Assert.True(Playing(phase.EnterTweenList));
        Assert.False(phase.BtnNextPhase!.SceneObject.ActiveSelf);

        Host.Step(5, Frame);
        Assert.False(phase.IsCompleted);
        Assert.Empty(phase.Updates);

        _game.GamePhase = GamePhaseType.Gaming;
        Host.Step(1, Frame);
        Assert.True(phase.IsCompleted);
        Assert.True(Playing(phase.CompleteTweenList));
        Assert.False(phase.BtnNextPhase.SceneObject.ActiveSelf);
        Host.Step(1, Frame);
        Assert.True(phase.BtnNextPhase.SceneObject.ActiveSelf);
        // The five Ready frames added nothing and the two gaming frames added one delta each, so
        // updates go on after completion.
        Assert.Equal(new[] { Frame, Frame }, phase.Updates);
        Assert.Single(Journal, "complete PhaseOne");

        // Shown again, the phase is entered afresh and completes again.
        UI.Hide(phase);
        UI.Show<PhaseOne>();
        Assert.False(phase.IsCompleted);
        Assert.False(phase.BtnNextPhase.SceneObject.ActiveSelf);
        // The manager is still in Gaming, so a single frame completes the phase again.
        Host.Step(1, Frame);
        Assert.True(phase.IsCompleted);
    }

    [Fact]
    public void APhaseWhoseGoalIsNotReached_RunsButNeitherCompletesNorOffersTheWayOn()
    {
        PhaseOne phase = NewPhase<PhaseOne>();
        phase.Goal = false;
        _game.GamePhase = GamePhaseType.Gaming;
        UI.Show<PhaseOne>();
        Host.Step(3, Frame);
        Assert.False(phase.IsCompleted);
        Assert.False(phase.BtnNextPhase!.SceneObject.ActiveSelf);
        Assert.Equal(3, phase.Updates.Count);

        phase.Goal = true;
        // Two frames are needed: the first completes the phase, the second shows the button.
        Host.Step(2, Frame);
        Assert.True(phase.IsCompleted && phase.BtnNextPhase.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheNextButton_LeavesThePhase_AndOpensTheNamedWindowOnTheStack()
    {
        PhaseOne one = NewPhase<PhaseOne>();
        PhaseTwo two = NewPhase<PhaseTwo>();
        one.Type = typeof(PhaseTwo);
        _game.GamePhase = GamePhaseType.Gaming;
        UI.Show<PhaseOne>();
        Host.Step(2, Frame);
        Journal.Clear();

        one.BtnNextPhase!.OnClick.Invoke();
        Assert.Equal(new[] { "exit PhaseOne", "enter PhaseTwo" }, Journal);
        Assert.Equal(UIWindowsSate.Hide, one.WindowsSate);
        Assert.True(Playing(one.ExitTweenList));
        Assert.Same(two, UI.Current);
        Assert.False(one.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Quv.Frame.NoSuchWindow")]
    [InlineData("Quv.Frame.GameSaveData")]
    [InlineData(null)]
    public void ATypeThatNamesNoWindowClass_LeavesThePhaseWithoutOpeningAnother(string? typeName)
    {
        PhaseOne one = NewPhase<PhaseOne>();
        // The assembly name is a real one, so only the type name can fail: an unknown class, a
        // class that is no window, or no name at all.
        one.Type = new TypeReference(typeName is null ? null : typeof(GameSaveData).Assembly.FullName, typeName);

        UI.Show<PhaseOne>();
        Journal.Clear();
        one.NextPhase();
        Assert.Equal(new[] { "exit PhaseOne" }, Journal);
        // OnExit has run, yet the phase stays current because nothing took its place.
        Assert.Same(one, UI.Current);
        Assert.Single(UI.WindowStack);
    }

    [Fact]
    public void EnteringAPhaseWithACameraKey_SwitchesToThatCamera()
    {
        CameraManager cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        foreach (string key in new[] { "Main", "Intro" })
        {
            cameras.CameraList.Add(new CameraData { Key = key, Camera = new SceneObject(key).AddComponent<VirtualCamera>() });
        }

        PhaseOne phase = NewPhase<PhaseOne>();
        // Picks the second camera in the list, so a mere default to the first would not pass.
        phase.SwitchCamera = "Intro";
        UI.Show<PhaseOne>();
        Assert.Equal("Intro", cameras.CurrentKey);
    }
}
