using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Draws the <see cref="Tilemap"/> on its object: one quad per tile with a sprite, the sprite's pivot on
/// the cell's anchor, tinted by the cell's colour times the map's colour, with the "Sprites/Default"
/// material unless another is set. Rows draw from the top down and left to right within a row, so a
/// lower tile overlaps the one above it; neighbouring quads of one texture go out together.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    private readonly List<Vector3Int> _order = new();
    private Tilemap? _tilemap;
    private int _orderedRevision = -1;
    private Bounds _localBounds;
    private (Vector3 Size, Vector3 Gap) _layout;

    /// <summary>
    /// Tilemap renderers are added with <c>AddComponent</c> next to the tilemap; a new one draws with the default sprite
    /// material.
    /// </summary>
    public TilemapRenderer()
    {
        SharedMaterial = SpriteRenderer.DefaultMaterial;
    }

    /// <summary>The cells' box widened by the sprites that reach beyond their cell.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Refresh();
            return _localBounds;
        }
    }

    internal override void Draw(RenderContext context)
    {
        Tilemap? map = Refresh();
        Material? material = SharedMaterial;
        if (map is null || material is null || _order.Count == 0)
        {
            return;
        }

        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        Color mapColor = map.Color;
        Dictionary<Vector3Int, Tilemap.Cell> cells = map.Cells;
        int run = 0;
        Texture2D? runTexture = null;
        context.Scratch(Math.Min(_order.Count, 1024) * 4, out Vector3[] positions, out _, out Vector2[] uvs, out Color[] colors);
        int[] indices = context.IndexScratch(Math.Min(_order.Count, 1024) * 6);
        for (int i = 0; i < _order.Count; i++)
        {
            Tilemap.Cell cell = cells[_order[i]];
            if (cell.Sprite is not Sprite sprite)
            {
                continue;
            }

            if (run > 0 && (!ReferenceEquals(sprite.Texture, runTexture) || (run + 1) * 4 > positions.Length))
            {
                context.Emit(this, 0, material, runTexture, mapColor, run * 4, positions, null, uvs, colors, indices.AsSpan(0, run * 6));
                run = 0;
            }

            runTexture = sprite.Texture;
            Matrix4x4 place = toWorld * Matrix4x4.Translate(map.GetCellCenterLocal(_order[i])) * cell.Transform;
            (float x0, float y0, float x1, float y1) = Quad(sprite);
            Vector4 uv = sprite.Uv;
            int v = run * 4;
            positions[v] = place.MultiplyPoint3x4(new Vector3(x0, y0, 0f));
            positions[v + 1] = place.MultiplyPoint3x4(new Vector3(x0, y1, 0f));
            positions[v + 2] = place.MultiplyPoint3x4(new Vector3(x1, y1, 0f));
            positions[v + 3] = place.MultiplyPoint3x4(new Vector3(x1, y0, 0f));
            uvs[v] = new Vector2(uv.X, uv.Y);
            uvs[v + 1] = new Vector2(uv.X, uv.W);
            uvs[v + 2] = new Vector2(uv.Z, uv.W);
            uvs[v + 3] = new Vector2(uv.Z, uv.Y);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = cell.Color;
            DrawList.QuadIndices(indices.AsSpan(run * 6, 6), v);
            run++;
        }

        if (run > 0)
        {
            context.Emit(this, 0, material, runTexture, mapColor, run * 4, positions, null, uvs, colors, indices.AsSpan(0, run * 6));
        }
    }

    /// <summary>The sprite's quad around its pivot, in world units of the sprite.</summary>
    private static (float X0, float Y0, float X1, float Y1) Quad(Sprite sprite)
    {
        float ppu = sprite.PixelsPerUnit;
        Rect rect = sprite.Rect;
        return (-sprite.Pivot.X / ppu, -sprite.Pivot.Y / ppu, (rect.Width - sprite.Pivot.X) / ppu, (rect.Height - sprite.Pivot.Y) / ppu);
    }

    /// <summary>Finds the tilemap and, when it changed, puts its cells in drawing order and measures them.</summary>
    private Tilemap? Refresh()
    {
        if (_tilemap is null || _tilemap.IsDestroyed)
        {
            _tilemap = SceneObject.GetComponent<Tilemap>();
            _orderedRevision = -1;
        }

        Tilemap? map = _tilemap;
        if (map is null)
        {
            _order.Clear();
            _localBounds = default;
            return null;
        }

        Grid? grid = map.LayoutGrid;
        (Vector3 Size, Vector3 Gap) layout = grid is null ? (Vector3.Zero, Vector3.Zero) : (grid.CellSize, grid.CellGap);
        if (_orderedRevision == map.Revision && layout == _layout)
        {
            return map;
        }

        _orderedRevision = map.Revision;
        _layout = layout;
        _order.Clear();
        _order.AddRange(map.Cells.Keys);
        _order.Sort(static (a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Y != b.Y ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X));
        Bounds bounds = map.LocalBounds;
        foreach (Vector3Int position in _order)
        {
            Tilemap.Cell cell = map.Cells[position];
            if (cell.Sprite is Sprite sprite)
            {
                Matrix4x4 place = Matrix4x4.Translate(map.GetCellCenterLocal(position)) * cell.Transform;
                (float x0, float y0, float x1, float y1) = Quad(sprite);
                bounds.Encapsulate(place.MultiplyPoint3x4(new Vector3(x0, y0, 0f)));
                bounds.Encapsulate(place.MultiplyPoint3x4(new Vector3(x1, y1, 0f)));
                bounds.Encapsulate(place.MultiplyPoint3x4(new Vector3(x0, y1, 0f)));
                bounds.Encapsulate(place.MultiplyPoint3x4(new Vector3(x1, y0, 0f)));
            }
        }

        _localBounds = bounds;
        return map;
    }
}
