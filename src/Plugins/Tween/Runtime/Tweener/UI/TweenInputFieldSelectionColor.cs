/*
 * Lets a colour tween drive an input field's selection highlight, reading and writing the property
 * on the target directly.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>An input field's selection colour.</summary>
[Serializable]
[Tweener("Selection Color ", "UI", 0)]
public class TweenInputFieldSelectionColor : TweenValueColor<InputField>
{
    public override Color Value
    {
        get => Target!.SelectionColor;
        set => Target!.SelectionColor = value;
    }
}
