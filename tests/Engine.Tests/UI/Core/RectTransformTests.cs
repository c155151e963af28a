/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into rects and
 * corners, and how it derives those values back when a world position, offset, size or parent is
 * written. Tests build a small tree with NewRect, fill parents with Stretch where needed, and
 * compare with corners worked out by hand. Roots are centred on the origin unless moved, so a 200
 * x 100 parent has its bottom left at (-100, -50). Corners come in the order bottom left, top
 * left, top right, bottom right.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Core;

public sealed class RectTransformTests : EngineTestBase
{
    /// <summary>
    /// Scratch buffer refilled by each corner call, so a corner needed later must be copied out
    /// first. xUnit builds a new instance per test case, so cases don't share it.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];

    public RectTransformTests()
    {
        Log.ConsoleEnabled = false;
    }

    /// <summary>Parent: 200 x 100 centred on the origin (x -100..100, y -50..50).</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 50f, 20f, 0f, 0f, -25f, -10f, 25f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -10f, 0f, 0f, -90f, -45f, 90f, 45f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 40f, 30f, 10f, -5f, -90f, 15f, -50f, 45f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 5f, -100f, -45f, 100f, -15f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, 20f, 0f, -4f, 0f, 76f, -50f, 96f, 50f)]
    public void AnchorsPivotAndSizeDelta_GiveRectAndCorners(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float left, float bottom, float right, float top)
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        RectTransform child = NewRect("Child", parent);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // Size is the anchor span times the parent's size, plus SizeDelta. In the second row the
        // anchors span the full 200 x 100 and the delta is (-20, -10), giving 180 x 90.
        Assert.Equal(right - left, child.Rect.Width, 3);
        Assert.Equal(top - bottom, child.Rect.Height, 3);
        // The pivot is the origin of Rect, so the left edge lies at minus pivot times width: the
        // last row, with pivot 1 and width 20, gives -20.
        Assert.Equal(-pivotX * (right - left), child.Rect.X, 3);

        // In the third row the anchor is the parent's top left (-100, 50), the position (10, -5)
        // puts the pivot at (-90, 45), and the 40 x 30 size extends right and down from there.
        child.GetWorldCorners(_corners);
        AssertClose(new Vector3(left, bottom, 0), _corners[0]);
        AssertClose(new Vector3(left, top, 0), _corners[1]);
        AssertClose(new Vector3(right, top, 0), _corners[2]);
        AssertClose(new Vector3(right, bottom, 0), _corners[3]);

        child.GetLocalCorners(_corners);
        AssertClose(new Vector3(child.Rect.XMin, child.Rect.YMin, 0), _corners[0]);
        AssertClose(new Vector3(child.Rect.XMax, child.Rect.YMax, 0), _corners[2]);
    }

    [Fact]
    public void NestedStretch_UnderAScaledMovedRoot_GivesScaledWorldCorners()
    {
        // A root like an overlay canvas: 1080 x 1920 units scaled by 0.5 and centred on a 540 x 960 screen.
        RectTransform root = NewRect("Root");
        root.SizeDelta = new Vector2(1080, 1920);
        root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        root.Position = new Vector3(270, 480, 0);
        RectTransform panel = NewRect("Panel", root);
        Stretch(panel);
        panel.OffsetMin = new Vector2(40, 100);
        panel.OffsetMax = new Vector2(-40, -100);
        RectTransform inner = NewRect("Inner", panel);
        inner.AnchorMin = new Vector2(0.5f, 1f);
        inner.AnchorMax = new Vector2(0.5f, 1f);
        inner.Pivot = new Vector2(0.5f, 1f);
        inner.SizeDelta = new Vector2(200, 100);

        // The insets take 40 from each side and 100 from top and bottom: 1080 - 80 by 1920 - 200.
        // Rect ignores the root's scale.
        Assert.Equal(new Vector2(1000, 1720), panel.Rect.Size);
        inner.GetWorldCorners(_corners);
        // Inner hangs from the panel's top centre, (0, 860) in root units, and spans x -100..100
        // and y 760..860. Halving and adding (270, 480) gives x 220..320 and y 860..910.
        AssertClose(new Vector3(220, 860, 0), _corners[0]);
        AssertClose(new Vector3(320, 910, 0), _corners[2]);
    }

    [Fact]
    public void Offsets_MoveOneCornerOnly()
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        RectTransform child = NewRect("Child", parent);
        Stretch(child);
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);
        Assert.Equal(new Vector2(180, 80), child.Rect.Size);

        child.GetWorldCorners(_corners);
        Vector3 bottomLeft = _corners[0];
        child.OffsetMax = new Vector2(10, -10);
        child.GetWorldCorners(_corners);
        AssertClose(bottomLeft, _corners[0]);
        // Only the right edge moved, to 100 + 10; the top stays at 50 - 10. Width grows from 180
        // to 200, so size and anchored position must both change to hold the bottom left still.
        AssertClose(new Vector3(110, 40, 0), _corners[2]);
        Assert.Equal(new Vector2(10, 10), child.OffsetMin);
        Assert.Equal(new Vector2(10, -10), child.OffsetMax);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 200f, 200f)]
    [InlineData(0f, 1f, 200f, -100f)]
    [InlineData(0.25f, 0.75f, 200f, 50f)]
    public void SetSizeWithCurrentAnchors_GivesExactSize_KeepingAnchors(float min, float max, float size, float expectedDelta)
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(300, 100);
        RectTransform child = NewRect("Child", parent);
        child.AnchorMin = new Vector2(min, 0.5f);
        child.AnchorMax = new Vector2(max, 0.5f);
        // The expected delta is the wanted size less the anchor span. In a 300 wide parent,
        // anchors 0..1 span 300 and need -100, 0.25..0.75 span 150 and need 50, and a single
        // anchor point needs the full 200.
        child.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, size);
        child.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, 40);

        Assert.Equal(size, child.Rect.Width, 3);
        Assert.Equal(40f, child.Rect.Height, 3);
        Assert.Equal(expectedDelta, child.SizeDelta.X, 3);
        Assert.Equal(new Vector2(min, 0.5f), child.AnchorMin);
        Assert.Equal(new Vector2(max, 0.5f), child.AnchorMax);
    }

    [Fact]
    public void ParentRectChange_MovesAndResizesChildren_KeepingAnchoredPositions()
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        // Both probes are added after their own rect is set up, so the single parent resize below
        // must account for the one change each reports.
        var probe = parent.SceneObject.AddComponent<DimensionsProbe>();
        RectTransform stretched = NewRect("Stretched", parent);
        Stretch(stretched);
        var childProbe = stretched.SceneObject.AddComponent<DimensionsProbe>();
        RectTransform topRight = NewRect("TopRight", parent);
        topRight.AnchorMin = Vector2.One;
        topRight.AnchorMax = Vector2.One;
        topRight.AnchoredPosition = new Vector2(-10, -10);
        RectTransform grandChild = NewRect("Grand", stretched);
        Stretch(grandChild);

        parent.SizeDelta = new Vector2(400, 300);

        Assert.Equal(new Vector2(400, 300), stretched.Rect.Size);
        Assert.Equal(new Vector2(400, 300), grandChild.Rect.Size);
        Assert.Equal(new Vector2(-10, -10), topRight.AnchoredPosition);
        // The parent's top right corner moves to (200, 150), and the unchanged offset of -10 puts
        // the pivot at (190, 140).
        AssertClose(new Vector3(190, 140, 0), topRight.Position);
        Assert.Equal(1, probe.Changes);
        Assert.Equal(1, childProbe.Changes);
    }

    [Fact]
    public void Reparenting_KeepsWorldPlacementOrAnchoredValues()
    {
        RectTransform a = NewRect("A");
        a.SizeDelta = new Vector2(200, 100);
        RectTransform b = NewRect("B");
        b.SizeDelta = new Vector2(400, 400);
        b.Position = new Vector3(1000, 0, 0);

        RectTransform world = NewRect("World", a);
        world.AnchorMin = Vector2.Zero;
        world.AnchorMax = Vector2.Zero;
        world.AnchoredPosition = new Vector2(30, 20);
        Vector3 before = world.Position;
        world.SetParent(b, true);
        AssertClose(before, world.Position);
        // The pivot stays at world (-100 + 30, -50 + 20) = (-70, -30). B's bottom left is (800,
        // -200), so the offset from it becomes (-870, 170).
        Assert.Equal(new Vector2(-870, 170), world.AnchoredPosition);

        RectTransform local = NewRect("Local", a);
        local.AnchorMin = Vector2.Zero;
        local.AnchorMax = Vector2.Zero;
        local.AnchoredPosition = new Vector2(30, 20);
        local.SetParent(b, false);
        Assert.Equal(new Vector2(30, 20), local.AnchoredPosition);
        AssertClose(new Vector3(1000 - 200 + 30, -200 + 20, 0), local.Position);
    }

    [Fact]
    public void WritingWorldPosition_DerivesAnchoredPosition()
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        RectTransform child = NewRect("Child", parent);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.Position = new Vector3(-50, 0, 7);
        // The offset runs from the anchor, the parent's bottom left at (-100, -50), to the new
        // position: -50 + 100 and 0 + 50. Z has no anchor and passes through.
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
        Assert.Equal(new Vector3(50, 50, 7), child.AnchoredPosition3D);

        child.AnchoredPosition3D = new Vector3(1, 2, 3);
        AssertClose(new Vector3(-99, -48, 3), child.Position);
    }

    [Fact]
    public void Instantiate_UnderAnotherParent_KeepsAnchoredValuesOfTheWholeTree()
    {
        RectTransform small = NewRect("Small");
        small.SizeDelta = new Vector2(100, 100);
        RectTransform big = NewRect("Big");
        big.SizeDelta = new Vector2(500, 300);
        RectTransform item = NewRect("Item", small);
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(0, 1);
        item.Pivot = new Vector2(0, 1);
        item.AnchoredPosition = new Vector2(5, -5);
        item.SizeDelta = new Vector2(60, 40);
        RectTransform label = NewRect("Label", item);
        Stretch(label);
        label.OffsetMin = new Vector2(4, 4);
        label.OffsetMax = new Vector2(-4, -4);

        RectTransform copy = EngineObject.Instantiate(item, big);

        Assert.Equal(new Vector2(5, -5), copy.AnchoredPosition);
        Assert.Equal(new Vector2(60, 40), copy.SizeDelta);
        AssertClose(new Vector3(-245, 145, 0), copy.Position);
        RectTransform copiedLabel = (RectTransform)copy.GetChild(0);
        Assert.Equal(new Vector2(52, 32), copiedLabel.Rect.Size);
        copiedLabel.GetWorldCorners(_corners);
        // The copy's top left is Big's (-250, 150) plus (5, -5), and its bottom is 145 - 40 = 105.
        // The label's inset of 4 then gives (-245 + 4, 105 + 4).
        AssertClose(new Vector3(-241, 109, 0), _corners[0]);
    }

    [Fact]
    public void ReplacingAPlainTransform_KeepsItsPlacementAndChildren()
    {
        var obj = new SceneObject("Plain");
        obj.Transform.LocalPosition = new Vector3(3, 4, 5);
        Transform child = new SceneObject("Child").Transform;
        child.SetParent(obj.Transform, false);

        // This swaps out the object's existing Transform, so the new one has to take over both the
        // position and the child's Parent link.
        RectTransform rect = obj.AddComponent<RectTransform>();

        Assert.Same(rect, obj.Transform);
        Assert.Equal(new Vector2(3, 4), rect.AnchoredPosition);
        Assert.Same(rect, child.Parent);
    }

    [Fact]
    public void InsetFromParentEdge_PlacesAlongThatEdge()
    {
        RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(200, 100);
        RectTransform child = NewRect("Child", parent);
        child.SetInsetAndSizeFromParentEdge(RectTransformEdge.Left, 10, 50);
        child.SetInsetAndSizeFromParentEdge(RectTransformEdge.Top, 5, 20);
        child.GetWorldCorners(_corners);
        // Left inset 10 gives x from -100 + 10 to -40; top inset 5 gives a top of 50 - 5 and a
        // bottom of 25. Each call sets one axis and must leave the other alone.
        AssertClose(new Vector3(-90, 25, 0), _corners[0]);
        AssertClose(new Vector3(-40, 45, 0), _corners[2]);
    }

    private static RectTransform NewRect(string name, RectTransform? parent = null)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        if (parent is not null)
        {
            rect.SetParent(parent, false);
        }

        return rect;
    }

    /// <summary>
    /// Makes the rect match its parent's. It zeroes size delta and anchored position, so offsets
    /// must be set after it or they are lost.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Approximately(expected, actual, 1e-3f), "expected " + expected + " but was " + actual);
    }

    private sealed class DimensionsProbe : UIBehaviour
    {
        public int Changes { get; private set; }

        protected internal override void OnRectTransformDimensionsChange()
        {
            Changes++;
        }
    }
}
