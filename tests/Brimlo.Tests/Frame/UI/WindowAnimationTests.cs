/*
 * Checks how window animations, hover tweens and event-triggered players start, finish and switch
 * objects off. The first class builds one window with three tweens and steps frames of 0.0625 s to
 * compare InTime, OutTime and the scales with what the window does. The second runs with the
 * animation group off, where the same calls must finish without a frame passing. The third covers
 * a player bound to a game event and a hide under an inactive parent. Elements are built inactive
 * and get their tweens before Animate, which refreshes the animation's cache.
 */
using System.Collections.Generic;
using Engine;
using Quv.Events;

namespace Quv.Frame.Tests;

public sealed class WindowAnimationTests : UITestBase
{
    private readonly PopA _window;
    private readonly UITweenPlayerHandler _slowShow;
    private readonly UITweenPlayerHandler _showHide;
    private readonly UITweenPlayerHandler _hide;

    /// <summary>
    /// Show plays the first two tweens, which end at 0.25 + 0.25 = 0.5 s and 0 + 0.5 = 0.5 s. Hide
    /// plays the last two, which end at 0.5 s and 0.125 + 0.25 = 0.375 s. The longest end is
    /// therefore 0.5 s both ways. The window is entered in WindowDic by hand because it is not
    /// built through AddWindow.
    /// </summary>
    public WindowAnimationTests()
    {
        _window = NewElement<PopA>("Window");
        _slowShow = AddTween(_window.SceneObject, UIAnimationControlMode.Show, 0.25f, 0.25f);
        _showHide = AddTween(_window.SceneObject, UIAnimationControlMode.ShowHide, 0f, 0.5f);
        _hide = AddTween(_window.SceneObject, UIAnimationControlMode.Hide, 0.125f, 0.25f);
        Animate(_window);
        _window.SceneObject.Transform.SetParent(Root.Transform, false);
        UI.WindowDic.Add(typeof(PopA), _window);
    }

    /// <summary>
    /// The tweens run from zero to one on their own child, so its scale shows how far each has
    /// come.
    /// </summary>
    private static Vector3 Scale(UITweenPlayerHandler handler) => handler.Transform.LocalScale;

    /// <summary>
    /// Gives up after 100 frames, or 6.25 s, so a window that never settles fails the range check
    /// instead of hanging the run.
    /// </summary>
    private int FramesUntil(System.Func<bool> done) => Host.StepUntil(done, 100, Frame);

    [Fact]
    public void Showing_CompletesAfterTheLongestTween_InRealTime_EvenWithTheGameStopped()
    {
        // Stopped game time must not hold the animation back; the frames still pass in real time.
        Time.TimeScale = 0f;
        UI.Show(_window);
        UIAnimation animation = _window.UIAnimation!;
        Assert.Equal(0.5f, animation.InTime);
        Assert.True(animation.IsAnimating);
        Assert.Equal(Vector3.Zero, Scale(_showHide));

        int frames = FramesUntil(() => !animation.IsAnimating);
        // Allows 8 or 9 frames: 0.5 s is exactly 8, and one more is accepted for the frame in
        // which completion is noticed.
        Assert.InRange(frames * Frame, 0.5f, 0.5f + Frame);
        Assert.Equal(Vector3.One, Scale(_slowShow));
        Assert.Equal(Vector3.One, Scale(_showHide));
    }

    [Fact]
    public void Hiding_KeepsTheWindowActiveUntilTheLongestTween_HideWindowComingFirst()
    {
        UI.Show(_window);
        // 10 frames are 0.625 s, enough for the 0.5 s show to end before the hide begins.
        Host.Step(10, Frame);
        var activeWhenAnnounced = new List<bool>();
        // Records the active flag inside the event itself, since checking after the call could not
        // tell what a listener sees.
        UEvent.Listen<UIEvent>(UIEvent.HideWindow, () => activeWhenAnnounced.Add(_window.SceneObject.ActiveSelf));
        Time.TimeScale = 0f;
        UI.Hide(_window);
        Assert.Equal(new[] { true }, activeWhenAnnounced);
        Assert.Equal(0.5f, _window.UIAnimation!.OutTime);

        int frames = FramesUntil(() => !_window.SceneObject.ActiveSelf);
        Assert.InRange(frames * Frame, 0.5f, 0.5f + Frame);
        // The shared tween runs back to zero on a hide, while the tween made for hiding runs
        // forward to one.
        Assert.Equal(Vector3.Zero, Scale(_showHide));
        Assert.Equal(Vector3.One, Scale(_hide));
    }

    [Fact]
    public void AShowDuringTheHide_CancelsTheDeactivation_AndAPauseDoesNot()
    {
        UI.Show(_window);
        Host.Step(10, Frame);
        _window.Hide();
        // The hide is 0.125 s into its 0.5 s when the window is shown again. The 20 frames after
        // that are 1.25 s, so a deactivation left over from the hide would have fired by then.
        Host.Step(2, Frame);
        _window.Show();
        Host.Step(20, Frame);
        Assert.True(_window.SceneObject.ActiveSelf);
        Assert.Equal(UIWindowsSate.Show, _window.WindowsSate);

        _window.Hide();
        Host.Step(3, Frame);
        _window.UIAnimation!.Pause();
        Vector3 paused = Scale(_showHide);
        Assert.False(_window.UIAnimation.IsAnimating);
        // 3 + 6 frames make 0.5625 s since the hide, past its 0.5 s. The tween stays frozen at the
        // paused scale, yet the window is switched off on time.
        Host.Step(6, Frame);
        Assert.Equal(paused, Scale(_showHide));
        Assert.False(_window.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With no tweens InTime is 0, but completion still waits for the next frame, so code that
    /// calls Show can rely on IsAnimating being true right afterwards.
    /// </summary>
    [Fact]
    public void EmptyShowLists_StillCompleteOneFrameLater()
    {
        PopB bare = NewElement<PopB>("Bare");
        UIAnimation animation = Animate(bare);
        bare.Show();
        Assert.Equal(0f, animation.InTime);
        Assert.True(animation.IsAnimating);
        Host.Step(1, Frame);
        Assert.False(animation.IsAnimating);
    }

    [Fact]
    public void HoverPlaysBackAndForthWhileOver_AndOnceWhenLeft()
    {
        PopB element = NewElement<PopB>("Hover");
        // Control mode None keeps this tween out of the show and hide lists, leaving the pointer
        // to start it.
        UITweenPlayerHandler hover = AddTween(element.SceneObject, UIAnimationControlMode.None, 0f, 0.25f);
        hover.Trigger = UIAnimationTriggerMode.Hover;
        Animate(element);
        element.Show();
        Quv.UI.UIEventListener listener = Quv.UI.UIEventListener.Get(hover.EventObject);
        listener.OnPointerEnter(new Engine.UI.PointerEventData(null));
        Host.Step(2, Frame);
        Assert.True(hover.TweenPlayer!.Animation.IsPlaying);
        Assert.Equal(Glentra.PlayMode.PingPong, hover.TweenPlayer.Animation.PlayMode);

        listener.OnPointerExit(new Engine.UI.PointerEventData(null));
        // Leaving does not stop the tween at once: it changes the mode to Once, and the player
        // then runs out within the following frames.
        Assert.Equal(Glentra.PlayMode.Once, hover.TweenPlayer.Animation.PlayMode);
        Host.Step(20, Frame);
        Assert.False(hover.TweenPlayer.Animation.IsPlaying);
    }
}

public sealed class WindowAnimationOffTests : UITestBase
{
    /// <summary>
    /// The base constructor writes the group's setting, so it is off before the test builds its
    /// first element.
    /// </summary>
    public WindowAnimationOffTests()
        : base(animations: false)
    {
    }

    [Fact]
    public void WithTheGroupOff_TweensJumpToTheirEnds_AndHideDeactivatesInTheSameCall()
    {
        PopA window = NewElement<PopA>("Window");
        UITweenPlayerHandler show = AddTween(window.SceneObject, UIAnimationControlMode.Show, 0f, 0.5f);
        UITweenPlayerHandler showHide = AddTween(window.SceneObject, UIAnimationControlMode.ShowHide, 0f, 0.5f);
        UITweenPlayerHandler hide = AddTween(window.SceneObject, UIAnimationControlMode.Hide, 0f, 0.5f);
        Animate(window);

        var done = new List<string>();
        window.Show();
        Assert.False(window.UIAnimation!.ActiveAnimation);
        // Shows a second time to pass a callback, which must have run before the call returns, as
        // no frame is stepped in this test.
        window.UIAnimation.Show(() => done.Add("show"));
        Assert.Equal(new[] { "show" }, done);
        Assert.Equal(Vector3.One, show.Transform.LocalScale);
        Assert.Equal(Vector3.One, showHide.Transform.LocalScale);

        window.Hide();
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, hide.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, showHide.Transform.LocalScale);
    }
}

public sealed class EventTriggerTests : UITestBase
{
    [Fact]
    public void AnEventTrigger_PlaysItsPlayerOnItsEvent_OnlyWhileActive()
    {
        var owner = new SceneObject("Trigger");
        owner.SetActive(false);
        Glentra.ZolmoPlayer player = owner.AddComponent<Glentra.ZolmoPlayer>();
        player.Animation.Duration = 10f;
        ZolmoPlayerEventTrigger trigger = owner.AddComponent<ZolmoPlayerEventTrigger>();
        trigger.Reset();
        // Set while the owner is inactive, so the trigger's first activation already finds the
        // Combo event.
        trigger.Event = GameEvent.Combo;
        owner.SetActive(true);

        UEvent.Dispatch(GameEvent.AddScore);
        Assert.False(player.Animation.IsPlaying);
        UEvent.Dispatch(GameEvent.Combo);
        Assert.True(player.Animation.IsPlaying);

        // A second round of activation checks that listeners do not pile up: after the last
        // deactivation the event's list must be empty, and the stopped player must stay stopped.
        owner.SetActive(false);
        owner.SetActive(true);
        player.Animation.Stop();
        owner.SetActive(false);
        UEvent.Dispatch(GameEvent.Combo);
        Assert.False(player.Animation.IsPlaying);
        Assert.Empty(UEvent.Get(GameEvent.Combo));
    }

    [Fact]
    public void AWindowHiddenUnderAnInactiveParent_IsDeactivatedAtOnce()
    {
        PopA window = NewElement<PopA>("Window");
        AddTween(window.SceneObject, UIAnimationControlMode.Hide, 0f, 0.5f);
        Animate(window);
        window.Transform.SetParent(Root.Transform, false);
        window.Show();
        // The hide tween would take 0.5 s, but under an inactive root the window must switch off
        // without a frame. ActiveSelf is the window's own flag, so the inactive parent alone would
        // not make it false.
        Root.SetActive(false);
        window.Hide();
        Assert.False(window.SceneObject.ActiveSelf);
    }
}
