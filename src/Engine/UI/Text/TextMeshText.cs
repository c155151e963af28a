using System;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The richer text component: a float size, character, word, line and paragraph spacing, rich text (colour,
/// bold, italic, size tags) and no auto-sizing, with per-character access to its vertex buffers
/// (<see cref="TextInfo"/>): effects regenerate the mesh (<see cref="ForceMeshUpdate"/>), change positions or
/// colours in place and upload them, without a new layout.
/// </summary>
/// <remarks>Spacings are in hundredths of an em, as text designers give them: a character spacing of 10 at size 40
/// adds 4 canvas units after every character. Only visible characters have quads (four vertices each).</remarks>
public sealed class TextMeshText : Graphic, ILayoutElement
{
    private readonly TextLayoutEngine _layout = new();
    private readonly TextLayoutEngine _measure = new();
    private readonly TextMeshInfo _info = new();
    private readonly UIMesh _quad = new();
    private readonly Action<FontAtlas> _onAtlasRebuilt;
    private FontAtlas? _atlas;
    private bool _measureDirty = true;
    private float _measuredAtWidth = float.NaN;
    private Vector2 _preferred;

    [Serialized]
    private string _text = string.Empty;

    [Serialized]
    private Font? _font;

    [Serialized]
    private float _fontSize = 36f;

    [Serialized]
    private FontStyle _fontStyle = FontStyle.Normal;

    [Serialized]
    private float _characterSpacing;

    [Serialized]
    private float _wordSpacing;

    [Serialized]
    private float _lineSpacing;

    [Serialized]
    private float _paragraphSpacing;

    [Serialized]
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    [Serialized]
    private bool _richText = true;

    [Serialized]
    private bool _wordWrapping = true;

    /// <summary>
    /// Texts are added with <c>AddComponent</c>; the constructor only prepares the callback that redraws the text when
    /// its glyph atlas is rebuilt.
    /// </summary>
    public TextMeshText()
    {
        _onAtlasRebuilt = _ => SetVerticesDirty();
    }

    /// <summary>
    /// The text shown (tags included when <see cref="RichText"/>); null is stored as "". Setting lays the text out again.
    /// </summary>
    public string Text
    {
        get => _text;
        set => SetLayout(ref _text, value ?? string.Empty);
    }

    /// <summary>The font; the bundled default font until set.</summary>
    public Font Font
    {
        get => _font ??= Font.Default;
        set => SetLayout(ref _font, value);
    }

    /// <summary>The size in canvas units (36 by default); floats are allowed.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, value);
    }

    /// <summary>Regular, bold, italic or both; bold and italic are drawn from the regular face.</summary>
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetLayout(ref _fontStyle, value);
    }

    /// <summary>Extra space after every character, in hundredths of an em.</summary>
    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => SetLayout(ref _characterSpacing, value);
    }

    /// <summary>Extra space after every space, in hundredths of an em.</summary>
    public float WordSpacing
    {
        get => _wordSpacing;
        set => SetLayout(ref _wordSpacing, value);
    }

    /// <summary>Extra space between lines, in hundredths of an em.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, value);
    }

    /// <summary>Extra space after a line break, in hundredths of an em.</summary>
    public float ParagraphSpacing
    {
        get => _paragraphSpacing;
        set => SetLayout(ref _paragraphSpacing, value);
    }

    /// <summary>Where the lines sit in the rectangle (upper left by default).</summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    /// <summary>When true (the default), colour, bold, italic and size tags are applied and not shown.</summary>
    public bool RichText
    {
        get => _richText;
        set => SetLayout(ref _richText, value);
    }

    /// <summary>When true (the default), lines wrap to the rectangle's width at spaces.</summary>
    public bool EnableWordWrapping
    {
        get => _wordWrapping;
        set => SetLayout(ref _wordWrapping, value);
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set
        {
            Color c = Color;
            c.A = value;
            Color = c;
        }
    }

    /// <summary>The characters and vertex buffers of the last generation.</summary>
    public TextMeshInfo TextInfo => _info;

    /// <summary>The glyph atlas texture of the last generation; null before the text was first built.</summary>
    public override Texture? MainTexture => _atlas?.Texture;

    /// <summary>
    /// The width of the widest line at the current settings, measured when read (and cached until something changes).
    /// </summary>
    public float PreferredWidth
    {
        get
        {
            Measure();
            return _preferred.X;
        }
    }

    /// <summary>The height of all lines, wrapped at the current width when wrapping; measured when read.</summary>
    public float PreferredHeight
    {
        get
        {
            Measure();
            return _preferred.Y;
        }
    }

    /// <summary>0: a text can be squeezed to nothing.</summary>
    public float MinWidth => 0f;

    /// <summary>-1: no opinion on flexible width.</summary>
    public float FlexibleWidth => -1f;

    /// <summary>0: a text can be squeezed to nothing.</summary>
    public float MinHeight => 0f;

    /// <summary>-1: no opinion on flexible height.</summary>
    public float FlexibleHeight => -1f;

    /// <summary>0: a <see cref="LayoutElement"/> on the same object overrides the text's values.</summary>
    public int LayoutPriority => 0;

    /// <summary>The same as setting <see cref="Text"/>.</summary>
    public void SetText(string text) => Text = text;

    /// <summary>Nothing to compute: the preferred size is measured when read.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the preferred size is measured when read.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Generates the mesh now: fresh positions and colours in <see cref="TextInfo"/> and in the drawn mesh. An
    /// inactive text ignores the request unless <paramref name="ignoreActiveState"/>. The text is laid out from its
    /// current settings either way; <paramref name="forceTextReparsing"/> is accepted for callers that ask for it.
    /// </summary>
    public void ForceMeshUpdate(bool ignoreActiveState = false, bool forceTextReparsing = false)
    {
        _ = forceTextReparsing;
        if (IsDestroyed || (!ignoreActiveState && !SceneObject.ActiveInHierarchy))
        {
            return;
        }

        SetVerticesDirty();
        Rebuild();
    }

    /// <summary>Uploads the positions of <paramref name="mesh"/> (a sub-mesh's <see cref="TextMeshSubMesh.Mesh"/>) as the drawn positions of sub-mesh <paramref name="index"/>.</summary>
    public void UpdateGeometry(Mesh mesh, int index)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (index != 0)
        {
            return;
        }

        Vector3[] positions = mesh.Vertices;
        UIMesh drawn = Mesh;
        int count = Math.Min(Math.Min(positions.Length, _info.MeshInfo[0].VertexCount), drawn.CurrentVertCount);
        for (int i = 0; i < count; i++)
        {
            drawn.VertexAt(i).Position = positions[i];
        }
    }

    /// <summary>Uploads the chosen buffers of every sub-mesh (for instance colours only) as they are now.</summary>
    public void UpdateVertexData(TextVertexDataParts parts = TextVertexDataParts.All)
    {
        TextMeshSubMesh sub = _info.MeshInfo[0];
        UIMesh drawn = Mesh;
        int count = Math.Min(sub.VertexCount, drawn.CurrentVertCount);
        for (int i = 0; i < count; i++)
        {
            ref UIVertex v = ref drawn.VertexAt(i);
            if ((parts & TextVertexDataParts.Vertices) != 0)
            {
                v.Position = sub.Vertices[i];
            }

            if ((parts & TextVertexDataParts.Colors32) != 0)
            {
                v.Color = sub.Colors32[i];
            }

            if ((parts & TextVertexDataParts.Uv0) != 0)
            {
                v.Uv0 = new Vector4(sub.Uvs0[i].X, sub.Uvs0[i].Y, 0f, 0f);
            }
        }
    }

    /// <inheritdoc/>
    public override void SetVerticesDirty()
    {
        _measureDirty = true;
        base.SetVerticesDirty();
    }

    internal override void OnCanvasHierarchyChanged()
    {
        _measureDirty = true;
        base.OnCanvasHierarchyChanged();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        WatchAtlas(null);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(UIMesh mesh)
    {
        Generate();
        TextMeshSubMesh sub = _info.MeshInfo[0];
        for (int q = 0; q + 3 < sub.VertexCount; q += 4)
        {
            for (int k = 0; k < 4; k++)
            {
                mesh.AddVert(sub.Vertices[q + k], sub.Colors32[q + k], sub.Uvs0[q + k]);
            }

            mesh.AddTriangle(q, q + 1, q + 2);
            mesh.AddTriangle(q + 2, q + 3, q);
        }
    }

    private TextSettings Settings(bool wrap)
    {
        float size = Math.Max(0.01f, _fontSize);
        float em = size / 100f;
        Canvas? canvas = Canvas;
        float scale = canvas is null ? 1f : canvas.ScaleFactor;
        return new TextSettings
        {
            Font = Font,
            Size = size,
            Scale = scale > 0f ? scale : 1f,
            Style = _fontStyle,
            Alignment = _alignment,
            LineSpacing = 1f,
            LineSpacingExtra = _lineSpacing * em,
            ParagraphSpacing = _paragraphSpacing * em,
            CharacterSpacing = _characterSpacing * em,
            WordSpacing = _wordSpacing * em,
            Wrap = wrap,
            Truncate = false,
            RichText = _richText,
            Color = Color,
        };
    }

    private void Generate()
    {
        _layout.Layout(_text, Settings(_wordWrapping), RectTransform.Rect);
        WatchAtlas(_layout.Atlas);
        var placed = _layout.Placed;
        _info.EnsureCharacters(placed.Count);
        int visible = 0;
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].HasGlyph)
            {
                visible++;
            }
        }

        TextMeshSubMesh sub = _info.MeshInfo[0];

        // Room for every character rounded up, so small edits do not resize the buffers.
        sub.EnsureCapacity(Math.Max(32, ((placed.Count + 7) / 8) * 8 * 4));
        Array.Clear(sub.Vertices);
        Array.Clear(sub.Colors32);
        Array.Clear(sub.Uvs0);
        sub.Material = Material;
        UIMesh scratch = _quad;
        int v = 0;
        for (int i = 0; i < placed.Count; i++)
        {
            TextLayoutEngine.Placement p = placed[i];
            ref TextMeshCharacterInfo info = ref _info.CharacterInfo[i];
            info.Character = p.Character;
            info.Index = i;
            info.IsVisible = p.HasGlyph;
            info.MaterialReferenceIndex = 0;
            info.LineNumber = p.Line;
            info.Color = p.Color;
            info.VertexIndex = p.HasGlyph ? v : -1;
            if (!p.HasGlyph)
            {
                info.BottomLeft = new Vector3(p.X, p.Baseline, 0f);
                info.TopRight = new Vector3(p.X + p.Advance, p.Baseline, 0f);
                continue;
            }

            scratch.Clear();
            TextQuads.Add(scratch, p);
            ReadOnlySpan<UIVertex> quad = scratch.Vertices;
            for (int k = 0; k < 4; k++)
            {
                sub.Vertices[v + k] = quad[k].Position;
                sub.Colors32[v + k] = quad[k].Color;
                sub.Uvs0[v + k] = new Vector2(quad[k].Uv0.X, quad[k].Uv0.Y);
            }

            info.BottomLeft = quad[0].Position;
            info.TopRight = quad[2].Position;
            v += 4;
        }

        sub.VertexCount = v;
        sub.Mesh.CopyVerticesFrom(sub.Vertices);
        _info.CharacterCount = placed.Count;
        _info.LineCount = _layout.LineCount;
    }

    private void Measure()
    {
        float width = RectTransform.Rect.Width;
        if (!_measureDirty && width == _measuredAtWidth)
        {
            return;
        }

        TextSettings settings = Settings(false);
        _measure.Layout(_text, settings, default);
        float preferredWidth = _measure.Extent.X;
        if (_wordWrapping)
        {
            settings.Wrap = true;
            _measure.Layout(_text, settings, new Rect(0f, 0f, width, 0f));
        }

        _preferred = new Vector2(preferredWidth, _measure.Extent.Y);
        _measuredAtWidth = width;
        _measureDirty = false;
    }

    private void WatchAtlas(FontAtlas? atlas)
    {
        if (ReferenceEquals(atlas, _atlas))
        {
            return;
        }

        if (_atlas is not null)
        {
            _atlas.Rebuilt -= _onAtlasRebuilt;
        }

        _atlas = atlas;
        if (_atlas is not null)
        {
            _atlas.Rebuilt += _onAtlasRebuilt;
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
