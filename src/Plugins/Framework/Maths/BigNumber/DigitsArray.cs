using System;

namespace Quv.Maths;

/// <summary>
/// The value store of one <see cref="BigInteger"/>: 32-bit digits in two's complement, least
/// significant first, always allocated one digit longer than asked for so the top element carries
/// the sign. <see cref="DataUsed"/> counts the significant digits; the indexer reads every digit above
/// them as the sign extension, so a value reads the same at any width.
/// </summary>
public class DigitsArray
{
    public static readonly uint AllBits = 0xFFFFFFFF;
    public static readonly uint HiBitSet = 0x80000000;

    private uint[] m_data;
    private int m_dataUsed;

    public DigitsArray(int size)
        : this(size, 0)
    {
    }

    public DigitsArray(int size, int used)
    {
        m_data = Array.Empty<uint>();
        Allocate(size, used);
    }

    /// <summary>A store holding a copy of <paramref name="copyFrom"/> (read as a non-negative number).</summary>
    public DigitsArray(uint[] copyFrom)
    {
        m_data = Array.Empty<uint>();
        Allocate(copyFrom.Length);
        CopyFrom(copyFrom, 0, 0, copyFrom.Length);
        ResetDataUsed();
    }

    /// <summary>A copy of another store with its used count.</summary>
    public DigitsArray(DigitsArray copyFrom)
    {
        m_data = (uint[])copyFrom.m_data.Clone();
        m_dataUsed = copyFrom.m_dataUsed;
    }

    // Takes ownership of a finished two's complement array (its last element carries the sign).
    internal DigitsArray(uint[] data, bool owned)
    {
        _ = owned;
        m_data = data;
        ResetDataUsed();
    }

    public static int DataSizeOf => sizeof(uint);

    public static int DataSizeBits => sizeof(uint) * 8;

    /// <summary>The number of significant digits.</summary>
    public int DataUsed
    {
        get => m_dataUsed;
        set => m_dataUsed = value;
    }

    /// <summary>The length of the digit array.</summary>
    public int Count => m_data.Length;

    /// <summary>Whether the top bit of the last digit is set.</summary>
    public bool IsNegative => (m_data[^1] & HiBitSet) == HiBitSet;

    public bool IsZero => m_dataUsed == 0 || (m_dataUsed == 1 && m_data[0] == 0);

    /// <summary>Digit <paramref name="index"/>; above the used digits, the sign extension (reading), or the array itself (writing).</summary>
    public uint this[int index]
    {
        get
        {
            if (index < m_dataUsed)
            {
                return m_data[index];
            }

            return IsNegative ? AllBits : 0u;
        }

        set => m_data[index] = value;
    }

    internal uint[] Data => m_data;

    /// <summary>A fresh zero array of <paramref name="size"/> + 1 digits.</summary>
    public void Allocate(int size) => Allocate(size, 0);

    /// <summary>A fresh zero array of <paramref name="size"/> + 1 digits with <paramref name="used"/> digits counted.</summary>
    public void Allocate(int size, int used)
    {
        m_data = new uint[size + 1];
        m_dataUsed = used;
    }

    /// <summary>Copies <paramref name="length"/> digits of <paramref name="source"/> from <paramref name="sourceOffset"/> into this store from digit <paramref name="offset"/>.</summary>
    public void CopyFrom(uint[] source, int sourceOffset, int offset, int length) => Array.Copy(source, sourceOffset, m_data, offset, length);

    /// <summary>Copies the first <paramref name="length"/> digits into <paramref name="array"/> from <paramref name="offset"/>.</summary>
    public void CopyTo(uint[] array, int offset, int length) => Array.Copy(m_data, 0, array, offset, length);

    /// <summary>
    /// Re-derives <see cref="DataUsed"/>: a negative value keeps one all-ones sign digit above its top
    /// digit that is not all ones; a non-negative one drops its zero top digits (at least one remains).
    /// </summary>
    public void ResetDataUsed()
    {
        m_dataUsed = m_data.Length;
        if (IsNegative)
        {
            while (m_dataUsed > 1 && m_data[m_dataUsed - 1] == AllBits)
            {
                m_dataUsed--;
            }

            m_dataUsed = Math.Min(m_dataUsed + 1, m_data.Length);
        }
        else
        {
            while (m_dataUsed > 1 && m_data[m_dataUsed - 1] == 0)
            {
                m_dataUsed--;
            }
        }
    }

    /// <summary>Shifts the whole array left in place by <paramref name="shiftCount"/> bits (bits past the top are lost); the new used count.</summary>
    public int ShiftLeft(int shiftCount)
    {
        ShiftLeft(m_data, m_data, shiftCount);
        ResetDataUsed();
        return m_dataUsed;
    }

    /// <summary>Shifts the whole array right in place by <paramref name="shiftCount"/> bits, zeros coming in at the top (bits past the bottom are lost); the new used count.</summary>
    public int ShiftRight(int shiftCount)
    {
        int words = shiftCount / 32;
        int bits = shiftCount % 32;
        int length = m_data.Length;
        for (int i = 0; i < length; i++)
        {
            int from = i + words;
            uint low = from < length ? m_data[from] >> bits : 0u;
            uint high = bits != 0 && from + 1 < length ? m_data[from + 1] << (32 - bits) : 0u;
            m_data[i] = low | high;
        }

        ResetDataUsed();
        return m_dataUsed;
    }

    /// <summary>Shifts left by <paramref name="shiftCount"/> bits into a new array long enough to lose nothing; the new used count.</summary>
    public int ShiftLeftWithoutOverflow(int shiftCount)
    {
        var grown = new uint[m_data.Length + (shiftCount / 32) + 1];
        Array.Copy(m_data, grown, m_data.Length);
        if (IsNegative)
        {
            Array.Fill(grown, AllBits, m_data.Length, grown.Length - m_data.Length);
        }

        ShiftLeft(grown, grown, shiftCount);
        m_data = grown;
        ResetDataUsed();
        return m_dataUsed;
    }

    private static void ShiftLeft(uint[] source, uint[] target, int shiftCount)
    {
        int words = shiftCount / 32;
        int bits = shiftCount % 32;
        for (int i = target.Length - 1; i >= 0; i--)
        {
            int from = i - words;
            uint high = from >= 0 ? source[from] << bits : 0u;
            uint low = bits != 0 && from - 1 >= 0 ? source[from - 1] >> (32 - bits) : 0u;
            target[i] = high | low;
        }
    }
}
