using System.Collections.Generic;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Layer masks: bit tests, the highest layer of a mask, and conversions between masks and layer names.
/// </summary>
/// <remarks>
/// <para>Bits are tested unsigned, so layer 31 (the sign bit) counts like any other layer, and
/// <see cref="GetLayerIndex"/> of a mask with bit 31 set is 31.</para>
/// <para>A name that is not in the engine's layer table is skipped with a warning naming it (it never
/// sets a bit). The two-mask <see cref="Contains(LayerMask, LayerMask)"/> asks whether every layer of
/// the second mask is in the first. The mask's own <c>Contains(int)</c> wins for calls on a mask (a
/// second mask converts to an int there), so both <c>Contains</c> forms here are called by class name.</para>
/// </remarks>
public static class LayerMaskExtension
{
    /// <summary>True when bit <paramref name="layerIndex"/> (0..31) is set; false for any other index.</summary>
    public static bool Contains(this LayerMask layerMask, int layerIndex) =>
        (uint)layerIndex < 32u && (unchecked((uint)layerMask.Value) & (1u << layerIndex)) != 0u;

    /// <summary>True when every layer of <paramref name="otherLayerMask"/> is in <paramref name="layerMask"/>.</summary>
    public static bool Contains(this LayerMask layerMask, LayerMask otherLayerMask) =>
        (unchecked((uint)layerMask.Value) & unchecked((uint)otherLayerMask.Value)) == unchecked((uint)otherLayerMask.Value);

    /// <summary>The number of the highest set layer; for an empty mask the error "Get LayerMask Index Error" and -1.</summary>
    public static int GetLayerIndex(this LayerMask layerMask)
    {
        uint value = unchecked((uint)layerMask.Value);
        if (value == 0u)
        {
            Log.Error("Get LayerMask Index Error");
            return -1;
        }

        return 31 - System.Numerics.BitOperations.LeadingZeroCount(value);
    }

    public static LayerMask Inverse(this LayerMask layerMask) => new(~layerMask.Value);

    /// <summary>The mask of the named layers; unknown names are skipped with a warning.</summary>
    public static LayerMask NameToMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = Layers.NameToIndex(name);
            if (layer < 0)
            {
                Log.Warning("Layer \"" + name + "\" is not in the layer table; it is left out of the mask.");
                continue;
            }

            mask |= 1 << layer;
        }

        return new LayerMask(mask);
    }

    public static LayerMask AddToMask(this LayerMask layerMask, params string[] name) => new(layerMask.Value | NameToMask(name).Value);

    public static LayerMask RemoveFromMask(this LayerMask layerMask, params string[] name) => new(layerMask.Value & ~NameToMask(name).Value);

    /// <summary>The names of the set layers, layer 0 to 31, skipping layers without a name.</summary>
    public static string[] MaskToNames(this LayerMask layerMask)
    {
        List<string> names = new();
        for (int layer = 0; layer < 32; layer++)
        {
            if (layerMask.Contains(layer))
            {
                string name = Layers.IndexToName(layer);
                if (!string.IsNullOrEmpty(name))
                {
                    names.Add(name);
                }
            }
        }

        return names.ToArray();
    }

    public static string MaskToString(this LayerMask layerMask) => layerMask.MaskToString(", ");

    public static string MaskToString(this LayerMask layerMask, string delimiter) => string.Join(delimiter, layerMask.MaskToNames());
}
