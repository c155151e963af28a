/*
 * Drives a booted game on the headless host, pressing Ctrl with one hook key at a time and
 * checking the log and the game state afterwards. The constructor boots to home, so both tests
 * start in the Ready phase. PressAll sends keys through PressAndSettle, which presses, waits out
 * any full-screen ad and rejects errors. The keys act on one running game in array order, so each
 * meets the state the previous ones left.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.AD;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game.Tests;

/// <summary>Every debug hook, on its key, in the windows a developer meets: it acts or warns in one line, and never fails.</summary>
public sealed class DebugHookWindowTests : GameTestBase
{
    /// <summary>
    /// G stands last because it starts a level, which would take any key after it away from the
    /// home window.
    /// </summary>
    private static readonly KeyCode[] Hooks =
    {
        KeyCode.W, KeyCode.L, KeyCode.N, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4,
        KeyCode.C, KeyCode.X, KeyCode.I, KeyCode.V, KeyCode.PageUp, KeyCode.PageDown, KeyCode.G,
    };

    private readonly PointerPlayer _player;

    public DebugHookWindowTests()
    {
        Host.DefaultFrameTime = PointerPlayer.Frame;
        _player = new PointerPlayer(Host);
        Assert.True(_player.BootToHome());
        // Adds the key listener only if the boot left none, so that two do not read the same
        // press.
        if (EngineObject.FindObjectOfType<TestManagerKeys>() is null)
        {
            TestManager.Ins!.SceneObject.AddComponent<TestManagerKeys>();
        }
    }

    private static UIController UI => UIController.Ins!;

    [Fact]
    public void AtHome_EveryHookActsOrWarnsOnce_AndNoneFails()
    {
        int level = SaveManager.Ins!.LevelIndex.Value;
        foreach (KeyCode key in Hooks)
        {
            (List<LoggedMessage> said, bool showedAnAd) = PressAndSettle(key, "home");
            // These four keys pass here unchecked; the assertions after the loop cover the level
            // change and the start. Any other key must show an ad or log exactly one warning, so
            // none or two without an ad fails.
            bool acted = key is KeyCode.N or KeyCode.PageUp or KeyCode.PageDown or KeyCode.G || showedAnAd;
            Assert.True(acted || said.Count(m => m.Kind == LogKind.Warning) == 1, key + " said: " + string.Join(" | ", said.Select(m => m.Text)));
        }

        // Only the net change of the whole pass counts: a saved level of 1 must end as 2.
        Assert.Equal(level + 1, SaveManager.Ins.LevelIndex.Value);
        Assert.Contains(Logged, m => m.Text.Contains("NextLevel") is false && m.Text.Contains("Adventure level"));
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("ShowInterstitial refused"));
        Assert.True(_player.StepUntil(() => PointerPlayer.Phase == GamePhaseType.Gaming && Brimlo.CurrentMapIndex == 0, 300), "Ctrl+G did not start the first level");
    }

    [Fact]
    public void InEveryWindowAroundAGame_NoHookFails_AndTheGameGoesOn()
    {
        _player.ClickButton("Classic");
        Assert.True(_player.StepUntil(() => PointerPlayer.Phase == GamePhaseType.Gaming && !PointerPlayer.Busy, 600));
        _player.Step(60);
        int score = Brimlo.Step.Score;
        // L is held back because it brings on the end window further down, and G because it starts
        // an adventure level.
        PressAll("the game screen", KeyCode.L, KeyCode.G);
        Assert.True(Brimlo.Step.Score > score, "the points keys added nothing in a game");
        Assert.Equal(GamePhaseType.Gaming, PointerPlayer.Phase);
        Assert.True(_player.StepUntil(() => UI.Current is UIGame && !PointerPlayer.Busy, 600));

        _player.ClickButton("Settings");
        Assert.True(_player.StepUntil(() => UI.Current is UISetting, 300));
        PressAll("the pause window");
        Assert.Equal(GamePhaseType.Pause, PointerPlayer.Phase);
        _player.Calm();
        _player.ClickButton("Resume");
        Assert.True(_player.StepUntil(() => PointerPlayer.Phase == GamePhaseType.Gaming && UI.Current is UIGame && !PointerPlayer.Busy, 300));
        _player.Calm();
        Press(KeyCode.L);

        Assert.True(_player.StepUntil(() => UI.Current is UIRevive or UILose or UIBestScore, 1500));
        _player.Calm();
        PressAll("the end of the game");
        // Reads the whole log, so errors raised by the clicks between the hooks count too.
        Assert.DoesNotContain(Logged, m => m.Kind is LogKind.Error or LogKind.Exception);
    }

    private void PressAll(string where, params KeyCode[] except)
    {
        foreach (KeyCode key in Hooks.Except(except))
        {
            PressAndSettle(key, where);
        }
    }

    /// <summary>Presses one hook, closes any ad it showed, and answers what it logged (never an error) and whether it showed an ad.</summary>
    private (List<LoggedMessage> Said, bool ShowedAnAd) PressAndSettle(KeyCode key, string where)
    {
        int before = Logged.Count;
        Press(key);
        // Returns at once when no ad is up; an ad gone again within 0.1 seconds counts as not
        // shown.
        _player.WaitRealtime(() => !SDKUtil.IsFullScreenAdShowing, 0.1f);
        bool showed = SDKUtil.IsFullScreenAdShowing;

        // The simulated network shows and closes its ads in real time.
        while (SDKUtil.IsFullScreenAdShowing)
        {
            Assert.True(_player.WaitRealtime(() => EngineObject.FindObjectOfType<SimulatedAdScreen>(false) is { IsCloseButtonShown: true } || !SDKUtil.IsFullScreenAdShowing, 20f), "the ad shown by " + key + " in " + where + " never came");
            if (SDKUtil.IsFullScreenAdShowing)
            {
                Assert.True(_player.CloseFullScreenAd(), "the ad shown by " + key + " in " + where + " did not close");
            }

            // Gives the game five frames to react; if an ad is up after them, the loop closes that
            // one too.
            _player.Step(5);
        }

        List<LoggedMessage> said = Logged.Skip(before).ToList();
        Assert.False(said.Any(m => m.Kind is LogKind.Error or LogKind.Exception), key + " in " + where + ": " + string.Join(" | ", said.Select(m => m.Text)));
        return (said, showed);
    }

    private void Press(KeyCode key)
    {
        // Ctrl goes down first and up last, with one frame stepped while both are held. The three
        // frames after the release let the game see the keys up before the next press.
        Host.Input.PressKey(KeyCode.LeftControl);
        Host.Input.PressKey(key);
        _player.Step();
        Host.Input.ReleaseKey(key);
        Host.Input.ReleaseKey(KeyCode.LeftControl);
        _player.Step(3);
    }
}
