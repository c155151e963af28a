using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A set of the 32 object layers as a bit mask (bit i is layer i), interchangeable with int. The
/// layer-name table lives here too: layers 0..31, with the built-in names "Default" 0,
/// "TransparentFX" 1, "Ignore Raycast" 2, "Water" 4 and "UI" 5; the game names the others with
/// <see cref="SetLayerName"/>. Name lookups are exact (case-sensitive).
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = new string[LayerCount];

    static LayerMask()
    {
        ResetForTests();
    }

    public LayerMask(int value)
    {
        Value = value;
    }

    public int Value { readonly get; set; }

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer != -1)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName))
        {
            return -1;
        }

        for (int i = 0; i < LayerCount; i++)
        {
            if (string.Equals(Names[i], layerName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of the layer, or "" when it is unnamed or out of range.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < LayerCount ? Names[layer] : string.Empty;

    /// <summary>Names a layer (an empty name clears it).</summary>
    public static void SetLayerName(int layer, string? name)
    {
        if (layer < 0 || layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be in 0..31.");
        }

        Names[layer] = name ?? string.Empty;
    }

    /// <summary>True when bit <paramref name="layer"/> is set.</summary>
    public readonly bool Contains(int layer) => layer >= 0 && layer < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>Restores the built-in layer names.</summary>
    internal static void ResetForTests()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
