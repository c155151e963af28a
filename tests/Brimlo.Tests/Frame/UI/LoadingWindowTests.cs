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
        new sString(UIAnimation.AbTestGroup, null!).Value = "On";
        SceneManager.LoadScene(MainScene.Name);
        Host.Step();
        UILoading loading = UIWindow<UILoading>.Ins!;
        Assert.Same(loading, UIController.Ins!.Current);
        Assert.Equal("00%", loading.TextProgress!.Value);
        CanvasGroup group = loading.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.True(loading.UIAnimation!.ActiveAnimation);

        var alphas = new List<float>();
        Host.StepUntil(() => { alphas.Add(group.Alpha); return !loading.SceneObject.ActiveSelf; }, 300, 0.02f);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.Contains(alphas, a => a > 0.05f && a < 0.95f);
    }
}
