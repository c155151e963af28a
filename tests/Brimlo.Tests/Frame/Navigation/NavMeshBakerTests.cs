/*
 * Checks the static nav mesh baker from registration to finished mesh. The helpers build floors,
 * terrains and baker components; activating a baker registers its filters and terrains, Bake turns
 * them into one nav mesh, and the random-position calls then draw from its triangles. The bake
 * centre, the registered sources and the baked points are reached through static members, so they
 * are shared by the bakers in a scene. Asynchronous bakes finish in a later frame, so those tests
 * step the host before they look at the result.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class NavMeshBakerTests : GameTestBase
{
    /// <summary>
    /// A power of two, so the step is exact in binary and many steps add up without rounding error.
    /// </summary>
    private const float Frame = 1f / 32f;

    /// <summary>A flat square floor of side <paramref name="side"/> centred at <paramref name="center"/>.</summary>
    internal static MeshFilter Floor(string name, Vector3 center, float side)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = center;
        MeshFilter filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = BattleArena.FloorMesh(side);
        return filter;
    }

    /// <summary>A baker component holding <paramref name="filters"/> and <paramref name="terrains"/>, made active (so they are registered).</summary>
    private static DynamicNavMeshBaker Baker(MeshFilter[] filters, params Terrain[] terrains)
    {
        // The object stays inactive while the lists are filled, because activation is what
        // registers their contents. Entries added to an active baker need it switched off and on
        // again, as the asynchronous bake test does.
        var obj = new SceneObject("Baker");
        obj.SetActive(false);
        DynamicNavMeshBaker baker = obj.AddComponent<DynamicNavMeshBaker>();
        baker.MeshFilters.AddRange(filters);
        baker.Terrains.AddRange(terrains);
        obj.SetActive(true);
        return baker;
    }

    private static Terrain Terrain(Vector3 at)
    {
        var obj = new SceneObject("Terrain");
        obj.Transform.Position = at;
        Terrain terrain = obj.AddComponent<Terrain>();
        // Gives the terrain data of its own, 8 x 8 units wide and 1 high, so a source can be
        // matched to its terrain by that object.
        terrain.TerrainData = new TerrainData { HeightmapResolution = 5, Size = new Vector3(8f, 1f, 8f) };
        return terrain;
    }

    private static void AssertOnTheMesh(Vector3 point)
    {
        // The sample accepts a hit within 0.05, and the next line narrows that to 0.001. The first
        // failure means no mesh is near, the second that the point is close but not on it.
        Assert.True(NavMesh.SamplePosition(point, out NavMeshHit hit, 0.05f, NavMesh.AllAreas), point + " is off the mesh");
        Assert.True(Vector3.Distance(hit.Position, point) < 1e-3f, point + " lies " + hit.Position);
    }

    /// <summary>Steps frames until the asynchronous bake has completed, giving its worker real time (at most 10 s); the frames run.</summary>
    private int StepUntilBaked()
    {
        // The limit is measured in real time, not in frames: the worker runs outside the stepped
        // clock, so a frame count would say nothing about how long it has had.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (DynamicNavMeshBaker.IsBaking && clock.Elapsed < System.TimeSpan.FromSeconds(10))
        {
            Host.Step(Frame);
            frames++;
            // Hands the processor to the worker between frames; without it the loop could run
            // through many frames before the bake gets any time.
            System.Threading.Thread.Sleep(1);
        }

        // The loop also ends on the time limit, so this tells a finished bake from one that ran
        // out of time.
        Assert.False(DynamicNavMeshBaker.IsBaking, "the bake did not complete in 10 s");
        return frames;
    }

    /// <summary>
    /// The volume is 1000 x 100 x 1000, so the centre snaps down in steps of 1, 0.1 and 1. Flooring
    /// goes towards minus infinity, not towards zero: x = -0.5 becomes -1, y = 0.25 becomes 0.2 and
    /// z = 2.999 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 0f, -7f, 1234f, 0f, -7f)]
    [InlineData(-0.5f, 0.25f, 2.999f, -1f, 0.2f, 2f)]
    public void TheBakeVolume_FloorsItsCentreToAThousandthOfItsSize(float x, float y, float z, float qx, float qy, float qz)
    {
        var center = new SceneObject("Center");
        center.Transform.Position = new Vector3(x, y, z);
        DynamicNavMeshBaker.BakeCenter = center.Transform;
        Bounds bounds = DynamicNavMeshBaker.QuantizedBounds();
        Assert.Equal(qx, bounds.Center.X, 4);
        Assert.Equal(qy, bounds.Center.Y, 4);
        Assert.Equal(qz, bounds.Center.Z, 4);
        Assert.Equal(new Vector3(1000f, 100f, 1000f), bounds.Size);

        // With no centre set, the volume sits at the world origin.
        DynamicNavMeshBaker.BakeCenter = null;
        Assert.Equal(Vector3.Zero, DynamicNavMeshBaker.QuantizedBounds().Center);
        // A step of 0 leaves its axis unchanged: y stays 2.5, while x = 3.7 floors to 3 with a
        // step of 1.
        Assert.Equal(new Vector3(3f, 2.5f, 0f), DynamicNavMeshBaker.Quantize(new Vector3(3.7f, 2.5f, 0f), new Vector3(1f, 0f, 2f)));
    }

    [Fact]
    public void Sources_AreTheRegisteredMeshesThenTerrains_SkippingTheMissing()
    {
        MeshFilter floor = Floor("Floor", new Vector3(1f, 0f, 2f), 4f);
        // A filter without a mesh is registered like the others but must yield no source.
        MeshFilter empty = new SceneObject("Empty").AddComponent<MeshFilter>();
        Terrain kept = Terrain(new Vector3(5f, 1f, 5f));
        Terrain gone = Terrain(Vector3.Zero);
        DynamicNavMeshBaker first = Baker(new[] { empty, floor }, gone, kept);
        MeshFilter other = Floor("Other", new Vector3(50f, 0f, 0f), 4f);
        Baker(new[] { other });
        // The terrain is destroyed while its baker still lists it, so Collect meets a dead entry.
        EngineObject.DestroyImmediate(gone.SceneObject);

        // The list starts with a stale entry; the count of 3 below holds only if Collect clears
        // the list before filling it.
        var sources = new List<NavMeshBuildSource> { default };
        DynamicNavMeshBaker.Collect(sources);
        Assert.Equal(3, sources.Count);
        Assert.Equal((NavMeshBuildSourceShape.Mesh, (EngineObject?)floor.SharedMesh), (sources[0].Shape, sources[0].SourceObject));
        Assert.Equal(floor.Transform.LocalToWorldMatrix, sources[0].Transform);
        // The second baker's mesh comes before the first baker's terrain: sources are grouped by
        // kind first, then by registration order.
        Assert.Same(other.SharedMesh, sources[1].SourceObject);
        Assert.Equal((NavMeshBuildSourceShape.Terrain, (EngineObject?)kept.TerrainData), (sources[2].Shape, sources[2].SourceObject));
        Assert.Equal(Matrix4x4.Translate(new Vector3(5f, 1f, 5f)), sources[2].Transform);
        Assert.All(sources, s => Assert.Equal(0, s.Area));

        // Deactivating a component takes exactly its own entries away.
        first.SceneObject.SetActive(false);
        // The first baker's meshless filter has to go as well, so the comparison is with the whole
        // remaining list.
        Assert.Equal(new[] { other }, DynamicNavMeshBaker.BakeMeshes);
        Assert.Empty(DynamicNavMeshBaker.BakeTerrains);
    }

    [Fact]
    public void ABake_PutsOneMeshInPlace_AndLogsItsTotalMilliseconds()
    {
        Baker(new[] { Floor("Floor", Vector3.Zero, 20f) });
        int done = 0;
        DynamicNavMeshBaker.Bake(onDone: () => done++);
        // Without the async flag the callback has already run, once, by the time Bake returns.
        Assert.Equal(1, done);
        Assert.False(DynamicNavMeshBaker.IsBaking);
        Assert.True(DynamicNavMeshBaker.NavMeshDataInstance.Valid);
        Assert.True(NavMesh.SamplePosition(new Vector3(3f, 0.5f, 3f), out _, 1f, NavMesh.AllAreas));
        Assert.Equal(DynamicNavMeshBaker.PointCount, DynamicNavMeshBaker.Points!.Count);
        // Points holds three entries per triangle, and a square floor needs at least two
        // triangles, hence 6.
        Assert.True(DynamicNavMeshBaker.PointCount >= 6);

        LoggedMessage line = Assert.Single(Logged, m => m.Text.Contains("[Bake]", System.StringComparison.Ordinal));
        // The 10 is the length of " Complete " with both its spaces, so the text starts right at
        // the number. A line ending in " Complete 3.5ms" leaves "3.5ms", and cutting the last two
        // characters leaves "3.5" to parse.
        string text = line.Text[(line.Text.IndexOf(" Complete ", System.StringComparison.Ordinal) + 10)..];
        Assert.EndsWith("ms", text, System.StringComparison.Ordinal);
        Assert.True(float.TryParse(text[..^2], NumberStyles.Float, CultureInfo.InvariantCulture, out float ms) && ms > 0f, text);
    }

    [Fact]
    public void RepeatedBakes_KeepOneMesh()
    {
        Baker(new[] { Floor("Floor", Vector3.Zero, 20f) });
        DynamicNavMeshBaker.Bake();
        NavMeshDataInstance first = DynamicNavMeshBaker.NavMeshDataInstance;
        int indices = NavMesh.CalculateTriangulation().Indices.Length;
        for (int i = 0; i < 3; i++)
        {
            DynamicNavMeshBaker.Bake();
        }

        // A new bake removes the mesh of the one before, so the handle kept from the first bake
        // turns invalid. If old meshes stayed, the triangulation below would grow with each bake.
        Assert.False(first.Valid);
        Assert.Equal(indices, NavMesh.CalculateTriangulation().Indices.Length);
        Assert.Equal(indices, DynamicNavMeshBaker.PointCount);
    }

    [Fact]
    public void RandomPositions_AlwaysLieOnTheMesh_InProportionToItsArea()
    {
        // A 20 x 20 floor and a 10 x 10 one far apart: about four points in five on the large one.
        Baker(new[] { Floor("Large", Vector3.Zero, 20f), Floor("Small", new Vector3(100f, 0f, 0f), 10f) });
        DynamicNavMeshBaker.Bake();
        int large = 0;
        for (int i = 0; i < 2000; i++)
        {
            Vector3 point = DynamicNavMeshBaker.GetRandomPos()!.Value;
            AssertOnTheMesh(point);
            // The large floor ends at x = 10 and the small one begins at x = 95, so 50 separates
            // them cleanly.
            large += point.X < 50f ? 1 : 0;
        }

        // The areas are 400 and 100, so the expected share is 400 / 500 = 0.8. Over 2000 draws the
        // standard deviation is about 0.009, which puts both limits more than five deviations away
        // and keeps the random draw from failing the test.
        Assert.InRange(large / 2000f, 0.75f, 0.85f);
        // Runs from -3 to PointCount + 2: an index outside the range must still give a point on
        // the mesh, not null.
        for (int index = -3; index < DynamicNavMeshBaker.PointCount + 3; index++)
        {
            AssertOnTheMesh(DynamicNavMeshBaker.GetRandPosByTriangleIndex(index)!.Value);
        }

        // Point indices clamp to the two ends, so -5 reads the first point and int.MaxValue the
        // last.
        Assert.Equal(DynamicNavMeshBaker.Points![0], DynamicNavMeshBaker.GetPointByIndex(-5));
        Assert.Equal(DynamicNavMeshBaker.Points[^1], DynamicNavMeshBaker.GetPointByIndex(int.MaxValue));
    }

    [Fact]
    public void NearRandomPositions_ComeFromTheTrianglesNearest_AndLieOnTheMesh()
    {
        Baker(new[] { Floor("Large", Vector3.Zero, 20f), Floor("Small", new Vector3(100f, 0f, 0f), 10f) });
        DynamicNavMeshBaker.Bake();
        for (int i = 0; i < 300; i++)
        {
            // Draws from the 2 triangles nearest to a place on the small floor; a result at x <=
            // 90 would have come from the large one.
            Vector3 point = DynamicNavMeshBaker.GetNearRandomPos(new Vector3(101f, 0f, 1f), 2)!.Value;
            AssertOnTheMesh(point);
            Assert.True(point.X > 90f, point.ToString());
        }

        // More triangles asked for than there are: any of them.
        AssertOnTheMesh(DynamicNavMeshBaker.GetNearRandomPos(Vector3.Zero, 10_000)!.Value);
    }

    [Fact]
    public void WithoutAMesh_ThereIsNoPosition()
    {
        // Before any bake the position calls answer null, while GetPointByIndex throws, since its
        // return type has no way to say that there is no point.
        Assert.Null(DynamicNavMeshBaker.GetRandomPos());
        Assert.Null(DynamicNavMeshBaker.GetNearRandomPos(Vector3.Zero));
        Assert.Null(DynamicNavMeshBaker.GetRandPosByTriangleIndex(0));
        Assert.Throws<System.InvalidOperationException>(() => DynamicNavMeshBaker.GetPointByIndex(0));

        DynamicNavMeshBaker.Bake(); // nothing registered: an empty mesh
        // After a bake without sources Points is an empty list and no longer null; the random
        // position has to cope with both states.
        Assert.Empty(DynamicNavMeshBaker.Points!);
        Assert.Null(DynamicNavMeshBaker.GetRandomPos());
    }

    [Fact]
    public void AnAsynchronousBake_KeepsTheOldMeshWalkable_UntilTheNewOneIsInPlace()
    {
        MeshFilter floor = Floor("Floor", Vector3.Zero, 20f);
        DynamicNavMeshBaker baker = Baker(new[] { floor });
        DynamicNavMeshBaker.Bake();
        baker.MeshFilters.Add(Floor("Far", new Vector3(100f, 0f, 0f), 10f));
        // Switching the baker off and on registers the floor just added to its list. The mesh
        // already in place was baked without it, so only the next bake can cover x = 100.
        baker.SceneObject.SetActive(false);
        baker.SceneObject.SetActive(true);

        int done = 0;
        DynamicNavMeshBaker.Bake(async: true, onDone: () => done++);
        Assert.True(DynamicNavMeshBaker.IsBaking);
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 0.5f, NavMesh.AllAreas));
        Assert.True(StepUntilBaked() >= 1, "the new mesh comes in a later frame, never inside the call");
        Assert.Equal(1, done);
        Assert.True(NavMesh.SamplePosition(new Vector3(100f, 0f, 0f), out _, 0.5f, NavMesh.AllAreas));
        // Equal counts show that the old mesh was removed when the new one came in; with both in
        // place the triangulation would hold more indices than the baker's points.
        Assert.Equal(DynamicNavMeshBaker.PointCount, NavMesh.CalculateTriangulation().Indices.Length);
        Assert.Contains(Logged, m => m.Text.Contains("[Bake Async]", System.StringComparison.Ordinal));
    }

    [Fact]
    public void OverlappingAsynchronousBakes_PutOnlyTheNewestInPlace()
    {
        Baker(new[] { Floor("Floor", Vector3.Zero, 20f) });
        int older = 0;
        int newer = 0;
        DynamicNavMeshBaker.Bake(async: true, onDone: () => older++);
        DynamicNavMeshBaker.Bake(async: true, onDone: () => newer++);
        StepUntilBaked();
        // Three further frames give the older bake a chance to finish late; its callback must
        // still not run, nor its mesh be added.
        Host.Step(3, Frame);
        Assert.Equal((0, 1), (older, newer));
        Assert.Equal(DynamicNavMeshBaker.PointCount, NavMesh.CalculateTriangulation().Indices.Length);
    }
}
