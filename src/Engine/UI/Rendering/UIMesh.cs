using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// The vertices and triangles a graphic builds and mesh modifiers rewrite. Quads are added as four
/// vertices and the triangles (a, b, c) and (c, d, a), so the mesh reads as a triangle stream of six
/// vertices per quad in the order a, b, c, c, d, a, or as four vertices per quad in place.
/// </summary>
/// <remarks>The buffers only grow, so rebuilding a graphic of the same size allocates nothing.</remarks>
public sealed class UIMesh
{
    private UIVertex[] _vertices = new UIVertex[16];
    private int[] _indices = new int[24];
    private int _vertexCount;
    private int _indexCount;
    private int _version;

    /// <summary>Number of vertices.</summary>
    public int CurrentVertCount => _vertexCount;

    /// <summary>Number of triangle indices (three per triangle).</summary>
    public int CurrentIndexCount => _indexCount;

    internal ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Changes with every write (a handed-out vertex reference counts as one), so a copy made from the mesh can tell it is still current.</summary>
    internal int Version => _version;

    internal ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>
    /// Removes every vertex and index, keeping the buffers, so a rebuild of the same size allocates nothing.
    /// </summary>
    public void Clear()
    {
        _version++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>
    /// Appends one vertex; add triangles with <see cref="AddTriangle"/> (indices count from 0 for the first vertex of the
    /// mesh).
    /// </summary>
    public void AddVert(in UIVertex vertex)
    {
        _version++;
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_vertexCount++] = vertex;
    }

    /// <summary>
    /// Appends a vertex with <paramref name="position"/> (the graphic's local space), <paramref name="color"/> and
    /// <paramref name="uv0"/>; normal and tangent as in <see cref="UIVertex.SimpleVert"/>.
    /// </summary>
    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        UIVertex vertex = UIVertex.SimpleVert;
        vertex.Position = position;
        vertex.Color = color;
        vertex.Uv0 = uv0;
        AddVert(vertex);
    }

    /// <summary>Appends a vertex with a 2D first UV set (z and w 0); see the <see cref="Vector4"/> overload.</summary>
    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(position, color, new Vector4(uv0.X, uv0.Y, 0f, 0f));

    /// <summary>
    /// Appends a triangle of three vertex indices; they are not checked against the vertex count here, so add the
    /// vertices first.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        _version++;
        if (_indexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + 3));
        }

        _indices[_indexCount] = a;
        _indices[_indexCount + 1] = b;
        _indices[_indexCount + 2] = c;
        _indexCount += 3;
    }

    /// <summary>Adds a quad from its four corners a, b, c, d (bottom-left, top-left, top-right, bottom-right for the built-in graphics).</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length < 4)
        {
            throw new ArgumentException("A quad has four vertices.", nameof(quad));
        }

        int start = _vertexCount;
        for (int i = 0; i < 4; i++)
        {
            AddVert(quad[i]);
        }

        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds a quad from the corners of a rectangle with a colour and UV rectangle.</summary>
    internal void AddRectQuad(float x0, float y0, float x1, float y1, Color32 color, float u0, float v0, float u1, float v1)
    {
        int start = _vertexCount;
        AddVert(new Vector3(x0, y0, 0f), color, new Vector4(u0, v0, 0f, 0f));
        AddVert(new Vector3(x0, y1, 0f), color, new Vector4(u0, v1, 0f, 0f));
        AddVert(new Vector3(x1, y1, 0f), color, new Vector4(u1, v1, 0f, 0f));
        AddVert(new Vector3(x1, y0, 0f), color, new Vector4(u1, v0, 0f, 0f));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Appends a triangle stream: every three vertices make one triangle.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        int start = _vertexCount;
        for (int i = 0; i < stream.Count; i++)
        {
            AddVert(stream[i]);
        }

        for (int i = 0; i + 2 < stream.Count; i += 3)
        {
            AddTriangle(start + i, start + i + 1, start + i + 2);
        }
    }

    /// <summary>Clears the mesh and builds it again from a triangle stream (what modifiers that add or remove vertices do).</summary>
    public void RebuildFromStream(List<UIVertex> stream)
    {
        Clear();
        AddUIVertexTriangleStream(stream);
    }

    /// <summary>Fills <paramref name="stream"/> (cleared first) with one vertex per triangle corner, in triangle order.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        if (stream.Capacity < _indexCount)
        {
            stream.Capacity = _indexCount;
        }

        for (int i = 0; i < _indexCount; i++)
        {
            stream.Add(_vertices[_indices[i]]);
        }
    }

    /// <summary>Reads vertex <paramref name="index"/> in place (4 per quad).</summary>
    public void PopulateUIVertex(ref UIVertex vertex, int index)
    {
        CheckIndex(index);
        vertex = _vertices[index];
    }

    /// <summary>Writes vertex <paramref name="index"/> in place (4 per quad).</summary>
    public void SetUIVertex(UIVertex vertex, int index)
    {
        CheckIndex(index);
        _version++;
        _vertices[index] = vertex;
    }

    /// <summary>Direct access to vertex <paramref name="index"/> for modifiers that change many vertices.</summary>
    public ref UIVertex VertexAt(int index)
    {
        CheckIndex(index);
        _version++;
        return ref _vertices[index];
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_vertexCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The mesh has " + _vertexCount + " vertices.");
        }
    }
}
