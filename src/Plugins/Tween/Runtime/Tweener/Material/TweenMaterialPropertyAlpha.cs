/*
 * Tweens the alpha of a colour that a renderer holds for one material slot. Both accessors first
 * hand the current target to MaterialData and then work through it, so the slot and property name
 * must be set before Value is used.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The alpha of a colour property of one material slot; red, green and blue are read and written back unchanged.</summary>
[Serializable]
[Tweener("Alpha", "Material", 0)]
public class TweenMaterialPropertyAlpha : TweenValueFloat<Renderer>
{
    public TweenMaterialData MaterialData = new TweenMaterialData();

    public override float Value
    {
        get
        {
            MaterialData.Cache(Target);
            return MaterialData.GetColor().A;
        }

        set
        {
            MaterialData.Cache(Target);
            // The colour is read again at each write, so only alpha is replaced: writing 0.5 over
            // (0.2, 0.4, 0.6, 1) gives (0.2, 0.4, 0.6, 0.5).
            Color color = MaterialData.GetColor();
            MaterialData.SetColor(new Color(color.R, color.G, color.B, value));
        }
    }

    public TweenMaterialPropertyAlpha SetMaterialMode(TweenMaterialMode materialMode)
    {
        MaterialData.Mode = materialMode;
        return this;
    }

    public TweenMaterialPropertyAlpha SetMaterialIndex(int materialIndex)
    {
        MaterialData.Index = materialIndex;
        return this;
    }

    public TweenMaterialPropertyAlpha SetPropertyName(string propertyName)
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
