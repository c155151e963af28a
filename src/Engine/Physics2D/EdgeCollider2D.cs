using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// An open chain of segments through <see cref="Points"/> (at least two), each as thick as
/// <see cref="EdgeRadius"/> on either side (a hair's breadth when 0). It has no inside: things hit its
/// segments from either side.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };
    private float _edgeRadius;

    /// <summary>A copy of the points; setting needs at least two (fewer are refused with an error).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set => SetPoints(value);
    }

    /// <summary>The number of points (at least 2).</summary>
    public int PointCount => _points.Length;

    /// <summary>The number of segments, one fewer than the points.</summary>
    public int EdgeCount => _points.Length - 1;

    /// <summary>
    /// How thick each segment is on either side, in the object's units (0 by default: a hair's breadth; negative values
    /// are stored as 0).
    /// </summary>
    public float EdgeRadius
    {
        get => _edgeRadius;
        set
        {
            _edgeRadius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>Sets the points (copied); false, with an error logged, when fewer than two are given.</summary>
    public bool SetPoints(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
        {
            Log.Error("An edge collider needs at least two points; " + points.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " were given.", this);
            return false;
        }

        var copy = new Vector2[points.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = points[i];
        }

        _points = copy;
        ShapeChanged();
        return true;
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        Vector2 o = Offset;
        float radius = MathF.Max(_edgeRadius * MaxScale(toWorld), 1e-3f);
        int parts = 0;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            Vector3 a = toWorld.MultiplyPoint3x4(new Vector3(_points[i].X + o.X, _points[i].Y + o.Y, 0f));
            Vector3 b = toWorld.MultiplyPoint3x4(new Vector3(_points[i + 1].X + o.X, _points[i + 1].Y + o.Y, 0f));
            Vector3 along = b - a;
            float length = along.Magnitude;
            if (length < 1e-7f)
            {
                continue;
            }

            Vector3 axis = along / length;
            var side = new Vector3(-axis.Y, axis.X, 0f);
            float endPad = _edgeRadius > 0f ? radius : 0f;
            proxy.EnsurePart(parts++).SetBox((a + b) * 0.5f, axis, side, Vector3.Forward, new Vector3((length * 0.5f) + endPad, radius, SlabDepth));
        }

        proxy.PartCount = parts;
    }
}
