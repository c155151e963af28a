using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.UI.Atlas;

/// <summary>
/// The atlas "Atlas/Common": white shapes drawn in code, tinted by the images that use them —
/// "White" (a plain square), "Circle" (an anti-aliased disc), "Panel" (a rounded rectangle with a
/// 24-pixel nine-slice border) and "Ring" (a 6-pixel outline of the disc).
/// </summary>
internal static class CommonAtlasBuilder
{
    private const int Size = 64;

    [ResourceBuilder("Atlas/Common")]
    public static Atlas Build()
    {
        List<Sprite?> sprites = new()
        {
            Make("White", 4, static (_, _) => 1f, default),
            Make("Circle", Size, static (x, y) => Coverage(Size / 2f - Distance(x, y)), default),
            Make("Panel", Size, static (x, y) => Coverage(RoundedBox(x, y, 24f)), new Vector4(24, 24, 24, 24)),
            Make("Ring", Size, static (x, y) => Coverage(MathF.Min(Size / 2f - Distance(x, y), Distance(x, y) - ((Size / 2f) - 6f))), default),
        };

        return new Atlas
        {
            Name = "Common",
            Sprites = sprites,
            SpriteNames = new List<string> { "White", "Circle", "Panel", "Ring" },
        };
    }

    private static Sprite Make(string name, int size, Func<float, float, float> alpha, Vector4 border)
    {
        Texture2D texture = new(size, size, TextureFormat.RGBA32, false) { Name = name, FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        Color32[] pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Sampled at the pixel centre; the shapes are symmetric, so the row order does not matter.
                float a = Math.Clamp(alpha(x + 0.5f, y + 0.5f), 0f, 1f);
                pixels[(y * size) + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, border);
        sprite.Name = name;
        return sprite;
    }

    private static float Distance(float x, float y) => MathF.Sqrt(((x - (Size / 2f)) * (x - (Size / 2f))) + ((y - (Size / 2f)) * (y - (Size / 2f))));

    // Signed distance inside a rounded square filling the texture, positive inside.
    private static float RoundedBox(float x, float y, float radius)
    {
        float half = Size / 2f;
        float qx = MathF.Abs(x - half) - (half - radius);
        float qy = MathF.Abs(y - half) - (half - radius);
        float outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        float inside = MathF.Min(MathF.Max(qx, qy), 0f);
        return radius - (outside + inside);
    }

    // One pixel of anti-aliasing across the edge.
    private static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);
}
