using System;

namespace Quv.Glentra;

/// <summary>The Euler angle about y in world (or local) space; the other two are the engine's re-expression of the current rotation.</summary>
[Serializable]
[Tweener("Euler Angles Y", "Transform", 0)]
public class TweenEulerAnglesY : TweenEulerAngleAxis<TweenEulerAnglesY>
{
    protected override int AngleIndex => 1;
}
