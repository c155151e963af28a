/*
 * Tests how UI components receive pointer events, mostly by moving a simulated pointer over images
 * on a canvas. Tap and Drag set the input and step the engine, the event system raises the events,
 * and handlers append words to _log, whose order the tests compare. A few tests call a handler or
 * PassEvent directly where they need exact timing or hand-made event data. Images added later lie
 * on top of earlier ones, which decides who is hit first.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.UI;

namespace Quv.Framework.Tests.UI;

public sealed class PointerListenerTests : EngineTestBase
{
    private readonly Canvas _canvas;
    private readonly List<string> _log = new();

    public PointerListenerTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIScreen.Canvas();
        Host.Step(0.01f);
    }

    /// <summary>
    /// Tap itself takes 0.02 s, so clicks are that much further apart than the gap. With gaps of
    /// 0.2 and 0.2 the third click is 0.22 s after the second but stays single, because a double
    /// click uses up its pair. With 0.6 and 0.1 the late second click becomes the new first one,
    /// and the third completes it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f }, "click click+double")]
    [InlineData(new[] { 0.2f, 0.2f }, "click click+double click")]
    [InlineData(new[] { 0.6f }, "click click")]
    [InlineData(new[] { 0.6f, 0.1f }, "click click click+double")]
    public void DoubleClick_IsASecondClickWithinHalfASecond(float[] gaps, string expected)
    {
        Listen(UIScreen.Image("Button", _canvas.Transform, 0, 0, 100, 100).SceneObject);
        Tap(new Vector2(50, 50));
        foreach (float gap in gaps)
        {
            Host.Step(gap);
            Tap(new Vector2(50, 50));
        }

        // Joins a double to the click that caused it, so each word in the expected text stands for
        // one tap.
        Assert.Equal(expected, string.Join(" ", _log).Replace(" double", "+double", System.StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls the handler directly, since the steps inside Tap would add to the gap. Exactly 0.5 s
    /// is already too late.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "click click double")]
    [InlineData(0.5f, "click click")]
    public void DoubleClick_TheHalfSecondIsStrict(float gap, string expected)
    {
        UIEventListener listener = UIEventListener.Get(new SceneObject("O", typeof(RectTransform)));
        listener.onClick += (_, _) => _log.Add("click");
        listener.onDoubleClick += (_, _) => _log.Add("double");
        PointerEventData data = new(null);
        listener.OnPointerClick(data);
        Host.Step(gap);
        listener.OnPointerClick(data);
        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void DoubleClick_IsTimedInUnscaledTime_WhileTheGameIsPaused()
    {
        Listen(UIScreen.Image("Button", _canvas.Transform, 0, 0, 100, 100).SceneObject);
        // With scaled time standing still, the first two taps would seem simultaneous and count as
        // a double click. In unscaled time they are over 1 s apart, and only the third tap, about
        // 0.1 s later, completes a pair.
        Time.TimeScale = 0f;
        Tap(new Vector2(50, 50));
        Host.Step(1f);
        Tap(new Vector2(50, 50));
        Host.Step(0.1f);
        Tap(new Vector2(50, 50));
        Assert.Equal("click click click double", string.Join(" ", _log));
    }

    [Fact]
    public void HooksRaisedByTheEventSystem_InOrderAdded()
    {
        SceneObject target = UIScreen.Image("Button", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        UIEventListener listener = UIEventListener.Get(target);
        listener.onDown += (go, _) => _log.Add("down:" + go.Name);
        listener.onDown += (_, _) => _log.Add("down2");
        listener.onUp += (_, _) => _log.Add("up");
        listener.onEnter += (_, _) => _log.Add("enter");
        listener.onExit += (_, _) => _log.Add("exit");
        // Gives each change of the pointer its own step, so that enter, down, up and exit arrive
        // one after another.
        Host.Input.MovePointer(new Vector2(50, 50));
        Host.Step(0.02f);
        Host.Input.PressPointer();
        Host.Step(0.02f);
        Host.Input.ReleasePointer();
        Host.Step(0.02f);
        Host.Input.MovePointer(new Vector2(500, 500));
        Host.Step(0.02f);
        Assert.Equal("enter down:Button down2 up exit", string.Join(" ", _log));
        // Clearing a hook must leave the listener usable; the tap that follows passes if nothing
        // throws.
        listener.onUp = null;
        Tap(new Vector2(50, 50));
    }

    [Fact]
    public void Get_ReturnsOneListenerPerObject_AndReplacesADestroyedOne()
    {
        SceneObject obj = new("O", typeof(RectTransform));
        UIEventListener placed = obj.AddComponent<UIEventListener>();
        Assert.Same(placed, UIEventListener.Get(obj));
        Assert.Same(placed, UIEventListener.Get(obj));
        Assert.Single(obj.GetComponents<UIEventListener>());
        // Destroys at once and not at the end of the frame, so the next Get already meets a dead
        // listener and has to add a new one.
        EngineObject.DestroyImmediate(placed);
        UIEventListener fresh = UIEventListener.Get(obj);
        Assert.NotSame(placed, fresh);
        Assert.True(fresh.IsAlive());
        Assert.Same(obj.Transform, fresh.Rect);
        Assert.Throws<System.ArgumentNullException>(() => UIEventListener.Get(null!));
    }

    [Fact]
    public void DragsAreHandedToTheScrollView_UntilItIsUnset()
    {
        Image view = UIScreen.Image("View", _canvas.Transform, 0, 0, 200, 200);
        RectTransform content = UIScreen.Rect("Content", view.Transform, 0, 0, 0, 600);
        // Anchored to the top edge with its pivot there, the content starts at y = 0, and its y
        // then tells how far it was scrolled up.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia or limits the content moves exactly as far as the pointer, so a drag of
        // 60 must read as 60.
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        Image item = UIScreen.Image("Item", content, 0, 450, 200, 100);
        UIEventListener listener = UIEventListener.Get(item.SceneObject);
        listener.onDrag += (_, _) => _log.Add("drag");
        listener.SetScrollRect(scroll);

        Drag(new Vector2(100, 100), 60f);
        Assert.Contains("drag", _log);
        Assert.Equal(60f, content.AnchoredPosition.Y, 1);

        _log.Clear();
        listener.SetScrollRect(null);
        // The item moved up with the content, so this press starts higher to land on it. The
        // listener still reports the drag, but with no scroll view set the content stays at 60.
        Drag(new Vector2(100, 150), 60f);
        Assert.Contains("drag", _log);
        Assert.Equal(60f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void APassThrough_HandsEachTapToTheFirstObjectBelow_OrToAllOfThem()
    {
        Button lower = UIScreen.Image("Lower", _canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        Button upper = UIScreen.Image("Upper", _canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        SceneObject overlay = UIScreen.Image("Overlay", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        UIEventPass pass = UIEventPass.Get(overlay);
        Assert.Same(pass, UIEventPass.Get(overlay));
        lower.OnClick.AddListener(() => _log.Add("lower"));
        upper.OnClick.AddListener(() => _log.Add("upper"));

        Tap(new Vector2(50, 50));
        Assert.Equal("upper", string.Join(" ", _log));
        _log.Clear();
        // By default the pass ends at the first object below, here the upper button. Switched off,
        // it goes on downwards and reaches the lower one as well.
        pass.PassOnlyOnce = false;
        Tap(new Vector2(50, 50));
        Assert.Equal("upper lower", string.Join(" ", _log));
    }

    /// <summary>
    /// The second overlay is on top and takes the tap. It passes over the first, whose click hook
    /// therefore stays silent, and reaches the button beneath both.
    /// </summary>
    [Fact]
    public void StackedPassThroughs_NeverHandEventsToEachOther()
    {
        Button below = UIScreen.Image("Below", _canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        below.OnClick.AddListener(() => _log.Add("below"));
        SceneObject first = UIScreen.Image("First", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        SceneObject second = UIScreen.Image("Second", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        UIEventPass.Get(first);
        UIEventPass.Get(second);
        UIEventListener.Get(first).onClick += (_, _) => _log.Add("first");

        Tap(new Vector2(50, 50));
        Assert.Equal("below", string.Join(" ", _log));
        Assert.Contains(first, UIEventPass.EventPassList);
        // Deactivating the object takes it off the shared list.
        first.SetActive(false);
        Assert.DoesNotContain(first, UIEventPass.EventPassList);
    }

    [Fact]
    public void PassEventByComponent_SkipsObjectsWithoutIt_AndHandsTheComponentToTheCallback()
    {
        UIScreen.Image("Plain", _canvas.Transform, 0, 0, 100, 100);
        Button button = UIScreen.Image("Button", _canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        SceneObject overlay = UIScreen.Image("Overlay", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        button.OnClick.AddListener(() => _log.Add("button"));
        List<Button> seen = new();
        // No tap is under way, so the event data is filled by hand: the position says where to
        // look for objects, and the overlay is the one currently hit.
        PointerEventData data = new(EventSystem.Current) { Position = new Vector2(50, 50) };
        data.PointerCurrentRaycast = new RaycastResult { SceneObject = overlay };
        UIEventPass.PassEvent<IPointerClickHandler, Button>(data, ExecuteEvents.PointerClickHandler, false, seen.Add);
        Assert.Equal(new[] { button }, seen);
        Assert.Equal("button", string.Join(" ", _log));
        // Plain event data carries no pointer position; the call is expected to return without
        // throwing.
        UIEventPass.PassEvent(new BaseEventData(EventSystem.Current), ExecuteEvents.SelectHandler);
    }

    [Fact]
    public void ClickOnListener_RunsItsActions_AndSendOnClickReachesEveryHandlerByName()
    {
        SceneObject obj = UIScreen.Image("Click", _canvas.Transform, 0, 0, 100, 100).SceneObject;
        ClickOnListener click = obj.AddComponent<ClickOnListener>();
        click.ActClick += () => _log.Add("click");
        click.ActPress += () => _log.Add("press");
        click.ActRelease += () => _log.Add("release");
        Tap(new Vector2(50, 50));
        Assert.Equal("press release click", string.Join(" ", _log));
        // Sends the click alone, without press or release, so the log grows by one word to four.
        // After Clear, neither a tap nor a sent click adds another.
        ClickOnListener.SendOnClick(obj);
        Assert.Equal("press release click click", string.Join(" ", _log));
        click.Clear();
        Tap(new Vector2(50, 50));
        ClickOnListener.SendOnClick(obj);
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void AnInvisibleRaycastTarget_DrawsNothingButTakesTheTap()
    {
        RectTransform rect = UIScreen.Rect("Catcher", _canvas.Transform, 0, 0, 100, 100);
        Empty4Raycast catcher = rect.SceneObject.AddComponent<Empty4Raycast>();
        UIEventListener.Get(rect.SceneObject).onClick += (_, _) => _log.Add("caught");
        Tap(new Vector2(50, 50));
        // Zero vertices show that the graphic draws nothing, though the same tap was caught by it.
        Assert.Equal(0, catcher.Mesh.CurrentVertCount);
        Assert.Equal("caught", string.Join(" ", _log));
    }

    /// <summary>
    /// Logs both hooks of one listener. The click that completes a pair writes "click" first and
    /// "double" after it.
    /// </summary>
    private void Listen(SceneObject target)
    {
        UIEventListener listener = UIEventListener.Get(target);
        listener.onClick += (_, _) => _log.Add("click");
        listener.onDoubleClick += (_, _) => _log.Add("double");
    }

    /// <summary>
    /// Presses and releases in separate steps, so the event system sees both states. The two steps
    /// move the clock by 0.02 s, which timing tests must count in.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Host.Input.MovePointer(at);
        Host.Input.PressPointer();
        Host.Step(0.01f);
        Host.Input.ReleasePointer();
        Host.Step(0.01f);
    }

    /// <summary>
    /// Presses at the start point, moves up in four equal parts and then releases. For 60 the
    /// pointer passes 15, 30, 45 and 60; the stages have their own steps, so the drag is seen as a
    /// movement and not as a jump.
    /// </summary>
    private void Drag(Vector2 from, float up)
    {
        Host.Input.MovePointer(from);
        Host.Step(0.02f);
        Host.Input.PressPointer();
        Host.Step(0.02f);
        for (int i = 1; i <= 4; i++)
        {
            Host.Input.MovePointer(from + new Vector2(0, up * i / 4));
            Host.Step(0.02f);
        }

        Host.Input.ReleasePointer();
        Host.Step(0.02f);
    }
}
