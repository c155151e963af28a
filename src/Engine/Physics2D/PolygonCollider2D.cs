using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// A collider of one or more closed paths (each a simple polygon, convex or not, wound either way).
/// A concave path is cut into triangles for collisions; rays, points and overlaps see its exact outline.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new() { new Vector2[] { new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f) } };
    private ConvexHull[]? _pieces;

    /// <summary>Path 0 (a copy); setting it replaces path 0.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    /// <summary>The number of paths; growing adds empty ones, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            int count = Math.Max(0, value);
            while (_paths.Count < count)
            {
                _paths.Add(Array.Empty<Vector2>());
            }

            if (_paths.Count > count)
            {
                _paths.RemoveRange(count, _paths.Count - count);
            }

            Changed();
        }
    }

    /// <summary>The number of points over all paths.</summary>
    public int GetTotalPointCount()
    {
        int total = 0;
        foreach (Vector2[] path in _paths)
        {
            total += path.Length;
        }

        return total;
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index)
    {
        CheckIndex(index, _paths.Count);
        return (Vector2[])_paths[index].Clone();
    }

    /// <summary>Sets path <paramref name="index"/> to a copy of <paramref name="points"/>; setting the path just past the last adds it.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        CheckIndex(index, _paths.Count + 1);
        var copy = new Vector2[points.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = points[i];
        }

        if (index == _paths.Count)
        {
            _paths.Add(copy);
        }
        else
        {
            _paths[index] = copy;
        }

        Changed();
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        ConvexHull[] pieces = _pieces ??= MakePieces();
        Vector2 o = Offset;
        Matrix4x4 placed = toWorld * Matrix4x4.Translate(new Vector3(o.X, o.Y, 0f));
        for (int i = 0; i < pieces.Length; i++)
        {
            proxy.EnsurePart(i).SetHull(pieces[i], placed);
        }

        proxy.PartCount = pieces.Length;
    }

    private static void CheckIndex(int index, int count)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The collider has " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " path slots.");
        }
    }

    private void Changed()
    {
        _pieces = null;
        ShapeChanged();
    }

    private ConvexHull[] MakePieces()
    {
        var pieces = new List<ConvexHull>();
        foreach (Vector2[] raw in _paths)
        {
            var path = new List<Vector2>(raw.Length);
            foreach (Vector2 p in raw)
            {
                Vector2 q = p;
                if (path.Count == 0 || (path[^1] - q).SqrMagnitude > 1e-12f)
                {
                    path.Add(q);
                }
            }

            if (path.Count > 1 && (path[0] - path[^1]).SqrMagnitude <= 1e-12f)
            {
                path.RemoveAt(path.Count - 1);
            }

            if (path.Count < 3 || MathF.Abs(Polygon2D.SignedArea(path)) < 1e-9f)
            {
                continue;
            }

            if (Polygon2D.IsConvex(path))
            {
                pieces.Add(ConvexHull.Prism(path.ToArray(), SlabDepth));
                continue;
            }

            foreach (Vector2[] triangle in Polygon2D.Triangulate(path))
            {
                pieces.Add(ConvexHull.Prism(triangle, SlabDepth));
            }
        }

        return pieces.ToArray();
    }
}
