using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The local scale.</summary>
[Serializable]
[Tweener("Scale", "Transform", 0)]
public class TweenScale : TweenValueVector3<Transform>
{
    public override Vector3 Value
    {
        get => Target!.LocalScale;
        set => Target!.LocalScale = value;
    }
}
