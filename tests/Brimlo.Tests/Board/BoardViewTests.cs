/*
 * Checks how the board's cell views follow the rules' records: where cells are placed, which
 * record each view holds, what a filled or empty cell shows, and when the opening reveal plays.
 * Most tests start from a finished StartGame, whose reveal is over. The reveal test sets up its
 * game by hand, because it needs to see the state straight after the map's Init.
 */
using System.Linq;
using Engine;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class BoardViewTests : BoardTestBase
{
    /// <summary>
    /// With eight cells a side the centre lies at index 3.5, so column 0 gives (0 - 3.5) * 100 =
    /// -350 and row 2 gives (3.5 - 2) * 100 = 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -350f, 350f)]
    [InlineData(7f, 7f, 350f, -350f)]
    [InlineData(3.5f, 2f, 0f, 150f)]
    public void SlotPosition_CentresTheBoardWithRowZeroOnTop(float x, float y, float px, float py)
        => Assert.Equal(new Vector3(px, py, 0f), BlockMap.GetSlotPosition(x, y, 100f));

    [Fact]
    public void Init_BindsTheRulesOwnRecords_AndNamesTheCells()
    {
        StartGame(new[] { "3......." }, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        Assert.Same(Brimlo.Map.Slot[0, 0], Map.Slot[0, 0].Data);
        Assert.Equal("Block_3_7", Map.Slot[3, 7].SceneObject.Name);
        // The change is made through the view and read back through the rules' map, which works
        // only while both share one record.
        Map.Slot[2, 0].SetIndex(5, -1);
        Assert.Equal("3.5.....", BoardPicture()[0]);
    }

    [Fact]
    public void SetData_ACollectibleNeverStandsWithoutABlock_AndOnlyFilledShapeCellsCastShadows()
    {
        StartGame(Empty, Colored(4, ".#", "##"), Colored(2, "#"), Colored(3, "#"));
        BlockSlot board = Map.Slot[1, 1];
        // A collectible with no colour (-1) is expected to end up on a block of colour 0.
        board.SetData(new BlockSlotData(1, 1, -1, 2));
        Assert.Equal(0, Brimlo.Map.Slot[1, 1].ColorIndex);
        Assert.True(board.ColorObj!.ActiveSelf && board.CollectionObj!.ActiveSelf);
        Assert.False(board.Shadow!.ActiveSelf);

        BlockShape shape = Tray.ShapeList[0]!;
        // Cells are indexed by column, then row: [0, 0] is the dot of the picture's first row and
        // [1, 0] its block.
        Assert.False(shape.ItemList[0, 0]!.Shadow!.ActiveSelf);
        Assert.True(shape.ItemList[1, 0]!.Shadow!.ActiveSelf);
    }

    [Theory]
    [InlineData(BlockGameMode.Classic, false, true)]
    [InlineData(BlockGameMode.Classic, true, false)]
    [InlineData(BlockGameMode.Adventure, false, false)]
    public void Reveal_PlaysOnClassicBoardsOutsideTheTutorialOnly(BlockGameMode mode, bool tutorial, bool reveal)
    {
        GameState state = new SceneObject("State").AddComponent<GameState>();
        var manager = state.SceneObject.AddComponent<GameManager>();
        manager.State = state;
        state.IsGuide = tutorial;
        NewClassicGame();
        SetBoard(".1......");
        // Mode and tutorial flag must be in place before Init, which decides there and then
        // whether to hold the board for the reveal.
        Brimlo.Map.GameMode = mode;
        Brimlo.Map.TargetScore = 1000;
        SetTray(Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        Map.Init(Brimlo.Step);
        Assert.Equal(reveal, Brimlo.IsOperating);
        if (!reveal)
        {
            return;
        }

        // Half-way the empty cells show random blocks; the block of the board keeps its own colour.
        Host.Step(90, Frame);
        Assert.True(Map.Slot[0, 0].ColorObj!.ActiveSelf);
        Assert.Same(BlockSetting.Ins!.ColorPalette[1].Icon, Map.Slot[1, 0].ColorIcon!.Sprite);
        Host.StepUntil(() => !Brimlo.IsOperating, 150, Frame);
        Assert.False(Brimlo.IsOperating);
        // Another 0.3 s after the hold ends lets the random blocks disappear before the empty cell
        // is checked.
        Host.Step(30, Frame);
        Assert.False(Map.Slot[0, 0].ColorObj!.ActiveSelf);
        Assert.True(Map.Slot[1, 0].ColorObj!.ActiveSelf);
        Assert.True(Enumerable.Range(0, 8).All(x => Map.Slot[x, 7].LeftTopPos != Vector3.Zero), "the corners are cached when the reveal ends");
    }
}
