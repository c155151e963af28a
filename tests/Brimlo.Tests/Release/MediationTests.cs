/*
 * Drives ADMediation from both ends: the test calls the channel as the game would, then raises the
 * SDK's notifications through the recording fake. Most notifications are raised on a worker
 * thread, where they are only queued; Host.Step then runs a frame on the main thread and their
 * effects appear. Timed behavior is checked by stepping many frames of 0.1 seconds up to just
 * before and then past the deadline. Results are read from the fake's Calls, from the Events and
 * Logged lists, and from the stored preferences.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Analysis;
using Quv.Frame;
using Quv.Game;

namespace Quv.Release.Tests;

/// <summary>The mediation channel over the recording SDK: start-up, the per-kind state machines, the main-thread rule, the game's pause and the revenue reports.</summary>
public sealed class MediationTests : SdkTestBase
{
    /// <summary>
    /// These ids must match the units the channel is set up with. Logs and events name a source by
    /// kind, placement and number instead, so the unit held in Revive appears there as
    /// RewardedVideo_Revive_1.
    /// </summary>
    private const string Revive = "sim-rv-revive";
    private const string Reward = "sim-rv-reward";
    private const string Inter = "sim-inter-main-1";
    private const string Banner = "sim-banner-main";

    /// <summary>
    /// Start-up has two stages: Init only starts the SDK and hands over the consent, while
    /// placements and loads wait for the SDK's notification and then for the next frame.
    /// </summary>
    [Fact]
    public void StartUp_WaitsForTheSdk_ThenBuildsThePlacementsAndLoadsEveryUnit_OnTheMainThread()
    {
        ADManager.Init();
        var channel = (ADMediation)ADManager.Instance!;
        Assert.Equal(new[] { "Initialize", "SetHasUserConsent(False)" }, Ads.Calls);
        Assert.False(channel.IsInit);

        Ads.RaiseInitialized(onWorker: true);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Ads.LastRaiseThread);
        // The worker has already finished here, so a channel that handled the notification on the
        // raising thread would be initialized by now and fail this check.
        Assert.False(channel.IsInit);
        Host.Step();
        Assert.True(channel.IsInit);
        Assert.Contains("CreateBanner(" + Banner + ",BottomCenter)", Ads.Calls);
        Assert.Contains("SetBannerBackgroundColor(" + Banner + ",0)", Ads.Calls);
        Assert.Contains("SetBannerExtraParameter(" + Banner + ",adaptive_banner,true)", Ads.Calls);
        Assert.Equal(1, Ads.Count("LoadBanner("));
        Assert.Equal(2, Ads.Count("LoadInterstitial("));
        string[] storeUnits = { "sim-rv-unlock-avatar", "sim-rv-buy-avatar", "sim-rv-unlock-itemgroup", "sim-rv-buy-itemgroup" };
        // Compares the whole sequence, so a missing, repeated or reordered load fails: Revive and
        // Reward come first, then the four store units.
        Assert.Equal(new[] { Revive, Reward }.Concat(storeUnits).Select(unit => "LoadRewardedAd(" + unit + ")"), Ads.Calls.Where(c => c.StartsWith("LoadRewardedAd", StringComparison.Ordinal)));
        Assert.Contains(Events, e => e == "AD - RewardedVideo_Revive_1\tInit Success");
    }

    /// <summary>
    /// Covers both routes of the consent: a value set before start-up is passed on during it, and a
    /// later change reaches the running SDK directly, with no frame in between.
    /// </summary>
    [Fact]
    public void SavedConsent_IsHandedToTheSdk_AndChangesReachIt()
    {
        ADMediation.HasUserConsent = true;
        StartMediation();
        Assert.True(Ads.Consent);
        ADMediation.HasUserConsent = false;
        Assert.False(Ads.Consent);
        // The default of -1 tells a stored refusal, 0, from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(ADMediation.UserConsentKey, -1));
    }

    /// <summary>
    /// Loading starts with start-up, so the source still counts as loading after the worker has
    /// raised its notification; only the frame ends it. The handler records whether it ran on the
    /// main thread, and the single true also shows that it ran once.
    /// </summary>
    [Fact]
    public void WorkerNotifications_RunOnlyOnTheMainThread_InTheNextFrame()
    {
        ADMediation channel = StartMediation();
        ADSourceBase source = channel.RewardedVideoList[0].Sources[0];
        var threads = new List<bool>();
        channel.RewardedVideoList[0].Sources[0].LoadCompleted += (_, _) => threads.Add(MainThread.IsCurrent);
        Ads.Raise(true, () => Ads.Rewarded.RaiseLoaded(Revive, RecordingAdMediationSdk.Info(Revive)));
        Assert.True(source.IsLoading);
        Host.Step();
        Assert.False(source.IsLoading);
        Assert.Equal(new[] { true }, threads);
    }

    [Fact]
    public void RewardedVideo_FailedLoad_ReportsAndRetriesAfterFiveSeconds_ThenLoads()
    {
        ADMediation channel = StartMediation();
        var loads = new List<bool>();
        channel.OnRewardedVideoLoaded = loads.Add;
        Ads.Raise(true, () => Ads.Rewarded.RaiseLoadFailed(Revive, new AdError(AdErrorCode.NoFill, "nothing to serve")));
        Host.Step();
        Assert.Contains("s_ad_load_fail_RewardedVideo_Revive_1", Events);
        // The general event follows directly after the one that names the source, so both the
        // presence and the order of the pair are checked.
        Assert.Equal("s_ad_load_fail", Events[Events.IndexOf("s_ad_load_fail_RewardedVideo_Revive_1") + 1]);
        Assert.Contains(Logged, m => m.Text.Contains("RewardedVideo_Revive_1\tLoad Fail   NoFill nothing to serve"));

        // 48 frames of 0.1 seconds make 4.8 seconds, so only the start-up load is on record; 4
        // more make 5.2, past the five-second delay, and the retry appears.
        Host.Step(48, 0.1f);
        Assert.Equal(1, Ads.Calls.Count(c => c == "LoadRewardedAd(" + Revive + ")"));
        Host.Step(4, 0.1f);
        Assert.Equal(2, Ads.Calls.Count(c => c == "LoadRewardedAd(" + Revive + ")"));

        Ads.Raise(true, () => Ads.Rewarded.RaiseLoaded(Revive, RecordingAdMediationSdk.Info(Revive)));
        Host.Step();
        Assert.Contains("s_ad_load_success_RewardedVideo_Revive_1", Events);
        // The loaded notification alone isn't enough here: the channel also asks the SDK, which
        // answers from this set.
        Ads.ReadyUnits.Add(Revive);
        Assert.True(channel.IsRewardedVideoReady());
        Assert.Equal("AD - RewardedVideo_Revive_1\tReady\tTrue", Events[^1]);
        // Neither the failed nor the successful load of this single source calls
        // OnRewardedVideoLoaded.
        Assert.Empty(loads);

        // Asked every frame, the readiness is written once while it holds, and once more when it changes.
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.True(channel.IsRewardedVideoReady());
            Host.Step();
        }

        // Taking the unit out flips the SDK's answer without any notification. Asking twice
        // afterwards must still write the False line just once.
        Ads.ReadyUnits.Remove(Revive);
        Assert.False(channel.IsRewardedVideoReady());
        Assert.False(channel.IsRewardedVideoReady());
        Assert.Equal(1, Events.Count(e => e == "AD - RewardedVideo_Revive_1\tReady\tTrue"));
        Assert.Equal(1, Events.Count(e => e == "AD - RewardedVideo_Revive_1\tReady\tFalse"));
        Assert.Equal(1, Logged.Count(m => m.Text.Contains("RewardedVideo_Revive_1\tReady\tTrue")));
    }

    [Fact]
    public void AnSdkLogLine_ReachesTheConsoleOnce_AndStillGoesOutAsAnEvent()
    {
        Quv.SDK.SDKDebug.Log("AD", "a line of its own");
        Assert.Equal(1, Logged.Count(m => m.Text.Contains("a line of its own")));
        Assert.Contains("AD - a line of its own", Events);
    }

    /// <summary>
    /// Two separate answers are followed: the caller's callback gets true as soon as the ad is
    /// displayed, while the channel's OnRewardedVideoResult reports whether the reward was valid,
    /// once the ad is over.
    /// </summary>
    [Fact]
    public void RewardedVideo_ReportsSuccessOnDisplay_IgnoresASecondShow_AndReportsTheRewardOnlyToTheChannel()
    {
        ADMediation channel = StartMediation();
        LoadedRewarded(Revive);
        var answers = new List<bool>();
        var results = new List<bool>();
        channel.OnRewardedVideoResult = results.Add;
        channel.ShowRewardedVideo("Revive", answers.Add);
        // The inverted callback exposes any call to it: a refusal with false would add a second
        // true, and a success would add false. The single true expected below therefore proves
        // that it was never called.
        channel.ShowRewardedVideo("Revive", ok => answers.Add(!ok));
        Assert.Equal(1, Ads.Count("ShowRewardedAd(" + Revive + ")"));
        Assert.True(channel.IsRewardedVideoShowing());

        AdInfo info = RecordingAdMediationSdk.Info(Revive);
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayed(Revive, info));
        Host.Step();
        Assert.Equal(new[] { true }, answers);

        // An invalid reward must give false on the channel's result, although the caller was
        // already told true for the display.
        Ads.Raise(true, () => Ads.Rewarded.RaiseRewardReceived(Revive, new AdReward("coin", 1, valid: false), info));
        Ads.Raise(true, () => Ads.Rewarded.RaiseHidden(Revive, info));
        Host.Step();
        Assert.Equal(new[] { false }, results);
        Assert.Equal(new[] { true }, answers);
        Assert.False(channel.IsRewardedVideoShowing());
        // One load comes from start-up and the second from hiding the ad, which reloads at once,
        // without the five-second delay used after a failure.
        Assert.Equal(2, Ads.Count("LoadRewardedAd(" + Revive + ")"));
    }

    /// <summary>
    /// The failure is raised twice before the frame, so both copies are handled in the same step;
    /// the first answers the caller and the second must find nothing left to answer.
    /// </summary>
    [Fact]
    public void RewardedVideo_DisplayFailure_AnswersFalseOnce_AndReloadsAfterFiveSeconds()
    {
        ADMediation channel = StartMediation();
        LoadedRewarded(Revive);
        var answers = new List<bool>();
        channel.ShowRewardedVideo("Revive", answers.Add);
        AdInfo info = RecordingAdMediationSdk.Info(Revive);
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayFailed(Revive, new AdError(AdErrorCode.DisplayFailed, "broken"), info));
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayFailed(Revive, new AdError(AdErrorCode.DisplayFailed, "broken"), info));
        Host.Step();
        Assert.Equal(new[] { false }, answers);
        Assert.False(channel.IsRewardedVideoShowing());
        Assert.Contains(Logged, m => m.Text.Contains("RewardedVideo_Revive_1\tShow Fail   DisplayFailed broken"));
        Host.Step(48, 0.1f);
        // At 4.8 seconds the only load on record is still the one from start-up; the reload shows
        // up by 5.2 seconds.
        Assert.Equal(1, Ads.Count("LoadRewardedAd(" + Revive + ")"));
        Host.Step(4, 0.1f);
        Assert.Equal(2, Ads.Count("LoadRewardedAd(" + Revive + ")"));
    }

    /// <summary>
    /// A showing ad blocks further shows, so one that never reports back would block them for good
    /// without a time limit. The second half checks that each time limit belongs to its own show.
    /// </summary>
    [Fact]
    public void AShowWithoutAnyNotification_IsFreedByTheWatchdogAfter100Seconds_AndAnOldWatchdogNeverFreesALaterShow()
    {
        ADMediation channel = StartMediation();
        Ads.ReadyUnits.Add(Revive);
        channel.ShowRewardedVideo("Revive", null);
        // 995 frames make 99.5 seconds, so the show is still held and the next request is refused;
        // 10 more frames reach 100.5 and free it.
        Host.Step(995, 0.1f);
        channel.ShowRewardedVideo("Revive", null);
        Assert.Equal(1, Ads.Count("ShowRewardedAd("));
        Host.Step(10, 0.1f);
        Assert.False(channel.IsRewardedVideoShowing());

        AdInfo info = RecordingAdMediationSdk.Info(Revive);
        channel.ShowRewardedVideo("Revive", null);
        Ads.Raise(false, () => Ads.Rewarded.RaiseHidden(Revive, info));
        Host.Step();
        // 30 seconds pass between the hidden second show and the third one, which sets their time
        // limits apart.
        Host.Step(300, 0.1f);
        channel.ShowRewardedVideo("Revive", null);
        Assert.Equal(3, Ads.Count("ShowRewardedAd("));
        // 71 more seconds put the second show's limit at about 101 seconds, past due, while the
        // third show is only 71 seconds old and must stay.
        Host.Step(710, 0.1f);
        Assert.True(channel.IsRewardedVideoShowing());
        // Now the third show is itself about 101 seconds old, so its own limit frees it.
        Host.Step(300, 0.1f);
        Assert.False(channel.IsRewardedVideoShowing());
    }

    /// <summary>
    /// Unlike a rewarded video, an interstitial gives its caller no answer on display. Whichever of
    /// hidden or display failure comes first decides the answer, and a later one in the same frame
    /// is ignored; both orders are tried.
    /// </summary>
    [Fact]
    public void Interstitial_AnswersItsCallerOnlyWhenHidden_OrOnceWithFalseWhenItFailsToDisplay()
    {
        ADMediation channel = StartMediation();
        Ads.ReadyUnits.Add(Inter);
        var answers = new List<bool>();
        channel.ShowInterstitial("Main", answers.Add);
        AdInfo info = RecordingAdMediationSdk.Info(Inter, AdInfo.InterstitialFormat);
        Ads.Raise(true, () => Ads.Interstitial.RaiseDisplayed(Inter, info));
        Host.Step();
        Assert.Empty(answers);
        Ads.Raise(true, () => Ads.Interstitial.RaiseHidden(Inter, info));
        Ads.Raise(true, () => Ads.Interstitial.RaiseDisplayFailed(Inter, new AdError(AdErrorCode.DisplayFailed, "late"), info));
        Host.Step();
        Assert.Equal(new[] { true }, answers);

        var failed = new List<bool>();
        channel.ShowInterstitial("Main", failed.Add);
        Ads.Raise(true, () => Ads.Interstitial.RaiseDisplayFailed(Inter, new AdError(AdErrorCode.DisplayFailed, "broken"), info));
        Ads.Raise(true, () => Ads.Interstitial.RaiseHidden(Inter, info));
        Host.Step();
        Assert.Equal(new[] { false }, failed);
    }

    /// <summary>
    /// Sources of one kind receive the same SDK notifications, so each has to compare the unit id.
    /// If they didn't, loading Reward would also end the loading of Revive, and one paid impression
    /// would be reported by several sources.
    /// </summary>
    [Fact]
    public void EachSource_ActsOnlyOnItsOwnUnit_AndAnImpressionIsReportedOnce()
    {
        ADMediation channel = StartMediation();
        ADSourceBase revive = channel.RewardedVideosDic["Revive"].Sources[0];
        ADSourceBase reward = channel.RewardedVideosDic["Reward"].Sources[0];
        Ads.Raise(true, () => Ads.Rewarded.RaiseLoaded(Reward, RecordingAdMediationSdk.Info(Reward)));
        Host.Step();
        Assert.True(revive.IsLoading);
        Assert.False(reward.IsLoading);

        Ads.Raise(true, () => Ads.Rewarded.RaiseRevenuePaid(Reward, RecordingAdMediationSdk.Info(Reward, revenue: 0.002)));
        Ads.Raise(true, () => Ads.Banner.RaiseRevenuePaid(Banner, RecordingAdMediationSdk.Info(Banner, AdInfo.BannerFormat, revenue: 0.0005)));
        Host.Step();
        // Two impressions were paid, one rewarded and one banner, so two reports are expected in
        // each SDK.
        Assert.Equal(2, Mobile.Events.Count(e => e.Name == MobileAnalyticsNames.EventAdImpression));
        Assert.Equal(2, Product.Business.Count);
    }

    /// <summary>
    /// Each impression is reported at once, while its revenue is also added to a stored sum that is
    /// sent as a total only when it reaches a cent. Three payments of 0.004 give 0.004, 0.008 and
    /// then 0.012, which is sent and sets the sum back to zero.
    /// </summary>
    [Fact]
    public void Revenue_IsReportedWithItsParameters_AndAccumulatesBelowACent_OnTheMainThreadOnly()
    {
        StartMediation();
        for (int i = 0; i < 3; i++)
        {
            Ads.Raise(true, () => Ads.Rewarded.RaiseRevenuePaid(Revive, RecordingAdMediationSdk.Info(Revive, revenue: 0.004, network: "Net", placement: "Revive")));
            if (i == 0)
            {
                // The worker has finished but no frame has run, so a key found here would mean
                // that preferences were written off the main thread.
                Assert.False(Prefs.HasKey(ADMediation.RevenueCacheKey));
            }

            Host.Step();
            if (i < 2)
            {
                Assert.Equal(0.004f * (i + 1), Prefs.GetFloat(ADMediation.RevenueCacheKey, -1f), 5);
            }
        }

        Assert.Equal(0f, Prefs.GetFloat(ADMediation.RevenueCacheKey, -1f));
        var total = Assert.Single(Mobile.Events, e => e.Name == ADMediation.TotalRevenueEvent);
        Assert.Equal(0.012, total.Parameters[0].Real, 5);
        Assert.Equal("USD", total.Parameters[1].Text);
        Assert.Equal(0.012f, Assert.Single(Product.Designs, d => d.Name == ADMediation.TotalRevenueEvent).Value!.Value, 5);

        var impression = Mobile.Events.First(e => e.Name == MobileAnalyticsNames.EventAdImpression).Parameters;
        Assert.Equal(
            new[] { "ad_platform=Mediation", "ad_source=Net", "ad_format=REWARDED", "ad_unit_name=" + Revive, "value=0.004", "currency=USD" },
            impression.Select(p => p.ToString()));
        Assert.Equal(3, Mobile.Events.Count(e => e.Name == ADMediation.ImpressionRevenueEvent));
        // The amount is in whole cents, so 0.004 dollars, or 0.4 cents, is reported as 0.
        Assert.Equal(("USD", 0, "Revive", "Net", "REWARDED"), Product.Business[0]);
    }

    /// <summary>
    /// 0.025 and 0.015 dollars are 2.5 and 1.5 cents, and both become 2, the nearest even number.
    /// 3.49 cents is no half and simply goes down to 3.
    /// </summary>
    [Theory]
    [InlineData(0.025, 2)]
    [InlineData(0.015, 2)]
    [InlineData(0.0349, 3)]
    [InlineData(0.035, 4)]
    [InlineData(0.0, 0)]
    [InlineData(1.005, 100)]
    public void Revenue_InCents_RoundsHalvesToEven(double revenue, int cents) => Assert.Equal(cents, ADMediation.RevenueInCents(revenue));

    /// <summary>
    /// The second case has no game running: the phase stays Ready throughout, so hiding the ad must
    /// not start or resume anything.
    /// </summary>
    [Theory]
    [InlineData(GamePhaseType.Gaming, GamePhaseType.Pause, GamePhaseType.Gaming)]
    [InlineData(GamePhaseType.Ready, GamePhaseType.Ready, GamePhaseType.Ready)]
    public void AFullScreenAd_PausesAGameWhileDisplayed_AndResumesItWhenHidden(GamePhaseType before, GamePhaseType during, GamePhaseType after)
    {
        GameManager game = BootGame();
        if (before == GamePhaseType.Gaming)
        {
            NewClassicGame();
            game.Enter<GamePlay>();
        }

        ADMediation channel = StartMediation();
        Ads.ReadyUnits.Add(Inter);
        channel.ShowInterstitial("Main", null);
        AdInfo info = RecordingAdMediationSdk.Info(Inter, AdInfo.InterstitialFormat);
        Ads.Raise(true, () => Ads.Interstitial.RaiseDisplayed(Inter, info));
        Host.Step();
        Assert.Equal(during, game.GamePhase);
        Ads.Raise(true, () => Ads.Interstitial.RaiseHidden(Inter, info));
        Host.Step();
        Assert.Equal(after, game.GamePhase);
    }

    /// <summary>
    /// Follows one banner through a session: loaded outside a game, loaded again during one,
    /// covered by a rewarded video, closed, and at last expanded and collapsed, which pauses and
    /// resumes the game like a full-screen ad.
    /// </summary>
    [Fact]
    public void Banner_ShowsItselfWhenLoadedDuringAGame_OtherwiseWaits_AndFullScreenAdsPauseItsRefresh()
    {
        GameManager game = BootGame();
        ADMediation channel = StartMediation();
        AdInfo banner = RecordingAdMediationSdk.Info(Banner, AdInfo.BannerFormat);
        Ads.Raise(true, () => Ads.Banner.RaiseLoaded(Banner, banner));
        Host.Step();
        Assert.True(channel.IsBannerReady());
        Assert.Equal(0, Ads.Count("ShowBanner("));

        NewClassicGame();
        game.Enter<GamePlay>();
        // Loads again by hand, because the first loaded notification came before the game and
        // showed nothing; the banner shows itself only on a load that completes during play.
        channel.Banner!.Sources[0].Load(null);
        Ads.Raise(true, () => Ads.Banner.RaiseLoaded(Banner, banner));
        Host.Step();
        Assert.Equal(1, Ads.Count("ShowBanner("));
        Assert.Equal("StartBannerAutoRefresh(" + Banner + ")", Ads.Calls.Last(c => c.Contains("AutoRefresh", StringComparison.Ordinal)));

        Ads.ReadyUnits.Add(Revive);
        channel.ShowRewardedVideo("Revive", null);
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayed(Revive, RecordingAdMediationSdk.Info(Revive)));
        Host.Step();
        // Looks at the last refresh call only, since showing and hiding the video may add other
        // calls around it.
        Assert.Equal("StopBannerAutoRefresh(" + Banner + ")", Ads.Calls.Last(c => c.Contains("AutoRefresh", StringComparison.Ordinal)));
        Ads.Raise(true, () => Ads.Rewarded.RaiseHidden(Revive, RecordingAdMediationSdk.Info(Revive)));
        Host.Step();
        Assert.Equal("StartBannerAutoRefresh(" + Banner + ")", Ads.Calls.Last(c => c.Contains("AutoRefresh", StringComparison.Ordinal)));

        channel.CloseBanner();
        Assert.Equal("HideBanner(" + Banner + ")", Ads.Calls[^1]);
        Ads.Raise(true, () => Ads.Banner.RaiseExpanded(Banner, banner));
        Host.Step();
        Assert.Equal(GamePhaseType.Pause, game.GamePhase);
        Ads.Raise(true, () => Ads.Banner.RaiseCollapsed(Banner, banner));
        Host.Step();
        Assert.Equal(GamePhaseType.Gaming, game.GamePhase);
    }

    /// <summary>
    /// A new load takes readiness away at once, before the SDK has answered, and a failure leaves
    /// it that way and hides the banner until a retry succeeds.
    /// </summary>
    [Fact]
    public void ABannerWhoseLoadFails_IsClosedAndNotReady_AndLoadsAgainInFiveSeconds()
    {
        ADMediation channel = StartMediation();
        Ads.Raise(true, () => Ads.Banner.RaiseLoaded(Banner, RecordingAdMediationSdk.Info(Banner, AdInfo.BannerFormat)));
        Host.Step();
        Assert.True(channel.IsBannerReady());
        channel.Banner!.Sources[0].Load(null);
        Assert.False(channel.IsBannerReady());
        Ads.Raise(true, () => Ads.Banner.RaiseLoadFailed(Banner, new AdError(AdErrorCode.Timeout, "slow")));
        Host.Step();
        Assert.Equal("HideBanner(" + Banner + ")", Ads.Calls.Last(c => c.StartsWith("HideBanner", StringComparison.Ordinal) || c.StartsWith("ShowBanner", StringComparison.Ordinal)));
        Assert.False(channel.IsBannerReady());
        Assert.Contains(Logged, m => m.Text.Contains("Banner_Main_1\tLoad Fail   Timeout slow"));
        // Start-up and the test itself have already loaded the banner, so the retry is counted
        // from here: 52 frames make 5.2 seconds, enough for exactly one.
        int loads = Ads.Count("LoadBanner(");
        Host.Step(52, 0.1f);
        Assert.Equal(loads + 1, Ads.Count("LoadBanner("));
    }
}
