/*
 * Lets a colour tween drive an input field's caret, reading and writing the property on the target
 * directly.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>An input field's caret colour.</summary>
[Serializable]
[Tweener("Caret Color ", "UI", 0)]
public class TweenInputFieldCaretColor : TweenValueColor<InputField>
{
    public override Color Value
    {
        get => Target!.CaretColor;
        set => Target!.CaretColor = value;
    }
}
