using System;
using System.Collections.Generic;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// A merge board on a 4 x 4 grid of merge cells, seen by an orthographic camera looking along +z, with
/// the "merge" pad below it, a level the merged items go under, and items of the shipped three-level
/// table. The layout is four rows of four characters from the top: '.' empty, '1' to '3' an item of
/// that level. Shared by the headless tests, which drive it with the scripted pointer, and the window
/// test, which draws it.
/// </summary>
internal sealed class MergeBoardScene
{
    public const int Size = 4;
    public const float Spacing = 1.2f;

    /// <summary>The layout the whole-scene run starts from.</summary>
    public static readonly string[] StartLayout = { "112.", "1.2.", ".1..", "...." };

    private MergeBoardScene(Camera camera, MergeBoard board, MergePad pad, Level level)
    {
        Camera = camera;
        Board = board;
        Pad = pad;
        Level = level;
    }

    public Camera Camera { get; }

    public MergeBoard Board { get; }

    public MergePad Pad { get; }

    public Level Level { get; }

    /// <summary>Builds the scene and places the layout's items; the caller steps the first frame.</summary>
    public static MergeBoardScene Build(params string[] layout)
    {
        if (layout.Length == 0)
        {
            layout = StartLayout;
        }

        Camera camera = BoardCamera.Add();
        Level level = new SceneObject("Level").AddComponent<Level>();
        new SceneObject("Levels").AddComponent<LevelManager>().Level = level;

        var cells = new List<MergeArea>();
        for (int row = 0; row < Size; row++)
        {
            for (int column = 0; column < Size; column++)
            {
                cells.Add(BuildCell(column, row));
            }
        }

        var grid = new SceneObject("Grid");
        grid.SetActive(false);
        DroppableGroup group = grid.AddComponent<DroppableGroup>();
        group.PlaceHolder = DraggablePlaceHolderMode.Single;
        group.Grid = new Vector2Int(Size, Size);
        group.DraggableAreaList = cells.ToArray();
        grid.SetActive(true);

        var boardObject = new SceneObject("MergeBoard");
        MergeBoard board = boardObject.AddComponent<MergeBoard>();
        board.Slots = cells;
        board.AutoRePlace = true;
        board.MergeCamZ = 9f;
        board.MergeFlyHeight = 1.5f;
        board.MergeDistance = 0.6f;

        var padObject = new SceneObject("MergePad") { Layer = MergePad.PadLayer };
        padObject.Transform.Position = new Vector3(0f, -4f, 0f);
        padObject.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.9f, 0.2f);
        MergeLook.Shape(padObject.Transform, "Renderer", MergeLook.Rect(3f, 0.9f), MergeLook.PadColor, 0f);
        ItemLook.Label(padObject.Transform, new Vector3(0f, 0f, -0.05f), 3f, 0.9f, 0.5f, MergeLook.DigitColor).Text = "MERGE";
        MergePad pad = padObject.AddComponent<MergePad>();

        var scene = new MergeBoardScene(camera, board, pad, level);
        for (int row = 0; row < Size; row++)
        {
            for (int column = 0; column < Size; column++)
            {
                char c = row < layout.Length && column < layout[row].Length ? layout[row][column] : '.';
                if (c != '.')
                {
                    scene.Spawn(c - '0', column, row);
                }
            }
        }

        return scene;
    }

    /// <summary>The world position of the cell at <paramref name="column"/>, <paramref name="row"/> (row 0 on top).</summary>
    public static Vector3 CellPosition(int column, int row) =>
        new((column - ((Size - 1) * 0.5f)) * Spacing, 4.6f - (row * Spacing), 0f);

    public MergeArea Cell(int column, int row) => Board.Slots[column + (row * Size)];

    public MergeItem? ItemAt(int column, int row) => Cell(column, row).CurrentItem as MergeItem;

    /// <summary>An item of <paramref name="level"/> from the pool "Game", placed in the cell.</summary>
    public MergeItem Spawn(int level, int column, int row)
    {
        MergeItemData data = UpgradeManager.GetData<MergeItemData>(level - 1) ?? throw new InvalidOperationException("no merge table");
        EntityPool pool = PoolManager.Ins!["Game"];
        MergeItem item = pool.Spawn(data.Template!, null, Vector3.Zero);
        item.Init(data, Cell(column, row));
        return item;
    }

    /// <summary>The board as four rows of levels ('.' empty).</summary>
    public string[] Picture()
    {
        var rows = new string[Size];
        for (int row = 0; row < Size; row++)
        {
            var text = new StringBuilder(Size);
            for (int column = 0; column < Size; column++)
            {
                text.Append(ItemAt(column, row) is { } item ? (char)('0' + item.MergeLevel) : '.');
            }

            rows[row] = text.ToString();
        }

        return rows;
    }

    public Vector2 CellPoint(int column, int row) => Camera.ScreenOf(CellPosition(column, row));

    public Vector2 PadPoint => Camera.ScreenOf(Pad.Transform.Position);

    /// <summary>Drags the item of one cell onto another.</summary>
    public void Drag(HeadlessHost host, (int Column, int Row) from, (int Column, int Row) to, float frame) =>
        host.Drag(CellPoint(from.Column, from.Row), CellPoint(to.Column, to.Row), frame);

    /// <summary>A click on the "merge" pad.</summary>
    public void ClickPad(HeadlessHost host, float frame) => host.Click(PadPoint, frame);

    private static MergeArea BuildCell(int column, int row)
    {
        var cell = new SceneObject("Cell " + column + "," + row) { Layer = MergeItem.CellLayer };
        cell.Transform.Position = CellPosition(column, row);
        cell.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1.1f, 0.2f);
        MergeLook.Shape(cell.Transform, "Renderer", MergeLook.Rect(1.1f, 1.1f), MergeLook.CellColor, 0f);
        SceneObject canDrop = MergeLook.Shape(cell.Transform, "CanDrop", MergeLook.Rect(1.18f, 1.18f), MergeLook.CanDropColor, 0.01f);
        SceneObject canNotDrop = MergeLook.Shape(cell.Transform, "CanNotDrop", MergeLook.Rect(1.18f, 1.18f), MergeLook.CanNotDropColor, 0.01f);
        var place = new SceneObject("Place");
        place.Transform.SetParent(cell.Transform, false);
        place.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);

        MergeArea area = cell.AddComponent<MergeArea>();
        area.DropMode = DraggableDropMode.Custom;
        area.PlaceTrans = place.Transform;
        area.CanDropTip = canDrop;
        area.CanNotDropTip = canNotDrop;
        canDrop.SetActive(false);
        canNotDrop.SetActive(false);
        return area;
    }
}
