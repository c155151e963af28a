using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.DebugTool;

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
        _host = Game.GameScreenFrameBenchmarks.BootIntoPlay();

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
