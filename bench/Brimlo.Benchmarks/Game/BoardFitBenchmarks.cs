using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Engine.Hosting;
using Quv.Game;
using Quv.Game.Tests;
using Rules = Quv.Game.Brimlo;

namespace Brimlo.Benchmarks.Game;

/// <summary>
/// The rules' fit tests on the live board, each beside its floor in the same run: the fit of one shape
/// at one cell against a single AND of a 64-bit board with a shape mask shifted to that cell, and the
/// loss test (does any tray shape fit anywhere) against a hand-written shift-and over every origin of
/// the 64-bit board. The boards are where a seeded greedy game stands after 40 moves (a fit found
/// partway) and where it is lost (nothing fits, every origin tried).
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class BoardFitBenchmarks
{
    private HeadlessHost? _host;
    private BlockShapeData? _shape;
    private int _x;
    private int _y;
    private ulong _board;
    private ulong _cellMask;
    private readonly ulong[] _trayBits = new ulong[3];
    private readonly int[] _trayLastX = new int[3];
    private readonly int[] _trayLastY = new int[3];
    private int _trayCount;

    [Params("after 40 moves", "lost")]
    public string Board { get; set; } = "lost";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        GreedyBot.Result _ = PlayTo(Board == "lost" ? int.MaxValue : 40);

        // The fit at one cell: the first tray shape at the first cell where it fits, else at (3, 3).
        List<BlockShapeData?> tray = Rules.SelectShapeList!;
        _shape = tray.Find(s => s is not null)!;
        (_x, _y) = (3, 3);
        for (int origin = 0; origin < 64; origin++)
        {
            if (Rules.CheckCanPut(_shape, origin / 8, origin % 8))
            {
                (_x, _y) = (origin / 8, origin % 8);
                break;
            }
        }

        // The floors' own copies: a plain 64-bit board and plain shape masks with their last origins.
        _board = 0;
        for (int x = 0; x < 8; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                if (Rules.Map.Slot[x, y].ColorIndex >= 0)
                {
                    _board |= 1UL << ((x * 8) + y);
                }
            }
        }

        _trayCount = 0;
        foreach (BlockShapeData? shape in tray)
        {
            if (shape is null)
            {
                continue;
            }

            ulong bits = 0;
            int maxI = 0;
            int maxJ = 0;
            for (int i = 0; i < 5; i++)
            {
                for (int j = 0; j < 5; j++)
                {
                    if (shape.ShapeMatrix[i, j] >= 0)
                    {
                        bits |= 1UL << ((i * 8) + j);
                        maxI = Math.Max(maxI, i);
                        maxJ = Math.Max(maxJ, j);
                    }
                }
            }

            _trayBits[_trayCount] = bits;
            _trayLastX[_trayCount] = 7 - maxI;
            _trayLastY[_trayCount] = 7 - maxJ;
            _trayCount++;
        }

        _cellMask = _trayBits[0] << ((_x * 8) + _y);
        if (FloorLoss() != Rules.CanGameContinue() || FloorFit() != Rules.CheckCanPut(_shape, _x, _y))
        {
            throw new InvalidOperationException("the floors disagree with the rules");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [BenchmarkCategory("fit at one cell"), Benchmark(Description = "rules: CheckCanPut(shape, x, y)")]
    public bool Fit() => Rules.CheckCanPut(_shape!, _x, _y);

    [BenchmarkCategory("fit at one cell"), Benchmark(Baseline = true, Description = "floor: one AND of a 64-bit board")]
    public bool FloorFit() => (_board & _cellMask) == 0;

    [BenchmarkCategory("loss test"), Benchmark(Description = "rules: CanGameContinue()")]
    public bool Loss() => Rules.CanGameContinue();

    [BenchmarkCategory("loss test"), Benchmark(Baseline = true, Description = "floor: shift-and over every origin")]
    public bool FloorLoss()
    {
        ulong board = _board;
        for (int s = 0; s < _trayCount; s++)
        {
            ulong bits = _trayBits[s];
            int lastX = _trayLastX[s];
            int lastY = _trayLastY[s];
            for (int px = 0; px <= lastX; px++)
            {
                for (int py = 0; py <= lastY; py++)
                {
                    if ((board & (bits << ((px * 8) + py))) == 0)
                    {
                        return true;
                    }
                }
            }
        }

        return _trayCount == 0;
    }

    /// <summary>A seeded classic game of the greedy bot up to <paramref name="moves"/> moves or its loss, the tray full.</summary>
    private static GreedyBot.Result PlayTo(int moves)
    {
        Rules.CurrentMapIndex = -1;
        Rules.CurrentMapConfig = MapSetting.Ins!.ClassicMap;
        GreedyBot.Result result = GreedyBot.Play(Rules.CurrentMapConfig, -1, 3, moves);
        GreedyBot.Refill();
        return result;
    }
}
