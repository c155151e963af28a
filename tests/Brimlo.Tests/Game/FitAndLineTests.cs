/*
 * Exercises the board geometry: whether a shape fits, which lines are complete, how blocks fall
 * and whether the game can go on. The tests draw boards and shapes as strings, where the string's
 * position is y, counted from the top, and the character's position is x, with '#' for a taken
 * cell. They then query Brimlo, either on the live board or on integer matrices taken from it. The
 * constructor starts a classic game first, and since xUnit builds a new instance per test case,
 * that happens before each of them.
 */
using Engine;

namespace Quv.Game.Tests;

public sealed class FitAndLineTests : GameTestBase
{
    public FitAndLineTests() => NewClassicGame();

    /// <summary>
    /// A bar placed at x = 3 covers x = 3 to 7 and just fits the eight columns. The case with y = 7
    /// shows that the last row is usable.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)] // the last cell would be at x = 8
    [InlineData(3, 7, true)]
    public void HorizontalBarOfFive_FitsOnlyWhereItStaysOnTheBoard(int x, int y, bool fits)
    {
        Assert.Equal(fits, Brimlo.CheckCanPut(Shape("#####"), x, y));
    }

    [Fact]
    public void SingleCell_FitsOnEveryEmptyCell_AndOnNoTakenOne()
    {
        SetBoard("#.......", "........", "........", "........", "........", "........", "........", ".......#");
        BlockShapeData one = Shape("#");
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                // The two opposite corners are the cells drawn as '#' above; the other 62 must
                // accept the shape.
                bool taken = (x == 0 && y == 0) || (x == 7 && y == 7);
                Assert.Equal(!taken, Brimlo.CheckCanPut(one, x, y));
            }
        }
    }

    [Fact]
    public void EmptyOriginCell_StillAnchorsTheShapeAtItsOrigin()
    {
        // An L whose matrix origin [0, 0] is empty: its cells sit at offsets (1,0), (1,1), (0,2), (1,2).
        BlockShapeData shape = Shape(".#", ".#", "##");
        SetBoard("#.......");
        // The taken cell (0,0) lies under the shape's empty origin, so it does not block. In the
        // next board (1,0) is taken, which the shape does cover.
        Assert.True(Brimlo.CheckCanPut(shape, 0, 0));
        SetBoard(".#......");
        Assert.False(Brimlo.CheckCanPut(shape, 0, 0));
        // At (6,5) the cells are (7,5), (7,6), (6,7) and (7,7), all on the board. One step to the
        // right puts three of them at x = 8.
        Assert.True(Brimlo.CheckCanPut(shape, 6, 5));
        Assert.False(Brimlo.CheckCanPut(shape, 7, 5));
    }

    [Fact]
    public void IntegerMatrixForms_AgreeWithTheBoardForms()
    {
        SetBoard("##......", "##......", "........", "........", "........", "........", "........", "........");
        int[,] map = Brimlo.GetCurrentMapMatrix();
        int[,] square = Matrix("##", "##");
        Assert.False(Brimlo.CheckCanPut(map, square, 0, 0));
        // At (1,1) the square overlaps the taken block in a single cell, (1,1), and that is enough
        // to refuse it.
        Assert.False(Brimlo.CheckCanPut(map, square, 1, 1));
        Assert.True(Brimlo.CheckCanPut(map, square, 2, 0));
        Assert.True(Brimlo.CheckCanPut(map, square));

        // Put changes the matrix in place and CancelPut undoes it. The square at (6,6) reaches
        // (7,7), which goes to 1 and back to -1, the mark of an empty cell.
        Brimlo.Put(ref map, square, 6, 6);
        Assert.Equal(1, map[7, 7]);
        Brimlo.CancelPut(ref map, square, 6, 6);
        Assert.Equal(-1, map[7, 7]);
    }

    [Fact]
    public void FullBoardButOneCell_OnlyTheSingleCellFitsAnywhere()
    {
        SetBoard("########", "########", "########", "###.####", "########", "########", "########", "########");
        Assert.True(Brimlo.CheckCanPut(Shape("#")));
        Assert.False(Brimlo.CheckCanPut(Shape("##")));
        Assert.True(Brimlo.IsMapFull() == false);
        // The float divisor avoids integer division, which would give 0. The quotient, 0.984375,
        // is exact in binary, so comparing without a tolerance works.
        Assert.Equal(63 / 64f, Brimlo.GetMapFillProgress());
    }

    [Fact]
    public void RowAndColumn_GiveTwoLines_ColumnFirst_CrossingCellOnce()
    {
        SetBoard(".....#..", ".....#..", "########", ".....#..", ".....#..", ".....#..", ".....#..", ".....#..");
        BlockMatchData match = Brimlo.GetMatch();

        Assert.Equal(2, match.LineCount);
        Assert.Equal(MatchDirection.Vertical, match.MatchLineList[0].Direction);
        Assert.Equal(MatchDirection.Horizontal, match.MatchLineList[1].Direction);
        // Two lines of eight share the cell (5,2), so the list holds 8 + 8 - 1 = 15 cells.
        Assert.Equal(15, match.MatchBlockList.Count);
        Assert.Same(Brimlo.Map.Slot[5, 4], match.MatchLineList[0].CenterSlot);
        Assert.Same(Brimlo.Map.Slot[4, 2], match.MatchLineList[1].CenterSlot);
        // The midpoint of the two line centres: (5,4) and (4,2) average to (4.5, 3).
        Assert.Equal(new Vector2(4.5f, 3f), match.Center);
        Assert.Equal(Brimlo.Map.Slot[5, 0], match.MatchLineList[0].MatchBlockList[0]);
        Assert.Equal(Brimlo.Map.Slot[7, 2], match.MatchLineList[1].MatchBlockList[7]);
    }

    [Fact]
    public void Preview_FindsTheLinesAShapeWouldComplete_CentredOnItsLastCoveredCell()
    {
        SetBoard("#####...", "........", "........", "........", "........", "........", "........", "........");
        BlockMatchData preview = Brimlo.CheckMatch(Shape("###"), 5, 0);

        Assert.True(preview.CanMatch);
        Assert.Single(preview.MatchLineList);
        // In a preview the centre is the last cell the shape covers, (7,0), and not the line's
        // cell at index 4 as in a finished match.
        Assert.Same(Brimlo.Map.Slot[7, 0], preview.MatchLineList[0].CenterSlot);
        Assert.True(Brimlo.Map.Slot[6, 0].IsEmpty); // the board itself is untouched
        // Two cells cover x = 5 and 6 and leave (7,0) empty, so the row stays incomplete.
        Assert.False(Brimlo.CheckMatch(Shape("##"), 5, 0).CanMatch);
    }

    [Fact]
    public void MatrixLineCounts_CountCollectiblesTwiceWhereLinesCross()
    {
        SetBoard("####.###", "....#...", "....#...", "....#...", "....#...", "....#...", "....#...", "....#...");
        int[,] map = Brimlo.GetCurrentMapMatrix();
        int[,] marks = Brimlo.GetCurrentMapCollectionMatrix();
        marks[4, 0] = 0;
        marks[0, 0] = 1;
        marks[4, 5] = 0;
        int[,] one = Matrix("#");
        Assert.Equal(2, Brimlo.CheckMatchLine(map, one, 4, 0));
        // Row 0 holds the marks at (0,0) and (4,0), column 4 those at (4,0) and (4,5). The
        // crossing cell counts in both, giving 2 + 2 = 4. Index 0 counts as a mark.
        Assert.Equal(4, Brimlo.CheckMatchCollection(map, marks, one, 4, 0));
        Assert.Equal(0, Brimlo.CheckMatchLine(map, one, 0, 3));
    }

    [Fact]
    public void Hammer_DropsBlocksToTheBottom_BottomBlockFirst_FullColumnsStay()
    {
        SetBoard("#......#", ".......#", ".......#", ".......#", ".......#", "#......#", ".......#", ".......#");
        var moves = Brimlo.PropHarmer();
        Assert.Equal(2, moves.Count);
        // Within column 0 the lower block moves first, from y = 5 to 7, so the upper one can then
        // land on y = 6. Column 7 is full and yields no moves.
        Assert.Equal((new Vector2Int(0, 5), new Vector2Int(0, 7)), (moves[0].From, moves[0].To));
        Assert.Equal((new Vector2Int(0, 0), new Vector2Int(0, 6)), (moves[1].From, moves[1].To));
    }

    [Fact]
    public void CanGameContinue_EmptyTrayContinues_ThreeBlockedShapesDoNot()
    {
        SetTray(null, null, null);
        Assert.True(Brimlo.CanGameContinue());

        // A checkerboard has no two adjacent empty cells, so both two-cell shapes are blocked
        // while a single cell still fits. The null tray entry does not keep the game going.
        SetBoard("#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#");
        SetTray(Shape("##"), Shape("#", "#"), null);
        Assert.False(Brimlo.CanGameContinue());
        SetTray(Shape("##"), Shape("#"), null);
        Assert.True(Brimlo.CanGameContinue());
    }
}
