/*
 * Holds slow reference code for the board logic and compares the fast answers with it. Lay writes
 * a named pattern into the current board, the Plain methods work out fits, lines and collected
 * marks with loops over the 8 x 8 cells, and AssertMasksTrue rebuilds the bit masks from the
 * cells. Everything acts on the static Brimlo state, so the constructor starts a classic game
 * first, and Seed makes random draws repeatable. Fingerprint plays whole bot games and reduces
 * their trays and moves to hashes for the recorded constant.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Quv.Data.Json;

namespace Quv.Game.Tests;

/// <summary>
/// The board's live masks and the shapes' per-origin masks against plain cell-by-cell scans written
/// as the rules state them: over a table of boards, after every kind of cell write, and over seeded
/// random play; and the generator's results against those recorded before it read the masks.
/// </summary>
public sealed class BoardMaskTests : GameTestBase
{
    public BoardMaskTests() => NewClassicGame();

    /// <summary>
    /// The names select the arms of the switch in Lay. The random names have no arm of their own
    /// and reach the default one, as any unknown name would.
    /// </summary>
    public static TheoryData<string> Boards => new()
    {
        "empty",
        "full",
        "checker",
        "half",
        "one-hole",
        "columns",
        "marks",
        "full-row",
        "near-lines",
        "random-1",
        "random-2",
        "random-3",
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void FitTests_AgreeWithThePlainScan_ForEveryShapeAndOrigin(string board)
    {
        Lay(board);
        foreach (BlockShapeData shape in Shapes())
        {
            bool anywhere = false;
            // Origins run one step past the board on purpose. At x = 8 no cell is visited, so only
            // a shape without cells fits there. Such origins are compared but do not count for
            // "anywhere".
            for (int x = 0; x <= Brimlo.MapSize; x++)
            {
                for (int y = 0; y <= Brimlo.MapSize; y++)
                {
                    bool plain = PlainFits(PlainColours(), shape.ShapeMatrix, x, y);
                    Assert.True(plain == Brimlo.CheckCanPut(shape, x, y), Describe(board, shape, x, y));
                    // The same question put to the overload that takes plain matrices, which must
                    // agree with the one that reads the live board.
                    Assert.True(plain == Brimlo.CheckCanPut(Brimlo.GetCurrentMapMatrix(), shape.ShapeMatrix, x, y), Describe(board, shape, x, y));
                    anywhere |= plain && x < Brimlo.MapSize && y < Brimlo.MapSize;
                }
            }

            Assert.Equal(anywhere, Brimlo.CheckCanPut(shape));
            Assert.Equal(anywhere, Brimlo.CheckCanPut(Brimlo.GetCurrentMapMatrix(), shape.ShapeMatrix));
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void LineTests_AgreeWithThePlainScan_ForEveryShapeAndOrigin(string board)
    {
        Lay(board);
        int[,] colours = Brimlo.GetCurrentMapMatrix();
        int[,] marks = Brimlo.GetCurrentMapCollectionMatrix();
        // With no shape given, only the lines that are already complete on the board are counted.
        Assert.Equal(PlainLines(PlainFull(), null, 0, 0), Brimlo.GetMatch().LineCount);
        Assert.Equal(PlainCount(c => c.IsFull) == 0, Brimlo.IsMapEmpty());
        Assert.Equal(PlainCount(c => c.IsFull) == 64, Brimlo.IsMapFull());
        foreach (BlockShapeData shape in Shapes())
        {
            // Origins are not filtered by fit, so shapes that overlap filled cells or stick out
            // over the edge are compared as well.
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                for (int y = 0; y < Brimlo.MapSize; y++)
                {
                    Assert.Equal(PlainLines(PlainFull(), shape.ShapeMatrix, x, y), Brimlo.CheckMatch(shape, x, y).LineCount);
                    // The matrix overload sees colours only, so its expected value comes from
                    // Taken, while CheckMatch above is held against IsFull.
                    Assert.Equal(PlainLines(Taken(colours), shape.ShapeMatrix, x, y), Brimlo.CheckMatchLine(colours, shape.ShapeMatrix, x, y));
                    Assert.Equal(PlainCollect(colours, marks, shape.ShapeMatrix, x, y), Brimlo.CheckMatchCollection(colours, marks, shape.ShapeMatrix, x, y));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void BestMoveSearches_FindThePlainSearchesEntry(string board)
    {
        Lay(board);
        // Same, not Equal: the search must return the catalogue's own record, and on a tie the
        // same one as the plain search.
        Assert.Same(PlainBestLine(), Single(BrimloShapeLogic.GetMatchMaxLineShapeData(1)));
        // When no placement collects a mark, the collect search is expected to fall back on the
        // best line entry.
        Assert.Same(PlainBestCollect() ?? PlainBestLine(), Single(BrimloShapeLogic.GetMatchMaxCollectShapeData(1)));
    }

    [Fact]
    public void Masks_FollowEveryWayACellIsWritten()
    {
        BlockSlotData[,] slots = Brimlo.Map.Slot;
        // The order matters, since the writes build on one another: cell (1, 2) is coloured and
        // then cleared, and (4, 4) copies the mark just set on (3, 3). Bits are thus both set and
        // removed, through methods as well as through direct property writes.
        var writes = new List<Action>
        {
            () => slots[1, 2].SetColor(3),
            () => slots[1, 2].Clear(),
            () => slots[7, 0].SetIndex(-1, 2),
            () => slots[7, 0].SetCollection(-1),
            () => slots[3, 3].SetCollection(1),
            () => slots[4, 4].Copy(slots[3, 3]),
            () => slots[4, 4].ColorIndex = -1,
            () => slots[5, 6].ColorIndex = 2,
            () => slots[5, 6].CollectionIndex = 0,
            () => slots[5, 6].SetColor(-1),
            () => Lay("half"),
        };
        foreach (Action write in writes)
        {
            write();
            AssertMasksTrue();
        }
    }

    [Fact]
    public void Masks_FollowANewBoardArray_AndForgetTheCellsOfTheOldOne()
    {
        Lay("half");
        BlockSlotData[,] old = Brimlo.Map.Slot;
        var fresh = new BlockSlotData[Brimlo.MapSize, Brimlo.MapSize];
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                // Colours the cells where x + y is divisible by 3, such as (0, 0) and (1, 2),
                // which differs from the "half" pattern of the old array.
                fresh[x, y] = new BlockSlotData(x, y, (x + y) % 3 == 0 ? 1 : -1);
            }
        }

        Brimlo.Map.Slot = fresh;
        AssertMasksTrue();
        // Writes to the replaced array must not reach the masks. In the new board (0, 0) is
        // coloured and (1, 1) is empty, so a cell still attached would wrongly clear bit 0 or set
        // bit 9.
        old[0, 0].SetColor(-1);
        old[1, 1].SetColor(4);
        AssertMasksTrue();
        fresh[2, 2].SetColor(-1);
        AssertMasksTrue();
    }

    [Fact]
    public void Masks_OfARestoredBoard_AreReadFromItsCells()
    {
        Lay("random-2");
        string text = JsonMapper.ToJson(Brimlo.Step, false);
        BlockStepData restored = JsonMapper.ToObject<BlockStepData>(text);
        // Puts the restored step in as the only one, so that the checks read its board.
        Brimlo.StepList = new List<BlockStepData> { restored };
        AssertMasksTrue();
        // Cells that came from text must also report later writes to the masks, so one is emptied
        // and one coloured after the restore.
        restored.Map.Slot[6, 1].SetColor(-1);
        restored.Map.Slot[0, 7].SetColor(2);
        AssertMasksTrue();
    }

    [Fact]
    public void CellText_KeepsItsMemberOrder()
    {
        string text = JsonMapper.ToJson(new BlockSlotData(3, 4, 5, 6), false);
        // Compares the exact text, so reordering, renaming or adding a serialized member of the
        // cell makes this fail.
        Assert.Equal("{\"X\":3,\"Y\":4,\"ColorIndex\":5,\"CollectionIndex\":6}", text);
    }

    [Fact]
    public void MasksAndSearches_StayTrue_OverSeededRandomPlay()
    {
        // Drives only the extra cell writes below. The games get their own seeds, 100 to 105.
        var random = new Random(5);
        for (int game = 0; game < 6; game++)
        {
            Seed(100 + game);
            NewClassicGame();
            // Three empty tray places for Refill to fill before the first move.
            Brimlo.SelectShapeList = new List<BlockShapeData?> { null, null, null };
            GreedyBot.Refill();
            for (int move = 0; move < 300 && Brimlo.CanGameContinue(); move++)
            {
                Assert.True(GreedyBot.PlayBestMove());
                AssertMasksTrue();
                if (move % 25 == 0)
                {
                    // A hammer-like write and a random cell view write on top of play.
                    BlockSlotData cell = Brimlo.Map.Slot[random.Next(8), random.Next(8)];
                    // The upper bounds are exclusive: the colour is -1 to 2 and the mark -1 to 1,
                    // so the write may fill, empty or mark the cell.
                    cell.SetIndex(random.Next(-1, 3), random.Next(-1, 2));
                    AssertMasksTrue();
                }

                foreach (BlockShapeData? shape in Brimlo.SelectShapeList!)
                {
                    if (shape is not null)
                    {
                        Assert.Equal(PlainAnywhere(shape.ShapeMatrix), Brimlo.CheckCanPut(shape));
                    }
                }

                // The plain searches try 64 origins for each catalogue entry, so they run on every
                // fifth move only.
                if (move % 5 == 0)
                {
                    Assert.Same(PlainBestLine(), Single(BrimloShapeLogic.GetMatchMaxLineShapeData(1)));
                    Assert.Same(PlainBestCollect() ?? PlainBestLine(), Single(BrimloShapeLogic.GetMatchMaxCollectShapeData(1)));
                }

                // Comes last so that the loop condition judges the new tray.
                GreedyBot.Refill();
            }
        }
    }

    [Fact]
    public void RecycledRecords_AreHandedOutExactlyAsNewOnes()
    {
        Lay("random-1");
        // Two modes of equal weight, so the output depends on the random draws and on the board.
        BlockLogicScoreRankData row = new()
        {
            ExecuteMode = BlockLogicExecuteeMode.Rand,
            List = new List<BlockLogicShapeData>
            {
                new() { Mode = BlockLogicShapeMode.Available, Weight = 10 },
                new() { Mode = BlockLogicShapeMode.MatchMaxLine, Weight = 10 },
            },
        };
        Brimlo.SelectShapeList = new List<BlockShapeData?> { null, null, null };
        var plain = new List<string>();
        var recycled = new List<string>();
        Seed(9);
        for (int k = 0; k < 20; k++)
        {
            plain.Add(Describe(Done(BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(row, 3))));
        }

        // The same seed as for the first run, so both runs make the same draws and differ only in
        // whether records are reused.
        Seed(9);
        var result = new List<BlockShapeData>();
        for (int k = 0; k < 20; k++)
        {
            // The one list is used for all rounds, so Fill must replace its contents; leftovers
            // would make the texts differ.
            BrimloShapeLogic.Fill(row, 3, result);
            // Described before the records are dirtied, so a mark or ShapeIndex left over from an
            // earlier round would show up here.
            recycled.Add(Describe(result));
            foreach (BlockShapeData shape in result)
            {
                // Dirty the record as a game would before it comes back.
                shape.Shape[0, 0].SetCollection(1);
                shape.ShapeIndex = 9;
                BrimloShapeLogic.Recycle(shape);
            }
        }

        Assert.Equal(plain, recycled);
    }

    [Fact]
    public void Recycle_RefusesRecordsTheGeneratorDidNotMake()
    {
        // A record of the shared catalogue. If Recycle accepted it, the generator could hand it
        // out and overwrite it, so the test checks that it appears in no tray and that its text is
        // unchanged.
        BlockShapeData entry = Blocks.ShapeDataList[0];
        string before = Describe(new List<BlockShapeData> { entry });
        BrimloShapeLogic.Recycle(entry);
        Brimlo.SelectShapeList = new List<BlockShapeData?> { null, null, null };
        for (int k = 0; k < 5; k++)
        {
            Assert.DoesNotContain(entry, Done(Brimlo.GetSelectBlockList(3)));
        }

        Assert.Equal(before, Describe(new List<BlockShapeData> { entry }));
    }

    /// <summary>
    /// Seeded bot games (classic with a revive at the first loss, and every adventure level) give
    /// exactly the trays, moves and scores recorded from the cell-by-cell implementation.
    /// </summary>
    [Fact]
    public void SeededGames_GiveTheRecordedTraysMovesAndScores()
    {
        Assert.Equal(RecordedFingerprint, Fingerprint());
    }

    /// <summary>
    /// One line per game as Fingerprint writes it: "c" and the seed, or "a" with theme and level,
    /// then step, score and hash. In the first line, seed 1 ended at step 271 with 6655 points. A
    /// change to the draws, the bot's choices, the maps, Describe or Mix alters the hashes even
    /// when the board rules stay the same.
    /// </summary>
    internal const string RecordedFingerprint = ""
        + "c1:271/6655/feeffe29d2531fc1\n"
        + "c2:176/4097/6ceffeb912f9cf7d\n"
        + "c3:130/2548/99118d99039c5585\n"
        + "c4:71/3640/9b61f32a60484b79\n"
        + "c5:152/2492/df3bd1316ca8eac2\n"
        + "c6:221/5993/1a5c2a08febdb929\n"
        + "c7:150/4439/a6706583bf3a31c8\n"
        + "c8:134/3114/29c94df0fe311253\n"
        + "a0.0:25/302/17fa3c9b2af4bf07\n"
        + "a0.1:25/463/46d152cc90ca9710\n"
        + "a0.2:62/845/a410dec31f443e55\n"
        + "a0.3:27/510/f482f8bd8792d86e\n"
        + "a0.4:13/263/47149f80f22c177f\n"
        + "a0.5:40/603/c070a09906486347\n"
        + "a0.6:25/340/067a400fe721ce6b\n"
        + "a0.7:65/1559/34ef3043049dbc2f\n"
        + "a0.8:36/1016/d2fedff7e6ecb2e6\n"
        + "a0.9:72/1235/3ced5006d23e9ed8\n"
        + "a1.0:28/305/f49c2af55aa137b5\n"
        + "a1.1:14/133/e9cc8190dfce0c6d\n"
        + "a1.2:40/477/fa68b5502680b560\n"
        + "a1.3:22/280/3b297c91502dc426\n"
        + "a1.4:19/615/4cdf340e625f131f\n"
        + "a1.5:14/186/bac9035b909dba1e\n"
        + "a1.6:83/1231/4ee2548d6c08d855\n"
        + "a1.7:34/432/c7dcada8814d4eff\n"
        + "a1.8:63/1912/1133d565cef06138\n"
        + "a1.9:31/492/c6aa10c5f1742e1f\n";

    internal static string Fingerprint()
    {
        var text = new StringBuilder();
        for (int seed = 1; seed <= 8; seed++)
        {
            text.Append("c").Append(seed).Append(':').Append(PlayRecorded(Maps.ClassicMap, -1, seed, revive: true)).Append('\n');
        }

        for (int theme = 0; theme < Maps.ChapterList.Count; theme++)
        {
            List<BlockMapConfig> levels = Maps.ChapterList[theme].MapList;
            for (int level = 0; level < levels.Count; level++)
            {
                // The seed depends on the level alone: theme 1, level 3 is written as "a1.3:" and
                // played with seed 43, just like level 3 of theme 0.
                text.Append("a").Append(theme).Append('.').Append(level).Append(':').Append(PlayRecorded(levels[level], level, 40 + level, revive: false)).Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Plays one game with the bot and returns "step/score/hash". The seed is set before NewGame so
    /// that draws made while the game is set up repeat too. At most 400 rounds are played, and a
    /// revive uses up one of them.
    /// </summary>
    private static string PlayRecorded(BlockMapConfig config, int levelIndex, int seed, bool revive)
    {
        Seed(seed);
        Brimlo.CurrentMapIndex = levelIndex;
        Brimlo.CurrentMapConfig = config;
        Brimlo.NewGame();
        Brimlo.SelectShapeList ??= new List<BlockShapeData?> { null, null, null };
        ulong hash = 14695981039346656037UL;
        bool revived = false;
        for (int move = 0; move < 400; move++)
        {
            GreedyBot.Refill();
            foreach (BlockShapeData? shape in Brimlo.SelectShapeList!)
            {
                // Empty places are hashed as "-", so it matters which place of the tray a shape
                // lies in.
                hash = Mix(hash, shape is null ? "-" : Describe(new List<BlockShapeData> { shape }));
            }

            // The game is lost when the rules allow no further move or the bot finds none. The
            // tray has been hashed by then, so the losing tray counts as well.
            if (!Brimlo.CanGameContinue() || GreedyBot.Choose() is not { } choice)
            {
                if (!revive || revived)
                {
                    break;
                }

                revived = true;
                Brimlo.Revive();
                // Empties the tray after the revive so that the next Refill draws three new
                // shapes.
                Brimlo.SelectShapeList = new List<BlockShapeData?> { null, null, null };
                continue;
            }

            // Hashed before Place, as slot and origin; slot 1 at (2, 3) gives "1@2,3".
            hash = Mix(hash, choice.Slot + "@" + choice.X + "," + choice.Y);
            GreedyBot.Place(choice.Slot, choice.X, choice.Y);
            if (Brimlo.CheckGameComplete())
            {
                break;
            }
        }

        return Brimlo.Step.Step + "/" + Brimlo.Step.Score + "/" + hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A 64-bit FNV-1a hash taken over characters instead of bytes. It relies on the multiplication
    /// wrapping around on overflow.
    /// </summary>
    private static ulong Mix(ulong hash, string text)
    {
        foreach (char c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        // Closes each text with a separator, so that "ab" followed by "c" hashes differently from
        // "a" followed by "bc".
        return (hash ^ '|') * 1099511628211UL;
    }

    private static string Describe(string board, BlockShapeData shape, int x, int y)
        => board + ": shape " + Describe(new List<BlockShapeData> { shape }) + " at " + x + "," + y;

    /// <summary>
    /// Writes the records as text, so that two separate instances can be compared by content. A
    /// filled cell with X 0, Y 1, colour 2 and no mark becomes "#012-1 ". The text also feeds the
    /// recorded hashes, so its format must stay as it is.
    /// </summary>
    private static string Describe(List<BlockShapeData> shapes)
    {
        var text = new StringBuilder();
        foreach (BlockShapeData shape in shapes)
        {
            text.Append(shape.ConfigIndex).Append('/').Append(shape.Rank).Append('/').Append(shape.DirectionIndex).Append('/')
                .Append(shape.Count).Append('/').Append(shape.ShapeIndex).Append('/').Append(shape.ColorIndex).Append(':');
            for (int i = 0; i < Brimlo.ShapeSize; i++)
            {
                for (int j = 0; j < Brimlo.ShapeSize; j++)
                {
                    BlockSlotData cell = shape.Shape[i, j];
                    text.Append(shape.ShapeMatrix[i, j] >= 0 ? '#' : '.').Append(cell.X).Append(cell.Y).Append(cell.ColorIndex).Append(cell.CollectionIndex).Append(' ');
                }
            }

            text.Append(';');
        }

        return text.ToString();
    }

    private static List<BlockShapeData> Done(System.Threading.Tasks.Task<List<BlockShapeData>> task)
    {
        // The generator is expected to finish synchronously, so the result can be read without
        // waiting. A failed task stops here too.
        Assert.True(task.IsCompletedSuccessfully);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Turns a search result of at most one entry into that entry or null, the form in which the
    /// plain searches answer.
    /// </summary>
    private static BlockShapeData? Single(List<BlockShapeData> found)
    {
        Assert.True(found.Count <= 1);
        return found.Count == 0 ? null : found[0];
    }

    /// <summary>Every catalogue entry and a few made-up shapes: one without cells, one whose origin cell is empty, a 5 x 5 block.</summary>
    private static IEnumerable<BlockShapeData> Shapes()
    {
        foreach (BlockShapeData entry in Blocks.ShapeDataList)
        {
            yield return entry;
        }

        yield return new BlockShapeData(-1, 0, 0, Matrix());
        yield return new BlockShapeData(-1, 0, 0, Matrix(".#", ".#", "##"));
        yield return new BlockShapeData(-1, 0, 0, Matrix("#####", "#####", "#####", "#####", "#####"));
        // Only two opposite corners are filled, so the whole 5 x 5 extent counts: it can fit only
        // at origins 0 to 3 in both directions.
        yield return new BlockShapeData(-1, 0, 0, Matrix("....#", ".....", ".....", ".....", "#...."));
    }

    private static void Lay(string board)
    {
        // The seed comes from the name's length and last character: "random-1" gives 8 * 31 + 49 =
        // 297 and "random-2" gives 298. The three random boards therefore use different seeds, yet
        // are the same each time they are laid.
        var random = new Random(board.Length * 31 + board[^1]);
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                (int colour, int mark) = board switch
                {
                    "empty" => (-1, -1),
                    "full" => (x % 7, -1),
                    "checker" => ((x + y) % 2 == 0 ? 1 : -1, -1),
                    "half" => (x < 4 ? 2 : -1, -1),
                    "one-hole" => (x == 3 && y == 5 ? -1 : 0, -1),
                    "columns" => (x % 3 == 0 || y == 7 ? -1 : 4, -1),
                    "full-row" => (y == 2 || (x == 6 && y == 5) ? 1 : -1, y == 2 && x == 5 ? 0 : -1),
                    "near-lines" => ((x == 1 && y < 3) || (y == 6 && x > 3) || (x == 6 && y % 2 == 0) || (y == 0 && x == 7) ? -1 : x % 2 == 0 && y % 3 == 1 ? -1 : 5, x == 3 && y == 6 ? 1 : -1),
                    "marks" => (x == 2 || y == 6 ? ((x + y) % 5 == 0 ? -1 : 3) : -1, (x + y) % 3 == 0 && (x == 2 || y == 6) ? 1 : -1),
                    _ => random.Next(10) < 6 ? (random.Next(7), random.Next(5) == 0 ? random.Next(2) : -1) : (-1, random.Next(12) == 0 ? 0 : -1),
                };
                // Writes colour and mark together, with -1 for none, so nothing of the previous
                // board remains. Some patterns put marks on cells without colour, which tells
                // Occupied and Full apart.
                Brimlo.Map.Slot[x, y].SetIndex(colour, mark);
            }
        }
    }

    /// <summary>
    /// Rebuilds the masks from the current cells and compares them with those the map keeps.
    /// Occupied stands for colours, Marks for collection marks, and Full for either of them.
    /// </summary>
    private static void AssertMasksTrue()
    {
        BlockMapData map = Brimlo.Map;
        ulong occupied = 0;
        ulong marks = 0;
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlotData cell = map.Slot[x, y];
                // Cell (x, y) owns bit x * 8 + y, so (1, 2) is bit 10 and (7, 7) is bit 63. The
                // shift needs 1UL, because an int shift would wrap at 32.
                occupied |= cell.ColorIndex >= 0 ? 1UL << ((x * 8) + y) : 0;
                marks |= cell.CollectionIndex >= 0 ? 1UL << ((x * 8) + y) : 0;
            }
        }

        Assert.Equal(occupied, map.Occupied);
        Assert.Equal(marks, map.Marks);
        Assert.Equal(occupied | marks, map.Full);
    }

    private static int PlainCount(Func<BlockSlotData, bool> test)
    {
        int count = 0;
        foreach (BlockSlotData cell in Brimlo.Map.Slot)
        {
            count += test(cell) ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Reads the cells afresh at each call, so the result is a snapshot that later writes do not
    /// change.
    /// </summary>
    private static int[,] PlainColours()
    {
        var matrix = new int[8, 8];
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                matrix[x, y] = Brimlo.Map.Slot[x, y].ColorIndex;
            }
        }

        return matrix;
    }

    private static bool[,] PlainFull()
    {
        var full = new bool[8, 8];
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                full[x, y] = Brimlo.Map.Slot[x, y].IsFull;
            }
        }

        return full;
    }

    /// <summary>
    /// Counts a cell as taken by its colour value alone; a mark without colour leaves it free.
    /// </summary>
    private static bool[,] Taken(int[,] matrix)
    {
        var taken = new bool[8, 8];
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                taken[x, y] = matrix[x, y] >= 0;
            }
        }

        return taken;
    }

    /// <summary>The fit test as the rules state it: the filled cells visited on the board must be free and must be all of them.</summary>
    private static bool PlainFits(int[,] map, int[,] shape, int putX, int putY)
    {
        // Counts all filled cells of the shape, on or off the board, for the comparison at the
        // end.
        int count = 0;
        foreach (int value in shape)
        {
            count += value >= 0 ? 1 : 0;
        }

        int n = 0;
        // Stops at the board's edge, so cells beyond it are never counted. Three cells in a row
        // along x, put at x = 6, reach only x = 6 and 7: n is 2, count is 3, and the shape does
        // not fit. The origin must not be negative, since only the upper edge is guarded.
        for (int x = putX; x < putX + 5 && x <= 7; x++)
        {
            for (int y = putY; y < putY + 5 && y <= 7; y++)
            {
                if (shape[x - putX, y - putY] >= 0)
                {
                    if (map[x, y] >= 0)
                    {
                        return false;
                    }

                    n++;
                }
            }
        }

        return n == count;
    }

    private static bool PlainAnywhere(int[,] shape)
    {
        int[,] map = PlainColours();
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                if (PlainFits(map, shape, x, y))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Tests the bounds before reading the shape, so callers may ask about any board cell, even one
    /// outside the 5 x 5 area. Without a shape nothing is covered.
    /// </summary>
    private static bool Covered(int[,]? shape, int putX, int putY, int x, int y)
        => shape is not null && x - putX >= 0 && x - putX < 5 && y - putY >= 0 && y - putY < 5 && shape[x - putX, y - putY] >= 0;

    /// <summary>The columns and then the rows whose every cell is full or covered by the shape put at (putX, putY).</summary>
    private static int PlainLines(bool[,] full, int[,]? shape, int putX, int putY)
    {
        // Both directions add to one total, so a placement that completes a column and a row gives
        // 2, and a full board gives 16.
        int lines = 0;
        for (int x = 0; x < 8; x++)
        {
            bool complete = true;
            for (int y = 0; y < 8; y++)
            {
                complete &= full[x, y] || Covered(shape, putX, putY, x, y);
            }

            lines += complete ? 1 : 0;
        }

        for (int y = 0; y < 8; y++)
        {
            bool complete = true;
            for (int x = 0; x < 8; x++)
            {
                complete &= full[x, y] || Covered(shape, putX, putY, x, y);
            }

            lines += complete ? 1 : 0;
        }

        return lines;
    }

    /// <summary>
    /// Adds up the marks in the lines that the placement completes. A line is complete by colour or
    /// by the shape's cover; a mark alone does not fill its cell. Columns and rows are summed
    /// separately, so a mark where two complete lines cross counts twice.
    /// </summary>
    private static int PlainCollect(int[,] map, int[,] marks, int[,] shape, int putX, int putY)
    {
        int collected = 0;
        for (int x = 0; x < 8; x++)
        {
            bool complete = true;
            int inLine = 0;
            for (int y = 0; y < 8; y++)
            {
                complete &= map[x, y] >= 0 || Covered(shape, putX, putY, x, y);
                inLine += marks[x, y] >= 0 ? 1 : 0;
            }

            collected += complete ? inLine : 0;
        }

        for (int y = 0; y < 8; y++)
        {
            bool complete = true;
            int inLine = 0;
            for (int x = 0; x < 8; x++)
            {
                complete &= map[x, y] >= 0 || Covered(shape, putX, putY, x, y);
                inLine += marks[x, y] >= 0 ? 1 : 0;
            }

            collected += complete ? inLine : 0;
        }

        return collected;
    }

    /// <summary>
    /// Tries every catalogue entry at all 64 origins and keeps the one that completes the most
    /// lines, or null if none completes any.
    /// </summary>
    private static BlockShapeData? PlainBestLine()
    {
        int[,] map = PlainColours();
        bool[,] taken = Taken(map);
        BlockShapeData? found = null;
        int best = 0;
        foreach (BlockShapeData entry in Blocks.ShapeDataList)
        {
            for (int x = 0; x < 8; x++)
            {
                for (int y = 0; y < 8; y++)
                {
                    // Lines are worked out only where the shape fits. The strict comparison with
                    // best lets the earliest catalogue entry win a tie; with >= the last one would
                    // win and the Same checks could fail.
                    if (PlainFits(map, entry.ShapeMatrix, x, y) && PlainLines(taken, entry.ShapeMatrix, x, y) is var lines && lines > 0 && lines > best)
                    {
                        best = lines;
                        found = entry;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Works like PlainBestLine but ranks by collected marks. It returns null when no fitting
    /// placement collects one, and the callers then fall back on the line search.
    /// </summary>
    private static BlockShapeData? PlainBestCollect()
    {
        int[,] map = PlainColours();
        int[,] marks = Brimlo.GetCurrentMapCollectionMatrix();
        BlockShapeData? found = null;
        int best = 0;
        foreach (BlockShapeData entry in Blocks.ShapeDataList)
        {
            for (int x = 0; x < 8; x++)
            {
                for (int y = 0; y < 8; y++)
                {
                    // A placement that completes a line without marks scores 0 and is passed over.
                    if (PlainFits(map, entry.ShapeMatrix, x, y) && PlainCollect(map, marks, entry.ShapeMatrix, x, y) is var collected && collected > 0 && collected > best)
                    {
                        best = collected;
                        found = entry;
                    }
                }
            }
        }

        return found;
    }
}
