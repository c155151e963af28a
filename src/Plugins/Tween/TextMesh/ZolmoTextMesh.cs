/*
 * Builds and starts the tweens that animate a TextMeshText, naming for each the types that the
 * generic Zolmo templates need. Plain values go through Zolmo.Play in one call. FormatNumber and
 * TextTyper first create the tweener with Zolmo.Begin and configure it, then hand it to
 * ReadFromAndPlay or SetFromToAndPlay, so their settings are in place before play is called.
 * TextContent works the other way round and sets its rich-text switch after Play has returned. The
 * class keeps no state, and every method returns the tweener for further setup.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The text-mesh text builders, through the play templates of the core builder. <c>TextContent</c> stores its rich-text argument, which the tweener replaces with the text's own switch when it prepares.</summary>
public static class ZolmoTextMesh
{
    /// <summary>
    /// Without from the template gets only the end value; the tweener's Value property is what
    /// gives access to the text's current alpha.
    /// </summary>
    public static TweenTextMeshTextAlpha Alpha(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextAlpha, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextAlpha Alpha(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextAlpha, TextMeshText, float>(text, from, to, duration);

    public static TweenTextMeshTextCharacterSpacing CharacterSpacing(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextCharacterSpacing, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextCharacterSpacing CharacterSpacing(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextCharacterSpacing, TextMeshText, float>(text, from, to, duration);

    public static TweenTextMeshTextLineSpacing LineSpacing(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextLineSpacing, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextLineSpacing LineSpacing(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextLineSpacing, TextMeshText, float>(text, from, to, duration);

    public static TweenTextMeshTextParagraphSpacing ParagraphSpacing(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextParagraphSpacing, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextParagraphSpacing ParagraphSpacing(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextParagraphSpacing, TextMeshText, float>(text, from, to, duration);

    public static TweenTextMeshTextWordSpacing WordSpacing(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextWordSpacing, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextWordSpacing WordSpacing(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextWordSpacing, TextMeshText, float>(text, from, to, duration);

    /// <summary>
    /// The method name Color does not hide the Color type here, because parameter types and type
    /// arguments are looked up as types only.
    /// </summary>
    public static TweenTextMeshTextColor Color(TextMeshText text, Color to, float duration) => Zolmo.Play<TweenTextMeshTextColor, TextMeshText, Color>(text, to, duration);

    public static TweenTextMeshTextColor Color(TextMeshText text, Color from, Color to, float duration) => Zolmo.Play<TweenTextMeshTextColor, TextMeshText, Color>(text, from, to, duration);

    /// <summary>
    /// PlayGradient takes no value type argument, unlike Play, since a gradient already fixes the
    /// value as a colour.
    /// </summary>
    public static TweenTextMeshTextColor Color(TextMeshText text, Gradient gradient, float duration) => Zolmo.PlayGradient<TweenTextMeshTextColor, TextMeshText>(text, gradient, duration);

    public static TweenTextMeshTextFontSize FontSize(TextMeshText text, float to, float duration) => Zolmo.Play<TweenTextMeshTextFontSize, TextMeshText, float>(text, to, duration);

    public static TweenTextMeshTextFontSize FontSize(TextMeshText text, float from, float to, float duration) => Zolmo.Play<TweenTextMeshTextFontSize, TextMeshText, float>(text, from, to, duration);

    /// <summary>
    /// Runs from the inside out: Begin gets the text and duration, SetFormat stores the format and
    /// returns the same tweener, and ReadFromAndPlay receives it with only the end value.
    /// </summary>
    public static TweenTextMeshTextFormatNumber FormatNumber(TextMeshText text, string format, float to, float duration)
        => Zolmo.ReadFromAndPlay<TweenTextMeshTextFormatNumber, TextMeshText, float>(Zolmo.Begin<TweenTextMeshTextFormatNumber, TextMeshText>(text, duration).SetFormat(format), to);

    /// <summary>
    /// Both ends are given here, which is why SetFromToAndPlay takes the place of ReadFromAndPlay.
    /// </summary>
    public static TweenTextMeshTextFormatNumber FormatNumber(TextMeshText text, string format, float from, float to, float duration)
        => Zolmo.SetFromToAndPlay<TweenTextMeshTextFormatNumber, TextMeshText, float>(Zolmo.Begin<TweenTextMeshTextFormatNumber, TextMeshText>(text, duration).SetFormat(format), from, to);

    public static TweenTextMeshTextContent TextContent(TextMeshText text, string to, float duration, bool richText = true)
    {
        // The value type is string? to match the tweener's Value, whose setter writes a null as an
        // empty string.
        TweenTextMeshTextContent tweener = Zolmo.Play<TweenTextMeshTextContent, TextMeshText, string?>(text, to, duration);
        // PrepareSample overwrites this with the text's own RichText each time it runs, so the
        // argument does not decide how a prepared tween treats tags.
        tweener.SetRichText(richText);
        return tweener;
    }

    public static TweenTextMeshTextContent TextContent(TextMeshText text, string from, string to, float duration, bool richText = true)
    {
        TweenTextMeshTextContent tweener = Zolmo.Play<TweenTextMeshTextContent, TextMeshText, string?>(text, from, to, duration);
        tweener.SetRichText(richText);
        return tweener;
    }

    /// <summary>
    /// SetRichText returns the tweener itself, typed as TweenTextMeshTextTyper, which lets it sit
    /// between Begin and the play call.
    /// </summary>
    public static TweenTextMeshTextTyper TextTyper(TextMeshText text, float to, float duration, bool richText = true)
        => Zolmo.ReadFromAndPlay<TweenTextMeshTextTyper, TextMeshText, float>(Zolmo.Begin<TweenTextMeshTextTyper, TextMeshText>(text, duration).SetRichText(richText), to);

    public static TweenTextMeshTextTyper TextTyper(TextMeshText text, float from, float to, float duration, bool richText = true)
        => Zolmo.SetFromToAndPlay<TweenTextMeshTextTyper, TextMeshText, float>(Zolmo.Begin<TweenTextMeshTextTyper, TextMeshText>(text, duration).SetRichText(richText), from, to);
}
