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
/// game screen (board, tray, score panels, props bar), between moves, with the analytics and
/// attribution SDKs started as the launch scene starts them, so the idle timer's "s_game_hang" (every
/// 45 s of frames without input) is written to their files as in the game. The ad network is left out
/// (its own thread allocates for its simulated traffic, which is not the game's frame). Everything is
/// written under a temporary data folder. The steady frame must allocate nothing, that event included.
/// </summary>
[MemoryDiagnoser]
public class GameScreenFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;
    private readonly string _dataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-frame-bench-" + System.Guid.NewGuid().ToString("N"));

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        Application.UseDataDirectory(_dataFolder);
        IListExtension.Rand = new System.Random(1);
        ListExtension.Rand = new System.Random(2);
        SceneManager.LoadScene(MainScene.Name);
        _host.StepUntil(() => SaveManager.Ins is not null, 20, Frame);
        SaveManager.Ins!.GuideComplete.Value = true;
        var sdk = new SceneObject("SDK");
        sdk.AddComponent<MobileAnalyticsInit>();
        sdk.AddComponent<ProductAnalyticsInit>();
        Quv.SDK.SdkServices.Attribution.Initialize();
        _host.StepUntil(() => GameManager.Ins!.GamePhase == GamePhaseType.Gaming && UIController.Ins!.Current is UIGame && !Quv.Game.Brimlo.IsOperating, 2000, Frame);

        // Past the start's reveal, the score count and the board's corner cache, into the steady state.
        _host.Step(600, Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (System.IO.Directory.Exists(_dataFolder))
        {
            System.IO.Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Benchmark(Description = "Frame of the game screen during play")]
    public void PlayFrame() => _host!.Step(Frame);
}
