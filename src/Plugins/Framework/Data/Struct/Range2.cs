/*
 * Describes an axis-aligned rectangle as two independent intervals and forwards each operation to
 * both. Tests join the axis answers with "and", vector results keep them apart, and only
 * SqrDistance and Distance merge them into one number. Bounds may be inverted on either axis until
 * SortMinMax is called, and Contains is false for every point while one is.
 */
using System;
using Engine;

namespace Quv.Data;

/// <summary>A box on two axes: the <see cref="Range"/> operations applied axis by axis.</summary>
public struct Range2
{
    /// <summary>
    /// Stays a field: the mutators below change it in place, while a property would hand them a
    /// copy and lose the change.
    /// </summary>
    public Range X;
    public Range Y;

    public Range2(Range x, Range y)
    {
        X = x;
        Y = y;
    }

    public Range2(Vector2 min, Vector2 max)
    {
        X = new Range(min.X, max.X);
        Y = new Range(min.Y, max.Y);
    }

    public Vector2 Min
    {
        readonly get => new(X.Min, Y.Min);
        set
        {
            X.Min = value.X;
            Y.Min = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(X.Max, Y.Max);
        set
        {
            X.Max = value.X;
            Y.Max = value.Y;
        }
    }

    /// <summary>
    /// May be negative on an axis whose bounds are inverted. Setting it moves both Min and Max, so
    /// assign Size before placing a corner.
    /// </summary>
    public Vector2 Size
    {
        readonly get => new(X.Size, Y.Size);
        set
        {
            X.Size = value.X;
            Y.Size = value.Y;
        }
    }

    /// <summary>The centre; callers know it by this lower-case name.</summary>
    public Vector2 center
    {
        readonly get => new(X.Center, Y.Center);
        set
        {
            X.Center = value.X;
            Y.Center = value.Y;
        }
    }

    public void SortMinMax()
    {
        X.SortMinMax();
        Y.SortMinMax();
    }

    public readonly bool Contains(Vector2 point) => X.Contains(point.X) && Y.Contains(point.Y);

    public readonly Vector2 Closest(Vector2 point) => new(X.Closest(point.X), Y.Closest(point.Y));

    /// <summary>
    /// Overlap on one axis is not enough, and boxes that share just an edge or a corner count as
    /// intersecting.
    /// </summary>
    public readonly bool Intersects(Range2 other) => X.Intersects(other.X) && Y.Intersects(other.Y);

    public readonly Range2 GetIntersection(Range2 other) => new(X.GetIntersection(other.X), Y.GetIntersection(other.Y));

    /// <summary>
    /// One signed offset per axis, not a length: for a box 0..2 on both axes, the point (-1, 5)
    /// gives (-1, 3).
    /// </summary>
    public readonly Vector2 SignedDistance2(Vector2 point) => new(X.SignedDistance(point.X), Y.SignedDistance(point.Y));

    public readonly Vector2 Distance2(Vector2 point) => new(X.Distance(point.X), Y.Distance(point.Y));

    /// <summary>
    /// An axis whose interval holds the coordinate adds 0, so beside an edge this is the squared
    /// gap to that edge, and past a corner the squared distance to the corner.
    /// </summary>
    public readonly float SqrDistance(Vector2 point)
    {
        float dx = X.Distance(point.X);
        float dy = Y.Distance(point.Y);
        return (dx * dx) + (dy * dy);
    }

    /// <summary>Euclidean distance from the point to the box; 0 inside.</summary>
    public readonly float Distance(Vector2 point) => MathF.Sqrt(SqrDistance(point));

    /// <summary>
    /// Grows from the current bounds. A default box is 0..0 on both axes, so adding (5, 5) to it
    /// gives 0..5 and keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector2 point)
    {
        X.Encapsulate(point.X);
        Y.Encapsulate(point.Y);
    }

    public void Encapsulate(Range2 other)
    {
        X.Encapsulate(other.X);
        Y.Encapsulate(other.Y);
    }

    public void Expand(Vector2 size)
    {
        X.Expand(size.X);
        Y.Expand(size.Y);
    }

    public void Expand(float size)
    {
        X.Expand(size);
        Y.Expand(size);
    }

    public void Offset(Vector2 offset)
    {
        X.Offset(offset.X);
        Y.Offset(offset.Y);
    }
}
