using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;

namespace Brimlo.Benchmarks.Track;

/// <summary>
/// Raising a 3 m patch on a ground of 101 x 101 vertices (1 m apart) and writing the mesh back, as a
/// digging or painting scene does every frame: the patch visits every vertex, the write copies into
/// the mesh's own arrays and must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MeshOperatorBenchmarks
{
    private const int Side = 100;

    private HeadlessHost? _host;
    private MeshOperator? _operator;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z <= Side; z++)
        {
            for (int x = 0; x <= Side; x++)
            {
                vertices.Add(new Vector3(x, 0f, z));
            }
        }

        for (int z = 0; z < Side; z++)
        {
            for (int x = 0; x < Side; x++)
            {
                int i = (z * (Side + 1)) + x;
                triangles.AddRange(new[] { i, i + Side + 1, i + Side + 2, i, i + Side + 2, i + 1 });
            }
        }

        var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = mesh;
        _operator = ground.AddComponent<MeshOperator>();
        _operator.Init();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Raise a patch on 10,201 vertices and apply")]
    public void RaiseAndApply()
    {
        _x = (_x + 1.7f) % Side;
        _operator!.ChangeVerticesHeight(new Vector3(_x, 0f, 50f), 3f, 0.5f);
        _operator.ApplyMesh();
    }
}
