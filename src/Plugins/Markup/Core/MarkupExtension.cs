using System.Numerics;

namespace Quv.UI.Markup;

/// <summary>The markup of <see cref="Zintel"/> as extension calls on texts and on any object.</summary>
public static class MarkupExtension
{
    /// <summary><see cref="Zintel.Create"/> of the text.</summary>
    public static string? ToMarkup(this string? str, params MarkupAdapter[] markups) => Zintel.Create(str, markups);

    /// <summary>
    /// The text in a colour tag: "&lt;color=#rrggbbaa&gt;" + text + "&lt;/color&gt;". Coloured log lines
    /// take this path on every call, so it writes straight into the shared builder and allocates only
    /// the result.
    /// </summary>
    public static string ToMarkup(this string? str, Vector4 color) => MarkupAdapter.WrapColor(str, color.X, color.Y, color.Z, color.W);

    /// <summary>The same as <see cref="ToMarkup(string?, Vector4)"/>.</summary>
    public static string Color(this string? str, Vector4 color) => MarkupAdapter.WrapColor(str, color.X, color.Y, color.Z, color.W);

    public static string? Bold(this string? str) => Zintel.Bold.ToString(str);

    public static string? Italic(this string? str) => Zintel.Italic.ToString(str);

    /// <summary><see cref="Zintel.Create"/> of the object's own text form; <paramref name="obj"/> must not be null.</summary>
    public static string? ToMarkup(this object obj, params MarkupAdapter[] markups)
    {
        return Zintel.Create(obj.ToString(), markups);
    }

    /// <summary>The object's own text form in a colour tag; <paramref name="obj"/> must not be null.</summary>
    public static string ToMarkup(this object obj, Vector4 color)
    {
        return MarkupAdapter.WrapColor(obj.ToString(), color.X, color.Y, color.Z, color.W);
    }
}
