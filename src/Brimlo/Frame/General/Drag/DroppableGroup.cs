using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// A grid of drop cells (<see cref="Grid"/> columns by rows, <see cref="DraggableAreaList"/> in row
/// order: the cell at column x, row y is entry x + y × columns). In <see cref="DraggablePlaceHolderMode.Shape"/>
/// mode an item covers the cells of its shape from the anchor cell, and drops only where every one of
/// them exists and is empty.
/// </summary>
/// <remarks>
/// Items are expected to share the group's mode. A <see cref="DraggablePlaceHolderMode.Single"/> item
/// over a shape group is judged by the cell's own drop mode alone, and the mismatch is logged once per
/// group. With <see cref="AutoInit"/> the group takes its cells in when it is created, which empties
/// them: place the items after that.
/// </remarks>
public class DroppableGroup : GameEntity
{
    public bool AutoInit = true;

    public DraggablePlaceHolderMode PlaceHolder = DraggablePlaceHolderMode.Shape;

    /// <summary>Columns (x) and rows (y).</summary>
    public Vector2Int Grid;

    /// <summary>The cells in row order.</summary>
    public DroppableArea?[] DraggableAreaList = Array.Empty<DroppableArea?>();

    /// <summary>The cells by [column, row]; filled by <see cref="Init"/> in shape mode.</summary>
    [NonSerialized]
    public DroppableArea?[,] DraggableAreaGrid = new DroppableArea?[0, 0];

    private bool _modeMismatchLogged;

    // Made once per group, so that the fit test of a hovered shape allocates nothing.
    private Action<int, int, DroppableArea?>? _fitEach;
    private bool _fits;

    /// <summary>The cell at column <paramref name="x"/>, row <paramref name="y"/>; none off the grid.</summary>
    public DroppableArea? this[int x, int y] => GetDraggableArea(x, y);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (AutoInit)
        {
            Init();
        }
    }

    /// <summary>Empties every cell into this group and, in shape mode, numbers them by column and row.</summary>
    public virtual void Init()
    {
        foreach (DroppableArea? cell in DraggableAreaList)
        {
            cell?.Init(this);
        }

        if (PlaceHolder != DraggablePlaceHolderMode.Shape)
        {
            return;
        }

        int columns = Math.Max(Grid.X, 0);
        int rows = Math.Max(Grid.Y, 0);
        DraggableAreaGrid = new DroppableArea?[columns, rows];
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < rows; y++)
            {
                DroppableArea? cell = GetDraggableArea(x, y);
                if (cell is null)
                {
                    continue;
                }

                cell.GroupIndex = x + (y * columns);
                cell.GroupGridIndex = new Vector2Int(x, y);
                DraggableAreaGrid[x, y] = cell;
            }
        }
    }

    /// <summary>The cell at column <paramref name="x"/>, row <paramref name="y"/>; none off the grid (or past the end of the list).</summary>
    public virtual DroppableArea? GetDraggableArea(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Grid.X || y >= Grid.Y)
        {
            return null;
        }

        int index = x + (y * Grid.X);
        return index < DraggableAreaList.Length ? DraggableAreaList[index] : null;
    }

    /// <summary>
    /// Whether <paramref name="item"/> fits from <paramref name="startArea"/>: a shape item when every
    /// filled cell of its shape lands on an empty cell of the grid; a single item by the start cell's
    /// own drop mode.
    /// </summary>
    public virtual bool CheckCanDrop(DraggableItem item, DroppableArea startArea)
    {
        switch (item.PlaceHolder)
        {
            case DraggablePlaceHolderMode.Shape:
                _fits = true;
                ForeachCoverDraggableArea(item, startArea, _fitEach ??= (_, _, cell) => _fits &= cell is not null && cell.IsEmpty);
                return _fits;
            case DraggablePlaceHolderMode.Single:
                if (PlaceHolder != DraggablePlaceHolderMode.Single && !_modeMismatchLogged)
                {
                    _modeMismatchLogged = true;
                    Warning("the single-cell item " + item.SceneObject.Name + " is over a group in " + PlaceHolder
                        + " mode; items and groups are expected to share a mode, so each cell's own drop mode decides");
                }

                return startArea.CheckCanDropByMode(item, null);
            default:
                return false;
        }
    }

    /// <summary>Runs <paramref name="action"/> (column, row, cell) on every cell that exists, columns outer, rows inner.</summary>
    public virtual void ForeachDraggableArea(Action<int, int, DroppableArea> action)
    {
        for (int x = 0; x < Grid.X; x++)
        {
            for (int y = 0; y < Grid.Y; y++)
            {
                DroppableArea? cell = GetDraggableArea(x, y);
                if (cell is not null)
                {
                    action(x, y, cell);
                }
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> (column, row, cell) for every filled cell of the item's shape placed
    /// from <paramref name="startArea"/>, the shape's width outer and height inner; the cell is none off the grid.
    /// </summary>
    public virtual void ForeachCoverDraggableArea(DraggableItem item, DroppableArea startArea, Action<int, int, DroppableArea?> action)
    {
        bool[,] matrix = item.PlaceHolderMatrix;
        int width = Math.Min(item.PlaceHolderWidth, matrix.GetLength(0));
        int height = Math.Min(item.PlaceHolderHeight, matrix.GetLength(1));
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (!matrix[i, j])
                {
                    continue;
                }

                int x = startArea.GroupGridIndex.X + i;
                int y = startArea.GroupGridIndex.Y + j;
                action(x, y, GetDraggableArea(x, y));
            }
        }
    }
}
