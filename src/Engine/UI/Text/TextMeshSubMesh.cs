using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The vertex buffers of one material of a text-mesh text: four vertices per visible character (bottom-left,
/// top-left, top-right, bottom-right), in text order. The arrays only grow and are usually longer than four times
/// the visible characters; entries past <see cref="VertexCount"/> are zero. Effects change them in place, then
/// upload them with <see cref="TextMeshText.UpdateGeometry"/> or <see cref="TextMeshText.UpdateVertexData"/>.
/// </summary>
public sealed class TextMeshSubMesh
{
    /// <summary>Positions; empty until the text is first generated.</summary>
    public Vector3[] Vertices { get; internal set; } = System.Array.Empty<Vector3>();

    /// <summary>The vertex colours, parallel to <see cref="Vertices"/>.</summary>
    public Color32[] Colors32 { get; internal set; } = System.Array.Empty<Color32>();

    /// <summary>The texture coordinates in the glyph atlas, parallel to <see cref="Vertices"/>.</summary>
    public Vector2[] Uvs0 { get; internal set; } = System.Array.Empty<Vector2>();

    /// <summary>The vertices in use (four per visible character).</summary>
    public int VertexCount { get; internal set; }

    /// <summary>A mesh holding the last generated positions; effects copy their positions into it and upload it.</summary>
    public Mesh Mesh { get; } = new() { Name = "Text Mesh" };

    /// <summary>The material the sub-mesh draws with (the text's); null before the first generation.</summary>
    public Material? Material { get; internal set; }

    internal void EnsureCapacity(int vertices)
    {
        if (Vertices.Length >= vertices)
        {
            return;
        }

        int size = System.Math.Max(32, Vertices.Length);
        while (size < vertices)
        {
            size *= 2;
        }

        Vertices = new Vector3[size];
        Colors32 = new Color32[size];
        Uvs0 = new Vector2[size];
    }
}
