/*
 * Checks the three props through the game screen's own entry points, on boards laid out so that
 * the outcome is known. The tests boot, lay out board and tray, call a prop and then read the
 * model, the tray and the game phase. The hammer plays out over time, so its tests step the host
 * frame by frame, while rotate and replace are checked straight after the call. Brimlo.IsOperating
 * links them: the hammer keeps it set until its last pass, and a move that holds it keeps rotate
 * from opening.
 */
using System.Linq;
using Engine;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>The hammer, rotate and replace props on the game screen, each followed by the loss and completion tests.</summary>
public sealed class PropTests : ScreenTestBase
{
    /// <summary>
    /// Draws column x from top to bottom in the notation of the board pictures: a lone block of
    /// colour 2 at y = 5 gives ".....2..".
    /// </summary>
    private static string Column(int x) => new(Enumerable.Range(0, 8).Select(y => Brimlo.Map.Slot[x, y].ColorIndex < 0 ? '.' : (char)('0' + Brimlo.Map.Slot[x, y].ColorIndex)).ToArray());

    [Fact]
    public void TheHammer_DropsBlocksToTheBottom_ClearsWhatThatCompletes_AndRunsAgainUntilNothingMoves()
    {
        Boot();
        // Column 0 holds colour 1 at the top and colour 2 at y = 5, above the only gap in row 7.
        // The 2 falls two cells and completes that row; the 1 falls six and comes to rest on it.
        Lay(new[] { "1.......", "........", "........", "........", "........", "2.......", "........", ".3333333" }, Catalogue("#").GetData(), Catalogue("#").GetData(), Catalogue("#").GetData());
        Screen.PropHarmer();
        Assert.True(Brimlo.IsOperating);
        // 48 frames are 0.96 s, just short of the landing at 1.00 s, so the target cell must still
        // be empty.
        Host.Step(48, Frame); // 0.65 s to the blow, then the fall of the block from y = 5 takes 0.35 s
        Assert.Equal(-1, Brimlo.Map.Slot[0, 7].ColorIndex);
        // 55 frames in all, 1.10 s: the lower block has landed, while the upper one is due at 1.25
        // s.
        Host.Step(7, Frame);
        Assert.Equal(2, Brimlo.Map.Slot[0, 7].ColorIndex);
        Assert.Equal(-1, Brimlo.Map.Slot[0, 6].ColorIndex); // the block from y = 0 takes 0.6 s
        // 68 frames in all, 1.36 s, so the upper block is down as well.
        Host.Step(13, Frame);
        Assert.Equal(1, Brimlo.Map.Slot[0, 6].ColorIndex);
        Settle();

        // The fall completed the bottom row, which cleared; the next pass dropped the last block to the bottom.
        Assert.Equal(".......1", Column(0));
        Assert.All(Enumerable.Range(1, 7), x => Assert.Equal(-1, Brimlo.Map.Slot[x, 7].ColorIndex));
        // The ten points are for the one cleared row; falling blocks add nothing.
        Assert.Equal(10, Brimlo.Step.Score);
        Assert.False(Brimlo.IsOperating);
        Assert.Equal(GamePhaseType.Gaming, GameManager.Ins!.GamePhase);
    }

    [Fact]
    public void AHammerClear_ThatReachesTheAdventureTarget_Wins()
    {
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Boot();
        Maps.MapList[0].TargetMode = BlockTargetMode.Score;
        // The row that the hammer completes scores exactly 10, so this also shows that meeting the
        // target is enough, without passing it.
        Maps.MapList[0].TargetScore = 10;
        GameWindows.Get<UISelectMap>()!.StartLevel();
        Lay(new[] { "........", "........", "........", "........", "........", "2.......", "........", ".3333333" }, Catalogue("#").GetData(), Catalogue("#").GetData(), Catalogue("#").GetData());
        Screen.PropHarmer();
        Host.StepUntil(() => GameManager.Ins!.GamePhase == GamePhaseType.Win, 400, Frame);
        Assert.Equal(GamePhaseType.Win, GameManager.Ins!.GamePhase);
        Assert.Equal(1, SaveManager.Ins!.PlayCount.Value);
    }

    [Theory]
    [InlineData("hammer")]
    [InlineData("rotate")]
    [InlineData("replace")]
    public void APropThatLeavesNoFittingShape_Loses(string prop)
    {
        Boot();
        UseSmallData();
        // The 5 x 5 square fits nowhere on Pattern. For replace, the third place holds a single
        // cell that does fit, so only the new deal can bring the loss.
        Lay(Pattern, Blocks.ShapeDataList[1].GetData(), Blocks.ShapeDataList[1].GetData(), prop == "replace" ? One(3) : Blocks.ShapeDataList[1].GetData());
        // Laying out a hopeless tray does not end the game by itself, so the loss checked at the
        // end comes from the prop.
        Assert.Equal(GamePhaseType.Gaming, GameManager.Ins!.GamePhase);
        if (prop == "hammer")
        {
            // Every block already rests at the bottom of its column: the blow moves nothing.
            Screen.PropHarmer();
            // 40 frames are 0.8 s, past the blow at 0.65 s.
            Host.Step(40, Frame);
            Assert.Equal(Pattern[7], string.Concat(Enumerable.Range(0, 8).Select(x => Brimlo.Map.Slot[x, 7].ColorIndex < 0 ? '.' : (char)('0' + Brimlo.Map.Slot[x, 7].ColorIndex))));
        }
        else if (prop == "rotate")
        {
            Screen.PropRotate();
            Assert.True(Screen.PropRotateObj!.ActiveSelf);
            Assert.True(Tray.RotateShapeButton[0].SceneObject.ActiveSelf);
            // A square looks the same after a turn, so it still fits nowhere, and the turn closes
            // the rotate mode.
            Screen.PropRotateShape(0);
            Assert.False(Screen.PropRotateObj.ActiveSelf);
            Assert.False(Tray.RotateShapeButton[0].SceneObject.ActiveSelf);
        }
        else
        {
            // Only the square is left to deal: the generator finds nothing that fits to top the tray up with.
            Blocks.ShapeDataList.RemoveAt(0);
            Screen.PropReplace();
            Assert.Equal(25, Assert.Single(Brimlo.SelectShapeList!, t => t is not null)!.Count);
        }

        Assert.Equal(GamePhaseType.Lose, GameManager.Ins!.GamePhase);
    }

    [Fact]
    public void Rotate_TurnsTheShapeToItsNextOrientation_ReplaceDealsThreeNew_AndTheGameGoesOn()
    {
        Boot();
        // A bar is used because a quarter turn changes its mask, which a square's would not.
        BlockShapeData bar = Catalogue("##");
        Lay(new[] { "........" }, bar.GetData(), null, null);
        // Empties place 1 so that the rotate buttons can be checked on a place without a shape;
        // two shapes remain.
        Tray.DeSpawn(Tray.ShapeList[1]);
        ulong before = Tray.ShapeList[0]!.Data.MaskInfo.Bits;
        Screen.PropRotate();
        Assert.False(Tray.RotateShapeButton[1].SceneObject.ActiveSelf); // only places that hold a shape
        Screen.PropRotateShape(0);
        Assert.NotEqual(before, Tray.ShapeList[0]!.Data.MaskInfo.Bits);
        // The turned shape must be replaced in the model and the tray together, or the two would
        // disagree about what fits.
        Assert.Same(Brimlo.SelectShapeList![0], Tray.ShapeList[0]!.Data);
        Assert.Equal(2, Tray.ExistCount);

        Screen.PropReplace();
        Assert.Equal(3, Tray.ExistCount);
        Assert.Equal(GamePhaseType.Gaming, GameManager.Ins!.GamePhase);

        // While a move holds the operating state, asking for rotate must not open its mode.
        Brimlo.Hold(OperatingHolder.Move);
        Screen.PropReplace();
        Screen.PropRotate();
        Assert.False(Screen.PropRotateObj!.ActiveSelf);
        Brimlo.Release(OperatingHolder.Move);
    }

    [Fact]
    public void AResolvedProp_IsSavedAsAMoveIs_SoAKilledGameComesBackWithIt()
    {
        Boot();
        BlockShapeData bar = Catalogue("##");
        Lay(new[] { "........" }, bar.GetData(), null, null);
        // Cleared first, so that progress found afterwards can only have been written by the prop.
        SaveManager.Ins!.Data!.SaveClassicProgress = null;

        Screen.PropReplace();

        Assert.Equal(3, Tray.ExistCount);
        BlockStepData saved = Assert.IsType<BlockStepData>(SaveManager.Ins.Data!.SaveClassicProgress);
        // Compares place by place; the null-conditional access lets an empty place match an empty
        // one.
        Assert.Equal(
            Brimlo.SelectShapeList!.Select(s => s?.ConfigIndex),
            saved.SelectShape!.Select(s => s?.ConfigIndex));
    }
}
