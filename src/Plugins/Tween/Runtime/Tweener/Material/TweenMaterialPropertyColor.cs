/*
 * Tweens a whole colour, alpha included, on one material slot of a renderer. The Set methods only
 * store mode, slot and name in MaterialData, and return the tweener so that calls chain. Value
 * passes the current target to MaterialData.Cache before each read or write, so the settings must
 * be in place by then.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A colour property of one material slot.</summary>
[Serializable]
[Tweener("Color", "Material", 0)]
public class TweenMaterialPropertyColor : TweenValueColor<Renderer>
{
    public TweenMaterialData MaterialData = new TweenMaterialData();

    public override Color Value
    {
        get
        {
            MaterialData.Cache(Target);
            return MaterialData.GetColor();
        }

        set
        {
            MaterialData.Cache(Target);
            MaterialData.SetColor(value);
        }
    }

    public TweenMaterialPropertyColor SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyColor SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyColor SetPropertyName(string propertyName)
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
