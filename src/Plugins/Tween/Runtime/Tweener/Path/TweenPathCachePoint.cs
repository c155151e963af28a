using Engine;

namespace Quv.Glentra;

/// <summary>One point of a path's cached polyline, with the facing of the segment that starts here.</summary>
public class TweenPathCachePoint
{
    public Vector3 Position;

    /// <summary>Euler angles, each in [0, 360), of the look rotation (world up) along the segment that starts here.</summary>
    public Vector3 EulerAngle;

    /// <summary>Length of the segment that ends at this point; 0 for the first point.</summary>
    public float Distance;

    /// <summary>Path length before the segment that ends at this point; 0 for the first two points.</summary>
    public float Length;
}
