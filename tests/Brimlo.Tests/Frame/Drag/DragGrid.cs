using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>
/// A 4 x 4 group of plain drop cells at the merge board's places, under the board camera, with items
/// made on the spot and placed by <see cref="DraggableItem.Init"/>; pointer positions by cell.
/// </summary>
internal sealed class DragGrid
{
    public const int CellLayer = 8;

    private DragGrid(Camera camera, DroppableGroup group, List<DragCell> cells)
    {
        Camera = camera;
        Group = group;
        Cells = cells;
    }

    public Camera Camera { get; }

    public DroppableGroup Group { get; }

    public List<DragCell> Cells { get; }

    public static DragGrid Build(DraggablePlaceHolderMode groupMode = DraggablePlaceHolderMode.Shape, DraggableDropMode dropMode = DraggableDropMode.EmptyToPlace)
    {
        Camera camera = BoardCamera.Add();
        var cells = new List<DragCell>();
        for (int row = 0; row < MergeBoardScene.Size; row++)
        {
            for (int column = 0; column < MergeBoardScene.Size; column++)
            {
                var cell = new SceneObject("Cell " + column + "," + row) { Layer = CellLayer };
                cell.Transform.Position = MergeBoardScene.CellPosition(column, row);
                cell.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1.1f, 0.2f);
                var canDrop = new SceneObject("CanDrop");
                var canNotDrop = new SceneObject("CanNotDrop");
                canDrop.Transform.SetParent(cell.Transform, false);
                canNotDrop.Transform.SetParent(cell.Transform, false);
                var place = new SceneObject("Place");
                place.Transform.SetParent(cell.Transform, false);
                DragCell area = cell.AddComponent<DragCell>();
                area.DropMode = dropMode;
                area.PlaceTrans = place.Transform;
                area.CanDropTip = canDrop;
                area.CanNotDropTip = canNotDrop;
                cells.Add(area);
            }
        }

        var grid = new SceneObject("Grid");
        grid.SetActive(false);
        DroppableGroup group = grid.AddComponent<DroppableGroup>();
        group.PlaceHolder = groupMode;
        group.Grid = new Vector2Int(MergeBoardScene.Size, MergeBoardScene.Size);
        group.DraggableAreaList = cells.ToArray();
        grid.SetActive(true);
        return new DragGrid(camera, group, cells);
    }

    public DragCell this[int column, int row] => Cells[column + (row * MergeBoardScene.Size)];

    /// <summary>A new item of <paramref name="shape"/> placed with its anchor in the cell (none: not placed).</summary>
    public DragItem Place(int column, int row, string shape = "1", DraggablePlaceHolderMode mode = DraggablePlaceHolderMode.Shape, float pickupScale = 1f)
    {
        var obj = new SceneObject("Item " + column + "," + row);
        DragItem item = obj.AddComponent<DragItem>();
        item.DragAreaLayer = 1 << CellLayer;
        item.DragCameraZOffset = 9f;
        item.PlaceHolder = mode;
        item.PlaceHolderShape = shape;
        item.PickupScale = pickupScale;
        item.Init(column < 0 ? null : this[column, row]);
        return item;
    }

    public Vector2 Point(int column, int row) => Camera.ScreenOf(MergeBoardScene.CellPosition(column, row));

    /// <summary>A point on no cell: right of the grid.</summary>
    public Vector2 Outside => Camera.ScreenOf(new Vector3(3.2f, 0f, 0f));

    /// <summary>Which cells hold <paramref name="item"/>, as four rows ('A' anchor, 'p' placeholder, '.' other).</summary>
    public string[] Cover(DraggableItem item) =>
        Rows(cell => !ReferenceEquals(cell.CurrentItem, item) ? '.' : cell.IsPlaceHolder ? 'p' : 'A');

    /// <summary>The tips of every cell as four rows ('+' can drop, '-' cannot, '.' neither).</summary>
    public string[] Tips() => Rows(cell => cell.CanDropTip!.ActiveSelf ? '+' : cell.CanNotDropTip!.ActiveSelf ? '-' : '.');

    private string[] Rows(System.Func<DragCell, char> mark)
    {
        var rows = new string[MergeBoardScene.Size];
        for (int row = 0; row < MergeBoardScene.Size; row++)
        {
            var text = new char[MergeBoardScene.Size];
            for (int column = 0; column < MergeBoardScene.Size; column++)
            {
                text[column] = mark(this[column, row]);
            }

            rows[row] = new string(text);
        }

        return rows;
    }
}
