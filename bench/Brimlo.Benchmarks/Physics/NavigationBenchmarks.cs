using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;

namespace Brimlo.Benchmarks.EnginePhysics;

/// <summary>
/// Navigation: one path across a navigation mesh of about 10,000 triangles (a rolling height field
/// with walls), and one build of a 100 x 100 height field (100 m square, 0.5 m agent radius, the
/// default settings).
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private readonly NavMeshPath _path = new();
    private HeadlessHost? _host;
    private NavMeshData? _buildTarget;
    private List<NavMeshBuildSource> _fieldSources = new();
    private Bounds _fieldBounds;

    /// <summary>Triangles of the mesh the path is found on (set up once; shown in the log).</summary>
    public int PathMeshTriangles { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;

        // The path mesh: a 70 x 70 m gently rolling field with a row of walls to weave between.
        TerrainData rolling = Field(71, 70f, 2f);
        var sources = new List<NavMeshBuildSource>
        {
            new() { Shape = NavMeshBuildSourceShape.Terrain, SourceObject = rolling, Transform = Matrix4x4.Translate(new Vector3(-35f, 0f, -35f)) },
        };
        for (int i = 0; i < 8; i++)
        {
            sources.Add(new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Box, Transform = Matrix4x4.Translate(new Vector3(-28f + (i * 8f), 1f, (i % 2 == 0) ? -10f : 10f)), Size = new Vector3(4f, 6f, 50f) });
        }

        NavMeshData pathData = NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), sources, new Bounds(Vector3.Zero, new Vector3(80f, 30f, 80f)), Vector3.Zero, Quaternion.Identity);
        NavMesh.AddNavMeshData(pathData);
        PathMeshTriangles = NavMesh.CalculateTriangulation().Indices.Length / 3;
        FindPath();
        System.Console.WriteLine("// path mesh triangles: " + PathMeshTriangles + ", path status " + _path.Status + ", corners " + _path.CornerCount);

        TerrainData field = Field(100, 100f, 4f);
        _fieldSources = new List<NavMeshBuildSource> { new() { Shape = NavMeshBuildSourceShape.Terrain, SourceObject = field, Transform = Matrix4x4.Identity } };
        _fieldBounds = new Bounds(new Vector3(50f, 0f, 50f), new Vector3(110f, 40f, 110f));
        _buildTarget = new NavMeshData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
    }

    [Benchmark(Description = "agent path across a ~10,000-triangle navigation mesh")]
    public int FindPath()
    {
        NavMesh.CalculatePath(new Vector3(-33f, 2f, -33f), new Vector3(33f, 2f, 33f), NavMesh.AllAreas, _path);
        return _path.CornerCount;
    }

    [Benchmark(Description = "navigation build of a 100 x 100 height field")]
    public void BuildField()
    {
        NavMeshBuilder.UpdateNavMeshData(_buildTarget!, NavMesh.GetSettingsByID(0), _fieldSources, _fieldBounds);
    }

    private static TerrainData Field(int resolution, float size, float height)
    {
        var data = new TerrainData { HeightmapResolution = resolution, Size = new Vector3(size, height, size) };
        var heights = new float[resolution, resolution];
        for (int y = 0; y < resolution; y++)
        {
            for (int x = 0; x < resolution; x++)
            {
                heights[y, x] = 0.5f + (0.25f * System.MathF.Sin(x * 0.31f)) + (0.25f * System.MathF.Cos(y * 0.23f));
            }
        }

        data.SetHeights(0, 0, heights);
        return data;
    }
}
