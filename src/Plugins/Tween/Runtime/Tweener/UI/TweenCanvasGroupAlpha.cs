/*
 * Tweens the target CanvasGroup's alpha and reports that both ends need clamping; the setter
 * itself writes the value as given.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A canvas group's alpha.</summary>
[Serializable]
[Tweener("Alpha", "UI", -98)]
public class TweenCanvasGroupAlpha : TweenValueFloat<CanvasGroup>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.Alpha;
        set => Target!.Alpha = value;
    }
}
