using Engine;

namespace Quv.Frame;

/// <summary>
/// One node of a <see cref="PathRoute"/>: its place, the route's direction there, the distances that
/// lead to it and the two edges of the route's ribbon. A route reuses the nodes it drops, so a node
/// taken from <see cref="PathRoute.NodeList"/> is only valid until the route next changes.
/// </summary>
public sealed class PathNode
{
    /// <summary>The node's position in its route's list.</summary>
    public int Index;

    public Vector3 Position;

    /// <summary>The unit direction of the route at this node.</summary>
    public Vector3 Forward = Vector3.Forward;

    /// <summary>The length of the segment from the previous node; 0 for the first node.</summary>
    public float SegmentDistance;

    /// <summary>The length of the route from its first node to this one.</summary>
    public float Distance;

    /// <summary>The ribbon's width at this node.</summary>
    public float Width;

    /// <summary>The ribbon's up vector at this node.</summary>
    public Vector3 Up = Vector3.Up;

    public Vector3 Left;

    public Vector3 Right;

    /// <summary>Places the ribbon's edges half the width to each side, across <see cref="Forward"/> and <see cref="Up"/>.</summary>
    public void RefreshEdges()
    {
        Vector3 f = Forward;
        Vector3 u = Up;
        var across = new Vector3((f.Y * u.Z) - (f.Z * u.Y), (f.Z * u.X) - (f.X * u.Z), (f.X * u.Y) - (f.Y * u.X));
        Vector3 half = across.Normalized * (Width * 0.5f);
        Left = Position + half;
        Right = Position - half;
    }
}
