using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Quv.Physical;

namespace Brimlo.Benchmarks.PhysicsQueries;

/// <summary>
/// 100 ray casts through the component queries over a field of 400 boxes (every tenth carrying the
/// looked-for component), using the shared hit caches: the nearest hit with the component, and every
/// hit with it. Time and allocation per 100 casts.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int Casts = 100;

    private readonly Vector3[] _origins = new Vector3[Casts];
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        for (int i = 0; i < 400; i++)
        {
            var box = new SceneObject("Box " + i);
            box.Transform.Position = new Vector3((i % 20) - 10f, (i / 20) - 10f, 5f + (i % 7));
            box.AddComponent<BoxCollider>();
            if (i % 10 == 0)
            {
                box.AddComponent<Target>();
            }
        }

        var random = new Random(3);
        for (int i = 0; i < Casts; i++)
        {
            _origins[i] = new Vector3((float)(random.NextDouble() * 20.0) - 10f, (float)(random.NextDouble() * 20.0) - 10f, -5f);
        }

        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int RaycastNearestComponent()
    {
        int found = 0;
        foreach (Vector3 origin in _origins)
        {
            if (PhysicsUtil.Raycast<Target>(origin, Vector3.Forward, 100f, Physics.AllLayers).Target is not null)
            {
                found++;
            }
        }

        return found;
    }

    [Benchmark]
    public int RaycastAllComponents()
    {
        int found = 0;
        foreach (Vector3 origin in _origins)
        {
            found += PhysicsUtil.RaycastAll<Target>(origin, Vector3.Forward, 100f, Physics.AllLayers).Count;
        }

        return found;
    }

    private sealed class Target : ScriptComponent
    {
    }
}
