/*
 * Describes an axis-aligned box in space as three independent intervals and forwards each
 * operation to all of them. Min, Max, Size and Center are computed views: the bounds inside X, Y
 * and Z are the only state, so setting one view shows in the others. Mutators change the variable
 * they are called on, and a copy of the struct keeps its old bounds. Nothing sorts the bounds
 * except SortMinMax, which callers run after supplying corners in unknown order.
 */
using System;
using Engine;

namespace Quv.Data;

/// <summary>A box on three axes: the <see cref="Range"/> operations applied axis by axis.</summary>
public struct Range3
{
    public Range X;
    public Range Y;
    public Range Z;

    public Range3(Range x, Range y, Range z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Range3(Vector3 min, Vector3 max)
    {
        X = new Range(min.X, max.X);
        Y = new Range(min.Y, max.Y);
        Z = new Range(min.Z, max.Z);
    }

    /// <summary>
    /// Setting it leaves Max alone, so the size changes and an axis can end up inverted.
    /// </summary>
    public Vector3 Min
    {
        readonly get => new(X.Min, Y.Min, Z.Min);
        set
        {
            X.Min = value.X;
            Y.Min = value.Y;
            Z.Min = value.Z;
        }
    }

    public Vector3 Max
    {
        readonly get => new(X.Max, Y.Max, Z.Max);
        set
        {
            X.Max = value.X;
            Y.Max = value.Y;
            Z.Max = value.Z;
        }
    }

    /// <summary>
    /// Each axis keeps its centre: 2..6 set to size 2 becomes 3..5.
    /// </summary>
    public Vector3 Size
    {
        readonly get => new(X.Size, Y.Size, Z.Size);
        set
        {
            X.Size = value.X;
            Y.Size = value.Y;
            Z.Size = value.Z;
        }
    }

    /// <summary>
    /// Each axis keeps its length: 2..6 centred on 10 becomes 8..12.
    /// </summary>
    public Vector3 Center
    {
        readonly get => new(X.Center, Y.Center, Z.Center);
        set
        {
            X.Center = value.X;
            Y.Center = value.Y;
            Z.Center = value.Z;
        }
    }

    public void SortMinMax()
    {
        X.SortMinMax();
        Y.SortMinMax();
        Z.SortMinMax();
    }

    public readonly bool Contains(Vector3 point) => X.Contains(point.X) && Y.Contains(point.Y) && Z.Contains(point.Z);

    /// <summary>
    /// Clamps each axis on its own, so a point inside comes back unchanged; for a box 0..1 on each
    /// axis, (2, 0.5, -1) gives (1, 0.5, 0).
    /// </summary>
    public readonly Vector3 Closest(Vector3 point) => new(X.Closest(point.X), Y.Closest(point.Y), Z.Closest(point.Z));

    public readonly bool Intersects(Range3 other) => X.Intersects(other.X) && Y.Intersects(other.Y) && Z.Intersects(other.Z);

    /// <summary>
    /// Call Intersects first when the boxes may be apart: a gap on a single axis leaves that axis
    /// inverted in the result while the others look normal.
    /// </summary>
    public readonly Range3 GetIntersection(Range3 other) => new(X.GetIntersection(other.X), Y.GetIntersection(other.Y), Z.GetIntersection(other.Z));

    public readonly Vector3 SignedDistance3(Vector3 point) => new(X.SignedDistance(point.X), Y.SignedDistance(point.Y), Z.SignedDistance(point.Z));

    public readonly Vector3 Distance3(Vector3 point) => new(X.Distance(point.X), Y.Distance(point.Y), Z.Distance(point.Z));

    /// <summary>
    /// For a box 0..1 on each axis and the point (2, 3, -2) the gaps are 1, 2 and 2, giving 9, and
    /// Distance gives 3. To test against a radius, compare this with the radius squared and spare
    /// the root.
    /// </summary>
    public readonly float SqrDistance(Vector3 point)
    {
        float dx = X.Distance(point.X);
        float dy = Y.Distance(point.Y);
        float dz = Z.Distance(point.Z);
        return (dx * dx) + (dy * dy) + (dz * dz);
    }

    /// <summary>Euclidean distance from the point to the box; 0 inside.</summary>
    public readonly float Distance(Vector3 point) => MathF.Sqrt(SqrDistance(point));

    public void Encapsulate(Vector3 point)
    {
        X.Encapsulate(point.X);
        Y.Encapsulate(point.Y);
        Z.Encapsulate(point.Z);
    }

    public void Encapsulate(Range3 other)
    {
        X.Encapsulate(other.X);
        Y.Encapsulate(other.Y);
        Z.Encapsulate(other.Z);
    }

    public void Expand(Vector3 size)
    {
        X.Expand(size.X);
        Y.Expand(size.Y);
        Z.Expand(size.Z);
    }

    /// <summary>
    /// Applies to both ends of each axis, so 0..4 expanded by 1 is -1..5. A negative size shrinks,
    /// and by more than half the length it inverts the axis: -3 turns 0..4 into 3..1.
    /// </summary>
    public void Expand(float size)
    {
        X.Expand(size);
        Y.Expand(size);
        Z.Expand(size);
    }

    public void Offset(Vector3 offset)
    {
        X.Offset(offset.X);
        Y.Offset(offset.Y);
        Z.Offset(offset.Z);
    }
}
