using System.Text;

namespace Quv.UI.Markup;

/// <summary>
/// The marks of one rich-text tag: either a pair (<see cref="LeftMark"/>, <see cref="RightMark"/>)
/// that wraps a text, or a <see cref="SingleMark"/> that replaces it (sprites, spaces, positions).
/// </summary>
/// <remarks>
/// Adapters are immutable, so the ready ones of <see cref="Zintel"/> are shared by every caller on any
/// thread. Wrapping joins the parts in one shared builder under its lock; the lock is released when an
/// error interrupts the join, and the error goes on to the caller.
/// </remarks>
public class MarkupAdapter
{
    private static StringBuilder? adapterBuilder;

    /// <summary>An adapter that replaces any text by <paramref name="singleMark"/>.</summary>
    public MarkupAdapter(string? singleMark)
    {
        SingleMark = singleMark;
    }

    /// <summary>An adapter that wraps a text between <paramref name="leftMark"/> and <paramref name="rightMark"/>.</summary>
    public MarkupAdapter(string? leftMark, string? rightMark)
    {
        LeftMark = leftMark;
        RightMark = rightMark;
    }

    /// <summary>The opening tag of a pair.</summary>
    public string? LeftMark { get; }

    /// <summary>The closing tag of a pair.</summary>
    public string? RightMark { get; }

    /// <summary>The tag that stands alone; when set (not empty) the text itself is dropped.</summary>
    public string? SingleMark { get; }

    // Created without a lock on first use: two threads racing here each get a builder, and the one
    // stored last is shared from then on; both are used only under their own lock.
    private static StringBuilder AdapterBuilder => adapterBuilder ??= new StringBuilder(128);

    /// <summary>
    /// <see cref="SingleMark"/> alone when it is set; otherwise <see cref="LeftMark"/> + <paramref name="str"/> +
    /// <see cref="RightMark"/>, a missing part contributing nothing.
    /// </summary>
    public virtual string ToString(string? str)
    {
        if (!string.IsNullOrEmpty(SingleMark))
        {
            return SingleMark;
        }

        return Wrap(LeftMark, str, RightMark);
    }

    /// <summary>Joins three parts in the shared builder.</summary>
    internal static string Wrap(string? left, string? middle, string? right)
    {
        StringBuilder builder = AdapterBuilder;
        lock (builder)
        {
            builder.Clear();
            builder.Append(left).Append(middle).Append(right);
            return builder.ToString();
        }
    }

    /// <summary>Wraps <paramref name="str"/> in a colour tag without making an adapter: the fast path of coloured log lines.</summary>
    internal static string WrapColor(string? str, float r, float g, float b, float a)
    {
        StringBuilder builder = AdapterBuilder;
        lock (builder)
        {
            builder.Clear();
            builder.Append("<color=");
            ColorText.Append(builder, r, g, b, a);
            builder.Append('>').Append(str).Append("</color>");
            return builder.ToString();
        }
    }
}
