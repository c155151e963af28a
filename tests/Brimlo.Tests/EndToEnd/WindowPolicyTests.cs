/*
 * Drives the windows around a classic game through a simulated pointer and keyboard, checking
 * which window and game phase follow. The constructor boots to the home window, so a test starts
 * there. The revive tests share one path: lose a game on purpose, wait for the revive offer, then
 * press back, stop time or let the count run out. The last test needs no game and only checks
 * which links the settings window refuses to open.
 */
using System.Collections.Generic;
using Engine;
using Quv.AD;
using Quv.Content;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game.Tests;

/// <summary>What the back keys mean on each window around a game, and how the revive offer treats time and late video results.</summary>
public sealed class WindowPolicyTests : GameTestBase
{
    private readonly PointerPlayer _player;
    /// <summary>
    /// Names of the SDK events in the order sent. The handler is attached before the boot, so
    /// events sent while booting are in the list as well.
    /// </summary>
    private readonly List<string> _sent = new();

    public WindowPolicyTests()
    {
        Host.DefaultFrameTime = PointerPlayer.Frame;
        _player = new PointerPlayer(Host);
        SDKUtil.EventSent += (name, _) => _sent.Add(name);
        Assert.True(_player.BootToHome());
    }

    private static UIController UI => UIController.Ins!;

    /// <summary>
    /// Press and release get a frame of their own, so the game's update sees the key go down and
    /// then come up.
    /// </summary>
    private void BackKey()
    {
        Host.Input.PressKey(KeyCode.Escape);
        _player.Step();
        Host.Input.ReleaseKey(KeyCode.Escape);
        _player.Step();
    }

    /// <summary>A classic game lost by the debug hook once a revive video is ready (or not, with <paramref name="withVideo"/> false).</summary>
    private void LoseAClassicGame(bool withVideo)
    {
        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => PointerPlayer.Phase == GamePhaseType.Gaming && !PointerPlayer.Busy, 600));
        if (withVideo)
        {
            // The revive tests pass true here: the video is made ready before the loss, so that
            // the loss leads to the revive window.
            Assert.True(_player.WaitRealtime(() => SDKUtil.IsRewardVideoReadyWithCondition(), 5f));
        }

        TestManager.Ins!.GameLose();
    }

    [Fact]
    public void BackKeys_HomeIgnoresThem_TheReviveGivesUp_TheEndWindowGoesHome()
    {
        // First case: on the home window the key changes neither the window nor the phase.
        BackKey();
        Assert.IsType<UIReady>(UI.Current);
        Assert.Equal(GamePhaseType.Ready, PointerPlayer.Phase);

        LoseAClassicGame(withVideo: true);
        Assert.True(_player.StepUntil(() => UI.Current is UIRevive, 300));
        _player.Calm();
        BackKey();
        Assert.True(_player.StepUntil(() => UI.Current is UILose or UIBestScore, 300), "a back key on the revive offer did not give it up");
        Assert.Equal(GamePhaseType.Lose, PointerPlayer.Phase);

        _player.Calm();
        BackKey();
        Assert.True(_player.StepUntil(() => UI.Current is UIReady, 300));
        Assert.Equal(GamePhaseType.Ready, PointerPlayer.Phase);
    }

    [Fact]
    public void TheReviveCountDown_StandsStillWhileTheEntitiesTimeDoes_AsDuringAVideo()
    {
        LoseAClassicGame(withVideo: true);
        Assert.True(_player.StepUntil(() => UI.Current is UIRevive, 300));
        UIRevive revive = UIRevive.Ins!;
        int shown = revive.Count;

        // What the SDK facade does while a rewarded video plays.
        GameEntity.GlobalScale = 0f;
        _player.Step(200);
        Assert.Equal(shown, revive.Count);
        Assert.True(revive.IsOffering);
        GameEntity.GlobalScale = 1f;
        // 1.2 seconds of frames is enough for one count but not for two, so exactly one is taken
        // off. It also shows that the count resumes once the scale is back at 1.
        _player.Step((int)(1.2f / PointerPlayer.Frame));
        Assert.Equal(shown - 1, revive.Count);
    }

    [Fact]
    public void ARunOutCountDown_ClosesTheOffer_TheLossWindowFollows_AndALateVideoResultChangesNothing()
    {
        LoseAClassicGame(withVideo: true);
        Assert.True(_player.StepUntil(() => UI.Current is UIRevive, 300));
        UIRevive revive = UIRevive.Ins!;
        var seen = new List<int>();
        _player.StepUntil(
            () =>
            {
                // A count stands for many frames, so it is added only when it differs from the
                // last one seen.
                if (revive.IsOffering && (seen.Count == 0 || seen[^1] != revive.Count))
                {
                    seen.Add(revive.Count);
                }

                return !revive.IsOffering;
            },
            (int)(7f / PointerPlayer.Frame));
        // Zero is seen too: the offer still stands for a moment at 0 before it closes.
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, seen);
        // An ad may cover the screen once the offer closes. It has to be dismissed before waiting
        // for the loss window.
        if (SDKUtil.IsFullScreenAdShowing)
        {
            Assert.True(_player.CloseFullScreenAd());
        }

        Assert.True(_player.StepUntil(() => UI.Current is UILose or UIBestScore, 300));

        // A video success reported now, after the offer ran out, neither revives nor leaves the loss.
        revive.GetComponentInChildren<UIRvBtnRevive>(true)!.OnRvSuccess();
        _player.Step(5);
        Assert.Equal(GamePhaseType.Lose, PointerPlayer.Phase);
        // The phase alone would not show a restart that was reported and then undone, so the event
        // list is checked as well.
        Assert.DoesNotContain("s_game_classic_restart", _sent);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void ALinkThatIsNoWebOrMailLink_IsRefused(string link)
    {
        ReleaseSetting.Ins!.TermsOfServices = link;
        UIMoreSetting more = GameWindows.Get<UIMoreSetting>()!;
        more.TermsOfServices();
        // The refusal shows as a logged error that names the link; the call itself does not throw.
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("OpenUrl refused") && m.Text.Contains(link));
    }
}
