using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A set of the 32 object layers as a bit mask (bit i is layer i), interchangeable with int. Names
/// come from the engine's one layer-name table, <see cref="Layers"/>; lookups are exact
/// (case-sensitive), unknown names give -1 and unnamed layers "".
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = Layers.Count;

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
    public static int NameToLayer(string? layerName) => Layers.NameToIndex(layerName);

    /// <summary>The name of the layer, or "" when it is unnamed or out of range.</summary>
    public static string LayerToName(int layer) => Layers.IndexToName(layer);

    /// <summary>True when bit <paramref name="layer"/> is set.</summary>
    public readonly bool Contains(int layer) => layer >= 0 && layer < LayerCount && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
