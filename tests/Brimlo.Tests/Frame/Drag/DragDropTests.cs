/*
 * Plays pointer gestures against a 4 x 4 DragGrid and checks where dragged items end up. A test
 * builds the grid, places items, steps one frame and then either runs a whole gesture with
 * Host.Drag or splits it into PressAndMove, MoveTo and Release to look at the state in mid-drag.
 * Results are read from the cells' CurrentItem, the item's own state, the static
 * DraggableItem.DraggingItem and the four-row pictures made by Tips and Cover, whose strings run
 * from row 0 down with column 0 at the left.
 */
using System.Linq;
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class DragDropTests : GameTestBase
{
    /// <summary>
    /// A power of two, so adding up frame times brings no rounding error.
    /// </summary>
    private const float Frame = 1f / 32f;

    /// <summary>
    /// Set by the grid tests through DragGrid.Build before they place an item, since Place needs
    /// the cells to exist.
    /// </summary>
    private DragGrid _grid = null!;

    [Theory]
    [InlineData(DraggableUpdateMode.Frame)]
    [InlineData(DraggableUpdateMode.LateFrame)]
    [InlineData(DraggableUpdateMode.FixedStep)]
    public void ASingleItem_FollowsThePointerAtItsPickupScale_AndLandsInTheCellItIsReleasedOver(DraggableUpdateMode mode)
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single);
        DragItem item = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single, pickupScale: 1.5f);
        item.UpdateMode = mode;
        Host.Step(Frame);

        PressAndMove(_grid.Point(0, 0), _grid.Point(2, 1));
        Assert.Same(item, DraggableItem.DraggingItem);
        Assert.Equal(DraggableItemState.Dragging, item.DragState);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), item.Transform.LocalScale);
        Vector3 target = MergeBoardScene.CellPosition(2, 1);
        // Compared to three decimals because the position has gone from world to screen and back
        // through the camera.
        Assert.Equal(target.X, item.Transform.Position.X, 3);
        Assert.Equal(target.Y, item.Transform.Position.Y, 3);
        Assert.Equal(-1f, item.Transform.Position.Z, 3); // nine in front of the camera
        // The cell is emptied at pickup, not at the drop, so the item is in no cell while it is
        // dragged.
        Assert.True(_grid[0, 0].IsEmpty);
        Assert.Equal(new[] { "....", "..+.", "....", "...." }, _grid.Tips());

        Release();
        Assert.Null(DraggableItem.DraggingItem);
        Assert.Equal(DraggableItemState.Place, item.DragState);
        Assert.Same(item, _grid[2, 1].CurrentItem);
        Assert.Same(_grid[2, 1], item.FromArea);
        // Landing hangs the item under the cell's place transform and clears its local offset, and
        // the pickup scale of 1.5 goes back to 1.
        Assert.Same(_grid[2, 1].PlaceTrans, item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.All(_grid.Tips(), row => Assert.Equal("....", row));
        Assert.Equal((1, 1), (item.Begins, item.Ends));
        Assert.Equal(2, _grid[2, 1].Drops + _grid[0, 0].Drops); // placed at first, then moved
    }

    [Theory]
    [InlineData(false)] // released over empty space
    [InlineData(true)] // released over a cell that holds another item
    public void AFailedRelease_SendsTheItemBackToItsCell(bool overAnOccupiedCell)
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single);
        DragItem item = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single);
        DragItem other = _grid.Place(3, 0, mode: DraggablePlaceHolderMode.Single);
        Host.Step(Frame);

        Vector2 end = overAnOccupiedCell ? _grid.Point(3, 0) : _grid.Outside;
        PressAndMove(_grid.Point(0, 0), end);
        // The occupied cell (3, 0) refuses the item in the default EmptyToPlace mode and shows so;
        // over empty space no cell is asked and no tip appears.
        Assert.Equal(overAnOccupiedCell ? new[] { "...-", "....", "....", "...." } : new[] { "....", "....", "....", "...." }, _grid.Tips());
        Release();

        Assert.Same(item, _grid[0, 0].CurrentItem);
        Assert.Same(other, _grid[3, 0].CurrentItem);
        Assert.Same(_grid[0, 0].PlaceTrans, item.Transform.Parent);
        Assert.Null(DraggableItem.DraggingItem);
        // Going back to a known cell is an ordinary outcome. A warning is logged when FromArea is
        // null, as a later test shows.
        Assert.Equal(0, CountLogged(LogKind.Warning));
    }

    [Fact]
    public void AReplaceCell_SwapsTheDroppedItemWithTheOneItHolds()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single, DraggableDropMode.Replace);
        DragItem a = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single);
        DragItem b = _grid.Place(1, 2, mode: DraggablePlaceHolderMode.Single);
        Host.Step(Frame);

        Host.Drag(_grid.Point(0, 0), _grid.Point(1, 2), Frame);

        Assert.Same(a, _grid[1, 2].CurrentItem);
        // The item that was held moves to the cell the dropped one came from, and its FromArea
        // follows, so a later failed drag would bring it back there.
        Assert.Same(b, _grid[0, 0].CurrentItem);
        Assert.Same(_grid[0, 0].PlaceTrans, b.Transform.Parent);
        Assert.Same(_grid[0, 0], b.FromArea);
        Assert.Equal(DraggableItemState.Place, b.DragState);
    }

    [Fact]
    public void ACellThatAllowsNoPickup_StartsNothing_AndOneThatAllowsNoDrop_KeepsTheItemDragging()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single);
        DragItem locked = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single);
        DragItem item = _grid.Place(1, 0, mode: DraggablePlaceHolderMode.Single);
        // Switched off after Place, so the item is already in its cell when pickup gets forbidden.
        _grid[0, 0].AllowPickup = false;
        _grid[2, 0].AllowDrop = false;
        Host.Step(Frame);

        Host.Drag(_grid.Point(0, 0), _grid.Point(3, 3), Frame);
        Assert.Same(locked, _grid[0, 0].CurrentItem);
        Assert.Equal((0, 0), (locked.Begins, locked.MouseDowns)); // the press stops before the hook

        Host.Drag(_grid.Point(1, 0), _grid.Point(2, 0), Frame);
        // The release over a cell with AllowDrop off neither drops the item nor sends it home,
        // unlike a release over an occupied cell.
        Assert.Same(item, DraggableItem.DraggingItem);
        Assert.True(_grid[2, 0].IsEmpty);

        // The next press and release go on with the same drag.
        Host.Drag(_grid.Point(2, 0), _grid.Point(3, 3), Frame);
        Assert.Same(item, _grid[3, 3].CurrentItem);
        Assert.Null(DraggableItem.DraggingItem);
        // One begin and one end over two gestures: the second press did not start a new drag.
        Assert.Equal((1, 1), (item.Begins, item.Ends));
    }

    [Fact]
    public void AShape_CoversItsFilledCells_AndDropsOnlyWhereAllOfThemAreFreeOnTheGrid()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Shape);
        // The text fills (0, 0), (1, 0) and (1, 1) counted from the anchor, so with the anchor in
        // (1, 1) the shape holds (1, 1), (2, 1) and (2, 2).
        DragItem shape = _grid.Place(1, 1, "11\n01");
        DragItem blocker = _grid.Place(3, 3);
        Host.Step(Frame);
        Assert.Equal(new[] { "....", ".Ap.", "..p.", "...." }, _grid.Cover(shape));
        Assert.Same(_grid[1, 1].PlaceTrans, shape.Transform.Parent);

        // Sticking out of the grid: the cell on the grid shows it cannot take the shape.
        PressAndMove(_grid.Point(1, 1), _grid.Point(3, 0));
        Assert.Equal(new[] { "...-", "....", "....", "...." }, _grid.Tips());

        // Over the blocker: every covered cell shows it.
        MoveTo(_grid.Point(2, 2));
        Assert.Equal(new[] { "....", "....", "..--", "...-" }, _grid.Tips());
        Release();
        Assert.Equal(new[] { "....", ".Ap.", "..p.", "...." }, _grid.Cover(shape));
        Assert.Same(blocker, _grid[3, 3].CurrentItem);

        // The anchor in (0, 2) asks for (0, 2), (1, 2) and (1, 3), all free, so each shows it can
        // take its square.
        PressAndMove(_grid.Point(1, 1), _grid.Point(0, 2));
        Assert.Equal(new[] { "....", "....", "++..", ".+.." }, _grid.Tips());
        Release();
        Assert.Equal(new[] { "....", "....", "Ap..", ".p.." }, _grid.Cover(shape));
        Assert.Same(_grid[0, 2].PlaceTrans, shape.Transform.Parent);
        Assert.Same(_grid[0, 2], shape.FromArea);
        Assert.All(_grid.Tips(), row => Assert.Equal("....", row));
    }

    [Fact]
    public void ASingleItemOverAShapeGroup_IsJudgedByTheCellsOwnMode_WithOneWarning()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Shape);
        DragItem item = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single);
        DragItem other = _grid.Place(2, 0, mode: DraggablePlaceHolderMode.Single);
        Host.Step(Frame);

        PressAndMove(_grid.Point(0, 0), _grid.Point(2, 0));
        // Despite the mismatch of modes the occupied cell still refuses the item, and the free
        // cell (1, 3) takes it below.
        Assert.Equal(new[] { "..-.", "....", "....", "...." }, _grid.Tips());
        MoveTo(_grid.Point(1, 3));
        Release();

        Assert.Same(item, _grid[1, 3].CurrentItem);
        Assert.Same(other, _grid[2, 0].CurrentItem);
        // The pointer crosses several cells in many frames, so a count of 1 shows that the warning
        // is not repeated for each of them.
        Assert.Equal(1, Logged.Count(m => m.Kind == LogKind.Warning && m.Text.Contains("expected to share a mode", System.StringComparison.Ordinal)));
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void AFailedDropWithNoCellToGoBackTo_PutsTheItemBackWhereItWasPickedUp()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single);
        DragItem item = _grid.Place(1, 1, mode: DraggablePlaceHolderMode.Single);
        DragItem other = _grid.Place(2, 1, mode: DraggablePlaceHolderMode.Single);
        // Takes away the way back to a cell. What remains is the parent the item had at pickup,
        // the place transform of (1, 1).
        item.FromArea = null;
        Host.Step(Frame);

        Host.Drag(_grid.Point(1, 1), _grid.Point(2, 1), Frame);

        Assert.Equal(DraggableItemState.Place, item.DragState);
        Assert.Null(DraggableItem.DraggingItem);
        Assert.Same(_grid[1, 1].PlaceTrans, item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.Same(other, _grid[2, 1].CurrentItem);
        Assert.Equal(1, CountLogged(LogKind.Warning));

        // The drag is over: the next press is an ordinary one.
        Host.Drag(_grid.Point(2, 1), _grid.Point(3, 1), Frame);
        Assert.Same(other, _grid[3, 1].CurrentItem);
    }

    [Fact]
    public void AnItemThatSawAPress_WhileAnotherDragged_TakesItsOwnNextPress()
    {
        _grid = DragGrid.Build(DraggablePlaceHolderMode.Single);
        DragItem first = _grid.Place(0, 0, mode: DraggablePlaceHolderMode.Single); // reads the pointer first each frame
        DragItem second = _grid.Place(1, 0, mode: DraggablePlaceHolderMode.Single);
        Host.Step(Frame);

        Host.Drag(_grid.Point(1, 0), _grid.Point(1, 2), Frame);
        Assert.Same(second, _grid[1, 2].CurrentItem);

        // The first item saw the earlier press too, though it was aimed at the second. If it held
        // on to that press, this gesture would leave it in its cell.
        Host.Drag(_grid.Point(0, 0), _grid.Point(3, 2), Frame);
        Assert.Same(first, _grid[3, 2].CurrentItem);
    }

    [Theory]
    [InlineData("11\n01", 2, 2, "11|.1")]
    [InlineData("1\n11\n", 1, 3, "1|1|.")] // rows are cut to the first one's length; missing characters are empty
    [InlineData("", 1, 1, "1")]
    [InlineData(null, 1, 1, "1")]
    [InlineData("0x1", 3, 1, "..1")]
    public void TheShapeText_ReadsRowsOfOnes(string? text, int width, int height, string expected)
    {
        DragItem item = new SceneObject("Item").AddComponent<DragItem>();
        item.PlaceHolderShape = text;
        bool[,] matrix = item.GetPlaceHolderMatrix();

        Assert.Equal((width, height), (item.PlaceHolderWidth, item.PlaceHolderHeight));
        // The matrix is indexed column first, then row; this writes it row by row, with '|'
        // between rows, to match the expected text.
        string read = string.Join("|", Enumerable.Range(0, height).Select(y => new string(Enumerable.Range(0, width).Select(x => matrix[x, y] ? '1' : '.').ToArray())));
        Assert.Equal(expected, read);
    }

    private void PressAndMove(Vector2 from, Vector2 to)
    {
        // The press gets a frame of its own, so the item sees it at the starting point before the
        // pointer moves away.
        Host.Input.PressPointerAt(from);
        Host.Step(Frame);
        MoveTo(to);
    }

    private void MoveTo(Vector2 to)
    {
        // Taken once before the loop, so the six steps are equal parts of the way and the last
        // one, 6/6, lands on the target.
        Vector2 from = new(Input.MousePosition.X, Input.MousePosition.Y);
        for (int i = 1; i <= 6; i++)
        {
            Host.Input.MovePointer(from + ((to - from) * (i / 6f)));
            Host.Step(Frame);
        }
    }

    private void Release()
    {
        Host.Input.ReleasePointer();
        // The release takes effect when the frame runs; without this step the asserts would still
        // see the drag.
        Host.Step(Frame);
    }
}
