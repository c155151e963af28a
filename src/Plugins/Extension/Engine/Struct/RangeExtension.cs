using Engine;

namespace Quv.Extension;

public static class RangeExtension
{
    public static void Deconstruct(this RangeInt range, out int start, out int length)
    {
        start = range.Start;
        length = range.Length;
    }

    public static RangeInt With(this RangeInt range, int? start = null, int? length = null) => new(start ?? range.Start, length ?? range.Length);
}
