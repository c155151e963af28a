using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Content;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class FirstRunTests : GameTestBase
{
    // A first start from the shipped assets and an empty data folder is what every new player sees:
    // a warning or error there tells them something is broken when nothing is.
    [Fact]
    public void FirstStart_FromTheShippedAssets_LogsNoWarningOrError()
    {
        SceneManager.LoadScene(MainScene.Name);
        Host.Step();
        UILoading loading = UIWindow<UILoading>.Ins!;
        Host.StepUntil(() => !loading.SceneObject.ActiveSelf, 200, 0.02f);
        Host.Step(30, 0.02f);

        List<LoggedMessage> problems = new List<LoggedMessage>(Logged).FindAll(m => m.Kind is LogKind.Warning or LogKind.Error or LogKind.Exception or LogKind.Assert);
        Assert.True(problems.Count == 0, string.Join("\n", problems.ConvertAll(m => m.Kind + ": " + m.Text)));
    }
}
