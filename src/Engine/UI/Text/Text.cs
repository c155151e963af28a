using System;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label. Laid out by the engine from the font (so layout is the same headless), one quad per character
/// of the text after rich-text tags are taken out, spaces and line breaks included as empty quads, in text
/// order. Glyphs are rasterised at the size they cover on screen (font size times the canvas scale factor),
/// so text stays crisp on a scaled canvas.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private readonly TextLayoutEngine _layout = new();
    private readonly TextLayoutEngine _measure = new();
    private readonly Action<FontAtlas> _onAtlasRebuilt;
    private FontAtlas? _atlas;
    private bool _measureDirty = true;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _measuredAtWidth = float.NaN;

    [Serialized]
    private string _text = string.Empty;

    [Serialized]
    private Font? _font;

    [Serialized]
    private int _fontSize = 14;

    [Serialized]
    private FontStyle _fontStyle = FontStyle.Normal;

    [Serialized]
    private float _lineSpacing = 1f;

    [Serialized]
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    [Serialized]
    private bool _supportRichText = true;

    [Serialized]
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;

    [Serialized]
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>
    /// Labels are added with <c>AddComponent</c>; the constructor only prepares the callback that redraws the label when
    /// its glyph atlas is rebuilt.
    /// </summary>
    public Text()
    {
        _onAtlasRebuilt = _ => SetVerticesDirty();
    }

    /// <summary>The text shown (tags included when rich text is on). Null is read back as empty.</summary>
    public virtual string Value
    {
        get => _text;
        set => SetText(ref _text, value ?? string.Empty);
    }

    /// <summary>The font; the bundled default font until set.</summary>
    public Font Font
    {
        get => _font ??= Font.Default;
        set => SetLayout(ref _font, value);
    }

    /// <summary>Size in canvas units (at least 1 when drawn).</summary>
    public int FontSize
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

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, value);
    }

    /// <summary>
    /// Where the lines sit in the rectangle (upper left by default); the horizontal part aligns each line.
    /// </summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    /// <summary>
    /// When true (the default), colour, bold, italic and size tags are applied and not shown; when false they show as
    /// typed.
    /// </summary>
    public bool SupportRichText
    {
        get => _supportRichText;
        set => SetLayout(ref _supportRichText, value);
    }

    /// <summary>Whether lines wrap to the rectangle's width (the default) or run past its right edge.</summary>
    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetLayout(ref _horizontalOverflow, value);
    }

    /// <summary>Whether lines past the rectangle's bottom are dropped (the default) or drawn beyond it.</summary>
    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetLayout(ref _verticalOverflow, value);
    }

    /// <summary>The glyph atlas texture of the last rebuild; null before the label was first built.</summary>
    public override Texture? MainTexture => _atlas?.Texture;

    /// <summary>The number of lines drawn at the last rebuild.</summary>
    public int LineCount => _layout.LineCount;

    /// <summary>The width of the widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Measure();
            return _preferredWidth;
        }
    }

    /// <summary>The height of all lines, wrapped at the current width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            Measure();
            return _preferredHeight;
        }
    }

    /// <summary>0: a label can be squeezed to nothing.</summary>
    public float MinWidth => 0f;

    /// <summary>-1: no opinion on flexible width.</summary>
    public float FlexibleWidth => -1f;

    /// <summary>0: a label can be squeezed to nothing.</summary>
    public float MinHeight => 0f;

    /// <summary>-1: no opinion on flexible height.</summary>
    public float FlexibleHeight => -1f;

    /// <summary>0: a <see cref="LayoutElement"/> on the same object overrides the label's values.</summary>
    public int LayoutPriority => 0;

    /// <summary>Screen pixels per canvas unit for glyph rasterising.</summary>
    protected float PixelScale
    {
        get
        {
            Canvas? canvas = Canvas;
            float scale = canvas is null ? 1f : canvas.ScaleFactor;
            return scale > 0f ? scale : 1f;
        }
    }

    /// <summary>Nothing to compute: the preferred size is measured when read.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the preferred size is measured when read.</summary>
    public void CalculateLayoutInputVertical()
    {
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
        TextSettings settings = Settings(wrap: _horizontalOverflow == HorizontalWrapMode.Wrap);
        Rect rect = RectTransform.Rect;
        _layout.Layout(_text, settings, rect);
        WatchAtlas(_layout.Atlas);
        var placed = _layout.Placed;
        for (int i = 0; i < placed.Count; i++)
        {
            TextQuads.Add(mesh, placed[i]);
        }
    }

    /// <summary>The layout of the last rebuild (rebuilt first when the text changed), for caret placement.</summary>
    internal TextLayoutEngine CurrentLayout()
    {
        if (IsVerticesDirty)
        {
            Rebuild();
        }

        return _layout;
    }

    /// <summary>The settings the layout is made with.</summary>
    internal TextSettings Settings(bool wrap) => new()
    {
        Font = Font,
        Size = Math.Max(1, _fontSize),
        Scale = PixelScale,
        Style = _fontStyle,
        Alignment = _alignment,
        LineSpacing = _lineSpacing,
        Wrap = wrap,
        Truncate = _verticalOverflow == VerticalWrapMode.Truncate,
        RichText = _supportRichText,
        Color = Color,
    };

    private void Measure()
    {
        float width = RectTransform.Rect.Width;
        if (!_measureDirty && width == _measuredAtWidth)
        {
            return;
        }

        TextSettings settings = Settings(wrap: false);
        settings.Truncate = false;
        _measure.Layout(_text, settings, new Rect(0f, 0f, 0f, 0f));
        _preferredWidth = _measure.Extent.X;
        if (_horizontalOverflow == HorizontalWrapMode.Wrap)
        {
            settings.Wrap = true;
            _measure.Layout(_text, settings, new Rect(0f, 0f, width, 0f));
        }

        _preferredHeight = _measure.Extent.Y;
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

    private void SetText(ref string field, string value)
    {
        if (string.Equals(field, value, StringComparison.Ordinal))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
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
