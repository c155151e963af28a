using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Rendering;

/// <summary>
/// Captures the logical screen after the frame is drawn and before it is shown. Headless there is no
/// picture: captures are transparent black of the logical size.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<string> Pending = new();

    /// <summary>
    /// The screen as drawn so far this frame, as a new RGBA32 texture (1080 x 1920). Call it after
    /// drawing (from an end-of-frame wait) to get the whole frame.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var texture = new Texture2D(Screen.Width, Screen.Height, TextureFormat.RGBA32, false) { Name = "Screenshot" };
        RenderTexture? active = RenderTexture.Active;
        RenderTexture.Active = null;
        try
        {
            texture.ReadPixels(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        }
        finally
        {
            RenderTexture.Active = active;
        }

        texture.Apply(false);
        return texture;
    }

    /// <summary>Saves this frame as PNG to <paramref name="path"/> once it is drawn (at the capture step).</summary>
    public static void CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Pending.Add(path);
    }

    /// <summary>Writes the screenshots asked for this frame; runs at the capture step.</summary>
    internal static void RunPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        Texture2D frame = CaptureScreenshotAsTexture();
        byte[] png = frame.EncodeToPNG();
        foreach (string path in Pending)
        {
            try
            {
                string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                File.WriteAllBytes(path, png);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error("Could not save the screenshot to " + path + ": " + error.Message);
            }
        }

        Pending.Clear();
    }

    internal static void ResetForTests() => Pending.Clear();
}
