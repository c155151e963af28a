/*
 * Builds the tweeners that act on a UI Text and returns each one for further configuration. Where
 * no option is needed first, a builder makes one Play or PlayGradient call. FormatNumber and
 * TextTyper instead call Begin, set their option on the tweener, and only then pass it to
 * ReadFromAndPlay or SetFromToAndPlay.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The UI text builders. <c>TextContent</c> stores its rich-text argument, which the tweener replaces with the text's own switch when it prepares.</summary>
public static partial class Zolmo
{
    public static TweenTextAlpha Alpha(Text text, float to, float duration) => Play<TweenTextAlpha, Text, float>(text, to, duration);

    public static TweenTextAlpha Alpha(Text text, float from, float to, float duration) => Play<TweenTextAlpha, Text, float>(text, from, to, duration);

    public static TweenTextLineSpacing LineSpacing(Text text, float to, float duration) => Play<TweenTextLineSpacing, Text, float>(text, to, duration);

    public static TweenTextLineSpacing LineSpacing(Text text, float from, float to, float duration) => Play<TweenTextLineSpacing, Text, float>(text, from, to, duration);

    /// <summary>
    /// Within this class the bare name Color in an expression means these methods, while in a type
    /// position, as in the type arguments here, it still means the type.
    /// </summary>
    public static TweenTextColor Color(Text text, Color to, float duration) => Play<TweenTextColor, Text, Color>(text, to, duration);

    public static TweenTextColor Color(Text text, Color from, Color to, float duration) => Play<TweenTextColor, Text, Color>(text, from, to, duration);

    public static TweenTextColor Color(Text text, Gradient gradient, float duration) => PlayGradient<TweenTextColor, Text>(text, gradient, duration);

    public static TweenTextFontSize FontSize(Text text, int to, float duration) => Play<TweenTextFontSize, Text, int>(text, to, duration);

    public static TweenTextFontSize FontSize(Text text, int from, int to, float duration) => Play<TweenTextFontSize, Text, int>(text, from, to, duration);

    /// <summary>
    /// SetFormat comes before the play step so that the first number written already uses the
    /// caller's format and not the default one. The start is the tweener's own Value, since no
    /// number is read back from the text.
    /// </summary>
    public static TweenTextFormatNumber FormatNumber(Text text, string format, float to, float duration)
        => ReadFromAndPlay<TweenTextFormatNumber, Text, float>(Begin<TweenTextFormatNumber, Text>(text, duration).SetFormat(format), to);

    public static TweenTextFormatNumber FormatNumber(Text text, string format, float from, float to, float duration)
        => SetFromToAndPlay<TweenTextFormatNumber, Text, float>(Begin<TweenTextFormatNumber, Text>(text, duration).SetFormat(format), from, to);

    public static TweenTextContent TextContent(Text text, string to, float duration, bool richText = true)
    {
        // The value type is string? to match TweenTextContent.Value, whose setter turns null into
        // an empty string.
        TweenTextContent tweener = Play<TweenTextContent, Text, string?>(text, to, duration);
        // The tweener is kept in a local so that its concrete type is returned, whatever
        // SetRichText returns.
        tweener.SetRichText(richText);
        return tweener;
    }

    public static TweenTextContent TextContent(Text text, string from, string to, float duration, bool richText = true)
    {
        TweenTextContent tweener = Play<TweenTextContent, Text, string?>(text, from, to, duration);
        tweener.SetRichText(richText);
        return tweener;
    }

    /// <summary>
    /// Unlike in TextContent, the richText choice holds during play, because the typer's prepare
    /// step only captures the text. After a Reset the start is 0, so to = 1 types the whole text
    /// from nothing.
    /// </summary>
    public static TweenTextTyper TextTyper(Text text, float to, float duration, bool richText = true)
        => ReadFromAndPlay<TweenTextTyper, Text, float>(Begin<TweenTextTyper, Text>(text, duration).SetRichText(richText), to);

    /// <summary>
    /// Both ends are shares of the text: from 0.5 to 1 opens with half the characters shown and
    /// types the rest.
    /// </summary>
    public static TweenTextTyper TextTyper(Text text, float from, float to, float duration, bool richText = true)
        => SetFromToAndPlay<TweenTextTyper, Text, float>(Begin<TweenTextTyper, Text>(text, duration).SetRichText(richText), from, to);
}
