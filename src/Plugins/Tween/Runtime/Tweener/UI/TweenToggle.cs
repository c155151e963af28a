using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A toggle's interactable flag (never whether it is on).</summary>
[Serializable]
[Tweener("Value", "UI", 0)]
public class TweenToggle : TweenValueBoolean<Toggle>
{
    public override bool Value
    {
        get => Target!.Interactable;
        set => Target!.Interactable = value;
    }
}
