using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Pool;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// A warm spawn/despawn pair of a pooled scene object with one script component, through the pool
/// manager's named pool, the game's most frequent pool path. A warm pair must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PoolSpawnBenchmarks
{
    private HeadlessHost? _host;
    private EntityPool? _pool;
    private Piece? _template;
    private Transform? _parent;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _template = Template.Create("Piece", static root => root.AddComponent<Piece>()).GetComponent<Piece>();
        _pool = PoolManager.Ins!["Game"];
        _parent = new SceneObject("Board").Transform;
        _pool.PreLoad(_template!, 2);
        SpawnDespawn();
        SpawnDespawnUnderParent();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "warm Spawn<T> + DeSpawn<T> under the pool")]
    public Piece SpawnDespawn()
    {
        Piece piece = _pool!.Spawn(_template!, null, new Vector3(1f, 2f, 0f));
        _pool.DeSpawn(piece);
        return piece;
    }

    [Benchmark(Description = "warm Spawn<T> + DeSpawn<T> under a caller's parent")]
    public Piece SpawnDespawnUnderParent()
    {
        Piece piece = _pool!.Spawn(_template!, _parent, new Vector3(1f, 2f, 0f));
        _pool.DeSpawn(piece);
        return piece;
    }

    public sealed class Piece : ScriptComponent
    {
    }
}
