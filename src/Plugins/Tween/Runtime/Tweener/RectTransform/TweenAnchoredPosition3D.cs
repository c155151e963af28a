/*
 * Gives a Vector3 tween its access to the target's AnchoredPosition3D, so z is tweened too, unlike
 * in the Vector2 form.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The 3D anchored position.</summary>
[Serializable]
[Tweener("Anchored Position 3D", "Rect Transform", 0)]
public class TweenAnchoredPosition3D : TweenValueVector3<RectTransform>
{
    public override Vector3 Value
    {
        get => Target!.AnchoredPosition3D;
        set
        {
            Target!.AnchoredPosition3D = value;
        }
    }
}
