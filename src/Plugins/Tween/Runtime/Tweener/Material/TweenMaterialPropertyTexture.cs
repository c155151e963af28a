using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The scale-and-offset vector of a texture property of one material slot (x, y tiling; z, w offset).</summary>
[Serializable]
[Tweener("Texture", "Material", 0)]
public class TweenMaterialPropertyTexture : TweenValueVector4<Renderer>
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

    public TweenMaterialPropertyTexture SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyTexture SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyTexture SetPropertyName(string propertyName)
    {
        MaterialData.Property = propertyName;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        MaterialData.Reset();

        // The vector is a texture's scale and offset: by default the offset runs from 0 to 1 at tiling 1.
        From.Reset(new Vector4(1f, 1f, 0f, 0f));
        To.Reset(new Vector4(1f, 1f, 1f, 1f));
    }
}
