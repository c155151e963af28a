using System;

namespace Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a quad: <see cref="Rect"/> in texture pixels, a pivot (the
/// point placed at the renderer's position, in pixels from the rectangle's bottom-left), a border
/// for nine-slicing (left, bottom, right, top, in pixels) and how many texture pixels make one world unit.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivotPixels, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivotPixels;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = texture.Name;
    }

    /// <summary>The texture the sprite is cut from, shared with every other sprite of it.</summary>
    public Texture2D Texture { get; }

    /// <summary>The sprite's part of the texture, in pixels.</summary>
    public Rect Rect { get; }

    /// <summary>Same as <see cref="Rect"/>: sprites here are never repacked.</summary>
    public Rect TextureRect => Rect;

    /// <summary>Pivot in pixels from the bottom-left of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// Texture pixels per world unit (100 in a sprite made without one): a 100-pixel sprite is one unit wide.
    /// </summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 Border { get; }

    /// <summary>UVs of the rectangle's corners: (u min, v min, u max, v max).</summary>
    public Vector4 Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>Local bounds in world units, around the pivot, zero depth.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = new Vector3(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit, 0f);
            var centre = new Vector3(((Rect.Width * 0.5f) - Pivot.X) / PixelsPerUnit, ((Rect.Height * 0.5f) - Pivot.Y) / PixelsPerUnit, 0f);
            return new Bounds(centre, size);
        }
    }

    /// <summary>
    /// Makes a sprite. <paramref name="pivot"/> is normalised (0..1 across the rectangle, (0.5, 0.5) the centre).
    /// The rectangle must lie inside the texture and the border inside the rectangle.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0f || rect.Height <= 0f || rect.X < 0f || rect.Y < 0f || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), "The sprite rectangle " + rect + " is not inside the " + texture.Width + " x " + texture.Height + " texture.");
        }

        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        }

        if (border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f || border.X + border.Z > rect.Width || border.Y + border.W > rect.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), "The border " + border + " does not fit the sprite rectangle " + rect + ".");
        }

        return new Sprite(texture, rect, new Vector2(pivot.X * rect.Width, pivot.Y * rect.Height), pixelsPerUnit, border);
    }

    /// <summary>A sprite of the whole texture, pivot in the centre, 100 pixels per unit.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture ?? throw new ArgumentNullException(nameof(texture)), new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
}
