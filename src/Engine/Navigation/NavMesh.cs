using System;
using System.Collections.Generic;

namespace Engine.Navigation;

/// <summary>
/// The navigation mesh: the union of the navigation data added to it. Positions are world
/// positions; a query looks for the surface within a distance (for paths and rays, within
/// <see cref="QueryExtent"/> of their start). A path runs over one piece of data: pieces are not
/// joined to each other.
/// </summary>
public static class NavMesh
{
    /// <summary>Every area.</summary>
    public const int AllAreas = -1;

    /// <summary>How far from the surface the start of a path or ray may lie (the default agent's height).</summary>
    public const float QueryExtent = 2f;

    private static readonly List<Surface> Surfaces = new();
    private static int s_nextId;

    /// <summary>Counts additions, removals and rebuilds, so agents know when to find their place again.</summary>
    internal static int Version { get; private set; }

    internal static IReadOnlyList<Surface> All => Surfaces;

    /// <summary>
    /// Adds <paramref name="navMeshData"/> placed at its own <see cref="NavMeshData.Position"/> and
    /// <see cref="NavMeshData.Rotation"/>; returns the handle that removes it. The same data may be added more than once.
    /// Null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public static NavMeshDataInstance AddNavMeshData(NavMeshData navMeshData)
    {
        ArgumentNullException.ThrowIfNull(navMeshData);
        return AddNavMeshData(navMeshData, navMeshData.Position, navMeshData.Rotation);
    }

    /// <summary>Adds <paramref name="navMeshData"/> placed at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static NavMeshDataInstance AddNavMeshData(NavMeshData navMeshData, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(navMeshData);
        Matrix4x4 toWorld = Matrix4x4.TRS(position, rotation.Normalized, Vector3.One);
        var surface = new Surface(++s_nextId, navMeshData, toWorld);
        Surfaces.Add(surface);
        Version++;
        NavigationModule.Install();
        return new NavMeshDataInstance(surface.Id);
    }

    /// <summary>
    /// Removes the data added under <paramref name="handle"/>; a handle already removed (or the default one) is ignored.
    /// Agents on it find their place again at their next update.
    /// </summary>
    public static void RemoveNavMeshData(NavMeshDataInstance handle)
    {
        for (int i = 0; i < Surfaces.Count; i++)
        {
            if (Surfaces[i].Id == handle.Id)
            {
                Surfaces.RemoveAt(i);
                Version++;
                return;
            }
        }
    }

    /// <summary>Removes every piece of added data: nothing is walkable until more is added.</summary>
    public static void RemoveAllNavMeshData()
    {
        Surfaces.Clear();
        Version++;
    }

    /// <summary>The build settings of an agent type; only type 0 exists (others come back with type id -1).</summary>
    public static NavMeshBuildSettings GetSettingsByID(int agentTypeID)
    {
        NavMeshBuildSettings settings = NavMeshBuildSettings.Default;
        if (agentTypeID != 0)
        {
            settings.AgentTypeID = -1;
        }

        return settings;
    }

    /// <summary>Always 1: there is one agent type, 0.</summary>
    public static int GetSettingsCount() => 1;

    /// <summary>The whole walkable surface in world space (a new copy).</summary>
    public static NavMeshTriangulation CalculateTriangulation()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var areas = new List<int>();
        foreach (Surface surface in Surfaces)
        {
            NavMeshGraph graph = surface.Data.Graph;
            int offset = vertices.Count;
            foreach (Vector3 v in graph.Vertices)
            {
                vertices.Add(surface.ToWorld.MultiplyPoint3x4(v));
            }

            foreach (int index in graph.Indices)
            {
                indices.Add(offset + index);
            }

            areas.AddRange(graph.Areas);
        }

        return new NavMeshTriangulation { Vertices = vertices.ToArray(), Indices = indices.ToArray(), Areas = areas.ToArray() };
    }

    /// <summary>The point of the surface nearest <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (Locate(sourcePosition, maxDistance, areaMask, out Surface? surface, out int triangle, out Vector3 position))
        {
            hit = new NavMeshHit
            {
                Position = position,
                Normal = surface!.Rotation * surface.Data.Graph.Normals[triangle],
                Distance = Vector3.Distance(sourcePosition, position),
                Mask = 1 << Math.Clamp(surface.Data.Graph.Areas[triangle], 0, 31),
                Hit = true,
            };
            return true;
        }

        hit = new NavMeshHit { Position = Vector3.PositiveInfinity, Normal = Vector3.Zero, Distance = float.PositiveInfinity };
        return false;
    }

    /// <summary>
    /// Walks the surface from <paramref name="sourcePosition"/> straight towards
    /// <paramref name="targetPosition"/>: true when an edge stops the walk first (where, in
    /// <paramref name="hit"/>); false when the way is clear. A start off the surface is stopped at once.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        if (!Locate(sourcePosition, QueryExtent, areaMask, out Surface? surface, out int triangle, out Vector3 start))
        {
            hit = new NavMeshHit { Position = sourcePosition, Distance = 0f, Hit = true };
            return true;
        }

        NavMeshGraph graph = surface!.Data.Graph;
        Vector3 from = surface.ToLocal.MultiplyPoint3x4(start);
        Vector3 to = surface.ToLocal.MultiplyPoint3x4(targetPosition);
        bool blocked = graph.Raycast(from, triangle, to, areaMask, out Vector3 point, out Vector3 normal, out int end);
        Vector3 world = surface.ToWorld.MultiplyPoint3x4(point);
        hit = new NavMeshHit
        {
            Position = world,
            Normal = surface.Rotation * normal,
            Distance = Vector3.Distance(start, world),
            Mask = 1 << Math.Clamp(graph.Areas[end], 0, 31),
            Hit = blocked,
        };
        return blocked;
    }

    /// <summary>
    /// Works out a path and writes it into <paramref name="path"/>; false (and an invalid path) when the
    /// start is not on the surface. A target off the surface or out of reach gives a partial path.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!Locate(sourcePosition, QueryExtent, areaMask, out Surface? surface, out int start, out Vector3 from))
        {
            return false;
        }

        NavMeshGraph graph = surface!.Data.Graph;
        Vector3 localFrom = surface.ToLocal.MultiplyPoint3x4(from);
        Vector3 localTarget = surface.ToLocal.MultiplyPoint3x4(targetPosition);
        int goal = graph.Nearest(localTarget, QueryExtent, areaMask, out Vector3 localTo);
        if (goal < 0)
        {
            localTo = localTarget;
        }

        List<Vector3> corners = path.CornerList;
        path.Status = graph.FindPath(localFrom, start, localTo, goal, areaMask, corners);
        for (int i = 0; i < corners.Count; i++)
        {
            corners[i] = surface.ToWorld.MultiplyPoint3x4(corners[i]);
        }

        return true;
    }

    internal static Surface? Find(int id)
    {
        foreach (Surface surface in Surfaces)
        {
            if (surface.Id == id)
            {
                return surface;
            }
        }

        return null;
    }

    /// <summary>The surface point nearest a world position within a distance, over every added piece of data.</summary>
    internal static bool Locate(Vector3 world, float maxDistance, int areaMask, out Surface? surface, out int triangle, out Vector3 position)
    {
        surface = null;
        triangle = -1;
        position = world;
        float best = float.PositiveInfinity;
        foreach (Surface candidate in Surfaces)
        {
            Vector3 local = candidate.ToLocal.MultiplyPoint3x4(world);
            int t = candidate.Data.Graph.Nearest(local, maxDistance, areaMask, out Vector3 closest);
            if (t < 0)
            {
                continue;
            }

            float d = (closest - local).SqrMagnitude;
            if (d < best)
            {
                best = d;
                surface = candidate;
                triangle = t;
                position = candidate.ToWorld.MultiplyPoint3x4(closest);
            }
        }

        return surface is not null;
    }

    internal static void Changed() => Version++;

    internal static void ResetForTests()
    {
        Surfaces.Clear();
        s_nextId = 0;
        Version++;
    }

    /// <summary>Navigation data added at a placement.</summary>
    internal sealed class Surface
    {
        public Surface(int id, NavMeshData data, Matrix4x4 toWorld)
        {
            Id = id;
            Data = data;
            ToWorld = toWorld;
            ToLocal = toWorld.Inverse;
            Rotation = toWorld.Rotation;
        }

        public int Id { get; }

        public NavMeshData Data { get; }

        public Matrix4x4 ToWorld { get; }

        public Matrix4x4 ToLocal { get; }

        public Quaternion Rotation { get; }

        public EngineObject? Owner { get; set; }
    }
}
