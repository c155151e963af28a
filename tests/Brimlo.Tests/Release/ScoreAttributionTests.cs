/*
 * Checks which score thresholds are sent to the attribution service when the score changes. The
 * constructor installs a recorder, a test sets the threshold list before starting a game, and
 * Reported reads back the score values sent.
 */
using System;
using System.Linq;
using Quv.Game;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The attribution thresholds reported at every score change.</summary>
public sealed class ScoreAttributionTests : GameTestBase
{
    private readonly RecordingAttribution _attribution = new();

    public ScoreAttributionTests() => SdkServices.Attribution = _attribution;

    [Fact]
    public void EveryReachedThresholdGoesOut_LastFirst_AtEveryScoreChange()
    {
        SDKSetting.Ins!.ActiveScoreList = [100, 500];
        NewClassicGame();

        Brimlo.AddScore(50);
        Assert.Empty(_attribution.Events);

        // The total is now 600, past both thresholds, and they go out from the end of the list to
        // its start.
        Brimlo.AddScore(550);
        Assert.Equal(["500", "100"], Reported());

        _attribution.Events.Clear();
        // Going from 600 to 601 crosses nothing new, yet both are sent again: reached thresholds
        // are not remembered.
        Brimlo.AddScore(1);
        Assert.Equal(["500", "100"], Reported());
        Assert.All(_attribution.Events, e => Assert.Equal("af_gaming_score", e.Name));
    }

    [Fact]
    public void NoThresholdsSendNothing()
    {
        SDKSetting.Ins!.ActiveScoreList = Array.Empty<int>();
        NewClassicGame();
        Brimlo.AddScore(10_000);
        Assert.DoesNotContain(_attribution.Events, e => e.Name == "af_gaming_score");
    }

    private string[] Reported() =>
        _attribution.Events.Where(e => e.Name == "af_gaming_score").Select(e => e.Parameters!["af_game_score"]).ToArray();
}
