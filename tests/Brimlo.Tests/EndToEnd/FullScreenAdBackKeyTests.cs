using System.Linq;
using Engine;
using Quv.AD;
using Quv.Content;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game.Tests;

/// <summary>
/// The back key while a full-screen ad is displayed, over each window around a game: it closes the ad
/// once the ad can be closed, and never acts on the window behind it, before or after the reward.
/// </summary>
public sealed class FullScreenAdBackKeyTests : GameTestBase
{
    private readonly PointerPlayer _player;

    public FullScreenAdBackKeyTests()
    {
        Host.DefaultFrameTime = PointerPlayer.Frame;
        _player = new PointerPlayer(Host);
        PointerPlayer.UseQuickAds();
        SceneManager.LoadScene(LaunchScene.Name);
        _player.StepUntil(() => SaveManager.Ins is not null, 20);
        SaveManager.Ins!.GuideComplete.Value = true;
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Assert.True(_player.StepUntil(() => UI.Current is UIReady && PointerPlayer.Phase == GamePhaseType.Ready, 1500));
    }

    private static UIController UI => UIController.Ins!;

    private static SimulatedAdScreen Screen => EngineObject.FindObjectOfType<SimulatedAdScreen>(true)!;

    // The network builds its screen when it first shows an ad.
    private static bool HasScreen => EngineObject.FindObjectOfType<SimulatedAdScreen>(true) is not null && ADManager.Instance is not null;

    [Theory]
    [InlineData("home", "interstitial")]
    [InlineData("home", "rewarded")]
    [InlineData("game", "interstitial")]
    [InlineData("game", "rewarded")]
    [InlineData("pause", "interstitial")]
    [InlineData("pause", "rewarded")]
    [InlineData("end", "interstitial")]
    [InlineData("end", "rewarded")]
    [InlineData("game", "revive")]
    public void TheBackKey_ClosesTheAdAtMost_NeverTheWindowBehindIt(string window, string ad)
    {
        Open(window);
        if (ad == "revive")
        {
            Assert.True(_player.WaitRealtime(() => SDKUtil.IsRewardVideoReadyWithCondition(), 5f));
            TestManager.Ins!.GameLose();
            Assert.True(_player.StepUntil(() => UI.Current is UIRevive, 300));
            _player.Calm();
        }

        Assert.True(_player.WaitRealtime(() => ADManager.Instance is null ? false : ad == "interstitial" ? ADManager.Instance!.IsInterstitialReady() : ADManager.Instance!.IsRewardedVideoReady(ad == "revive" ? UIReviveTemplate.RvKey : ADSetting.Ins!.RewardedVideoList[0].Key), 10f), ad + " never became ready");
        System.Type before = UI.Current!.GetType();
        GamePhaseType phaseBefore = PointerPlayer.Phase;
        int stackBefore = UI.WindowStack.Count;
        if (ad == "interstitial")
        {
            // Straight to the channel: the game's own interstitial rules never offer one on the home window.
            ADManager.Instance!.ShowInterstitial(ADSetting.Ins!.InterstitialList[0].Key, null);
        }
        else if (ad == "rewarded")
        {
            // The facade's video flow, as a rewarded-video button runs it.
            SDKUtil.RewardVideo(ADSetting.Ins!.RewardedVideoList[0].Key, null, null, null);
        }
        else
        {
            _player.ClickButton("Video");
        }

        Assert.True(_player.WaitRealtime(() => HasScreen && Screen.IsFullScreenShowing, 10f), "the " + ad + " did not show");

        // Before the ad can be closed the back key does nothing at all (a revive video has revived the game as it showed).
        _player.Step(5);
        System.Type top = UI.Current!.GetType();
        int stack = UI.WindowStack.Count;
        BackKey();
        Assert.True(Screen.IsFullScreenShowing);
        Assert.Equal(top, UI.Current!.GetType());
        Assert.Equal(stack, UI.WindowStack.Count);

        // Once it can (a video once its reward is earned too), the back key closes the ad and nothing else.
        Assert.True(_player.WaitRealtime(() => Screen.IsCloseButtonShown && (ad == "interstitial" || Screen.Countdown == "Reward earned"), 10f));
        _player.Step(3);
        Assert.Equal(top, UI.Current!.GetType());
        BackKey();
        Assert.True(_player.WaitRealtime(() => !Screen.IsFullScreenShowing && !SDKUtil.IsFullScreenAdShowing, 5f), "the back key did not close the " + ad);
        _player.Step(10);
        if (ad == "revive")
        {
            Assert.IsType<UIGame>(UI.Current);
            Assert.Equal(GamePhaseType.Gaming, PointerPlayer.Phase);
        }
        else
        {
            Assert.Equal(before, UI.Current!.GetType());
            Assert.Equal(phaseBefore, PointerPlayer.Phase);
            Assert.Equal(stackBefore, UI.WindowStack.Count);
        }
    }

    [Fact]
    public void AFullScreenAd_CoversTheBanner_AndTakesItsTouches()
    {
        Open("game");
        Assert.True(_player.WaitRealtime(() => HasScreen && Screen.IsBannerShowing && ADManager.Instance!.IsInterstitialReady(), 10f));
        ADManager.Instance!.ShowInterstitial(ADSetting.Ins!.InterstitialList[0].Key, null);
        Assert.True(_player.WaitRealtime(() => HasScreen && Screen.IsFullScreenShowing, 10f));
        _player.Step(2);
        Assert.True(Screen.IsBannerShowing);

        // Top-most first: what the pointer meets over the banner strip is the ad's dim, drawn after the banner.
        Rect banner = Screen.BannerRect;
        var hits = new System.Collections.Generic.List<Engine.UI.RaycastResult>();
        Engine.UI.EventSystem.Current!.RaycastAll(new Engine.UI.PointerEventData(Engine.UI.EventSystem.Current) { Position = banner.Center }, hits);
        Assert.Equal("FullScreen", hits[0].SceneObject!.Name);
        Assert.Contains(hits, hit => hit.SceneObject!.Name == "Banner");
        Assert.True(hits.Find(hit => hit.SceneObject!.Name == "FullScreen").Depth > hits.Find(hit => hit.SceneObject!.Name == "Banner").Depth);
    }

    private void Open(string window)
    {
        if (window == "home")
        {
            return;
        }

        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => PointerPlayer.Phase == GamePhaseType.Gaming && !PointerPlayer.Busy && UI.Current is UIGame, 600));
        if (window == "pause")
        {
            _player.ClickButton("Settings");
            Assert.True(_player.StepUntil(() => UI.Current is UISetting, 100));
        }
        else if (window == "end")
        {
            TestManager.Ins!.GameLose();
            Assert.True(_player.StepUntil(() => UI.Current is UILose or UIBestScore or UIRevive, 400));
            if (UI.Current is UIRevive)
            {
                _player.Calm();
                _player.ClickButton("NoThanks");
            }

            Assert.True(_player.WaitRealtime(() => (UI.Current is UILose or UIBestScore) && !SDKUtil.IsFullScreenAdShowing, 10f) || _player.CloseFullScreenAd());
            Assert.True(_player.StepUntil(() => UI.Current is UILose or UIBestScore, 400));
        }

        _player.Calm();
    }

    private void BackKey()
    {
        Host.Input.PressKey(KeyCode.Escape);
        _player.Step();
        Host.Input.ReleaseKey(KeyCode.Escape);
        _player.Step();
    }
}
