/*
 * Lets a ScrollRect start its own tweens by forwarding each call, arguments unchanged, to a static
 * Zolmo builder. The builder's tweener is returned, so the caller can go on configuring it.
 * Overloads without a from value leave the choice of start to the builder; nothing is checked or
 * stored here.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the scrollrect; each method calls the builder of the same name without the leading Tween.</summary>
public static class ScrollRectExtension
{
    public static TweenScrollRectHorizontal TweenHorizontal(this ScrollRect scrollRect, float to, float duration) => Zolmo.Horizontal(scrollRect, to, duration);

    public static TweenScrollRectHorizontal TweenHorizontal(this ScrollRect scrollRect, float from, float to, float duration) => Zolmo.Horizontal(scrollRect, from, to, duration);

    public static TweenScrollRectVertical TweenVertical(this ScrollRect scrollRect, float to, float duration) => Zolmo.Vertical(scrollRect, to, duration);

    public static TweenScrollRectVertical TweenVertical(this ScrollRect scrollRect, float from, float to, float duration) => Zolmo.Vertical(scrollRect, from, to, duration);

    /// <summary>
    /// One Vector2 carries both axes, so a single tweener covers what TweenHorizontal and
    /// TweenVertical do separately.
    /// </summary>
    public static TweenScrollRectPosition TweenNormalizedPosition(this ScrollRect scrollRect, Vector2 to, float duration) => Zolmo.NormalizedPosition(scrollRect, to, duration);

    public static TweenScrollRectPosition TweenNormalizedPosition(this ScrollRect scrollRect, Vector2 from, Vector2 to, float duration) => Zolmo.NormalizedPosition(scrollRect, from, to, duration);
}
