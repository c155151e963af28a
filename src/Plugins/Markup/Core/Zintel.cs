using System;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quv.UI.Markup;

/// <summary>
/// Rich-text markup for the engine's text components and the log: ready adapters for the plain tags,
/// factories for the tags with arguments, and <see cref="Create"/>, which applies adapters to a text.
/// </summary>
/// <remarks>
/// <para>Colours are taken as <see cref="Vector4"/> with X = red, Y = green, Z = blue, W = alpha (0..1),
/// so this library needs nothing but the base library; the engine's colour converts to it implicitly.</para>
/// <para>Numbers inside tags are written in the invariant culture: the tags are read back by the text
/// engine, which expects a decimal point whatever the user's culture.</para>
/// <para>Each tag text is joined in one shared builder under its lock, so markup may be built on any
/// thread. The ready adapters are made once, when the class is first used, and only read afterwards.</para>
/// </remarks>
public static class Zintel
{
    private static StringBuilder? stringBuilder;

    static Zintel()
    {
        Red = ColorAdapter(1f, 0f, 0f, 1f);
        Green = ColorAdapter(0f, 1f, 0f, 1f);
        Blue = ColorAdapter(0f, 0f, 1f, 1f);
        White = ColorAdapter(1f, 1f, 1f, 1f);
        Black = ColorAdapter(0f, 0f, 0f, 1f);
        Yellow = ColorAdapter(1f, 0.9215686f, 0.01568628f, 1f);
        Cyan = ColorAdapter(0f, 1f, 1f, 1f);
        Magenta = ColorAdapter(1f, 0f, 1f, 1f);
        Gray = ColorAdapter(0.5f, 0.5f, 0.5f, 1f);
        Clear = ColorAdapter(0f, 0f, 0f, 0f);
        Bold = new MarkupAdapter("<b>", "</b>");
        Italic = new MarkupAdapter("<i>", "</i>");
        AlignLeft = new MarkupAdapter("<align=\"left\">", "</align>");
        AlignCenter = new MarkupAdapter("<align=\"center\">", "</align>");
        AlignRight = new MarkupAdapter("<align=\"right\">", "</align>");
        Lowercase = new MarkupAdapter("<lowercase>", "</lowercase>");
        Uppercase = new MarkupAdapter("<uppercase>", "</uppercase>");
        AllCaps = new MarkupAdapter("<allcaps>", "</allcaps>");
        SmallCaps = new MarkupAdapter("<smallcaps>", "</smallcaps>");
        Noparse = new MarkupAdapter("<noparse>", "</noparse>");
        NoBreakingSpaces = new MarkupAdapter("<nobr>", "</nobr>");
        PageBreak = new MarkupAdapter("<page>", "</page>");
        Underline = new MarkupAdapter("<u>", "</u>");
        Strikethrough = new MarkupAdapter("<s>", "</s>");
        Superscript = new MarkupAdapter("<sup>", "</sup>");
        Subscript = new MarkupAdapter("<sub>", "</sub>");
    }

    public static MarkupAdapter Red { get; }

    public static MarkupAdapter Green { get; }

    public static MarkupAdapter Blue { get; }

    public static MarkupAdapter White { get; }

    public static MarkupAdapter Black { get; }

    /// <summary>The warm yellow (1, 0.9215686, 0.01568628): "#ffea04ff".</summary>
    public static MarkupAdapter Yellow { get; }

    public static MarkupAdapter Cyan { get; }

    public static MarkupAdapter Magenta { get; }

    /// <summary>Half grey: "#7f7f7fff" (127.5 truncated).</summary>
    public static MarkupAdapter Gray { get; }

    /// <summary>Transparent black: "#00000000".</summary>
    public static MarkupAdapter Clear { get; }

    public static MarkupAdapter Bold { get; }

    public static MarkupAdapter Italic { get; }

    public static MarkupAdapter AlignLeft { get; }

    public static MarkupAdapter AlignCenter { get; }

    public static MarkupAdapter AlignRight { get; }

    public static MarkupAdapter Lowercase { get; }

    public static MarkupAdapter Uppercase { get; }

    public static MarkupAdapter AllCaps { get; }

    public static MarkupAdapter SmallCaps { get; }

    public static MarkupAdapter Noparse { get; }

    public static MarkupAdapter NoBreakingSpaces { get; }

    public static MarkupAdapter PageBreak { get; }

    public static MarkupAdapter Underline { get; }

    public static MarkupAdapter Strikethrough { get; }

    public static MarkupAdapter Superscript { get; }

    public static MarkupAdapter Subscript { get; }

    private static StringBuilder StringBuilder => stringBuilder ??= new StringBuilder(64);

    /// <summary>
    /// Applies <paramref name="markups"/> in array order, each to the result of the one before, so the
    /// first adapter is the innermost tag. No adapter gives <paramref name="str"/> unchanged.
    /// </summary>
    public static string? Create(string? str, params MarkupAdapter[] markups)
    {
        for (int i = 0; i < markups.Length; i++)
        {
            str = markups[i].ToString(str);
        }

        return str;
    }

    /// <summary><see cref="Create"/> with one <see cref="Size(int)"/> adapter.</summary>
    public static string? Size(string? str, int size) => Create(str, Size(size));

    /// <summary>"&lt;color=#rrggbbaa&gt;" ... "&lt;/color&gt;".</summary>
    public static MarkupAdapter Color(Vector4 color) => new(Tag("<color=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"), "</color>");

    /// <summary>"&lt;size=N&gt;", N raised to 1 when below 2.</summary>
    public static MarkupAdapter Size(int size) => new(Tag("<size=", size < 2 ? 1 : size, ">"), "</size>");

    /// <summary>"&lt;size=N unit&gt;", no lower limit.</summary>
    public static MarkupAdapter Size(int size, SizeFormat format) => new(Tag("<size=", size, Unit(format), ">"), "</size>");

    /// <summary>"&lt;material=index&gt;", a negative index written as 0.</summary>
    public static MarkupAdapter Material(int index) => new(Tag("<material=", Math.Max(index, 0), ">"), "</material>");

    /// <summary>A quad from a material; closed by "&lt;/material&gt;" as the tag set expects.</summary>
    public static MarkupAdapter Quad(int materialIndex, float size, float x, float y, float width, float height)
    {
        string left = Tag(
            "<quad material=", Math.Max(materialIndex, 0),
            " size=", size,
            " x=", x,
            " y=", y,
            " width=", width,
            " height=", height,
            ">");
        return new MarkupAdapter(left, "</material>");
    }

    /// <summary>A quad by name, a negative size written as 0.</summary>
    public static MarkupAdapter Quad(string? name, float size, float x, float y, float width, float height)
    {
        string left = Tag(
            "<quad name=", name,
            " size=", Math.Max(size, 0f),
            " x=", x,
            " y=", y,
            " width=", width,
            " height=", height,
            ">");
        return new MarkupAdapter(left, "</quad>");
    }

    /// <summary>"&lt;alpha=#hh&gt;", the alpha clamped to 0..1, times 255, truncated.</summary>
    public static MarkupAdapter Alpha(float alpha)
    {
        float clamped = alpha < 0f ? 0f : alpha > 1f ? 1f : float.IsNaN(alpha) ? 0f : alpha;
        string digits = ((int)(clamped * 255f)).ToString("x2", CultureInfo.InvariantCulture);
        return new MarkupAdapter(Tag("<alpha=#", digits, ">"), "</alpha>");
    }

    public static MarkupAdapter CharacterSpace(float size, SizeFormat format) => new(Tag("<cspace=", size, Unit(format), ">"), "</cspace>");

    public static MarkupAdapter Font(string? fontAssetName) => new(Tag("<font=\"", fontAssetName, "\">"), "</font>");

    /// <summary>Written as "&lt;indent=N unit&gt;" ... "&lt;/indent&gt;".</summary>
    public static MarkupAdapter Indentation(float size, SizeFormat format) => new(Tag("<indent=", size, Unit(format), ">"), "</indent>");

    public static MarkupAdapter LineHeight(float percentages) => new(Tag("<line-height=", percentages, "%>"), "</line-height>");

    public static MarkupAdapter LineIndentation(float size, SizeFormat format) => new(Tag("<line-indent=", size, Unit(format), ">"), "</line-indent>");

    public static MarkupAdapter Link(string? id) => new(Tag("<link=\"", id, "\">"), "</link>");

    public static MarkupAdapter Margin(float size, SizeFormat format) => new(Tag("<margin=", size, Unit(format), ">"), "</margin>");

    /// <summary>A highlight behind the text, closed by "&lt;/mark&gt;".</summary>
    public static MarkupAdapter Mark(Vector4 color) => new(Tag("<mark=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"), "</mark>");

    public static MarkupAdapter MonoSpace(float size, SizeFormat format) => new(Tag("<mspace=", size, Unit(format), ">"), "</mspace>");

    public static MarkupAdapter Width(int size, SizeFormat format) => new(Tag("<width=", size, Unit(format), ">"), "</width>");

    public static MarkupAdapter Style(string? style) => new(Tag("<style=\"", style, "\">"), "</style>");

    public static MarkupAdapter HorizontalPosition(int size, SizeFormat format) => new(Tag("<pos=", size, Unit(format), ">"));

    public static MarkupAdapter HorizontalSpace(int size, SizeFormat format) => new(Tag("<space=", size, Unit(format), ">"));

    public static MarkupAdapter VerticalOffset(int size, SizeFormat format) => new(Tag("<voffset=", size, Unit(format), ">"));

    public static MarkupAdapter Sprite(string? assetName, string? spriteName) => new(Tag("<sprite=", assetName, " name=", spriteName, ">"));

    public static MarkupAdapter Sprite(string? assetName, int index) => new(Tag("<sprite=", assetName, " index=", index, ">"));

    public static MarkupAdapter Sprite(string? spriteName) => new(Tag("<sprite= name=", spriteName, ">"));

    public static MarkupAdapter Sprite(int index) => new(Tag("<sprite=", index, ">"));

    public static MarkupAdapter Sprite(string? assetName, string? spriteName, Vector4 color) =>
        new(Tag("<sprite=", assetName, " name=", spriteName, " color=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"));

    public static MarkupAdapter Sprite(string? assetName, int index, Vector4 color) =>
        new(Tag("<sprite=", assetName, " index=", index, " color=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"));

    public static MarkupAdapter Sprite(string? spriteName, Vector4 color) =>
        new(Tag("<sprite= name=", spriteName, " color=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"));

    public static MarkupAdapter Sprite(int index, Vector4 color) =>
        new(Tag("<sprite=", index, " color=", ColorText.Build(color.X, color.Y, color.Z, color.W), ">"));

    /// <summary>The unit text of a size format: none, "em" or "%"; none for any other value.</summary>
    internal static string? Unit(SizeFormat format) => format switch
    {
        SizeFormat.Pixels => string.Empty,
        SizeFormat.FontUnits => "em",
        SizeFormat.Percentages => "%",
        _ => null,
    };

    private static MarkupAdapter ColorAdapter(float r, float g, float b, float a) => new(Tag("<color=", ColorText.Build(r, g, b, a), ">"), "</color>");

    // The pieces are joined under the builder's lock; a null piece appends nothing, a number its
    // invariant text. The lock is released by the lock statement also when an append throws.
    private static string Tag(params object?[] pieces)
    {
        StringBuilder builder = StringBuilder;
        lock (builder)
        {
            builder.Clear();
            for (int i = 0; i < pieces.Length; i++)
            {
                switch (pieces[i])
                {
                    case null:
                        break;
                    case string text:
                        builder.Append(text);
                        break;
                    case int number:
                        builder.Append(number.ToString(CultureInfo.InvariantCulture));
                        break;
                    case float number:
                        builder.Append(number.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        builder.Append(Convert.ToString(pieces[i], CultureInfo.InvariantCulture));
                        break;
                }
            }

            return builder.ToString();
        }
    }
}
