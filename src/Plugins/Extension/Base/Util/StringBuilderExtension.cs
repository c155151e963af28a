using System.Text;

namespace Quv.Extension;

public static class StringBuilderExtension
{
    /// <summary>Reverses the content in place one 16-bit unit at a time (a surrogate pair comes out swapped).</summary>
    public static StringBuilder Reverse(this StringBuilder builder)
    {
        for (int i = 0, j = builder.Length - 1; i < j; i++, j--)
        {
            (builder[i], builder[j]) = (builder[j], builder[i]);
        }

        return builder;
    }

    /// <summary>On a builder variable the builder's own <c>Clear</c> runs (same effect).</summary>
    public static StringBuilder Clear(this StringBuilder builder) => builder.Remove(0, builder.Length);
}
