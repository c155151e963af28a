/*
 * Turns Color32, byte, ushort, short, uint and ulong ranges into tweens over Color, int or long,
 * then converts each sample back before the caller's callback gets it. The overloads with plain
 * ends convert them once, at the call, while the getter overloads wrap both getters in lambdas, so
 * nothing is read until those lambdas are invoked. Integer samples return through unchecked casts
 * that keep the low bits, whereas colour samples are clamped and rounded by ToColor32.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Free value builders for the kinds without a tweener of their own: the value is carried by the
/// integer, long or colour tweener and converted at the edges only, by small adapters that live as
/// long as the tweener holds them.
/// </summary>
public static partial class Zolmo
{
    /// <summary>
    /// Samples stay float colours inside the tweener and only the copy handed to onValue is rounded
    /// to bytes.
    /// </summary>
    public static TweenColor Value(Color32 from, Color32 to, float duration, Action<Color32> onValue)
        => FreeValue<TweenColor, Color>(ToColor(from), ToColor(to), duration, value => onValue(ToColor32(value)));

    public static TweenColor Value(Func<Color32> fromGetter, Func<Color32> toGetter, float duration, Action<Color32> onValue)
        => FreeValue<TweenColor, Color>(() => ToColor(fromGetter()), () => ToColor(toGetter()), duration, value => onValue(ToColor32(value)));

    /// <summary>
    /// An int sample outside 0..255 wraps instead of throwing: 260 reaches onValue as 4 and -1 as
    /// 255.
    /// </summary>
    public static TweenInteger Value(byte from, byte to, float duration, Action<byte> onValue)
        => FreeValue<TweenInteger, int>(from, to, duration, value => onValue(unchecked((byte)value)));

    public static TweenInteger Value(Func<byte> fromGetter, Func<byte> toGetter, float duration, Action<byte> onValue)
        => FreeValue<TweenInteger, int>(() => fromGetter(), () => toGetter(), duration, value => onValue(unchecked((byte)value)));

    public static TweenInteger Value(ushort from, ushort to, float duration, Action<ushort> onValue)
        => FreeValue<TweenInteger, int>(from, to, duration, value => onValue(unchecked((ushort)value)));

    public static TweenInteger Value(Func<ushort> fromGetter, Func<ushort> toGetter, float duration, Action<ushort> onValue)
        => FreeValue<TweenInteger, int>(() => fromGetter(), () => toGetter(), duration, value => onValue(unchecked((ushort)value)));

    /// <summary>
    /// Wraps past the ends of short: 32768 arrives as -32768.
    /// </summary>
    public static TweenInteger Value(short from, short to, float duration, Action<short> onValue)
        => FreeValue<TweenInteger, int>(from, to, duration, value => onValue(unchecked((short)value)));

    public static TweenInteger Value(Func<short> fromGetter, Func<short> toGetter, float duration, Action<short> onValue)
        => FreeValue<TweenInteger, int>(() => fromGetter(), () => toGetter(), duration, value => onValue(unchecked((short)value)));

    /// <summary>
    /// Ends above int.MaxValue travel as negative ints with the same bits: 3000000000 enters as
    /// -1294967296 and the callback's cast gives 3000000000 back.
    /// </summary>
    public static TweenInteger Value(uint from, uint to, float duration, Action<uint> onValue)
        => FreeValue<TweenInteger, int>(unchecked((int)from), unchecked((int)to), duration, value => onValue(unchecked((uint)value)));

    public static TweenInteger Value(Func<uint> fromGetter, Func<uint> toGetter, float duration, Action<uint> onValue)
        => FreeValue<TweenInteger, int>(() => unchecked((int)fromGetter()), () => unchecked((int)toGetter()), duration, value => onValue(unchecked((uint)value)));

    /// <summary>
    /// Same bit-for-bit trip through long: ulong.MaxValue enters as -1 and comes back as
    /// ulong.MaxValue.
    /// </summary>
    public static TweenLong Value(ulong from, ulong to, float duration, Action<ulong> onValue)
        => FreeValue<TweenLong, long>(unchecked((long)from), unchecked((long)to), duration, value => onValue(unchecked((ulong)value)));

    public static TweenLong Value(Func<ulong> fromGetter, Func<ulong> toGetter, float duration, Action<ulong> onValue)
        => FreeValue<TweenLong, long>(() => unchecked((long)fromGetter()), () => unchecked((long)toGetter()), duration, value => onValue(unchecked((ulong)value)));

    /// <summary>Each channel byte b enters as b / 255, so 255 is exactly 1.</summary>
    internal static Color ToColor(Color32 color) => new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>Per channel: clamp to 0..1, times 255, round half to even.</summary>
    internal static Color32 ToColor32(Color color) => new Color32(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel)
    {
        // Clamping comes before the cast because a float outside the byte range has no defined
        // result there: 1.2 becomes 1 and then 255.
        float clamped = channel < 0f ? 0f : channel > 1f ? 1f : channel;
        // 0.5 gives 127.5, which rounds to the even 128; a bare cast would cut it to 127.
        return (byte)MathF.Round(clamped * 255f, MidpointRounding.ToEven);
    }
}
