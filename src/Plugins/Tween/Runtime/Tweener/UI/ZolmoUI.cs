/*
 * Starts tweens on UI components and returns the concrete tweener, so the caller can go on
 * configuring it. Nearly all methods are one call that names the tweener, component and value
 * types and hands the arguments as given to Play, or to PlayGradient for the gradient forms.
 * ColorBlock is the exception: it begins the tweener itself, because the entry to animate must be
 * chosen before the ends are dealt with. Overloads that share a name are told apart at compile
 * time by the declared type of the component and by the number and types of the arguments after
 * it.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The UI component builders: effects, layouts, scrolling, canvas groups, graphics, images, input fields and controls.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// The start is not among the arguments here, only the end. Adding a float shifts the meaning
    /// of the second argument: Alpha(outline, 0.5f, 2f) goes to 0.5 in a duration of 2, while
    /// Alpha(outline, 0.5f, 1f, 2f) starts at 0.5 and goes to 1.
    /// </summary>
    public static TweenOutlineAlpha Alpha(Outline outline, float to, float duration) => Play<TweenOutlineAlpha, Outline, float>(outline, to, duration);

    /// <summary>
    /// The type arguments are spelled out because no argument mentions the tweener type, and C#
    /// accepts either all type arguments of a call or none. Their order is tweener, component,
    /// value.
    /// </summary>
    public static TweenOutlineAlpha Alpha(Outline outline, float from, float to, float duration) => Play<TweenOutlineAlpha, Outline, float>(outline, from, to, duration);

    /// <summary>
    /// Color names both this method and the engine's colour type. In parameter lists and type
    /// arguments the compiler takes the type, but an expression such as Color.Something inside this
    /// class would find the method group and fail to compile.
    /// </summary>
    public static TweenOutlineColor Color(Outline outline, Color to, float duration) => Play<TweenOutlineColor, Outline, Color>(outline, to, duration);

    public static TweenOutlineColor Color(Outline outline, Color from, Color to, float duration) => Play<TweenOutlineColor, Outline, Color>(outline, from, to, duration);

    /// <summary>
    /// The gradient takes the place of both ends, so there is no from or to, and PlayGradient needs
    /// no type argument for the value.
    /// </summary>
    public static TweenOutlineColor Color(Outline outline, Gradient gradient, float duration) => PlayGradient<TweenOutlineColor, Outline>(outline, gradient, duration);

    public static TweenOutlineDistance Distance(Outline outline, Vector2 to, float duration) => Play<TweenOutlineDistance, Outline, Vector2>(outline, to, duration);

    public static TweenOutlineDistance Distance(Outline outline, Vector2 from, Vector2 to, float duration) => Play<TweenOutlineDistance, Outline, Vector2>(outline, from, to, duration);

    /// <summary>
    /// Outline and Shadow have their own overloads and tweener types. The declared type of the
    /// variable decides which is used, so changing that declaration can also change the type
    /// returned.
    /// </summary>
    public static TweenShadowAlpha Alpha(Shadow shadow, float to, float duration) => Play<TweenShadowAlpha, Shadow, float>(shadow, to, duration);

    public static TweenShadowAlpha Alpha(Shadow shadow, float from, float to, float duration) => Play<TweenShadowAlpha, Shadow, float>(shadow, from, to, duration);

    public static TweenShadowColor Color(Shadow shadow, Color to, float duration) => Play<TweenShadowColor, Shadow, Color>(shadow, to, duration);

    public static TweenShadowColor Color(Shadow shadow, Color from, Color to, float duration) => Play<TweenShadowColor, Shadow, Color>(shadow, from, to, duration);

    public static TweenShadowColor Color(Shadow shadow, Gradient gradient, float duration) => PlayGradient<TweenShadowColor, Shadow>(shadow, gradient, duration);

    public static TweenShadowDistance Distance(Shadow shadow, Vector2 to, float duration) => Play<TweenShadowDistance, Shadow, Vector2>(shadow, to, duration);

    public static TweenShadowDistance Distance(Shadow shadow, Vector2 from, Vector2 to, float duration) => Play<TweenShadowDistance, Shadow, Vector2>(shadow, from, to, duration);

    public static TweenGridLayoutGroupCellSize CellSize(GridLayoutGroup gridLayoutGroup, Vector2 to, float duration) => Play<TweenGridLayoutGroupCellSize, GridLayoutGroup, Vector2>(gridLayoutGroup, to, duration);

    public static TweenGridLayoutGroupCellSize CellSize(GridLayoutGroup gridLayoutGroup, Vector2 from, Vector2 to, float duration) => Play<TweenGridLayoutGroupCellSize, GridLayoutGroup, Vector2>(gridLayoutGroup, from, to, duration);

    /// <summary>
    /// A grid's spacing is a Vector2, whereas the horizontal and vertical groups below take a
    /// single float under the same method name.
    /// </summary>
    public static TweenGridLayoutGroupSpacing Spacing(GridLayoutGroup gridLayoutGroup, Vector2 to, float duration) => Play<TweenGridLayoutGroupSpacing, GridLayoutGroup, Vector2>(gridLayoutGroup, to, duration);

    public static TweenGridLayoutGroupSpacing Spacing(GridLayoutGroup gridLayoutGroup, Vector2 from, Vector2 to, float duration) => Play<TweenGridLayoutGroupSpacing, GridLayoutGroup, Vector2>(gridLayoutGroup, from, to, duration);

    public static TweenHorizontalLayoutGroupSpacing Spacing(HorizontalLayoutGroup horizontalLayoutGroup, float to, float duration) => Play<TweenHorizontalLayoutGroupSpacing, HorizontalLayoutGroup, float>(horizontalLayoutGroup, to, duration);

    public static TweenHorizontalLayoutGroupSpacing Spacing(HorizontalLayoutGroup horizontalLayoutGroup, float from, float to, float duration) => Play<TweenHorizontalLayoutGroupSpacing, HorizontalLayoutGroup, float>(horizontalLayoutGroup, from, to, duration);

    /// <summary>
    /// VerticalLayoutGroupExtension.TweenSpacing forwards to this overload and the next and exposes
    /// the same return type, so a change of signature here has to be made there too.
    /// </summary>
    public static TweenVerticalLayoutGroupSpacing Spacing(VerticalLayoutGroup verticalLayoutGroup, float to, float duration) => Play<TweenVerticalLayoutGroupSpacing, VerticalLayoutGroup, float>(verticalLayoutGroup, to, duration);

    public static TweenVerticalLayoutGroupSpacing Spacing(VerticalLayoutGroup verticalLayoutGroup, float from, float to, float duration) => Play<TweenVerticalLayoutGroupSpacing, VerticalLayoutGroup, float>(verticalLayoutGroup, from, to, duration);

    /// <summary>
    /// Both components travel in one Vector2, so a single tweener with one duration moves them
    /// together. To change one component alone, give the other the same value at both ends.
    /// </summary>
    public static TweenLayoutElementFlexibleSize FlexibleSize(LayoutElement layoutElement, Vector2 to, float duration) => Play<TweenLayoutElementFlexibleSize, LayoutElement, Vector2>(layoutElement, to, duration);

    public static TweenLayoutElementFlexibleSize FlexibleSize(LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Play<TweenLayoutElementFlexibleSize, LayoutElement, Vector2>(layoutElement, from, to, duration);

    public static TweenLayoutElementMinSize MinSize(LayoutElement layoutElement, Vector2 to, float duration) => Play<TweenLayoutElementMinSize, LayoutElement, Vector2>(layoutElement, to, duration);

    public static TweenLayoutElementMinSize MinSize(LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Play<TweenLayoutElementMinSize, LayoutElement, Vector2>(layoutElement, from, to, duration);

    public static TweenLayoutElementPreferredSize PreferredSize(LayoutElement layoutElement, Vector2 to, float duration) => Play<TweenLayoutElementPreferredSize, LayoutElement, Vector2>(layoutElement, to, duration);

    public static TweenLayoutElementPreferredSize PreferredSize(LayoutElement layoutElement, Vector2 from, Vector2 to, float duration) => Play<TweenLayoutElementPreferredSize, LayoutElement, Vector2>(layoutElement, from, to, duration);

    /// <summary>
    /// Value is shared with the slider and toggle builders and with the target-free ones. A
    /// component as first argument selects this family, and its type then selects the tweener.
    /// </summary>
    public static TweenScrollbar Value(Scrollbar scrollbar, float to, float duration) => Play<TweenScrollbar, Scrollbar, float>(scrollbar, to, duration);

    public static TweenScrollbar Value(Scrollbar scrollbar, float from, float to, float duration) => Play<TweenScrollbar, Scrollbar, float>(scrollbar, from, to, duration);

    public static TweenScrollRectHorizontal Horizontal(ScrollRect scrollRect, float to, float duration) => Play<TweenScrollRectHorizontal, ScrollRect, float>(scrollRect, to, duration);

    public static TweenScrollRectHorizontal Horizontal(ScrollRect scrollRect, float from, float to, float duration) => Play<TweenScrollRectHorizontal, ScrollRect, float>(scrollRect, from, to, duration);

    public static TweenScrollRectVertical Vertical(ScrollRect scrollRect, float to, float duration) => Play<TweenScrollRectVertical, ScrollRect, float>(scrollRect, to, duration);

    public static TweenScrollRectVertical Vertical(ScrollRect scrollRect, float from, float to, float duration) => Play<TweenScrollRectVertical, ScrollRect, float>(scrollRect, from, to, duration);

    /// <summary>
    /// Takes both axes in one Vector2 and so needs one tweener, where Horizontal and Vertical take
    /// one float each and start a tweener apiece.
    /// </summary>
    public static TweenScrollRectPosition NormalizedPosition(ScrollRect scrollRect, Vector2 to, float duration) => Play<TweenScrollRectPosition, ScrollRect, Vector2>(scrollRect, to, duration);

    public static TweenScrollRectPosition NormalizedPosition(ScrollRect scrollRect, Vector2 from, Vector2 to, float duration) => Play<TweenScrollRectPosition, ScrollRect, Vector2>(scrollRect, from, to, duration);

    public static TweenCanvasGroupAlpha Alpha(CanvasGroup canvasGroup, float to, float duration) => Play<TweenCanvasGroupAlpha, CanvasGroup, float>(canvasGroup, to, duration);

    public static TweenCanvasGroupAlpha Alpha(CanvasGroup canvasGroup, float from, float to, float duration) => Play<TweenCanvasGroupAlpha, CanvasGroup, float>(canvasGroup, from, to, duration);

    /// <summary>
    /// Chosen when the variable is declared as Graphic, whatever object it holds at run time. The
    /// result is then a TweenGraphicAlpha, not the more specific tweener that another overload
    /// would return.
    /// </summary>
    public static TweenGraphicAlpha Alpha(Graphic graphic, float to, float duration) => Play<TweenGraphicAlpha, Graphic, float>(graphic, to, duration);

    public static TweenGraphicAlpha Alpha(Graphic graphic, float from, float to, float duration) => Play<TweenGraphicAlpha, Graphic, float>(graphic, from, to, duration);

    public static TweenGraphicColor Color(Graphic graphic, Color to, float duration) => Play<TweenGraphicColor, Graphic, Color>(graphic, to, duration);

    public static TweenGraphicColor Color(Graphic graphic, Color from, Color to, float duration) => Play<TweenGraphicColor, Graphic, Color>(graphic, from, to, duration);

    public static TweenGraphicColor Color(Graphic graphic, Gradient gradient, float duration) => PlayGradient<TweenGraphicColor, Graphic>(graphic, gradient, duration);

    public static TweenImageAlpha Alpha(Image image, float to, float duration) => Play<TweenImageAlpha, Image, float>(image, to, duration);

    public static TweenImageAlpha Alpha(Image image, float from, float to, float duration) => Play<TweenImageAlpha, Image, float>(image, from, to, duration);

    public static TweenImageColor Color(Image image, Color to, float duration) => Play<TweenImageColor, Image, Color>(image, to, duration);

    public static TweenImageColor Color(Image image, Color from, Color to, float duration) => Play<TweenImageColor, Image, Color>(image, from, to, duration);

    public static TweenImageColor Color(Image image, Gradient gradient, float duration) => PlayGradient<TweenImageColor, Image>(image, gradient, duration);

    /// <summary>
    /// The end is passed on without a range check in this method. TweenImageFillAmount is the type
    /// that asks for clamping, through its two overridden flags.
    /// </summary>
    public static TweenImageFillAmount FillAmount(Image image, float to, float duration) => Play<TweenImageFillAmount, Image, float>(image, to, duration);

    public static TweenImageFillAmount FillAmount(Image image, float from, float to, float duration) => Play<TweenImageFillAmount, Image, float>(image, from, to, duration);

    /// <summary>
    /// The caret and the selection have separate tweener types that write different properties of
    /// the field, so animating both takes two calls.
    /// </summary>
    public static TweenInputFieldCaretColor CaretColor(InputField inputField, Color to, float duration) => Play<TweenInputFieldCaretColor, InputField, Color>(inputField, to, duration);

    public static TweenInputFieldCaretColor CaretColor(InputField inputField, Color from, Color to, float duration) => Play<TweenInputFieldCaretColor, InputField, Color>(inputField, from, to, duration);

    public static TweenInputFieldCaretColor CaretColor(InputField inputField, Gradient gradient, float duration) => PlayGradient<TweenInputFieldCaretColor, InputField>(inputField, gradient, duration);

    public static TweenInputFieldSelectionColor SelectionColor(InputField inputField, Color to, float duration) => Play<TweenInputFieldSelectionColor, InputField, Color>(inputField, to, duration);

    public static TweenInputFieldSelectionColor SelectionColor(InputField inputField, Color from, Color to, float duration) => Play<TweenInputFieldSelectionColor, InputField, Color>(inputField, from, to, duration);

    public static TweenInputFieldSelectionColor SelectionColor(InputField inputField, Gradient gradient, float duration) => PlayGradient<TweenInputFieldSelectionColor, InputField>(inputField, gradient, duration);

    /// <summary>
    /// SetColorBlock runs while the argument is being evaluated, hence before ReadFromAndPlay is
    /// entered. That order matters because the tweener's Value picks its colour by Property: with
    /// Pressed, it reads and writes the pressed colour. Set later, the start could be read from
    /// whichever entry the tweener held before.
    /// </summary>
    public static TweenSelectableColorBlock ColorBlock(Selectable selectable, ColorBlockPropertyType propertyType, Color to, float duration)
        => ReadFromAndPlay<TweenSelectableColorBlock, Selectable, Color>(Begin<TweenSelectableColorBlock, Selectable>(selectable, duration).SetColorBlock(propertyType), to);

    /// <summary>
    /// The entry is still needed although both ends are given, since writing Value goes through
    /// Write(Property, value). Without it the samples would land in the entry left on the tweener.
    /// </summary>
    public static TweenSelectableColorBlock ColorBlock(Selectable selectable, ColorBlockPropertyType propertyType, Color from, Color to, float duration)
        => SetFromToAndPlay<TweenSelectableColorBlock, Selectable, Color>(Begin<TweenSelectableColorBlock, Selectable>(selectable, duration).SetColorBlock(propertyType), from, to);

    /// <summary>
    /// Samples are written to Slider.Value, whose setter tells the listeners, so handlers can run
    /// during the tween and not just at its end.
    /// </summary>
    public static TweenSlider Value(Slider slider, float to, float duration) => Play<TweenSlider, Slider, float>(slider, to, duration);

    public static TweenSlider Value(Slider slider, float from, float to, float duration) => Play<TweenSlider, Slider, float>(slider, from, to, duration);

    /// <summary>
    /// The bool ends up in Toggle.Interactable, so passing false leads to a toggle the user cannot
    /// operate, not to one that is switched off.
    /// </summary>
    public static TweenToggle Value(Toggle toggle, bool to, float duration) => Play<TweenToggle, Toggle, bool>(toggle, to, duration);

    public static TweenToggle Value(Toggle toggle, bool from, bool to, float duration) => Play<TweenToggle, Toggle, bool>(toggle, from, to, duration);
}
