/*
 * Lets caret and selection colour tweens be started on an input field by forwarding to Zolmo and
 * returning its tweener. Each colour has the same three forms: an end only, a start and an end, or
 * a gradient. No state is kept here, and arguments are passed on unchecked.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the inputfield; each method calls the builder of the same name without the leading Tween.</summary>
public static class InputFieldExtension
{
    public static TweenInputFieldCaretColor TweenCaretColor(this InputField inputField, Color to, float duration) => Zolmo.CaretColor(inputField, to, duration);

    public static TweenInputFieldCaretColor TweenCaretColor(this InputField inputField, Color from, Color to, float duration) => Zolmo.CaretColor(inputField, from, to, duration);

    /// <summary>
    /// The type of the second argument, Gradient or Color, is what separates this three-argument
    /// call from the end-only form.
    /// </summary>
    public static TweenInputFieldCaretColor TweenCaretColor(this InputField inputField, Gradient gradient, float duration) => Zolmo.CaretColor(inputField, gradient, duration);

    public static TweenInputFieldSelectionColor TweenSelectionColor(this InputField inputField, Color to, float duration) => Zolmo.SelectionColor(inputField, to, duration);

    public static TweenInputFieldSelectionColor TweenSelectionColor(this InputField inputField, Color from, Color to, float duration) => Zolmo.SelectionColor(inputField, from, to, duration);

    public static TweenInputFieldSelectionColor TweenSelectionColor(this InputField inputField, Gradient gradient, float duration) => Zolmo.SelectionColor(inputField, gradient, duration);
}
