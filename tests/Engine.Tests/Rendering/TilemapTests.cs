/*
 * Checks a tilemap from its cell data up to the draw commands of a frame: bounds, tile lookup and
 * refresh, cell-to-world conversion and quad batching. The tests build their scene through Map,
 * which hangs a tilemap under a grid, and fill it with tiles from Tile or from the nested tile
 * classes. The map calls back into those classes for a cell's look: NeighbourTile reads other
 * cells to colour itself, and BrokenTile throws. The drawing test sets up a camera and its tiles
 * before it steps the host, then reads the draw list that step left behind.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TilemapTests : EngineTestBase
{
    /// <summary>
    /// An omitted cellSize equals default, so the grid keeps the size it was created with; gap is
    /// assigned either way and becomes zero when omitted.
    /// </summary>
    private static Tilemap Map(out Grid grid, Vector3 cellSize = default, Vector3 gap = default)
    {
        var gridObject = new SceneObject("Grid");
        grid = gridObject.AddComponent<Grid>();
        if (cellSize != default)
        {
            grid.CellSize = cellSize;
        }

        grid.CellGap = gap;
        var mapObject = new SceneObject("Map");
        mapObject.Transform.SetParent(gridObject.Transform);
        return mapObject.AddComponent<Tilemap>();
    }

    /// <summary>
    /// The texture width doubles as the pixels-per-unit scale, so a 2x2 and a 4x4 texture both give
    /// a sprite one unit wide, pivoted at its centre.
    /// </summary>
    private static Tile Tile(Texture2D texture, Color? color = null) =>
        new() { Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width), Color = color ?? Color.White };

    [Fact]
    public void Bounds_grow_with_tiles_keep_their_size_when_emptied_and_compress_to_the_cells_in_use()
    {
        Tilemap map = Map(out _);
        Tile tile = Tile(new Texture2D(2, 2));
        Assert.Equal(new BoundsInt(0, 0, 0, 0, 0, 0), map.CellBounds);

        // The two tiles span x -1 to 2 and y 0 to 3, which gives a size of 4 by 4 starting at (-1,
        // 0). Setting null at (5, 5) must not stretch that box.
        map.SetTile(new Vector3Int(2, 3, 0), tile);
        map.SetTile(new Vector3Int(-1, 0, 0), tile);
        map.SetTile(new Vector3Int(5, 5, 0), null);
        Assert.Equal(new BoundsInt(-1, 0, 0, 4, 4, 1), map.CellBounds);
        // Max is exclusive: minimum -1 plus size 4 is 3, so a cell with x = 3 is already outside.
        Assert.Equal(new Vector3Int(3, 4, 1), map.CellBounds.Max);
        Assert.False(map.CellBounds.Contains(new Vector3Int(3, 3, 0)));

        map.SetTile(new Vector3Int(2, 3, 0), null);
        Assert.False(map.HasTile(new Vector3Int(2, 3, 0)));
        Assert.Equal(new BoundsInt(-1, 0, 0, 4, 4, 1), map.CellBounds);
        // Removing the tile left the box at 4 by 4; the explicit call shrinks it to the one cell
        // still filled, (-1, 0, 0).
        map.CompressBounds();
        Assert.Equal(new BoundsInt(-1, 0, 0, 1, 1, 1), map.CellBounds);
        Assert.Equal(1, map.GetUsedTilesCount());

        map.ClearAllTiles();
        map.CompressBounds();
        Assert.Equal(new BoundsInt(0, 0, 0, 0, 0, 0), map.CellBounds);
    }

    [Fact]
    public void Tiles_answer_by_type_and_their_look_comes_from_the_tile()
    {
        Tilemap map = Map(out _);
        var texture = new Texture2D(4, 4);
        Tile grass = Tile(texture, new Color(0f, 1f, 0f, 1f));
        var at = new Vector3Int(1, 1, 0);
        map.SetTile(at, grass);
        map.SetTile(new Vector3Int(0, 0, 0), new NeighbourTile());

        Assert.Same(grass, map.GetTile(at));
        Assert.Same(grass, map.GetTile<Tile>(at));
        Assert.Null(map.GetTile<NeighbourTile>(at));
        Assert.Null(map.GetTile(new Vector3Int(9, 9, 0)));
        Assert.Same(grass.Sprite, map.GetSprite(at));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), map.GetColor(at));
        map.SetColor(at, Color.Red);
        Assert.Equal(Color.Red, map.GetColor(at));
        // SetColor changed the cell and not the tile, so asking the tile for its data again brings
        // its green back.
        map.RefreshTile(at);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), map.GetColor(at));

        // A tile that counts its neighbours: setting one beside it refreshes it through the read-only view.
        Assert.Equal(0f, map.GetColor(Vector3Int.Zero).R);
        // Each of the two tiles now has one filled neighbour out of four, hence 1 / 4 = 0.25. The
        // first cell changes only because the new tile's RefreshTile also refreshes the cells
        // around it.
        map.SetTile(new Vector3Int(1, 0, 0), new NeighbourTile());
        Assert.Equal(0.25f, map.GetColor(Vector3Int.Zero).R);
        Assert.Equal(0.25f, map.GetColor(new Vector3Int(1, 0, 0)).R);

        // An exception from GetTileData is logged once and the tile stays placed, only without a
        // sprite.
        map.SetTile(new Vector3Int(4, 4, 0), new BrokenTile());
        Assert.True(map.HasTile(new Vector3Int(4, 4, 0)));
        Assert.Null(map.GetSprite(new Vector3Int(4, 4, 0)));
        Assert.Equal(1, CountLogged(LogKind.Exception));
    }

    /// <summary>
    /// Cells repeat every 0.5 + 0.1 = 0.6 units in x and 0.25 in y. Cell (2, 1) thus has its corner
    /// at (1.2, 0.25), and its centre half a cell size further, without the gap, at (1.45, 0.375).
    /// The negative row catches rounding towards zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0f, 0.25f, 0.125f)]
    [InlineData(2, 1, 1.2f, 0.25f, 1.45f, 0.375f)]
    [InlineData(-3, -2, -1.8f, -0.5f, -1.55f, -0.375f)]
    public void Cells_convert_to_world_and_back_through_the_grid_and_the_map_transform(int x, int y, float cornerX, float cornerY, float centreX, float centreY)
    {
        Tilemap map = Map(out Grid grid, new Vector3(0.5f, 0.25f, 0f), new Vector3(0.1f, 0f, 0f));
        grid.Transform.Position = new Vector3(10f, 20f, 0f);
        var cell = new Vector3Int(x, y, 0);

        Vector3 corner = map.CellToWorld(cell);
        Assert.Equal(10f + cornerX, corner.X, 4);
        Assert.Equal(20f + cornerY, corner.Y, 4);
        Assert.Equal(cell, map.WorldToCell(corner));
        Assert.Equal(cell, map.WorldToCell(map.GetCellCenterWorld(cell)));
        Assert.Equal(cell, grid.WorldToCell(grid.GetCellCenterWorld(cell)));
        Assert.Equal(10f + centreX, map.GetCellCenterWorld(cell).X, 4);
        Assert.Equal(20f + centreY, map.GetCellCenterWorld(cell).Y, 4);
        // The offset 0.59 lies past the 0.5 wide cell but inside the gap that follows it, and the
        // gap counts as part of the cell before it.
        Assert.Equal(new Vector3Int(x, y, 0), map.WorldToCell(corner + new Vector3(0.59f, 0.24f, 0f)));
    }

    [Fact]
    public void The_renderer_draws_each_tile_as_a_sprite_quad_rows_top_down_batched_by_texture()
    {
        DrawFixture.OrthographicCamera();
        Tilemap map = Map(out _);
        TilemapRenderer renderer = map.SceneObject.AddComponent<TilemapRenderer>();
        var a = new Texture2D(2, 2) { Name = "A" };
        var b = new Texture2D(2, 2) { Name = "B" };
        map.SetTile(new Vector3Int(0, 0, 0), Tile(a));
        map.SetTile(new Vector3Int(1, 0, 0), Tile(a, new Color(1f, 0f, 0f, 1f)));
        map.SetTile(new Vector3Int(0, 1, 0), Tile(b));
        map.Color = new Color(1f, 1f, 1f, 0.5f);

        Host.Step(0.02f);

        DrawList list = Graphics.FrameDrawList;
        var draws = new List<DrawCommand>();
        foreach (DrawCommand command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Draw)
            {
                draws.Add(command);
            }
        }

        // Row 1 holds B and is drawn before row 0, whose two A tiles share one command of 2 x 6 =
        // 12 indices.
        Assert.Equal(new[] { "B", "A" }, draws.ConvertAll(d => d.Texture!.Name));
        Assert.Equal(12, draws[1].IndexCount);
        // Skipping the first quad's six indices lands on the second A tile, the red one at (1, 0).
        DrawVertex redCorner = list.Vertices[list.Indices[draws[1].FirstIndex + 6]];
        Assert.Equal(640f, redCorner.X, 2);
        Assert.Equal(960f, redCorner.Y, 2);
        Assert.Equal((byte)0, redCorner.G);
        // The map colour multiplies the tile colour: alpha 1 x 0.5 is 127.5 of 255, stored as 128.
        Assert.Equal((byte)128, redCorner.A);
        Assert.True(renderer.IsVisible);
        Assert.Equal(new Vector3(1f, 1f, 0f), renderer.Bounds.Center);
    }

    private sealed class NeighbourTile : TileBase
    {
        public override void GetTileData(Vector3Int position, ITilemap tilemap, ref TileData tileData)
        {
            int count = 0;
            foreach (Vector3Int offset in Offsets)
            {
                // An empty cell and a cell with another kind of tile both give null here, so
                // neither is counted.
                count += tilemap.GetTile<NeighbourTile>(position + offset) is null ? 0 : 1;
            }

            tileData.Color = new Color(count / 4f, 0f, 0f, 1f);
        }

        /// <summary>
        /// Placing or removing this tile changes the count of its four neighbours too, so they are
        /// refreshed along with the cell itself; without the loop they would keep their old colour.
        /// </summary>
        public override void RefreshTile(Vector3Int position, ITilemap tilemap)
        {
            tilemap.RefreshTile(position);
            foreach (Vector3Int offset in Offsets)
            {
                tilemap.RefreshTile(position + offset);
            }
        }

        private static readonly Vector3Int[] Offsets = { new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0) };
    }

    private sealed class BrokenTile : TileBase
    {
        public override void GetTileData(Vector3Int position, ITilemap tilemap, ref TileData tileData) => throw new InvalidOperationException("broken tile");
    }
}
