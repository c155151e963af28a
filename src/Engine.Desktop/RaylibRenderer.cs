using System;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the engine's frame into an off-screen target of the logical size and shows it letterboxed
/// in the window. Main thread only, like every Raylib call.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private RenderTexture2D _target;
    private bool _disposed;

    public RaylibRenderer(int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        _target = Raylib.LoadRenderTexture(logicalWidth, logicalHeight);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int LogicalWidth { get; }

    public int LogicalHeight { get; }

    /// <summary>Clears the logical frame and draws the frame's content into it.</summary>
    public void DrawLogicalFrame(float r, float g, float b, float a, Action? drawContent)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(ToColor(r, g, b, a));
        UseLogicalProjection();
        drawContent?.Invoke();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Sets a y-up projection over the logical frame, so logical pixel rows land in the target's
    /// rows bottom-up, which is the engine's texture order: reading the target back needs no flip.
    /// </summary>
    public void UseLogicalProjection()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Translatef(-1f, -1f, 0f);
        Rlgl.Scalef(2f / LogicalWidth, 2f / LogicalHeight, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Shows the logical frame in the window with bars around it.</summary>
    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        RlTexture texture = _target.Texture;
        // The target's rows are bottom-up; the window's are top-down, hence the negative height.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, RlColor.White);
    }

    /// <summary>Ends the window frame: the buffer swap (and frame pacing) happen here.</summary>
    public static void EndPresent() => Raylib.EndDrawing();

    /// <summary>Reads the logical frame back into a new texture (bottom row first, like every texture).</summary>
    public unsafe Texture2D ReadLogicalFrame()
    {
        RlTexture texture = _target.Texture;
        Image image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            var result = new Texture2D(image.Width, image.Height, TextureFormat.RGBA32, false) { Name = "Screen" };
            var span = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            result.SetRgba32Bytes(span);
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadRenderTexture(_target);
    }

    private static RlColor ToColor(float r, float g, float b, float a) =>
        new(Texture2D.FloatToByte(r), Texture2D.FloatToByte(g), Texture2D.FloatToByte(b), Texture2D.FloatToByte(a));
}
