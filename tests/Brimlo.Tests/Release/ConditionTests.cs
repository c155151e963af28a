using System;
using System.Collections.Generic;
using Engine;
using Quv.Frame;
using Quv.Game;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The ad-offer conditions asked against the running rules model and the saved values.</summary>
public sealed class ConditionTests : GameTestBase
{
    private readonly SaveManager _save;

    /// <summary>
    /// The base constructor has finished by the time this runs, so its set-up is in place when the
    /// component is added.
    /// </summary>
    public ConditionTests() => _save = new SceneObject("Save").AddComponent<SaveManager>();

    /// <summary>
    /// In adventure the level index must reach the limit: index 4 against 5 fails, and 5 against 5
    /// passes. Classic passes with index -1, so the limit is not applied there.
    /// </summary>
    [Theory]
    [InlineData(true, -1, 5, true)]
    [InlineData(false, 4, 5, false)]
    [InlineData(false, 5, 5, true)]
    [InlineData(false, 9, 5, true)]
    [InlineData(false, 0, 0, true)]
    public void LevelLimit_PassesInClassic_AndInAdventureFromItsLevel(bool classic, int levelIndex, int limit, bool expected)
    {
        StartGame(classic, levelIndex);
        Assert.Equal(expected, new LevelLimitCondition { LevelLimit = limit }.Check());
    }

    [Fact]
    public void LevelLimit_FailsForAnUnknownMode()
    {
        StartGame(classic: true, -1);
        // Changed after the start so that a board exists; 7 is neither of the two modes StartGame
        // can produce, and the answer is no.
        Brimlo.Map.GameMode = (BlockGameMode)7;
        Assert.False(new LevelLimitCondition().Check());
    }

    /// <summary>
    /// Passes when finished is at least needed, so needing 0 passes even on a fresh save.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(3, 4, false)]
    [InlineData(0, 0, true)]
    public void PlayCount_NeedsThatManyFinishedGames(int finished, int needed, bool expected)
    {
        _save.PlayCount.Value = finished;
        Assert.Equal(expected, new PlayCountCondition { PlayCount = needed }.Check());
    }

    /// <summary>
    /// The count of revives must stay below the limit, so a limit of 1 fails after the first
    /// revive. A limit of 0 means no limit and not "none allowed".
    /// </summary>
    [Fact]
    public void ReviveLimit_PassesBeforeTheFirstReviveOnly_AndAlwaysWithoutALimit()
    {
        StartGame(classic: true, -1);
        var once = new ReviveLimitCondition { ReviveCountLimit = 1 };
        var none = new ReviveLimitCondition { ReviveCountLimit = 0 };
        Assert.True(once.Check());
        Brimlo.Revive();
        Assert.False(once.Check());
        Assert.True(none.Check());
        Brimlo.Revive();
        Assert.True(none.Check());
    }

    /// <summary>
    /// In classic the mode decides: half of a best of 1000 needs 500, so 499 fails, and a best of 0
    /// needs nothing. In adventure the target decides even when the mode is BestScorePercent: 200
    /// passes against a target of 200 although half the best would be 500.
    /// </summary>
    [Theory]
    [InlineData(true, ScoreConditionMode.BestScorePercent, 0, 0.5f, 1000, 499, false)]
    [InlineData(true, ScoreConditionMode.BestScorePercent, 0, 0.5f, 1000, 500, true)]
    [InlineData(true, ScoreConditionMode.BestScorePercent, 0, 0.5f, 0, 0, true)]
    [InlineData(true, ScoreConditionMode.TargetScore, 300, 0f, 1000, 299, false)]
    [InlineData(true, ScoreConditionMode.TargetScore, 300, 0f, 1000, 300, true)]
    [InlineData(true, ScoreConditionMode.TargetScore, 0, 0f, 1000, 0, true)]
    [InlineData(false, ScoreConditionMode.BestScorePercent, 200, 0.5f, 1000, 150, false)]
    [InlineData(false, ScoreConditionMode.BestScorePercent, 200, 0.5f, 1000, 200, true)]
    [InlineData(false, ScoreConditionMode.BestScorePercent, 0, 0.5f, 1000, 0, true)]
    public void Score_TestsTheTargetOrTheShareOfTheBest_ByTheSelectedBoardsMode(bool classic, ScoreConditionMode mode, int target, float percent, int best, int score, bool expected)
    {
        _save.BestClassicScore.Value = best;
        StartGame(classic, classic ? -1 : 2);
        // Written after StartGame, so that starting the game cannot replace it.
        Brimlo.Step.Score = score;
        Assert.Equal(expected, new ScoreCondition { Mode = mode, TargetScore = target, BestScorePercent = percent }.Check());
    }

    [Fact]
    public void AConditionList_PassesWhenEmpty_AndStopsAtTheFirstFailure()
    {
        StartGame(classic: true, -1);
        var asked = new List<int>();
        var list = new List<SDKCondition> { new Probe(asked, 0, true), new Probe(asked, 1, false), new Probe(asked, 2, true) };
        Assert.True(new List<SDKCondition>().Check());
        Assert.False(list.Check());
        // The third probe is missing from the list, which shows that the check ended at the first
        // failure.
        Assert.Equal(new[] { 0, 1 }, asked);
    }

    /// <summary>
    /// No game is started here. The condition lets the exception out instead of answering false, so
    /// callers must be ready for it.
    /// </summary>
    [Fact]
    public void WithoutAGame_AConditionThrows_ForItsCallerToReport()
    {
        Assert.ThrowsAny<Exception>(() => new ReviveLimitCondition().Check());
    }

    private static void StartGame(bool classic, int levelIndex)
    {
        if (classic)
        {
            NewClassicGame();
            return;
        }

        Brimlo.CurrentMapIndex = levelIndex;
        // An index past the end borrows the last map while CurrentMapIndex keeps the requested
        // number, so a high level can be tested with a short map list.
        Brimlo.CurrentMapConfig = Maps.MapList[Math.Min(levelIndex, Maps.MapList.Count - 1)];
        Brimlo.NewGame();
        // Guards the adventure rows: on a classic board the level limit would pass for the wrong
        // reason.
        Assert.Equal(BlockGameMode.Adventure, Brimlo.Map.GameMode);
    }

    /// <summary>
    /// Notes its id before answering, so the shared list gives both which conditions were asked and
    /// in what order.
    /// </summary>
    private sealed class Probe : SDKCondition
    {
        private readonly List<int> _asked;
        private readonly int _id;
        private readonly bool _answer;

        public Probe(List<int> asked, int id, bool answer)
        {
            _asked = asked;
            _id = id;
            _answer = answer;
        }

        public override bool Check()
        {
            _asked.Add(_id);
            return _answer;
        }
    }
}
