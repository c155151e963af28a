using System;
using System.Collections.Generic;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>
/// Builds navigation data from sources at run time. Sources can be collected from the scene
/// (drawn meshes and terrains, or colliders; active, on the layers of a mask, meeting a volume) or
/// made by hand. A build reads the sources inside a volume given in the data's own space. The
/// asynchronous build copies the geometry at once, works on a worker thread and puts the result in
/// place on the main thread in a later frame; the operation's done flag tells when.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Appends to <paramref name="results"/> (after clearing it) a source for each drawn mesh and
    /// terrain (<see cref="NavMeshCollectGeometry.RenderMeshes"/>) or each collider that is not a
    /// trigger (<see cref="NavMeshCollectGeometry.PhysicsColliders"/>) of an active object on a layer of
    /// <paramref name="includedLayerMask"/> whose world box meets <paramref name="includedWorldBounds"/>,
    /// with <paramref name="defaultArea"/>, in the order the components were made.
    /// </summary>
    public static void CollectSources(Bounds includedWorldBounds, int includedLayerMask, NavMeshCollectGeometry geometry, int defaultArea, List<NavMeshBuildSource> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(null, includedWorldBounds, includedLayerMask, geometry, defaultArea, results);
    }

    /// <summary>As the volume form, for the objects under <paramref name="root"/> (itself included) wherever they are.</summary>
    public static void CollectSources(Transform? root, int includedLayerMask, NavMeshCollectGeometry geometry, int defaultArea, List<NavMeshBuildSource> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Collect(root, null, includedLayerMask, geometry, defaultArea, results);
    }

    /// <summary>Builds new data placed at <paramref name="position"/> turned by <paramref name="rotation"/>, from the sources inside <paramref name="localBounds"/> (in the data's space).</summary>
    public static NavMeshData BuildNavMeshData(NavMeshBuildSettings buildSettings, List<NavMeshBuildSource> sources, Bounds localBounds, Vector3 position, Quaternion rotation)
    {
        var data = new NavMeshData(buildSettings.AgentTypeID) { Position = position, Rotation = rotation };
        UpdateNavMeshData(data, buildSettings, sources, localBounds);
        return data;
    }

    /// <summary>Builds into <paramref name="data"/> at once; false (with an error logged) when the settings cannot be built with.</summary>
    public static bool UpdateNavMeshData(NavMeshData data, NavMeshBuildSettings buildSettings, List<NavMeshBuildSource> sources, Bounds localBounds)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(sources);
        if (!Validate(buildSettings))
        {
            return false;
        }

        BakeInput input = BakeInput.Collect(buildSettings, sources, localBounds, WorldToData(data));
        Apply(data, NavMeshBaker.Build(input), localBounds);
        return true;
    }

    /// <summary>
    /// Starts building into <paramref name="data"/> on a worker thread; the operation is done in a later
    /// frame, once the result is in place. Settings that cannot be built with give an operation that
    /// is done at once, with an error logged and the data unchanged.
    /// </summary>
    public static AsyncOperation UpdateNavMeshDataAsync(NavMeshData data, NavMeshBuildSettings buildSettings, List<NavMeshBuildSource> sources, Bounds localBounds)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(sources);
        if (!Validate(buildSettings))
        {
            return new NavMeshBuildOperation(data, new BakeInput { Settings = buildSettings, Bounds = localBounds }, apply: false);
        }

        return new NavMeshBuildOperation(data, BakeInput.Collect(buildSettings, sources, localBounds, WorldToData(data)), apply: true);
    }

    internal static void Apply(NavMeshData data, NavMeshGraph graph, Bounds bounds)
    {
        data.Graph = graph;
        data.SourceBounds = bounds;
        data.Version++;
        NavMesh.Changed();
    }

    private static Matrix4x4 WorldToData(NavMeshData data) => Matrix4x4.TRS(data.Position, data.Rotation.Normalized, Vector3.One).Inverse;

    private static bool Validate(NavMeshBuildSettings settings)
    {
        string? problem = null;
        if (!(settings.AgentRadius >= 0f))
        {
            problem = "the agent radius must not be negative";
        }
        else if (!(settings.AgentHeight > 0f))
        {
            problem = "the agent height must be above 0";
        }
        else if (!(settings.AgentSlope >= 0f && settings.AgentSlope <= 90f))
        {
            problem = "the agent slope must be 0 to 90 degrees";
        }
        else if (!(settings.AgentClimb >= 0f))
        {
            problem = "the agent climb must not be negative";
        }
        else if (settings.OverrideVoxelSize && !(settings.VoxelSize > 0f))
        {
            problem = "the voxel size must be above 0";
        }

        if (problem is null)
        {
            return true;
        }

        Log.Error("The navigation build settings cannot be built with: " + problem + ".");
        return false;
    }

    private static bool Include(Component component, Transform? root, Bounds? bounds, Bounds worldBox, int layerMask)
    {
        SceneObject obj = component.SceneObject;
        if (!obj.ActiveInHierarchy || (layerMask & (1 << obj.Layer)) == 0)
        {
            return false;
        }

        if (root is not null && !component.Transform.IsChildOf(root) && component.Transform != root)
        {
            return false;
        }

        return bounds is null || bounds.Value.Intersects(worldBox);
    }

    private static void Collect(Transform? root, Bounds? bounds, int layerMask, NavMeshCollectGeometry geometry, int area, List<NavMeshBuildSource> results)
    {
        if (geometry == NavMeshCollectGeometry.RenderMeshes)
        {
            foreach (MeshFilter filter in EngineObject.FindObjectsOfType<MeshFilter>())
            {
                MeshRenderer? renderer = filter.GetComponent<MeshRenderer>();
                Mesh? mesh = filter.SharedMesh;
                if (mesh is null || renderer is null || !renderer.Enabled || !Include(filter, root, bounds, renderer.Bounds, layerMask))
                {
                    continue;
                }

                results.Add(new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Mesh, SourceObject = mesh, Transform = filter.Transform.LocalToWorldMatrix, Area = area, Component = filter });
            }

            foreach (Terrain terrain in EngineObject.FindObjectsOfType<Terrain>())
            {
                if (terrain.TerrainData is null || !terrain.Enabled || !Include(terrain, root, bounds, terrain.Bounds, layerMask))
                {
                    continue;
                }

                results.Add(new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Terrain, SourceObject = terrain.TerrainData, Transform = terrain.Transform.LocalToWorldMatrix, Area = area, Component = terrain });
            }

            return;
        }

        foreach (Collider collider in EngineObject.FindObjectsOfType<Collider>())
        {
            if (!collider.Enabled || collider.IsTrigger || !Include(collider, root, bounds, collider.Bounds, layerMask))
            {
                continue;
            }

            Matrix4x4 m = collider.Transform.LocalToWorldMatrix;
            NavMeshBuildSource source = collider switch
            {
                BoxCollider box => new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Box, Transform = m * Matrix4x4.Translate(box.Center), Size = box.Size },
                SphereCollider sphere => new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Sphere, Transform = m * Matrix4x4.Translate(sphere.Center), Size = Vector3.One * (2f * sphere.Radius) },
                CapsuleCollider capsule => new NavMeshBuildSource
                {
                    Shape = NavMeshBuildSourceShape.Capsule,
                    Transform = m * Matrix4x4.TRS(capsule.Center, capsule.Direction == 0 ? Quaternion.Euler(0f, 0f, 90f) : (capsule.Direction == 2 ? Quaternion.Euler(90f, 0f, 0f) : Quaternion.Identity), Vector3.One),
                    Size = new Vector3(2f * capsule.Radius, capsule.Height, 2f * capsule.Radius),
                },
                MeshCollider mesh when mesh.SharedMesh is not null => new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Mesh, SourceObject = mesh.SharedMesh, Transform = m },
                TerrainCollider terrain when terrain.TerrainData is not null => new NavMeshBuildSource { Shape = NavMeshBuildSourceShape.Terrain, SourceObject = terrain.TerrainData, Transform = m },
                _ => default,
            };

            if (source.Shape == NavMeshBuildSourceShape.Mesh && source.SourceObject is null)
            {
                continue;
            }

            source.Area = area;
            source.Component = collider;
            results.Add(source);
        }
    }
}
