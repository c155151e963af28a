/*
 * Checks how refills are generated: which table and row of rules apply, which shapes the rules
 * deal, and how shapes are coloured, marked and rotated. The generator first chooses a table, then
 * a row by difficulty, then runs that row's rules; the tests enter at each of these stages or
 * through Brimlo.GetSelectBlockList. They work on the shared state in Brimlo, so board, tray and
 * level are set before the generator is called. Results come as tasks that are already complete,
 * which Done unwraps.
 */
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Quv.Game.Tests;

public sealed class ShapeGeneratorTests : GameTestBase
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so they all start from a fresh
    /// classic game.
    /// </summary>
    public ShapeGeneratorTests() => NewClassicGame();

    /// <summary>
    /// Requires the task to have finished before it is read, so GetResult cannot block and the
    /// tests can stay synchronous.
    /// </summary>
    private static List<BlockShapeData> Done(Task<List<BlockShapeData>> task)
    {
        Assert.True(task.IsCompletedSuccessfully);
        return task.GetAwaiter().GetResult();
    }

    private static BlockLogicShapeData Rule(BlockLogicShapeMode mode, int rank = 0, int weight = 10) => new() { Mode = mode, Rank = rank, Weight = weight };

    /// <summary>
    /// In a row, score is the difficulty from which it is found, and rank is the index of the row
    /// that is then used in its place.
    /// </summary>
    private static BlockLogicScoreRankData Row(int score, int rank, BlockLogicExecuteeMode mode, params BlockLogicShapeData[] rules)
        => new() { Score = score, Rank = rank, ExecuteMode = mode, List = new List<BlockLogicShapeData>(rules) };

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 1)]
    [InlineData(5000, 2)]
    public void Row_IsTheLastWhoseScoreIsReached_ThenItsRankNamesTheRowUsed(int difficulty, int found)
    {
        var table = new BlockLogicConfig();
        // The ranks 2, 0 and 1 all differ from their rows' own indices, so returning the found row
        // without following its rank would fail.
        table.DataList.Add(Row(0, 2, BlockLogicExecuteeMode.Rand, Rule(BlockLogicShapeMode.Available)));
        table.DataList.Add(Row(100, 0, BlockLogicExecuteeMode.Rand, Rule(BlockLogicShapeMode.Available)));
        table.DataList.Add(Row(1000, 1, BlockLogicExecuteeMode.Rand, Rule(BlockLogicShapeMode.Available)));
        // Difficulty 250 finds row 1, the last with a score reached, whose rank 0 leads to row 0.
        // A difficulty of -5 reaches no score and still finds row 0, which leads to row 2.
        BlockLogicScoreRankData expected = table.DataList[table.DataList[found].Rank];
        Assert.Same(expected, BrimloShapeLogic.ChooseRow(table, difficulty));
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(1, 10, true)]
    [InlineData(1, 12, true)]
    [InlineData(1, 13, true)]
    [InlineData(1, 14, false)]
    public void ReviveTable_ServesTheRefillsRightAfterARevive(int revives, int step, bool revive)
    {
        BlockLogicUserRankData record = GameSetting.Ins!.LogicUserRank.DataList[0];
        Brimlo.Step.ReviveCount = revives;
        // With the last revive at step 10, steps 10 to 13 use the revive table and step 14 is back
        // to the normal one.
        Brimlo.Step.LastReviveStep = 10;
        Brimlo.Step.Step = step;
        bool usesRevive = ReferenceEquals(BrimloShapeLogic.ChooseTable(), record.Revive);
        // The first case passes true for its step but has no revive, so the count has to be part
        // of the expectation.
        Assert.Equal(revive && revives > 0, usesRevive);
    }

    [Fact]
    public void AdventureBoards_UseTheirOwnTable()
    {
        // Once a level is current, its own Logic is expected instead of a table from the user rank
        // settings.
        Brimlo.CurrentMapConfig = Maps.ChapterList[0].MapList[0];
        Brimlo.NewGame();
        Assert.Same(Brimlo.CurrentMapConfig.Logic, BrimloShapeLogic.ChooseTable());
    }

    [Fact]
    public void Result_HasThreeDistinctColours_IndexedShapes_AndFreshCopies()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // Seeding makes every round repeatable, so a failure comes back with the same shapes.
            Seed(seed);
            List<BlockShapeData> shapes = Done(Brimlo.GetSelectBlockList(3));
            Assert.Equal(3, shapes.Count);
            var colours = new HashSet<int>();
            var indices = new HashSet<int>();
            foreach (BlockShapeData shape in shapes)
            {
                Assert.InRange(shape.ColorIndex, 0, 6);
                colours.Add(shape.ColorIndex);
                indices.Add(shape.ShapeIndex);
                // Dealt shapes must not be the catalogue's own entries, since colouring or marking
                // them would then change the catalogue for later deals.
                Assert.DoesNotContain(shape, Blocks.ShapeDataList);
                Assert.True(Brimlo.CheckCanPut(shape) || shape.Rank > 0);
            }

            Assert.Equal(3, colours.Count);
            // The shapes carry the indices 0, 1 and 2 once each; as sets are compared, their order
            // does not matter.
            Assert.Equal(new HashSet<int> { 0, 1, 2 }, indices);
        }
    }

    [Fact]
    public void SequenceDisable_OnAnOpenBoard_IsDroppedAndTheNextRuleServes()
    {
        // Nothing is unplaceable on an open board, so the Disable rule yields no shape and the
        // sequence moves on to the rule for rank 3.
        BlockLogicScoreRankData row = Row(0, 0, BlockLogicExecuteeMode.Sequence, Rule(BlockLogicShapeMode.Disable), Rule(BlockLogicShapeMode.RankAvailable, 3));
        List<BlockShapeData> shapes = Done(BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(row, 1));
        Assert.Equal(3, Assert.Single(shapes).Rank);
    }

    [Fact]
    public void SameShapeLimit_KeepsATrayShapeOut_OfEveryRuleButTheTopUp()
    {
        BlockShapeData square = Catalogue("##", "##");
        SetTray(square.GetData(), null, null);
        // The rules never pick a shape already in the tray (any orientation); only the top-up may.
        var picks = new List<int>();
        // The pick is random, so a single round could miss the square by luck; thirty seeds make
        // that unlikely.
        for (int seed = 0; seed < 30; seed++)
        {
            Seed(seed);
            var rankOnly = Row(0, 0, BlockLogicExecuteeMode.Sequence, Rule(BlockLogicShapeMode.RankAvailable, square.Rank));
            // The tray already holds one square, which uses up a limit of one, although the rule
            // asks for exactly the square's rank.
            rankOnly.AllowSame = 1;
            List<BlockShapeData> one = Done(BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(rankOnly, 1));
            picks.Add(one[0].ConfigIndex);
        }

        Assert.DoesNotContain(square.ConfigIndex, picks);
    }

    [Fact]
    public void MatchMaxLine_PicksTheFirstShapeReachingTheMostLines_AndIsDroppedWhenNothingClears()
    {
        // Rows 0 and 1 both lack x = 3. A single cell completes one of them, the upright pair
        // both; the upright bar of three also completes two, so the tie goes to the earlier shape.
        SetBoard("###.####", "###.####", "........", "........", "........", "........", "........", "........");
        List<BlockShapeData> best = BrimloShapeLogic.GetMatchMaxLineShapeData(1);
        Assert.Equal(Catalogue("#", "#"), Assert.Single(best));

        // With one block on the board no shape can complete a line, and both searches return an
        // empty list, not null.
        SetBoard("#.......");
        Assert.Empty(BrimloShapeLogic.GetMatchMaxLineShapeData(1));
        Assert.Empty(BrimloShapeLogic.GetMatchMaxCollectShapeData(1));
        // An empty search counts as a rule that found nothing, so the next one in the sequence
        // deals the shape.
        BlockLogicScoreRankData row = Row(0, 0, BlockLogicExecuteeMode.Sequence, Rule(BlockLogicShapeMode.MatchMaxLine), Rule(BlockLogicShapeMode.RankAvailable, 3));
        Assert.Equal(3, Assert.Single(Done(BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(row, 1))).Rank);
    }

    [Fact]
    public void NothingFitting_StopsTheTopUpShort_InsteadOfFailing()
    {
        SetBoard("#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#");
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                // Colours all 64 cells, including the gaps of the checkerboard, directly in the
                // model; no line is cleared, and not even a single cell fits.
                Brimlo.Map.Slot[x, y].SetColor(0);
            }
        }

        // Three shapes are asked for and none can be dealt: the task must still succeed, with an
        // empty list.
        Task<List<BlockShapeData>> task = BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(Row(0, 0, BlockLogicExecuteeMode.Rand, Rule(BlockLogicShapeMode.Available)), 3);
        Assert.Empty(Done(task));
    }

    [Fact]
    public void Failures_AreCarriedByTheTask_NotThrown()
    {
        Task<List<BlockShapeData>> task = BrimloShapeLogic.GetSelectBlockListWithDifficultyScore(0, 3);
        Assert.True(task.IsCompleted);
        // The call itself must return; an exception thrown here would fail the test before the
        // task is examined. IsFaulted reads the failure without rethrowing it.
        Task<List<BlockShapeData>> broken = BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(null!, 3);
        Assert.True(broken.IsFaulted);
    }

    [Fact]
    public void CollectBoards_SeedOneMarkPerShape_NeverMoreThanTargetPlusTwo()
    {
        BlockMapConfig level = Maps.ChapterList[0].MapList[2];
        // Guards the test's premise: it only means something on a level whose target is
        // collecting.
        Assert.Equal(BlockTargetMode.Collect, level.TargetMode);
        Brimlo.CurrentMapConfig = level;
        Brimlo.NewGame();
        BlockLevelCollectData target = Brimlo.Step.CollectDataList[0];
        // Marks already on the board count towards the limit, so they are noted before the refills
        // raise SpawnCount.
        int onBoard = target.SpawnCount;
        int seeded = 0;
        // Ten refills of three shapes offer room for up to 30 marks, enough to run into the limit.
        for (int refill = 0; refill < 10; refill++)
        {
            foreach (BlockShapeData shape in Done(Brimlo.GetSelectBlockList(3)))
            {
                int marks = 0;
                foreach (BlockSlotData cell in shape.Shape)
                {
                    marks += cell.CollectionIndex >= 0 ? 1 : 0;
                    // A mark may only sit on a filled cell; the shape's grid also contains empty
                    // ones.
                    Assert.True(cell.CollectionIndex < 0 || cell.ColorIndex >= 0);
                }

                Assert.InRange(marks, 0, 1);
                seeded += marks;
            }
        }

        // With a target of 8 and 3 marks on the board, for instance, 7 would be seeded and then no
        // more. SpawnCount has to agree with the marks counted by hand.
        Assert.Equal(target.TargetCount + 2, onBoard + seeded);
        Assert.Equal(target.TargetCount + 2, target.SpawnCount);
    }

    [Fact]
    public void Rotation_WalksTheOrientations_AndWrapsToTheFirst()
    {
        // GetData gives a copy, so the colour set next does not reach the catalogue entry.
        BlockShapeData l = Catalogue("#.", "#.", "##").GetData();
        l.SetColor(4);
        var seen = new List<ulong>();
        BlockShapeData current = l;
        for (int k = 0; k < 4; k++)
        {
            seen.Add(current.MaskInfo.Bits);
            // Three turns bring new orientations and the fourth returns to the first, so after the
            // loop current must have the starting mask again.
            current = current.GetRotateShapeData();
            Assert.Equal(4, current.ColorIndex);
        }

        Assert.Equal(l.MaskInfo.Bits, current.MaskInfo.Bits);
        Assert.Equal(4, new HashSet<ulong>(seen).Count);
        // A single cell has one orientation, so its first turn already wraps round.
        BlockShapeData single = Catalogue("#").GetData();
        Assert.Equal(single.MaskInfo.Bits, single.GetRotateShapeData().MaskInfo.Bits);
    }
}
