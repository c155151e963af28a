/*
 * Plays a finger's press, drag and release on tray shapes and checks which cell the shape would
 * drop on, what the board previews, and how a shape gets home. Dragging moves the shape by the
 * distance between its anchor and a cell's present position, so offsets are measured from that
 * cell's centre. Tests step frames between moves because lifting, returning and placing take time,
 * and board results are read from the rules' records, not from the views.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Game.Tests;

/// <summary>The drop cell under the anchor, the drag previews, and letting go of a held shape in every way.</summary>
public sealed class DragTests : BoardTestBase
{
    /// <summary>
    /// Half the distance between neighbouring cells, in canvas units: an anchor 58.5 to the right
    /// of a centre is still in that cell, and one 59.5 away is in the next.
    /// </summary>
    private const float Half = 59f;

    [Theory]
    [InlineData(0f, 0f, 3, 3)]
    [InlineData(Half - 0.5f, 0f, 3, 3)]
    [InlineData(Half + 0.5f, 0f, 4, 3)]
    [InlineData(-Half, Half, 3, 3)] // the top-left corner is shared by four cells: the greater x, then the greater y
    [InlineData(Half, -Half, 4, 4)]
    public void DropCell_IsTheLastCachedCellHoldingTheAnchor(float dx, float dy, int x, int y)
    {
        StartGame(Empty, Colored(4, "##"), Colored(2, "#"), Colored(3, "#"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        // Positive y points up while rows count down, so (Half, -Half) is the lower right corner,
        // shared by columns 3 and 4 and rows 3 and 4. The last match, [4, 4], is expected to win.
        DragAnchorTo(shape, 3, 3, new Vector2(dx, dy));
        BlockSlot? drop = shape.GetDropBlockSlot();
        Assert.NotNull(drop);
        Assert.Equal((x, y), (drop!.X, drop.Y));
    }

    [Fact]
    public void DropCell_OffTheBoardIsNone_AndAnEmptyOriginCellIsTheAnchor()
    {
        StartGame(Empty, Colored(5, ".#", "##"), Colored(2, "#"), Colored(3, "#"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        // One unit beyond the left edge of column 0.
        DragAnchorTo(shape, 0, 0, new Vector2(-Half - 1f, 0f));
        Assert.Null(shape.GetDropBlockSlot());

        // The shape's first cell is empty, yet it is the anchor: put on [2, 2], it leaves that
        // cell free and fills [3, 2], [2, 3] and [3, 3].
        DragAnchorTo(shape, 2, 2);
        Release(shape);
        Host.StepUntil(() => !Brimlo.IsOperating, 100, Frame);
        Assert.Equal(new[] { "........", "........", "...5....", "..55....", "........" }, BoardPicture()[..5]);
    }

    [Fact]
    public void DropInTheFirstSecond_FindsNoCell_AndReturnsTheShape()
    {
        // StartGame is avoided here because it returns only once the cell corners are cached.
        // Adventure mode plays no reveal, so the board is free to take a drop while the corners
        // are still missing.
        NewClassicGame();
        Brimlo.Map.GameMode = BlockGameMode.Adventure;
        Brimlo.Map.TargetMode = BlockTargetMode.Score;
        Brimlo.Map.TargetScore = 1000;
        SetTray(Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        Map.Init(Brimlo.Step);
        Tray.Init(Brimlo.Step);
        Host.Step(Frame);
        BlockShape shape = Tray.ShapeList[0]!;
        // The lift takes 20 frames, so only about 0.21 s have passed since Init when the drop cell
        // is looked up.
        PickUp(shape);
        DragAnchorTo(shape, 4, 4);
        Assert.Null(shape.GetDropBlockSlot());
        Release(shape);
        Assert.False(Brimlo.IsOperating);

        // A further full second takes the game past the point where the cells can be found, and
        // the same drag now succeeds.
        Host.Step(100, Frame);
        PickUp(shape);
        DragAnchorTo(shape, 4, 4);
        Assert.Equal((4, 4), (shape.GetDropBlockSlot()!.X, shape.GetDropBlockSlot()!.Y));
    }

    [Fact]
    public void Drag_PreviewsThePutInGrey_AndTheLinesInTheShapeColour_WithoutTouchingTheRecords()
    {
        // Only [7, 7] is open in the last row and the last column, so a single block there
        // completes both lines at once.
        StartGame(new[] { ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", "1111111." }, Colored(4, "#"), Colored(2, "##"), Colored(3, "#"));
        BlockShape shape = Tray.ShapeList[0]!;
        Sprite? shapeIcon = BlockSetting.Ins!.ColorPalette[4].Icon;
        Sprite? ownIcon = BlockSetting.Ins.ColorPalette[1].Icon;
        PickUp(shape);
        DragAnchorTo(shape, 7, 7);

        BlockSlot put = Map.Slot[7, 7];
        Assert.True(put.PreviewObj!.ActiveSelf);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), put.Preview!.Color);
        Assert.Same(shapeIcon, put.Preview.Sprite);
        // Covers the 14 cells already filled in the two lines. They change their own picture,
        // while the put cell alone uses its preview object.
        for (int k = 0; k < 7; k++)
        {
            Assert.Same(shapeIcon, Map.Slot[k, 7].ColorIcon!.Sprite);
            Assert.Same(shapeIcon, Map.Slot[7, k].ColorIcon!.Sprite);
            Assert.False(Map.Slot[k, 7].PreviewObj!.ActiveSelf);
        }

        Assert.Equal("1111111.", BoardPicture()[7]);
        // No record may hold colour 4 yet: the preview belongs to the views until the shape is
        // released.
        Assert.All(System.Linq.Enumerable.Cast<BlockSlotData>(Brimlo.Map.Slot), cell => Assert.True(cell.ColorIndex is -1 or 1));

        // Moving off the board takes every preview away.
        DragAnchorTo(shape, 0, 0, new Vector2(-300f, 0f));
        Assert.False(put.PreviewObj.ActiveSelf);
        Assert.Same(ownIcon, Map.Slot[0, 7].ColorIcon!.Sprite);
        Assert.Same(ownIcon, Map.Slot[7, 0].ColorIcon!.Sprite);
    }

    [Fact]
    public void PickingUpAReturningShape_StopsItsReturn()
    {
        StartGame(Empty, Colored(4, "##"), Colored(2, "#"), Colored(3, "#"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, 4, 2);
        Vector2 away = shape.Rect!.AnchoredPosition;
        // Flinging the shape far up makes it miss the board and gives it a long way back, so it is
        // still returning five frames later.
        shape.OnDrag(new PointerEventData(null) { Delta = new Vector2(0f, 3000f) });
        Release(shape);
        Host.Step(5, Frame);
        Assert.True(shape.IsReturning);

        // Pressed directly and not through PickUp, so the state can be checked before any frame
        // passes.
        shape.OnPointerDown(new PointerEventData(null));
        Assert.False(shape.IsReturning);
        Assert.Same(shape, BlockShape.CurrentOperateShape);
        // In 0.4 s a return that was still running would have pulled the shape down, which the
        // height check below would show.
        Host.Step(40, Frame);
        Assert.True(shape.IsPickup);
        Assert.Equal(shape.PickUpScale, shape.Trans.LocalScale.X, 3);
        Assert.True(shape.Rect.AnchoredPosition.Y > away.Y, "the shape stays where it was taken, lifted, not back in the tray");
    }

    [Theory]
    [InlineData("busy")]
    [InlineData("focus")]
    [InlineData("deactivated")]
    public void LettingGoWhileBusyOrUnfocused_ReturnsTheShape_SoNoneStaysHeld(string how)
    {
        StartGame(Empty, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, 4, 4);
        switch (how)
        {
            case "busy":
                // The hold is taken only around the release, and given back so that the final
                // check of IsOperating sees nothing but what the shape left behind.
                Brimlo.Hold(OperatingHolder.Prop);
                Release(shape);
                Brimlo.Release(OperatingHolder.Prop);
                break;
            case "focus":
                Application.NotifyFocus(false);
                Release(shape);
                Application.NotifyFocus(true);
                break;
            default:
                // The pointer is never released in this case: switching the tray off has to let go
                // of the shape by itself.
                Tray.SceneObject.SetActive(false);
                Tray.SceneObject.SetActive(true);
                break;
        }

        Assert.False(shape.IsPickup);
        Assert.Null(BlockShape.CurrentOperateShape);
        Host.Step(30, Frame);
        Assert.All(BoardPicture(), row => Assert.Equal("........", row));
        Assert.False(Brimlo.IsOperating);

        // A second shape can be taken only if the first no longer counts as held.
        BlockShape other = Tray.ShapeList[1]!;
        other.OnPointerDown(new PointerEventData(null));
        Assert.Same(other, BlockShape.CurrentOperateShape);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    public void BoardLaidOutAnewBetweenMoves_DropsLandUnderTheAnchor(string change)
    {
        StartGame(Empty, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        // This first drop makes the board use its cell corners before the layout changes, so
        // corners kept from then would send the second drop to the wrong place.
        BlockShape first = Tray.ShapeList[0]!;
        PickUp(first);
        DragAnchorTo(first, 0, 0);
        Release(first);
        Host.StepUntil(() => !Brimlo.IsOperating, 100, Frame);

        var board = (RectTransform)Map.Trans;
        if (change == "moved")
        {
            // Both position and cell size change: at a scale of 0.9 the distance between cells
            // falls from 118 to about 106.
            board.AnchoredPosition += new Vector2(0f, -140f);
            board.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        }
        else
        {
            // The stage's rectangle shrinks (a smaller window): the board, anchored to its corner, moves with it.
            var stage = (RectTransform)Stage.Trans;
            stage.SizeDelta = new Vector2(-200f, -300f);
        }

        BlockShape second = Tray.ShapeList[1]!;
        PickUp(second);
        DragAnchorTo(second, 5, 3);
        Release(second);
        Host.StepUntil(() => !Brimlo.IsOperating, 100, Frame);
        // Colour 2 is the second shape at its new target; colour 4 shows that the earlier drop
        // kept its cell through the change.
        Assert.Equal(2, Brimlo.Map.Slot[5, 3].ColorIndex);
        Assert.Equal(4, Brimlo.Map.Slot[0, 0].ColorIndex);
    }
}
