using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The alpha of a sprite's colour; red, green and blue are taken as they are at each write.</summary>
[Serializable]
[Tweener("Alpha", "Renderer", 0)]
public class TweenSpriteAlpha : TweenValueFloat<SpriteRenderer>
{
    public override float Value
    {
        get => Target!.Color.A;
        set
        {
            Color color = Target!.Color;
            Target.Color = new Color(color.R, color.G, color.B, value);
        }
    }
}
