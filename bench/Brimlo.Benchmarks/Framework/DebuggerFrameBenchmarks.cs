using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Content;
using Quv.DebugTool;
using Quv.Extension;
using Quv.Frame;
using Quv.Game;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// What the open debug window adds to a frame of play: the game screen between moves (as in the game
/// screen's frame benchmark) with the window expanded on a tab, its console holding a full 1,000 lines
/// with one selected. The window's own cost is the difference to the frame with the window hidden
/// ("Hidden", the log still captured); it must stay under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class DebuggerFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;
    private Debugger? _debugger;

    [Params("Hidden", "Console", "Memory", "System")]
    public string Tab { get; set; } = "Hidden";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        IListExtension.Rand = new System.Random(1);
        ListExtension.Rand = new System.Random(2);
        SceneManager.LoadScene(MainScene.Name);
        _host.StepUntil(() => SaveManager.Ins is not null, 20, Frame);
        SaveManager.Ins!.GuideComplete.Value = true;
        _host.StepUntil(() => GameManager.Ins!.GamePhase == GamePhaseType.Gaming && UIController.Ins!.Current is UIGame && !Quv.Game.Brimlo.IsOperating, 2000, Frame);
        _host.Step(600, Frame);

        var holder = new SceneObject("Debugger");
        holder.KeepAcrossLoads();
        _debugger = holder.AddComponent<Debugger>();
        _host.Step(Frame);
        for (int i = 0; i < Debugger.LogCapacity; i++)
        {
            Log.Info("[Bench]\tline " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " of the console, long enough to run past the window's right edge as real lines do");
        }

        _debugger.SetExpanded(true);
        _debugger.Visible = Tab != "Hidden";
        _debugger.SelectTab(Tab == "Hidden" ? DebugType.Console : System.Enum.Parse<DebugType>(Tab));
        _debugger.SelectLog(Debugger.LogCapacity - 1);
        _host.Step(120, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of the game screen with the debug window open")]
    public void OpenFrame() => _host!.Step(Frame);
}
