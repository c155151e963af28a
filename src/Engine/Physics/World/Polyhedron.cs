/*
 * Holds one convex solid as flat arrays of vertices, face planes, edges and edge directions, so a
 * separating-axis test can treat boxes, hulls and triangles alike. One of the Set methods must
 * fill it first; each overwrites the previous solid, and the projection and edge searches then
 * read the result. The arrays are reused and may be longer than the current solid, so only the
 * counts and totals tell which entries are valid.
 */
using System;

namespace Engine.Physics;

/// <summary>
/// A convex polyhedron in world space laid out for the separating-axis test: a box, a hull or one
/// mesh triangle (two faces back to back). Scratch owned by the narrow phase and refilled per test.
/// </summary>
internal sealed class Polyhedron
{
    /// <summary>
    /// Corner numbers are bit masks: bit 0 is the +x side, bit 1 +y, bit 2 +z. Faces come in fours
    /// in the order +x, -x, +y, -y, +z, -z, matching the normals in SetBox; the first, 1 3 7 5,
    /// holds the corners with bit 0 set.
    /// </summary>
    private static readonly int[] BoxFaces = { 1, 3, 7, 5, 0, 4, 6, 2, 2, 6, 7, 3, 0, 1, 5, 4, 4, 5, 7, 6, 0, 2, 3, 1 };
    /// <summary>
    /// Four edges along x, then four along y, then four along z; the two ends of an edge differ in
    /// just that axis's bit. SetBox derives the edge groups from this order.
    /// </summary>
    private static readonly int[] BoxEdgesA = { 0, 2, 4, 6, 0, 1, 4, 5, 0, 1, 2, 3 };
    private static readonly int[] BoxEdgesB = { 1, 3, 5, 7, 2, 3, 6, 7, 4, 5, 6, 7 };

    public Vector3[] Vertices = new Vector3[8];
    public int VertexCount;
    public Vector3[] Normals = new Vector3[6];
    /// <summary>
    /// A face's plane is the set of points whose dot product with its normal equals its offset.
    /// </summary>
    public float[] Offsets = new float[6];
    /// <summary>
    /// Face f uses FaceCount[f] entries of FaceIndices beginning at FaceStart[f].
    /// </summary>
    public int[] FaceStart = new int[6];
    public int[] FaceCount = new int[6];
    public int[] FaceIndices = new int[24];
    public int FaceTotal;
    public int[] EdgeA = new int[12];
    public int[] EdgeB = new int[12];
    /// <summary>
    /// Index into Directions, so parallel edges can share one direction.
    /// </summary>
    public int[] EdgeGroup = new int[12];
    public int EdgeTotal;
    public Vector3[] Directions = new Vector3[12];
    public int DirectionCount;
    public Vector3 Centroid;
    public bool IsTriangle;

    public void SetBox(Shape box)
    {
        IsTriangle = false;
        Vector3 x = box.AxisX * box.Extents.X;
        Vector3 y = box.AxisY * box.Extents.Y;
        Vector3 z = box.AxisZ * box.Extents.Z;
        for (int i = 0; i < 8; i++)
        {
            // Corner 5 is binary 101, so it lies at centre + x - y + z.
            Vertices[i] = box.Center + ((i & 1) != 0 ? x : -x) + ((i & 2) != 0 ? y : -y) + ((i & 4) != 0 ? z : -z);
        }

        VertexCount = 8;
        Normals[0] = box.AxisX;
        Normals[1] = -box.AxisX;
        Normals[2] = box.AxisY;
        Normals[3] = -box.AxisY;
        Normals[4] = box.AxisZ;
        Normals[5] = -box.AxisZ;
        Vector3 c = box.Center;
        // With the centre at 5 along the axis and a half size of 1, the two offsets are 6 and -4:
        // the far plane at 6, and the near one at 4 seen along the reversed normal.
        Offsets[0] = Vector3.Dot(box.AxisX, c) + box.Extents.X;
        Offsets[1] = -Vector3.Dot(box.AxisX, c) + box.Extents.X;
        Offsets[2] = Vector3.Dot(box.AxisY, c) + box.Extents.Y;
        Offsets[3] = -Vector3.Dot(box.AxisY, c) + box.Extents.Y;
        Offsets[4] = Vector3.Dot(box.AxisZ, c) + box.Extents.Z;
        Offsets[5] = -Vector3.Dot(box.AxisZ, c) + box.Extents.Z;
        for (int f = 0; f < 6; f++)
        {
            FaceStart[f] = 4 * f;
            FaceCount[f] = 4;
        }

        Array.Copy(BoxFaces, FaceIndices, 24);
        FaceTotal = 6;
        Array.Copy(BoxEdgesA, EdgeA, 12);
        Array.Copy(BoxEdgesB, EdgeB, 12);
        for (int e = 0; e < 12; e++)
        {
            // Edges 0-3 fall in group 0, 4-7 in group 1 and 8-11 in group 2, so twelve edges need
            // only three directions.
            EdgeGroup[e] = e / 4;
        }

        EdgeTotal = 12;
        Directions[0] = box.AxisX;
        Directions[1] = box.AxisY;
        Directions[2] = box.AxisZ;
        DirectionCount = 3;
        Centroid = c;
    }

    public void SetHull(Shape shape)
    {
        IsTriangle = false;
        ConvexHull hull = shape.Hull!;
        int n = shape.HullVertices.Length;
        // Hulls vary in size, so each array is grown before the copy; the hull's vertices and
        // planes are already in world space.
        Ensure(ref Vertices, n);
        Array.Copy(shape.HullVertices, Vertices, n);
        VertexCount = n;
        int faces = hull.FaceTotal;
        Ensure(ref Normals, faces);
        Ensure(ref Offsets, faces);
        Ensure(ref FaceStart, faces);
        Ensure(ref FaceCount, faces);
        Ensure(ref FaceIndices, hull.FaceIndices.Length);
        Array.Copy(shape.HullNormals, Normals, faces);
        Array.Copy(shape.HullOffsets, Offsets, faces);
        Array.Copy(hull.FaceStart, FaceStart, faces);
        Array.Copy(hull.FaceCount, FaceCount, faces);
        Array.Copy(hull.FaceIndices, FaceIndices, hull.FaceIndices.Length);
        FaceTotal = faces;
        int edges = hull.EdgeA.Length;
        Ensure(ref EdgeA, edges);
        Ensure(ref EdgeB, edges);
        Ensure(ref EdgeGroup, edges);
        Ensure(ref Directions, edges);
        for (int e = 0; e < edges; e++)
        {
            EdgeA[e] = hull.EdgeA[e];
            EdgeB[e] = hull.EdgeB[e];
            // Parallel edges are not merged here: each edge is a group of its own with its own
            // direction.
            EdgeGroup[e] = e;
            Directions[e] = (Vertices[EdgeB[e]] - Vertices[EdgeA[e]]).Normalized;
        }

        EdgeTotal = edges;
        DirectionCount = edges;
        Centroid = shape.Center;
    }

    public void SetTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        IsTriangle = true;
        // No growth is needed: the arrays start large enough for a box and never shrink.
        Vertices[0] = a;
        Vertices[1] = b;
        Vertices[2] = c;
        VertexCount = 3;
        Normals[0] = normal;
        Offsets[0] = Vector3.Dot(normal, a);
        // The back face lies in the same plane with normal and offset negated, and lists its
        // corners as 0, 2, 1 to reverse the winding. The solid therefore has no thickness.
        Normals[1] = -normal;
        Offsets[1] = -Offsets[0];
        FaceStart[0] = 0;
        FaceCount[0] = 3;
        FaceStart[1] = 3;
        FaceCount[1] = 3;
        FaceIndices[0] = 0;
        FaceIndices[1] = 1;
        FaceIndices[2] = 2;
        FaceIndices[3] = 0;
        FaceIndices[4] = 2;
        FaceIndices[5] = 1;
        FaceTotal = 2;
        EdgeA[0] = 0;
        EdgeB[0] = 1;
        EdgeA[1] = 1;
        EdgeB[1] = 2;
        EdgeA[2] = 2;
        EdgeB[2] = 0;
        for (int e = 0; e < 3; e++)
        {
            EdgeGroup[e] = e;
            Directions[e] = (Vertices[EdgeB[e]] - Vertices[EdgeA[e]]).Normalized;
        }

        EdgeTotal = 3;
        DirectionCount = 3;
        Centroid = (a + b + c) / 3f;
    }

    public float MinProjection(Vector3 axis)
    {
        // Starting from infinity lets the first vertex always win; with no vertices, infinity is
        // returned.
        float min = float.PositiveInfinity;
        for (int i = 0; i < VertexCount; i++)
        {
            min = MathF.Min(min, Vector3.Dot(Vertices[i], axis));
        }

        return min;
    }

    public float MaxProjection(Vector3 axis)
    {
        float max = float.NegativeInfinity;
        for (int i = 0; i < VertexCount; i++)
        {
            max = MathF.Max(max, Vector3.Dot(Vertices[i], axis));
        }

        return max;
    }

    /// <summary>The edge of direction group <paramref name="group"/> furthest along <paramref name="axis"/> (or least, when <paramref name="least"/>).</summary>
    public int ExtremeEdge(int group, Vector3 axis, bool least)
    {
        // Stays -1 when no edge belongs to the group, so callers must not index with the result
        // unchecked.
        int best = -1;
        float bestValue = 0f;
        for (int e = 0; e < EdgeTotal; e++)
        {
            if (EdgeGroup[e] != group)
            {
                continue;
            }

            // The sum of both ends is twice the midpoint, which ranks edges the same without
            // halving. On a tie the earlier edge is kept.
            float value = Vector3.Dot(Vertices[EdgeA[e]] + Vertices[EdgeB[e]], axis);
            if (best < 0 || (least ? value < bestValue : value > bestValue))
            {
                best = e;
                bestValue = value;
            }
        }

        return best;
    }

    private static void Ensure<T>(ref T[] array, int size)
    {
        // Grows to at least double, so repeated larger hulls rarely reallocate. Growth replaces
        // the array, so a reference taken before a refill may point to the old one.
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }
}
