using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// The choice of material of a renderer-side tweener: a slot, a property name and how the slot is
/// reached. With no live renderer or a negative slot, reads give zero and writes do nothing; a slot
/// past the renderer's slots is an index error. Outside play every colour, float or vector write goes
/// to the shared material, whatever the mode.
/// </summary>
[Serializable]
public class TweenMaterialData
{
    public TweenMaterialMode Mode;
    public int Index;
    public string Property = string.Empty;

    [NonSerialized]
    public Renderer? Renderer;

    [NonSerialized]
    public MaterialPropertyBlock? Block;

    /// <summary>
    /// Takes the renderer to work on. Only a different renderer reloads the slot's block, so overrides
    /// already on the slot survive this tweener's writes and the same renderer never reloads.
    /// </summary>
    public void Cache(Renderer? renderer)
    {
        bool same = ReferenceEquals(renderer, Renderer) || (renderer.IsMissing() && Renderer.IsMissing());
        if (same)
        {
            return;
        }

        Renderer = renderer;
        if (Mode != TweenMaterialMode.Property)
        {
            return;
        }

        Block ??= new MaterialPropertyBlock();
        if (Index >= 0 && renderer != null)
        {
            renderer.GetPropertyBlock(Block, Index);
        }
    }

    public Color GetColor() => Read(out Material? material) ? material!.GetColor(Property) : default;

    public float GetFloat() => Read(out Material? material) ? material!.GetFloat(Property) : 0f;

    public Vector4 GetVector() => Read(out Material? material) ? material!.GetVector(Property) : default;

    public bool GetKeyword() => Read(out Material? material) && material!.IsKeywordEnabled(Property);

    public void SetColor(Color color)
    {
        switch (WriteTarget(out Material? material))
        {
            case WriteKind.Block:
                Block!.SetColor(Property, color);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case WriteKind.Material:
                material!.SetColor(Property, color);
                break;
        }
    }

    public void SetFloat(float value)
    {
        switch (WriteTarget(out Material? material))
        {
            case WriteKind.Block:
                Block!.SetFloat(Property, value);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case WriteKind.Material:
                material!.SetFloat(Property, value);
                break;
        }
    }

    public void SetVector(Vector4 value)
    {
        switch (WriteTarget(out Material? material))
        {
            case WriteKind.Block:
                Block!.SetVector(Property, value);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case WriteKind.Material:
                material!.SetVector(Property, value);
                break;
        }
    }

    /// <summary>Keywords follow the mode in and out of play; in property mode they go to the own copy.</summary>
    public void SetKeyword(bool enable)
    {
        if (!Usable() || !KeywordMaterial(out Material? material))
        {
            return;
        }

        if (enable)
        {
            material!.EnableKeyword(Property);
        }
        else
        {
            material!.DisableKeyword(Property);
        }
    }

    /// <summary>Back to property mode, no slot and no name; the block is emptied but kept, and so is the cached renderer.</summary>
    public void Reset()
    {
        Mode = TweenMaterialMode.Property;
        Index = -1;
        Property = string.Empty;
        Block?.Clear();
    }

    private enum WriteKind
    {
        None,
        Block,
        Material,
    }

    private bool Usable() => Renderer.IsAlive() && Index >= 0;

    private Material? Slot(bool own)
    {
        Renderer renderer = Renderer!;
        if (Index >= renderer.MaterialCount)
        {
            throw new IndexOutOfRangeException($"Material slot {Index} is outside the {renderer.MaterialCount} slots of renderer '{renderer.Name}'.");
        }

        return own ? renderer.GetOwnMaterial(Index) : renderer.GetSharedMaterial(Index);
    }

    private bool Read(out Material? material)
    {
        material = null;
        if (!Usable())
        {
            return false;
        }

        if (!Application.IsPlaying)
        {
            material = Slot(own: false);
            return true;
        }

        switch (Mode)
        {
            case TweenMaterialMode.Property:
            case TweenMaterialMode.Instance:
                material = Slot(own: true);
                return true;
            case TweenMaterialMode.Shared:
                material = Slot(own: false);
                return true;
            default:
                return false;
        }
    }

    private WriteKind WriteTarget(out Material? material)
    {
        material = null;
        if (!Usable())
        {
            return WriteKind.None;
        }

        if (!Application.IsPlaying)
        {
            material = Slot(own: false);
            return WriteKind.Material;
        }

        switch (Mode)
        {
            case TweenMaterialMode.Property:
                if (Index >= Renderer!.MaterialCount)
                {
                    Slot(own: false);
                }

                if (Block == null)
                {
                    // Cached while in another mode, then switched: the block is made (and loaded) now.
                    Block = new MaterialPropertyBlock();
                    Renderer.GetPropertyBlock(Block, Index);
                }

                return WriteKind.Block;
            case TweenMaterialMode.Instance:
                material = Slot(own: true);
                return WriteKind.Material;
            case TweenMaterialMode.Shared:
                material = Slot(own: false);
                return WriteKind.Material;
            default:
                return WriteKind.None;
        }
    }

    private bool KeywordMaterial(out Material? material)
    {
        switch (Mode)
        {
            case TweenMaterialMode.Property:
            case TweenMaterialMode.Instance:
                material = Slot(own: true);
                return true;
            case TweenMaterialMode.Shared:
                material = Slot(own: false);
                return true;
            default:
                material = null;
                return false;
        }
    }
}
