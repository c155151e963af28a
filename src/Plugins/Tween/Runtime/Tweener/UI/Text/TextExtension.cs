/*
 * Lets a UI Text start its own tweens by forwarding each call, arguments unchanged, to the Zolmo
 * builders for Text. Overloads without a from value leave the start to the builder, and where it
 * comes from depends on the tweener: some read the Text, others hold their own value.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from a UI text; each method calls the builder of the same name without the leading Tween.</summary>
public static class TextExtension
{
    public static TweenTextAlpha TweenAlpha(this Text text, float to, float duration) => Zolmo.Alpha(text, to, duration);

    public static TweenTextAlpha TweenAlpha(this Text text, float from, float to, float duration) => Zolmo.Alpha(text, from, to, duration);

    public static TweenTextLineSpacing TweenLineSpacing(this Text text, float to, float duration) => Zolmo.LineSpacing(text, to, duration);

    public static TweenTextLineSpacing TweenLineSpacing(this Text text, float from, float to, float duration) => Zolmo.LineSpacing(text, from, to, duration);

    public static TweenTextColor TweenColor(this Text text, Color to, float duration) => Zolmo.Color(text, to, duration);

    public static TweenTextColor TweenColor(this Text text, Color from, Color to, float duration) => Zolmo.Color(text, from, to, duration);

    public static TweenTextColor TweenColor(this Text text, Gradient gradient, float duration) => Zolmo.Color(text, gradient, duration);

    public static TweenTextFontSize TweenFontSize(this Text text, int to, float duration) => Zolmo.FontSize(text, to, duration);

    public static TweenTextFontSize TweenFontSize(this Text text, int from, int to, float duration) => Zolmo.FontSize(text, from, to, duration);

    /// <summary>
    /// The count starts from the tweener's own stored number, 0 after a Reset, and not from digits
    /// already shown in the text. Use the overload with from to start elsewhere.
    /// </summary>
    public static TweenTextFormatNumber TweenFormatNumber(this Text text, string format, float to, float duration) => Zolmo.FormatNumber(text, format, to, duration);

    public static TweenTextFormatNumber TweenFormatNumber(this Text text, string format, float from, float to, float duration) => Zolmo.FormatNumber(text, format, from, to, duration);

    /// <summary>
    /// The richText argument does not last: the tweener takes the Text's SupportRichText when it
    /// prepares, so change that switch on the Text instead.
    /// </summary>
    public static TweenTextContent TweenTextContent(this Text text, string to, float duration, bool richText = true) => Zolmo.TextContent(text, to, duration, richText);

    public static TweenTextContent TweenTextContent(this Text text, string from, string to, float duration, bool richText = true) => Zolmo.TextContent(text, from, to, duration, richText);

    /// <summary>
    /// Here to is a share of the text's visible characters, clamped to 0..1, and not a character
    /// count: 0.5 reveals half, and 20 acts as 1.
    /// </summary>
    public static TweenTextTyper TweenTextTyper(this Text text, float to, float duration, bool richText = true) => Zolmo.TextTyper(text, to, duration, richText);

    public static TweenTextTyper TweenTextTyper(this Text text, float from, float to, float duration, bool richText = true) => Zolmo.TextTyper(text, from, to, duration, richText);
}
