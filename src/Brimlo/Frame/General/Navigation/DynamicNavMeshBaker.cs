using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Quv.Async;
using Quv.Extension;
using Quv.Test;

namespace Quv.Frame;

/// <summary>
/// Bakes the scene's navigation mesh at run time from the mesh filters and terrains its components
/// register while they are active, and then hands out random walkable positions from the mesh's
/// triangulation. The bake, its result and the queries are static and shared by the whole scene: one
/// baked navigation mesh exists at a time, and each bake takes the previous one off the navigation
/// system when it puts its own on.
/// </summary>
/// <remarks>
/// <para>A blocking bake is in place when <see cref="Bake"/> returns. An asynchronous one builds on a
/// worker while the previous mesh stays walkable, and swaps in a later frame; when bakes overlap,
/// only the newest one is put in place and calls its completion, the older ones are dropped.</para>
/// <para>Random positions are uniform over the walkable surface: a triangle drawn with a chance in
/// proportion to its area, then a point of it. They answer none while there is no mesh to stand on.</para>
/// </remarks>
public class DynamicNavMeshBaker : GameEntity
{
    private static readonly Color BakeTagColor = new(0f, 1f, 1f, 1f);

    // Per-triangle tables of the last bake (reused by later bakes): running area total and centroid.
    private static float[] s_areaTotals = Array.Empty<float>();
    private static Vector3[] s_centroids = Array.Empty<Vector3>();
    private static int s_triangleCount;

    // The nearest-triangle search of the "near" query, kept for the next call.
    private static int[] s_nearest = Array.Empty<int>();
    private static float[] s_nearestKeys = Array.Empty<float>();

    /// <summary>This component's mesh filters, registered for the bake while it is active.</summary>
    public List<MeshFilter> MeshFilters = new();

    /// <summary>This component's terrains, registered for the bake while it is active.</summary>
    public List<Terrain> Terrains = new();

    static DynamicNavMeshBaker() => EngineReset.Register(ResetShared);

    /// <summary>The mesh filters of every active component.</summary>
    public static List<MeshFilter> BakeMeshes { get; } = new();

    /// <summary>The terrains of every active component.</summary>
    public static List<Terrain> BakeTerrains { get; } = new();

    /// <summary>The centre of the bake volume, set by the code that bakes; the origin when none.</summary>
    public static Transform? BakeCenter { get; set; }

    /// <summary>The size of the bake volume.</summary>
    public static Vector3 Size { get; set; } = new(1000f, 100f, 1000f);

    /// <summary>The data the latest bake builds into.</summary>
    public static NavMeshData? NavMeshData { get; private set; }

    /// <summary>The handle of the baked data on the navigation system.</summary>
    public static NavMeshDataInstance NavMeshDataInstance { get; private set; }

    /// <summary>The running (or last) asynchronous bake.</summary>
    public static AsyncOperation? AsyncBakeOperation { get; private set; }

    /// <summary>The sources collected for the last bake.</summary>
    public static List<NavMeshBuildSource> NavMeshBakeSources { get; } = new();

    /// <summary>The triangulation of the navigation mesh after the last bake.</summary>
    public static NavMeshTriangulation NavMeshTriangulation { get; private set; }

    /// <summary>The triangulation's vertices in index order (consecutive triples are its triangles); none until a bake has completed.</summary>
    public static List<Vector3>? Points { get; private set; }

    /// <summary>True from the start of a bake until its completion has run.</summary>
    public static bool IsBaking { get; private set; }

    /// <summary>The number of index entries of the triangulation (three per triangle).</summary>
    public static int PointCount => NavMeshTriangulation.Indices?.Length ?? 0;

    /// <summary>
    /// Bakes the registered meshes and terrains inside the bake volume into new navigation data, which
    /// replaces the previous bake's on the navigation system. Blocking unless <paramref name="async"/>;
    /// <paramref name="onDone"/> runs once the new mesh is in place, and a line with the elapsed
    /// milliseconds is logged.
    /// </summary>
    public static void Bake(bool async = false, Action? onDone = null)
    {
        NavMeshData = new NavMeshData(0) { Name = "DynamicNavMeshData" };
        BakeImpl(async, onDone);
    }

    /// <summary>Collects the sources and builds <see cref="NavMeshData"/> from them (made when there is none yet).</summary>
    public static void BakeImpl(bool async, Action? onDone)
    {
        NavMeshData data = NavMeshData ??= new NavMeshData(0) { Name = "DynamicNavMeshData" };
        Collect(NavMeshBakeSources);
        NavMeshBuildSettings settings = NavMesh.GetSettingsByID(0);
        Bounds bounds = QuantizedBounds();
        IsBaking = true;
        if (!async)
        {
            float milliseconds;
            try
            {
                milliseconds = StopwatchUtil.TestOnce(
                    () =>
                    {
                        NavMeshBuilder.UpdateNavMeshData(data, settings, NavMeshBakeSources, bounds);
                        PutInPlace(data);
                        OnBakeDone();
                        onDone?.Invoke();
                    },
                    true);
            }
            finally
            {
                IsBaking = false;
            }

            Engine.Log.Info(Colored("[Bake]", BakeTagColor) + " Complete " + milliseconds.ToString(CultureInfo.InvariantCulture) + "ms");
            return;
        }

        float start = Time.RealtimeSinceStartup;
        AsyncOperation operation = NavMeshBuilder.UpdateNavMeshDataAsync(data, settings, NavMeshBakeSources, bounds);
        AsyncBakeOperation = operation;
        Delay? host = Delay.Ins;
        if (host is null)
        {
            // Only while the application quits: nothing will run the completion.
            IsBaking = false;
            return;
        }

        host.ExecuteWhen(
            () =>
            {
                if (!ReferenceEquals(data, NavMeshData))
                {
                    // A newer bake started meanwhile; it puts its own mesh in place.
                    return;
                }

                try
                {
                    PutInPlace(data);
                    OnBakeDone();
                    onDone?.Invoke();
                }
                finally
                {
                    IsBaking = false;
                }

                float elapsed = (Time.RealtimeSinceStartup - start) * 1000f;
                Engine.Log.Info(Colored("[Bake Async]", BakeTagColor) + " Complete " + elapsed.ToString(CultureInfo.InvariantCulture) + "ms");
            },
            () => operation.IsDone);
    }

    /// <summary>
    /// Fills <paramref name="sources"/> (cleared first) with a source for each registered mesh filter
    /// that has a mesh and each registered terrain that has its data, in list order; missing entries
    /// are skipped. Every source is walkable (area 0).
    /// </summary>
    public static void Collect(List<NavMeshBuildSource> sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        sources.Clear();
        foreach (MeshFilter filter in BakeMeshes)
        {
            if (filter.IsMissing() || filter.SharedMesh.IsMissing())
            {
                continue;
            }

            sources.Add(new NavMeshBuildSource
            {
                Shape = NavMeshBuildSourceShape.Mesh,
                SourceObject = filter.SharedMesh,
                Transform = filter.Transform.LocalToWorldMatrix,
                Area = 0,
                Component = filter,
            });
        }

        foreach (Terrain terrain in BakeTerrains)
        {
            if (terrain.IsMissing() || terrain.TerrainData.IsMissing())
            {
                continue;
            }

            sources.Add(new NavMeshBuildSource
            {
                Shape = NavMeshBuildSourceShape.Terrain,
                SourceObject = terrain.TerrainData,
                Transform = Matrix4x4.Translate(terrain.Transform.Position),
                Area = 0,
                Component = terrain,
            });
        }
    }

    /// <summary>The bake volume: <see cref="Size"/> around the centre floored to a thousandth of the size on each axis.</summary>
    public static Bounds QuantizedBounds()
    {
        Vector3 center = BakeCenter.IsMissing() ? Vector3.Zero : BakeCenter!.Position;
        Vector3 size = Size;
        return new Bounds(Quantize(center, size * 0.001f), size);
    }

    /// <summary>Each component floored to a multiple of the matching step (a step of 0 leaves it as it is).</summary>
    public static Vector3 Quantize(Vector3 vector, Vector3 quantize) =>
        new(Floor(vector.X, quantize.X), Floor(vector.Y, quantize.Y), Floor(vector.Z, quantize.Z));

    /// <summary>Reads the triangulation of the navigation mesh and the tables the random positions are drawn from.</summary>
    public static void OnBakeDone()
    {
        NavMeshTriangulation triangulation = NavMesh.CalculateTriangulation();
        NavMeshTriangulation = triangulation;
        List<Vector3> points = Points ?? new List<Vector3>();
        points.Clear();
        int count = PointCount;
        for (int i = 0; i < count; i++)
        {
            points.Add(GetPointByIndex(i));
        }

        Points = points;
        int triangles = count / 3;
        if (s_areaTotals.Length < triangles)
        {
            s_areaTotals = new float[triangles];
            s_centroids = new Vector3[triangles];
        }

        float total = 0f;
        for (int t = 0; t < triangles; t++)
        {
            Vector3 a = points[3 * t];
            Vector3 b = points[(3 * t) + 1];
            Vector3 c = points[(3 * t) + 2];
            total += Vector3.Cross(b - a, c - a).Magnitude * 0.5f;
            s_areaTotals[t] = total;
            s_centroids[t] = (a + b + c) / 3f;
        }

        s_triangleCount = triangles;
    }

    /// <summary>The vertex named by index entry <paramref name="index"/>, clamped to the entries there are.</summary>
    /// <exception cref="InvalidOperationException">The triangulation is empty.</exception>
    public static Vector3 GetPointByIndex(int index)
    {
        int count = PointCount;
        if (count == 0)
        {
            throw new InvalidOperationException("DynamicNavMeshBaker.GetPointByIndex: there is no baked navigation mesh.");
        }

        return NavMeshTriangulation.Vertices[NavMeshTriangulation.Indices[Math.Clamp(index, 0, count - 1)]];
    }

    /// <summary>
    /// A random point of the triangle that holds point entry <paramref name="index"/> (clamped to the
    /// entries there are); none without a baked triangle.
    /// </summary>
    public static Vector3? GetRandPosByTriangleIndex(int index)
    {
        if (s_triangleCount == 0)
        {
            return null;
        }

        int triangle = Math.Clamp(index, 0, (3 * s_triangleCount) - 1) / 3;
        return PointIn(triangle);
    }

    /// <summary>A random walkable position, uniform over the baked surface; none without a baked triangle.</summary>
    public static Vector3? GetRandomPos()
    {
        int count = s_triangleCount;
        if (count == 0)
        {
            return null;
        }

        float total = s_areaTotals[count - 1];
        if (!(total > 0f))
        {
            return PointIn(EngineRandom.Range(0, count));
        }

        float r = EngineRandom.Value * total;
        int low = 0;
        int high = count - 1;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (s_areaTotals[middle] < r)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return PointIn(low);
    }

    /// <summary>
    /// A random point of one of the <paramref name="findCount"/> triangles whose centres lie nearest
    /// <paramref name="position"/> (each of them equally likely; all triangles when there are fewer);
    /// none without a baked triangle.
    /// </summary>
    public static Vector3? GetNearRandomPos(Vector3 position, int findCount = 20)
    {
        int count = s_triangleCount;
        if (count == 0)
        {
            return null;
        }

        int k = Math.Clamp(findCount, 1, count);
        if (s_nearest.Length < k)
        {
            s_nearest = new int[k];
            s_nearestKeys = new float[k];
        }

        // Keeps the k nearest so far sorted by distance; ties keep the earlier triangle.
        int found = 0;
        for (int t = 0; t < count; t++)
        {
            float key = (s_centroids[t] - position).SqrMagnitude;
            if (found == k && key >= s_nearestKeys[k - 1])
            {
                continue;
            }

            int at = found < k ? found++ : k - 1;
            while (at > 0 && s_nearestKeys[at - 1] > key)
            {
                s_nearestKeys[at] = s_nearestKeys[at - 1];
                s_nearest[at] = s_nearest[at - 1];
                at--;
            }

            s_nearestKeys[at] = key;
            s_nearest[at] = t;
        }

        return PointIn(s_nearest[EngineRandom.Range(0, found)]);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        BakeMeshes.AddRange(MeshFilters);
        BakeTerrains.AddRange(Terrains);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        foreach (MeshFilter filter in MeshFilters)
        {
            BakeMeshes.Remove(filter);
        }

        foreach (Terrain terrain in Terrains)
        {
            BakeTerrains.Remove(terrain);
        }
    }

    private static float Floor(float value, float step) => step == 0f ? value : step * MathF.Floor(value / step);

    /// <summary>Puts the new data on the navigation system in place of the previous bake's.</summary>
    private static void PutInPlace(NavMeshData data)
    {
        NavMeshDataInstance previous = NavMeshDataInstance;
        if (previous.Valid)
        {
            previous.Remove();
        }

        NavMeshDataInstance = NavMesh.AddNavMeshData(data);
    }

    /// <summary>A point drawn uniformly over triangle <paramref name="triangle"/> of the last bake.</summary>
    private static Vector3 PointIn(int triangle)
    {
        List<Vector3> points = Points!;
        Vector3 a = points[3 * triangle];
        Vector3 b = points[(3 * triangle) + 1];
        Vector3 c = points[(3 * triangle) + 2];
        float u = EngineRandom.Value;
        float v = EngineRandom.Value;
        if (u + v > 1f)
        {
            u = 1f - u;
            v = 1f - v;
        }

        return a + ((b - a) * u) + ((c - a) * v);
    }

    private static void ResetShared()
    {
        BakeMeshes.Clear();
        BakeTerrains.Clear();
        BakeCenter = null;
        Size = new Vector3(1000f, 100f, 1000f);
        NavMeshData = null;
        NavMeshDataInstance = default;
        AsyncBakeOperation = null;
        NavMeshBakeSources.Clear();
        NavMeshTriangulation = default;
        Points = null;
        IsBaking = false;
        s_triangleCount = 0;
    }
}
