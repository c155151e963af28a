using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Gives one renderer's material slot its own colour through a property block, so renderers that
/// share a material can show different colours without copying it.
/// </summary>
public class MaterialPropertyBlockColor : GameEntity
{
    public Renderer? Render;
    public int MaterialIndex;

    /// <summary>The colour property's name in the material.</summary>
    public string MaterialProperty = "_Color";
    public Color Value = new(1f, 1f, 1f, 1f);

    private MaterialPropertyBlock? _block;

    /// <summary>Writes <see cref="Value"/> into the slot's property block; nothing without a renderer or for an index outside its materials.</summary>
    public void SetValue()
    {
        if (Render.IsMissing() || MaterialIndex < 0 || MaterialIndex >= Render!.SharedMaterials.Length)
        {
            return;
        }

        _block ??= new MaterialPropertyBlock();
        Render.GetPropertyBlock(_block, MaterialIndex);
        _block.SetColor(MaterialProperty, Value);
        Render.SetPropertyBlock(_block, MaterialIndex);
    }

    /// <summary>The renderers of this object and its descendants (authoring choice list).</summary>
    public List<Renderer> GetRendererList() => new(GetComponentsInChildren<Renderer>(true));

    /// <summary>The names of the renderer's shared materials with their indices; none without a renderer.</summary>
    public List<KeyValuePair<string, int>>? GetMaterialList()
    {
        if (Render.IsMissing())
        {
            return null;
        }

        Material?[] materials = Render!.SharedMaterials;
        var list = new List<KeyValuePair<string, int>>(materials.Length);
        for (int i = 0; i < materials.Length; i++)
        {
            list.Add(new KeyValuePair<string, int>(materials[i]?.Name ?? "None", i));
        }

        return list;
    }

    /// <summary>The colour properties to choose from: the engine's materials do not list their properties, so the list is empty; none without a renderer.</summary>
    public List<string>? GetMaterialPropertyList() => Render.IsMissing() ? null : new List<string>();

    protected override void OnActivated()
    {
        base.OnActivated();
        SetValue();
    }
}
