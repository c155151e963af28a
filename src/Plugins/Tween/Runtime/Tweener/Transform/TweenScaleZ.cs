using System;
using Engine;

namespace Quv.Glentra;

/// <summary>One component of the local scale; the other two keep their current values.</summary>
[Serializable]
[Tweener("Scale Z", "Transform", 0)]
public class TweenScaleZ : TweenValueFloat<Transform>
{
    public override float Value
    {
        get => Target!.LocalScale.Z;
        set
        {
            Vector3 scale = Target!.LocalScale;
            scale.Z = value;
            Target.LocalScale = scale;
        }
    }
}
