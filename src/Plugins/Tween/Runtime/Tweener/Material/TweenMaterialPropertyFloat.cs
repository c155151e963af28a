/*
 * Tweens a single number on one material slot of a renderer. Value does no work of its own: it
 * passes the target to MaterialData.Cache, then reads or writes through MaterialData. Mode, slot
 * and name all live in that object, which is why Reset must clear it as well as the base state.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A float property of one material slot.</summary>
[Serializable]
[Tweener("Float", "Material", 0)]
public class TweenMaterialPropertyFloat : TweenValueFloat<Renderer>
{
    public TweenMaterialData MaterialData = new TweenMaterialData();

    public override float Value
    {
        get
        {
            MaterialData.Cache(Target);
            return MaterialData.GetFloat();
        }

        set
        {
            MaterialData.Cache(Target);
            MaterialData.SetFloat(value);
        }
    }

    public TweenMaterialPropertyFloat SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyFloat SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyFloat SetPropertyName(string propertyName)
    {
        MaterialData.Property = propertyName;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        MaterialData.Reset();
    }
}
