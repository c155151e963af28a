using Engine;
using Quv.Extension;

namespace Quv.Util;

/// <summary>
/// Layer masks (one bit per layer of 32) from layer names or layer indexes. A name that names no
/// layer sets no bit and is reported with a warning, so a misspelt name never widens a mask.
/// </summary>
public static class LayerUtil
{
    /// <summary>The mask with the bit of every named layer set; unknown names are skipped with a warning.</summary>
    public static LayerMask NameToMask(params string[] layerNames) => LayerMaskExtension.NameToMask(layerNames);

    /// <summary>The same as <see cref="NameToMask"/>.</summary>
    public static LayerMask Create(params string[] layerNames) => NameToMask(layerNames);

    /// <summary>The mask with bit (index mod 32) set for every index.</summary>
    public static LayerMask GetLayerMaskByIndex(params int[] layerIndexs)
    {
        int mask = 0;
        foreach (int index in layerIndexs)
        {
            mask |= 1 << (index % 32);
        }

        return mask;
    }

    /// <summary>The same as <see cref="GetLayerMaskByIndex"/>.</summary>
    public static LayerMask Create(params int[] layerIndexs) => GetLayerMaskByIndex(layerIndexs);
}
