/*
 * Passes the tweened colour to and from any Graphic target, not just a Text or Image.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A graphic's colour.</summary>
[Serializable]
[Tweener("Color", "UI", -100)]
public class TweenGraphicColor : TweenValueColor<Graphic>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}
