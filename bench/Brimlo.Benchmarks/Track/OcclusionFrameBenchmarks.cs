using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.Track;

/// <summary>
/// The occlusion check of a player behind a faded brick wall, with 20 more walls it has passed
/// known and at rest: one ray through the wall's layer, the wall left at its faded alpha and every
/// other entry found already restored. The steady check must allocate nothing; the whole frame is
/// measured too.
/// </summary>
[MemoryDiagnoser]
public class OcclusionFrameBenchmarks
{
    private const float Frame = 0.01f;

    private HeadlessHost? _host;
    private OcclusionTranslucency? _player;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 3f, -12f);

        SceneObject template = Resources.Load<SceneObject>(OcclusionTemplate.WallPath)!;
        var player = new SceneObject("Player");
        player.SetActive(false);
        player.Transform.Position = new Vector3(0f, 1f, 0f);
        _player = player.AddComponent<OcclusionTranslucency>();
        _player.CheckLayer = 1 << OcclusionTemplate.WallLayer;
        _player.CameraTrans = camera.Transform;
        player.SetActive(true);

        // Each passed wall is met once on the ray, then moved aside for good.
        for (int i = 0; i < 20; i++)
        {
            SceneObject passed = EngineObject.Instantiate(template);
            passed.Transform.Position = new Vector3(0f, 0f, -6f);
            _host.Step(Frame);
            passed.Transform.Position = new Vector3(30f + (10f * i), 0f, -6f);
        }

        EngineObject.Instantiate(template).Transform.Position = new Vector3(0f, 0f, -6f);
        for (int i = 0; i < 200; i++)
        {
            _host.Step(Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Occlusion check behind a faded wall, 21 walls known")]
    public void Check() => _player!.UpdateOcclusion();

    [Benchmark(Description = "Frame with the occlusion check")]
    public void WholeFrame() => _host!.Step(Frame);
}
