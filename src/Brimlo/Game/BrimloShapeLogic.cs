using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Quv.Extension;

namespace Quv.Game;

/// <summary>
/// The shape generator that refills the tray. The difficulty score picks a table and a row of
/// weighted rules; each rule asks for a kind of shape (a rank, one that fits, one that does not, the
/// best line or collect move). The picks are limited in repeats, topped up with fitting shapes,
/// coloured with three distinct colours, shuffled and, on collect boards, seeded with collectibles.
/// </summary>
/// <remarks>
/// The entries return tasks, but all work runs at once on the calling thread: the task is complete
/// when it is returned, and a failure is carried by the task instead of being thrown. When no
/// catalogue shape fits anywhere the top-up stops short, so the tray may hold fewer shapes; the
/// continue test then ends the game as the rules say.
/// <para>A generation keeps its working lists between calls and reads the board through its live
/// masks, so it allocates nothing of its own; the shapes it hands out are new records unless records
/// that are done with were given back (<see cref="Recycle"/>). Main thread only.</para>
/// </remarks>
public static class BrimloShapeLogic
{
    /// <summary>At most this many rule attempts per generation.</summary>
    public const int MaxAttempts = 101;

    /// <summary>The colours drawn for a tray, whatever the palette's size.</summary>
    public const int DrawnColorCount = 7;

    /// <summary>The most records kept for reuse; more given back are left to the collector.</summary>
    internal const int MaxSpares = 16;

    private static readonly List<int> DrawnColors = new() { 0, 1, 2, 3, 4, 5, 6 };

    // The working lists of one generation, kept from call to call (main thread only, never re-entered).
    private static readonly int[] Colors = new int[3];
    private static readonly List<BlockShapeData> Fitting = new();
    private static readonly List<BlockShapeData> Blocked = new();
    private static readonly List<BlockShapeData> Picks = new();
    private static readonly List<BlockShapeData> OfRank = new();
    private static readonly List<BlockLogicShapeData> Rules = new();
    private static readonly List<BlockSlotData> SeedCells = new(Brimlo.ShapeSize * Brimlo.ShapeSize);
    private static readonly List<BlockLevelCollectData> OpenTargets = new();
    private static readonly List<BlockShapeData> Spares = new(MaxSpares);

    // The best-move searches of the generation under way: the board does not change during one, and a
    // search draws nothing, so each runs at most once however often its rule is tried.
    private static bool s_inGeneration;
    private static bool s_lineSearched;
    private static BlockShapeData? s_lineFound;
    private static bool s_collectSearched;
    private static BlockShapeData? s_collectFound;

    public static Task<List<BlockShapeData>> GetSelectBlockListWithDifficultyScore(int difficultyLogicScore, int getCount)
    {
        try
        {
            BlockLogicScoreRankData row = ChooseRow(ChooseTable(), difficultyLogicScore);
            var result = new List<BlockShapeData>(getCount);
            Fill(row, getCount, result);
            return Task.FromResult(result);
        }
        catch (Exception error)
        {
            return Task.FromException<List<BlockShapeData>>(error);
        }
    }

    public static Task<List<BlockShapeData>> GetSelectBlockListWithDifficultyRank(BlockLogicScoreRankData scoreRankLogicScoreData, int getCount)
    {
        try
        {
            var result = new List<BlockShapeData>(getCount);
            Fill(scoreRankLogicScoreData, getCount, result);
            return Task.FromResult(result);
        }
        catch (Exception error)
        {
            return Task.FromException<List<BlockShapeData>>(error);
        }
    }

    /// <summary>
    /// The generation of <see cref="GetSelectBlockListWithDifficultyScore"/> into <paramref name="result"/>
    /// (emptied first), without a task: a failure is thrown. For callers that refill again and again.
    /// </summary>
    internal static void Fill(int difficultyLogicScore, int getCount, List<BlockShapeData> result)
        => Fill(ChooseRow(ChooseTable(), difficultyLogicScore), getCount, result);

    /// <summary>The generation of <see cref="GetSelectBlockListWithDifficultyRank"/> into <paramref name="result"/> (emptied first); a failure is thrown.</summary>
    internal static void Fill(BlockLogicScoreRankData row, int getCount, List<BlockShapeData> result)
    {
        result.Clear();
        s_inGeneration = true;
        s_lineSearched = false;
        s_collectSearched = false;
        try
        {
            Pick(row, getCount, result);
        }
        finally
        {
            s_inGeneration = false;
            s_lineFound = null;
            s_collectFound = null;
            // The working lists hold catalogue entries and rules only between the start and the end of a generation.
            Fitting.Clear();
            Blocked.Clear();
            Picks.Clear();
            OfRank.Clear();
            Rules.Clear();
            SeedCells.Clear();
            OpenTargets.Clear();
        }
    }

    /// <summary>
    /// Gives back a shape record its owner is done with (placed and copied onto the board, and no longer
    /// shown), so a later generation hands it out again, made anew, instead of a new record. Only a
    /// record that nothing reads any more may come back; records this generator did not make (the
    /// catalogue's, presets, restored ones) are refused, and a record already waiting is not taken twice.
    /// </summary>
    internal static void Recycle(BlockShapeData? shape)
    {
        if (shape is null || !shape.IsGenerated || shape.IsSpare || Spares.Count >= MaxSpares)
        {
            return;
        }

        shape.IsSpare = true;
        Spares.Add(shape);
    }

    /// <summary>
    /// The table in force: the revive table for the first refills after a revive, else the classic
    /// table, or the board's own table on adventure boards.
    /// </summary>
    public static BlockLogicConfig ChooseTable()
    {
        BlockLogicUserRankConfig ranks = GameSetting.Ins!.LogicUserRank;
        BlockLogicUserRankData record = ranks.DataList[ranks.DefaultRank];
        BlockStepData step = Brimlo.Step;
        if (step.Step - step.LastReviveStep <= record.ReviveStepCount && step.ReviveCount >= 1)
        {
            return record.Revive;
        }

        return Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Classic ? record.Game : Brimlo.CurrentMapConfig.Logic;
    }

    /// <summary>The row whose rules apply: the last row whose score is at most the difficulty, then its <see cref="BlockLogicScoreRankData.Rank"/>.</summary>
    public static BlockLogicScoreRankData ChooseRow(BlockLogicConfig table, int difficulty)
    {
        List<BlockLogicScoreRankData> rows = table.DataList;
        int k = 0;
        while (k < rows.Count && rows[k].Score <= difficulty)
        {
            k++;
        }

        int i = Math.Clamp(k - 1, 0, rows.Count - 1);
        return rows[rows[i].Rank];
    }

    /// <summary>The catalogue entries that fit somewhere on the current board, in catalogue order.</summary>
    public static List<BlockShapeData> GetEnableShapeData()
    {
        var fitting = new List<BlockShapeData>();
        Split(fitting, null);
        return fitting;
    }

    /// <summary>The catalogue entries that fit nowhere on the current board.</summary>
    public static List<BlockShapeData> GetDisableShapeData()
    {
        var blocked = new List<BlockShapeData>();
        Split(null, blocked);
        return blocked;
    }

    /// <summary>The first catalogue entry reaching the most completed lines in a search of <paramref name="step"/> moves; empty when no placement completes one.</summary>
    public static List<BlockShapeData> GetMatchMaxLineShapeData(int step)
    {
        var result = new List<BlockShapeData>(1);
        if (BestLineEntry(step) is { } best)
        {
            result.Add(best);
        }

        return result;
    }

    /// <summary>The first entry collecting the most marked cells; the line search's result when no placement collects any.</summary>
    public static List<BlockShapeData> GetMatchMaxCollectShapeData(int step)
    {
        var result = new List<BlockShapeData>(1);
        if (BestCollectEntry(step) is { } best)
        {
            result.Add(best);
        }

        return result;
    }

    /// <summary>The line search over an integer board (cells 0 or more are taken), from search depth <paramref name="step"/> to <paramref name="stepCount"/>.</summary>
    public static void SearchMatchMaxLineRecursion(List<BlockShapeData> shapeList, List<BlockShapeData> matchResult, ref int maxMatchLineCount, ref int[,] mapMatrix, int step, int stepCount)
    {
        BlockShapeData? found = null;
        SearchLines(shapeList, ref found, ref maxMatchLineCount, BoardMask.OfMatrix(mapMatrix), step, stepCount);
        Report(matchResult, found);
    }

    /// <summary>The collect search over integer boards (collection cells 0 or more are marked).</summary>
    public static void SearchMatchMaxCollectRecursion(List<BlockShapeData> shapeList, List<BlockShapeData> matchResult, ref int maxMatchCollectCount, ref int[,] mapMatrix, ref int[,] mapCollectMatrix, int step, int stepCount)
    {
        BlockShapeData? found = null;
        SearchCollect(shapeList, ref found, ref maxMatchCollectCount, BoardMask.OfMatrix(mapMatrix), BoardMask.OfMatrix(mapCollectMatrix), step, stepCount);
        Report(matchResult, found);
    }

    /// <summary><paramref name="count"/> distinct colours out of 0 to 6.</summary>
    public static List<int> GetRandColorIndex(int count) => DrawnColors.Random(count);

    /// <summary>One palette colour drawn uniformly.</summary>
    public static int GetRandColorIndex() => Quv.Util.RandUtil.RandInt(0, BlockSetting.Ins!.ColorPalette.Count);

    /// <summary>Seeds one collectible on each new shape while a collect target may still be seeded (at most target + 2 in a game).</summary>
    public static List<BlockShapeData> ProcessCollection(List<BlockShapeData> list)
    {
        BlockMapData map = Brimlo.Map;
        if (map.GameMode != BlockGameMode.Adventure || map.TargetMode != BlockTargetMode.Collect)
        {
            return list;
        }

        List<BlockLevelCollectData> open = OpenTargets;
        List<BlockSlotData> cells = SeedCells;
        open.Clear();
        foreach (BlockLevelCollectData entry in Brimlo.Step.CollectDataList)
        {
            if (entry.SpawnCount < entry.TargetCount + 2)
            {
                open.Add(entry);
            }
        }

        try
        {
            for (int k = 0; k < list.Count; k++)
            {
                BlockShapeData shape = list[k];
                cells.Clear();
                for (int i = 0; i < Brimlo.ShapeSize; i++)
                {
                    for (int j = 0; j < Brimlo.ShapeSize; j++)
                    {
                        if (shape.Shape[i, j].IsFull)
                        {
                            cells.Add(shape.Shape[i, j]);
                        }
                    }
                }

                BlockSlotData? cell = cells.Random();
                BlockLevelCollectData? target = open.Random();
                if (cell is null || target is null || target.SpawnCount >= target.TargetCount + 2)
                {
                    continue;
                }

                cell.SetCollection(target.CollectionIndex);
                target.SpawnCount++;
                if (target.SpawnCount >= target.TargetCount + 2)
                {
                    open.Remove(target);
                }
            }
        }
        finally
        {
            open.Clear();
            cells.Clear();
        }

        list.RandSort();
        return list;
    }

    private static void Pick(BlockLogicScoreRankData row, int getCount, List<BlockShapeData> result)
    {
        DrawColors();
        List<BlockShapeData> fitting = Fitting;
        List<BlockShapeData> blocked = Blocked;
        List<BlockLogicShapeData> rules = Rules;
        List<BlockShapeData> picks = Picks;
        Split(fitting, blocked);
        rules.AddRange(row.List);
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            if (picks.Count >= getCount || rules.Count == 0)
            {
                break;
            }

            BlockLogicShapeData rule;
            if (row.ExecuteMode == BlockLogicExecuteeMode.Sequence)
            {
                rule = rules[0];
            }
            else if (row.ExecuteMode == BlockLogicExecuteeMode.Rand)
            {
                rule = rules.Random(static r => r.Weight);
            }
            else
            {
                break;
            }

            BlockShapeData? candidate = NextCandidate(rule, rules, fitting, blocked);
            if (candidate is null)
            {
                continue;
            }

            if (SameCount(candidate.ConfigIndex, picks) > row.AllowSame)
            {
                continue;
            }

            picks.Add(candidate);
        }

        // The top-up ignores the repeat limit; with nothing fitting at all it stops short (the game is then lost).
        while (picks.Count < getCount && fitting.Count > 0)
        {
            picks.Add(fitting.Random());
        }

        for (int k = 0; k < picks.Count; k++)
        {
            result.Add(Copy(picks[k], k, Colors[k % Colors.Length]));
        }

        result.RandSort();
        ProcessCollection(result);
    }

    /// <summary>
    /// Three distinct colours out of 0 to 6, drawn exactly as <see cref="GetRandColorIndex(int)"/> draws
    /// them (uniform indices, a repeat drawn again) but into a kept array.
    /// </summary>
    private static void DrawColors()
    {
        int drawn = 0;
        while (drawn < Colors.Length)
        {
            int color = DrawnColors.Random();
            if (Array.IndexOf(Colors, color, 0, drawn) < 0)
            {
                Colors[drawn++] = color;
            }
        }
    }

    /// <summary>A copy of a catalogue entry as the result holds it: a given-back record made anew when there is one.</summary>
    private static BlockShapeData Copy(BlockShapeData entry, int shapeIndex, int colorIndex)
    {
        if (Spares.Count > 0)
        {
            BlockShapeData spare = Spares[^1];
            Spares.RemoveAt(Spares.Count - 1);
            spare.IsSpare = false;
            spare.BecomeCopyOf(entry, shapeIndex, colorIndex);
            return spare;
        }

        BlockShapeData copy = entry.GetData();
        copy.ShapeIndex = shapeIndex;
        copy.SetColor(colorIndex);
        copy.IsGenerated = true;
        return copy;
    }

    private static BlockShapeData? NextCandidate(BlockLogicShapeData rule, List<BlockLogicShapeData> rules, List<BlockShapeData> fitting, List<BlockShapeData> blocked)
    {
        switch (rule.Mode)
        {
            case BlockLogicShapeMode.Rank:
            {
                BlockShapeData? candidate = TakeOfRank(fitting, rule.Rank) ?? TakeOfRank(blocked, rule.Rank);
                return candidate;
            }

            case BlockLogicShapeMode.Available:
                return TakeOrDrop(fitting.Random(), fitting, rule, rules);
            case BlockLogicShapeMode.Disable:
                return TakeOrDrop(blocked.Random(), blocked, rule, rules);
            case BlockLogicShapeMode.RankAvailable:
                return TakeOrDrop(RandomOfRank(fitting, rule.Rank), fitting, rule, rules);
            case BlockLogicShapeMode.MatchMaxLine:
                // The searches return at most one entry, so it is also the one of the lowest rank.
                return TakeOrDrop(GenerationLineEntry(), fitting, rule, rules);
            case BlockLogicShapeMode.MatchMaxCollect:
                return TakeOrDrop(GenerationCollectEntry(), fitting, rule, rules);
            default:
                return null;
        }
    }

    private static BlockShapeData? TakeOrDrop(BlockShapeData? candidate, List<BlockShapeData> from, BlockLogicShapeData rule, List<BlockLogicShapeData> rules)
    {
        if (candidate is null)
        {
            rules.Remove(rule);
            return null;
        }

        from.Remove(candidate);
        return candidate;
    }

    private static BlockShapeData? TakeOfRank(List<BlockShapeData> list, int rank)
    {
        BlockShapeData? candidate = RandomOfRank(list, rank);
        if (candidate is not null)
        {
            list.Remove(candidate);
        }

        return candidate;
    }

    /// <summary>A uniform pick among the entries of that rank, drawn like the list pick over the filtered list; none (and no draw) when there is none.</summary>
    private static BlockShapeData? RandomOfRank(List<BlockShapeData> list, int rank)
    {
        List<BlockShapeData> ofRank = OfRank;
        ofRank.Clear();
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k].Rank == rank)
            {
                ofRank.Add(list[k]);
            }
        }

        BlockShapeData? pick = ofRank.Count == 0 ? null : ofRank.Random();
        ofRank.Clear();
        return pick;
    }

    private static int SameCount(int configIndex, List<BlockShapeData> picks)
    {
        int same = 1;
        for (int k = 0; k < picks.Count; k++)
        {
            if (picks[k].ConfigIndex == configIndex)
            {
                same++;
            }
        }

        List<BlockShapeData?>? tray = Brimlo.Step.SelectShape;
        if (tray is not null)
        {
            for (int k = 0; k < tray.Count; k++)
            {
                if (tray[k] is { } shape && shape.ConfigIndex == configIndex)
                {
                    same++;
                }
            }
        }

        return same;
    }

    /// <summary>Sorts the catalogue, in order, into the entries that fit somewhere and those that fit nowhere (either list may be left out).</summary>
    private static void Split(List<BlockShapeData>? fitting, List<BlockShapeData>? blocked)
    {
        List<BlockShapeData> catalogue = BlockSetting.Ins!.ShapeDataList;
        ulong occupied = Brimlo.Map.Occupied;
        for (int k = 0; k < catalogue.Count; k++)
        {
            BlockShapeData entry = catalogue[k];
            (entry.MaskInfo.FitsAnywhere(occupied) ? fitting : blocked)?.Add(entry);
        }
    }

    /// <summary>The one-move line search of the generation under way, run once.</summary>
    private static BlockShapeData? GenerationLineEntry()
    {
        if (!s_lineSearched)
        {
            s_lineFound = BestLineEntry(1);
            s_lineSearched = s_inGeneration;
        }

        return s_lineFound;
    }

    /// <summary>The one-move collect search (with its fall-back to the line search) of the generation under way, run once.</summary>
    private static BlockShapeData? GenerationCollectEntry()
    {
        if (!s_collectSearched)
        {
            BlockShapeData? found = null;
            int best = 0;
            BlockMapData map = Brimlo.Map;
            SearchCollect(BlockSetting.Ins!.ShapeDataList, ref found, ref best, map.Occupied, map.Marks, 1, 1);
            s_collectFound = best > 0 ? found : GenerationLineEntry();
            s_collectSearched = s_inGeneration;
        }

        return s_collectFound;
    }

    /// <summary>The line search's entry on the current board; none when no placement completes a line.</summary>
    private static BlockShapeData? BestLineEntry(int stepCount)
    {
        BlockShapeData? found = null;
        int best = 0;
        SearchLines(BlockSetting.Ins!.ShapeDataList, ref found, ref best, Brimlo.Map.Occupied, 1, stepCount);
        return found;
    }

    /// <summary>The collect search's entry on the current board; the line search's when no placement collects a mark.</summary>
    private static BlockShapeData? BestCollectEntry(int stepCount)
    {
        BlockShapeData? found = null;
        int best = 0;
        BlockMapData map = Brimlo.Map;
        SearchCollect(BlockSetting.Ins!.ShapeDataList, ref found, ref best, map.Occupied, map.Marks, 1, stepCount);
        return best > 0 ? found : BestLineEntry(stepCount);
    }

    /// <summary>A search's list form: emptied and given the entry found, when one was.</summary>
    private static void Report(List<BlockShapeData> matchResult, BlockShapeData? found)
    {
        if (found is not null)
        {
            matchResult.Clear();
            matchResult.Add(found);
        }
    }

    /// <summary>
    /// Every entry, in order, at every origin where it fits, in origin order (px outer, py inner: the
    /// bit order of the origins); a score strictly above the best so far makes its entry the one found.
    /// </summary>
    private static void SearchLines(List<BlockShapeData> shapeList, ref BlockShapeData? found, ref int best, ulong occupied, int step, int stepCount)
    {
        ulong reach = step < stepCount ? ulong.MaxValue : LineKeys(occupied);
        if (reach == 0)
        {
            return;
        }

        for (int k = 0; k < shapeList.Count; k++)
        {
            BlockShapeData entry = shapeList[k];
            ShapeMask shape = entry.MaskInfo;
            ulong origins = shape.FitOrigins(occupied);
            if (step < stepCount)
            {
                for (; origins != 0; origins &= origins - 1)
                {
                    ulong after = occupied | shape.CoveredAt(BitOperations.TrailingZeroCount(origins));
                    SearchLines(shapeList, ref found, ref best, after, step + 1, stepCount);
                }

                continue;
            }

            // Only origins that cover a cell of a line the move could complete can score; the others count 0 lines.
            origins &= Touching(shape.Bits, reach);

            // Only the best origin of an entry matters: a later origin of the same entry can only keep it as the one found.
            int most = 0;
            for (; origins != 0; origins &= origins - 1)
            {
                int lines = BoardMask.CountLines(occupied | shape.CoveredAt(BitOperations.TrailingZeroCount(origins)));
                if (lines > most)
                {
                    most = lines;
                }
            }

            if (most > 0 && most > best)
            {
                best = most;
                found = entry;
            }
        }
    }

    private static void SearchCollect(List<BlockShapeData> shapeList, ref BlockShapeData? found, ref int best, ulong occupied, ulong marks, int step, int stepCount)
    {
        ulong reach = step < stepCount ? ulong.MaxValue : LineKeys(occupied);
        if (reach == 0)
        {
            return;
        }

        for (int k = 0; k < shapeList.Count; k++)
        {
            BlockShapeData entry = shapeList[k];
            ShapeMask shape = entry.MaskInfo;
            ulong origins = shape.FitOrigins(occupied);
            if (step < stepCount)
            {
                for (; origins != 0; origins &= origins - 1)
                {
                    ulong after = occupied | shape.CoveredAt(BitOperations.TrailingZeroCount(origins));
                    SearchCollect(shapeList, ref found, ref best, after, marks, step + 1, stepCount);
                }

                continue;
            }

            origins &= Touching(shape.Bits, reach);
            int most = 0;
            for (; origins != 0; origins &= origins - 1)
            {
                int collected = BoardMask.CountInLines(occupied | shape.CoveredAt(BitOperations.TrailingZeroCount(origins)), marks);
                if (collected > most)
                {
                    most = collected;
                }
            }

            if (most > 0 && most > best)
            {
                best = most;
                found = entry;
            }
        }
    }

    /// <summary>
    /// One free cell (the lowest) of every column and row that one move could complete: a line with 1 to
    /// 5 free cells, since a shape covers at most 5 cells of a line. A move that completes a line covers
    /// that line's key cell. A board that already holds a full line scores at every origin, so there
    /// every cell counts.
    /// </summary>
    private static ulong LineKeys(ulong occupied)
    {
        if ((BoardMask.FullColumns(occupied) | BoardMask.FullRows(occupied)) != 0)
        {
            return ulong.MaxValue;
        }

        ulong free = ~occupied;
        ulong keys = 0;
        for (int line = 0; line < Brimlo.MapSize; line++)
        {
            ulong column = free & BoardMask.Column(line);
            if (column != 0 && BitOperations.PopCount(column) <= Brimlo.ShapeSize)
            {
                keys |= column & (0UL - column);
            }

            ulong row = free & BoardMask.Row(line);
            if (row != 0 && BitOperations.PopCount(row) <= Brimlo.ShapeSize)
            {
                keys |= row & (0UL - row);
            }
        }

        return keys;
    }

    /// <summary>
    /// The origins from which a shape of these cells covers at least one of <paramref name="cells"/>:
    /// cell q is covered from origin q - o for each cell offset o. Exact for the origins that keep the
    /// shape on the board, which are the only ones searched.
    /// </summary>
    private static ulong Touching(ulong bits, ulong cells)
    {
        if (cells == ulong.MaxValue)
        {
            return ulong.MaxValue;
        }

        ulong origins = 0;
        for (ulong rest = bits; rest != 0; rest &= rest - 1)
        {
            origins |= cells >> BitOperations.TrailingZeroCount(rest);
        }

        return origins;
    }
}
