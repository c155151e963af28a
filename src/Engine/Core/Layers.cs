using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// The 32 layer names. The built-in ones are "Default" 0, "TransparentFX" 1, "Ignore Raycast" 2,
/// "Water" 4 and "UI" 5; the others are unnamed until the game names them at start-up (names are not
/// saved: they belong to the code that uses them).
/// </summary>
public static class Layers
{
    /// <summary>The number of layers; indices are 0..31.</summary>
    public const int Count = 32;

    private static readonly string[] Names = new string[Count];

    static Layers()
    {
        ResetForTests();
    }

    /// <summary>The index of the layer named <paramref name="name"/> (ordinal), or -1 when none has that name.</summary>
    public static int NameToIndex(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of layer <paramref name="index"/>; "" when unnamed or out of range.</summary>
    public static string IndexToName(int index)
    {
        return index >= 0 && index < Count ? Names[index] : string.Empty;
    }

    /// <summary>Names layer <paramref name="index"/> (0..31); null or "" makes it unnamed.</summary>
    public static void SetName(int index, string? name)
    {
        if (index < 0 || index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A layer index is 0.." + (Count - 1).ToString(CultureInfo.InvariantCulture) + ".");
        }

        Names[index] = name ?? string.Empty;
    }

    internal static void ResetForTests()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
