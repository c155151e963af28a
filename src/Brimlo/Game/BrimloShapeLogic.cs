using System;
using System.Collections.Generic;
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
/// </remarks>
public static class BrimloShapeLogic
{
    /// <summary>At most this many rule attempts per generation.</summary>
    public const int MaxAttempts = 101;

    /// <summary>The colours drawn for a tray, whatever the palette's size.</summary>
    public const int DrawnColorCount = 7;

    private static readonly List<int> DrawnColors = new() { 0, 1, 2, 3, 4, 5, 6 };

    public static Task<List<BlockShapeData>> GetSelectBlockListWithDifficultyScore(int difficultyLogicScore, int getCount)
    {
        try
        {
            BlockLogicScoreRankData row = ChooseRow(ChooseTable(), difficultyLogicScore);
            return Task.FromResult(Pick(row, getCount));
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
            return Task.FromResult(Pick(scoreRankLogicScoreData, getCount));
        }
        catch (Exception error)
        {
            return Task.FromException<List<BlockShapeData>>(error);
        }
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
    public static List<BlockShapeData> GetEnableShapeData() => Split(true);

    /// <summary>The catalogue entries that fit nowhere on the current board.</summary>
    public static List<BlockShapeData> GetDisableShapeData() => Split(false);

    /// <summary>The first catalogue entry reaching the most completed lines in a search of <paramref name="step"/> moves; empty when no placement completes one.</summary>
    public static List<BlockShapeData> GetMatchMaxLineShapeData(int step)
    {
        var result = new List<BlockShapeData>(1);
        int best = 0;
        SearchLines(BlockSetting.Ins!.ShapeDataList, result, ref best, BoardMask.Occupied(Brimlo.Map.Slot), 1, step);
        return result;
    }

    /// <summary>The first entry collecting the most marked cells; the line search's result when no placement collects any.</summary>
    public static List<BlockShapeData> GetMatchMaxCollectShapeData(int step)
    {
        var result = new List<BlockShapeData>(1);
        int best = 0;
        BlockSlotData[,] slots = Brimlo.Map.Slot;
        SearchCollect(BlockSetting.Ins!.ShapeDataList, result, ref best, BoardMask.Occupied(slots), Marks(slots), 1, step);
        return best > 0 ? result : GetMatchMaxLineShapeData(step);
    }

    /// <summary>The line search over an integer board (cells 0 or more are taken), from search depth <paramref name="step"/> to <paramref name="stepCount"/>.</summary>
    public static void SearchMatchMaxLineRecursion(List<BlockShapeData> shapeList, List<BlockShapeData> matchResult, ref int maxMatchLineCount, ref int[,] mapMatrix, int step, int stepCount)
        => SearchLines(shapeList, matchResult, ref maxMatchLineCount, BoardMask.OfMatrix(mapMatrix), step, stepCount);

    /// <summary>The collect search over integer boards (collection cells 0 or more are marked).</summary>
    public static void SearchMatchMaxCollectRecursion(List<BlockShapeData> shapeList, List<BlockShapeData> matchResult, ref int maxMatchCollectCount, ref int[,] mapMatrix, ref int[,] mapCollectMatrix, int step, int stepCount)
        => SearchCollect(shapeList, matchResult, ref maxMatchCollectCount, BoardMask.OfMatrix(mapMatrix), BoardMask.OfMatrix(mapCollectMatrix), step, stepCount);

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

        List<BlockLevelCollectData> open = Brimlo.Step.GetUnCanSpawnCollectionDataList();
        var cells = new List<BlockSlotData>(Brimlo.ShapeSize * Brimlo.ShapeSize);
        foreach (BlockShapeData shape in list)
        {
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

        list.RandSort();
        return list;
    }

    private static List<BlockShapeData> Pick(BlockLogicScoreRankData row, int getCount)
    {
        List<int> colors = GetRandColorIndex(3);
        List<BlockShapeData> fitting = GetEnableShapeData();
        List<BlockShapeData> blocked = GetDisableShapeData();
        var rules = new List<BlockLogicShapeData>(row.List);
        var picks = new List<BlockShapeData>(getCount);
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

        var result = new List<BlockShapeData>(picks.Count);
        for (int k = 0; k < picks.Count; k++)
        {
            BlockShapeData copy = picks[k].GetData();
            copy.ShapeIndex = k;
            copy.SetColor(colors[k % colors.Count]);
            result.Add(copy);
        }

        result.RandSort();
        return ProcessCollection(result);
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
            case BlockLogicShapeMode.MatchMaxCollect:
            {
                List<BlockShapeData> found = rule.Mode == BlockLogicShapeMode.MatchMaxLine ? GetMatchMaxLineShapeData(1) : GetMatchMaxCollectShapeData(1);
                BlockShapeData? lowest = null;
                foreach (BlockShapeData shape in found)
                {
                    if (lowest is null || shape.Rank < lowest.Rank)
                    {
                        lowest = shape;
                    }
                }

                return TakeOrDrop(lowest, fitting, rule, rules);
            }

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

    private static BlockShapeData? RandomOfRank(List<BlockShapeData> list, int rank)
    {
        int matching = 0;
        foreach (BlockShapeData shape in list)
        {
            if (shape.Rank == rank)
            {
                matching++;
            }
        }

        if (matching == 0)
        {
            return null;
        }

        // A uniform pick among the entries of that rank, drawn like the list pick over the filtered list.
        var ofRank = new List<BlockShapeData>(matching);
        foreach (BlockShapeData shape in list)
        {
            if (shape.Rank == rank)
            {
                ofRank.Add(shape);
            }
        }

        return ofRank.Random();
    }

    private static int SameCount(int configIndex, List<BlockShapeData> picks)
    {
        int same = 1;
        foreach (BlockShapeData pick in picks)
        {
            if (pick.ConfigIndex == configIndex)
            {
                same++;
            }
        }

        List<BlockShapeData?>? tray = Brimlo.Step.SelectShape;
        if (tray is not null)
        {
            foreach (BlockShapeData? shape in tray)
            {
                if (shape is not null && shape.ConfigIndex == configIndex)
                {
                    same++;
                }
            }
        }

        return same;
    }

    private static List<BlockShapeData> Split(bool fits)
    {
        List<BlockShapeData> catalogue = BlockSetting.Ins!.ShapeDataList;
        ulong occupied = BoardMask.Occupied(Brimlo.Map.Slot);
        var result = new List<BlockShapeData>(catalogue.Count);
        foreach (BlockShapeData entry in catalogue)
        {
            if (BoardMask.FitsAnywhere(occupied, entry.MaskInfo) == fits)
            {
                result.Add(entry);
            }
        }

        return result;
    }

    private static ulong Marks(BlockSlotData[,] slots)
    {
        ulong marks = 0;
        int bit = 0;
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++, bit++)
            {
                if (slots[x, y].CollectionIndex >= 0)
                {
                    marks |= 1UL << bit;
                }
            }
        }

        return marks;
    }

    private static void SearchLines(List<BlockShapeData> shapeList, List<BlockShapeData> result, ref int best, ulong occupied, int step, int stepCount)
    {
        foreach (BlockShapeData entry in shapeList)
        {
            ShapeMask shape = entry.MaskInfo;
            for (int px = 0; px < Brimlo.MapSize; px++)
            {
                for (int py = 0; py < Brimlo.MapSize; py++)
                {
                    if (!shape.FitsAt(occupied, px, py))
                    {
                        continue;
                    }

                    ulong after = occupied | shape.CoveredAt(px, py);
                    if (step < stepCount)
                    {
                        SearchLines(shapeList, result, ref best, after, step + 1, stepCount);
                        continue;
                    }

                    int lines = BoardMask.CountLines(after);
                    if (lines > 0 && lines > best)
                    {
                        best = lines;
                        result.Clear();
                        result.Add(entry);
                    }
                }
            }
        }
    }

    private static void SearchCollect(List<BlockShapeData> shapeList, List<BlockShapeData> result, ref int best, ulong occupied, ulong marks, int step, int stepCount)
    {
        foreach (BlockShapeData entry in shapeList)
        {
            ShapeMask shape = entry.MaskInfo;
            for (int px = 0; px < Brimlo.MapSize; px++)
            {
                for (int py = 0; py < Brimlo.MapSize; py++)
                {
                    if (!shape.FitsAt(occupied, px, py))
                    {
                        continue;
                    }

                    ulong after = occupied | shape.CoveredAt(px, py);
                    if (step < stepCount)
                    {
                        SearchCollect(shapeList, result, ref best, after, marks, step + 1, stepCount);
                        continue;
                    }

                    int collected = BoardMask.CountInLines(after, marks);
                    if (collected > 0 && collected > best)
                    {
                        best = collected;
                        result.Clear();
                        result.Add(entry);
                    }
                }
            }
        }
    }
}
