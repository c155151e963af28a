/*
 * Checks the rewarded-video flow and the choice of A/B test groups. A fake channel keeps the
 * result callback, so a test decides when and how a video ends, while reported event names are
 * collected in a list. The video tests follow three outcomes, reward, failure and no video,
 * together with the entity time scale that is frozen during a video. The group tests save a choice
 * or let one be drawn, then read it back through typed getters.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.AD;
using Quv.Data.Persistent;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class RewardVideoAndGroupTests : GameTestBase
{
    private readonly List<string> _events = new();

    public RewardVideoAndGroupTests() => SDKUtil.EventSent += (name, _) => _events.Add(name);

    /// <summary>A channel whose rewarded video of the placement "Revive" answers when the test says.</summary>
    private sealed class Channel : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
    {
        public bool Ready = true;
        public bool Throw;
        /// <summary>
        /// Holds the callback of the video being shown; while it is set, the channel reports itself
        /// as showing. A test ends the video by clearing the field and invoking the callback.
        /// </summary>
        public Action<bool>? Pending;

        public Channel() => Init(new ADSetting { RewardedVideoList = { new ADLocationParam { Key = "Revive", IdList = { "r" } } } });

        public override void Init(params object?[] args) => OnInit(args);

        public override bool IsRewardedVideoReady() => Ready;

        public override void ShowRewardedVideo(string key, Action<bool>? onDone)
        {
            if (Throw)
            {
                throw new InvalidOperationException("network gone");
            }

            Pending = onDone;
        }

        public override bool IsRewardedVideoShowing() => Pending is not null;
    }

    [Fact]
    public void AVideo_FreezesEntityTimeUntilItsResult_ThenRewardsAndReports()
    {
        var channel = new Channel();
        ADManager.Instance = channel;
        // The day's video counter checked below lives in this component, so it has to exist before
        // the video is requested.
        new SceneObject("Save").AddComponent<SaveManager>();
        var calls = new List<string>();
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "s_ad_rv_show_Revive", "s_ad_rv_show_Revive" }, _events);
        Assert.Equal(0f, GameEntity.GlobalScale);
        Assert.True(SDKUtil.IsFullScreenAdShowing);
        Assert.Equal(1, SaveManager.Ins!.ShowRvGuideInToday.Value);

        Action<bool> done = channel.Pending!;
        // Cleared before the callback runs, so the channel no longer claims to be showing when the
        // result is handled.
        channel.Pending = null;
        done(true);
        Assert.Equal(new[] { "success" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.False(SDKUtil.IsFullScreenAdShowing);
        // The first two entries were sent at the start of the video, so the result's own events
        // begin at index 2.
        Assert.Equal(new[] { "s_ad_call_back_success_Revive", "s_ad_call_back_success" }, _events.GetRange(2, 2));
    }

    [Fact]
    public void NoVideo_OrAFailingChannel_NeverRewards_AndLeavesTimeRunning()
    {
        var calls = new List<string>();
        // No channel has been set up by this test yet, so only the callback for a missing video
        // runs.
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "none" }, calls);
        Assert.False(SDKUtil.IsRewardVideoReady("Revive"));

        // This channel claims to be ready and then throws while showing. The exception must end as
        // a logged error and the fail callback, with the time scale back at 1, or entities would
        // stay frozen.
        ADManager.Instance = new Channel { Throw = true };
        SDKUtil.RewardVideo("Revive", () => calls.Add("success"), () => calls.Add("fail"), () => calls.Add("none"));
        Assert.Equal(new[] { "none", "fail" }, calls);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.False(SDKUtil.IsFullScreenAdShowing);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.StartsWith("SDK Error \n", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAnimationGroup_KeepsItsFirstDraw_AndTypedReadsPassTheCallersDefault()
    {
        // Saved before the group is first read, so the group takes "Off" as its choice instead of
        // drawing one.
        new sString(UIAnimation.AbTestGroup, null!).Value = "Off";
        // The default passed is the opposite of the expected value, so the result can only come
        // from the group. Naming "On" in the next call reads that entry despite the saved "Off".
        Assert.False(ABTestSetting.GetValue(UIAnimation.AbTestGroup, null, true));
        Assert.True(ABTestSetting.GetValue(UIAnimation.AbTestGroup, "On", false));
        Assert.True(ABTestSetting.GetValue("NoSuchGroup", null, true));
        Assert.Equal("fallback", ABTestSetting.GetValue("NoSuchGroup", null, "fallback"));

        ABTestGroup group = ABTestSetting.Ins!.GetGroup(UIAnimation.AbTestGroup)!;
        group.TestKey = "On";
        Assert.Equal("On", group.CurrentKey);
        // A test key that matches no entry is ignored, and the saved choice applies again.
        group.TestKey = "Nope";
        Assert.Equal("Off", group.CurrentKey);
        // "yes" does not parse as a bool. The result is the value of "Off", not the caller's
        // default of true, and the bad text is logged.
        group.TestValue = "yes";
        Assert.False(group.GetValue(null, true));
        Assert.Contains(Logged, m => m.Text.Contains("yes"));
    }

    [Fact]
    public void AGroupWithoutASavedChoice_DrawsByWeight_AndSavesIt()
    {
        var group = new ABTestGroup { Key = "Draw" };
        group.ConfigList.Add(new ABTestConfig { Key = "A", Weight = 0, Value = "1" });
        group.ConfigList.Add(new ABTestConfig { Key = "B", Weight = 10, Value = "2" });
        // Fixes the random sequence so that the draw repeats from run to run.
        Seed(3);
        group.Init();
        string drawn = group.CurrentKey!;
        Assert.Equal(drawn, new sString("Draw", null!).Value);

        // A second group with the same key stands for the next start of the game: it must find the
        // saved choice and not draw again.
        var again = new ABTestGroup { Key = "Draw", ConfigList = group.ConfigList };
        again.Init();
        Assert.Equal(drawn, again.CurrentKey);
        // The expected number follows from the drawn key, and the stored text is converted to the
        // type of the default.
        Assert.Equal(drawn == "A" ? 1 : 2, again.GetValue(0));
    }
}
