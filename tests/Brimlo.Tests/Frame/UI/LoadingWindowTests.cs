/*
 * Checks the loading window in two ways: booted through the main scene, where it must fade out and
 * close, and built by hand, where registered phases drive the percentage. Both step the host with
 * a fixed frame time and sample the window at each frame.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Content;
using Quv.Data.Persistent;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class LoadingWindowTests : GameTestBase
{
    [Fact]
    public void TheGameBoots_IntoTheLoadingTemplate_WhichFadesOutInRealTimeAndCloses()
    {
        // Written before the scene loads, so the value is in place when the window starts up.
        new sString(UIAnimation.AbTestGroup, null!).Value = "On";
        SceneManager.LoadScene(MainScene.Name);
        Host.Step();
        UILoading loading = UIWindow<UILoading>.Ins!;
        Assert.Same(loading, UIController.Ins!.Current);
        Assert.Equal("00%", loading.TextProgress!.Value);
        CanvasGroup group = loading.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.True(loading.UIAnimation!.ActiveAnimation);

        var alphas = new List<float>();
        // The condition also records the alpha at each check; a value strictly between the ends
        // shows a gradual fade, not a jump.
        Host.StepUntil(() => { alphas.Add(group.Alpha); return !loading.SceneObject.ActiveSelf; }, 300, 0.02f);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.Contains(alphas, a => a > 0.05f && a < 0.95f);
    }

    [Fact]
    public void Phases_RunOneStepPerFrame_ShowingTheirShareOfTheWhole_ThenWaitTheMinimumInGameTime()
    {
        var root = new SceneObject("Loading");
        UILoading loading = root.AddComponent<UILoading>();
        var text = new SceneObject("Percent").AddComponent<Text>();
        loading.TextProgress = text;
        var steps = new List<string>();
        loading.RegisterLoading(2, i => steps.Add("a" + i + " " + text.Value));
        loading.RegisterLoading(4, i => steps.Add("b" + i + " " + text.Value));
        var frames = new List<string>();
        bool done = false;
        loading.StartLoading(() => done = true);
        while (!done && frames.Count < 100)
        {
            frames.Add(text.Value);
            Host.Step(1, 0.0625f);
        }

        // A step's own action runs before its progress is shown: the text it sees is the previous one.
        Assert.Equal(new[] { "a0 00%", "a1 00%", "b0 25%", "b1 50%", "b2 62%", "b3 75%" }, steps);
        // Each phase is worth half, whatever its step count, and step i of n shows i/n of that
        // half: a1 gives 25, b1 62.5 (shown as 62) and b3 87.5 (shown as 88). The text stays for
        // one more frame after each phase's last step.
        Assert.Equal(new[] { "00%", "25%", "25%", "50%", "62%", "75%", "88%", "88%", "100%" }, frames.GetRange(0, 9));
        Assert.True(done);
        // The text reaches 100% by the ninth sample, about half a second in; the remaining frames
        // are the wait for the one-second minimum.
        Assert.InRange(frames.Count * 0.0625f, 1f, 1.125f);
    }
}
