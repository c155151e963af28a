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
/// <remarks>
/// In <see cref="TweenMaterialMode.Property"/> mode every write loads the slot's current block,
/// changes its one property and gives the block back, so overrides that others put on the slot
/// survive (also when a pooled tweener comes back to the renderer it cached last), and reads take the
/// slot's block when it holds the property, else the shared material. That mode never makes a
/// material copy; only keywords, which a block cannot carry, go to the renderer's own copy. The
/// block is this tweener's scratch: made on first need and reused for its whole life.
/// </remarks>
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

    /// <summary>Takes the renderer to work on (by object identity; a destroyed one counts as none).</summary>
    public void Cache(Renderer? renderer)
    {
        bool same = ReferenceEquals(renderer, Renderer) || (renderer.IsMissing() && Renderer.IsMissing());
        if (!same)
        {
            Renderer = renderer;
        }
    }

    public Color GetColor() => Choose(out Material? material) switch
    {
        Source.Block => Block!.HasColor(Property) ? Block.GetColor(Property) : SharedSlot()?.GetColor(Property) ?? default,
        Source.Material => material!.GetColor(Property),
        _ => default,
    };

    public float GetFloat() => Choose(out Material? material) switch
    {
        Source.Block => Block!.HasFloat(Property) ? Block.GetFloat(Property) : SharedSlot()?.GetFloat(Property) ?? 0f,
        Source.Material => material!.GetFloat(Property),
        _ => 0f,
    };

    public Vector4 GetVector() => Choose(out Material? material) switch
    {
        Source.Block => Block!.HasVector(Property) ? Block.GetVector(Property) : SharedSlot()?.GetVector(Property) ?? default,
        Source.Material => material!.GetVector(Property),
        _ => default,
    };

    /// <summary>Whether the keyword is on for the material the mode chooses (the own copy in property mode).</summary>
    public bool GetKeyword()
    {
        if (!Usable() || !KeywordMaterial(out Material? material))
        {
            return false;
        }

        return material != null && material.IsKeywordEnabled(Property);
    }

    public void SetColor(Color color)
    {
        switch (Choose(out Material? material))
        {
            case Source.Block:
                Block!.SetColor(Property, color);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case Source.Material:
                material!.SetColor(Property, color);
                break;
        }
    }

    public void SetFloat(float value)
    {
        switch (Choose(out Material? material))
        {
            case Source.Block:
                Block!.SetFloat(Property, value);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case Source.Material:
                material!.SetFloat(Property, value);
                break;
        }
    }

    public void SetVector(Vector4 value)
    {
        switch (Choose(out Material? material))
        {
            case Source.Block:
                Block!.SetVector(Property, value);
                Renderer!.SetPropertyBlock(Block, Index);
                break;
            case Source.Material:
                material!.SetVector(Property, value);
                break;
        }
    }

    /// <summary>Keywords follow the mode in and out of play; in property mode they go to the own copy.</summary>
    public void SetKeyword(bool enable)
    {
        if (!Usable() || !KeywordMaterial(out Material? material) || material == null)
        {
            return;
        }

        if (enable)
        {
            material.EnableKeyword(Property);
        }
        else
        {
            material.DisableKeyword(Property);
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

    private enum Source
    {
        None,
        Block,
        Material,
    }

    private bool Usable() => Renderer.IsAlive() && Index >= 0;

    private void CheckSlot()
    {
        Renderer renderer = Renderer!;
        if (Index >= renderer.MaterialCount)
        {
            throw new IndexOutOfRangeException($"Material slot {Index} is outside the {renderer.MaterialCount} slots of renderer '{renderer.Name}'.");
        }
    }

    private Material? Slot(bool own)
    {
        CheckSlot();
        return own ? Renderer!.GetOwnMaterial(Index) : Renderer!.GetSharedMaterial(Index);
    }

    /// <summary>The slot's block as it stands now, in this tweener's scratch block.</summary>
    private void LoadBlock()
    {
        CheckSlot();
        Block ??= new MaterialPropertyBlock();
        Renderer!.GetPropertyBlock(Block, Index);
    }

    private Material? SharedSlot() => Renderer!.GetSharedMaterial(Index);

    private Source Choose(out Material? material)
    {
        material = null;
        if (!Usable())
        {
            return Source.None;
        }

        if (!Application.IsPlaying)
        {
            material = Slot(own: false);
            return material == null ? Source.None : Source.Material;
        }

        switch (Mode)
        {
            case TweenMaterialMode.Property:
                LoadBlock();
                return Source.Block;
            case TweenMaterialMode.Instance:
                material = Slot(own: true);
                return material == null ? Source.None : Source.Material;
            case TweenMaterialMode.Shared:
                material = Slot(own: false);
                return material == null ? Source.None : Source.Material;
            default:
                return Source.None;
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
