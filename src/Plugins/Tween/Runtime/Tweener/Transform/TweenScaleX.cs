using System;
using Engine;

namespace Quv.Glentra;

/// <summary>One component of the local scale; the other two keep their current values.</summary>
[Serializable]
[Tweener("Scale X", "Transform", 0)]
public class TweenScaleX : TweenValueFloat<Transform>
{
    public override float Value
    {
        get => Target!.LocalScale.X;
        set
        {
            Vector3 scale = Target!.LocalScale;
            scale.X = value;
            Target.LocalScale = scale;
        }
    }
}
