using System;

namespace Quv.Glentra;

/// <summary>The Euler angle about x in world (or local) space; the other two are the engine's re-expression of the current rotation.</summary>
[Serializable]
[Tweener("Euler Angles X", "Transform", 0)]
public class TweenEulerAnglesX : TweenEulerAngleAxis<TweenEulerAnglesX>
{
    protected override int AngleIndex => 0;
}
