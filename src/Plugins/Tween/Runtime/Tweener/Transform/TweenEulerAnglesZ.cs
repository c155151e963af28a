using System;

namespace Quv.Glentra;

/// <summary>The Euler angle about z in world (or local) space; the other two are the engine's re-expression of the current rotation.</summary>
[Serializable]
[Tweener("Euler Angles Z", "Transform", 0)]
public class TweenEulerAnglesZ : TweenEulerAngleAxis<TweenEulerAnglesZ>
{
    protected override int AngleIndex => 2;
}
