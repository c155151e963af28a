using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.ImmediateGui;

/// <summary>One flat rectangle or one line of text the GUI draws, in GUI space under the matrix it was drawn with.</summary>
internal struct GuiItem
{
    public bool IsText;
    public Rect Rect;
    public Matrix4x4 Matrix;
    public Color32 Color;
    public bool Clipped;
    public Rect Clip;
    public string? Text;
    public int Start;
    public int Length;
    public int Size;
}

/// <summary>What one layer of the GUI draws (the free controls, or one window), kept from pass to pass so its list only grows.</summary>
internal sealed class GuiLayer
{
    public readonly List<GuiItem> Items = new();
}

/// <summary>
/// Turns the pass's layers into draw-list triangles over everything else: the free controls first,
/// then the windows from the back one to the front one. Text is resolved against the font atlases
/// only here, after every character of the frame has been asked for, so an atlas that grows while
/// the GUI runs never leaves stale coordinates behind.
/// </summary>
internal static class GuiDrawing
{
    private static Material? s_material;

    internal static void Reset() => s_material = null;

    internal static void Flush(DrawList list, GuiLayer baseLayer, List<GuiLayer> windowsBackToFront)
    {
        if (baseLayer.Items.Count == 0 && windowsBackToFront.Count == 0)
        {
            return;
        }

        RequestGlyphs(baseLayer);
        for (int i = 0; i < windowsBackToFront.Count; i++)
        {
            RequestGlyphs(windowsBackToFront[i]);
        }

        s_material ??= new Material(Shader.Find("UI/Default")!) { Name = "Immediate GUI" };
        list.SetTarget(null, new PixelRect(0, 0, Screen.Width, Screen.Height));
        Emit(list, baseLayer);
        for (int i = 0; i < windowsBackToFront.Count; i++)
        {
            Emit(list, windowsBackToFront[i]);
        }
    }

    /// <summary>The atlas pixel size for text of <paramref name="size"/> GUI units under <paramref name="matrix"/>, so glyphs are rasterised at the size they show.</summary>
    private static int PixelSize(int size, in Matrix4x4 matrix)
    {
        float scale = MathF.Sqrt((matrix.M01 * matrix.M01) + (matrix.M11 * matrix.M11) + (matrix.M21 * matrix.M21));
        return Math.Clamp((int)MathF.Round(size * scale), 1, Font.MaximumPixelSize);
    }

    private static void RequestGlyphs(GuiLayer layer)
    {
        List<GuiItem> items = layer.Items;
        for (int i = 0; i < items.Count; i++)
        {
            GuiItem item = items[i];
            if (item.IsText && item.Text is not null)
            {
                GuiText.Font.GetAtlas(PixelSize(item.Size, item.Matrix)).RequestCharacters(item.Text);
            }
        }
    }

    private static void Emit(DrawList list, GuiLayer layer)
    {
        List<GuiItem> items = layer.Items;
        for (int i = 0; i < items.Count; i++)
        {
            GuiItem item = items[i];
            if (item.Color.A == 0 || (!item.IsText && (item.Rect.Width <= 0f || item.Rect.Height <= 0f)))
            {
                continue;
            }

            var state = new DrawCommand
            {
                Kind = DrawCommandKind.Draw,
                Material = s_material,
                Program = s_material!.Shader.Program,
                SrcBlend = s_material.SrcBlend,
                DstBlend = s_material.DstBlend,
            };
            if (item.Clipped)
            {
                state.HasClip = true;
                state.Clip = ScreenPixels(item.Clip, item.Matrix);
                if (state.Clip.IsEmpty)
                {
                    continue;
                }
            }

            if (item.IsText)
            {
                EmitText(list, ref state, in item);
            }
            else
            {
                state.Texture = Texture2D.WhiteTexture;
                Rect r = item.Rect;
                list.AddQuad(
                    state,
                    Vertex(item.Matrix, r.XMin, r.YMax, 0.5f, 0.5f, item.Color),
                    Vertex(item.Matrix, r.XMin, r.YMin, 0.5f, 0.5f, item.Color),
                    Vertex(item.Matrix, r.XMax, r.YMin, 0.5f, 0.5f, item.Color),
                    Vertex(item.Matrix, r.XMax, r.YMax, 0.5f, 0.5f, item.Color));
            }
        }
    }

    private static void EmitText(DrawList list, ref DrawCommand state, in GuiItem item)
    {
        string text = item.Text!;
        int pixels = PixelSize(item.Size, item.Matrix);
        float k = pixels / (float)item.Size;
        FontAtlas atlas = GuiText.Font.GetAtlas(pixels);
        state.Texture = atlas.Texture;
        float pen = item.Rect.X;
        float baseline = item.Rect.Y;
        int end = item.Start + item.Length;
        char previous = '\0';
        for (int i = item.Start; i < end; i++)
        {
            char c = text[i];
            if (GuiText.IsInvisible(c))
            {
                continue;
            }

            if (previous != '\0')
            {
                pen += GuiText.Font.GetKerning(previous, c, pixels) / k;
            }

            previous = c;

            Glyph g = atlas.GetGlyph(c);
            if (g.Width > 0f && g.Height > 0f)
            {
                float x0 = pen + (g.MinX / k);
                float x1 = pen + (g.MaxX / k);
                float top = baseline - (g.MaxY / k);
                float bottom = baseline - (g.MinY / k);
                list.AddQuad(
                    state,
                    Vertex(item.Matrix, x0, bottom, g.U0, g.V0, item.Color),
                    Vertex(item.Matrix, x0, top, g.U0, g.V1, item.Color),
                    Vertex(item.Matrix, x1, top, g.U1, g.V1, item.Color),
                    Vertex(item.Matrix, x1, bottom, g.U1, g.V0, item.Color));
            }

            pen += g.Advance / k;
        }
    }

    /// <summary>A GUI point (y down) as a draw-list vertex (pixels, y up).</summary>
    private static DrawVertex Vertex(in Matrix4x4 matrix, float x, float y, float u, float v, Color32 c)
    {
        Vector3 screen = matrix.MultiplyPoint3x4(new Vector3(x, y, 0f));
        return new DrawVertex(screen.X, Screen.Height - screen.Y, 0f, u, v, c.R, c.G, c.B, c.A);
    }

    /// <summary>The draw-list pixels (y up) covered by a GUI rectangle.</summary>
    private static PixelRect ScreenPixels(Rect rect, in Matrix4x4 matrix)
    {
        Rect screen = GuiContext.ToScreen(rect, matrix);
        int x0 = (int)MathF.Round(screen.XMin);
        int x1 = (int)MathF.Round(screen.XMax);
        int y0 = (int)MathF.Round(Screen.Height - screen.YMax);
        int y1 = (int)MathF.Round(Screen.Height - screen.YMin);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
