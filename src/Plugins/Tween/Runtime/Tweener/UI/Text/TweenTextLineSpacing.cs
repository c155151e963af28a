/*
 * Passes the tweened float straight to and from the target Text's LineSpacing, with no limit added
 * here.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text's line spacing.</summary>
[Serializable]
[Tweener("Line Spacing", "UI Text", 0)]
public class TweenTextLineSpacing : TweenValueFloat<Text>
{
    public override float Value
    {
        get => Target!.LineSpacing;
        set => Target!.LineSpacing = value;
    }
}
