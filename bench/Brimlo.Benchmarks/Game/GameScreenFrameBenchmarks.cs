using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Content;
using Quv.Extension;
using Quv.Frame;
using Quv.Game;

namespace Brimlo.Benchmarks.Game;

/// <summary>
/// One frame of the whole game as it runs during play: the main scene booted, a classic game on the
/// game screen (board, tray, score panels, props bar), between moves. The ad network is left out (its
/// own thread allocates for its simulated traffic, which is not the game's frame). The steady frame
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameScreenFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup() => _host = BootIntoPlay();

    /// <summary>A headless host with the main scene booted into a classic game, stepped into its steady state between moves.</summary>
    internal static HeadlessHost BootIntoPlay()
    {
        var host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        IListExtension.Rand = new System.Random(1);
        ListExtension.Rand = new System.Random(2);
        SceneManager.LoadScene(MainScene.Name);
        host.StepUntil(() => SaveManager.Ins is not null, 20, Frame);
        SaveManager.Ins!.GuideComplete.Value = true;
        host.StepUntil(() => GameManager.Ins!.GamePhase == GamePhaseType.Gaming && UIController.Ins!.Current is UIGame && !Quv.Game.Brimlo.IsOperating, 2000, Frame);

        // Past the start's reveal, the score count and the board's corner cache, into the steady state.
        host.Step(600, Frame);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of the game screen during play")]
    public void PlayFrame() => _host!.Step(Frame);
}
