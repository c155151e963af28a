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
    /// <summary>The number of layers, 32: one bit of the mask per layer.</summary>
    public const int LayerCount = Layers.Count;

    /// <summary>
    /// Makes a mask from raw bits (bit i is layer i); pass <c>1 &lt;&lt; layer</c> for a single layer, not the layer
    /// index.
    /// </summary>
    public LayerMask(int value)
    {
        Value = value;
    }

    /// <summary>The raw bits: bit i is layer i; -1 holds every layer, 0 none.</summary>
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

    /// <summary>The raw bits, so a mask goes wherever an int mask is taken.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>Raw bits as a mask; an int read as a mask is bits, not a layer index.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>True when both hold the same layers.</summary>
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    /// <summary>True when the masks hold different layers.</summary>
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    /// <summary>True when both hold the same layers.</summary>
    public readonly bool Equals(LayerMask other) => Value == other.Value;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    /// <summary>The raw bits.</summary>
    public override readonly int GetHashCode() => Value;

    /// <summary>The raw bits as a decimal number in the invariant culture (layers 0 and 5 give "33").</summary>
    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
