using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Extension;
using Quv.Game;
using Quv.Game.Tests;
using Rules = Quv.Game.Brimlo;

namespace Brimlo.Benchmarks.Game;

/// <summary>
/// The block puzzle's hot paths: a refill of three shapes on a half-full collect board with a row of
/// rules that runs both best-move searches (the steady refill, whose placed shapes come back to the
/// generator as the bot gives them back, and the task form, which hands out new records), a fit test
/// of one shape over the whole board, and 200 moves of the greedy bot end to end (rules, generator
/// and line clears). The bot runs with the attribution SDK replaced by one that drops its events: the
/// desktop stand-in formats a JSON line for each and keeps up to 10,000 of them while it is not
/// started, which is the SDK's cost, not the rules'.
/// </summary>
[MemoryDiagnoser]
public class BlockRulesBenchmarks
{
    private static readonly string[] HalfFull =
    {
        "##.##.##",
        "#..##..#",
        "##.#.###",
        ".#.##.#.",
        "###..#.#",
        "#.##..##",
        ".##.#.#.",
        "##.###..",
    };

    private HeadlessHost? _host;
    private BlockLogicScoreRankData? _row;
    private BlockShapeData? _shape;
    private BlockMapConfig? _classic;
    private readonly List<BlockShapeData> _result = new(3);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        IListExtension.Rand = new Random(7);
        ListExtension.Rand = new Random(8);
        _classic = MapSetting.Ins!.ClassicMap;
        Quv.SDK.SdkServices.Attribution = new DroppedAttribution();

        var board = new BlockMapConfig
        {
            GameMode = BlockGameMode.Adventure,
            TargetMode = BlockTargetMode.Collect,
            TargetCollect = new List<BlockTargetCollectData> { new(0, 1_000_000) },
        };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                if (HalfFull[y][x] == '#')
                {
                    board.Slot[x, y].SetIndex(x % 7, (x + y) % 9 == 0 ? 0 : -1);
                }
            }
        }

        Rules.CurrentMapConfig = board;
        Rules.CurrentMapIndex = 0;
        Rules.NewGame();
        Rules.SelectShapeList = new List<BlockShapeData?> { null, null, null };
        _row = new BlockLogicScoreRankData
        {
            ExecuteMode = BlockLogicExecuteeMode.Sequence,
            List = new List<BlockLogicShapeData>
            {
                new() { Mode = BlockLogicShapeMode.MatchMaxLine, Weight = 10 },
                new() { Mode = BlockLogicShapeMode.MatchMaxCollect, Weight = 10 },
                new() { Mode = BlockLogicShapeMode.Available, Weight = 10 },
            },
        };

        // The L of four cells, which fits only in a few places of this board.
        _shape = BlockSetting.Ins!.ShapeDataDic[BlockSetting.Ins.ShapeList.FindIndex(s => s.ShapeDataList.Count == 4 && s.Count == 4)][0];
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "refill of 3 shapes, MatchMaxLine + MatchMaxCollect row, half-full board")]
    public int Refill()
    {
        BrimloShapeLogic.Fill(_row!, 3, _result);
        foreach (BlockShapeData shape in _result)
        {
            BrimloShapeLogic.Recycle(shape);
        }

        return _result.Count;
    }

    [Benchmark(Description = "the same refill, task form with new records")]
    public int RefillTask() => BrimloShapeLogic.GetSelectBlockListWithDifficultyRank(_row!, 3).Result.Count;

    [Benchmark(Description = "fit test of one shape over the whole board")]
    public bool FitAnywhere() => Rules.CheckCanPut(_shape!);

    [Benchmark(Description = "greedy bot: 200 classic moves end to end")]
    public int BotGame()
    {
        int games = GreedyBot.PlayMoves(_classic!, 11, 200);
        Rules.CurrentMapConfig = _classic!;
        return games;
    }

    /// <summary>An attribution SDK that drops every event.</summary>
    private sealed class DroppedAttribution : Quv.Analysis.IAttributionSdk
    {
        public bool IsInitialized => true;

        public void Initialize()
        {
        }

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
        {
        }
    }
}
