/*
 * Tweens four components together on one material slot of a renderer. Value calls
 * MaterialData.Cache with the current target before each read or write, and the Set methods fill
 * the same MaterialData beforehand. Reset clears the base state and then MaterialData, and unlike
 * the texture tweener it sets no From and To of its own.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A 4D vector property of one material slot.</summary>
[Serializable]
[Tweener("Vector4", "Material", 0)]
public class TweenMaterialPropertyVector4 : TweenValueVector4<Renderer>
{
    public TweenMaterialData MaterialData = new TweenMaterialData();

    public override Vector4 Value
    {
        get
        {
            MaterialData.Cache(Target);
            return MaterialData.GetVector();
        }

        set
        {
            MaterialData.Cache(Target);
            MaterialData.SetVector(value);
        }
    }

    public TweenMaterialPropertyVector4 SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyVector4 SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyVector4 SetPropertyName(string propertyName)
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
