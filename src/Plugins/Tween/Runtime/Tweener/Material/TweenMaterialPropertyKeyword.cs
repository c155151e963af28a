/*
 * Switches a shader keyword on one material slot of a renderer. Value passes the target to
 * MaterialData.Cache and then asks for, or sets, the keyword state, so the keyword must be chosen
 * first.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A shader keyword of one material slot, switched on once the eased factor passes one half.</summary>
[Serializable]
[Tweener("Keyword", "Material", 0)]
public class TweenMaterialPropertyKeyword : TweenValueBoolean<Renderer>
{
    public TweenMaterialData MaterialData = new TweenMaterialData();

    public override bool Value
    {
        get
        {
            MaterialData.Cache(Target);
            return MaterialData.GetKeyword();
        }

        set
        {
            MaterialData.Cache(Target);
            MaterialData.SetKeyword(value);
        }
    }

    public TweenMaterialPropertyKeyword SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyKeyword SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyKeyword SetKeyword(string keyword)
    {
        // The keyword shares the field that the other slot tweeners use for a property name, so
        // MaterialData.Reset covers it too.
        MaterialData.Property = keyword;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        MaterialData.Reset();
    }
}
