/*
 * Checks the tweeners that drive a rectangle's anchored position, size, anchors, offsets and
 * pivot. Child builds the shared layout, a 100 x 100 rectangle inside a larger parent, and its
 * horizontal anchors decide whether the size delta is also the real width. A test starts a tween
 * through a builder, moves time on with StepFrames and reads the rectangle back. Four frames
 * complete a 0.25 s tween, so two frames land exactly half way.
 */
using Engine;
using Engine.UI;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.RectTransform;

public class RectTransformTweenerTests : TweenTestBase
{
    private static Engine.UI.RectTransform NewRect(string name, Engine.UI.RectTransform? parent = null)
    {
        // The object is created with RectTransform as its transform component, which is what makes
        // this cast valid.
        var rect = (Engine.UI.RectTransform)new SceneObject(name, typeof(Engine.UI.RectTransform)).Transform;
        if (parent is not null)
        {
            rect.SetParent(parent, false);
        }

        return rect;
    }

    /// <summary>A child of a 1000 x 500 parent, stretched horizontally or not.</summary>
    private static Engine.UI.RectTransform Child(bool stretched)
    {
        Engine.UI.RectTransform parent = NewRect("Parent");
        parent.SizeDelta = new Vector2(1000f, 500f);
        Engine.UI.RectTransform child = NewRect("Child", parent);
        // Equal minimum and maximum anchors make the real width the same as SizeDelta.X, here 100.
        // Anchors at 0 and 1 add the parent's width, so the same delta gives 1000 + 100 = 1100.
        child.AnchorMin = new Vector2(stretched ? 0f : 0.5f, 0.5f);
        child.AnchorMax = new Vector2(stretched ? 1f : 0.5f, 0.5f);
        child.SizeDelta = new Vector2(100f, 100f);
        return child;
    }

    [Fact]
    public void AnchoredPosition_FromTo()
    {
        Engine.UI.RectTransform rect = Child(false);
        TweenAnchoredPosition tweener = Zolmo.AnchoredPosition(rect, new Vector2(0f, -40f), new Vector2(80f, 40f), 0.25f);
        StepFrames(2);
        Assert.Equal(new Vector2(40f, 0f), rect.AnchoredPosition);
        StepFrames(2);
        Assert.Equal(new Vector2(80f, 40f), rect.AnchoredPosition);
        Assert.Same(rect, tweener.Target);
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 1200f)]
    public void Width_IsTheSizeDelta_ButWidthWithCurrentAnchorsIsTheRealWidth(bool stretched, float widthFromSizeDelta)
    {
        Engine.UI.RectTransform rect = Child(stretched);
        Zolmo.Width(rect, 200f, 0.25f);
        StepFrames(4);
        Assert.Equal(widthFromSizeDelta, rect.Rect.Width, 3);
        Assert.Equal(100f, rect.SizeDelta.Y);

        // This tween starts from the laid-out width, 1200 when stretched, and not from the size
        // delta of 200. Reaching a real width of 200 then takes a size delta of 200 - 1000 = -800,
        // because the anchors must stay where they are.
        TweenWidthWithCurrentAnchors real = rect.TweenWidthWithCurrentAnchors(200f, 0.25f);
        Assert.Equal(widthFromSizeDelta, real.From.Value, 3);
        StepFrames(4);
        Assert.Equal(200f, rect.Rect.Width, 3);
        Assert.Equal(stretched ? 1f : 0.5f, rect.AnchorMax.X);
    }

    [Fact]
    public void SizeWithCurrentAnchors_SetsBothAxes_KeepingTheAnchors()
    {
        Engine.UI.RectTransform rect = Child(true);
        rect.TweenSizeWithCurrentAnchors(new Vector2(300f, 60f), 0.25f);
        StepFrames(4);
        Assert.Equal(300f, rect.Rect.Width, 3);
        Assert.Equal(60f, rect.Rect.Height, 3);
        Assert.Equal(new Vector2(0f, 0.5f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.5f), rect.AnchorMax);
    }

    [Fact]
    public void AnchorAndOffset_PackMinThenMax()
    {
        Engine.UI.RectTransform rect = Child(false);
        var anchor = new TweenAnchor();
        anchor.Reset();
        anchor.Target = rect;
        // X and Y go to the minimum anchor, Z and W to the maximum, and the getter packs them back
        // in the same order. The offset tween below uses the same layout.
        anchor.Value = new Vector4(0.1f, 0.2f, 0.8f, 0.9f);
        Assert.Equal(new Vector2(0.1f, 0.2f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.8f, 0.9f), rect.AnchorMax);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.8f, 0.9f), anchor.Value);

        Zolmo.Offset(rect, new Vector4(-10f, -20f, 30f, 40f), 0.25f);
        StepFrames(4);
        TweenAssert.Near(new Vector2(-10f, -20f), rect.OffsetMin);
        TweenAssert.Near(new Vector2(30f, 40f), rect.OffsetMax);
    }

    [Fact]
    public void HeightAndPivot_BuildersAndResetDefaults()
    {
        var pivot = new TweenPivot();
        pivot.Reset();
        Assert.Equal((Vector2.Zero, Vector2.One), (pivot.From.Value, pivot.To.Value));
        var width = new TweenWidth();
        width.Reset();
        Assert.Equal((0f, 1f), (width.From.Value, width.To.Value));

        Engine.UI.RectTransform rect = Child(false);
        rect.TweenHeight(20f, 60f, 0.25f);
        // With no start given, the pivot runs from its current (0.5, 0.5), so half way to (1, 0)
        // is (0.75, 0.25).
        rect.TweenPivot(new Vector2(1f, 0f), 0.25f);
        StepFrames(2);
        Assert.Equal(new Vector2(100f, 40f), rect.SizeDelta);
        Assert.Equal(new Vector2(0.75f, 0.25f), rect.Pivot);
    }
}
