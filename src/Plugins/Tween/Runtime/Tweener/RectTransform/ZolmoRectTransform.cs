/*
 * Builds the tweens for the layout properties of a RectTransform, as one part of the static class
 * Zolmo. A builder picks three type arguments for Play: the tweener class, the target type and the
 * value type, and the value type has to match the Value property of that tweener class. Play
 * receives the target, the values and the duration, and its tweener is returned as it is. The
 * extension methods on RectTransform end up here, so a new layout tween needs a tweener class, a
 * pair of builders and, for the short call form, a pair of extensions.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The rect-transform builders: layout values of UI elements.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// The type arguments are written out because the tweener class appears in none of the call's
    /// arguments, and C# cannot infer just some of them.
    /// </summary>
    public static TweenAnchoredPosition AnchoredPosition(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenAnchoredPosition, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenAnchoredPosition AnchoredPosition(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenAnchoredPosition, RectTransform, Vector2>(rectTransform, from, to, duration);

    /// <summary>
    /// The value type is Vector3 here because TweenAnchoredPosition3D derives from
    /// TweenValueVector3, while the 2D builder uses Vector2.
    /// </summary>
    public static TweenAnchoredPosition3D AnchoredPosition3D(RectTransform rectTransform, Vector3 to, float duration)
        => Play<TweenAnchoredPosition3D, RectTransform, Vector3>(rectTransform, to, duration);

    public static TweenAnchoredPosition3D AnchoredPosition3D(RectTransform rectTransform, Vector3 from, Vector3 to, float duration)
        => Play<TweenAnchoredPosition3D, RectTransform, Vector3>(rectTransform, from, to, duration);

    public static TweenAnchorMin AnchorMin(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenAnchorMin, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenAnchorMin AnchorMin(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenAnchorMin, RectTransform, Vector2>(rectTransform, from, to, duration);

    public static TweenAnchorMax AnchorMax(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenAnchorMax, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenAnchorMax AnchorMax(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenAnchorMax, RectTransform, Vector2>(rectTransform, from, to, duration);

    /// <summary>
    /// One tweener moves both anchors, so they share one duration; AnchorMin and AnchorMax return
    /// two tweeners that can be timed separately.
    /// </summary>
    public static TweenAnchor Anchor(RectTransform rectTransform, Vector4 to, float duration)
        => Play<TweenAnchor, RectTransform, Vector4>(rectTransform, to, duration);

    public static TweenAnchor Anchor(RectTransform rectTransform, Vector4 from, Vector4 to, float duration)
        => Play<TweenAnchor, RectTransform, Vector4>(rectTransform, from, to, duration);

    public static TweenPivot Pivot(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenPivot, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenPivot Pivot(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenPivot, RectTransform, Vector2>(rectTransform, from, to, duration);

    /// <summary>
    /// The tweener stores x and y of SizeDelta together, so a Width or Height tween running on the
    /// same rect transform competes with it, and the later write wins on that axis.
    /// </summary>
    public static TweenSizeDelta SizeDelta(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenSizeDelta, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenSizeDelta SizeDelta(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenSizeDelta, RectTransform, Vector2>(rectTransform, from, to, duration);

    public static TweenWidth Width(RectTransform rectTransform, float to, float duration)
        => Play<TweenWidth, RectTransform, float>(rectTransform, to, duration);

    public static TweenWidth Width(RectTransform rectTransform, float from, float to, float duration)
        => Play<TweenWidth, RectTransform, float>(rectTransform, from, to, duration);

    /// <summary>
    /// The tweener writes SizeDelta.Y and puts back the X it reads at that moment, so Width and
    /// Height tweens can run side by side on one rect transform.
    /// </summary>
    public static TweenHeight Height(RectTransform rectTransform, float to, float duration)
        => Play<TweenHeight, RectTransform, float>(rectTransform, to, duration);

    public static TweenHeight Height(RectTransform rectTransform, float from, float to, float duration)
        => Play<TweenHeight, RectTransform, float>(rectTransform, from, to, duration);

    public static TweenOffsetMin OffsetMin(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenOffsetMin, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenOffsetMin OffsetMin(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenOffsetMin, RectTransform, Vector2>(rectTransform, from, to, duration);

    public static TweenOffsetMax OffsetMax(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenOffsetMax, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenOffsetMax OffsetMax(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenOffsetMax, RectTransform, Vector2>(rectTransform, from, to, duration);

    /// <summary>
    /// The value packs OffsetMin in x and y and OffsetMax in z and w: (10, 20, -10, -20) sets
    /// OffsetMin to (10, 20) and OffsetMax to (-10, -20).
    /// </summary>
    public static TweenOffset Offset(RectTransform rectTransform, Vector4 to, float duration)
        => Play<TweenOffset, RectTransform, Vector4>(rectTransform, to, duration);

    public static TweenOffset Offset(RectTransform rectTransform, Vector4 from, Vector4 to, float duration)
        => Play<TweenOffset, RectTransform, Vector4>(rectTransform, from, to, duration);

    /// <summary>
    /// The tweener reads its value from Rect but writes through SetSizeWithCurrentAnchors, once per
    /// axis: (300, 80) asks for a width of 300, then a height of 80.
    /// </summary>
    public static TweenSizeWithCurrentAnchors SizeWithCurrentAnchors(RectTransform rectTransform, Vector2 to, float duration)
        => Play<TweenSizeWithCurrentAnchors, RectTransform, Vector2>(rectTransform, to, duration);

    public static TweenSizeWithCurrentAnchors SizeWithCurrentAnchors(RectTransform rectTransform, Vector2 from, Vector2 to, float duration)
        => Play<TweenSizeWithCurrentAnchors, RectTransform, Vector2>(rectTransform, from, to, duration);

    /// <summary>
    /// Differs from Width in what the number means: 300 here is the width of the rectangle itself,
    /// while Width stores 300 in SizeDelta.X, on top of the share the anchors give.
    /// </summary>
    public static TweenWidthWithCurrentAnchors WidthWithCurrentAnchors(RectTransform rectTransform, float to, float duration)
        => Play<TweenWidthWithCurrentAnchors, RectTransform, float>(rectTransform, to, duration);

    public static TweenWidthWithCurrentAnchors WidthWithCurrentAnchors(RectTransform rectTransform, float from, float to, float duration)
        => Play<TweenWidthWithCurrentAnchors, RectTransform, float>(rectTransform, from, to, duration);

    public static TweenHeightWithCurrentAnchors HeightWithCurrentAnchors(RectTransform rectTransform, float to, float duration)
        => Play<TweenHeightWithCurrentAnchors, RectTransform, float>(rectTransform, to, duration);

    /// <summary>
    /// Both values are real heights as Rect.Height reports them, so a number taken from SizeDelta.Y
    /// does not belong here when the anchors are stretched.
    /// </summary>
    public static TweenHeightWithCurrentAnchors HeightWithCurrentAnchors(RectTransform rectTransform, float from, float to, float duration)
        => Play<TweenHeightWithCurrentAnchors, RectTransform, float>(rectTransform, from, to, duration);
}
