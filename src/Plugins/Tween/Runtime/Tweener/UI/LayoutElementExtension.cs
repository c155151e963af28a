/*
 * Lets flexible, minimum and preferred size tweens be started on a layout element by forwarding to
 * Zolmo and returning its tweener. Each size has its own tweener type, and width and height travel
 * together as one vector over one duration.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the layoutelement; each method calls the builder of the same name without the leading Tween.</summary>
public static class LayoutElementExtension
{
    /// <summary>
    /// X is the width and Y the height, as the tweener's setter writes them: a to of (1, 0) aims at
    /// flexible width 1 and flexible height 0.
    /// </summary>
    public static TweenLayoutElementFlexibleSize TweenFlexibleSize(this LayoutElement layoutElement, Vector2 to, float duration) => Zolmo.FlexibleSize(layoutElement, to, duration);

    public static TweenLayoutElementFlexibleSize TweenFlexibleSize(this LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Zolmo.FlexibleSize(layoutElement, from, to, duration);

    public static TweenLayoutElementMinSize TweenMinSize(this LayoutElement layoutElement, Vector2 to, float duration) => Zolmo.MinSize(layoutElement, to, duration);

    public static TweenLayoutElementMinSize TweenMinSize(this LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Zolmo.MinSize(layoutElement, from, to, duration);

    public static TweenLayoutElementPreferredSize TweenPreferredSize(this LayoutElement layoutElement, Vector2 to, float duration) => Zolmo.PreferredSize(layoutElement, to, duration);

    public static TweenLayoutElementPreferredSize TweenPreferredSize(this LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Zolmo.PreferredSize(layoutElement, from, to, duration);
}
