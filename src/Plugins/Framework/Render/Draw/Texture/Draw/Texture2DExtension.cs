/*
 * Forwards drawing calls on a texture to the static painter and the batch table, and keeps no
 * state of its own. The painter looks up the texture's batch on each call: with one open, pixels
 * go into the batch's buffer and reach the texture later; without one, the call works on the
 * texture and uploads it itself. A long chain therefore belongs between opening and closing a
 * batch, and a batch left open holds its pixels back. The range, clamp and blended pixel functions
 * work on the texture's own size and pixels, even while a batch is open.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Render.Draw;

/// <summary>
/// The drawing operations of <see cref="TextureDraw"/> as extensions on the texture that return it,
/// so calls chain (<c>texture.BeginDraw().FillCircle(...).EndDraw()</c>), with the batch entry points
/// and the per-pixel functions.
/// </summary>
public static class Texture2DExtension
{
    /// <summary>Opens the texture's draw batch (or keeps the open one).</summary>
    public static Texture2D BeginDraw(this Texture2D texture)
    {
        TextureDrawBatch.BeginDraw(texture);
        // The same reference comes back, not a copy, so the next call in the chain finds the batch
        // just opened.
        return texture;
    }

    /// <summary>Closes the texture's draw batch, writing and applying its pixels; nothing without one.</summary>
    public static Texture2D EndDraw(this Texture2D texture)
    {
        TextureDrawBatch.EndDraw(texture);
        return texture;
    }

    public static bool IsInDrawBatch(this Texture2D texture) => TextureDrawBatch.IsInBatch(texture);

    /// <summary>
    /// The out value is non-null exactly when the result is true, but the signature does not tell
    /// the compiler so; callers still need their own null check.
    /// </summary>
    public static bool IsInDrawBatch(this Texture2D texture, out TextureDrawBatch? textureDrawBatch)
    {
        // A null texture is answered here with null and false, without reaching the batch lookup.
        textureDrawBatch = texture is null ? null : TextureDrawBatch.Find(texture);
        return textureDrawBatch is not null;
    }

    /// <summary>The direct pixel write: <paramref name="color"/> for <see cref="ColorBlendMode.None"/>, else its blend over the current pixel.</summary>
    public static void SetPixel(this Texture2D texture, int x, int y, Color color, ColorBlendMode blendMode)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // Binds to the texture's own three-argument method, so it does not call itself. It
        // bypasses an open batch and uploads nothing: the caller must apply the texture, and
        // pixels later copied from a batch buffer replace this write.
        texture.SetPixel(x, y, blendMode == ColorBlendMode.None ? color : ColorBlendUtil.Blend(color, texture.GetPixel(x, y), blendMode));
    }

    /// <summary>The range check with wrapping of <see cref="TextureDraw.RepeatMode"/>: true when (x, y) is dropped; wrapped coordinates are written back.</summary>
    public static bool CheckOutOfRange(this Texture2D texture, ref int x, ref int y)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // With a width of 8 and x wrapping, -3 becomes 5 and 10 becomes 2, and the result is
        // false; with the in-range mode both are reported as dropped and left unchanged.
        return TextureDraw.CheckOutOfRange(ref x, ref y, texture.Width, texture.Height);
    }

    /// <summary>
    /// Without ref the repeat mode plays no part: a point that the ref overload would wrap and
    /// accept is reported here as out of range.
    /// </summary>
    public static bool CheckOutOfRange(this Texture2D texture, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return x < 0 || y < 0 || x >= texture.Width || y >= texture.Height;
    }

    /// <summary>
    /// The exact opposite of the by-value range check: x equal to the width is already outside.
    /// </summary>
    public static bool CheckInRange(this Texture2D texture, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return x >= 0 && x < texture.Width && y >= 0 && y < texture.Height;
    }

    /// <summary>Clamps x into 0..width and y into 0..height, both ends included.</summary>
    public static void ClampInRange(this Texture2D texture, ref int x, ref int y)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // The upper end is the width itself, one past the last column, so that a corner beyond the
        // texture leaves a size of 0. The result is a rectangle corner and not necessarily a
        // readable pixel.
        x = Math.Clamp(x, 0, texture.Width);
        y = Math.Clamp(y, 0, texture.Height);
    }

    /// <summary>Clamps the corner as above, then the size into what is left of the texture (a negative size becomes 0).</summary>
    public static void ClampInRange(this Texture2D texture, ref int x, ref int y, ref int width, ref int height)
    {
        ClampInRange(texture, ref x, ref y);
        // The corner has to be clamped first: only then is width minus x at least 0, as Math.Clamp
        // throws when its maximum is below its minimum. In a texture 8 wide, x 6 with width 5
        // gives 2, and x 10 gives 8 and 0. The size is not reduced by the distance the corner
        // moved: x -3 with width 5 gives 0 and 5.
        width = Math.Clamp(width, 0, texture.Width - x);
        height = Math.Clamp(height, 0, texture.Height - y);
    }

    /// <summary>
    /// Size is a radius, not a width: 1 writes one pixel, while 2 writes a 3 by 3 block, the
    /// offsets whose squares sum to less than 4.
    /// </summary>
    public static Texture2D DrawPoint(this Texture2D texture, int x, int y, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawPoint(texture, x, y, color, size, blendMode);
        return texture;
    }

    public static Texture2D DrawLine(this Texture2D texture, Vector2 p1, Vector2 p2, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawLine(texture, p1, p2, color, size, blendMode);
        return texture;
    }

    /// <summary>
    /// From (0, 0) to (4, 2) the pixels are (0, 0), (1, 0), (2, 1) and (3, 1); the end (4, 2) is
    /// left out because the line is slanted. With a size above 1 the discs overlap, so a blend mode
    /// is applied repeatedly to the shared pixels.
    /// </summary>
    public static Texture2D DrawLine(this Texture2D texture, int x1, int y1, int x2, int y2, Color color, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawLine(texture, x1, y1, x2, y2, color, size, blendMode);
        return texture;
    }

    public static Texture2D DrawCircle(this Texture2D texture, Vector2 center, int radius, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawCircle(texture, center, radius, color, border, blendMode);
        return texture;
    }

    /// <summary>
    /// The border grows inwards: radius 3 with border 1 keeps offsets whose squares sum to 4
    /// through 8, and a border equal to the radius gives the full disc.
    /// </summary>
    public static Texture2D DrawCircle(this Texture2D texture, int x, int y, int radius, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawCircle(texture, x, y, radius, color, border, blendMode);
        return texture;
    }

    public static Texture2D FillCircle(this Texture2D texture, Vector2 center, int radius, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillCircle(texture, center, radius, color, blendMode);
        return texture;
    }

    public static Texture2D FillCircle(this Texture2D texture, int x, int y, int radius, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillCircle(texture, x, y, radius, color, blendMode);
        return texture;
    }

    /// <summary>
    /// The second vector is an extent, not the opposite corner; both are truncated toward zero.
    /// </summary>
    public static Texture2D DrawRectangle(this Texture2D texture, Vector2 position, Vector2 size, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawRectangle(texture, position, size, color, border, blendMode);
        return texture;
    }

    /// <summary>
    /// A 5 by 5 frame with border 1 leaves the inner 3 by 3 alone. A border of 0 or less draws
    /// nothing, since the shared rectangle routine takes 0 to mean filled.
    /// </summary>
    public static Texture2D DrawRectangle(this Texture2D texture, int x, int y, int width, int height, Color color, int border = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawRectangle(texture, x, y, width, height, color, border, blendMode);
        return texture;
    }

    public static Texture2D FillRectangle(this Texture2D texture, Vector2 position, Vector2 size, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillRectangle(texture, position, size, color, blendMode);
        return texture;
    }

    /// <summary>
    /// Covers x up to x + width - 1. When a repeat mode wraps a rectangle larger than the texture,
    /// some pixels are blended more than once.
    /// </summary>
    public static Texture2D FillRectangle(this Texture2D texture, int x, int y, int width, int height, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillRectangle(texture, x, y, width, height, color, blendMode);
        return texture;
    }

    public static Texture2D DrawTriangle(this Texture2D texture, Vector2 p1, Vector3 p2, Vector3 p3, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawTriangle(texture, p1, p2, p3, color, blendMode);
        return texture;
    }

    public static Texture2D FillTriangle(this Texture2D texture, Vector2 p1, Vector2 p2, Vector2 p3, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillTriangle(texture, p1, p2, p3, color, blendMode);
        return texture;
    }

    /// <summary>
    /// The closing edge is added by the painter, so the first point should not be repeated at the
    /// end: that would plot it once more and blend it again.
    /// </summary>
    public static Texture2D DrawPolygon(this Texture2D texture, Vector2[] points, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawPolygon(texture, points, color, blendMode);
        return texture;
    }

    /// <summary>
    /// Seeds come from the even-odd test, so an area enclosed twice, such as the centre of a star
    /// drawn with five crossing lines, counts as outside and starts no fill.
    /// </summary>
    public static Texture2D FillPolygon(this Texture2D texture, Vector2[] points, Color color, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillPolygon(texture, points, color, blendMode);
        return texture;
    }

    /// <summary>
    /// Accuracy is the step along each segment, so smaller is finer. A step of 0.25 gives four
    /// lines and then a zero-length one that plots the segment's end. Outside a batch each line
    /// uploads the texture.
    /// </summary>
    public static Texture2D DrawCurve(this Texture2D texture, Vector2[] points, Color color, float accuracy = 0.1f, int size = 1, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawCurve(texture, points, color, accuracy, size, blendMode);
        return texture;
    }

    public static Texture2D FillWithBorder(this Texture2D texture, Vector2 point, Color fillColor, Color borderColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillWithBorder(texture, point, fillColor, borderColor, blendMode);
        return texture;
    }

    /// <summary>
    /// Spreads by pixel colour with alpha ignored, and stops at the texture's edges whatever the
    /// repeat mode is.
    /// </summary>
    public static Texture2D FillWithBorder(this Texture2D texture, int x, int y, Color fillColor, Color borderColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.FillWithBorder(texture, x, y, fillColor, borderColor, blendMode);
        return texture;
    }

    /// <summary>
    /// Truncation comes before the bounds check, so a point at (-0.5, 3.9) starts the fill at (0,
    /// 3).
    /// </summary>
    public static Texture2D Fill(this Texture2D texture, Vector2 point, Color fillColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.Fill(texture, point, fillColor, blendMode);
        return texture;
    }

    /// <summary>
    /// The start pixel's colour is read before anything is written, and visited pixels are tracked
    /// apart from their colour, so filling with the region's own colour still ends.
    /// </summary>
    public static Texture2D Fill(this Texture2D texture, int x, int y, Color fillColor, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.Fill(texture, x, y, fillColor, blendMode);
        return texture;
    }

    public static Texture2D DrawTexture(this Texture2D texture, int destX, int destY, Texture2D source, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawTexture(texture, destX, destY, source, blendMode);
        return texture;
    }

    /// <summary>
    /// Nearest sampling: a source 4 wide drawn 8 wide takes column 2 for destination offset 5, from
    /// 5 / 8 * 4 = 2.5 truncated.
    /// </summary>
    public static Texture2D DrawTexture(this Texture2D texture, int destX, int destY, int destWidth, int destHeight, Texture2D source, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawTexture(texture, destX, destY, destWidth, destHeight, source, blendMode);
        return texture;
    }

    /// <summary>
    /// The source rectangle is clamped into the source first, while destination pixels follow the
    /// repeat mode one by one. Source pixels are read from the source texture, not from a batch
    /// open on it.
    /// </summary>
    public static Texture2D DrawTexture(this Texture2D texture, int destX, int destY, int destWidth, int destHeight, Texture2D source, int srcX, int srcY, int srcWidth, int srcHeight, ColorBlendMode blendMode = ColorBlendMode.None)
    {
        TextureDraw.DrawTexture(texture, destX, destY, destWidth, destHeight, source, srcX, srcY, srcWidth, srcHeight, blendMode);
        return texture;
    }

    public static Texture2D Clear(this Texture2D texture)
    {
        TextureDraw.Clear(texture);
        return texture;
    }

    /// <summary>
    /// In a batch only the buffer is overwritten; otherwise a colour array for the whole texture is
    /// allocated on each call, then set and uploaded.
    /// </summary>
    public static Texture2D Clear(this Texture2D texture, Color color)
    {
        TextureDraw.Clear(texture, color);
        return texture;
    }
}
