using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Collects coloured boxes and flat marks into one mesh with vertex colours, so that a whole built
/// object (a track block with its kerbs and paint, a brick wall) draws with one renderer and one white
/// lit material. Every face has its own four vertices, so the lighting stays flat per face.
/// </summary>
internal sealed class ColoredMeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>An axis-aligned box from <paramref name="min"/> to <paramref name="max"/>, all six faces.</summary>
    public void Box(Vector3 min, Vector3 max, Color color)
    {
        Vector3 a = min;
        Vector3 b = max;
        Quad(new(a.X, b.Y, a.Z), new(a.X, b.Y, b.Z), new(b.X, b.Y, b.Z), new(b.X, b.Y, a.Z), Vector3.Up, color);
        Quad(new(a.X, a.Y, b.Z), new(a.X, a.Y, a.Z), new(b.X, a.Y, a.Z), new(b.X, a.Y, b.Z), Vector3.Down, color);
        Quad(new(a.X, a.Y, a.Z), new(a.X, b.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, a.Y, a.Z), Vector3.Back, color);
        Quad(new(b.X, a.Y, b.Z), new(b.X, b.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, a.Y, b.Z), Vector3.Forward, color);
        Quad(new(a.X, a.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, b.Y, a.Z), new(a.X, a.Y, a.Z), Vector3.Left, color);
        Quad(new(b.X, a.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, b.Y, b.Z), new(b.X, a.Y, b.Z), Vector3.Right, color);
    }

    /// <summary>A flat mark facing up at height <paramref name="y"/>, over x0..x1 and z0..z1.</summary>
    public void Mark(float x0, float x1, float z0, float z1, float y, Color color)
        => Quad(new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0), Vector3.Up, color);

    /// <summary>A flat four-cornered mark facing up, corners given round its edge (either way).</summary>
    public void Mark(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color) => Quad(p0, p1, p2, p3, Vector3.Up, color);

    /// <summary>A flat four-cornered face looking along <paramref name="normal"/>, corners given round its edge (either way).</summary>
    public void Face(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color) => Quad(p0, p1, p2, p3, normal, color);

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
            Triangles = _triangles.ToArray(),
        };
        return mesh;
    }

    // Two triangles wound so that they face along the normal (clockwise seen from the front).
    private void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color)
    {
        int start = _vertices.Count;
        _vertices.Add(p0);
        _vertices.Add(p1);
        _vertices.Add(p2);
        _vertices.Add(p3);
        for (int i = 0; i < 4; i++)
        {
            _normals.Add(normal);
            _colors.Add(color);
        }

        bool facing = Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) > 0f;
        if (facing)
        {
            _triangles.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        else
        {
            _triangles.AddRange(new[] { start, start + 2, start + 1, start, start + 3, start + 2 });
        }
    }
}
