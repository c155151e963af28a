/*
 * Checks how a ScrollRect moves its content under dragging, inertia, the wheel and direct position
 * changes. The constructor sets up a view 200 units high over content 600 units high, so the
 * content's Y runs from 0 at the top to 400 at the bottom, and most expected values follow from
 * that range. Drag plays a pointer gesture frame by frame, and tests either let it release the
 * pointer or hold on to look at the state in mid-drag.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Widgets;

public sealed class ScrollRectTests : EngineTestBase
{
    private const float Frame = 1f / 60f;
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    /// <summary>A 200 x 200 vertical scroll view at (0, 0) with 600 units of content anchored at its top.</summary>
    public ScrollRectTests()
    {
        Log.ConsoleEnabled = false;
        Canvas canvas = UIFixture.Canvas();
        UIFixture.EventSystem();
        Image view = UIFixture.Image("View", canvas.Transform, 0, 0, 200, 200);
        view.SceneObject.AddComponent<RectMask2D>();
        _content = UIFixture.Rect("Content", view.Transform, 0, 0, 0, 600);
        // Anchoring to the full top edge makes the zero width in SizeDelta mean "as wide as the
        // view", and with the pivot on top, Y 0 lines the two top edges up.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.AnchoredPosition = Vector2.Zero;
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        Host.Step(Frame);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 150f, 150f)]
    [InlineData(MovementType.Clamped, -80f, 0f)]
    [InlineData(MovementType.Clamped, 700f, 400f)]
    [InlineData(MovementType.Unrestricted, -80f, -80f)]
    public void Drag_MovesContentWithThePointer_WithinTheMovementRule(MovementType movement, float dragBy, float expectedY)
    {
        _scroll.MovementType = movement;
        // Without inertia the content rests where the drag left it, so the position can be
        // compared exactly: 700 stops at 400 and -80 at 0 when clamped.
        _scroll.Inertia = false;
        Drag(dragBy, steps: 4);
        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, _content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Elastic_ResistsPastTheEdge_ThenSpringsBack()
    {
        _scroll.Inertia = false;
        // The movement type is left at its default, which this test needs to be elastic. The
        // pointer stays down because release would start the spring back.
        Drag(-100f, steps: 4, release: false);
        float pulled = _content.AnchoredPosition.Y;
        // The content must follow the pull, but by less than the pointer's 100 units.
        Assert.InRange(pulled, -99f, -1f);

        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Host.Step(60, Frame);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Inertia_CoastsAfterRelease_SlowsDown_AndStopsAtAClampedEdge()
    {
        _scroll.MovementType = MovementType.Clamped;
        Drag(120f, steps: 3);
        float atRelease = _content.AnchoredPosition.Y;
        Host.Step(Frame);
        // Both this and the later difference cover exactly one frame, so comparing them compares
        // speeds.
        float first = _content.AnchoredPosition.Y - atRelease;
        Host.Step(10, Frame);
        float later = _content.AnchoredPosition.Y;
        Host.Step(Frame);
        float step = _content.AnchoredPosition.Y - later;

        Assert.True(first > 0f, "the content keeps moving after release");
        Assert.True(step < first, "and slows down");

        // Ten seconds of frames give the content time to coast to the bottom edge, where the
        // velocity must drop to zero.
        Host.Step(600, Frame);
        Assert.Equal(400f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalizedPosition_MapsTopToOneAndBottomToZero()
    {
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, _content.AnchoredPosition.Y, 2);
        // Position 1 is Y 0 and position 0 is Y 400, so 0.5 lands at 200.
        _scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(200f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, _scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Wheel_ScrollsBySensitivity_AndStopsAtAClampedEdge()
    {
        _scroll.MovementType = MovementType.Clamped;
        _scroll.ScrollSensitivity = 30f;
        Host.Input.MovePointer(new Vector2(100, 100));
        // One notch down moves the content up by the sensitivity, 30. Five notches up would take
        // it to -120, so it is held at 0.
        Host.Input.Scroll(new Vector2(0, -1));
        Host.Step(Frame);
        Assert.Equal(30f, _content.AnchoredPosition.Y, 2);

        Host.Input.Scroll(new Vector2(0, 5));
        Host.Step(Frame);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
    }

    private void Drag(float dy, int steps, bool release = true)
    {
        var start = new Vector2(100, 100);
        Host.Input.MovePointer(start);
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        for (int i = 1; i <= steps; i++)
        {
            // Each position is computed from the start, so rounding does not add up. A drag of 150
            // in 4 steps visits Y 137.5, 175, 212.5 and 250, the last two outside the view.
            Host.Input.MovePointer(start + new Vector2(0, dy * i / steps));
            Host.Step(Frame);
        }

        if (release)
        {
            Host.Input.ReleasePointer();
            Host.Step(Frame);
        }
    }
}
