using System;
using System.Collections.Generic;
using System.Numerics;
using Quv.Extension;

namespace Quv.Game.Tests;

/// <summary>
/// A headless greedy player over the real rules and generator: each move it places the tray shape and
/// origin that clears the most lines, and among equals the one that leaves the board most open (most
/// empty cells, fewest enclosed single holes). After every placement the tray is topped up to three by
/// the generator; the game ends when nothing fits (lost) or the adventure target is reached (won).
/// Its steady path allocates nothing: it reads the board's live masks, keeps its line result and
/// refill list, and gives placed shapes back to the generator.
/// </summary>
public static class GreedyBot
{
    private static readonly BlockMatchData Match = new();
    private static readonly List<BlockShapeData> Fresh = new(3);

    /// <summary>The end of one game.</summary>
    public readonly record struct Result(bool Won, int Moves, int Score);

    /// <summary>Plays one game on <paramref name="config"/> (level index -1 for classic) with the generators seeded.</summary>
    public static Result Play(BlockMapConfig config, int levelIndex, int seed, int moveLimit = 2000)
    {
        IListExtension.Rand = new Random(seed);
        ListExtension.Rand = new Random(seed ^ 0x5bd1e995);
        Brimlo.CurrentMapIndex = levelIndex;
        Brimlo.CurrentMapConfig = config;
        Brimlo.NewGame();
        Brimlo.SelectShapeList ??= new List<BlockShapeData?> { null, null, null };
        Refill();
        for (int move = 0; move < moveLimit; move++)
        {
            if (!Brimlo.CanGameContinue())
            {
                return new Result(false, Brimlo.Step.Step, Brimlo.Step.Score);
            }

            if (!PlayBestMove())
            {
                return new Result(false, Brimlo.Step.Step, Brimlo.Step.Score);
            }

            Refill();
            if (!Brimlo.CanGameContinue())
            {
                return new Result(false, Brimlo.Step.Step, Brimlo.Step.Score);
            }

            if (Brimlo.CheckGameComplete())
            {
                return new Result(true, Brimlo.Step.Step, Brimlo.Step.Score);
            }
        }

        return new Result(false, Brimlo.Step.Step, Brimlo.Step.Score);
    }

    /// <summary>Plays <paramref name="moves"/> moves of classic games end to end, a new game starting whenever one is lost; answers the games played.</summary>
    public static int PlayMoves(BlockMapConfig classic, int seed, int moves)
    {
        int games = 0;
        int played = 0;
        while (played < moves)
        {
            if (games > 0)
            {
                // The last game's tray is the bot's own and done with: its records serve the next game.
                foreach (BlockShapeData? shape in Brimlo.SelectShapeList!)
                {
                    BrimloShapeLogic.Recycle(shape);
                }
            }

            games++;
            Result result = Play(classic, -1, seed + games, moves - played);
            played += Math.Max(1, result.Moves);
        }

        return games;
    }

    /// <summary>Tops the tray up to three shapes from the generator.</summary>
    public static void Refill()
    {
        List<BlockShapeData?> tray = Brimlo.SelectShapeList!;
        int missing = 0;
        foreach (BlockShapeData? shape in tray)
        {
            if (shape is null)
            {
                missing++;
            }
        }

        if (missing == 0)
        {
            return;
        }

        List<BlockShapeData> fresh = Fresh;
        Brimlo.FillSelectBlockList(missing, fresh);
        int next = 0;
        for (int i = 0; i < tray.Count && next < fresh.Count; i++)
        {
            if (tray[i] is null)
            {
                tray[i] = fresh[next++];
            }
        }
    }

    /// <summary>Finds and plays the best placement; false when no tray shape fits.</summary>
    public static bool PlayBestMove()
    {
        if (Choose() is not { } move)
        {
            return false;
        }

        Place(move.Slot, move.X, move.Y);
        return true;
    }

    /// <summary>The best placement of the current tray on the current board (tray place, origin cell), none when no shape fits.</summary>
    public static (int Slot, int X, int Y)? Choose()
    {
        List<BlockShapeData?> tray = Brimlo.SelectShapeList!;
        ulong occupied = Brimlo.Map.Occupied;
        int bestSlot = -1, bestX = 0, bestY = 0, bestLines = -1, bestOpen = int.MinValue;
        for (int slot = 0; slot < tray.Count; slot++)
        {
            BlockShapeData? shape = tray[slot];
            if (shape is null)
            {
                continue;
            }

            // The origins where it fits, in origin order (x outer, y inner: the bit order).
            ShapeMask mask = shape.MaskInfo;
            for (ulong origins = mask.FitOrigins(occupied); origins != 0; origins &= origins - 1)
            {
                int origin = BitOperations.TrailingZeroCount(origins);
                ulong after = occupied | mask.CoveredAt(origin);
                ulong cleared = BoardMask.CompleteLines(after, out int lines);
                int open = Openness(after & ~cleared);
                if (lines > bestLines || (lines == bestLines && open > bestOpen))
                {
                    (bestSlot, bestX, bestY, bestLines, bestOpen) = (slot, origin / Brimlo.MapSize, origin % Brimlo.MapSize, lines, open);
                }
            }
        }

        return bestSlot < 0 ? null : (bestSlot, bestX, bestY);
    }

    /// <summary>Resolves a move as the board does: cells take the shape, points per cell, lines clear with their collectibles, combo and clear score.</summary>
    public static void Place(int slot, int x, int y)
    {
        BlockShapeData shape = Brimlo.SelectShapeList![slot]!;
        BlockSlotData[,] board = Brimlo.Map.Slot;
        for (int i = 0; i < Brimlo.ShapeSize; i++)
        {
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                if (shape.ShapeMatrix[i, j] >= 0)
                {
                    board[x + i, y + j].Copy(shape.Shape[i, j]);
                }
            }
        }

        Brimlo.CountPlacement(shape);
        Brimlo.SelectShapeList[slot] = null;
        BrimloShapeLogic.Recycle(shape);
        BlockMatchData match = Brimlo.GetMatch(Match);
        foreach (BlockSlotData cell in match.MatchBlockList)
        {
            if (cell.CollectionIndex >= 0)
            {
                Brimlo.GetCollection(cell.CollectionIndex, 1);
            }

            cell.Clear();
        }

        int clearScore = Brimlo.CountLines(match.LineCount);
        if (clearScore > 0)
        {
            Brimlo.AddScore(clearScore);
        }
    }

    /// <summary>Empty cells, less three for each empty cell walled in on all four sides.</summary>
    private static int Openness(ulong occupied)
    {
        ulong empty = ~occupied;
        const ulong notTop = ~BoardMask.Row0;
        const ulong notBottom = ~(BoardMask.Row0 << 7);
        ulong upFree = (empty & notBottom) << 1;   // cell y has an empty neighbour at y - 1
        ulong downFree = (empty & notTop) >> 1;    // ... at y + 1
        ulong leftFree = empty << 8;               // ... at x - 1
        ulong rightFree = empty >> 8;              // ... at x + 1
        ulong walled = empty & ~(upFree | downFree | leftFree | rightFree);
        return BitOperations.PopCount(empty) - (3 * BitOperations.PopCount(walled));
    }
}
