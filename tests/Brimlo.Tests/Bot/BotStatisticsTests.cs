/*
 * Runs GreedyBot over the configured maps with fixed seeds and checks how hard they turn out to
 * be. Classic games are judged by the median number of moves, adventure levels by whether one of
 * up to 100 differently seeded tries is won. Figures are written to the test output before each
 * assert, so a failure still shows them.
 */
using System;
using System.Collections.Generic;
using Xunit.Abstractions;

namespace Quv.Game.Tests;

/// <summary>The difficulty tables as the greedy bot meets them: classic games of a moderate length, every level winnable.</summary>
public sealed class BotStatisticsTests : GameTestBase
{
    private readonly ITestOutputHelper _output;

    public BotStatisticsTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void ClassicGames_LastAMedianOf60To150Moves_Over200SeededGames()
    {
        var moves = new List<int>();
        var scores = new List<int>();
        for (int seed = 1; seed <= 200; seed++)
        {
            GreedyBot.Result result = GreedyBot.Play(Maps.ClassicMap, -1, seed);
            moves.Add(result.Moves);
            scores.Add(result.Score);
        }

        moves.Sort();
        scores.Sort();
        // With 200 sorted values the middle pair is at indices 99 and 100. Integer division rounds
        // down, so 80 and 83 give 81. A different number of games needs different indices.
        int median = (moves[99] + moves[100]) / 2;
        _output.WriteLine("classic moves: median " + median + ", min " + moves[0] + ", max " + moves[^1] + "; score median " + ((scores[99] + scores[100]) / 2));
        Assert.InRange(median, 60, 150);
    }

    [Fact]
    public void EveryAdventureLevel_IsWonWithin100Tries()
    {
        for (int theme = 0; theme < Maps.ChapterList.Count; theme++)
        {
            List<BlockMapConfig> levels = Maps.ChapterList[theme].MapList;
            for (int level = 0; level < levels.Count; level++)
            {
                int tries = 0;
                bool won = false;
                while (!won && tries < 100)
                {
                    tries++;
                    // Theme 1, level index 2, try 3 gives seed 1203. Seeds stay distinct while a
                    // theme has at most ten levels and a level at most 100 tries.
                    won = GreedyBot.Play(levels[level], level, (theme * 1000) + (level * 100) + tries).Won;
                }

                _output.WriteLine("theme " + theme + " level " + (level + 1) + ": " + (won ? "won on try " + tries : "not won in 100 tries"));
                Assert.True(won, "theme " + theme + " level " + (level + 1) + " was not won in 100 tries");
            }
        }
    }
}
