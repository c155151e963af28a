using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// Letter spacing for a plain UI text: the characters of each line move apart by <see cref="Spacing"/>
/// local units, keeping the line's left edge, middle or last character in place by the text's
/// horizontal alignment. The vertices move in place; the mesh is not rebuilt.
/// </summary>
/// <remarks>Positions past the end of the mesh (a text whose quads do not match its characters) are left alone.</remarks>
public sealed class TextSpacing : BaseMeshEffect
{
    /// <summary>The extra distance between neighbouring characters.</summary>
    public float Spacing;

    public enum HorizontalAligmentType
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.CurrentVertCount == 0)
        {
            return;
        }

        Text? text = GetComponent<Text>();
        if (text.IsMissing())
        {
            Log.Error("Missing Text component");
            return;
        }

        HorizontalAligmentType alignment = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => HorizontalAligmentType.Left,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => HorizontalAligmentType.Center,
            _ => HorizontalAligmentType.Right,
        };

        string? value = text.Value;
        if (value is null)
        {
            return;
        }

        int streamCount = mesh.CurrentIndexCount;
        string[] lines = value.Split('\n');
        int start = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int length = lines[i].Length;
            Line line = new(start, i < lines.Length - 1 ? length + 1 : length);
            for (int j = line.StartVertexIndex; j <= line.EndVertexIndex && j < streamCount; j++)
            {
                int c = (j - line.StartVertexIndex) / 6;
                float shift = alignment switch
                {
                    HorizontalAligmentType.Left => Spacing * c,
                    HorizontalAligmentType.Center => Spacing * (c - ((length - 1) / 2f)),
                    _ => Spacing * (c - (length - 1)),
                };

                int corner = j % 6;
                if (corner == 3 || corner == 5)
                {
                    continue;
                }

                int vertex = (4 * (j / 6)) + (corner == 4 ? 3 : corner);
                if (vertex < mesh.CurrentVertCount)
                {
                    mesh.VertexAt(vertex).Position.X += shift;
                }
            }

            start = line.EndVertexIndex + 1;
        }
    }

    /// <summary>One text line in the triangle stream: 6 stream vertices per character.</summary>
    public readonly struct Line
    {
        public Line(int startVertexIndex, int length)
        {
            StartVertexIndex = startVertexIndex;
            EndVertexIndex = startVertexIndex + (6 * length) - 1;
            VertexCount = 6 * length;
        }

        public int StartVertexIndex { get; }

        public int EndVertexIndex { get; }

        public int VertexCount { get; }
    }
}
