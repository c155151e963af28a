using System;
using System.Runtime.CompilerServices;

namespace Quv.Extension;

/// <summary>Flags, flag tests, exact-name parsing and positions of enumeration members.</summary>
public static class EnumExtension
{
    /// <summary>The numbers combined by bitwise or, in 32 bits (a number outside that range raises the overflow error).</summary>
    public static T SetFlags<T>(this T enumValue, params T[] flags) where T : struct, Enum
    {
        int combined = Convert.ToInt32(enumValue);
        foreach (T flag in flags)
        {
            combined |= Convert.ToInt32(flag);
        }

        return (T)Enum.ToObject(typeof(T), combined);
    }

    public static T SetFlag<T>(this T enumValue, T flag) where T : struct, Enum => SetFlags(enumValue, flag);

    public static T ClearFlags<T>(this T enumValue, params T[] flags) where T : struct, Enum
    {
        int combined = Convert.ToInt32(enumValue);
        foreach (T flag in flags)
        {
            combined &= ~Convert.ToInt32(flag);
        }

        return (T)Enum.ToObject(typeof(T), combined);
    }

    public static T ClearFlag<T>(this T enumValue, T flag) where T : struct, Enum => ClearFlags(enumValue, flag);

    /// <summary>
    /// Takes the flag's number as a BIT POSITION (modulo 32), not as a mask: 6 contains 2 (bit 2) but
    /// not 4. Callers rely on this; for a mask test use <see cref="ContainsFlagUnsafe{T}"/>.
    /// </summary>
    public static bool ContainsFlag<T>(this T enumValue, T flag) where T : struct, Enum
    {
        int value = Convert.ToInt32(enumValue);
        int position = Convert.ToInt32(flag);
        return (((uint)value >> (position & 31)) & 1) == 1;
    }

    /// <summary>Takes the flag as a mask: true when the two share a set bit, in the storage width of T.</summary>
    public static bool ContainsFlagUnsafe<T>(this T enumValue, T flag) where T : struct, Enum
    {
        switch (Unsafe.SizeOf<T>())
        {
            case 1:
                return (Unsafe.As<T, byte>(ref enumValue) & Unsafe.As<T, byte>(ref flag)) != 0;
            case 2:
                return (Unsafe.As<T, ushort>(ref enumValue) & Unsafe.As<T, ushort>(ref flag)) != 0;
            case 4:
                return (Unsafe.As<T, uint>(ref enumValue) & Unsafe.As<T, uint>(ref flag)) != 0;
            case 8:
                return (Unsafe.As<T, ulong>(ref enumValue) & Unsafe.As<T, ulong>(ref flag)) != 0;
            default:
                throw new Exception("Size does not match a known Enum backing type.");
        }
    }

    /// <summary>The member of exactly that name (case and blanks count; numbers do not); the zero value otherwise.</summary>
    public static T FromString<T>(this T enumValue, string strValue) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), strValue) ? Enum.Parse<T>(strValue) : default;

    public static bool TryParse<T>(this T enumValue, string strValue, out T returnValue) where T : struct, Enum
    {
        returnValue = default;
        if (!Enum.IsDefined(typeof(T), strValue))
        {
            return false;
        }

        returnValue = Enum.Parse<T>(strValue);
        return true;
    }

    /// <summary>The position of the first member numbered <paramref name="intValue"/> in the platform's value order (unsigned magnitude); T must have 32-bit signed storage.</summary>
    public static int EnumIndex<T>(this T enumValue, int intValue) where T : struct, Enum
    {
        Array values = Enum.GetValues(typeof(T));
        for (int i = 0; i < values.Length; i++)
        {
            if ((int)values.GetValue(i)! == intValue)
            {
                return i;
            }
        }

        return -1;
    }

    public static int EnumIndex<T>(this T enumValue, byte byteValue) where T : struct, Enum
    {
        Array values = Enum.GetValues(typeof(T));
        for (int i = 0; i < values.Length; i++)
        {
            if ((byte)values.GetValue(i)! == byteValue)
            {
                return i;
            }
        }

        return -1;
    }
}
