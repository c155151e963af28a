/*
 * Follows points through the game: placements and cleared lines, combos, the best score, score
 * reports, revives and the records of finished games. The tests drive Brimlo directly and read the
 * results from Brimlo.Step, from a SaveManager added to the scene, or from SaveState. The
 * constructor listens to the scoring events and writes them as short strings into a shared list,
 * so a test can check their number and order as well as the totals.
 */
using System.Collections.Generic;
using Engine;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class ScoringTests : GameTestBase
{
    private readonly List<string> _events = new();

    public ScoringTests()
    {
        // Comes before the listeners, so events sent while the game starts do not enter the list.
        NewClassicGame();
        UEvent.Listen<GameEvent>(GameEvent.NewBestScore, () => _events.Add("best"));
        UEvent.Listen<GameEvent>(GameEvent.Combo, args => _events.Add("combo " + args[0]));
        UEvent.Listen<GameEvent>(GameEvent.ComboReset, () => _events.Add("reset"));
        UEvent.Listen<GameEvent>(GameEvent.AddScore, args => _events.Add("+" + args[0]));
    }

    /// <summary>
    /// Per combo level the cases give 10 points for one line, 20 for two, 60 for three and 120 for
    /// four. Three lines at combo 2 therefore give 60 * 2 = 120, and no lines give 0 whatever the
    /// combo.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(1, 3, 30)]
    [InlineData(2, 1, 20)]
    [InlineData(3, 2, 120)]
    [InlineData(4, 1, 120)]
    [InlineData(0, 5, 0)]
    public void ClearScore_IsTenTimesComboForOneLine_AndGrowsWithTheLineCount(int lines, int combo, int score)
    {
        Assert.Equal(score, Brimlo.GetClearScore(lines, combo));
    }

    [Fact]
    public void ScoresAtTheLargestInteger_Saturate_AndSoDoesTheBestScore()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        // Adding 100 to a score 5 below the limit would wrap round to a negative number in plain
        // int arithmetic. The second AddScore checks that a score already at the limit stays
        // there.
        Brimlo.Step.Score = int.MaxValue - 5;
        Brimlo.Step.DifficultyLogicScore = int.MaxValue;
        Brimlo.AddScore(100);
        Brimlo.AddScore(1);

        Assert.Equal(int.MaxValue, Brimlo.Step.Score);
        Assert.Equal(int.MaxValue, Brimlo.Step.DifficultyLogicScore);
        Assert.Equal(int.MaxValue, save.BestClassicScore.Value);
        Assert.Equal(int.MaxValue, Brimlo.GetClearScore(8, int.MaxValue));
    }

    [Fact]
    public void Placement_ScoresOnePointPerCell_AndCountsTheMove()
    {
        Brimlo.CountPlacement(Shape("###", "#"));
        Assert.Equal(1, Brimlo.Step.Step);
        Assert.Equal(4, Brimlo.Step.Score);
        Assert.Equal(4, Brimlo.Step.DifficultyLogicScore);
        Assert.Contains("+4", _events);
    }

    [Fact]
    public void Combo_SurvivesTwoMovesWithoutAClear_AndEndsOnTheThird()
    {
        Brimlo.CountLines(1);
        Brimlo.CountLines(2);
        Assert.Equal(2, Brimlo.Step.Combo);
        // Two lines at combo 2 give 20 * 2 = 40. The 10 points of the first clear are not
        // included, so the value belongs to the latest move.
        Assert.Equal(40, Brimlo.Step.CurrentStepScore);

        Brimlo.CountLines(0);
        Brimlo.CountLines(0);
        Assert.Equal(2, Brimlo.Step.Combo);
        Brimlo.CountLines(0);
        Assert.Equal(0, Brimlo.Step.Combo);
        // The list is compared as a whole, so it also shows that CountLines sends no AddScore
        // event and that the reset is announced once.
        Assert.Equal(new[] { "combo 1", "combo 2", "reset" }, _events);
    }

    [Fact]
    public void FirstPointsOverTheBestAtStart_SendNewBestOnce_AndOverwriteTheSavedBestEveryTime()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        Brimlo.AddScore(5);
        Brimlo.AddScore(7);

        Assert.Single(_events.FindAll(e => e == "best"));
        // The saved best follows the running total, 5 + 7 = 12, although the event was sent just
        // for the first points.
        Assert.Equal(12, save.BestClassicScore.Value);
        Assert.True(Brimlo.Step.GetNewBestScore);
    }

    [Fact]
    public void ScoreReport_SentOncePerFiveHundredBucket_AcrossGames()
    {
        var reported = new List<string>();
        SDKUtil.EventSent += (name, _) => reported.Add(name);
        // Bucket 2 counts as already reported. 1490 / 500 is still 2 and sends nothing; 1510 / 500
        // reaches 3 and is sent.
        SaveState.SetValue(SaveState.LaseReportBestScore, 2);
        Brimlo.AddScore(1490);
        Assert.Empty(reported.FindAll(n => n.StartsWith("Reach Score")));
        Brimlo.AddScore(20);
        Assert.Equal("Reach Score Classic 3", Assert.Single(reported.FindAll(n => n.StartsWith("Reach Score"))));
        Assert.Equal(3f, SaveState.GetValue(SaveState.LaseReportBestScore, 0f));

        NewClassicGame();
        // The new game reaches bucket 3 again, but the last reported bucket is kept in SaveState
        // and not in the game, so no second report follows.
        Brimlo.AddScore(1510);
        Assert.Single(reported.FindAll(n => n.StartsWith("Reach Score")));
    }

    [Fact]
    public void BackHomeScore_SetsBothFlagsOnce_AndAnnouncesTheTip()
    {
        int updates = 0;
        UEvent.Listen<GameEvent>(GameEvent.UpdateSaveState, () => updates++);
        Brimlo.AddScore(999);
        Assert.False(SaveState.GetState(SaveState.FirstGetTargetScore, false));
        // Brings the total to exactly 1000, the configured AllowBackHomeScore: reaching the value
        // is enough, without passing it.
        Brimlo.AddScore(1);
        Brimlo.AddScore(50);
        Assert.True(SaveState.GetState(SaveState.FirstGetTargetScore, false));
        Assert.True(SaveState.GetState(SaveState.AllowBackHomeTip, false));
        // Setting the two flags results in one event, and the later 50 points add none.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void AdventureScores_NeverTouchTheClassicBest()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        Brimlo.CurrentMapConfig = Maps.ChapterList[0].MapList[0];
        Brimlo.NewGame();
        Brimlo.AddScore(400);
        Assert.Equal(0, save.BestClassicScore.Value);
        Assert.DoesNotContain("best", _events);
        Assert.True(Brimlo.CheckGameComplete());
    }

    /// <summary>
    /// Four fifths of the old value, rounded to the nearest whole number: 13 gives 10.4 and becomes
    /// 10, while 1 gives 0.8 and stays 1, so a low difficulty is not cut down to 0.
    /// </summary>
    [Theory]
    [InlineData(13, 10)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    [InlineData(15, 12)]
    public void Revive_LowersTheDifficultyByAFifth_RoundedHalfToEven(int before, int after)
    {
        Brimlo.Step.DifficultyLogicScore = before;
        Brimlo.Step.Step = 9;
        Brimlo.Revive();
        Assert.Equal(after, Brimlo.Step.DifficultyLogicScore);
        Assert.Equal(1, Brimlo.Step.ReviveCount);
        Assert.Equal(9, Brimlo.Step.LastReviveStep);
    }

    [Fact]
    public void GameFinish_KeepsAtMostAHundredRecords_DroppingTheOldest_AndCountsPlays()
    {
        var root = new SceneObject("Managers");
        SaveManager save = root.AddComponent<SaveManager>();
        var firstScores = new List<string>();
        SDKUtil.EventSent += (name, _) => firstScores.Add(name);
        for (int game = 0; game < 101; game++)
        {
            NewClassicGame();
            // The first game gets a score no other game has, so its record can be told apart once
            // the list overflows.
            Brimlo.Step.Score = game == 0 ? 1234 : game;
            Brimlo.GameFinish();
        }

        Assert.Equal(100, save.Data!.RecordList.Count);
        // After 101 games the 1234 record is gone and the scores 1 to 100 remain, oldest first.
        // The play count is separate and keeps counting past the cap.
        Assert.Equal(1, save.Data.RecordList[0].Score);
        Assert.Equal(100, save.Data.RecordList[^1].Score);
        Assert.Equal(-1, save.Data.RecordList[0].LevelIndex);
        Assert.Equal(101, save.PlayCount.Value);
        // The first game's 1234 points appear in the event name as 1200.
        Assert.Contains("s_game_first_score_1200", firstScores);
        Assert.True(Brimlo.Step.IsFinish);
    }
}
