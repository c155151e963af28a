using System.Globalization;
using System.Text;

namespace Quv.UI.Markup;

/// <summary>
/// The colour text of a tag: "#" and the channels r, g, b, a, each times 255 in single precision,
/// truncated toward zero and written as lower-case hexadecimal of at least two digits.
/// </summary>
/// <remarks>
/// Channels are not clamped, so an HDR channel above 1 writes three digits and a negative one the
/// eight-digit two's-complement form; this is the documented form of the tag text and is kept.
/// </remarks>
internal static class ColorText
{
    private static StringBuilder? colorBuilder;

    private static StringBuilder ColorBuilder => colorBuilder ??= new StringBuilder(16);

    /// <summary>The colour text as a new string, built in the shared colour builder.</summary>
    public static string Build(float r, float g, float b, float a)
    {
        StringBuilder builder = ColorBuilder;
        lock (builder)
        {
            builder.Clear();
            Append(builder, r, g, b, a);
            return builder.ToString();
        }
    }

    /// <summary>Appends the colour text to <paramref name="builder"/> (the caller holds its lock).</summary>
    public static void Append(StringBuilder builder, float r, float g, float b, float a)
    {
        builder.Append('#');
        AppendChannel(builder, r);
        AppendChannel(builder, g);
        AppendChannel(builder, b);
        AppendChannel(builder, a);
    }

    /// <summary>Appends one channel: times 255 in single precision, truncated, at least two hexadecimal digits.</summary>
    public static void AppendChannel(StringBuilder builder, float channel)
    {
        float scaled = channel * 255f;
        int value = (int)scaled;
        if ((uint)value <= 0xff)
        {
            builder.Append(Digits[value >> 4]).Append(Digits[value & 0xf]);
            return;
        }

        builder.Append(value.ToString("x2", CultureInfo.InvariantCulture));
    }

    private static readonly char[] Digits = "0123456789abcdef".ToCharArray();
}
