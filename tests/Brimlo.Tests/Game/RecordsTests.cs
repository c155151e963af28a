/*
 * Covers the small state objects of a game and how a new game fills them: collection counters,
 * board cells, shapes, the tray and the step record. The first tests build such objects directly;
 * the later ones choose a map through Brimlo.CurrentMapConfig and then call NewGame, which reads
 * it, so the map has to be set first. Completion of a collectible is also observed through UEvent.
 */
using System.Collections.Generic;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class RecordsTests : GameTestBase
{
    [Fact]
    public void Collect_CapsAtTheTarget_AndAnnouncesCompletionOnce()
    {
        var completed = new List<object>();
        UEvent.Listen<GameEvent>(GameEvent.CollectComplete, args => completed.Add(args[0]));
        var entry = new BlockLevelCollectData();
        entry.Init(2, 5);
        entry.Collect(3);
        Assert.Equal((3, 2, false), (entry.CurrentCount, entry.RemainCount, entry.IsComplete));
        // 3 + 4 would be 7, but the count stops at the target of 5. The further Collect call
        // neither raises it nor announces completion again; the event carries the collectible's
        // index, 2.
        entry.Collect(4);
        Assert.Equal(5, entry.CurrentCount);
        entry.Collect(1);
        Assert.Equal(5, entry.CurrentCount);
        Assert.Equal(new object[] { 2 }, completed);
    }

    [Fact]
    public void Cells_AMarkOnAColourlessCellGivesItColourZero_SetColorDropsMarks()
    {
        var cell = new BlockSlotData(3, 4);
        Assert.True(cell.IsEmpty);
        // A cell counts as full once it has a colour, so marking an empty cell must also give it
        // one, here 0.
        cell.SetCollection(1);
        Assert.Equal((0, 1, true), (cell.ColorIndex, cell.CollectionIndex, cell.IsFull));
        cell.SetColor(5);
        Assert.Equal((5, -1), (cell.ColorIndex, cell.CollectionIndex));
        var other = new BlockSlotData(0, 0);
        other.Copy(cell);
        // Copy takes over the content but leaves the target's own coordinates, so (0,0) does not
        // become (3,4).
        Assert.Equal((0, 0, 5), (other.X, other.Y, other.ColorIndex));
    }

    [Fact]
    public void Shapes_ColourTheirCells_LoseMarksOnRecolour_AndAnEmptyLoadedShapeKeepsColourZero()
    {
        BlockShapeData shape = Shape("##", "#");
        Assert.Equal(3, shape.Count);
        shape.Shape[1, 0].SetCollection(2);
        shape.SetColor(6);
        // The two-dimensional array offers just the non-generic enumerator, hence the Cast. Empty
        // cells are skipped because colouring must not fill them.
        Assert.All(System.Linq.Enumerable.Cast<BlockSlotData>(shape.Shape), cell => Assert.True(cell.IsEmpty || (cell.ColorIndex == 6 && cell.CollectionIndex == -1)));
        Assert.Equal(6, shape.GetData().ColorIndex);

        BlockShapeData empty = Shape();
        empty.InitAfterLoad();
        Assert.Equal(0, empty.ColorIndex);
    }

    [Fact]
    public void PresetTray_OneGoesToTheMiddle_NoneLeavesTheTrayNull()
    {
        BlockMapConfig guide = Maps.GuideList[0].MapConfig;
        Brimlo.CurrentMapConfig = guide;
        Brimlo.NewGame();
        List<BlockShapeData?> tray = Brimlo.SelectShapeList!;
        Assert.Null(tray[0]);
        Assert.NotNull(tray[1]);
        Assert.Null(tray[2]);
        Assert.NotEqual(-1, tray[1]!.ConfigIndex);

        NewClassicGame();
        // A map without preset shapes leaves the whole list null, unlike the guide, whose list has
        // null entries around its one shape.
        Assert.Null(Brimlo.SelectShapeList);
    }

    [Fact]
    public void NewGame_CopiesTheBoard_AndCountsItsCollectiblesAsSeeded()
    {
        BlockMapConfig level = Maps.ChapterList[0].MapList[2];
        Brimlo.CurrentMapConfig = level;
        Brimlo.CurrentMapIndex = 2;
        Brimlo.NewGame();
        int marks = 0;
        foreach (BlockSlotData cell in level.Slot)
        {
            marks += cell.CollectionIndex == level.TargetCollect[0].Index ? 1 : 0;
        }

        // Guards the next check: with no marks on the board, comparing 0 with 0 would prove
        // nothing.
        Assert.True(marks > 0);
        Assert.Equal(marks, Brimlo.Step.CollectDataList[0].SpawnCount);
        // The cell must be a separate object, or moves played on the board would alter the level's
        // configuration.
        Assert.NotSame(level.Slot[1, 1], Brimlo.Map.Slot[1, 1]);
        Assert.Equal((1, 1), (Brimlo.Map.Slot[1, 1].X, Brimlo.Map.Slot[1, 1].Y));
        Assert.False(Brimlo.CheckGameComplete());

        Brimlo.GetCollection(level.TargetCollect[0].Index, 100);
        Assert.True(Brimlo.CheckCollectionComplete(level.TargetCollect[0].Index));
        Assert.True(Brimlo.CheckGameComplete());
        // An index the level does not track reads as not complete.
        Assert.False(Brimlo.CheckCollectionComplete(99));
    }

    [Fact]
    public async System.Threading.Tasks.Task RankRule_FallsBackToShapesThatDoNotFit_WhenNoneOfItsRankFits()
    {
        NewClassicGame();
        // No two empty cells touch on this checkerboard, so no rank 3 shape fits. The rule must
        // still return one of that rank instead of an empty list.
        SetBoard("#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#");
        var row = new BlockLogicScoreRankData
        {
            ExecuteMode = BlockLogicExecuteeMode.Sequence,
            List = { new BlockLogicShapeData { Mode = BlockLogicShapeMode.Rank, Rank = 3 } },
        };
        BlockShapeData picked = Assert.Single(await BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(row, 1));
        Assert.Equal(3, picked.Rank);
        Assert.False(Brimlo.CheckCanPut(picked));
    }
}
