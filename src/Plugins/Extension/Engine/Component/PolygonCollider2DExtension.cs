using System.Collections.Generic;
using Engine;
using Engine.Physics;

namespace Quv.Extension;

public static class PolygonCollider2DExtension
{
    /// <summary>
    /// The collider's path 0 := a copy of <paramref name="pointList"/>, in order. <paramref name="width"/>
    /// has no effect: the path is the line of points itself, not an outline widened around it.
    /// </summary>
    public static PolygonCollider2D SetColliderWithPath(this PolygonCollider2D collider, float width, IList<Vector2> pointList)
    {
        _ = width;
        collider.SetPath(0, new List<Vector2>(pointList));
        return collider;
    }
}
