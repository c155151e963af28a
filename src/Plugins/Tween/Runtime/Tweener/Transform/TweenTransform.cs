using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Position, rotation and scale of the target between two reference transforms.</summary>
[Serializable]
[Tweener("Transform", "Transform", 0)]
public class TweenTransform : TweenValueTransform<Transform>
{
    public override Transform? Value
    {
        get => Target;
        set => Target = value;
    }
}
