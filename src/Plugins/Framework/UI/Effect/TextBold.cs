using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// Thickens a plain UI text by drawing its glyphs several times over themselves: the whole text, or
/// only the parts between "&lt;b&gt;" and "&lt;/b&gt;" of the text given to <see cref="SetText"/>.
/// Each of the <see cref="Strength"/> passes recolours the covered vertices with the text colour at
/// <see cref="Alpha"/> and appends copies with the colours they had before.
/// </summary>
/// <remarks>
/// <see cref="SetText"/> always puts the plain text (tags removed) into the text component, so the
/// label shows what was given even before the first mesh pass. A marked range running past the end
/// of the mesh is cut at its end.
/// </remarks>
public sealed class TextBold : BaseMeshEffect
{
    private const string Begin = "<b>";
    private const string End = "</b>";

    /// <summary>Opacity factor of the extra copies, 0..1.</summary>
    public float Alpha;

    /// <summary>Number of copy passes.</summary>
    public int Strength;

    private readonly List<int> _beginMatches = new();
    private readonly List<int> _endMatches = new();
    private readonly List<UIVertex> _stream = new();
    private Text? _text;

    /// <summary>The text with its bold markers, as last given to <see cref="SetText"/>.</summary>
    public string RichText { get; private set; } = string.Empty;

    /// <summary>Takes a text with bold markers: remembers where they stand and shows the text without them.</summary>
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        RichText = text;
        Find(text, Begin, _beginMatches);
        Find(text, End, _endMatches);
        string plain = text.Replace(Begin, string.Empty, StringComparison.Ordinal).Replace(End, string.Empty, StringComparison.Ordinal);
        if (Label is { } label)
        {
            label.Value = plain;
        }
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        mesh.GetUIVertexStream(_stream);
        Color32 copyColor = Label is { } label ? label.Color : new Color32(0, 0, 0, 255);
        if (RichText.Length == 0)
        {
            for (int pass = 0; pass < Strength; pass++)
            {
                CopyPass(0, _stream.Count, copyColor);
            }
        }
        else
        {
            int pairs = Math.Min(_beginMatches.Count, _endMatches.Count);
            for (int i = 0; i < pairs; i++)
            {
                int start = (_beginMatches[i] - (7 * i)) * 6;
                int end = ((_endMatches[i] - (7 * i)) * 6) - 18;
                for (int pass = 0; pass < Strength; pass++)
                {
                    CopyPass(start, end, copyColor);
                }
            }
        }

        mesh.RebuildFromStream(_stream);
        _stream.Clear();
    }

    private Text? Label => _text.IsAlive() ? _text : _text = GetComponent<Text>();

    private static void Find(string text, string mark, List<int> positions)
    {
        positions.Clear();
        int at = text.IndexOf(mark, StringComparison.Ordinal);
        while (at >= 0)
        {
            positions.Add(at);
            at = text.IndexOf(mark, at + mark.Length, StringComparison.Ordinal);
        }
    }

    private void CopyPass(int start, int end, Color32 copyColor)
    {
        start = Math.Max(start, 0);
        end = Math.Min(end, _stream.Count);
        if (start >= end)
        {
            return;
        }

        int needed = _stream.Count + (end - start);
        if (_stream.Capacity < needed)
        {
            _stream.Capacity = needed;
        }

        for (int p = start; p < end; p++)
        {
            UIVertex vertex = _stream[p];
            _stream.Add(vertex);
            int alpha = (int)(Alpha * ((copyColor.A * vertex.Color.A) / 255));
            vertex.Color = new Color32(copyColor.R, copyColor.G, copyColor.B, unchecked((byte)alpha));
            _stream[p] = vertex;
        }
    }
}
