/*
 * Bakes small navigation surfaces from hand-made sources and checks path finding, sampling, ray
 * casts, agents and the baking itself against known geometry. Most tests start with BakeRoom,
 * which builds the floor and wall from RoomSources and registers the result with the static
 * NavMesh; queries then read that shared state. The bake has to come before an agent is added,
 * because the tests look at its place on the mesh straight after AddComponent. Agents and the
 * asynchronous build advance only through Host.Step.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;

namespace Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTestBase
{
    /// <summary>
    /// Some tests provoke errors on purpose. CountLogged still sees them with the console off, so
    /// the output stays quiet without weakening those checks.
    /// </summary>
    public NavigationTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Path_GoesAroundAWall_AndIsPulledTight()
    {
        BakeRoom();

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Vector3[] corners = path.Corners;
        AssertNear(new Vector3(0f, 0f, -6f), corners[0]);
        AssertNear(new Vector3(0f, 0f, 6f), corners[^1]);

        // The wall spans x -4..4 at z -0.5..0.5: the way round passes one of its ends, kept off it by the agent radius.
        Assert.True(corners.Length >= 3, "at least one corner at the end of the wall");
        // Corners that lie clear of the wall do not prove that the legs between them do, so each
        // leg is tested as a segment.
        for (int i = 1; i < corners.Length; i++)
        {
            Assert.False(CrossesWall(corners[i - 1], corners[i]), corners[i - 1] + " -> " + corners[i]);
        }

        // 4.5 is half the wall's width (4) plus the agent radius (0.5), and 6 the distance from
        // the start to the wall's middle line: 2 * sqrt(20.25 + 36) = 15. A path that also rounds
        // the wall's thickness at z -1 and 1 is about 15.5 long, hence the wider margin above than
        // below.
        float straightRound = 2f * System.MathF.Sqrt((4.5f * 4.5f) + (6f * 6f));
        Assert.InRange(path.Length, straightRound - 0.2f, straightRound + 1.2f);
        Assert.All(corners, c => Assert.Equal(0f, c.Y, 3));
    }

    [Fact]
    public void Path_ToAnUnreachableTarget_IsPartial_AndFromOffTheMeshInvalid()
    {
        BakeRoom(sealedRoom: true);
        var path = new NavMeshPath();
        // A partial path still counts as success: the return value is true, and only the status
        // tells that the target was not reached. Callers that need to arrive must check both.
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.Corners[^1].Z < -0.5f, "it ends on the near side of the wall");

        // The same path object is used again, so the zero corner count also proves that a failed
        // search wipes the corners left by the previous one.
        Assert.False(NavMesh.CalculatePath(new Vector3(0f, 50f, 0f), Vector3.Zero, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void SamplePositionRaycastAndTriangulation()
    {
        BakeRoom();
        // The query point is 1 above the floor, inside the search radius of 2, and the distance
        // reported is that drop of 1. From 5 above, the floor is out of reach.
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 1f, -5f), out NavMeshHit hit, 2f, NavMesh.AllAreas));
        AssertNear(new Vector3(2f, 0f, -5f), hit.Position);
        Assert.Equal(1f, hit.Distance, 4);
        AssertNear(Vector3.Up, hit.Normal);
        Assert.False(NavMesh.SamplePosition(new Vector3(2f, 5f, -5f), out hit, 2f, NavMesh.AllAreas));

        // The surface keeps the agent radius (0.5) from the wall (z -0.5..0.5) and the room's edge (10).
        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 0f, -0.7f), out hit, 0.05f, NavMesh.AllAreas));
        // The surface ends at z -1, the wall face at -0.5 less the 0.5 radius. From -0.7 that edge
        // is 0.3 away, beyond the 0.05 search radius, while -1.2 lies inside the surface.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, -1.2f), out hit, 0.05f, NavMesh.AllAreas));

        // True means that the way was blocked. The hit lies at the edge of the walkable surface
        // near z -1, not at the wall's own face, and the normal expected below points the way the
        // ray travels.
        Assert.True(NavMesh.Raycast(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), out hit, NavMesh.AllAreas));
        Assert.True(hit.Hit);
        Assert.InRange(hit.Position.Z, -1.4f, -0.9f);
        Assert.True(Vector3.Approximately(Vector3.Forward, hit.Normal, 1e-3f), hit.Normal.ToString());
        // An unobstructed ray returns false and still fills in the hit, with the end point as its
        // position.
        Assert.False(NavMesh.Raycast(new Vector3(-6f, 0f, -6f), new Vector3(6f, 0f, -6f), out hit, NavMesh.AllAreas));
        AssertNear(new Vector3(6f, 0f, -6f), hit.Position);

        NavMeshTriangulation triangulation = NavMesh.CalculateTriangulation();
        Assert.True(triangulation.Indices.Length >= 6);
        // Indices come in threes, one triple to a triangle, and the areas are stored per triangle,
        // not per vertex.
        Assert.Equal(triangulation.Indices.Length / 3, triangulation.Areas.Length);
        float area = 0f;
        for (int t = 0; t < triangulation.Indices.Length; t += 3)
        {
            Vector3 a = triangulation.Vertices[triangulation.Indices[t]];
            Vector3 b = triangulation.Vertices[triangulation.Indices[t + 1]];
            Vector3 c = triangulation.Vertices[triangulation.Indices[t + 2]];
            // Half the length of the cross product of two edges is the triangle's area. The sum
            // should be near 19 * 19 - 9 * 2 = 343: the floor loses 0.5 on each side, and the 8 x
            // 1 wall grows to 9 x 2.
            area += Vector3.Cross(b - a, c - a).Magnitude * 0.5f;
        }

        // The 20 x 20 floor less a half-metre margin at the edge and round the 8 x 1 wall.
        Assert.InRange(area, (19f * 19f) - (9f * 2f) - 2f, (19f * 19f) - (9f * 2f) + 2f);
    }

    [Fact]
    public void Agent_PlansAtItsNextUpdate_FollowsThePathInScaledTime_AndArrives()
    {
        BakeRoom();
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(0f, 0f, -6f);
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        Assert.True(agent.IsOnNavMesh);
        // Acceptance only queues the request; the path itself is worked out during the next step,
        // which is why it is pending and HasPath is still false here.
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);

        Host.Step(0.02f);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        float first = agent.RemainingDistance;
        // The straight line from start to target is 12 long, so a greater remaining distance shows
        // that it is measured along the way round the wall.
        Assert.True(first > 12f);

        // With time scaled to zero the host goes on stepping but the agent must not move at all.
        // The position is compared exactly, so even a tiny drift would fail.
        Time.TimeScale = 0f;
        Vector3 held = walker.Transform.Position;
        Host.Step(10, 0.02f);
        Assert.Equal(held, walker.Transform.Position);
        Time.TimeScale = 1f;

        // 60 steps of 0.02 are 1.2 seconds of scaled time, enough to cover more than 3 units and
        // be well under way.
        Host.Step(60, 0.02f);
        Assert.True(agent.RemainingDistance < first - 3f);
        Assert.True(agent.Velocity.Magnitude > 1f);
        Assert.False(CrossesWall(held, walker.Transform.Position));

        // The agent drops its path on arrival, which is the signal waited for here. A result of
        // 600 would mean that the step limit ran out first.
        int frames = Host.StepUntil(() => !agent.HasPath, 600, 0.02f);
        Assert.True(frames < 600, "it arrives");
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(0f, 0f, 6f)) < 0.01f, walker.Transform.Position.ToString());
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The last leg runs from about (4.5, 1) to (0, 6), some 42 degrees off Forward on either
        // side, so the limit of 60 leaves room for turning that is not quite finished.
        Assert.True(Vector3.Angle(walker.Transform.Forward, Vector3.Forward) < 60f, "it faces the way it went");
    }

    [Fact]
    public void Agent_StopsWithinTheStoppingDistance_AndHonoursIsStoppedAndResetPath()
    {
        BakeRoom();
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-6f, 0f, -6f);
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(6f, 0f, -6f));
        // 400 steps are 8 seconds for a 12 unit walk. The agent comes to rest about 1 short and
        // keeps its path, unlike one that reaches the target itself.
        Host.Step(400, 0.02f);
        Assert.True(agent.HasPath);
        Assert.InRange(agent.RemainingDistance, 0.9f, 1.05f);
        Assert.Equal(0f, agent.Velocity.Magnitude, 3);

        // Clearing the stopping distance leaves about 1 unit still to go, so from here on
        // IsStopped alone can be what holds the agent in place.
        agent.StoppingDistance = 0f;
        agent.IsStopped = true;
        Vector3 held = walker.Transform.Position;
        Host.Step(20, 0.02f);
        Assert.Equal(held, walker.Transform.Position);
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void AgentOffTheMesh_RefusesDestinations_AndWarpPutsItOn()
    {
        BakeRoom();
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(0f, 30f, 0f);
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        Assert.False(agent.IsOnNavMesh);
        // A refused destination returns false and logs an error; the count of one covers
        // everything logged since the test began, adding the agent included.
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Equal(1, CountLogged(LogKind.Error));

        Assert.False(agent.Warp(new Vector3(0f, 30f, 0f)));
        // Half a unit above the floor is near enough: Warp snaps the object down to y 0 instead of
        // leaving it at the height asked for. The call before it, 30 up, finds no surface and
        // fails.
        Assert.True(agent.Warp(new Vector3(3f, 0.5f, 5f)));
        AssertNear(new Vector3(3f, 0f, 5f), walker.Transform.Position);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void RemovingData_TakesItsSurfaceAway()
    {
        NavMeshDataInstance instance = BakeRoom();
        Assert.True(instance.Valid);
        instance.Remove();
        Assert.False(instance.Valid);
        Assert.False(NavMesh.SamplePosition(new Vector3(2f, 0f, -5f), out _, 1f, NavMesh.AllAreas));
        Assert.Empty(NavMesh.CalculateTriangulation().Indices);
        // Removing an instance a second time must do nothing and not throw.
        instance.Remove();
    }

    [Fact]
    public void AsyncBuild_IsDoneInALaterFrame_AndOnlyThenInPlace()
    {
        var data = new NavMeshData();
        // The data is registered while still empty, and the update then fills it in place.
        // Sampling therefore finds nothing until the operation is done, with no second
        // registration needed.
        NavMesh.AddNavMeshData(data);
        List<NavMeshBuildSource> sources = RoomSources(sealedRoom: false);
        AsyncOperation operation = NavMeshBuilder.UpdateNavMeshDataAsync(data, NavMesh.GetSettingsByID(0), sources, new Bounds(Vector3.Zero, new Vector3(40f, 10f, 40f)));
        Assert.False(operation.IsDone);
        Assert.False(NavMesh.SamplePosition(new Vector3(2f, 0f, -5f), out _, 1f, NavMesh.AllAreas));

        // The work runs on a worker thread: give it real time between frames, as a game's frames do.
        int frames = 0;
        // The limit is real time, not frames, because the worker's speed does not depend on the
        // number of steps. 30 seconds keeps a build that hangs from blocking the test run.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!operation.IsDone && clock.Elapsed.TotalSeconds < 30)
        {
            System.Threading.Thread.Sleep(5);
            Host.Step(0.02f);
            frames++;
        }

        Assert.True(operation.IsDone);
        // At least one frame must have passed, which rules out a build that completes inside the
        // call that started it.
        Assert.True(frames >= 1);
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 0f, -5f), out _, 1f, NavMesh.AllAreas));
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(40f, 10f, 40f)), data.SourceBounds);
    }

    [Fact]
    public void Build_KeepsToSlopeAndHeadRoom_AndRefusesBadSettings()
    {
        // A ramp of 30 degrees is walked, one of 60 is not; a slab 1 m above the floor leaves no head room under it.
        var sources = new List<NavMeshBuildSource>
        {
            Box(new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(30f, 1f, 30f)),
            Box(new Vector3(-8f, 1f, 0f), Quaternion.Euler(0f, 0f, 30f), new Vector3(6f, 0.2f, 6f)),
            Box(new Vector3(8f, 1f, 0f), Quaternion.Euler(0f, 0f, 60f), new Vector3(6f, 0.2f, 6f)),
            Box(new Vector3(0f, 1f, 8f), Quaternion.Identity, new Vector3(6f, 0.2f, 6f)),
        };
        NavMeshData data = NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), sources, new Bounds(Vector3.Zero, new Vector3(40f, 20f, 40f)), Vector3.Zero, Quaternion.Identity);
        NavMesh.AddNavMeshData(data);

        // The ramp's top at its middle is at 1 + 0.1 / cos 30, about 1.12, so 1.2 is within the
        // 0.3 radius. The small radius also keeps these queries from picking up the floor below by
        // mistake.
        Assert.True(NavMesh.SamplePosition(new Vector3(-8f, 1.2f, 0f), out NavMeshHit hit, 0.3f, NavMesh.AllAreas), "on the gentle ramp");
        // The ramp leans 30 degrees; 25 allows for a baked surface that follows it only roughly,
        // while flat ground would still fail.
        Assert.True(Vector3.Angle(hit.Normal, Vector3.Up) > 25f);
        Assert.False(NavMesh.SamplePosition(new Vector3(8.5f, 1.5f, 0f), out _, 0.3f, NavMesh.AllAreas), "the steep one");
        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 0f, 8f), out _, 0.3f, NavMesh.AllAreas), "under the slab");
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 1.1f, 8f), out _, 0.3f, NavMesh.AllAreas), "on the slab");

        NavMeshBuildSettings bad = NavMesh.GetSettingsByID(0);
        // An agent without height cannot be baked for: the update returns false and logs one error
        // instead of throwing.
        bad.AgentHeight = 0f;
        Assert.False(NavMeshBuilder.UpdateNavMeshData(data, bad, sources, new Bounds(Vector3.Zero, Vector3.One * 40f)));
        Assert.Equal(1, CountLogged(LogKind.Error));
        // An unknown settings ID yields settings marked with agent type -1, so callers have to
        // check that value rather than expect an exception.
        Assert.Equal(-1, NavMesh.GetSettingsByID(3).AgentTypeID);
    }

    [Fact]
    public void CollectSources_TakesDrawnMeshesAndTerrainsOrColliders_ByLayerAndVolume()
    {
        // The floor carries both a drawn mesh and a box collider, so either collection mode has a
        // reason to find it. The others test one exclusion or kind each: a masked layer, a
        // terrain, and a collider far outside the volume.
        var floor = new SceneObject("Floor");
        floor.AddComponent<MeshFilter>().SharedMesh = Physics.PhysicsQueryTests.Cube();
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!);
        floor.AddComponent<Engine.Physics.BoxCollider>();
        var hidden = new SceneObject("Elsewhere");
        hidden.Layer = 9;
        hidden.AddComponent<MeshFilter>().SharedMesh = Physics.PhysicsQueryTests.Cube();
        hidden.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(-5f, 0f, -5f);
        ground.AddComponent<Terrain>().TerrainData = new TerrainData { HeightmapResolution = 5, Size = new Vector3(10f, 1f, 10f) };
        var far = new SceneObject("Far");
        far.Transform.Position = new Vector3(500f, 0f, 0f);
        far.AddComponent<Engine.Physics.SphereCollider>();

        var results = new List<NavMeshBuildSource>();
        // The mask has all bits set but bit 9, which leaves out the object on layer 9. The far
        // sphere is neither drawn nor inside the bounds.
        NavMeshBuilder.CollectSources(new Bounds(Vector3.Zero, Vector3.One * 50f), ~(1 << 9), NavMeshCollectGeometry.RenderMeshes, 0, results);
        Assert.Equal(new[] { NavMeshBuildSourceShape.Mesh, NavMeshBuildSourceShape.Terrain }, results.ConvertAll(s => s.Shape));
        Assert.Equal(ground.Transform.LocalToWorldMatrix, results[1].Transform);

        // The list from the first call is passed in again; finding a single entry shows that old
        // results are cleared, not added to. The last number before the list, 2, comes back as the
        // source's area.
        NavMeshBuilder.CollectSources(new Bounds(Vector3.Zero, Vector3.One * 50f), -1, NavMeshCollectGeometry.PhysicsColliders, 2, results);
        NavMeshBuildSource box = Assert.Single(results);
        Assert.Equal(NavMeshBuildSourceShape.Box, box.Shape);
        Assert.Equal(Vector3.One, box.Size);
        Assert.Equal(2, box.Area);
    }

    [Fact]
    public void Terrain_IsBakedByItsHeights()
    {
        var data = new TerrainData { HeightmapResolution = 33, Size = new Vector3(32f, 8f, 32f) };
        var heights = new float[33, 33];
        for (int y = 0; y < 33; y++)
        {
            for (int x = 0; x < 33; x++)
            {
                // Heights are fractions of the terrain's height of 8, indexed [y, x]. The last
                // column holds 0.25, which is 2 units; column 16, the middle, holds 0.125, which
                // is 1 unit.
                heights[y, x] = x / 32f * 0.25f;
            }
        }

        data.SetHeights(0, 0, heights);
        // The terrain starts at its corner, so shifting it by -16 puts the middle of its 32 units
        // at the origin.
        var sources = new List<NavMeshBuildSource> { new() { Shape = NavMeshBuildSourceShape.Terrain, SourceObject = data, Transform = Matrix4x4.Translate(new Vector3(-16f, 0f, -16f)) } };
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), sources, new Bounds(Vector3.Zero, new Vector3(64f, 32f, 64f)), Vector3.Zero, Quaternion.Identity));

        // Height rises 2 over 32 across x: at x = 0 (the middle) the surface is at 1.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 3f, 0f), out NavMeshHit hit, 3f, NavMesh.AllAreas));
        Assert.Equal(1f, hit.Position.Y, 1);
        var path = new NavMeshPath();
        // The end points need not lie on the slope: at x -10 the surface is at 0.375 and at x 10
        // at 1.625, while the query passes 0 and 2. They are matched to the nearby surface.
        Assert.True(NavMesh.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 2f, 5f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    /// <summary>
    /// The message prints five decimals because a miss just over the 1e-4 tolerance would not show
    /// in two.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Approximately(expected, actual, 1e-4f), "expected " + expected.ToString("F5") + ", got " + actual.ToString("F5"));

    /// <summary>
    /// Takes 101 evenly spaced points, both ends included; on a 12 unit segment they are 0.12
    /// apart, well under the wall's thickness of 1. The comparisons are strict, so touching the
    /// wall's face does not count as crossing. Height is ignored.
    /// </summary>
    private static bool CrossesWall(Vector3 a, Vector3 b)
    {
        // Sample the segment against the wall's footprint.
        for (int i = 0; i <= 100; i++)
        {
            Vector3 p = Vector3.LerpUnclamped(a, b, i / 100f);
            if (p.X > -4f && p.X < 4f && p.Z > -0.5f && p.Z < 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The position is the box's centre and the extent goes into Size, with the matrix scale kept
    /// at 1 so that it is not applied twice. A box 1 high at y -0.5 thus has its top at 0.
    /// </summary>
    private static NavMeshBuildSource Box(Vector3 at, Quaternion rotation, Vector3 size) =>
        new() { Shape = NavMeshBuildSourceShape.Box, Transform = Matrix4x4.TRS(at, rotation, Vector3.One), Size = size };

    /// <summary>
    /// The floor's triangles are wound so that their normals point up: for 0, 1, 2 the edges (0, 0,
    /// 20) and (20, 0, 20) have the cross product (0, 400, 0). Reordering the indices would turn
    /// the floor over. The wall is centred at y 1 and 2 high, so it stands on the floor.
    /// </summary>
    private static List<NavMeshBuildSource> RoomSources(bool sealedRoom)
    {
        // A 20 x 20 floor (top at y 0) with a wall across it (x -4..4, or right across when sealed).
        var floor = new Mesh
        {
            Vertices = new[] { new Vector3(-10f, 0f, -10f), new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, -10f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return new List<NavMeshBuildSource>
        {
            new() { Shape = NavMeshBuildSourceShape.Mesh, SourceObject = floor, Transform = Matrix4x4.Identity },
            Box(new Vector3(0f, 1f, 0f), Quaternion.Identity, new Vector3(sealedRoom ? 20f : 8f, 2f, 1f)),
        };
    }

    /// <summary>
    /// The bounds reach beyond the 20 x 20 floor and the wall, so nothing of the room is cut off.
    /// The returned instance is the handle for taking the surface away again.
    /// </summary>
    private static NavMeshDataInstance BakeRoom(bool sealedRoom = false)
    {
        NavMeshData data = NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), RoomSources(sealedRoom), new Bounds(Vector3.Zero, new Vector3(40f, 10f, 40f)), Vector3.Zero, Quaternion.Identity);
        return NavMesh.AddNavMeshData(data);
    }
}
