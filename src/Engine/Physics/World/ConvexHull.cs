/*
 * Turns points or a polygon into the face, plane and edge tables of a convex solid. Prism lays out
 * its faces directly. Build drops near-duplicate points, picks four that span a volume and lets
 * HullBuilder grow that tetrahedron one point at a time, falling back to a padded box when no such
 * four exist. Both routes end in the private constructor, which trusts the winding of the loops it
 * is given and derives normals, offsets and edges from them.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// A convex polyhedron in a collider's own space: vertices, faces as vertex loops with outward
/// normals (clockwise seen from outside, so the normal is Cross(b - a, c - a)), and the edges once
/// each. Made from a point cloud (convex mesh colliders, built incrementally) or from a convex
/// polygon (the slabs of 2D polygons).
/// </summary>
internal sealed class ConvexHull
{
    /// <summary>
    /// Face f is the loop of FaceCount[f] entries in FaceIndices from FaceStart[f] on. The loops
    /// must already wind clockwise seen from outside, since nothing here checks or turns a normal.
    /// </summary>
    private ConvexHull(Vector3[] vertices, int[] faceStart, int[] faceCount, int[] faceIndices)
    {
        Vertices = vertices;
        FaceStart = faceStart;
        FaceCount = faceCount;
        FaceIndices = faceIndices;
        int faces = faceStart.Length;
        FaceNormals = new Vector3[faces];
        FaceOffsets = new float[faces];
        Vector3 centroid = Vector3.Zero;
        foreach (Vector3 v in vertices)
        {
            centroid += v;
        }

        // The plain average of the vertices, not the centre of the volume.
        Centroid = vertices.Length > 0 ? centroid / vertices.Length : Vector3.Zero;
        var edges = new List<(int, int)>();
        var seen = new HashSet<long>();
        for (int f = 0; f < faces; f++)
        {
            int s = faceStart[f];
            int n = faceCount[f];
            Vector3 a = vertices[faceIndices[s]];
            Vector3 normal = Vector3.Zero;
            // Sums the cross products of the triangle fan around the first vertex, so a few
            // corners in a line don't spoil the normal of a larger face.
            for (int k = 1; k + 1 < n; k++)
            {
                normal += Vector3.Cross(vertices[faceIndices[s + k]] - a, vertices[faceIndices[s + k + 1]] - a);
            }

            normal = normal.Normalized;
            FaceNormals[f] = normal;
            FaceOffsets[f] = Vector3.Dot(normal, a);
            for (int k = 0; k < n; k++)
            {
                int i0 = faceIndices[s + k];
                int i1 = faceIndices[s + ((k + 1) % n)];
                int lo = Math.Min(i0, i1);
                int hi = Math.Max(i0, i1);
                // Neighbouring faces walk a shared edge in opposite directions. Sorting the ends
                // makes 3 to 5 and 5 to 3 the same key, so the edge is listed once.
                if (seen.Add(((long)lo << 32) | (uint)hi))
                {
                    edges.Add((lo, hi));
                }
            }
        }

        EdgeA = new int[edges.Count];
        EdgeB = new int[edges.Count];
        for (int e = 0; e < edges.Count; e++)
        {
            EdgeA[e] = edges[e].Item1;
            EdgeB[e] = edges[e].Item2;
        }
    }

    public Vector3[] Vertices { get; }

    public int[] FaceStart { get; }

    public int[] FaceCount { get; }

    public int[] FaceIndices { get; }

    public Vector3[] FaceNormals { get; }

    /// <summary>
    /// With the outward normal this gives a face's plane: Dot(normal, x) - offset is positive
    /// outside and negative inside.
    /// </summary>
    public float[] FaceOffsets { get; }

    public int[] EdgeA { get; }

    public int[] EdgeB { get; }

    public Vector3 Centroid { get; }

    public int FaceTotal => FaceStart.Length;

    /// <summary>
    /// Counted anew on each read. A hull from Build has only triangles and gives 3; a prism over n
    /// corners gives the larger of n and 4.
    /// </summary>
    public int MaxFaceVertices
    {
        get
        {
            int max = 0;
            foreach (int n in FaceCount)
            {
                max = Math.Max(max, n);
            }

            return max;
        }
    }

    /// <summary>
    /// The slab of a convex polygon (x, y) between z = -halfDepth and z = +halfDepth: the 2D world
    /// keeps every shape at z = 0, so a slab stands for the polygon. The polygon may wind either way.
    /// </summary>
    public static ConvexHull Prism(ReadOnlySpan<Vector2> polygon, float halfDepth)
    {
        // Expects a convex polygon of at least three corners; convexity is not checked. The sum is
        // twice the signed area, positive for a counter-clockwise polygon, which is then read
        // backwards below.
        int n = polygon.Length;
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[(i + 1) % n];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        // Vertices 0..n-1 at the front (z = -h), n..2n-1 at the back; both loops clockwise in x, y, so
        // the front loop read in order is clockwise seen from -z (outside).
        var vertices = new Vector3[2 * n];
        for (int i = 0; i < n; i++)
        {
            Vector2 p = area >= 0f ? polygon[n - 1 - i] : polygon[i];
            vertices[i] = new Vector3(p.X, p.Y, -halfDepth);
            vertices[n + i] = new Vector3(p.X, p.Y, halfDepth);
        }

        // Two caps and one quad per side: a square gives 6 faces and 24 indices.
        var faceStart = new int[n + 2];
        var faceCount = new int[n + 2];
        var indices = new List<int>((4 * n) + (2 * n));

        faceStart[0] = indices.Count;
        faceCount[0] = n;
        for (int i = 0; i < n; i++)
        {
            indices.Add(i);
        }

        faceStart[1] = indices.Count;
        faceCount[1] = n;
        // The back cap is read in reverse, because it is seen from the other side and its normal
        // must point to +z.
        for (int i = n - 1; i >= 0; i--)
        {
            indices.Add(n + i);
        }

        // Side quad between corner i and the next. Starting at j and going to i turns the normal
        // outward; the other order would point it into the solid.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            faceStart[2 + i] = indices.Count;
            faceCount[2 + i] = 4;
            indices.Add(j);
            indices.Add(i);
            indices.Add(n + i);
            indices.Add(n + j);
        }

        return new ConvexHull(vertices, faceStart, faceCount, indices.ToArray());
    }

    /// <summary>The convex hull of the first <paramref name="count"/> points; flat or tiny clouds are given a little thickness.</summary>
    public static ConvexHull Build(Vector3[] points, int count)
    {
        var unique = new List<Vector3>(count);
        Vector3 min = count > 0 ? points[0] : Vector3.Zero;
        Vector3 max = min;
        for (int i = 0; i < count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        // Tolerances follow the size of the cloud: for a diagonal of 10, eps is 0.0001 and a cell
        // 0.00001. The floor keeps both above zero when the points coincide or there are none.
        float scale = MathF.Max((max - min).Magnitude, 1e-3f);
        float eps = scale * 1e-5f;
        var cells = new HashSet<(long, long, long)>();
        float cell = scale * 1e-6f;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = points[i];
            // Only the first point to round into a cell is kept. Two close points on either side
            // of a cell border both stay, and the eps test in HullBuilder.Add deals with them.
            if (cells.Add(((long)MathF.Round(p.X / cell), (long)MathF.Round(p.Y / cell), (long)MathF.Round(p.Z / cell))))
            {
                unique.Add(p);
            }
        }

        if (!TryInitial(unique, eps, out int i0, out int i1, out int i2, out int i3))
        {
            return Thickened(min, max, scale);
        }

        // From here on the indices refer to the unique list, not to the caller's array.
        var builder = new HullBuilder(unique, eps);
        builder.Start(i0, i1, i2, i3);
        for (int i = 0; i < unique.Count; i++)
        {
            if (i != i0 && i != i1 && i != i2 && i != i3)
            {
                builder.Add(i);
            }
        }

        return builder.Finish();
    }

    /// <summary>
    /// Picks the point of lowest X, the one farthest from it, the one farthest from their line and
    /// the one farthest from the plane of those three. Far-apart corners give a first tetrahedron
    /// with well-defined normals. On false the indices may be partly set and must not be used.
    /// </summary>
    private static bool TryInitial(List<Vector3> p, float eps, out int i0, out int i1, out int i2, out int i3)
    {
        i0 = i1 = i2 = i3 = -1;
        if (p.Count < 4)
        {
            return false;
        }

        i0 = 0;
        for (int i = 1; i < p.Count; i++)
        {
            if (p[i].X < p[i0].X)
            {
                i0 = i;
            }
        }

        float best = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            float d = (p[i] - p[i0]).SqrMagnitude;
            if (d > best)
            {
                best = d;
                i1 = i;
            }
        }

        // Compares squared lengths, hence eps squared. The index is still -1 when all points
        // coincide.
        if (i1 < 0 || best < eps * eps)
        {
            return false;
        }

        Vector3 axis = (p[i1] - p[i0]).Normalized;
        best = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            Vector3 d = p[i] - p[i0];
            float off = (d - (axis * Vector3.Dot(d, axis))).SqrMagnitude;
            if (off > best)
            {
                best = off;
                i2 = i;
            }
        }

        if (i2 < 0 || best < eps * eps)
        {
            return false;
        }

        Vector3 normal = Vector3.Cross(p[i1] - p[i0], p[i2] - p[i0]).Normalized;
        best = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            float d = MathF.Abs(Vector3.Dot(p[i] - p[i0], normal));
            if (d > best)
            {
                best = d;
                i3 = i;
            }
        }

        // Here best is a plain distance, so it is held against eps itself; a flat cloud fails at
        // this point.
        return i3 >= 0 && best >= eps;
    }

    private static ConvexHull Thickened(Vector3 min, Vector3 max, float scale)
    {
        // A flat or degenerate cloud becomes the box around it, at least a thousandth of its size thick.
        float pad = scale * 1e-3f;
        // Padding every side gives even a single point some volume. A flat cloud with a diagonal
        // of 10 becomes 0.02 thick.
        Vector3 lo = min - new Vector3(pad, pad, pad);
        Vector3 hi = max + new Vector3(pad, pad, pad);
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose high or low X, Y and Z: corner 5 is high X, low
            // Y, high Z.
            corners[i] = new Vector3((i & 1) != 0 ? hi.X : lo.X, (i & 2) != 0 ? hi.Y : lo.Y, (i & 4) != 0 ? hi.Z : lo.Z);
        }

        var builder = new HullBuilder(new List<Vector3>(corners), scale * 1e-6f);
        // Corner 0 and its three neighbours along the axes never lie in one plane, so TryInitial
        // isn't needed.
        builder.Start(0, 1, 2, 4);
        builder.Add(3);
        builder.Add(5);
        builder.Add(6);
        builder.Add(7);
        return builder.Finish();
    }

    /// <summary>
    /// Grows a closed triangle mesh: Start once, Add for each further point, then Finish. Between
    /// calls each directed edge belongs to one living face, and its reverse to the neighbour.
    /// </summary>
    private sealed class HullBuilder
    {
        private readonly List<Vector3> _points;
        private readonly float _eps;
        /// <summary>
        /// Dead faces keep their place, because _edgeFace and _visible refer to faces by index.
        /// </summary>
        private readonly List<(int A, int B, int C, Vector3 N, float D, bool Alive)> _faces = new();
        private readonly Dictionary<long, int> _edgeFace = new();
        private readonly List<int> _visible = new();
        private readonly List<(int, int)> _horizon = new();

        public HullBuilder(List<Vector3> points, float eps)
        {
            _points = points;
            _eps = eps;
        }

        public void Start(int a, int b, int c, int d)
        {
            Vector3 n = Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]);
            // If d lies on the side the normal points to, swapping b and c turns the triangle away
            // from it. The four faces below then use every edge once in each direction.
            if (Vector3.Dot(n, _points[d] - _points[a]) > 0f)
            {
                (b, c) = (c, b);
            }

            AddFace(a, b, c);
            AddFace(a, d, b);
            AddFace(b, d, c);
            AddFace(c, d, a);
        }

        public void Add(int point)
        {
            Vector3 p = _points[point];
            _visible.Clear();
            for (int f = 0; f < _faces.Count; f++)
            {
                var face = _faces[f];
                // A face sees the point when it lies more than eps outside its plane. CheckEdge
                // must use the same test, or the horizon would not close.
                if (face.Alive && Vector3.Dot(face.N, p) - face.D > _eps)
                {
                    _visible.Add(f);
                }
            }

            // The point is inside the hull or within eps of it and is left out.
            if (_visible.Count == 0)
            {
                return;
            }

            _horizon.Clear();
            // The whole horizon is collected before any face is removed: CheckEdge looks
            // neighbours up in _edgeFace, and a missing one would make an inner edge count as
            // horizon.
            foreach (int f in _visible)
            {
                var face = _faces[f];
                CheckEdge(face.A, face.B, p);
                CheckEdge(face.B, face.C, p);
                CheckEdge(face.C, face.A, p);
            }

            foreach (int f in _visible)
            {
                var face = _faces[f];
                // The old entries go before new faces are added, since a new face reuses the
                // directed horizon edge as its key and would lose it here.
                _edgeFace.Remove(Key(face.A, face.B));
                _edgeFace.Remove(Key(face.B, face.C));
                _edgeFace.Remove(Key(face.C, face.A));
                _faces[f] = face with { Alive = false };
            }

            // Keeping the direction of a to b keeps the winding outward and matches the
            // neighbour's b to a. A point seen by one face only replaces it with three.
            foreach ((int a, int b) in _horizon)
            {
                AddFace(a, b, point);
            }
        }

        /// <summary>
        /// Copies the living triangles and renumbers their vertices in order of first use, so
        /// swallowed points disappear. Triangles in one plane are not merged, and the diagonals
        /// between them count as edges.
        /// </summary>
        public ConvexHull Finish()
        {
            var remap = new Dictionary<int, int>();
            var vertices = new List<Vector3>();
            var starts = new List<int>();
            var counts = new List<int>();
            var indices = new List<int>();
            foreach (var face in _faces)
            {
                if (!face.Alive)
                {
                    continue;
                }

                starts.Add(indices.Count);
                counts.Add(3);
                foreach (int v in new[] { face.A, face.B, face.C })
                {
                    if (!remap.TryGetValue(v, out int mapped))
                    {
                        mapped = vertices.Count;
                        remap[v] = mapped;
                        vertices.Add(_points[v]);
                    }

                    indices.Add(mapped);
                }
            }

            return new ConvexHull(vertices.ToArray(), starts.ToArray(), counts.ToArray(), indices.ToArray());
        }

        /// <summary>
        /// Direction matters here, unlike in the constructor's edge key: a to b and b to a belong
        /// to different faces.
        /// </summary>
        private static long Key(int a, int b) => ((long)a << 32) | (uint)b;

        private void CheckEdge(int a, int b, Vector3 p)
        {
            // The face on the other side of a -> b holds b -> a; when it does not see the point, a -> b is on the horizon.
            if (_edgeFace.TryGetValue(Key(b, a), out int other))
            {
                var face = _faces[other];
                if (face.Alive && Vector3.Dot(face.N, p) - face.D > _eps)
                {
                    return;
                }
            }

            _horizon.Add((a, b));
        }

        private void AddFace(int a, int b, int c)
        {
            // Unit length makes Dot(N, p) - D a true distance that can be compared with eps.
            Vector3 n = Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]).Normalized;
            _faces.Add((a, b, c, n, Vector3.Dot(n, _points[a]), true));
            int index = _faces.Count - 1;
            _edgeFace[Key(a, b)] = index;
            _edgeFace[Key(b, c)] = index;
            _edgeFace[Key(c, a)] = index;
        }
    }
}
