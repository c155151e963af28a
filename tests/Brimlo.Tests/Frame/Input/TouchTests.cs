/*
 * Checks the touch life cycle that Touchable defines and the two ways the tests feed it: TouchArea
 * from ray hits on a scene object, UITouchArea from a held UI element. Pad is called by hand to
 * pin down the basic rules without any frames: start, points, end, gap filling and counting. The
 * area tests then use the pointer helpers, where each call runs a frame and the touch state
 * follows from what lies under the pointer. Points are world positions for TouchArea and screen
 * pixels for UITouchArea.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Util;

namespace Quv.Frame.Tests;

public sealed class TouchTests : PointerSceneTestBase
{
    private const int TouchLayer = 8;

    /// <summary>A touchable driven by hand, recording what its listeners saw.</summary>
    public sealed class Pad : Touchable
    {
        public readonly List<string> Calls = new();
        public readonly List<Vector3> Points = new();
        /// <summary>
        /// Answer given by CanTouch; while it is false TouchStart is refused.
        /// </summary>
        public bool Allowed = true;

        public override bool CanTouch() => Allowed;

        protected override void OnCreated()
        {
            base.OnCreated();
            OnTouchStartEvent.AddListener(() => Calls.Add("start event"));
            OnTouchEndEvent.AddListener(() => Calls.Add("end event"));
            // Events and callbacks write to the same log, so their relative order can be compared.
            Init(() => Calls.Add("start"), () => Calls.Add("end"), Points.Add);
        }
    }

    private static Pad NewPad() => new SceneObject("Pad").AddComponent<Pad>();

    /// <summary>
    /// Gap points start one spacing past the last point. From 0 to 3 with spacing 1 they are 1, 2
    /// and 3, and the real point 3 follows, so an exact multiple gives its end twice. A move equal
    /// to the spacing is not longer than it and adds nothing; a spacing of zero or less turns
    /// filling off.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 3f, new[] { 1f, 2f, 3f, 3f })]
    [InlineData(true, 1f, 1f, new[] { 1f })]
    [InlineData(true, 1f, 0.5f, new[] { 0.5f })]
    [InlineData(false, 1f, 3f, new[] { 3f })]
    [InlineData(true, 0f, 3f, new[] { 3f })]
    [InlineData(true, -1f, 3f, new[] { 3f })]
    public void AMove_IsPrecededByGapPointsOnlyWhenLongerThanTheSpacing(bool fill, float spacing, float to, float[] xs)
    {
        Pad pad = NewPad();
        pad.AutoFillGap = fill;
        pad.MaxMoveDistance = spacing;
        pad.TouchStart();
        pad.Touching(Vector3.Zero);
        Assert.Equal(1, pad.TouchPointCount);
        pad.Points.Clear();

        pad.Touching(new Vector3(to, 0f, 0f));

        Assert.Equal(xs, pad.Points.Select(p => p.X));
        // Gap points count as touch points too; the extra 1 is the opening point at zero.
        Assert.Equal(1 + xs.Length, pad.TouchPointCount);
        Assert.Equal(new Vector3(to, 0f, 0f), pad.LastTouchPos);
    }

    [Fact]
    public void ATouch_StartsAndEndsOnce_EventsBeforeCallbacks_AndPointsOnlyCountInside()
    {
        Pad pad = NewPad();
        // Points and an end without a start are ignored, so neither log gets an entry.
        pad.Touching(Vector3.One);
        pad.TouchEnd();
        Assert.Empty(pad.Calls);
        Assert.Empty(pad.Points);

        pad.Allowed = false;
        pad.TouchStart();
        Assert.False(pad.IsTouching);

        pad.Allowed = true;
        pad.TouchStart();
        pad.TouchStart();
        pad.Touching(Vector3.One);
        pad.TouchEnd();
        pad.TouchEnd();
        Assert.Equal(new[] { "start event", "start", "end event", "end" }, pad.Calls);
        Assert.Single(pad.Points);

        // A second touch counts its points from one again.
        pad.TouchStart();
        pad.Touching(new Vector3(5f, 0f, 0f));
        Assert.Equal(1, pad.TouchPointCount);

        // Init replaces the callbacks, and null is allowed for each: ending the open touch must
        // then work without them.
        pad.Init(null, null, null);
        pad.TouchEnd();
        pad.SceneObject.SetActive(false);
        pad.SceneObject.SetActive(true);
        Assert.False(pad.IsTouching);
    }

    private TouchArea NewArea(out SceneObject target)
    {
        target = Box("Target", Vector3.Zero, new Vector3(4f, 4f, 1f), TouchLayer);
        TouchArea area = new SceneObject("Area").AddComponent<TouchArea>();
        area.TargetObject = target;
        area.TouchLayer = LayerUtil.GetLayerMaskByIndex(TouchLayer);
        // Without filling, each frame on the target gives exactly one point, which keeps the
        // counts below simple.
        area.AutoFillGap = false;
        return area;
    }

    [Fact]
    public void AHeldPointerOnTheTarget_EmitsItsHitPointsUntilReleased()
    {
        TouchArea area = NewArea(out _);
        var points = new List<Vector3>();
        area.OnTouchEvent.AddListener(points.Add);

        Press(Screen(1f, 1f));
        Assert.True(area.IsTouching);
        MoveTo(Screen(-1f, 0.5f));
        Release();

        Assert.False(area.IsTouching);
        // One point for the press frame and one for the move; the release frame adds none.
        Assert.Equal(2, points.Count);
        // The target is 1 deep and centred on z = 0, so the ray meets its near face at z = -0.5.
        Near(new Vector3(1f, 1f, -0.5f), points[0]);
        Near(new Vector3(-1f, 0.5f, -0.5f), points[1]);
        Near(points[1], area.CurrentTouchPos);
        Assert.Same(area.TargetObject, area.CurrentRayCastHit.Collider!.SceneObject);
    }

    [Fact]
    public void AnotherObjectInFrontOfTheTarget_OrOffTheTarget_EndsTheTouch()
    {
        TouchArea area = NewArea(out _);
        // The blocker shares the touch layer and stands nearer the camera, so over x = 1 to 2 the
        // ray meets it before the target.
        Box("Blocker", new Vector3(1.5f, 0f, -2f), Vector3.One, TouchLayer);
        int starts = 0, ends = 0;
        area.OnTouchStartEvent.AddListener(() => starts++);
        area.OnTouchEndEvent.AddListener(() => ends++);

        Press(Screen(-1f, 0f));
        MoveTo(Screen(1.5f, 0f));
        Assert.False(area.IsTouching);
        // The button has been down all along: coming back onto the target starts a new touch
        // without a new press, which makes the second start.
        MoveTo(Screen(-1f, 0f));
        Assert.True(area.IsTouching);
        MoveTo(Screen(4f, 0f));
        Assert.False(area.IsTouching);
        Release();
        Assert.Equal(2, starts);
        Assert.Equal(2, ends);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APointerOverUI_BlocksTheTouchUnlessAllowed(bool blockWithUI, bool touching)
    {
        TouchArea area = NewArea(out _);
        area.BlockWithUI = blockWithUI;
        // World (1, 0) is pixel (640, 960), so the panel covers x 590 to 690, and the later move
        // to pixel 440 is clear of it.
        Panel(Screen(1f, 0f), new Vector2(100f, 100f));

        Press(Screen(1f, 0f));
        Assert.Equal(touching, area.IsTouching);

        // Off the panel the scene is reachable again either way.
        MoveTo(Screen(-1f, 0f));
        Assert.True(area.IsTouching);
    }

    [Fact]
    public void AHeldUIElement_EmitsScreenPoints_GapsFilledInPixels_UntilReleasedAnywhere()
    {
        SceneObject panel = Panel(new Vector2(540f, 960f), new Vector2(200f, 200f));
        UITouchArea area = panel.AddComponent<UITouchArea>();
        area.MaxMoveDistance = 100f;
        var points = new List<Vector3>();
        area.OnTouchEvent.AddListener(points.Add);

        Press(new Vector2(540f, 960f));
        Assert.True(area.IsTouching);
        // The panel ends at x = 640, so 840 is outside it: a UI touch lasts until release, unlike
        // a TouchArea's, which ends when the pointer leaves its target.
        MoveTo(new Vector2(840f, 960f));
        Assert.True(area.IsTouching);
        Release();
        Assert.False(area.IsTouching);

        // The 300-pixel move at spacing 100 gives 640, 740 and 840, then the real point 840 again.
        Assert.Equal(new[] { 540f, 640f, 740f, 840f, 840f }, points.Select(p => p.X));
        Assert.Equal(5, area.TouchPointCount);
    }
}
