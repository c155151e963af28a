/*
 * Drives moves on a laid-out board through BoardTestBase and checks when the game is busy,
 * finished or back at rest. The drop tests share one path: StartGame lays the board and tray,
 * PickUp, DragAnchorTo and Release play the drop, and Host.Step advances time by whole frames.
 * Board strings read as rows from y = 0, with x along the string. OperatingHolders shows who keeps
 * the game busy, and IsOperating stays true until the last holder lets go.
 */
using System.Linq;
using Engine;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>What follows a move, the refused drop, and the busy flag's holders across moves.</summary>
public sealed class MoveEndTests : BoardTestBase
{
    // No two free cells touch, so no domino fits anywhere and no line is complete.
    private static readonly string[] Checker =
    {
        "1.1.1.1.", ".1.1.1.1", "1.1.1.1.", ".1.1.1.1", "1.1.1.1.", ".1.1.1.1", "1.1.1.1.", ".1.1.1.1",
    };

    /// <summary>
    /// The last row settles the order: with both conditions true a loss comes out, so the test for
    /// a fitting shape must run before the test for the target.
    /// </summary>
    [Theory]
    [InlineData(false, false, "play on")]
    [InlineData(true, false, "lose")]
    [InlineData(false, true, "win")]
    [InlineData(true, true, "lose")]
    public void NextStep_TestsContinueBeforeCompletion(bool nothingFits, bool targetReached, string outcome)
    {
        BlockShapeData domino = Colored(2, "##");
        BlockShapeData single = Colored(3, "#");
        StartGame(Checker, domino, domino.GetData(), nothingFits ? domino.GetData() : single);
        var mask = new SceneObject("WinMask");
        mask.SetActive(false);
        Map.WinMask = mask;
        // A score target of 0 is already met by a new game's score, so no move has to be played to
        // reach it.
        if (targetReached)
        {
            Brimlo.Map.GameMode = BlockGameMode.Adventure;
            Brimlo.Map.TargetMode = BlockTargetMode.Score;
            Brimlo.Map.TargetScore = 0;
        }

        // NextStep is called here without a drop, so the test takes the hold a real move would
        // have. Playing on gives it back; a win or a loss keeps it and adds GameOver, which leaves
        // the board locked.
        Brimlo.Hold(OperatingHolder.Move);
        Map.NextStep();

        Assert.Equal(outcome == "play on", !Brimlo.IsOperating);
        Assert.Equal(outcome == "win", Brimlo.Step.IsFinish); // a loss is finished by the final loss step, after any revive offer
        Assert.Equal(outcome == "win", mask.ActiveSelf);
        Assert.Equal(outcome == "play on" ? OperatingHolder.None : OperatingHolder.GameOver | OperatingHolder.Move, Brimlo.OperatingHolders);
    }

    [Fact]
    public void RefusedDrop_ReturnsTheShapeAndChangesNothing()
    {
        // The two taken cells at x = 0 and 1 lie under the three-cell shape when its anchor is at
        // (0, 0), so the drop has to be refused.
        StartGame(new[] { "11......" }, Colored(4, "###"), Colored(2, "#"), Colored(3, "##"));
        BlockShape shape = Tray.ShapeList[0]!;
        string[] before = BoardPicture();
        PickUp(shape);
        DragAnchorTo(shape, 0, 0);
        Release(shape);
        // Checked before any frame passes: a refused drop leaves the game free even while the
        // shape is still on its way back to the tray.
        Assert.False(Brimlo.IsOperating);
        Host.Step(30, Frame);

        Assert.Equal(before, BoardPicture());
        Assert.Equal(Vector2.Zero, shape.Rect!.AnchoredPosition);
        Assert.Equal(1f, shape.Trans.LocalScale.X, 4);
        Assert.Same(shape, Tray.ShapeList[0]);
        Assert.Equal(3, Tray.ExistCount);
        Assert.Null(BlockShape.CurrentOperateShape);
        Assert.True(shape.ItemList[0, 0]!.Shadow!.ActiveSelf, "the shadows come back when it lands in its place");
        Assert.Equal(0, Brimlo.Step.Score);
    }

    [Fact]
    public void ComboDisplay_OutlastingTheNextMove_NeverFreesIt()
    {
        // Rows 6 and 7 each lack only x = 7, so the first single completes row 7 and the second
        // completes row 6. Two clearing moves in a row take the combo from 1 to 2 and then to 3.
        StartGame(new[] { "........", "........", "........", "........", "........", "........", "1111111.", "1111111." }, Colored(4, "#"), Colored(2, "#"), Colored(3, "##"));
        Brimlo.Step.Combo = 1;
        BlockShape first = Tray.ShapeList[0]!;
        PickUp(first);
        DragAnchorTo(first, 7, 7);
        Release(first);
        Host.StepUntil(() => !Brimlo.IsOperating, 200, Frame);
        Assert.Equal(2, Brimlo.Step.Combo);

        // The combo's number stays up 1.1 s after the landing; the next move lands while it still shows.
        Host.Step(45, Frame);
        BlockShape second = Tray.ShapeList[1]!;
        PickUp(second);
        DragAnchorTo(second, 7, 6);
        Release(second);
        // Checked frame by frame, because a hold dropped when the first combo's number goes away
        // would end the busy state before the second move is over. A single check at the end could
        // not tell that from a normal finish.
        for (int i = 0; i < 14; i++)
        {
            Host.Step(Frame);
            Assert.True(Brimlo.IsOperating, "the landing shape keeps the game busy");
        }

        Host.StepUntil(() => !Brimlo.IsOperating, 200, Frame);
        Assert.Equal(OperatingHolder.None, Brimlo.OperatingHolders);
        Assert.Equal(3, Brimlo.Step.Combo);
    }

    [Theory]
    [InlineData(5)] // while the shape slides
    [InlineData(20)] // while the line clears
    public void AGameRebuiltMidMove_EndsTheMove_AndTheNewBoardIsLeftAsItIs(int frames)
    {
        StartGame(new[] { "........", "........", "........", "........", "........", "........", "........", "11111..." }, Colored(4, "###"), Colored(2, "#"), Colored(3, "##"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, 5, 7);
        Release(shape);
        Host.Step(frames, Frame);
        Assert.True(Brimlo.IsOperating);

        // The cell views go back to the pool while the first move's tweens and delayed calls are
        // still under way; the second StartGame then builds on that pool.
        Quv.Pool.PoolManager.Ins!["Game"].DeSpawnAll(false);
        StartGame(new[] { "2......." }, Colored(1, "#"), Colored(5, "#"), Colored(6, "#"));
        string[] laid = BoardPicture();
        // These frames give anything left of the first move time to act. A late put or clear would
        // then show as a changed picture, a score, a counted step or an event.
        Host.Step(60, Frame);

        Assert.Equal(laid, BoardPicture());
        Assert.Equal(0, Brimlo.Step.Score);
        Assert.Equal(0, Brimlo.Step.Step);
        Assert.Equal(3, Tray.ExistCount);
        Assert.Empty(Events);
        Assert.Equal(OperatingHolder.None, Brimlo.OperatingHolders);
    }

    [Theory]
    [InlineData("1111111.", 7, 7, 0f)]
    [InlineData(".......1", 7, 7, 1f)]
    public void ShakeOfTheFirstLine_MovesTheBoardAlongItsAxis_AndComesToRest(string line, int x, int y, float horizontal)
    {
        GameSetting.Ins!.EnableShake = true;
        // A line starting with '1' is a row, laid once at y = 7 with its gap at x = 7. The other
        // is repeated in rows 0 to 6 to build column 7, open at (7, 7). The row case expects
        // movement in Y, the column case in X.
        string[] board = line[0] == '1'
            ? new[] { "........", "........", "........", "........", "........", "........", "........", line }
            : new[] { line, line, line, line, line, line, line, "........" };
        StartGame(board, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        var rect = (Engine.UI.RectTransform)Map.Trans;
        Vector2 rest = rect.AnchoredPosition;
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, x, y);
        Release(shape);
        // The largest offsets over the frames are kept, since a shake passes through its rest
        // position and one sample could miss it.
        float most = 0f;
        float across = 0f;
        for (int i = 0; i < 40; i++)
        {
            Host.Step(Frame);
            Vector2 offset = rect.AnchoredPosition - rest;
            most = System.MathF.Max(most, System.MathF.Abs(horizontal > 0f ? offset.X : offset.Y));
            across = System.MathF.Max(across, System.MathF.Abs(horizontal > 0f ? offset.Y : offset.X));
        }

        // The setting is shared beyond this test, so it is switched off before the asserts that
        // could end the test early.
        GameSetting.Ins.EnableShake = false;
        Assert.True(most > 3f, "the board shakes");
        Assert.True(across < 1e-3f, "along one axis only");
        Host.StepUntil(() => !Brimlo.IsOperating, 200, Frame);
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(OperatingHolder.Move, OperatingHolder.Clear)]
    [InlineData(OperatingHolder.Reveal, OperatingHolder.Tutorial)]
    public void BusyFlag_StaysSetWhileAnyHolderHoldsIt(OperatingHolder first, OperatingHolder second)
    {
        Brimlo.Hold(first);
        Brimlo.Hold(second);
        Brimlo.Release(first);
        Assert.True(Brimlo.IsOperating);
        // A second release by the same holder must change nothing. With a plain counter, two holds
        // and two releases would reach zero here and free the game while the second holder still
        // needs it.
        Brimlo.Release(first);
        Assert.True(Brimlo.IsOperating);
        Brimlo.Release(second);
        Assert.False(Brimlo.IsOperating);
    }
}
