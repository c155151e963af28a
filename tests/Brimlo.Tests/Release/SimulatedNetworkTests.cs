/*
 * Drives the simulated ad network through real load, show and close cycles and checks its
 * notifications and its on-screen ad. Most tests build settings with Quick, start a network with
 * Start and wait with WaitFor. Listen turns each notification into text lines in _heard, which the
 * network's thread fills while the test thread reads. Two clocks are at work: WaitFor spends real
 * time with frames of zero length, while Host.Step with a frame length moves the ad countdowns and
 * the banner refresh.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using Engine;
using Quv.AD;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The desktop's simulated ad network: its worker-thread notifications, seeded draws, window drawing and timings.</summary>
public sealed class SimulatedNetworkTests : SdkTestBase
{
    /// <summary>
    /// Notification lines in the order heard. The queue is concurrent because handlers add to it on
    /// the network's thread while the test reads it.
    /// </summary>
    private readonly ConcurrentQueue<string> _heard = new();
    /// <summary>
    /// Ids of the threads the handlers ran on, one entry per notification, so duplicates are
    /// normal.
    /// </summary>
    private readonly ConcurrentBag<int> _threads = new();

    [Fact]
    public void Notifications_ComeFromTheNetworksOwnThread()
    {
        SimulatedAdNetwork sim = Start(Quick());
        sim.LoadRewardedAd("rv");
        WaitFor(() => _heard.Contains("Loaded rv"));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, _threads);
        Assert.Contains(sim.NotificationThreadId, _threads);
        Assert.True(sim.IsRewardedAdReady("rv"));
    }

    [Fact]
    public void TheSameSeed_GivesTheSameFillsNetworksAndRevenues()
    {
        SdkSimSetting setting = Quick();
        // Draws loads interstitials, so this is the fill rate that matters. At 0.5, twelve loads
        // should give both fills and failures, which the last two checks rely on.
        setting.InterstitialFillRate = 0.5f;
        List<string> first = Draws(setting);
        List<string> again = Draws(setting);
        // Each call to Draws builds a new network from this same object, so going from seed 7 to 8
        // is the only difference between the runs.
        setting.Seed++;
        List<string> other = Draws(setting);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains(first, d => d.StartsWith("Loaded", StringComparison.Ordinal));
        Assert.Contains(first, d => d.StartsWith("LoadFailed", StringComparison.Ordinal));
    }

    [Fact]
    public void ARewardedVideoClosedEarly_IsHiddenWithoutAReward_AfterItsCountDown()
    {
        SimulatedAdNetwork sim = Start(Quick());
        Shown(sim, "rv");
        SimulatedAdScreen screen = sim.Screen!;
        Assert.True(screen.IsFullScreenShowing);
        Assert.Equal("Ad: REWARDED rv via SimNet Test", screen.Title);
        Assert.Equal("Reward in 4 s", screen.Countdown);
        Assert.False(screen.IsCloseButtonShown);
        // The close button is not shown yet, so this press must be ignored and the ad must stay
        // up.
        screen.PressClose();
        Assert.True(screen.IsFullScreenShowing);

        // 11 frames of 0.1 s make 1.1 s, past the 1 s of CloseButtonSeconds but short of the 4 s
        // needed for the reward.
        Host.Step(11, 0.1f);
        Assert.True(screen.IsCloseButtonShown);
        screen.PressClose();
        Assert.False(screen.IsFullScreenShowing);
        WaitFor(() => _heard.Contains("Hidden rv"));
        Assert.DoesNotContain(_heard, h => h.StartsWith("Reward", StringComparison.Ordinal));
        // The prefixes leave out the separate "Paid" line with the amount. What remains must be
        // one display followed by one payment.
        Assert.Equal(new[] { "Displayed rv", "RevenuePaid rv" }, _heard.Where(h => h.StartsWith("Displayed", StringComparison.Ordinal) || h.StartsWith("RevenuePaid", StringComparison.Ordinal)));
        // Showing uses up the loaded ad, so the unit is not ready again without another load.
        Assert.False(sim.IsRewardedAdReady("rv"));
    }

    [Fact]
    public void ARewardedVideoWatchedToItsRewardTime_EarnsAValidReward_ThenHides()
    {
        SimulatedAdNetwork sim = Start(Quick());
        Shown(sim, "rv");
        // 41 frames of 0.1 s make 4.1 s, just past the 4 s of RewardSeconds.
        Host.Step(41, 0.1f);
        Assert.Equal("Reward earned", sim.Screen!.Countdown);
        sim.Screen.PressClose();
        WaitFor(() => _heard.Contains("Hidden rv"));
        List<string> order = _heard.ToList();
        Assert.True(order.IndexOf("Reward rv True") < order.IndexOf("Hidden rv"));
    }

    [Fact]
    public void AnInterstitial_ShowsItsCloseButtonAfterItsSeconds_AndASecondFullScreenAdFailsToDisplay()
    {
        SimulatedAdNetwork sim = Start(Quick());
        sim.LoadInterstitial("in");
        sim.LoadRewardedAd("rv");
        WaitFor(() => sim.IsInterstitialReady("in") && sim.IsRewardedAdReady("rv"));
        sim.ShowInterstitial("in");
        Assert.Equal("Close in 1 s", sim.Screen!.Countdown);
        // The interstitial is still up, so this ad must be refused even though it is loaded and
        // ready.
        sim.ShowRewardedAd("rv");
        WaitFor(() => _heard.Any(h => h.StartsWith("DisplayFailed rv", StringComparison.Ordinal)));
        Assert.Contains("DisplayFailed rv DisplayFailed another full-screen ad is showing", _heard);
        sim.ShowInterstitial("nothing-loaded");
        WaitFor(() => _heard.Any(h => h.StartsWith("DisplayFailed nothing-loaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBanner_IsAStripAtTheBottomCentre_PaidOncePerAd_AndRefreshedWhileRefreshIsOn()
    {
        SdkSimSetting setting = Quick();
        setting.BannerRefreshSeconds = 2f;
        SimulatedAdNetwork sim = Start(setting);
        sim.CreateBanner("bn", AdViewPosition.BottomCenter);
        sim.SetBannerBackgroundColor("bn", new Color(0f, 0f, 0f, 0f));
        sim.SetBannerExtraParameter("bn", "adaptive_banner", "true");
        Assert.Equal("true", sim.BannerExtraParameter("bn", "adaptive_banner"));
        sim.LoadBanner("bn");
        WaitFor(() => _heard.Contains("Loaded bn"));
        sim.ShowBanner("bn");
        // The second call shows the same loaded ad again and must not be paid again; the count
        // below stays at 1.
        sim.ShowBanner("bn");
        SimulatedAdScreen screen = sim.Screen!;
        Assert.True(screen.IsBannerShowing);
        Assert.StartsWith("Ad: BANNER bn via SimNet Test", screen.BannerLabel, StringComparison.Ordinal);
        Assert.Equal(new Rect(0f, 0f, 1080f, 50f), screen.BannerRect);
        WaitFor(() => _heard.Count(h => h == "RevenuePaid bn") == 1);

        // 2.5 s pass, longer than the 2 s refresh period, yet no new ad may load because auto
        // refresh has not been started.
        Host.Step(25, 0.1f);
        Assert.Equal(1, _heard.Count(h => h == "Loaded bn"));
        sim.StartBannerAutoRefresh("bn");
        // 2.1 s cover one refresh period, which brings the second load and, as the banner is
        // showing, the second payment.
        Host.Step(21, 0.1f);
        WaitFor(() => _heard.Count(h => h == "RevenuePaid bn") == 2);
        Assert.Equal(2, _heard.Count(h => h == "Loaded bn"));

        sim.HideBanner("bn");
        Assert.False(screen.IsBannerShowing);
    }

    [Fact]
    public void WithoutConsent_AdsAreNonPersonalised_AndPaidLess()
    {
        SimulatedAdNetwork personal = Start(Quick());
        personal.SetHasUserConsent(true);
        Shown(personal, "rv");
        Assert.Contains("Personalised ad", Texts(personal));
        double paid = Revenue();
        personal.Dispose();

        // Revenue reads the first "Paid" line, so the first network's amount must go before the
        // second network runs.
        _heard.Clear();
        SimulatedAdNetwork plain = Start(Quick());
        Assert.False(plain.HasUserConsent);
        Shown(plain, "rv");
        Assert.Contains("Non-personalised ad (no consent given)", Texts(plain));
        // Both networks start from seed 7 and so draw the same base revenue, which makes the
        // halves comparable: 0.02 with consent would be 0.01 without.
        Assert.Equal(paid * 0.5, Revenue(), 9);
    }

    [Fact]
    public void Offline_EveryLoadFailsWithANetworkError_AndBeforeStartUpWithAnUnspecifiedOne()
    {
        SdkSimSetting setting = Quick();
        setting.Offline = true;
        // Built by hand because Start would initialise the network, and the first load has to come
        // before that.
        var sim = new SimulatedAdNetwork(setting);
        SdkServices.Mediation = sim;
        Listen(sim);
        sim.LoadInterstitial("early");
        WaitFor(() => _heard.Any(h => h.StartsWith("LoadFailed early", StringComparison.Ordinal)));
        // The network is offline here too, but not having started takes precedence over the
        // network error.
        Assert.Contains("LoadFailed early Unspecified", _heard.First(h => h.StartsWith("LoadFailed early", StringComparison.Ordinal)), StringComparison.Ordinal);
        sim.Initialize();
        WaitFor(() => sim.IsInitialized);
        sim.LoadInterstitial("in");
        WaitFor(() => _heard.Any(h => h.StartsWith("LoadFailed in NetworkError", StringComparison.Ordinal)));
    }

    [Fact]
    public void BadSettingValues_AreLoggedWithTheirFileAndField_AndMadeSafe()
    {
        SdkSimSetting setting = Quick();
        setting.RewardedFillRate = 2f;
        setting.RewardedLoadDelay = -1f;
        setting.LoadErrorNames = new List<string> { "Gone" };
        setting.RewardedFillRate = 2f;
        SimulatedAdNetwork sim = Start(setting);
        Assert.Contains(Logged, m => m.Text.Contains("Setting/SdkSimSetting: RewardedFillRate is 2"));
        Assert.Contains(Logged, m => m.Text.Contains("Setting/SdkSimSetting: RewardedLoadDelay is -1"));
        Assert.Contains(Logged, m => m.Text.Contains("LoadErrorNames holds \"Gone\""));
        // Despite the rejected values the network must still work: the load has to finish and
        // fill.
        sim.LoadRewardedAd("rv");
        WaitFor(() => _heard.Contains("Loaded rv"));
    }

    [Fact]
    public void ThroughTheChannel_TheShippedDefaults_FillARewardedVideo()
    {
        SdkSimSetting setting = SdkSimSetting.Ins!;
        // Only the delays are cut to keep the test short; the shipped fill rate and the other
        // values stay in force.
        setting.StartDelay = 0f;
        setting.RewardedLoadDelay = 0f;
        SdkServices.Mediation = new SimulatedAdNetwork(setting);
        ADManager.Init();
        // The test never asks for a load itself: the channel does so once it is initialised, while
        // WaitFor steps the frames.
        WaitFor(() => ADManager.Instance!.IsRewardedVideoReady());
        // Null means that the callback has not run yet, which keeps "no answer" apart from a
        // reported failure.
        bool? shown = null;
        ADManager.Instance!.ShowRewardedVideo("Revive", ok => shown = ok);
        WaitFor(() => shown is not null);
        Assert.True(shown);
        // The video is still up when the callback has answered true, so the answer tells of the
        // display and not of an earned reward.
        Assert.True(ADManager.Instance.IsRewardedVideoShowing());
    }

    /// <summary>
    /// Settings without delays, with certain fills and a single network name, so that only the seed
    /// affects the draws. The step counts in the tests depend on the 1 s close time and the 4 s
    /// reward time; change them together.
    /// </summary>
    private static SdkSimSetting Quick() => new()
    {
        Seed = 7,
        StartDelay = 0f,
        BannerLoadDelay = 0f,
        InterstitialLoadDelay = 0f,
        RewardedLoadDelay = 0f,
        BannerFillRate = 1f,
        InterstitialFillRate = 1f,
        RewardedFillRate = 1f,
        CloseButtonSeconds = 1f,
        RewardSeconds = 4f,
        NetworkNames = new List<string> { "SimNet Test" },
    };

    /// <summary>
    /// Listens before initialising so that no notification is missed, and returns only once the
    /// network is ready to take loads. It also takes the place of the recording fake in
    /// SdkServices.
    /// </summary>
    private SimulatedAdNetwork Start(SdkSimSetting setting)
    {
        var sim = new SimulatedAdNetwork(setting);
        SdkServices.Mediation = sim;
        Listen(sim);
        sim.Initialize();
        WaitFor(() => sim.IsInitialized);
        return sim;
    }

    private void Listen(SimulatedAdNetwork sim)
    {
        foreach (AdNotifications kind in new[] { sim.Banner, sim.Interstitial, sim.Rewarded })
        {
            // The detailed line is queued before the short one, so a test that has seen "Loaded
            // rv" can count on the details being there. The "R" format and the invariant culture
            // let the revenue be parsed back exactly.
            kind.Loaded += (unit, info) => Heard("Loaded " + unit + " " + info.NetworkName + " " + info.Revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture), "Loaded " + unit);
            kind.LoadFailed += (unit, error) => Heard("LoadFailed " + unit + " " + error);
            kind.Displayed += (unit, _) => Heard("Displayed " + unit);
            kind.DisplayFailed += (unit, error, _) => Heard("DisplayFailed " + unit + " " + error);
            kind.Hidden += (unit, _) => Heard("Hidden " + unit);
            kind.RewardReceived += (unit, reward, _) => Heard("Reward " + unit + " " + reward.IsValid());
            kind.RevenuePaid += (unit, info) => Heard("RevenuePaid " + unit, "Paid " + info.Revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Heard(params string[] lines)
    {
        // Handlers run on the thread that raises them, so this is the notifying thread. It is
        // noted before the lines are queued, so whoever sees a line also finds its thread.
        _threads.Add(Environment.CurrentManagedThreadId);
        foreach (string line in lines)
        {
            _heard.Enqueue(line);
        }
    }

    private double Revenue()
    {
        WaitFor(() => _heard.Any(h => h.StartsWith("Paid ", StringComparison.Ordinal)));
        // The range [5..] cuts off "Paid " and leaves the number alone.
        return double.Parse(_heard.First(h => h.StartsWith("Paid ", StringComparison.Ordinal))[5..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes a rewarded ad from load to display. The wait for readiness matters, since showing a
    /// unit with nothing loaded only gives a display failure.
    /// </summary>
    private void Shown(SimulatedAdNetwork sim, string unit)
    {
        sim.LoadRewardedAd(unit);
        WaitFor(() => sim.IsRewardedAdReady(unit));
        sim.ShowRewardedAd(unit);
        WaitFor(() => _heard.Contains("Displayed " + unit));
    }

    private static List<string> Texts(SimulatedAdNetwork sim) =>
        sim.Screen!.SceneObject.GetComponentsInChildren<Engine.UI.Text>(true).Select(t => t.Value).ToList();

    /// <summary>
    /// Records the outcome of twelve interstitial loads as text that two runs can be compared by,
    /// such as "Loaded u3 SimNet Test" followed by the revenue.
    /// </summary>
    private List<string> Draws(SdkSimSetting setting)
    {
        _heard.Clear();
        using var sim = new SimulatedAdNetwork(setting);
        Listen(sim);
        sim.Initialize();
        WaitFor(() => sim.IsInitialized);
        for (int i = 0; i < 12; i++)
        {
            sim.LoadInterstitial("u" + i);
            // Each load is answered before the next is asked for, which keeps the order fixed. The
            // space after the number stops "u1" from matching "u10" and skips the short "Loaded
            // u1" line.
            WaitFor(() => _heard.Count(h => h.StartsWith("Load", StringComparison.Ordinal) && h.Contains(" u" + i + " ", StringComparison.Ordinal)) > 0);
        }

        // The short "Loaded u3" has two words and is dropped; the detailed and the failed lines
        // have more and stay.
        return _heard.Where(h => h.StartsWith("Load", StringComparison.Ordinal) && h.Split(' ').Length > 2).ToList();
    }

    /// <summary>Steps frames, letting the network's thread run, until the condition holds (at most 5 s of real time).</summary>
    private void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "timed out waiting for the simulated network");
            Thread.Sleep(1);
            // A frame of zero seconds runs the main-thread work without moving the ad countdowns,
            // so waiting does not upset a test's timing.
            Host.Step(0f);
        }
    }
}
