namespace Quv.Glentra;

/// <summary>How a renderer-side material tweener reaches the material of its slot.</summary>
public enum TweenMaterialMode
{
    /// <summary>Writes go into the tweener's own property block, applied to the slot; the material is untouched.</summary>
    Property = 0,

    /// <summary>The renderer's own copy of the slot's material.</summary>
    Instance = 1,

    /// <summary>The slot's shared material, which other renderers may use too.</summary>
    Shared = 2,
}
