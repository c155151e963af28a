using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>
/// The merge board's look: flat unlit shapes facing the camera (which looks along +z), one clear colour
/// per item level with the level's digit drawn on the item in white, so a picture can be read by colour.
/// </summary>
internal static class MergeLook
{
    public static readonly Color Background = new(0.08f, 0.09f, 0.12f, 1f);
    public static readonly Color CellColor = new(0.24f, 0.27f, 0.32f, 1f);
    public static readonly Color CanDropColor = new(0.35f, 0.85f, 0.45f, 1f);
    public static readonly Color CanNotDropColor = new(0.9f, 0.2f, 0.2f, 1f);
    public static readonly Color PadColor = new(0.15f, 0.4f, 0.95f, 1f);
    public static readonly Color DigitColor = new(1f, 1f, 1f, 1f);

    /// <summary>Level 1 green, level 2 orange, level 3 purple: far apart in hue, so a picture can tell them apart.</summary>
    public static readonly Color[] LevelColors =
    {
        new(0.2f, 0.75f, 0.3f, 1f),
        new(0.95f, 0.55f, 0.1f, 1f),
        new(0.62f, 0.25f, 0.88f, 1f),
    };

    /// <summary>Side of the item of each level: a higher level is a larger tile.</summary>
    public static readonly float[] LevelSizes = { 0.7f, 0.82f, 0.94f };

    // 3 x 5 pixel glyphs of the level digits, top row first.
    private static readonly string[][] Digits =
    {
        new[] { ".#.", "##.", ".#.", ".#.", "###" },
        new[] { "###", "..#", "###", "#..", "###" },
        new[] { "###", "..#", "###", "..#", "###" },
    };

    private static readonly Vector3 TowardCamera = new(0f, 0f, -1f);

    public static Material Unlit(Color color) => new(Shader.Find("Unlit/Color")!) { Color = color };

    /// <summary>A rectangle of <paramref name="width"/> by <paramref name="height"/> centred on its object.</summary>
    public static Mesh Rect(float width, float height)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        AddRect(vertices, triangles, 0f, 0f, width, height);
        return Finish("Rect", vertices, triangles);
    }

    /// <summary>The digit <paramref name="level"/> (1 to 3) as blocks of side <paramref name="pixel"/>, centred on its object.</summary>
    public static Mesh Digit(int level, float pixel)
    {
        string[] rows = Digits[level - 1];
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                if (rows[row][column] == '#')
                {
                    AddRect(vertices, triangles, (column - 1) * pixel, (2 - row) * pixel, pixel, pixel);
                }
            }
        }

        return Finish("Digit" + level, vertices, triangles);
    }

    /// <summary>A child that draws <paramref name="mesh"/> in <paramref name="color"/>, <paramref name="z"/> along the view from its parent.</summary>
    public static SceneObject Shape(Transform parent, string name, Mesh mesh, Color color, float z)
    {
        var shape = new SceneObject(name);
        shape.Transform.SetParent(parent, false);
        shape.Transform.LocalPosition = new Vector3(0f, 0f, z);
        shape.AddComponent<MeshFilter>().SharedMesh = mesh;
        shape.AddComponent<MeshRenderer>().SharedMaterial = Unlit(color);
        return shape;
    }

    private static void AddRect(List<Vector3> vertices, List<int> triangles, float x, float y, float width, float height)
    {
        float w = width * 0.5f;
        float h = height * 0.5f;
        var a = new Vector3(x - w, y - h, 0f);
        var b = new Vector3(x - w, y + h, 0f);
        var c = new Vector3(x + w, y + h, 0f);
        var d = new Vector3(x + w, y - h, 0f);
        SceneMesh.Face(vertices, triangles, TowardCamera, a, b, c);
        SceneMesh.Face(vertices, triangles, TowardCamera, a, c, d);
    }

    private static Mesh Finish(string name, List<Vector3> vertices, List<int> triangles)
    {
        var mesh = new Mesh { Name = name, Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }
}
