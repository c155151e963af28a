using BenchmarkDotNet.Attributes;
using Brimlo.Benchmarks.Game;
using Engine;
using Quv.DebugTool;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// What the open debug window adds to a frame of play: the game screen between moves (the game
/// screen's frame benchmark, set up as there) with the window expanded on a tab, its console holding a
/// full 1,000 lines with one selected. The window's own cost is the difference to the frame with the
/// window hidden ("Hidden", the log still captured); it must stay under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class DebuggerFrameBenchmarks
{
    private readonly GameScreenFrameBenchmarks _game = new();

    [Params("Hidden", "Console", "Memory", "System")]
    public string Tab { get; set; } = "Hidden";

    [GlobalSetup]
    public void Setup()
    {
        _game.Setup();
        var holder = new SceneObject("Debugger");
        holder.KeepAcrossLoads();
        Debugger debugger = holder.AddComponent<Debugger>();
        _game.PlayFrame();
        for (int i = 0; i < Debugger.LogCapacity; i++)
        {
            Log.Info("[Bench]\tline " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " of the console, long enough to run past the window's right edge as real lines do");
        }

        debugger.SetExpanded(true);
        debugger.Visible = Tab != "Hidden";
        debugger.SelectTab(Tab == "Hidden" ? DebugType.Console : System.Enum.Parse<DebugType>(Tab));
        debugger.SelectLog(Debugger.LogCapacity - 1);
        for (int i = 0; i < 120; i++)
        {
            _game.PlayFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Cleanup();

    [Benchmark(Description = "Frame of the game screen with the debug window open")]
    public void OpenFrame() => _game.PlayFrame();
}
