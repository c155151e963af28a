/*
 * Tests the static SDKUtil facade against recorded ad, analytics and platform services. Ad tests
 * first start mediation and load a unit, then call the facade, raise the ad network's callbacks
 * and step the host, because callbacks and time-outs are handled as frames pass. Simulated time is
 * the main input: step counts are chosen to land just before or just after a limit. Entity time,
 * the full-screen flag and the stamp of the last interstitial are state shared across calls, so
 * the tests check them on success, failure and refusal. The remaining tests cover events, the
 * advertising id and the store review.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Analysis;
using Quv.Frame;
using Quv.Game;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The SDK facade: start-up, the interstitial interval and readiness, the rewarded-video flow, events, the advertising id and the review flow.</summary>
public sealed class SdkFacadeTests : SdkTestBase
{
    /// <summary>
    /// Unit ids from the shipped ad settings. They differ from placement keys: the unit below is
    /// shown through the key "Revive".
    /// </summary>
    private const string Inter = "sim-inter-main-1";
    private const string Revive = "sim-rv-revive";

    /// <summary>
    /// Init brings up ads and attribution at once but leaves SDKManager unstarted. The opening
    /// event waits a frame and then reaches both analytics services.
    /// </summary>
    [Fact]
    public void Init_StartsTheServices_AndSendsAppOpenOnTheNextFrame()
    {
        SDKUtil.Init();
        Assert.NotNull(ADManager.Instance);
        Assert.True(Attribution.IsInitialized);
        Assert.False(SDKManager.IsStarted);
        Assert.Contains(Logged, m => m.Text.Contains("Analysis Init."));
        Assert.DoesNotContain("s_app_open", Events);
        Host.Step();
        Assert.Contains("s_app_open", Events);
        Assert.Contains(Product.Designs, d => d.Name == "s_app_open");
        Assert.Contains(Mobile.Events, e => e.Name == "s_app_open");
    }

    /// <summary>
    /// The stamp starts at -1, which explains the "less one": at 58 seconds the gap is about 59 and
    /// too short for an interval of 60, while at 59.5 it is over 60.
    /// </summary>
    [Theory]
    [InlineData(58f, false)]
    [InlineData(59.5f, true)]
    public void TheFirstInterstitial_IsAcceptedOnceRealTimePassesTheIntervalLessOne(float seconds, bool accepted)
    {
        ReadyInterstitial();
        Host.Step((int)(seconds * 2), 0.5f);
        bool? answer = null;
        SDKUtil.ShowInterstitial(ok => answer = ok);
        Assert.Equal(accepted, Ads.Count("ShowInterstitial(") == 1);
        // An accepted ad leaves the answer null, because the callback waits for the ad to finish.
        // A refusal answers false immediately.
        Assert.Equal(accepted ? null : false, answer);
        Assert.Equal(accepted ? Time.RealtimeSinceStartup : -1f, SDKUtil.LastShowInterTime);
    }

    /// <summary>
    /// The gap must exceed the interval: exactly 60 seconds is refused and 60.5 is accepted. A
    /// refusal leaves the first stamp in place.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(60.5f, true)]
    public void TwoInterstitials_NeedMoreThanTheIntervalBetweenThem(float gap, bool accepted)
    {
        ReadyInterstitial();
        // 124 steps of 0.5 make 62 seconds, enough for the first ad to be accepted.
        Host.Step(124, 0.5f);
        SDKUtil.ShowInterstitial();
        float first = SDKUtil.LastShowInterTime;
        Assert.Equal(1, Ads.Count("ShowInterstitial("));
        // Closes the first ad, so that the time gap alone decides about the second.
        Ads.Raise(true, () => Ads.Interstitial.RaiseHidden(Inter, RecordingAdMediationSdk.Info(Inter, AdInfo.InterstitialFormat)));
        Host.Step((int)(gap * 2), 0.5f);
        SDKUtil.ShowInterstitial();
        Assert.Equal(accepted ? 2 : 1, Ads.Count("ShowInterstitial("));
        Assert.Equal(accepted ? first + gap : first, SDKUtil.LastShowInterTime, 3);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void IdlePlay_ReportsTheHangAfterItsSeconds_AndAsksForAnInterstitialOutsideTheTutorial(bool tutorial, int interstitials)
    {
        GameManager game = BootGame();
        ReadyInterstitial();
        // 65 seconds pass before play starts, so the interstitial interval cannot be what blocks
        // the request in the tutorial case.
        Host.Step(130, 0.5f);
        game.Enter<GamePlay>();
        game.State!.IsGuide = tutorial;
        // 440 steps of 0.1 make 44 idle seconds, still too few. The next 15 bring it to 45.5,
        // where the hang is reported once, in the tutorial as well.
        Host.Step(440, 0.1f);
        Assert.DoesNotContain("s_game_hang", Events);
        Host.Step(15, 0.1f);
        Assert.Single(Events, e => e == "s_game_hang");
        Assert.Equal(interstitials, Ads.Count("ShowInterstitial("));
    }

    [Fact]
    public void AnInterstitialRefusedByItsConditions_AnswersFalse_AndLeavesTheStampAlone()
    {
        ReadyInterstitial(new SDKSetting
        {
            ClassicShowInterCondition = new List<SDKCondition> { new ReviveLimitCondition { ReviveCountLimit = 1 } },
        });
        // One revive uses up the limit of 1, so the condition now fails.
        Brimlo.Revive();
        // 70 seconds rule out the interval as the reason for the refusal, and the event checked at
        // the end shows that the ad itself was ready.
        Host.Step(140, 0.5f);
        var answers = new List<bool>();
        SDKUtil.ShowInterstitial(answers.Add);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(-1f, SDKUtil.LastShowInterTime);
        Assert.Contains(Events, e => e == "AD - Interstitial_Main_1\tReady\tTrue");
    }

    /// <summary>
    /// The two queries differ without a game: the interstitial one turns the problem into false and
    /// an error line, while the revive one lets the exception reach its caller.
    /// </summary>
    [Fact]
    public void ReadinessQueries_AnswerFalseAndLogWithoutAGame_ButTheReviveQueryThrows()
    {
        StartMediation();
        Assert.False(SDKUtil.IsInterstitialReady());
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.StartsWith("SDK Error \n", StringComparison.Ordinal));
        Assert.ThrowsAny<Exception>(() => SDKUtil.IsRewardVideoReadyWithCondition());
    }

    /// <summary>
    /// The key does not influence readiness, so a true answer does not prove that the named
    /// placement exists.
    /// </summary>
    [Fact]
    public void RewardedVideoReadiness_IsTheFirstPlacementsWhateverTheKey()
    {
        StartMediation();
        LoadedRewarded(Revive);
        Assert.True(SDKUtil.IsRewardVideoReady("Revive"));
        Assert.True(SDKUtil.IsRewardVideoReady("Anything"));
        NewClassicGame();
        // The conditional query reads the game and the save data, so both must exist. Its result
        // is compared with the condition itself, which keeps the test independent of the shipped
        // condition values.
        new SceneObject("Save").AddComponent<SaveManager>();
        Assert.True(SDKUtil.IsRewardVideoReadyWithCondition() == SDKSetting.Ins!.ClassicShowRvCondition.Check());
    }

    [Fact]
    public void ARewardedVideo_FreezesEntityTime_UntilItDisplays_ThenRewardsOnce()
    {
        GameManager game = BootGame();
        StartMediation();
        LoadedRewarded(Revive);
        var calls = new List<string>();
        // Drops the start-up events so that the exact lists below contain this flow's events
        // alone.
        Events.Clear();
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        // The same event is expected twice for one request, so removing either send breaks this
        // line.
        Assert.Equal(new[] { "s_ad_rv_show_Revive", "s_ad_rv_show_Revive" }, Events.Where(e => e.StartsWith("s_ad", StringComparison.Ordinal)));
        Assert.Equal(1, SaveManager.Ins!.ShowRvGuideInToday.Value);
        Assert.Equal(0f, GameEntity.GlobalScale);
        Assert.True(SDKUtil.IsFullScreenAdShowing);

        AdInfo info = RecordingAdMediationSdk.Info(Revive);
        // The reward hangs on the ad being displayed, not on its being closed. Entity time resumes
        // here too, while the full-screen flag stays set until the ad is hidden.
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayed(Revive, info));
        Host.Step();
        Assert.Equal(new[] { "success" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.Equal(new[] { "s_ad_call_back_success_Revive", "s_ad_call_back_success" }, Events.Where(e => e.StartsWith("s_ad_call", StringComparison.Ordinal)));
        Assert.True(SDKUtil.IsFullScreenAdShowing);

        Ads.Raise(true, () => Ads.Rewarded.RaiseHidden(Revive, info));
        Host.Step();
        Assert.False(SDKUtil.IsFullScreenAdShowing);
        // 6200 steps of 0.02 make 124 seconds, past the 120-second time-out, which must not add a
        // failure after the success.
        Host.Step(6200, 0.02f);
        Assert.Equal(new[] { "success" }, calls);
        Assert.Equal(GamePhaseType.Ready, game.GamePhase);
    }

    /// <summary>
    /// With nothing loaded the flow ends before it begins: no show event, no daily count and no
    /// freeze of entity time.
    /// </summary>
    [Fact]
    public void NoVideoReady_RunsOnlyNoAds()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        StartMediation();
        var calls = new List<string>();
        Events.Clear();
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "none" }, calls);
        Assert.DoesNotContain(Events, e => e.StartsWith("s_ad_rv", StringComparison.Ordinal));
        Assert.Equal(0, SaveManager.Ins!.ShowRvGuideInToday.Value);
        Assert.Equal(1f, GameEntity.GlobalScale);
    }

    /// <summary>
    /// The loaded first placement makes the readiness check pass for this key too, so the flow gets
    /// past the "none" branch and fails when the key has no placement. No ad call is made, and the
    /// frozen time is released.
    /// </summary>
    [Fact]
    public void AKeyWithoutAPlacement_FailsAtOnce_AndRestoresTime()
    {
        StartMediation();
        LoadedRewarded(Revive);
        var calls = new List<string>();
        SDKUtil.RewardVideo("NoSuchPlacement", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "fail" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.Contains("s_ad_call_back_fail_NoSuchPlacement", Events);
        Assert.Equal(0, Ads.Count("ShowRewardedAd("));
    }

    [Fact]
    public void AVideoWithoutAResultFor120RealSeconds_EndsAsFailed()
    {
        StartMediation();
        LoadedRewarded(Revive);
        var calls = new List<string>();
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), null);
        // The first 119 seconds stay inside the limit and entity time remains frozen; two more
        // make 121 and end the flow as failed.
        Host.Step(119, 1f);
        Assert.Empty(calls);
        Assert.Equal(0f, GameEntity.GlobalScale);
        Host.Step(2, 1f);
        Assert.Equal(new[] { "fail" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);

        // A result arriving after the time-out changes nothing.
        Ads.Raise(false, () => Ads.Rewarded.RaiseDisplayed(Revive, RecordingAdMediationSdk.Info(Revive)));
        Host.Step();
        Assert.Equal(new[] { "fail" }, calls);
    }

    [Fact]
    public void AnExceptionInTheFlow_RunsTheFailurePath_NeverTheSuccess()
    {
        // Takes the place of the ad manager directly, so mediation need not be started. The
        // exception is thrown after the channel has reported itself ready.
        ADManager.Instance = new ThrowingChannel();
        var calls = new List<string>();
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "fail" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.Contains(Logged, m => m.Text.StartsWith("SDK Error \n", StringComparison.Ordinal) && m.Text.Contains("network gone"));
    }

    /// <summary>
    /// The kind does not simply follow the runtime type. A boolean is sent as the text "True", and
    /// NaN, infinity and 1e50 go as text although they are doubles.
    /// </summary>
    [Theory]
    [InlineData(12, AnalyticsParameterKind.Real, "12")]
    [InlineData(2.5f, AnalyticsParameterKind.Real, "2.5")]
    [InlineData("open", AnalyticsParameterKind.Text, "open")]
    [InlineData("true", AnalyticsParameterKind.Text, "true")]
    [InlineData(true, AnalyticsParameterKind.Text, "True")]
    [InlineData(double.NaN, AnalyticsParameterKind.Text, "NaN")]
    [InlineData(double.PositiveInfinity, AnalyticsParameterKind.Text, "Infinity")]
    [InlineData(1e50, AnalyticsParameterKind.Text, "1E+50")]
    public void EventValues_AreTypedByTheirInvariantText(object value, AnalyticsParameterKind kind, string text)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so 2.5 would come out as "2,5" if the current
        // culture were used.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            SDKUtil.Event("e", "value", value);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        AnalyticsParameter parameter = Assert.Single(Mobile.Events.Single(e => e.Name == "e").Parameters);
        Assert.Equal(kind, parameter.Kind);
        Assert.Equal(text, parameter.ValueText);
        // The product analytics service gets the value itself, not its text form.
        Assert.Equal(value, Product.Designs.Single().Fields!["value"]);
    }

    /// <summary>
    /// An odd argument count has its own error line. A null key and a repeated key both end in the
    /// general SDK error line, hence the count of 2, and none of these three events reaches either
    /// service.
    /// </summary>
    [Fact]
    public void Events_SendPairsInOrder_RefuseAnOddCount_AndAnswerABadKeyWithTheErrorLine()
    {
        SDKUtil.Event("bare");
        SDKUtil.Event("pairs", "a", 1, "b", "x");
        SDKUtil.Event("odd", "a");
        SDKUtil.Event("nullKey", null, 1);
        SDKUtil.Event("repeated", "a", 1, "a", 2);
        Assert.Equal(new[] { "bare", "pairs" }, Product.Designs.Select(d => d.Name));
        Assert.Equal(new[] { "bare", "pairs" }, Mobile.Events.Select(e => e.Name));
        // An event without pairs carries null fields, not an empty dictionary.
        Assert.Null(Product.Designs[0].Fields);
        Assert.Equal(new[] { "a", "b" }, Product.Designs[1].Fields!.Keys);
        Assert.Equal(new[] { "a=1", "b=x" }, Mobile.Events[1].Parameters.Select(p => p.ToString()));
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text == "Event odd Param Error !");
        Assert.Equal(2, Logged.Count(m => m.Kind == LogKind.Error && m.Text.StartsWith("SDK Error \n", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Processed scores are rounded down, to hundreds below 1000 and to steps of 500 from there:
    /// 980 gives 900, 1499 gives 1000 and 1500 stays. Without processing the exact score is used,
    /// as with 1234.
    /// </summary>
    [Theory]
    [InlineData(99, true, "Complete Score Classic 0")]
    [InlineData(980, true, "Complete Score Classic 900")]
    [InlineData(1000, true, "Complete Score Classic 1000")]
    [InlineData(1001, true, "Complete Score Classic 1000")]
    [InlineData(1499, true, "Complete Score Classic 1000")]
    [InlineData(1500, true, "Complete Score Classic 1500")]
    [InlineData(1234, false, "Complete Score Classic 1234")]
    public void ScoreEvents_CarryTheModeAndTheScoresBucket(int score, bool process, string name)
    {
        SDKUtil.EventScore("Complete Score", BlockGameMode.Classic, score, process);
        Assert.Equal(name, Assert.Single(Product.Designs).Name);
    }

    [Fact]
    public void TheAdvertisingId_IsTheClientsOrAMarker_AndAnErrorNeverShowsItsText()
    {
        var platform = new ScriptedPlatformServices();
        SdkServices.AdvertisingId = platform;
        Assert.Equal("0123456789abcdef", SDKUtil.GetAdvertisingId());
        // The log form keeps the first four characters and masks the other twelve.
        Assert.Equal("0123************", SDKUtil.GetAdvertisingIdForLog());
        // The markers tell the cases apart: missing info or an exception gives "DEFAULT", while
        // info with an empty id gives "none".
        platform.IdInfo = static () => null;
        Assert.Equal("DEFAULT", SDKUtil.GetAdvertisingId());
        platform.IdInfo = static () => new AdvertisingIdInfo(string.Empty, true);
        Assert.Equal("none", SDKUtil.GetAdvertisingId());
        platform.IdInfo = static () => throw new InvalidOperationException("secret-id-0123456789abcdef");
        Assert.Equal("DEFAULT", SDKUtil.GetAdvertisingId());
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("advertising id could not be read"));
    }

    [Fact]
    public void TheDesktopAdvertisingId_IsOneRandomIdentifierPerInstall()
    {
        SdkServices.AdvertisingId = new InstallAdvertisingIdClient();
        string id = SDKUtil.GetAdvertisingId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, SDKUtil.GetAdvertisingId());
        Assert.Equal(id, AnalysisManager.UserID);
        // The id lives in the preferences, so clearing them has the same effect as a new install.
        Prefs.DeleteAll();
        Assert.NotEqual(id, SDKUtil.GetAdvertisingId());
    }

    /// <summary>
    /// The review has two stages, each answered by the platform. An error in the request ends the
    /// flow with false and the launch is skipped; an error in the launch also gives false.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("no review today", null, false)]
    [InlineData(null, "launch broke", false)]
    public void Rate_RunsTheRequestThenTheLaunch_AndReportsWhetherItWentThrough(string? requestError, string? launchError, bool expected)
    {
        BootGame();
        var platform = new ScriptedPlatformServices { RequestError = requestError, LaunchError = launchError };
        SdkServices.StoreReview = platform;
        var answers = new List<bool>();
        SDKUtil.Rate(answers.Add);
        Host.Step(2, 0.02f);
        Assert.Empty(answers);
        platform.AnswerRequest();
        Host.Step(2, 0.02f);
        if (requestError is null)
        {
            Assert.Empty(answers);
            platform.AnswerLaunch();
            Host.Step(2, 0.02f);
        }

        Assert.Equal(new[] { expected }, answers);
    }

    [Fact]
    public void TheDesktopReview_ShowsAModal_AndCompletesWhicheverButtonIsPressed()
    {
        BootGame();
        var review = new DesktopStoreReview();
        SdkServices.StoreReview = review;
        var answers = new List<bool>();
        SDKUtil.Rate(answers.Add);
        Host.Step(3, 0.02f);
        Assert.True(review.IsShowing);
        // Declining still answers true, because the result says that the flow completed, not that
        // a review was written.
        review.PressNotNow();
        Host.Step(2, 0.02f);
        Assert.False(review.IsShowing);
        Assert.Equal("Not now", review.LastAnswer);
        Assert.Equal(new[] { true }, answers);
    }

    /// <summary>
    /// No game is booted and no frame is stepped, so the false must arrive during the call itself.
    /// </summary>
    [Fact]
    public void RateWithoutAGameManager_AnswersFalse()
    {
        var answers = new List<bool>();
        SDKUtil.Rate(answers.Add);
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void Log_WritesTheYellowSdkTag()
    {
        SDKUtil.Log("hello");
        Assert.Contains(Logged, m => m.Text == "<color=#ffeb04ff>[SDK]\t</color>hello");
    }

    /// <summary>
    /// Brings an interstitial to the point where time and conditions alone decide. The policy is
    /// registered before the game and the mediation start, so that they see it. The loaded callback
    /// gets a frame to be handled before the unit is marked ready, which adds one frame to the
    /// elapsed time.
    /// </summary>
    private void ReadyInterstitial(SDKSetting? policy = null)
    {
        Resources.RegisterBuilder<SDKSetting>("Setting/Android/SDKSetting", () => policy ?? new SDKSetting());
        NewClassicGame();
        StartMediation();
        Ads.Raise(true, () => Ads.Interstitial.RaiseLoaded(Inter, RecordingAdMediationSdk.Info(Inter, AdInfo.InterstitialFormat)));
        Host.Step();
        Ads.ReadyUnits.Add(Inter);
    }

    /// <summary>
    /// A channel that claims a ready video and then throws when asked to show it, which drives the
    /// facade into its exception path.
    /// </summary>
    private sealed class ThrowingChannel : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
    {
        /// <summary>
        /// Supplies one rewarded placement under the key the test uses, so the channel has settings
        /// without loading the shipped ones.
        /// </summary>
        public ThrowingChannel() => OnInit(new ADSetting { RewardedVideoList = { new ADLocationParam { Key = "Revive", IdList = { "r" } } } });

        public override void Init(params object?[] args)
        {
        }

        public override bool IsRewardedVideoReady() => true;

        public override void ShowRewardedVideo(string key, Action<bool>? onDone) => throw new InvalidOperationException("network gone");
    }
}
