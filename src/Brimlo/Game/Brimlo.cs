using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Threading.Tasks;
using Engine;
using Quv.Data.Persistent;
using Quv.Events;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game;

/// <summary>
/// The rules of the block puzzle over the one game in progress: new games, the fit test, line
/// detection (also as a preview and on plain matrices for the generator), scoring, the continue and
/// completion tests, collecting, reviving, finishing and the hammer's moves. It draws and plays
/// nothing; the board view and the move resolution animate what it reports.
/// </summary>
/// <remarks>
/// Board coordinates are [x, y], x the column (0 left) and y the row (0 top). The fit and line tests
/// run on 64-bit board masks (bit x * 8 + y): the board keeps its masks live as its cells change, and
/// each shape has its masks per origin, so a test on the current board reads no cell. The
/// integer-matrix forms build the mask of their matrix first; every form gives the results of a
/// cell-by-cell scan.
/// </remarks>
public static class Brimlo
{
    public const int MapSize = 8;
    public const int ShapeSize = 5;

    /// <summary>-1 for classic; in adventure the 0-based level of the current chapter theme.</summary>
    public static int CurrentMapIndex = -1;
    public static BlockMapConfig CurrentMapConfig = null!;

    /// <summary>Holds exactly one step: the game in progress. Null until the first game or restore.</summary>
    public static List<BlockStepData> StepList = null!;
    public static int StepIndex;

    private static OperatingHolder _holders;

    private static readonly Dictionary<int, IReadOnlyDictionary<string, string>> ScoreThresholdParameters = new();

    /// <summary>
    /// A move, a clear, the start reveal, a prop, a tutorial transition or the end of a game is being
    /// resolved: the tray refuses drags. Set while any <see cref="OperatingHolder"/> holds it.
    /// </summary>
    public static bool IsOperating => _holders != OperatingHolder.None;

    /// <summary>The holders that keep the game busy now.</summary>
    public static OperatingHolder OperatingHolders => _holders;

    static Brimlo() => EngineReset.Register(ResetState);

    public static BlockStepData Step => StepList[StepIndex];

    /// <summary>Makes the game busy on behalf of <paramref name="holder"/> (holding twice is holding once).</summary>
    public static void Hold(OperatingHolder holder) => _holders |= holder;

    /// <summary>Ends <paramref name="holder"/>'s hold; the game stays busy while another holder holds it.</summary>
    public static void Release(OperatingHolder holder) => _holders &= ~holder;

    /// <summary>Frees the game of every holder: a new game being built.</summary>
    public static void ReleaseAll() => _holders = OperatingHolder.None;

    public static BlockMapData Map => Step.Map;

    public static List<BlockShapeData?>? SelectShapeList
    {
        get => Step.SelectShape;
        set => Step.SelectShape = value;
    }

    /// <summary>A new game on <see cref="CurrentMapConfig"/>: a fresh step with the board, the preset tray and reset counters.</summary>
    public static void NewGame()
    {
        var step = new BlockStepData();
        StepList = new List<BlockStepData> { step };
        StepIndex = 0;
        step.Map.Copy(CurrentMapConfig);
        step.CopySelectShape(CurrentMapConfig);
        step.GameStart();
    }

    public static int[,] GetCurrentMapMatrix()
    {
        var matrix = new int[MapSize, MapSize];
        BlockSlotData[,] slots = Map.Slot;
        for (int x = 0; x < MapSize; x++)
        {
            for (int y = 0; y < MapSize; y++)
            {
                matrix[x, y] = slots[x, y].ColorIndex;
            }
        }

        return matrix;
    }

    public static int[,] GetCurrentMapCollectionMatrix()
    {
        var matrix = new int[MapSize, MapSize];
        BlockSlotData[,] slots = Map.Slot;
        for (int x = 0; x < MapSize; x++)
        {
            for (int y = 0; y < MapSize; y++)
            {
                matrix[x, y] = slots[x, y].CollectionIndex;
            }
        }

        return matrix;
    }

    public static bool IsMapEmpty() => Map.Full == 0;

    public static bool IsMapFull() => Map.Full == ulong.MaxValue;

    public static float GetMapFillProgress() => System.Numerics.BitOperations.PopCount(Map.Full) * 0.015625f;

    /// <summary>Whether every filled shape cell lands on a free board cell (value below 0) with the matrix origin on (putX, putY).</summary>
    public static bool CheckCanPut(int[,] mapMatrix, int[,] shapeMatrix, int putX, int putY)
        => ShapeMask.FitsAt(ShapeMask.BitsOf(shapeMatrix), BoardMask.OfMatrix(mapMatrix), putX, putY);

    public static bool CheckCanPut(BlockShapeData shapeData, int x, int y)
        => shapeData.MaskInfo.FitsAt(Map.Occupied, x, y);

    /// <summary>Whether the shape fits at some origin.</summary>
    public static bool CheckCanPut(int[,] mapMatrix, int[,] shapeMatrix)
        => ShapeMask.FitOrigins(ShapeMask.BitsOf(shapeMatrix), BoardMask.OfMatrix(mapMatrix)) != 0;

    public static bool CheckCanPut(BlockShapeData shapeData) => shapeData.MaskInfo.FitsAnywhere(Map.Occupied);

    /// <summary>Sets every board cell under a filled shape cell to 1 (the generator's look-ahead).</summary>
    public static void Put(ref int[,] mapMatrix, int[,] shapeMatrix, int putX, int putY) => Paint(mapMatrix, shapeMatrix, putX, putY, 1);

    /// <summary>Undoes <see cref="Put"/>: the covered board cells become -1.</summary>
    public static void CancelPut(ref int[,] mapMatrix, int[,] shapeMatrix, int putX, int putY) => Paint(mapMatrix, shapeMatrix, putX, putY, -1);

    /// <summary>The complete lines of the current board: columns first, then rows.</summary>
    public static BlockMatchData GetMatch() => GetMatch(new BlockMatchData());

    /// <summary><see cref="GetMatch()"/> into a result that is emptied first and reused (its line objects too).</summary>
    public static BlockMatchData GetMatch(BlockMatchData result)
    {
        result.Reset();
        BlockMapData map = Map;
        ulong full = map.Full;
        if (BoardMask.FullColumns(full) == 0 && BoardMask.FullRows(full) == 0)
        {
            return result;
        }

        BlockSlotData[,] slots = map.Slot;
        for (int x = 0; x < MapSize; x++)
        {
            if ((full & BoardMask.Column(x)) == BoardMask.Column(x))
            {
                result.AddLine(Line(result.TakeLine(), slots, MatchDirection.Vertical, x, slots[x, 4]));
            }
        }

        for (int y = 0; y < MapSize; y++)
        {
            if ((full & BoardMask.Row(y)) == BoardMask.Row(y))
            {
                result.AddLine(Line(result.TakeLine(), slots, MatchDirection.Horizontal, y, slots[4, y]));
            }
        }

        return result;
    }

    /// <summary>
    /// The lines that would be complete with the shape put at (x, y), whether it fits or not. A line's
    /// centre is its last covered empty cell in scan order; its cells are the board cells as they are.
    /// </summary>
    public static BlockMatchData CheckMatch(BlockShapeData shapeData, int x, int y) => CheckMatch(shapeData, x, y, new BlockMatchData());

    /// <summary>
    /// <see cref="CheckMatch(BlockShapeData, int, int)"/> into a result that is emptied first and
    /// reused (its line objects too), so a drag can preview on every event without allocating.
    /// </summary>
    public static BlockMatchData CheckMatch(BlockShapeData shapeData, int x, int y, BlockMatchData result)
    {
        result.Reset();
        BlockMapData map = Map;
        BlockSlotData[,] slots = map.Slot;
        ulong board = map.Full;
        ulong added = shapeData.MaskInfo.CoveredAt(x, y) & ~board;
        ulong full = board | added;
        for (int column = 0; column < MapSize; column++)
        {
            ulong line = BoardMask.Column(column);
            if ((full & line) == line)
            {
                int centre = LastBit(added & line, 4 + (column * MapSize));
                result.AddLine(Line(result.TakeLine(), slots, MatchDirection.Vertical, column, slots[centre / MapSize, centre % MapSize]));
            }
        }

        for (int row = 0; row < MapSize; row++)
        {
            ulong line = BoardMask.Row(row);
            if ((full & line) == line)
            {
                int centre = LastBit(added & line, (4 * MapSize) + row);
                result.AddLine(Line(result.TakeLine(), slots, MatchDirection.Horizontal, row, slots[centre / MapSize, centre % MapSize]));
            }
        }

        return result;
    }

    /// <summary>The number of columns and rows of the integer matrix that the shape put at (x, y) would complete (cells 0 or more count as full).</summary>
    public static int CheckMatchLine(int[,] mapMatrix, int[,] shapeMatrix, int x, int y)
    {
        ulong full = BoardMask.OfMatrix(mapMatrix) | ShapeMask.Cover(ShapeMask.BitsOf(shapeMatrix), x, y);
        return BoardMask.CountLines(full);
    }

    /// <summary>The collectibles lying in those lines; one where a complete row crosses a complete column counts twice.</summary>
    public static int CheckMatchCollection(int[,] mapMatrix, int[,] mapCollectMatrix, int[,] shapeMatrix, int x, int y)
    {
        ulong full = BoardMask.OfMatrix(mapMatrix) | ShapeMask.Cover(ShapeMask.BitsOf(shapeMatrix), x, y);
        return BoardMask.CountInLines(full, BoardMask.OfMatrix(mapCollectMatrix));
    }

    /// <summary>
    /// Adds points with their side effects: the difficulty score, the classic best score and its
    /// event, the going-home flags, the once-per-500-points score report, and the AddScore event.
    /// </summary>
    public static void AddScore(int score)
    {
        BlockStepData step = Step;

        // Saturating: a score at the largest integer stays there instead of wrapping negative.
        step.Score = SaturatingAdd(step.Score, score);
        step.DifficultyLogicScore = SaturatingAdd(step.DifficultyLogicScore, score);
        GameState? state = GameManager.Ins?.State;
        if (Map.GameMode == BlockGameMode.Classic && !(state?.IsGuide ?? false))
        {
            if (step.Score > (state?.LastBestScore ?? 0))
            {
                if (!step.GetNewBestScore)
                {
                    step.GetNewBestScore = true;
                    UEvent.Dispatch(GameEvent.NewBestScore);
                }

                SaveManager? save = SaveManager.Ins;
                if (save is not null)
                {
                    save.BestClassicScore.Value = step.Score;
                }
            }

            int backHome = GameSetting.Ins?.AllowBackHomeScore ?? int.MaxValue;
            if (step.Score >= backHome && !SaveState.GetState(SaveState.FirstGetTargetScore, false))
            {
                SaveState.SetState(SaveState.FirstGetTargetScore, true);
                if (!SaveState.GetState(SaveState.AllowBackHomeTip, false))
                {
                    SaveState.SetState(SaveState.AllowBackHomeTip, true);
                    UEvent.Dispatch(GameEvent.UpdateSaveState);
                }
            }

            if (step.Score > step.LaseReportBestScore)
            {
                int bucket = step.Score / 500;
                if (SaveState.GetValue(SaveState.LaseReportBestScore, 0f) < bucket)
                {
                    SaveState.SetValue(SaveState.LaseReportBestScore, bucket);
                    SDKUtil.EventScore("Reach Score", Map.GameMode, bucket, false);
                }
            }
        }

        ReportScoreThresholds(step.Score);
        UEvent.Dispatch(GameEvent.AddScore, EventArguments.Of(score));
    }

    /// <summary>
    /// Sends "af_gaming_score" for every attribution threshold the score has reached, last one first.
    /// It runs at every score change, so a reached threshold goes out again with each later change.
    /// </summary>
    private static void ReportScoreThresholds(int score)
    {
        int[]? thresholds = SDKSetting.Ins?.ActiveScoreList;
        if (thresholds is null)
        {
            return;
        }

        for (int i = thresholds.Length - 1; i >= 0; i--)
        {
            int threshold = thresholds[i];
            if (score >= threshold)
            {
                SdkServices.Attribution.TrackEvent("af_gaming_score", ThresholdParameters(threshold));
            }
        }
    }

    /// <summary>The parameters of "af_gaming_score" for one threshold, made once: the event goes out again at every score change.</summary>
    private static IReadOnlyDictionary<string, string> ThresholdParameters(int threshold)
    {
        if (!ScoreThresholdParameters.TryGetValue(threshold, out IReadOnlyDictionary<string, string>? parameters))
        {
            parameters = new ReadOnlyDictionary<string, string>(new Dictionary<string, string>(1, StringComparer.Ordinal)
            {
                ["af_game_score"] = threshold.ToString(CultureInfo.InvariantCulture),
            });
            ScoreThresholdParameters[threshold] = parameters;
        }

        return parameters;
    }

    /// <summary>The clear score of a move completing <paramref name="lines"/> lines at <paramref name="combo"/>: 10 x combo for one line, (10n - 10) x n x combo for more.</summary>
    public static int GetClearScore(int lines, int combo)
    {
        if (lines <= 0)
        {
            return 0;
        }

        long points = lines == 1 ? combo * 10L : ((10L * lines) - 10) * lines * combo;
        return (int)Math.Clamp(points, int.MinValue, int.MaxValue);
    }

    /// <summary><paramref name="value"/> + <paramref name="add"/>, held at the bounds of an integer instead of wrapping.</summary>
    public static int SaturatingAdd(int value, int add) => (int)Math.Clamp((long)value + add, int.MinValue, int.MaxValue);

    /// <summary>Counts a placed shape: one more move, a new clear score of 0, then one point per cell.</summary>
    public static void CountPlacement(BlockShapeData shape)
    {
        Step.Step++;
        Step.CurrentStepScore = 0;
        AddScore(shape.Count);
    }

    /// <summary>
    /// Counts the lines a move completed. With lines the combo grows and its clear score is set
    /// (added later with <see cref="AddScore"/>, once the clearing effects have run) and Combo is sent
    /// with the new combo; without, a combo survives two moves and breaks on the third (ComboReset).
    /// Answers the move's clear score.
    /// </summary>
    public static int CountLines(int lines)
    {
        BlockStepData step = Step;
        if (lines > 0)
        {
            step.NoComboStepCount = 0;
            step.Combo++;
            step.CurrentStepScore = GetClearScore(lines, step.Combo);
            UEvent.Dispatch(GameEvent.Combo, EventArguments.Of(step.Combo));
            return step.CurrentStepScore;
        }

        step.NoComboStepCount++;
        if (step.NoComboStepCount > 2 && step.Combo > 0)
        {
            UEvent.Dispatch(GameEvent.ComboReset);
            step.Combo = 0;
        }

        return 0;
    }

    /// <summary>True when some tray shape fits somewhere, or when all three tray slots are empty.</summary>
    public static bool CanGameContinue()
    {
        List<BlockShapeData?>? tray = SelectShapeList;
        int empty = 0;
        if (tray is not null)
        {
            ulong occupied = Map.Occupied;
            for (int k = 0; k < tray.Count; k++)
            {
                BlockShapeData? shape = tray[k];
                if (shape is null)
                {
                    empty++;
                    continue;
                }

                if (shape.MaskInfo.FitsAnywhere(occupied))
                {
                    return true;
                }
            }
        }

        return empty == 3;
    }

    /// <summary>Whether the adventure target is reached; never in classic.</summary>
    public static bool CheckGameComplete()
    {
        if (Map.GameMode != BlockGameMode.Adventure)
        {
            return false;
        }

        return Map.TargetMode switch
        {
            BlockTargetMode.Score => Step.Score >= Map.TargetScore,
            BlockTargetMode.Collect => CheckAllCollectionComplete(),
            _ => true,
        };
    }

    public static bool CheckAllCollectionComplete()
    {
        foreach (BlockLevelCollectData entry in Step.CollectDataList)
        {
            if (entry.CurrentCount < entry.TargetCount)
            {
                return false;
            }
        }

        return true;
    }

    public static void GetCollection(int collectionIndex, int count) => Step.GetCollectData(collectionIndex)?.Collect(count);

    public static bool CheckCollectionComplete(int collectionIndex) => Step.GetCollectData(collectionIndex)?.IsComplete ?? false;

    /// <summary>Counts a revive and makes the generator kinder: difficulty x 0.8 in single precision, rounded half to even.</summary>
    public static void Revive()
    {
        BlockStepData step = Step;
        step.ReviveCount++;
        step.LastReviveStep = step.Step;
        step.DifficultyLogicScore = (int)MathF.Round(step.DifficultyLogicScore * 0.8f, MidpointRounding.ToEven);
    }

    /// <summary>Ends the game: the mode's save is cleared, a record is kept (at most 100), the play is counted and the store flushed.</summary>
    public static void GameFinish()
    {
        Step.IsFinish = true;
        SaveSlotData.ClearSaveWithGameMode();
        var record = new GameRecordData();
        record.Init();
        SaveManager? save = SaveManager.Ins;
        SaveSlotData? data = save?.Data;
        if (data is not null)
        {
            data.RecordList.Add(record);
            if (data.RecordList.Count > SaveSlotData.MaxRecordCount)
            {
                data.RecordList.RemoveAt(0);
            }
        }

        if (save is not null)
        {
            save.PlayCount.Value++;
            if (save.PlayCount.Value == 1)
            {
                SDKUtil.Event("s_game_first_score_" + (Step.Score / 100 * 100).ToString(CultureInfo.InvariantCulture));
            }
        }

        SaveData.Save();
    }

    /// <summary>The hammer: every block falls to the bottom of its column, order kept; moves column by column, bottom block first.</summary>
    public static List<BlockMoveData> PropHarmer()
    {
        var moves = new List<BlockMoveData>();
        BlockSlotData[,] slots = Map.Slot;
        for (int x = 0; x < MapSize; x++)
        {
            int target = MapSize - 1;
            for (int y = MapSize - 1; y >= 0; y--)
            {
                if (slots[x, y].IsFull)
                {
                    if (y != target)
                    {
                        moves.Add(new BlockMoveData(new Vector2Int(x, y), new Vector2Int(x, target)));
                    }

                    target--;
                }
            }
        }

        return moves;
    }

    /// <summary>New tray shapes (1 to 3) from the generator, by the current difficulty score.</summary>
    public static Task<List<BlockShapeData>> GetSelectBlockList(int getCount)
        => BrimloShapeLogic.GetSelectBlockListWithDifficultyScore(Step.DifficultyLogicScore, getCount);

    /// <summary>
    /// <see cref="GetSelectBlockList"/> into <paramref name="result"/> (emptied first), without a task:
    /// a failure is thrown. With records given back to <see cref="BrimloShapeLogic.Recycle"/> a refill
    /// allocates nothing.
    /// </summary>
    internal static void FillSelectBlockList(int getCount, List<BlockShapeData> result)
        => BrimloShapeLogic.Fill(Step.DifficultyLogicScore, getCount, result);

    /// <summary>Forgets the game in progress and the game-wide switches (a new run, or between tests).</summary>
    internal static void ResetState()
    {
        CurrentMapIndex = -1;
        CurrentMapConfig = null!;
        StepList = null!;
        StepIndex = 0;
        _holders = OperatingHolder.None;
        SaveSlotData.LastSaveTime = -1f;
        GameEntity.GlobalScale = 1f;
    }

    private static BlockMatchLineData Line(BlockMatchLineData line, BlockSlotData[,] slots, MatchDirection direction, int index, BlockSlotData centre)
    {
        line.Direction = direction;
        line.CenterSlot = centre;
        for (int k = 0; k < MapSize; k++)
        {
            line.MatchBlockList.Add(direction == MatchDirection.Vertical ? slots[index, k] : slots[k, index]);
        }

        return line;
    }

    /// <summary>The highest set bit of <paramref name="bits"/> (the last cell in scan order), or <paramref name="none"/>.</summary>
    private static int LastBit(ulong bits, int none) => bits == 0 ? none : 63 - System.Numerics.BitOperations.LeadingZeroCount(bits);

    private static void Paint(int[,] mapMatrix, int[,] shapeMatrix, int putX, int putY, int value)
    {
        for (int i = 0; i < ShapeSize; i++)
        {
            for (int j = 0; j < ShapeSize; j++)
            {
                int x = putX + i;
                int y = putY + j;
                if (shapeMatrix[i, j] >= 0 && x >= 0 && x < MapSize && y >= 0 && y < MapSize)
                {
                    mapMatrix[x, y] = value;
                }
            }
        }
    }
}
