using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A stored point of a path: a position and a facing.</summary>
[Serializable]
public class TweenPathPoint
{
    public Vector3 Position;
    public Vector3 EulerAngle;
}
