/*
 * Tweens the target Text's font size as an int, so the size moves in whole steps.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text's whole-number font size.</summary>
[Serializable]
[Tweener("Font Size", "UI Text", 0)]
public class TweenTextFontSize : TweenValueInteger<Text>
{
    public override int Value
    {
        get => Target!.FontSize;
        set => Target!.FontSize = value;
    }
}
