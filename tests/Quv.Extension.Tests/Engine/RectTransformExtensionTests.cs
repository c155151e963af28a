/*
 * Checks the layout extensions for anchors, corners, sizes, offsets and anchored positions on a
 * rectangle inside a parent. The constructor builds a fresh 40 by 20 child in a 200 by 100 parent
 * for each test case, and the expected numbers follow from those sizes. Tests change the shared
 * field step by step, so later assertions depend on the earlier setters.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class RectTransformExtensionTests : EngineTestBase
{
    private readonly RectTransform _rect;

    public RectTransformExtensionTests()
    {
        Log.ConsoleEnabled = false;
        RectTransform parent = (RectTransform)new SceneObject("Parent", typeof(RectTransform)).Transform;
        parent.SizeDelta = new Vector2(200, 100);
        _rect = (RectTransform)new SceneObject("Rect", typeof(RectTransform)).Transform;
        // Passing false keeps the local values instead of preserving the world position under the
        // new parent.
        _rect.SetParent(parent, false);
        _rect.SizeDelta = new Vector2(40, 20);
    }

    /// <summary>
    /// Each row gives a preset with its minimum and maximum anchor, where Y grows upwards, so top
    /// is 1. Equal anchors pin the rectangle to a point, and a stretch preset spreads one axis from
    /// 0 to 1: TopStretch covers X at Y = 1, StretchLeft covers Y at X = 0.
    /// </summary>
    public static TheoryData<AnchorType, Vector2, Vector2> Presets => new()
    {
        { AnchorType.TopLeft, new Vector2(0, 1), new Vector2(0, 1) },
        { AnchorType.TopCenter, new Vector2(0.5f, 1), new Vector2(0.5f, 1) },
        { AnchorType.TopRight, new Vector2(1, 1), new Vector2(1, 1) },
        { AnchorType.TopStretch, new Vector2(0, 1), new Vector2(1, 1) },
        { AnchorType.MiddleLeft, new Vector2(0, 0.5f), new Vector2(0, 0.5f) },
        { AnchorType.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f) },
        { AnchorType.MiddleRight, new Vector2(1, 0.5f), new Vector2(1, 0.5f) },
        { AnchorType.MiddleStretch, new Vector2(0, 0.5f), new Vector2(1, 0.5f) },
        { AnchorType.BottomLeft, new Vector2(0, 0), new Vector2(0, 0) },
        { AnchorType.BottomCenter, new Vector2(0.5f, 0), new Vector2(0.5f, 0) },
        { AnchorType.BottomRight, new Vector2(1, 0), new Vector2(1, 0) },
        { AnchorType.BottomStretch, new Vector2(0, 0), new Vector2(1, 0) },
        { AnchorType.StretchLeft, new Vector2(0, 0), new Vector2(0, 1) },
        { AnchorType.StretchCenter, new Vector2(0.5f, 0), new Vector2(0.5f, 1) },
        { AnchorType.StretchRight, new Vector2(1, 0), new Vector2(1, 1) },
        { AnchorType.StretchFill, new Vector2(0, 0), new Vector2(1, 1) },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void AnchorPresets(AnchorType preset, Vector2 min, Vector2 max)
    {
        _rect.SetAnchor(preset);
        Assert.Equal(min, _rect.AnchorMin);
        Assert.Equal(max, _rect.AnchorMax);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    public void AnUnknownPreset_ChangesNothing(int value)
    {
        // Sets both anchors to a point that matches no preset, so any write by the unknown value
        // would show.
        _rect.SetAnchor(0.3f, 0.4f);
        _rect.SetAnchor((AnchorType)value);
        Assert.Equal(new Vector2(0.3f, 0.4f), _rect.AnchorMin);
        Assert.Equal(new Vector2(0.3f, 0.4f), _rect.AnchorMax);
    }

    [Fact]
    public void Corners_BottomLeftTopLeftTopRightBottomRight_WorldByDefault()
    {
        // The pivot is at the centre, so the corners lie 20 to either side and 10 above and below
        // (100, 100).
        _rect.Transform.Position = new Vector3(100, 100, 0);
        Vector3[] world = _rect.GetCorners();
        Assert.Equal(new Vector3(80, 90, 0), world[0]);
        Assert.Equal(new Vector3(80, 110, 0), world[1]);
        Assert.Equal(new Vector3(120, 110, 0), world[2]);
        Assert.Equal(new Vector3(120, 90, 0), world[3]);
        Assert.Equal(world[1], _rect.GetLeftTopCorner());
        Assert.Equal(world[3], _rect.GetRightBottomCorner());
        Assert.Equal(world[0], _rect.GetLeftBottomCorner());
        Assert.Equal(world[2], _rect.GetRightTopCorner());
        // Passing false returns local corners, measured from the pivot: half the width to the left
        // and half the height up.
        Assert.Equal(new Vector3(-20, 10, 0), _rect.GetLeftTopCorner(false));
    }

    [Fact]
    public void SizeWithTheCurrentAnchors_OnAStretchedRect()
    {
        _rect.SetAnchor(AnchorType.StretchFill);
        // On a stretched rectangle SizeDelta is relative to the parent, so a size of 50 by 30
        // needs a delta of (-150, -70). Writing the size straight into SizeDelta would give 250 by
        // 130.
        _rect.SetSize(50, 30);
        Assert.Equal(new Vector2(50, 30), _rect.GetSize());
        _rect.SetHeight(10);
        _rect.SetWidth(70);
        Assert.Equal(new Vector2(70, 10), _rect.GetSize());
    }

    [Fact]
    public void Stretch_PaddingsAreInward_WhileSingleEdgesAreWrittenAsGiven()
    {
        _rect.SetStretch(10, 10, 10, 10);
        Assert.Equal(new Vector2(10, 10), _rect.OffsetMin);
        // Padding counts inwards on all four sides, and OffsetMax measures from the parent's top
        // right corner, so right and top are stored negated.
        Assert.Equal(new Vector2(-10, -10), _rect.OffsetMax);
        // The single edge setter does not negate: 10 goes into OffsetMax.X as it is and pushes the
        // right edge 10 beyond the parent.
        _rect.SetRight(10);
        Assert.Equal(new Vector2(10, -10), _rect.OffsetMax);
        _rect.SetHorizontalStretch(1, 2);
        // The top value comes first: 3 goes to OffsetMax.Y and 4 to OffsetMin.Y, again without a
        // change of sign.
        _rect.SetVerticalStretch(3, 4);
        Assert.Equal(new Vector2(1, 4), _rect.OffsetMin);
        Assert.Equal(new Vector2(2, 3), _rect.OffsetMax);
        _rect.SetStretchFill(5);
        // A padding of 5 on each side takes 10 off both dimensions of the 200 by 100 parent.
        Assert.Equal(new Vector2(190, 90), _rect.GetSize());
    }

    [Fact]
    public void AnchoredPositionComponents()
    {
        _rect.AnchoredPosition3D = new Vector3(1, 2, 3);
        _rect.SetAnchoredPositionX(7);
        // Despite its name, this writes the Y of the anchored position, not the anchors.
        _rect.SetAnchorY(8);
        _rect.SetAnchoredPosition3DZ(9);
        Assert.Equal(new Vector3(7, 8, 9), _rect.AnchoredPosition3D);
    }
}
