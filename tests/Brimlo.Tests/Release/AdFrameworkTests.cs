/*
 * Exercises the ad framework from channel down to source without a network. A test builds a
 * channel from Setting, whose placements become locations and whose unit ids become sources, then
 * plays the network's part by calling OnLoad, OnShow, OnReward or OnClose on a source. States,
 * callbacks and request counts show how the layers above reacted. Reward reports and automatic
 * loading advance with frames, so those tests also move time on with Host.Step.
 */
using System;
using System.Collections.Generic;
using Quv.AD;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>Channels, locations and sources of the ad framework, with sources whose network reports are driven by hand.</summary>
public sealed class AdFrameworkTests : SdkTestBase
{
    [Fact]
    public void Channel_BuildsOneLocationPerPlacement_WithOneNamedSourcePerUnit()
    {
        HandChannel channel = Channel();
        Assert.True(channel.IsInit);
        Assert.Equal(new[] { "Main" }, Keys(channel.InterstitialList));
        Assert.Same(channel.RewardedVideoList[0], channel.RewardedVideo);
        Assert.Same(channel.RewardedVideosDic["Bonus"], channel.RewardedVideoList[1]);
        // Index counts from 1 while the list counts from 0, so Sources[1] has Index 2. Its name
        // joins the kind, the placement and that index, and ToString adds the unit id.
        ADSourceBase second = channel.InterstitialDic["Main"].Sources[1];
        Assert.Equal("Interstitial_Main_2", second.Name);
        Assert.Equal(2, second.Index);
        Assert.Equal("Interstitial_Main_2_i2", second.ToString());
        Assert.Contains("AD - Interstitial_Main_1_i1\t Init request", Events);
    }

    /// <summary>
    /// Two placements with the same key could not both be found by key, so the whole channel stays
    /// uninitialised and even "Revive" is not ready.
    /// </summary>
    [Fact]
    public void ARepeatedKey_OrNoSetting_LeavesTheChannelUninitialised()
    {
        var inited = new List<bool>();
        var repeated = new HandChannel { OnInited = inited.Add };
        repeated.Init(Setting(rewarded: new[] { Param("Revive", "r1"), Param("Revive", "r2") }));
        Assert.False(repeated.IsInit);
        Assert.False(repeated.IsRewardedVideoReady("Revive"));

        var empty = new HandChannel { OnInited = inited.Add };
        empty.Init("not a setting");
        Assert.False(empty.IsInit);
        // Both channels report into the same list, so the single entry shows that only one of the
        // two failures is announced through OnInited.
        Assert.Equal(new[] { false }, inited);
    }

    /// <summary>
    /// Source a comes before b in the list. With only b loaded the location picks b; once a is
    /// ready too it picks a, so the choice follows list order and not the order of loading.
    /// </summary>
    [Fact]
    public void TheCurrentSource_IsTheFirstReadyOne_AskedAnewEachTime()
    {
        HandChannel channel = Channel();
        ADLocationBase location = channel.InterstitialDic["Main"];
        HandSource a = Source(location, 0);
        HandSource b = Source(location, 1);
        Assert.False(location.IsReady);
        // A location takes its type from its current source, so it is None while no source is
        // ready.
        Assert.Equal(ADLocationType.None, location.Type);

        Loaded(b);
        Assert.Same(b, location.CurrentSource);
        Assert.Equal(ADLocationType.Interstitial, location.Type);
        Loaded(a);
        Assert.Same(a, location.CurrentSource);

        bool? answer = null;
        channel.ShowInterstitial("Main", ok => answer = ok);
        Assert.Equal(SourceState.Showing, a.SourceState);
        Assert.Equal(SourceState.Ready, b.SourceState);
        // Closing is what answers the caller; until then the show is still pending.
        a.OnClose();
        Assert.True(answer);
    }

    /// <summary>
    /// With nothing ready, a show by key starts a load on both sources and waits. The first success
    /// is shown, and a later one is only kept as Ready for another show.
    /// </summary>
    [Fact]
    public void AShowWithoutAReadySource_LoadsAndShowsOnlyTheFirstThatBecomesReady()
    {
        HandChannel channel = Channel();
        ADLocationBase location = channel.InterstitialDic["Main"];
        HandSource a = Source(location, 0);
        HandSource b = Source(location, 1);
        var answers = new List<bool>();
        channel.ShowInterstitial("Main", answers.Add);
        Assert.Equal(SourceState.Loading, a.SourceState);
        Assert.Equal(SourceState.Loading, b.SourceState);

        b.OnLoad(true, string.Empty);
        Assert.Equal(SourceState.Showing, b.SourceState);
        a.OnLoad(true, string.Empty);
        Assert.Equal(SourceState.Ready, a.SourceState);
        b.OnClose();
        Assert.Equal(new[] { true }, answers);
    }

    /// <summary>
    /// One failure is not an answer while another load is still open; false is reported when the
    /// last one has failed.
    /// </summary>
    [Fact]
    public void AShowWhoseLoadsAllFail_AnswersFalseOnce_AndStopsListening()
    {
        HandChannel channel = Channel();
        ADLocationBase location = channel.InterstitialDic["Main"];
        HandSource a = Source(location, 0);
        HandSource b = Source(location, 1);
        var answers = new List<bool>();
        channel.ShowInterstitial("Main", answers.Add);
        a.OnLoad(false, "no fill");
        Assert.Empty(answers);
        b.OnLoad(false, "no fill");
        Assert.Equal(new[] { false }, answers);

        // This load has nothing to do with the failed show. Had the location still been listening,
        // a would now be Showing rather than Ready.
        a.Load(null);
        a.OnLoad(true, string.Empty);
        Assert.Equal(SourceState.Ready, a.SourceState);
        Assert.Equal(new[] { false }, answers);
    }

    /// <summary>
    /// Covers three dead ends: a key with no placement, a show without a key while no source is
    /// ready, and a channel on which Init was not called. The callback stays silent in each, so a
    /// caller cannot count on getting false.
    /// </summary>
    [Fact]
    public void UnroutableRequests_DoNothing_AndCallNothingBack()
    {
        HandChannel channel = Channel();
        Assert.False(channel.IsInterstitialReady("Nowhere"));
        bool called = false;
        channel.ShowRewardedVideo("Nowhere", _ => called = true);
        channel.ShowInterstitial(_ => called = true);
        Assert.False(called);

        var uninitialised = new HandChannel();
        uninitialised.ShowRewardedVideo("Revive", _ => called = true);
        Assert.False(uninitialised.IsRewardedVideoReady());
        Assert.False(called);
    }

    [Fact]
    public void Banner_ShowAndClose_ActOnlyWhileItsFirstLocationHasAReadySource()
    {
        HandChannel channel = Channel();
        HandSource banner = Source(channel.BannerList[0], 0);
        channel.ShowBanner();
        channel.CloseBanner();
        // Both counters only go up, so a sum of zero means that neither request reached the
        // source.
        Assert.Equal(0, banner.Shows + banner.Closes);

        Loaded(banner);
        Assert.True(channel.IsBannerReady());
        // The close comes first because a shown source is no longer Ready. The show after it still
        // reaches the source, so the close left it ready.
        channel.CloseBanner();
        channel.ShowBanner();
        Assert.Equal((1, 1), (banner.Shows, banner.Closes));
    }

    /// <summary>
    /// Walks a bare source through Unload, Loading, Ready and back to Unload after a failed show.
    /// </summary>
    [Fact]
    public void Source_FollowsItsStateTable_AndLogsEachStep()
    {
        var source = new HandSource();
        source.Init("unit");
        Assert.True(source.IsInited);
        Assert.Equal(SourceState.Unload, source.SourceState);
        var loads = new List<bool>();
        source.Load(loads.Add);
        Assert.True(source.IsLoading);
        Assert.Equal(SourceState.Loading, source.SourceState);
        source.OnLoad(false, "Timeout");
        source.OnLoad(true, string.Empty);
        // The load callback is used up by the first report. The later success still moves the
        // source to Ready but calls nobody.
        Assert.Equal(new[] { false }, loads);
        Assert.Equal(SourceState.Ready, source.SourceState);
        source.Show(null);
        source.OnShow(false, "broken");
        Assert.Equal(SourceState.Unload, source.SourceState);
        Assert.Contains(Events, e => e.EndsWith("\t OnLoad Failed! Timeout", StringComparison.Ordinal));
        Assert.Contains(Events, e => e.EndsWith("\t OnShow Failed! broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// A reward alone is held back, here for three frames, until the close arrives; the answer then
    /// comes within two frames. A close without a reward gives no answer, not even false.
    /// </summary>
    [Fact]
    public void RewardSource_ReportsAfterTheClose_WhicheverCameFirst_AndNothingWithoutAReward()
    {
        var rewardThenClose = new List<bool>();
        var reward = RewardSource();
        reward.Show(rewardThenClose.Add);
        reward.OnReward();
        Host.Step(3, 0.02f);
        Assert.Empty(rewardThenClose);
        reward.OnClose();
        Host.Step(2, 0.02f);
        Assert.Equal(new[] { true }, rewardThenClose);

        var closeOnly = new List<bool>();
        // The same source is shown again, so the empty list also proves that the reward of the
        // first round was not carried over.
        reward.Show(closeOnly.Add);
        reward.OnClose();
        Host.Step(3, 0.02f);
        Assert.Empty(closeOnly);
    }

    [Fact]
    public void InterstitialSource_AnswersTrueOnceWhenClosed()
    {
        var source = new ADInterstitialSource();
        source.Init("i");
        var answers = new List<bool>();
        source.Show(answers.Add);
        source.OnClose();
        // The second close finds no callback left to answer.
        source.OnClose();
        Assert.Equal(new[] { true }, answers);
    }

    /// <summary>
    /// IsInit stays false after Init, yet the calls without a key answer true immediately. The call
    /// for "Revive" is dropped, which is why three shows give two answers.
    /// </summary>
    [Fact]
    public void EditorChannel_IsNeverInitialised_YetAnswersItsFirstAdsAtOnce()
    {
        var editor = new ADEditor();
        editor.Init(Setting());
        Assert.False(editor.IsInit);
        Assert.True(editor.IsInterstitialReady());
        Assert.True(editor.IsRewardedVideoReady());
        Assert.False(editor.IsRewardedVideoReady("Revive"));
        var answers = new List<bool>();
        editor.ShowInterstitial(answers.Add);
        editor.ShowRewardedVideo(answers.Add);
        editor.ShowRewardedVideo("Revive", answers.Add);
        Assert.Equal(new[] { true, true }, answers);

        var source = new ADEditorSourceRewardedVideo();
        var reports = new List<string>();
        source.OnShowed = () => reports.Add("showed");
        source.OnResult = ok => reports.Add("result " + ok);
        source.Init("e");
        source.Show(ok => reports.Add("done " + ok));
        // The order is part of the contract: OnShowed, then the callback given to Show, then
        // OnResult.
        Assert.Equal(new[] { "showed", "done True", "result True" }, reports);
        Assert.Equal(ADLocationType.RewardedVideo, source.Type);
        Assert.Equal(ADLocationType.None, new ADEditorSourceBase().Type);
    }

    [Fact]
    public void AutoLoadChannel_LoadsOneSourceAtATime_RetriesAfterFiveSeconds_AndWaitsForTheNetwork()
    {
        bool online = false;
        // The probe reads the local variable each time it is asked, so setting online further down
        // takes effect without replacing the probe. It starts offline so that Init and the first
        // frames cannot load anything.
        NetworkReachability.Probe = () => online;
        var channel = new AutoChannel();
        channel.Init(Setting(banner: Array.Empty<ADLocationParam>(), interstitial: new[] { Param("Main", "i1") }, rewarded: new[] { Param("Revive", "r1") }));
        HandSource rewarded = (HandSource)channel.GetSource("r1")!;
        HandSource inter = (HandSource)channel.GetSource("i1")!;
        Assert.NotNull(channel.Loader);

        Host.Step(2, 0.02f);
        Assert.Equal(0, rewarded.Loads + inter.Loads);

        online = true;
        Host.Step();
        // The rewarded source goes first, and the interstitial waits for as long as that load is
        // open, through the five further frames.
        Assert.Equal((1, 0), (rewarded.Loads, inter.Loads));
        Host.Step(5, 0.02f);
        Assert.Equal((1, 0), (rewarded.Loads, inter.Loads));

        rewarded.OnLoad(false, "NoFill");
        // A failure frees the loader, so the next frame goes on to the interstitial instead of
        // retrying the rewarded source at once.
        Host.Step();
        Assert.Equal(1, inter.Loads);
        inter.OnLoad(true, string.Empty);
        // 45 steps of 0.1 s make 4.5 s, short of the five-second pause; the 6 steps below bring it
        // to about 5.1 s and the retry happens.
        Host.Step(45, 0.1f);
        Assert.Equal(1, rewarded.Loads);
        Host.Step(6, 0.1f);
        Assert.Equal(2, rewarded.Loads);

        // A load that never reports is asked again after 20 s.
        Host.Step(195, 0.1f);
        // 195 steps make 19.5 s, just under the limit, and the 10 steps after them pass it at
        // about 20.5 s.
        Assert.Equal(2, rewarded.Loads);
        Host.Step(10, 0.1f);
        Assert.Equal(3, rewarded.Loads);
        // The interstitial is ready, so it was not loaded again during all that time.
        Assert.Equal(1, inter.Loads);
    }

    private static HandChannel Channel()
    {
        var channel = new HandChannel();
        channel.Init(Setting());
        return channel;
    }

    /// <summary>
    /// A list left null gets the default placements, while an empty array means no placements of
    /// that kind. The automatic loading test passes an empty banner array so that only r1 and i1
    /// compete for the loader.
    /// </summary>
    private static ADSetting Setting(ADLocationParam[]? banner = null, ADLocationParam[]? interstitial = null, ADLocationParam[]? rewarded = null) => new()
    {
        BannerList = new List<ADLocationParam>(banner ?? new[] { Param("Main", "b1") }),
        InterstitialList = new List<ADLocationParam>(interstitial ?? new[] { Param("Main", "i1", "i2") }),
        RewardedVideoList = new List<ADLocationParam>(rewarded ?? new[] { Param("Revive", "r1"), Param("Bonus", "r2") }),
    };

    private static ADLocationParam Param(string key, params string[] ids) => new() { Key = key, IdList = new List<string>(ids) };

    private static IEnumerable<string> Keys(List<ADLocationBase> locations) => locations.ConvertAll(l => l.Key);

    /// <summary>
    /// The cast holds because the location classes below are closed over HandSource.
    /// </summary>
    private static HandSource Source(ADLocationBase location, int index) => (HandSource)location.Sources[index];

    /// <summary>
    /// Takes a source to Ready through the same two calls a real load would make, so the Loads
    /// counter goes up as well.
    /// </summary>
    private static void Loaded(HandSource source)
    {
        source.Load(null);
        source.OnLoad(true, string.Empty);
    }

    private static ADRewardSource RewardSource()
    {
        var source = new ADRewardSource();
        source.Init("r");
        return source;
    }

    /// <summary>A source whose network reports come from the test; it counts its requests.</summary>
    public class HandSource : ADSource
    {
        public int Loads;
        public int Shows;
        public int Closes;

        /// <summary>
        /// Fixed for all placements, so a HandSource calls itself an interstitial even in a banner
        /// or rewarded location.
        /// </summary>
        public override ADLocationType Type => ADLocationType.Interstitial;

        public override void Load(Action<bool>? onDone)
        {
            Loads++;
            base.Load(onDone);
        }

        public override void Show(Action<bool>? onDone)
        {
            Shows++;
            // Kept before the base call, so that a close reported from within it would already
            // find the callback.
            _show = onDone;
            base.Show(onDone);
        }

        public override void Close()
        {
            Closes++;
            base.Close();
        }

        public override void OnClose()
        {
            // The callback is taken out of the field before it runs. A second close then answers
            // nobody, and a callback that starts another show does not have its new callback
            // wiped.
            Action<bool>? show = _show;
            _show = null;
            show?.Invoke(true);
            base.OnClose();
        }

        private Action<bool>? _show;
    }

    /// <summary>
    /// Empty on purpose: closing the generic base over HandSource is what makes the location fill
    /// itself with hand-driven sources.
    /// </summary>
    public sealed class HandBannerLocation : ADLocationBase<HandSource>
    {
    }

    public sealed class HandLocation : ADLocationBase<HandSource>
    {
    }

    public sealed class HandChannel : ADChannelBase<HandBannerLocation, HandLocation, HandLocation>
    {
        /// <summary>
        /// Hands the arguments on unchanged, so OnInit receives the setting as the first element of
        /// the array, or whatever else the test passed.
        /// </summary>
        public override void Init(params object?[] args) => OnInit(args);
    }

    /// <summary>
    /// Differs from HandChannel only in its base class, which brings the Loader that starts loads
    /// by itself frame by frame.
    /// </summary>
    public sealed class AutoChannel : ADChannelAutoLoadAble<HandBannerLocation, HandLocation, HandLocation>
    {
        public override void Init(params object?[] args) => OnInit(args);
    }
}
