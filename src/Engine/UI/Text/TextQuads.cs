namespace Engine.UI;

/// <summary>Turns a laid-out character into its quad (bottom-left, top-left, top-right, bottom-right).</summary>
internal static class TextQuads
{
    private const float ItalicSlant = 0.2f;

    internal static void Add(UIMesh mesh, in TextLayoutEngine.Placement p)
    {
        if (!p.HasGlyph)
        {
            // An empty quad at the pen keeps one quad per character for effects that count them.
            mesh.AddRectQuad(p.X, p.Baseline, p.X, p.Baseline, p.Color, 0f, 0f, 0f, 0f);
            return;
        }

        Engine.Rendering.Glyph g = p.Glyph;
        float x0 = p.X + (g.MinX * p.Scale);
        float x1 = p.X + (g.MaxX * p.Scale);
        float y0 = p.Baseline + (g.MinY * p.Scale);
        float y1 = p.Baseline + (g.MaxY * p.Scale);
        if (p.Bold)
        {
            // Drawn wider from the regular face, with the extra advance the layout gave it.
            x1 += p.Size * 0.04f;
        }

        float slantBottom = p.Italic ? (y0 - p.Baseline) * ItalicSlant : 0f;
        float slantTop = p.Italic ? (y1 - p.Baseline) * ItalicSlant : 0f;
        int start = mesh.CurrentVertCount;
        mesh.AddVert(new Vector3(x0 + slantBottom, y0, 0f), p.Color, new Vector2(g.U0, g.V0));
        mesh.AddVert(new Vector3(x0 + slantTop, y1, 0f), p.Color, new Vector2(g.U0, g.V1));
        mesh.AddVert(new Vector3(x1 + slantTop, y1, 0f), p.Color, new Vector2(g.U1, g.V1));
        mesh.AddVert(new Vector3(x1 + slantBottom, y0, 0f), p.Color, new Vector2(g.U1, g.V0));
        mesh.AddTriangle(start, start + 1, start + 2);
        mesh.AddTriangle(start + 2, start + 3, start);
    }
}
