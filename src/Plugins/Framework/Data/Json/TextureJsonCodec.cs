using System;
using System.IO;
using Engine.Rendering;
using StbImageSharp;

namespace Quv.Data.Json;

/// <summary>
/// Texture members travel as the Base64 text of a PNG. Saved text is outside input, so the image
/// header is checked before anything is decoded: a picture larger than
/// <see cref="MaxSide"/> on either side would otherwise allocate whatever the header claims.
/// </summary>
internal static class TextureJsonCodec
{
    public const int MaxSide = 4096;

    public static string Encode(Texture2D texture) => Convert.ToBase64String(texture.EncodeToPNG());

    public static Texture2D Decode(string base64)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException error)
        {
            throw new JsonException("Texture text is not Base64", error);
        }

        ImageInfo? info;
        try
        {
            using var stream = new MemoryStream(bytes, false);
            info = ImageInfo.FromStream(stream);
        }
        catch (Exception error)
        {
            throw new JsonException("Texture data is not an image", error);
        }

        if (info is null)
        {
            throw new JsonException("Texture data is not an image");
        }

        ImageInfo header = info.Value;
        if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
        {
            throw new JsonException("Texture of " + header.Width + " x " + header.Height + " exceeds the limit of " + MaxSide + " x " + MaxSide);
        }

        var texture = new Texture2D(1, 1);
        bool loaded;
        try
        {
            loaded = texture.LoadImage(bytes);
        }
        catch (Exception error)
        {
            throw new JsonException("Texture data could not be decoded", error);
        }

        if (!loaded)
        {
            throw new JsonException("Texture data could not be decoded");
        }

        return texture;
    }
}
