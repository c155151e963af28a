using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Particle;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// Spawning 1,000 pooled particle effects (carrier and effect copy from the pool "Effect", placed,
/// restarted) and returning them: time and allocation per spawn-and-return with a warm pool, with
/// all 1,000 in use at once and with one in use at a time.
/// </summary>
[MemoryDiagnoser]
public class ParticleSpawnBenchmarks
{
    private const int Effects = 1000;
    private readonly ParticleSpawner[] _spawned = new ParticleSpawner[Effects];
    private HeadlessHost? _host;
    private SceneObject? _effect;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _effect = Template.Create("Spark", static root =>
        {
            ParticleSystem system = root.AddComponent<ParticleSystem>();
            system.Main.Duration = 0.5f;
            system.Main.Loop = false;
            system.Main.StartLifetime = 0.5f;
            system.Emission.RateOverTime = 20f;
        });

        // Fills the pool with 1,000 carriers and copies and builds their records.
        SpawnAndReturn();
        _host.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = Effects)]
    public void SpawnAndReturn()
    {
        Vector3 position = new(1f, 2f, 0f);
        for (int i = 0; i < Effects; i++)
        {
            _spawned[i] = ParticleSpawner.Spawn(_effect!, null, position);
        }

        for (int i = 0; i < Effects; i++)
        {
            _spawned[i].Stop();
        }
    }

    [Benchmark(OperationsPerInvoke = Effects)]
    public void OneAtATime()
    {
        Vector3 position = new(1f, 2f, 0f);
        for (int i = 0; i < Effects; i++)
        {
            ParticleSpawner.Spawn(_effect!, null, position).Stop();
        }
    }
}
