using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Triangles over shared vertices, split into sub-meshes (one material slot each). Array properties
/// hand out and take copies, as callers expect of a value they may change freely. Per-vertex arrays
/// (normals, UVs, colours) must be empty or as long as <see cref="Vertices"/>; triangle indices must
/// address existing vertices. Blend shapes add per-vertex offsets, weighted 0..100.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[][] _subMeshes = [[]];
    private readonly List<BlendShape> _blendShapes = new();

    /// <summary>Makes an empty mesh named "Mesh": no vertices, one empty sub-mesh.</summary>
    public Mesh()
    {
        Name = "Mesh";
    }

    /// <summary>
    /// An independent copy of <paramref name="source"/>: vertices, normals, UVs, colours, sub-meshes,
    /// blend shapes, bounds and name. Editing one never shows in the other; a filter's own mesh
    /// (<see cref="MeshFilter.OwnMesh"/>) is made this way.
    /// </summary>
    public Mesh(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        _vertices = (Vector3[])source._vertices.Clone();
        _normals = (Vector3[])source._normals.Clone();
        _uv = (Vector2[])source._uv.Clone();
        _colors = (Color[])source._colors.Clone();
        _subMeshes = new int[source._subMeshes.Length][];
        for (int i = 0; i < _subMeshes.Length; i++)
        {
            _subMeshes[i] = (int[])source._subMeshes[i].Clone();
        }

        // The shapes' delta arrays are cloned when added and never written afterwards, so sharing them is safe.
        _blendShapes.AddRange(source._blendShapes);
        Bounds = source.Bounds;
    }

    /// <summary>The number of vertices, without copying them.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>
    /// A copy of the positions in the mesh's own space; setting copies them, recomputes <see cref="Bounds"/>, and empties
    /// normals, UVs and colours whose length no longer matches. Triangles are not checked again, so set vertices before
    /// triangles. Null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _vertices = (Vector3[])value.Clone();
            if (_normals.Length != _vertices.Length)
            {
                _normals = [];
            }

            if (_uv.Length != _vertices.Length)
            {
                _uv = [];
            }

            if (_colors.Length != _vertices.Length)
            {
                _colors = [];
            }

            RecalculateBounds();
        }
    }

    /// <summary>
    /// A copy of the per-vertex normals (empty when none were set); setting copies them and needs an empty array or one
    /// entry per vertex (else <see cref="ArgumentException"/>).
    /// </summary>
    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set => _normals = CheckLength(value, nameof(Normals));
    }

    /// <summary>
    /// A copy of the texture coordinates (v = 0 at the texture's bottom row); setting needs an empty array or one entry
    /// per vertex.
    /// </summary>
    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set => _uv = CheckLength(value, nameof(Uv));
    }

    /// <summary>
    /// A copy of the per-vertex colours, which multiply the material colour; setting needs an empty array or one entry
    /// per vertex.
    /// </summary>
    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set => _colors = CheckLength(value, nameof(Colors));
    }

    /// <summary>
    /// The per-vertex colours as bytes (converted on each read); setting converts them to float colours and needs an
    /// empty array or one entry per vertex.
    /// </summary>
    public Color32[] Colors32
    {
        get
        {
            var result = new Color32[_colors.Length];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = _colors[i];
            }

            return result;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var colors = new Color[value.Length];
            for (int i = 0; i < colors.Length; i++)
            {
                colors[i] = value[i];
            }

            _colors = CheckLength(colors, nameof(Colors32));
        }
    }

    /// <summary>All sub-meshes' indices joined; setting them makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            int total = 0;
            foreach (int[] sub in _subMeshes)
            {
                total += sub.Length;
            }

            var result = new int[total];
            int at = 0;
            foreach (int[] sub in _subMeshes)
            {
                sub.CopyTo(result, at);
                at += sub.Length;
            }

            return result;
        }

        set
        {
            _subMeshes = [CheckIndices(value)];
        }
    }

    /// <summary>
    /// The number of sub-meshes, at least 1 (else <see cref="ArgumentOutOfRangeException"/>); growing adds empty ones,
    /// shrinking drops the last ones with their triangles.
    /// </summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one sub-mesh.");
            }

            int[][] next = new int[value][];
            for (int i = 0; i < value; i++)
            {
                next[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            }

            _subMeshes = next;
        }
    }

    /// <summary>Axis-aligned box of the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>The number of blend shapes.</summary>
    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>
    /// Takes <paramref name="vertices"/> as the positions like <see cref="Vertices"/> (bounds
    /// recalculated), but copies into the array the mesh already has when the count is the same, so a
    /// mesh deformed every frame allocates nothing. A new count resets normals, UVs and colours as the
    /// property does.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length != _vertices.Length)
        {
            Vertices = vertices.ToArray();
            return;
        }

        vertices.CopyTo(_vertices);
        RecalculateBounds();
    }

    /// <summary>Takes <paramref name="normals"/> like <see cref="Normals"/> (empty or one per vertex), into the array the mesh already has when it fits.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        if (normals.Length != 0 && normals.Length != _vertices.Length)
        {
            throw new ArgumentException("Normals needs one entry per vertex (" + _vertices.Length + "), not " + normals.Length + ".", nameof(normals));
        }

        if (normals.Length != _normals.Length)
        {
            _normals = normals.ToArray();
            return;
        }

        normals.CopyTo(_normals);
    }

    /// <summary>
    /// A copy of the indices of sub-mesh <paramref name="subMesh"/> (three per triangle, clockwise seen from the front);
    /// throws <see cref="ArgumentOutOfRangeException"/> for a sub-mesh that does not exist.
    /// </summary>
    public int[] GetTriangles(int subMesh) => (int[])SubMesh(subMesh).Clone();

    /// <summary>
    /// Replaces the indices of sub-mesh <paramref name="subMesh"/> with a copy of <paramref name="triangles"/>; they must
    /// come in threes and address existing vertices (else <see cref="ArgumentException"/> or
    /// <see cref="ArgumentOutOfRangeException"/>).
    /// </summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        SubMesh(subMesh);
        _subMeshes[subMesh] = CheckIndices(triangles);
    }

    /// <summary>
    /// Removes every vertex, per-vertex array, triangle and blend shape, leaving one empty sub-mesh; the name stays.
    /// </summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _subMeshes = [[]];
        _blendShapes.Clear();
        Bounds = default;
    }

    /// <summary>
    /// Sets <see cref="Bounds"/> to the box around the vertices (the empty box at the origin for no vertices); setting
    /// the vertices does this already.
    /// </summary>
    public void RecalculateBounds() => Bounds = GeometryUtility.BoundsOf(_vertices);

    /// <summary>Smooth normals: each vertex gets the normalised sum of its triangles' area-weighted normals (clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (int[] sub in _subMeshes)
        {
            for (int i = 0; i + 2 < sub.Length; i += 3)
            {
                Vector3 a = _vertices[sub[i]];
                Vector3 b = _vertices[sub[i + 1]];
                Vector3 c = _vertices[sub[i + 2]];
                Vector3 n = Vector3.Cross(b - a, c - a);
                normals[sub[i]] += n;
                normals[sub[i + 1]] += n;
                normals[sub[i + 2]] += n;
            }
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].Normalized;
        }

        _normals = normals;
    }

    /// <summary>Adds a blend shape of one frame at full weight <paramref name="frameWeight"/> (usually 100).</summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(shapeName);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != _vertices.Length || (deltaNormals is not null && deltaNormals.Length != _vertices.Length))
        {
            throw new ArgumentException("Blend shape deltas need one entry per vertex (" + _vertices.Length + ").", nameof(deltaVertices));
        }

        if (GetBlendShapeIndex(shapeName) >= 0)
        {
            throw new ArgumentException("The mesh already has a blend shape named \"" + shapeName + "\".", nameof(shapeName));
        }

        _blendShapes.Add(new BlendShape(shapeName, frameWeight <= 0f ? 100f : frameWeight, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone()));
    }

    /// <summary>
    /// The name of blend shape <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="BlendShapeCount"/> - 1.
    /// </summary>
    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the blend shape named exactly <paramref name="shapeName"/>, or -1.</summary>
    public int GetBlendShapeIndex(string shapeName) => _blendShapes.FindIndex(shape => shape.Name == shapeName);

    /// <summary>Removes every blend shape; renderers' blend shape weights then refer to nothing.</summary>
    public void ClearBlendShapes() => _blendShapes.Clear();

    internal Vector3[] RawVertices => _vertices;

    /// <summary>
    /// Takes a copy of <paramref name="source"/> as the positions like <see cref="Vertices"/>, but into
    /// the array it already has when the length is the same, so a mesh refilled every frame (a text's
    /// generated quads) allocates nothing.
    /// </summary>
    internal void CopyVerticesFrom(Vector3[] source)
    {
        if (source.Length != _vertices.Length)
        {
            Vertices = source;
            return;
        }

        Array.Copy(source, _vertices, source.Length);
        RecalculateBounds();
    }

    internal Vector3[] RawNormals => _normals;

    internal Vector2[] RawUv => _uv;

    internal Color[] RawColors => _colors;

    internal int[] RawSubMesh(int index) => _subMeshes[index];

    internal BlendShape RawBlendShape(int index) => _blendShapes[index];

    private int[] SubMesh(int index)
    {
        if ((uint)index >= (uint)_subMeshes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "The mesh has " + _subMeshes.Length + " sub-meshes.");
        }

        return _subMeshes[index];
    }

    private T[] CheckLength<T>(T[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != 0 && value.Length != _vertices.Length)
        {
            throw new ArgumentException(what + " needs one entry per vertex (" + _vertices.Length + "), not " + value.Length + ".", nameof(value));
        }

        return (T[])value.Clone();
    }

    private int[] CheckIndices(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        }

        foreach (int index in indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), "Index " + index + " is past the " + _vertices.Length + " vertices.");
            }
        }

        return (int[])indices.Clone();
    }

    internal sealed record BlendShape(string Name, float FrameWeight, Vector3[] DeltaVertices, Vector3[]? DeltaNormals);
}
