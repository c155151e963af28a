/*
 * Drives the UI event system with simulated pointer input and checks which objects receive which
 * events, and in what order. Recorded attaches an EventRecorder to a graphic, and the recorders
 * write "name:event" entries into one shared list, so a single joined string proves both the
 * receivers and the order. Tap plays a whole press and release; tests that need positions in
 * between step the host themselves, because input is acted on as frames run. The constructor puts
 * a base canvas and an event system in place before each test.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Events;

public sealed class EventSystemTests : EngineTestBase
{
    private readonly List<string> _log = new();
    private readonly Canvas _canvas;

    public EventSystemTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIFixture.Canvas();
        UIFixture.EventSystem();
    }

    /// <summary>A at x 0..100, B at x 200..300, both y 0..100; the pointer presses at one x and releases at another.</summary>
    [Theory]
    [InlineData(50f, 50f, "A:down A:up A:click")]
    [InlineData(50f, 250f, "A:down A:up")]
    [InlineData(50f, 500f, "A:down A:up")]
    [InlineData(500f, 50f, "")]
    public void PressAndRelease_ClickOnlyOverThePressedObject(float pressX, float releaseX, string expected)
    {
        Recorded(UIFixture.Image("A", _canvas.Transform, 0, 0, 100, 100));
        Recorded(UIFixture.Image("B", _canvas.Transform, 200, 0, 100, 100));

        // B is never logged: the up event goes to the object that was pressed, and a click needs
        // the release over that same object. A press on empty space at x 500 gives nothing, even
        // when released over A.
        Tap(new Vector2(pressX, 50), new Vector2(releaseX, 50));

        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void Events_BubbleToTheNearestHandler_AndUpGoesToThePresser()
    {
        Image parent = UIFixture.Image("Parent", _canvas.Transform, 0, 0, 400, 400);
        Recorded(parent);
        UIFixture.Image("Child", parent.Transform, 10, 10, 50, 50);
        Recorded(UIFixture.Image("Other", _canvas.Transform, 500, 0, 100, 100));

        Tap(new Vector2(20, 20), new Vector2(20, 20));
        // Child has no recorder, so its press is handled by Parent. Releasing over Other still
        // sends the up to Parent, and the click is dropped.
        Tap(new Vector2(20, 20), new Vector2(550, 50));

        Assert.Equal("Parent:down Parent:up Parent:click Parent:down Parent:up", string.Join(" ", _log));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlock_LetsHitsThroughToWhatIsBelow()
    {
        Recorded(UIFixture.Image("Below", _canvas.Transform, 0, 0, 100, 100));
        // Added after Below at the same place on the same canvas, so it is hit first until its
        // group stops blocking.
        Image above = UIFixture.Image("Above", _canvas.Transform, 0, 0, 100, 100);
        Recorded(above);
        CanvasGroup group = above.SceneObject.AddComponent<CanvasGroup>();

        Tap(new Vector2(50, 50), new Vector2(50, 50));
        group.BlocksRaycasts = false;
        Tap(new Vector2(50, 50), new Vector2(50, 50));

        Assert.Equal("Above:down Above:up Above:click Below:down Below:up Below:click", string.Join(" ", _log));
    }

    [Fact]
    public void RectMask_ClipsHitsOfItsChildren()
    {
        Recorded(UIFixture.Image("Below", _canvas.Transform, 0, 0, 400, 400));
        RectTransform viewport = UIFixture.Rect("Viewport", _canvas.Transform, 0, 0, 100, 100);
        viewport.SceneObject.AddComponent<RectMask2D>();
        Recorded(UIFixture.Image("Content", viewport, 0, 0, 300, 300));

        Tap(new Vector2(50, 50), new Vector2(50, 50));
        // (200, 200) is inside Content's 300 x 300 rect but outside the 100 x 100 viewport, so the
        // masked part must not catch the press.
        Tap(new Vector2(200, 200), new Vector2(200, 200));

        Assert.Equal("Content:down Content:up Content:click Below:down Below:up Below:click", string.Join(" ", _log));
    }

    [Fact]
    public void HigherSortingOrderCanvas_IsHitFirst_AndRaycastAllListsBoth()
    {
        Canvas top = UIFixture.Canvas("Top", sortingOrder: 5);
        Recorded(UIFixture.Image("OnTop", top.Transform, 0, 0, 100, 100));
        // Created after OnTop, so creation order alone would favour this one; the canvas's sorting
        // order has to decide.
        Recorded(UIFixture.Image("Under", _canvas.Transform, 0, 0, 100, 100));

        Tap(new Vector2(50, 50), new Vector2(50, 50));

        Assert.Equal("OnTop:down OnTop:up OnTop:click", string.Join(" ", _log));
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = new Vector2(50, 50) }, hits);
        Assert.Equal(new[] { "OnTop", "Under" }, hits.ConvertAll(h => h.SceneObject!.Name));
        // Depends on the tap above having left the pointer at (50, 50), over both images.
        Assert.True(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void NestedCanvasOverridingSorting_IsHitAtItsOwnOrder()
    {
        Canvas middle = UIFixture.Canvas("Middle", sortingOrder: 5);
        Recorded(UIFixture.Image("OnMiddle", middle.Transform, 0, 0, 100, 100));
        RectTransform holder = UIFixture.Rect("Holder", _canvas.Transform, 0, 0, 100, 100);
        Canvas nested = holder.SceneObject.AddComponent<Canvas>();
        Recorded(UIFixture.Image("Nested", holder, 0, 0, 100, 100));

        // Until it overrides sorting, the nested canvas ranks with its parent, below Middle's 5.
        // With the override its own 10 wins, and the same tap reaches Nested.
        Tap(new Vector2(50, 50), new Vector2(50, 50));
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        Tap(new Vector2(50, 50), new Vector2(50, 50));

        Assert.Equal("OnMiddle:down OnMiddle:up OnMiddle:click Nested:down Nested:up Nested:click", string.Join(" ", _log));
    }

    [Fact]
    public void CameraCanvas_IsHitAndDrawnThroughItsCamera()
    {
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        Engine.Rendering.Camera camera = eye.AddComponent<Engine.Rendering.Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.ClearFlags = Engine.Rendering.CameraClearFlags.Nothing;
        Canvas canvas = UIFixture.Canvas("CameraCanvas", sortingOrder: 1);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        Recorded(UIFixture.Image("Seen", canvas.Transform, 300, 400, 100, 100));

        Tap(new Vector2(350, 450), new Vector2(350, 450));
        // The image covers x 300..400, so 250 misses by 50 pixels. A wrong camera mapping would
        // shift or scale that area and break one of the two taps.
        Tap(new Vector2(250, 450), new Vector2(250, 450));

        Assert.Equal("Seen:down Seen:up Seen:click", string.Join(" ", _log));
        int vertices = Engine.Rendering.Graphics.FrameDrawList.Vertices.Length;
        Engine.Rendering.DrawVertex last = Engine.Rendering.Graphics.FrameDrawList.Vertices[vertices - 1];
        // The last vertex drawn must agree with the hit area in screen pixels: x is the image's
        // right edge, 300 + 100, and y is the 400 it was placed at.
        Assert.Equal(400f, last.X, 1);
        Assert.Equal(400f, last.Y, 1);
    }

    [Fact]
    public void Drag_FirstDeltaIncludesMovementBeforeTheThreshold_AndDropGoesUnderThePointer()
    {
        EventRecorder dragged = Recorded(UIFixture.Image("Shape", _canvas.Transform, 0, 0, 100, 100));
        dragged.RecordDrag = true;
        Recorded(UIFixture.Image("Target", _canvas.Transform, 200, 0, 100, 100)).RecordDrag = true;
        Host.Input.MovePointer(new Vector2(50, 50));
        Host.Step(0.016f);
        Host.Input.PressPointer();
        Host.Step(0.016f);
        // Five pixels stay under the drag threshold, so this step logs nothing, yet its movement
        // must not be lost.
        Host.Input.MovePointer(new Vector2(55, 50));
        Host.Step(0.016f);
        Host.Input.MovePointer(new Vector2(65, 52));
        Host.Step(0.016f);
        Host.Input.MovePointer(new Vector2(250, 50));
        Host.Step(0.016f);
        Host.Input.ReleasePointer();
        Host.Step(0.016f);

        Assert.Equal("Shape:down Shape:init Shape:begin Shape:drag Shape:drag Shape:up Target:drop Shape:end", string.Join(" ", _log));
        // The first delta is measured from the press: (65, 52) - (50, 50) = (15, 2), not the (10,
        // 2) of the last step. The second is (250, 50) - (65, 52).
        Assert.Equal(new[] { new Vector2(15, 2), new Vector2(185, -2) }, dragged.DragDeltas);
    }

    [Fact]
    public void FocusLoss_EndsThePress_WithoutAClick()
    {
        Recorded(UIFixture.Image("A", _canvas.Transform, 0, 0, 100, 100));
        Host.Input.MovePointer(new Vector2(50, 50));
        Host.Input.PressPointer();
        Host.Step(0.016f);
        // Without this call the same press and release over A would end in a click. The later
        // release must add nothing, as the press is already over.
        Application.NotifyFocus(false);
        Host.Step(0.016f);
        Host.Input.ReleasePointer();
        Host.Step(0.016f);

        Assert.Equal("A:down A:up", string.Join(" ", _log));
    }

    [Fact]
    public void EnterAndExit_FollowThePointerAcrossNestedObjects()
    {
        Image outer = UIFixture.Image("Outer", _canvas.Transform, 0, 0, 300, 300);
        Recorded(outer).RecordEnterExit = true;
        Recorded(UIFixture.Image("Inner", outer.Transform, 0, 0, 100, 100)).RecordEnterExit = true;

        // At 50 the pointer is inside both images, at 200 only inside Outer, at 500 in neither.
        // Outer must not exit or enter again when the pointer leaves Inner for it.
        foreach (float x in new[] { 50f, 200f, 500f })
        {
            Host.Input.MovePointer(new Vector2(x, 50));
            Host.Step(0.016f);
        }

        Assert.Equal("Inner:enter Outer:enter Inner:exit Outer:exit", string.Join(" ", _log));
    }

    [Fact]
    public void ExecuteHierarchy_AndPointerDataWithoutAnEventSystem()
    {
        Image parent = UIFixture.Image("Parent", _canvas.Transform, 0, 0, 100, 100);
        Recorded(parent);
        Image child = UIFixture.Image("Child", parent.Transform, 0, 0, 10, 10);
        var data = new PointerEventData(null);

        // ExecuteHierarchy climbs from the child to the first object that handles the event and
        // returns that object. Execute, below, tries only the given object and returns false,
        // which is why the log holds one click.
        SceneObject? handled = ExecuteEvents.ExecuteHierarchy(child.SceneObject, data, ExecuteEvents.PointerClickHandler);

        Assert.Same(parent.SceneObject, handled);
        Assert.False(ExecuteEvents.Execute(child.SceneObject, data, ExecuteEvents.PointerClickHandler));
        Assert.Null(data.SelectedObject);
        Assert.Equal("Parent:click", string.Join(" ", _log));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void ScriptedDrag_MovesAnImageExactlyWithThePointer_OnAScaledCanvas(float scale)
    {
        Canvas scaled = UIFixture.Canvas("Scaled", sortingOrder: 1, scale: scale);
        Image shape = UIFixture.Image("Shape", scaled.Transform, 100, 100, 80, 80);
        shape.SceneObject.AddComponent<DragFollower>();
        var corners = new Vector3[4];
        shape.RectTransform.GetWorldCorners(corners);
        Vector3 startCorner = corners[0];
        // Ten pixels in from the corner stays inside the image even at scale 0.5, where its 80
        // units cover 40 pixels.
        Vector2 press = new Vector2(startCorner.X + 10, startCorner.Y + 10);

        Host.Input.MovePointer(press);
        Host.Step(0.016f);
        Host.Input.PressPointer();
        Host.Step(0.016f);
        // Offsets are measured from the press point, not from each other. The fractional last one
        // shows that movement isn't rounded to whole pixels.
        Vector2[] path = { new(3, 1), new(12, -4), new(40, 25), new(-60, 90), new(-61.5f, 90.25f) };
        foreach (Vector2 offset in path)
        {
            Host.Input.MovePointer(press + offset);
            Host.Step(0.016f);
            shape.RectTransform.GetWorldCorners(corners);
            if (offset == path[0])
            {
                // Still under the drag threshold: nothing moves yet.
                Assert.Equal(startCorner, corners[0]);
                continue;
            }

            // From the second offset on, the corner must match the full distance from the press,
            // including the first (3, 1) that moved nothing.
            Assert.True(Vector3.Approximately(startCorner + (Vector3)offset, corners[0], 1e-3f), "at " + offset + " the corner is " + corners[0]);
        }

        Host.Input.ReleasePointer();
        Host.Step(0.016f);
    }

    /// <summary>
    /// Returns the recorder so a caller can turn on drag or enter and exit entries, which the other
    /// tests leave off to keep their expected strings short.
    /// </summary>
    private EventRecorder Recorded(Graphic graphic)
    {
        EventRecorder recorder = graphic.SceneObject.AddComponent<EventRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    /// <summary>Moves its rect by the pointer delta in canvas units, as the tray's shapes do.</summary>
    private sealed class DragFollower : ScriptComponent, IDragHandler
    {
        public void OnDrag(PointerEventData eventData)
        {
            var rect = (RectTransform)Transform;
            float scale = SceneObject.GetComponentInParent<Canvas>()!.ScaleFactor;
            // Delta is in screen pixels, while anchored position is in canvas units. At scale 2.5,
            // 12 pixels become 4.8 units, which show as 12 pixels again.
            rect.AnchoredPosition += eventData.Delta / scale;
        }
    }

    /// <summary>
    /// Each change gets its own frame, so the press is handled at the first position and the
    /// release at the second. The pointer stays at the release point afterwards.
    /// </summary>
    private void Tap(Vector2 press, Vector2 release)
    {
        Host.Input.MovePointer(press);
        Host.Step(0.016f);
        Host.Input.PressPointer();
        Host.Step(0.016f);
        Host.Input.MovePointer(release);
        Host.Step(0.016f);
        Host.Input.ReleasePointer();
        Host.Step(0.016f);
    }
}
