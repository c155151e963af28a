/*
 * Gives TextMeshText extension methods that start a tween on the text and return the concrete
 * tweener for further setup. Each call passes its arguments unchanged to ZolmoTextMesh, which
 * creates and plays the tweener, so no state is kept here and a change in behaviour belongs in
 * that builder or in the tweener type. The overloads differ in whether the caller gives a start
 * value: those without from leave it to the builder's play template.
 */
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from a text-mesh text; each method calls the <see cref="ZolmoTextMesh"/> builder of the same name without the leading Tween.</summary>
public static class TextMeshTextExtension
{
    /// <summary>
    /// The two trailing floats are the end and the duration: TweenAlpha(1f, 2f) goes to 1 over a
    /// duration of 2.
    /// </summary>
    public static TweenTextMeshTextAlpha TweenAlpha(this TextMeshText text, float to, float duration) => ZolmoTextMesh.Alpha(text, to, duration);

    /// <summary>
    /// With three floats the first becomes the start: TweenAlpha(0f, 1f, 2f) runs from 0 to 1 over
    /// a duration of 2.
    /// </summary>
    public static TweenTextMeshTextAlpha TweenAlpha(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.Alpha(text, from, to, duration);

    public static TweenTextMeshTextCharacterSpacing TweenCharacterSpacing(this TextMeshText text, float to, float duration) => ZolmoTextMesh.CharacterSpacing(text, to, duration);

    public static TweenTextMeshTextCharacterSpacing TweenCharacterSpacing(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.CharacterSpacing(text, from, to, duration);

    public static TweenTextMeshTextLineSpacing TweenLineSpacing(this TextMeshText text, float to, float duration) => ZolmoTextMesh.LineSpacing(text, to, duration);

    public static TweenTextMeshTextLineSpacing TweenLineSpacing(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.LineSpacing(text, from, to, duration);

    public static TweenTextMeshTextParagraphSpacing TweenParagraphSpacing(this TextMeshText text, float to, float duration) => ZolmoTextMesh.ParagraphSpacing(text, to, duration);

    public static TweenTextMeshTextParagraphSpacing TweenParagraphSpacing(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.ParagraphSpacing(text, from, to, duration);

    public static TweenTextMeshTextWordSpacing TweenWordSpacing(this TextMeshText text, float to, float duration) => ZolmoTextMesh.WordSpacing(text, to, duration);

    public static TweenTextMeshTextWordSpacing TweenWordSpacing(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.WordSpacing(text, from, to, duration);

    public static TweenTextMeshTextColor TweenColor(this TextMeshText text, Color to, float duration) => ZolmoTextMesh.Color(text, to, duration);

    public static TweenTextMeshTextColor TweenColor(this TextMeshText text, Color from, Color to, float duration) => ZolmoTextMesh.Color(text, from, to, duration);

    /// <summary>
    /// The gradient takes the place of both ends, so it has no overload with from.
    /// </summary>
    public static TweenTextMeshTextColor TweenColor(this TextMeshText text, Gradient gradient, float duration) => ZolmoTextMesh.Color(text, gradient, duration);

    public static TweenTextMeshTextFontSize TweenFontSize(this TextMeshText text, float to, float duration) => ZolmoTextMesh.FontSize(text, to, duration);

    public static TweenTextMeshTextFontSize TweenFontSize(this TextMeshText text, float from, float to, float duration) => ZolmoTextMesh.FontSize(text, from, to, duration);

    /// <summary>
    /// The format is stored on the tweener before play is called, so it is in place for the text
    /// the tween writes.
    /// </summary>
    public static TweenTextMeshTextFormatNumber TweenFormatNumber(this TextMeshText text, string format, float to, float duration) => ZolmoTextMesh.FormatNumber(text, format, to, duration);

    public static TweenTextMeshTextFormatNumber TweenFormatNumber(this TextMeshText text, string format, float from, float to, float duration) => ZolmoTextMesh.FormatNumber(text, format, from, to, duration);

    /// <summary>
    /// The richText argument lasts only until the tweener prepares and copies the text's own
    /// RichText; set that property to control the outcome.
    /// </summary>
    public static TweenTextMeshTextContent TweenTextContent(this TextMeshText text, string to, float duration, bool richText = true) => ZolmoTextMesh.TextContent(text, to, duration, richText);

    public static TweenTextMeshTextContent TweenTextContent(this TextMeshText text, string from, string to, float duration, bool richText = true) => ZolmoTextMesh.TextContent(text, from, to, duration, richText);

    /// <summary>
    /// The end is a float and not a string, because the typer reveals the text the target already
    /// holds; richText is set on the tweener before play.
    /// </summary>
    public static TweenTextMeshTextTyper TweenTextTyper(this TextMeshText text, float to, float duration, bool richText = true) => ZolmoTextMesh.TextTyper(text, to, duration, richText);

    public static TweenTextMeshTextTyper TweenTextTyper(this TextMeshText text, float from, float to, float duration, bool richText = true) => ZolmoTextMesh.TextTyper(text, from, to, duration, richText);
}
