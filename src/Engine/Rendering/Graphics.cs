using System;

namespace Engine.Rendering;

/// <summary>
/// Where the engine's drawing meets the host: the render device (null headless), the frame's draw
/// list, and pixel reads that fall back to transparent black when there is no device.
/// <para>
/// Every drawing type (textures, sprites, fonts, cameras, renderers, materials, the draw list) lives
/// in <c>Engine.Rendering</c>, one namespace for the whole layer, as the audio and UI layers have theirs;
/// only the maths types and <see cref="Screen"/> sit in <c>Engine</c>.
/// </para>
/// </summary>
public static class Graphics
{
    /// <summary>The host's GPU; null on the headless host.</summary>
    public static IRenderDevice? Device { get; set; }

    /// <summary>The draw list of the current frame, rebuilt at the drawing step.</summary>
    public static DrawList FrameDrawList { get; } = new();

    /// <summary>Reads pixels from a target (null: the screen) into RGBA bytes, bottom row first.</summary>
    internal static void ReadPixels(RenderTexture? source, PixelRect rect, Span<byte> rgba)
    {
        if (Device is null)
        {
            rgba.Clear();
            return;
        }

        Device.ReadPixels(source, rect, rgba);
    }

    internal static void ResetForTests()
    {
        Device = null;
        FrameDrawList.Clear();
    }
}
