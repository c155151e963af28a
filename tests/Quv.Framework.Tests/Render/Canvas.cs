/*
 * Gives drawing tests a way to compare textures as text. A test makes a texture with Make or
 * Filled, draws on it, and compares Picture's output with the lines it passes to Rows. Both join
 * rows with a newline and add none at the end, so the strings can match exactly.
 */
using System.Text;
using Engine;
using Engine.Rendering;
using Quv.Render.Draw;

namespace Quv.Framework.Tests.Render;

/// <summary>Small textures for drawing tests, and their pixels as pictures: rows top to bottom, '#' where a pixel is not transparent black.</summary>
internal static class Canvas
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    public static Texture2D Make(int width, int height) => new(width, height, TextureFormat.RGBA32, false);

    public static Texture2D Filled(int width, int height, Color color)
    {
        Texture2D texture = Make(width, height);
        TextureDraw.Clear(texture, color);
        return texture;
    }

    /// <summary>
    /// Alpha counts too, so opaque black shows as '#' and only a pixel with four zero channels
    /// shows as '.'.
    /// </summary>
    public static string Picture(Texture2D texture) => Picture(texture, static c => c.R != 0 || c.G != 0 || c.B != 0 || c.A != 0 ? '#' : '.');

    public static string Picture(Texture2D texture, System.Func<Color32, char> symbol)
    {
        var text = new StringBuilder();
        // Row 0 is the bottom of the texture, so the loop runs downwards to put the top row first.
        // In a 2 by 2 texture with only pixel (0, 0) set, the result is ".." followed by "#.".
        for (int y = texture.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                text.Append(symbol(texture.GetPixel32(x, y)));
            }

            if (y > 0)
            {
                text.Append('\n');
            }
        }

        return text.ToString();
    }

    public static string Rows(params string[] rows) => string.Join('\n', rows);
}
