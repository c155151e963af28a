/*
 * Lets calling code start a layout tween straight from a RectTransform, as in
 * rectTransform.TweenPivot(to, duration). A call passes the receiver and its arguments unchanged
 * to the Zolmo builder whose name lacks the leading Tween, and that builder hands them to Play
 * with the matching tweener type. The tweener's Value property is then what reads and writes the
 * layout property. The methods come in pairs: one takes only the end value, the other takes the
 * start value as well. No state is kept here, and the caller gets back the very tweener the
 * builder returned.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts rect-transform tweens from the rect transform; each method calls the builder of the same name.</summary>
public static class RectTransformExtension
{
    public static TweenAnchoredPosition TweenAnchoredPosition(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.AnchoredPosition(rectTransform, to, duration);

    /// <summary>
    /// The start value comes before the end value; both are Vector2, so swapping them still
    /// compiles and runs the tween the other way round.
    /// </summary>
    public static TweenAnchoredPosition TweenAnchoredPosition(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.AnchoredPosition(rectTransform, from, to, duration);

    public static TweenAnchoredPosition3D TweenAnchoredPosition3D(this RectTransform rectTransform, Vector3 to, float duration) => Zolmo.AnchoredPosition3D(rectTransform, to, duration);

    public static TweenAnchoredPosition3D TweenAnchoredPosition3D(this RectTransform rectTransform, Vector3 from, Vector3 to, float duration) => Zolmo.AnchoredPosition3D(rectTransform, from, to, duration);

    public static TweenAnchorMin TweenAnchorMin(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.AnchorMin(rectTransform, to, duration);

    public static TweenAnchorMin TweenAnchorMin(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.AnchorMin(rectTransform, from, to, duration);

    public static TweenAnchorMax TweenAnchorMax(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.AnchorMax(rectTransform, to, duration);

    public static TweenAnchorMax TweenAnchorMax(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.AnchorMax(rectTransform, from, to, duration);

    /// <summary>
    /// The Vector4 packs the minimum anchor in x and y and the maximum in z and w: (0, 0, 1, 1)
    /// sets AnchorMin to (0, 0) and AnchorMax to (1, 1).
    /// </summary>
    public static TweenAnchor TweenAnchor(this RectTransform rectTransform, Vector4 to, float duration) => Zolmo.Anchor(rectTransform, to, duration);

    public static TweenAnchor TweenAnchor(this RectTransform rectTransform, Vector4 from, Vector4 to, float duration) => Zolmo.Anchor(rectTransform, from, to, duration);

    public static TweenPivot TweenPivot(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.Pivot(rectTransform, to, duration);

    public static TweenPivot TweenPivot(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.Pivot(rectTransform, from, to, duration);

    public static TweenSizeDelta TweenSizeDelta(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.SizeDelta(rectTransform, to, duration);

    public static TweenSizeDelta TweenSizeDelta(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.SizeDelta(rectTransform, from, to, duration);

    /// <summary>
    /// Drives SizeDelta.X, not the real width: where stretched anchors give a share of 400, a value
    /// of -20 makes the rectangle 380 wide. To aim at a real width, call
    /// TweenWidthWithCurrentAnchors.
    /// </summary>
    public static TweenWidth TweenWidth(this RectTransform rectTransform, float to, float duration) => Zolmo.Width(rectTransform, to, duration);

    /// <summary>
    /// All three numbers are floats, so only their count and order tell the overloads apart: (100,
    /// 200, 0.5) runs from 100 to 200 with duration 0.5, while (200, 0.5) names only the end value.
    /// </summary>
    public static TweenWidth TweenWidth(this RectTransform rectTransform, float from, float to, float duration) => Zolmo.Width(rectTransform, from, to, duration);

    public static TweenHeight TweenHeight(this RectTransform rectTransform, float to, float duration) => Zolmo.Height(rectTransform, to, duration);

    public static TweenHeight TweenHeight(this RectTransform rectTransform, float from, float to, float duration) => Zolmo.Height(rectTransform, from, to, duration);

    public static TweenOffsetMin TweenOffsetMin(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.OffsetMin(rectTransform, to, duration);

    public static TweenOffsetMin TweenOffsetMin(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.OffsetMin(rectTransform, from, to, duration);

    public static TweenOffsetMax TweenOffsetMax(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.OffsetMax(rectTransform, to, duration);

    public static TweenOffsetMax TweenOffsetMax(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.OffsetMax(rectTransform, from, to, duration);

    public static TweenOffset TweenOffset(this RectTransform rectTransform, Vector4 to, float duration) => Zolmo.Offset(rectTransform, to, duration);

    public static TweenOffset TweenOffset(this RectTransform rectTransform, Vector4 from, Vector4 to, float duration) => Zolmo.Offset(rectTransform, from, to, duration);

    /// <summary>
    /// Here the Vector2 is the real width and height, so the same numbers given to TweenSizeDelta
    /// lead to another size when the anchors are stretched.
    /// </summary>
    public static TweenSizeWithCurrentAnchors TweenSizeWithCurrentAnchors(this RectTransform rectTransform, Vector2 to, float duration) => Zolmo.SizeWithCurrentAnchors(rectTransform, to, duration);

    public static TweenSizeWithCurrentAnchors TweenSizeWithCurrentAnchors(this RectTransform rectTransform, Vector2 from, Vector2 to, float duration) => Zolmo.SizeWithCurrentAnchors(rectTransform, from, to, duration);

    public static TweenWidthWithCurrentAnchors TweenWidthWithCurrentAnchors(this RectTransform rectTransform, float to, float duration) => Zolmo.WidthWithCurrentAnchors(rectTransform, to, duration);

    public static TweenWidthWithCurrentAnchors TweenWidthWithCurrentAnchors(this RectTransform rectTransform, float from, float to, float duration) => Zolmo.WidthWithCurrentAnchors(rectTransform, from, to, duration);

    public static TweenHeightWithCurrentAnchors TweenHeightWithCurrentAnchors(this RectTransform rectTransform, float to, float duration) => Zolmo.HeightWithCurrentAnchors(rectTransform, to, duration);

    public static TweenHeightWithCurrentAnchors TweenHeightWithCurrentAnchors(this RectTransform rectTransform, float from, float to, float duration) => Zolmo.HeightWithCurrentAnchors(rectTransform, from, to, duration);
}
