using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Benchmarks.TemplateGameplay;

/// <summary>
/// Steady frames of the shipped jump pad, pay pad and small widgets: the player in a jump arc made too
/// long to end, the player standing on a ground block's pay pad without coins (so the stay runs and
/// pays nothing), and a screen of the template's widgets over the scene (coin counter, upgrade row, edge
/// indicator, key icons, hand) with nothing changing. Each must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TemplateItemsBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(JumpArcFrame))]
    public void SetupJump()
    {
        TemplateItemsScene scene = Boot();
        scene.Pad.JumpDuration = 1_000_000f;
        scene.Pad.JumpAnimationDuration = 1_000_000f;
        scene.Player.Position = scene.Pad.Position;
        _host!.Step(600, Frame);
    }

    [GlobalSetup(Target = nameof(StandOnPayPadFrame))]
    public void SetupPayPad()
    {
        TemplateItemsScene scene = Boot();
        SaveManager.Ins!.Coin.Value = 0m;
        scene.Player.Position = scene.Blocks[0].UnLock!.Position;
        _host!.Step(600, Frame);
    }

    [GlobalSetup(Target = nameof(WidgetsFrame))]
    public void SetupWidgets()
    {
        TemplateItemsScene scene = Boot();
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<UIController>();
        Widget<UICoinBigNumber>(root, typeof(Text));
        Widget<UIUpgradeItem>(root);
        Widget<UIKeyState>(root).Keys = new SceneObject?[] { new("Key0"), new("Key1"), new("Key2") };
        Widget<UIHandTip>(root).Target = Widget<UIHandTip>(root, typeof(Image)).GetComponent<Image>();
        UIIndicator indicator = Widget<UIIndicator>(root, typeof(Image));
        EmptyEntity far = new SceneObject("Far").AddComponent<EmptyEntity>();
        far.Position = new Vector3(60f, 0f, 5f);
        indicator.SetTarget(far);
        _host!.Step(600, Frame);
        _ = scene;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of the template player in a jump pad's arc")]
    public void JumpArcFrame() => _host!.Step(Frame);

    [Benchmark(Description = "Frame of the player standing on a pay pad without coins")]
    public void StandOnPayPadFrame() => _host!.Step(Frame);

    [Benchmark(Description = "Frame of the template widgets' per-frame checks over the scene")]
    public void WidgetsFrame() => _host!.Step(Frame);

    private static T Widget<T>(SceneObject root, params System.Type[] more)
        where T : UIBase
    {
        var element = new SceneObject(typeof(T).Name, typeof(RectTransform), more);
        element.Transform.SetParent(root.Transform, false);
        return element.AddComponent<T>();
    }

    private TemplateItemsScene Boot()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        TemplateItemsScene scene = TemplateItemsScene.Build();
        _host.Step(Frame);
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;
        scene.Player.Move!.EnableMove();
        return scene;
    }
}
