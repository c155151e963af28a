using System.IO;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Textures to and from image files (PNG, JPEG, TGA, OpenEXR), and quarter turns.</summary>
public static class Texture2DExtension
{
    /// <summary>Decodes the PNG or JPEG file into the texture (resized to the image); false when the bytes are no image (the texture is kept).</summary>
    public static bool LoadFromFile(this Texture2D texture2D, string path) => texture2D.LoadImage(File.ReadAllBytes(path));

    /// <summary>Writes the texture as PNG.</summary>
    public static void SaveToFile(this Texture2D texture2D, string path) => File.WriteAllBytes(path, texture2D.EncodeToPNG());

    public static void SaveToFilePng(this Texture2D texture2D, string path) => File.WriteAllBytes(path, texture2D.EncodeToPNG());

    /// <summary>Writes the texture as JPEG at the engine's default quality.</summary>
    public static void SaveToFileJpg(this Texture2D texture2D, string path) => File.WriteAllBytes(path, texture2D.EncodeToJPG());

    public static void SaveToFileTga(this Texture2D texture2D, string path) => File.WriteAllBytes(path, texture2D.EncodeToTGA());

    public static void SaveToFileExr(this Texture2D texture2D, string path) => File.WriteAllBytes(path, texture2D.EncodeToEXR());

    /// <summary>A new texture turned by 90 degrees (H wide, W high); the source is unchanged.</summary>
    public static Texture2D Rotate(this Texture2D texture2D, bool clockwise = true)
    {
        int w = texture2D.Width;
        int h = texture2D.Height;
        Color[] source = texture2D.GetPixels();
        Color[] turned = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int nx = clockwise ? y : h - 1 - y;
                int ny = clockwise ? w - 1 - x : x;
                turned[(ny * h) + nx] = source[(y * w) + x];
            }
        }

        Texture2D result = new(h, w);
        result.SetPixels(turned);
        result.Apply();
        return result;
    }
}
