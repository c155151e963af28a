using System;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour without one) over its rectangle: simple, sliced, tiled or filled.
/// Sprite pixels map to canvas units through the sprite's pixels per unit against the canvas's reference
/// pixels per unit, so a border of 20 sprite pixels is 20 canvas units at the default 100 / 100.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    // A sliced or tiled image could ask for millions of tiles; past this the tiles stretch instead.
    private const int MaximumTiles = 16384;

    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private ImageType _type = ImageType.Simple;

    [Serialized]
    private bool _preserveAspect;

    [Serialized]
    private bool _fillCenter = true;

    [Serialized]
    private FillMethod _fillMethod = FillMethod.Radial360;

    [Serialized]
    private float _fillAmount = 1f;

    [Serialized]
    private bool _fillClockwise = true;

    [Serialized]
    private int _fillOrigin;

    [Serialized]
    private float _pixelsPerUnitMultiplier = 1f;

    private Sprite? _overrideSprite;

    /// <summary>
    /// The sprite drawn; null draws the colour alone (a plain rectangle, or a fill of it). Setting another sprite
    /// rebuilds layout and mesh.
    /// </summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }

            _sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set (state swaps of selectables).</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite ?? _sprite;
        set
        {
            if (ReferenceEquals(_overrideSprite, value))
            {
                return;
            }

            _overrideSprite = value;
            SetAllDirty();
        }
    }

    /// <summary>
    /// How the sprite covers the rectangle: stretched (simple, the default), nine-sliced, tiled or filled.
    /// </summary>
    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Sliced and tiled images draw their middle.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <summary>How a filled image grows; setting another method puts <see cref="FillOrigin"/> back to 0.</summary>
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod != value)
            {
                _fillMethod = value;
                _fillOrigin = 0;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The share of the image a fill shows, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Radial fills turn clockwise when true.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for the numbering).</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>Scales the sprite's pixels per unit for sliced and tiled drawing (larger makes the border thinner).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => Set(ref _pixelsPerUnitMultiplier, Math.Max(0.01f, value));
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float spritePixels = OverrideSprite?.PixelsPerUnit ?? 100f;
            float reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePixels / reference;
        }
    }

    /// <summary>
    /// True when the drawn sprite has a non-zero border, which sliced and tiled drawing needs to keep a frame.
    /// </summary>
    public bool HasBorder => OverrideSprite is Sprite s && (s.Border.X + s.Border.Y + s.Border.Z + s.Border.W) > 0f;

    /// <summary>The drawn sprite's texture, else the material's texture; null draws plain white.</summary>
    public override Texture? MainTexture => OverrideSprite?.Texture ?? Material.MainTexture;

    /// <summary>The sprite's size in canvas units (0 without a sprite).</summary>
    public Vector2 NativeSize => OverrideSprite is Sprite s ? new Vector2(s.Rect.Width, s.Rect.Height) / PixelsPerUnit : Vector2.Zero;

    /// <summary>0: an image has no minimum.</summary>
    public float MinWidth => 0f;

    /// <summary>The sprite's width in canvas units (its border for sliced and tiled images); 0 without a sprite.</summary>
    public float PreferredWidth => PreferredSize(0);

    /// <summary>-1: no opinion on flexible width, left to other elements.</summary>
    public float FlexibleWidth => -1f;

    /// <summary>0: an image has no minimum.</summary>
    public float MinHeight => 0f;

    /// <summary>The sprite's height in canvas units (its border for sliced and tiled images); 0 without a sprite.</summary>
    public float PreferredHeight => PreferredSize(1);

    /// <summary>-1: no opinion on flexible height, left to other elements.</summary>
    public float FlexibleHeight => -1f;

    /// <summary>0: a <see cref="LayoutElement"/> on the same object overrides the image's values.</summary>
    public int LayoutPriority => 0;

    /// <summary>Nothing to compute: the values come from the sprite on each read.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the values come from the sprite on each read.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public override void SetNativeSize()
    {
        if (OverrideSprite is null)
        {
            return;
        }

        Vector2 size = NativeSize;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = size;
        SetAllDirty();
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(UIMesh mesh)
    {
        Sprite? sprite = OverrideSprite;
        Color32 color = Color;
        Rect rect = RectTransform.Rect;
        if (sprite is null)
        {
            if (_type == ImageType.Filled)
            {
                Filled(mesh, rect, new Vector4(0f, 0f, 1f, 1f), color);
            }
            else
            {
                mesh.AddRectQuad(rect.XMin, rect.YMin, rect.XMax, rect.YMax, color, 0f, 0f, 1f, 1f);
            }

            return;
        }

        Vector4 uv = sprite.Uv;
        switch (_type)
        {
            case ImageType.Sliced when HasBorder:
                Sliced(mesh, rect, sprite, color, tiled: false);
                break;
            case ImageType.Tiled:
                Sliced(mesh, rect, sprite, color, tiled: true);
                break;
            case ImageType.Filled:
                Filled(mesh, AspectRect(rect, sprite), uv, color);
                break;
            default:
                Rect r = AspectRect(rect, sprite);
                mesh.AddRectQuad(r.XMin, r.YMin, r.XMax, r.YMax, color, uv.X, uv.Y, uv.Z, uv.W);
                break;
        }
    }

    private static void Tile(UIMesh mesh, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, float tileWidth, float tileHeight, Color32 color)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // A tile size of 0 (or too many tiles) stretches along that axis.
        int columns = tileWidth > 0f ? (int)MathF.Ceiling(((x1 - x0) / tileWidth) - 0.001f) : 1;
        int rows = tileHeight > 0f ? (int)MathF.Ceiling(((y1 - y0) / tileHeight) - 0.001f) : 1;
        if ((long)columns * rows > MaximumTiles || columns < 1 || rows < 1)
        {
            columns = 1;
            rows = 1;
            tileWidth = 0f;
            tileHeight = 0f;
        }

        for (int row = 0; row < rows; row++)
        {
            float ty0 = tileHeight > 0f ? y0 + (row * tileHeight) : y0;
            float ty1 = tileHeight > 0f ? Math.Min(y1, ty0 + tileHeight) : y1;
            float tv1 = tileHeight > 0f ? v0 + ((v1 - v0) * ((ty1 - ty0) / tileHeight)) : v1;
            for (int column = 0; column < columns; column++)
            {
                float tx0 = tileWidth > 0f ? x0 + (column * tileWidth) : x0;
                float tx1 = tileWidth > 0f ? Math.Min(x1, tx0 + tileWidth) : x1;
                float tu1 = tileWidth > 0f ? u0 + ((u1 - u0) * ((tx1 - tx0) / tileWidth)) : u1;
                mesh.AddRectQuad(tx0, ty0, tx1, ty1, color, u0, v0, tu1, tv1);
            }
        }
    }

    private float PreferredSize(int axis)
    {
        if (OverrideSprite is not Sprite sprite)
        {
            return 0f;
        }

        if (_type is ImageType.Sliced or ImageType.Tiled)
        {
            Vector4 border = sprite.Border / (PixelsPerUnit * _pixelsPerUnitMultiplier);
            return axis == 0 ? border.X + border.Z : border.Y + border.W;
        }

        return NativeSize[axis];
    }

    private void Set<T>(ref T field, T value)
    {
        if (!Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }

    private Rect AspectRect(Rect rect, Sprite sprite) => _preserveAspect ? FitAspect(rect, sprite, RectTransform.Pivot) : rect;

    /// <summary>The largest part of <paramref name="rect"/> with the sprite's proportions, placed by <paramref name="pivot"/>.</summary>
    internal static Rect FitAspect(Rect rect, Sprite sprite, Vector2 pivot)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float spriteAspect = sprite.Rect.Width / sprite.Rect.Height;
        float rectAspect = rect.Width / rect.Height;
        if (spriteAspect > rectAspect)
        {
            float height = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
        }

        float width = rect.Height * spriteAspect;
        return new Rect(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
    }

    private void Sliced(UIMesh mesh, Rect rect, Sprite sprite, Color32 color, bool tiled)
    {
        float ppu = PixelsPerUnit * _pixelsPerUnitMultiplier;
        Vector4 border = sprite.Border / ppu;
        float tw = sprite.Texture.Width;
        float th = sprite.Texture.Height;
        Rect s = sprite.Rect;

        // Borders shrink together when the rectangle is too small for them.
        float fitX = Math.Min(1f, rect.Width / Math.Max(1e-6f, border.X + border.Z));
        float fitY = Math.Min(1f, rect.Height / Math.Max(1e-6f, border.Y + border.W));
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + (border.X * fitX), rect.XMax - (border.Z * fitX), rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + (border.Y * fitY), rect.YMax - (border.W * fitY), rect.YMax };
        Span<float> us = stackalloc float[] { s.XMin / tw, (s.XMin + sprite.Border.X) / tw, (s.XMax - sprite.Border.Z) / tw, s.XMax / tw };
        Span<float> vs = stackalloc float[] { s.YMin / th, (s.YMin + sprite.Border.Y) / th, (s.YMax - sprite.Border.W) / th, s.YMax / th };

        // The middle's tile size: the size of the sprite's middle in canvas units.
        float middleWidth = tiled ? (s.Width - sprite.Border.X - sprite.Border.Z) / ppu : 0f;
        float middleHeight = tiled ? (s.Height - sprite.Border.Y - sprite.Border.W) / ppu : 0f;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                {
                    continue;
                }

                float tileWidth = column == 1 ? middleWidth : 0f;
                float tileHeight = row == 1 ? middleHeight : 0f;
                Tile(mesh, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1], tileWidth, tileHeight, color);
            }
        }
    }

    private void Filled(UIMesh mesh, Rect rect, Vector4 uv, Color32 color)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }

        float amount = _fillAmount;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = _fillOrigin == 1;
                float width = rect.Width * amount;
                float uSpan = (uv.Z - uv.X) * amount;
                if (fromRight)
                {
                    mesh.AddRectQuad(rect.XMax - width, rect.YMin, rect.XMax, rect.YMax, color, uv.Z - uSpan, uv.Y, uv.Z, uv.W);
                }
                else
                {
                    mesh.AddRectQuad(rect.XMin, rect.YMin, rect.XMin + width, rect.YMax, color, uv.X, uv.Y, uv.X + uSpan, uv.W);
                }

                return;
            }

            case FillMethod.Vertical:
            {
                bool fromTop = _fillOrigin == 1;
                float height = rect.Height * amount;
                float vSpan = (uv.W - uv.Y) * amount;
                if (fromTop)
                {
                    mesh.AddRectQuad(rect.XMin, rect.YMax - height, rect.XMax, rect.YMax, color, uv.X, uv.W - vSpan, uv.Z, uv.W);
                }
                else
                {
                    mesh.AddRectQuad(rect.XMin, rect.YMin, rect.XMax, rect.YMin + height, color, uv.X, uv.Y, uv.Z, uv.Y + vSpan);
                }

                return;
            }
        }

        (Vector2 centre, float start, float span) = RadialSetup();
        float sweep = span * amount * (_fillClockwise ? -1f : 1f);
        Radial(mesh, rect, uv, color, centre, _fillClockwise ? start : CounterStart(start, span), sweep);
    }

    /// <summary>Centre (fractions of the rectangle), clockwise start angle in degrees and full span of the radial fill.</summary>
    private (Vector2 Centre, float Start, float Span) RadialSetup()
    {
        int origin = ((_fillOrigin % 4) + 4) % 4;
        return _fillMethod switch
        {
            FillMethod.Radial90 => origin switch
            {
                0 => (new Vector2(0f, 0f), 90f, 90f),
                1 => (new Vector2(0f, 1f), 0f, 90f),
                2 => (new Vector2(1f, 1f), 270f, 90f),
                _ => (new Vector2(1f, 0f), 180f, 90f),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(0.5f, 0f), 180f, 180f),
                1 => (new Vector2(0f, 0.5f), 90f, 180f),
                2 => (new Vector2(0.5f, 1f), 0f, 180f),
                _ => (new Vector2(1f, 0.5f), 270f, 180f),
            },
            _ => origin switch
            {
                0 => (new Vector2(0.5f, 0.5f), 270f, 360f),
                1 => (new Vector2(0.5f, 0.5f), 0f, 360f),
                2 => (new Vector2(0.5f, 0.5f), 90f, 360f),
                _ => (new Vector2(0.5f, 0.5f), 180f, 360f),
            },
        };
    }

    /// <summary>The counter-clockwise start: the other end of the clockwise span (a full circle starts where clockwise does).</summary>
    private static float CounterStart(float clockwiseStart, float span) => span >= 360f ? clockwiseStart : clockwiseStart - span;

    /// <summary>A fan from <paramref name="centre"/> over <paramref name="sweep"/> degrees from <paramref name="start"/>, in the rectangle's fraction space.</summary>
    private static void Radial(UIMesh mesh, Rect rect, Vector4 uv, Color32 color, Vector2 centre, float start, float sweep)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        int count = 0;
        float end = start + sweep;
        points[count++] = BoxHit(centre, start);

        // The box corners strictly inside the sweep, in sweep order.
        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[] { new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f) };
        Span<float> along = stackalloc float[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            Vector2 d = corners[i] - centre;
            if (d.SqrMagnitude < 1e-10f)
            {
                continue;
            }

            float angle = MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg;
            float offset = sweep >= 0f ? Wrap(angle - start) : Wrap(start - angle);
            if (offset > 1e-4f && offset < MathF.Abs(sweep) - 1e-4f)
            {
                cornerAngles[found] = offset;
                along[found] = i;
                found++;
            }
        }

        for (int a = 0; a < found; a++)
        {
            int best = a;
            for (int b = a + 1; b < found; b++)
            {
                if (cornerAngles[b] < cornerAngles[best])
                {
                    best = b;
                }
            }

            (cornerAngles[a], cornerAngles[best]) = (cornerAngles[best], cornerAngles[a]);
            (along[a], along[best]) = (along[best], along[a]);
            points[count++] = corners[(int)along[a]];
        }

        points[count++] = BoxHit(centre, end);
        int centreIndex = mesh.CurrentVertCount;
        AddFraction(mesh, rect, uv, color, centre);
        for (int i = 0; i < count; i++)
        {
            AddFraction(mesh, rect, uv, color, points[i]);
        }

        for (int i = 0; i + 1 < count; i++)
        {
            mesh.AddTriangle(centreIndex, centreIndex + 1 + i, centreIndex + 2 + i);
        }
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        return w < 0f ? w + 360f : w;
    }

    /// <summary>Where a ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the unit box.</summary>
    private static Vector2 BoxHit(Vector2 centre, float degrees)
    {
        float radians = degrees * MathX.Deg2Rad;
        float dx = MathF.Cos(radians);
        float dy = MathF.Sin(radians);
        if (MathF.Abs(dx) < 1e-6f)
        {
            dx = 0f;
        }

        if (MathF.Abs(dy) < 1e-6f)
        {
            dy = 0f;
        }

        float t = float.MaxValue;
        if (dx > 0f)
        {
            t = Math.Min(t, (1f - centre.X) / dx);
        }
        else if (dx < 0f)
        {
            t = Math.Min(t, -centre.X / dx);
        }

        if (dy > 0f)
        {
            t = Math.Min(t, (1f - centre.Y) / dy);
        }
        else if (dy < 0f)
        {
            t = Math.Min(t, -centre.Y / dy);
        }

        if (t == float.MaxValue || t < 0f)
        {
            t = 0f;
        }

        return new Vector2(Math.Clamp(centre.X + (dx * t), 0f, 1f), Math.Clamp(centre.Y + (dy * t), 0f, 1f));
    }

    private static void AddFraction(UIMesh mesh, Rect rect, Vector4 uv, Color32 color, Vector2 f)
    {
        var position = new Vector3(rect.XMin + (rect.Width * f.X), rect.YMin + (rect.Height * f.Y), 0f);
        mesh.AddVert(position, color, new Vector2(uv.X + ((uv.Z - uv.X) * f.X), uv.Y + ((uv.W - uv.Y) * f.Y)));
    }
}
