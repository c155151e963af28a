using System;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite as a quad (or nine quads when sliced) in the object's XY plane, tinted by
/// <see cref="Color"/>, with the "Sprites/Default" material unless another is set. The sprite's
/// texture replaces the material's main texture.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static Material? s_defaultMaterial;

    // Serialized so that Instantiate copies them.
    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private bool _flipX;

    [Serialized]
    private bool _flipY;

    [Serialized]
    private SpriteDrawMode _drawMode = SpriteDrawMode.Simple;

    [Serialized]
    private Vector2? _size;

    /// <summary>
    /// Sprite renderers are added with <c>AddComponent</c>; a new one draws with <see cref="DefaultMaterial"/>.
    /// </summary>
    public SpriteRenderer()
    {
        SharedMaterial = DefaultMaterial;
    }

    /// <summary>The shared "Sprites/Default" material sprite renderers start with.</summary>
    public static Material DefaultMaterial => s_defaultMaterial ??= new Material(Shader.Find("Sprites/Default")!) { Name = "Sprites-Default" };

    /// <summary>The sprite drawn, centred on its pivot at the object's position; null draws nothing.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Tint; not clamped, so a channel above 1 brightens up to the colour limit.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    /// <summary>Whether the sprite is drawn at its own size (the default) or nine-sliced to <see cref="Size"/>.</summary>
    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set => _drawMode = value;
    }

    /// <summary>Size in world units for sliced drawing; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is Sprite sprite ? new Vector2(sprite.Rect.Width / sprite.PixelsPerUnit, sprite.Rect.Height / sprite.PixelsPerUnit) : Vector2.Zero);
        set => _size = value;
    }

    /// <summary>
    /// The box around the drawn quad in the object's own space (flips included); the empty box without a sprite.
    /// </summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (Sprite is not Sprite sprite)
            {
                return default;
            }

            Bounds bounds = sprite.Bounds;
            if (DrawMode != SpriteDrawMode.Simple)
            {
                (float x0, float y0, float x1, float y1) = Frame(sprite);
                bounds.SetMinMax(new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f));
            }

            // Flipping mirrors the quad about the pivot, so the box mirrors with it.
            Vector3 centre = bounds.Center;
            bounds.Center = new Vector3(FlipX ? -centre.X : centre.X, FlipY ? -centre.Y : centre.Y, centre.Z);
            return bounds;
        }
    }

    internal static void ResetDefaultMaterial() => s_defaultMaterial = null;

    internal override void Draw(RenderContext context)
    {
        Sprite? sprite = Sprite;
        Material? material = SharedMaterial;
        if (sprite is null || material is null)
        {
            return;
        }

        bool sliced = DrawMode != SpriteDrawMode.Simple && (sprite.Border.X + sprite.Border.Y + sprite.Border.Z + sprite.Border.W) > 0f;
        int columns = sliced ? 3 : 1;
        int quads = columns * columns;
        context.Scratch(quads * 4, out Vector3[] positions, out _, out Vector2[] uvs, out _);
        int[] indices = context.IndexScratch(quads * 6);
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        Rect rect = sprite.Rect;
        float ppu = sprite.PixelsPerUnit;
        (float x0, float y0, float x1, float y1) = DrawMode == SpriteDrawMode.Simple
            ? ((-sprite.Pivot.X) / ppu, (-sprite.Pivot.Y) / ppu, (rect.Width - sprite.Pivot.X) / ppu, (rect.Height - sprite.Pivot.Y) / ppu)
            : Frame(sprite);
        float tw = sprite.Texture.Width;
        float th = sprite.Texture.Height;
        Vector4 border = sprite.Border;
        xs[0] = x0;
        xs[columns] = x1;
        ys[0] = y0;
        ys[columns] = y1;
        us[0] = rect.XMin / tw;
        us[columns] = rect.XMax / tw;
        vs[0] = rect.YMin / th;
        vs[columns] = rect.YMax / th;
        if (sliced)
        {
            // Corners keep their size in world units unless the frame is too small for them.
            float left = border.X / ppu;
            float right = border.Z / ppu;
            float bottom = border.Y / ppu;
            float top = border.W / ppu;
            float fitX = Math.Min(1f, (x1 - x0) / Math.Max(1e-6f, left + right));
            float fitY = Math.Min(1f, (y1 - y0) / Math.Max(1e-6f, bottom + top));
            xs[1] = x0 + (left * fitX);
            xs[2] = x1 - (right * fitX);
            ys[1] = y0 + (bottom * fitY);
            ys[2] = y1 - (top * fitY);
            us[1] = (rect.XMin + border.X) / tw;
            us[2] = (rect.XMax - border.Z) / tw;
            vs[1] = (rect.YMin + border.Y) / th;
            vs[2] = (rect.YMax - border.W) / th;
        }

        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        int v = 0;
        int n = 0;
        for (int row = 0; row < columns; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float qx0 = xs[column];
                float qx1 = xs[column + 1];
                float qy0 = ys[row];
                float qy1 = ys[row + 1];
                if (FlipX)
                {
                    (qx0, qx1) = (-qx0, -qx1);
                }

                if (FlipY)
                {
                    (qy0, qy1) = (-qy0, -qy1);
                }

                positions[v] = toWorld.MultiplyPoint3x4(new Vector3(qx0, qy0, 0f));
                positions[v + 1] = toWorld.MultiplyPoint3x4(new Vector3(qx0, qy1, 0f));
                positions[v + 2] = toWorld.MultiplyPoint3x4(new Vector3(qx1, qy1, 0f));
                positions[v + 3] = toWorld.MultiplyPoint3x4(new Vector3(qx1, qy0, 0f));
                uvs[v] = new Vector2(us[column], vs[row]);
                uvs[v + 1] = new Vector2(us[column], vs[row + 1]);
                uvs[v + 2] = new Vector2(us[column + 1], vs[row + 1]);
                uvs[v + 3] = new Vector2(us[column + 1], vs[row]);
                DrawList.QuadIndices(indices.AsSpan(n, 6), v);
                v += 4;
                n += 6;
            }
        }

        context.Emit(this, 0, material, sprite.Texture, Color, v, positions, null, uvs, null, indices.AsSpan(0, n));
    }

    /// <summary>The sliced frame around the pivot, in local units.</summary>
    private (float X0, float Y0, float X1, float Y1) Frame(Sprite sprite)
    {
        Vector2 size = Size;
        float px = sprite.Pivot.X / sprite.Rect.Width;
        float py = sprite.Pivot.Y / sprite.Rect.Height;
        return (-px * size.X, -py * size.Y, (1f - px) * size.X, (1f - py) * size.Y);
    }
}
