using System.IO;
using Engine;
using Engine.Rendering;

namespace Quv.Util;

/// <summary>
/// Screen captures into a texture and into a PNG file. Call them once the frame has been drawn (from an
/// end-of-frame wait); headless the capture is transparent black.
/// </summary>
/// <remarks>
/// The engine keeps every texture uncompressed, so <c>compress</c> and <c>highQuality</c> of
/// <see cref="GetCapture"/> leave the texture as it was captured.
/// </remarks>
public static class CaptureUtil
{
    /// <summary>A new RGBA32 texture of the screen's size without mipmaps, filled from the screen and applied.</summary>
    public static Texture2D GetCapture(bool compress = false, bool highQuality = true)
    {
        _ = compress;
        _ = highQuality;
        return ScreenCapture.CaptureScreenshotAsTexture();
    }

    /// <summary>The capture, also written as PNG to the persistent data folder followed by "/" and <paramref name="fileName"/>.</summary>
    public static Texture2D GetCaptureAndSave(string fileName)
    {
        Texture2D texture = GetCapture(false, true);
        Directory.CreateDirectory(Application.PersistentDataPath);
        File.WriteAllBytes(Application.PersistentDataPath + "/" + fileName, texture.EncodeToPNG());
        return texture;
    }
}
