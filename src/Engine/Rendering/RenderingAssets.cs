/*
 * Connects file extensions and shader names to the code that makes the matching drawing objects.
 * RenderingModule.Start calls RegisterLoaders, which hands Resources a callback per extension and
 * asset type; the image callbacks both decode through LoadTexture. The attributed methods return
 * the shared instance from Shader's built-in table, or null for a name it lacks.
 */
using System;

namespace Engine.Rendering;

/// <summary>
/// Teaches <see cref="Resources"/> the drawing formats: PNG and JPEG images as textures or as
/// whole-texture sprites, TrueType and OpenType files as fonts, and the built-in shaders by name.
/// </summary>
internal static class RenderingAssets
{
    public static void RegisterLoaders()
    {
        foreach (string extension in new[] { ".png", ".jpg", ".jpeg" })
        {
            Resources.RegisterFileLoader(extension, typeof(Texture2D), (bytes, path, _) => LoadTexture(bytes, path));
            Resources.RegisterFileLoader(extension, typeof(Sprite), (bytes, path, _) => LoadSprite(bytes, path));
        }

        foreach (string extension in new[] { ".ttf", ".otf" })
        {
            Resources.RegisterFileLoader(extension, typeof(Font), (bytes, path, _) => Font.FromBytes(bytes, LastSegment(path)));
        }
    }

    [ResourceBuilder("Sprites/Default")]
    private static Shader? SpritesDefault() => Shader.Find("Sprites/Default");

    [ResourceBuilder("UI/Default")]
    private static Shader? UIDefault() => Shader.Find("UI/Default");

    [ResourceBuilder("UI/Default-Grey")]
    private static Shader? UIDefaultGrey() => Shader.Find("UI/Default-Grey");

    [ResourceBuilder("Unlit/Color")]
    private static Shader? UnlitColor() => Shader.Find("Unlit/Color");

    [ResourceBuilder("Unlit/Texture")]
    private static Shader? UnlitTexture() => Shader.Find("Unlit/Texture");

    [ResourceBuilder("Unlit/Transparent")]
    private static Shader? UnlitTransparent() => Shader.Find("Unlit/Transparent");

    [ResourceBuilder("Standard")]
    private static Shader? Standard() => Shader.Find("Standard");

    private static Texture2D? LoadTexture(byte[] bytes, string path)
    {
        var texture = new Texture2D(1, 1) { Name = LastSegment(path) };
        // A failed decode throws here, so no caller receives the 1 x 1 starting texture.
        if (!texture.LoadImage(bytes))
        {
            throw new FormatException("not a PNG or JPEG image");
        }

        return texture;
    }

    private static Sprite? LoadSprite(byte[] bytes, string path)
    {
        // Decoding comes first because Sprite.Create takes its rectangle from the texture's width
        // and height.
        Texture2D? texture = LoadTexture(bytes, path);
        if (texture is null)
        {
            return null;
        }

        // The sprite's UVs run from 0 to 1, so clamping keeps filtering at an edge from blending
        // in the opposite edge.
        texture.WrapMode = TextureWrapMode.Clamp;
        Sprite sprite = Sprite.Create(texture);
        sprite.Name = texture.Name;
        return sprite;
    }

    /// <summary>
    /// Cuts after the last '/': "UI/icons/star" has it at 8, giving "star"; without one the whole
    /// path is returned.
    /// </summary>
    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
