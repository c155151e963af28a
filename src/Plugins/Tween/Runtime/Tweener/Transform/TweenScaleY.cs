using System;
using Engine;

namespace Quv.Glentra;

/// <summary>One component of the local scale; the other two keep their current values.</summary>
[Serializable]
[Tweener("Scale Y", "Transform", 0)]
public class TweenScaleY : TweenValueFloat<Transform>
{
    public override float Value
    {
        get => Target!.LocalScale.Y;
        set
        {
            Vector3 scale = Target!.LocalScale;
            scale.Y = value;
            Target.LocalScale = scale;
        }
    }
}
