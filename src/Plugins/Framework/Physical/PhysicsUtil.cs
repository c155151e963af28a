using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Physical;

/// <summary>
/// The engine's 3D physics queries asked for components rather than colliders: every generic query
/// answers with the <typeparamref name="T"/> components found on each hit collider's scene object or
/// on its nearest ancestor that has one, ordered by distance where the operation says so.
/// </summary>
/// <remarks>
/// <para>The queries share static scratch space: <see cref="RayCache"/>, <see cref="RaycastHitCache"/>
/// (100 hits) and <see cref="ColliderCache"/> (500 colliders). A query sees at most that many; what the
/// engine finds beyond them is dropped. Results are copied out (into the returned list, pair or hit)
/// before the next query, so everything runs on the main thread, and a query allocates only its
/// result list. The ray query reports its hits nearest first, so the plain
/// <see cref="Raycast(Ray, out RaycastHit, float, LayerMask)"/> and the bounces of
/// <see cref="GetReflectionPath(Vector3, Vector3, float, LayerMask, Vector3)"/> take the nearest hit.</para>
/// <para>A direction is normalised by dividing by its length when that exceeds 0.00001, else it is
/// the zero vector. The Nearest and Farthest forms with a count give null when nothing was found, and
/// the shorter list when fewer than the count were.</para>
/// </remarks>
public static class PhysicsUtil
{
    /// <summary>The number of ray hits a query sees.</summary>
    public static readonly int RaycastHitCacheSize = 100;

    /// <summary>The number of overlapping colliders a query sees.</summary>
    public static readonly int ColliderCacheSize = 500;

    /// <summary>The hits of the last ray query.</summary>
    public static readonly RaycastHit[] RaycastHitCache;

    /// <summary>The colliders of the last overlap query.</summary>
    public static readonly Collider[] ColliderCache;

    /// <summary>The ray of the last ray query.</summary>
    public static Ray RayCache;

    // Sort keys beside the caches, so sorting by distance allocates nothing.
    private static readonly float[] HitKeys;
    private static readonly float[] ColliderKeys;

    static PhysicsUtil()
    {
        RayCache = new Ray(Vector3.Zero, Vector3.Forward);
        RaycastHitCache = new RaycastHit[RaycastHitCacheSize];
        ColliderCache = new Collider[ColliderCacheSize];
        HitKeys = new float[RaycastHitCacheSize];
        ColliderKeys = new float[ColliderCacheSize];
        EngineReset.Register(ResetCaches);
    }

    /// <summary>The ray from the scene's main camera through the pointer.</summary>
    /// <exception cref="InvalidOperationException">The scene has no main camera.</exception>
    public static Ray MouseToWorldRay()
    {
        Camera camera = Camera.Main ?? throw new InvalidOperationException("PhysicsUtil.MouseToWorldRay: the scene has no main camera (an active camera tagged \"MainCamera\").");
        return camera.ScreenPointToRay(Input.MousePosition);
    }

    public static List<Vector3> GetReflectionPath(Vector3 startPos, Vector3 direction, float distance, LayerMask reflexLayer) =>
        GetReflectionPath(startPos, direction, distance, reflexLayer, Vector3.Zero);

    /// <summary>
    /// The points of a ray that bounces off every surface of <paramref name="reflexLayer"/> until
    /// <paramref name="distance"/> is spent, each shifted by <paramref name="offset"/>: the start, every
    /// bounce, and the end. The first segment uses <paramref name="direction"/> as given (pass a unit
    /// vector for a path of length <paramref name="distance"/>); after a bounce the direction has length 1.
    /// </summary>
    public static List<Vector3> GetReflectionPath(Vector3 startPos, Vector3 direction, float distance, LayerMask reflexLayer, Vector3 offset)
    {
        var path = new List<Vector3> { startPos + offset };
        Vector3 pos = startPos;
        Vector3 dir = direction;
        float remaining = distance;
        while (true)
        {
            RayCache = new Ray(pos + (dir * 0.01f), Normalise(dir));
            int count = Physics.RaycastNonAlloc(RayCache, RaycastHitCache, remaining, reflexLayer.Value);
            if (count == 0)
            {
                path.Add(pos + (dir * remaining) + offset);
                return path;
            }

            RaycastHit hit = RaycastHitCache[0];
            Vector3 point = hit.Point;
            float reach = Vector3.Distance(pos, point);
            if (reach >= remaining)
            {
                path.Add(pos + (dir * remaining) + offset);
                return path;
            }

            path.Add(point + offset);
            Vector3 normal = hit.Normal;
            dir = Normalise(dir - (2f * Vector3.Dot(dir, normal) * normal));
            remaining -= reach;
            if (remaining <= 0f)
            {
                return path;
            }

            pos = point;
        }
    }

    /// <summary>Sets <see cref="RayCache"/> to (<paramref name="position"/>, <paramref name="direction"/> normalised) and casts it.</summary>
    public static bool Raycast(Vector3 position, Vector3 direction, out RaycastHit hitInfo, float distance, LayerMask layer)
    {
        RayCache = new Ray(position, Normalise(direction));
        return Raycast(RayCache, out hitInfo, distance, layer);
    }

    /// <summary>True when the ray hits anything; <paramref name="hitInfo"/> is then the nearest hit, else an all-zero record.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float distance, LayerMask layer)
    {
        int count = Physics.RaycastNonAlloc(ray, RaycastHitCache, distance, layer.Value);
        hitInfo = count > 0 ? RaycastHitCache[0] : default;
        return count > 0;
    }

    /// <summary>The nearest hit that carries a <typeparamref name="T"/> (a nearer hit without one does not stop the search), and its point; (null, zero) when none does.</summary>
    public static (T? Target, Vector3 Point) Raycast<T>(Vector3 position, Vector3 direction, float distance, LayerMask layerMask)
        where T : Component
    {
        int count = CastSorted(position, direction, distance, layerMask);
        for (int i = 0; i < count; i++)
        {
            T? found = Find<T>(RaycastHitCache[i].Collider);
            if (found is not null)
            {
                return (found, RaycastHitCache[i].Point);
            }
        }

        return (null, Vector3.Zero);
    }

    /// <summary>Every hit that carries a <typeparamref name="T"/>, nearest first (two colliders under one component give two entries).</summary>
    public static List<(T Target, Vector3 Point)> RaycastAll<T>(Vector3 position, Vector3 direction, float distance, LayerMask layerMask)
        where T : Component
    {
        int count = CastSorted(position, direction, distance, layerMask);
        var result = new List<(T Target, Vector3 Point)>();
        for (int i = 0; i < count; i++)
        {
            T? found = Find<T>(RaycastHitCache[i].Collider);
            if (found is not null)
            {
                result.Add((found, RaycastHitCache[i].Point));
            }
        }

        return result;
    }

    /// <summary>The <typeparamref name="T"/> of every collider in the sphere, by the collider's distance from <paramref name="position"/> (duplicates kept).</summary>
    public static List<T> OverlapSphere<T>(Vector3 position, float radius, LayerMask layerMask)
        where T : Component =>
        Collect<T>(Physics.OverlapSphereNonAlloc(position, radius, ColliderCache, layerMask.Value), position);

    public static T? OverlapSphereNearest<T>(Vector3 position, float radius, LayerMask layerMask)
        where T : Component => Best(OverlapSphere<T>(position, radius, layerMask), position, false);

    public static List<T>? OverlapSphereNearest<T>(Vector3 position, float radius, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapSphere<T>(position, radius, layerMask), position, count, false);

    public static T? OverlapSphereFarthest<T>(Vector3 position, float radius, LayerMask layerMask)
        where T : Component => Best(OverlapSphere<T>(position, radius, layerMask), position, true);

    public static List<T>? OverlapSphereFarthest<T>(Vector3 position, float radius, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapSphere<T>(position, radius, layerMask), position, count, true);

    /// <summary>The <typeparamref name="T"/> of every collider in the turned box, by the collider's distance from <paramref name="center"/>.</summary>
    public static List<T> OverlapBox<T>(Vector3 center, Vector3 halfExtents, Quaternion quaternion, LayerMask layerMask)
        where T : Component =>
        Collect<T>(Physics.OverlapBoxNonAlloc(center, halfExtents, ColliderCache, quaternion, layerMask.Value), center);

    public static T? OverlapBoxNearest<T>(Vector3 center, Vector3 halfExtents, Quaternion quaternion, LayerMask layerMask)
        where T : Component => Best(OverlapBox<T>(center, halfExtents, quaternion, layerMask), center, false);

    public static List<T>? OverlapBoxNearest<T>(Vector3 center, Vector3 halfExtents, Quaternion quaternion, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapBox<T>(center, halfExtents, quaternion, layerMask), center, count, false);

    public static T? OverlapBoxFarthest<T>(Vector3 center, Vector3 halfExtents, Quaternion quaternion, LayerMask layerMask)
        where T : Component => Best(OverlapBox<T>(center, halfExtents, quaternion, layerMask), center, true);

    public static List<T>? OverlapBoxFarthest<T>(Vector3 center, Vector3 halfExtents, Quaternion quaternion, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapBox<T>(center, halfExtents, quaternion, layerMask), center, count, true);

    /// <summary>The <typeparamref name="T"/> of every collider in the capsule, by the collider's distance from the segment's midpoint.</summary>
    public static List<T> OverlapCapsule<T>(Vector3 point0, Vector3 point1, float radius, LayerMask layerMask)
        where T : Component =>
        Collect<T>(Physics.OverlapCapsuleNonAlloc(point0, point1, radius, ColliderCache, layerMask.Value), Midpoint(point0, point1));

    public static T? OverlapCapsuleNearest<T>(Vector3 point0, Vector3 point1, float radius, LayerMask layerMask)
        where T : Component => Best(OverlapCapsule<T>(point0, point1, radius, layerMask), Midpoint(point0, point1), false);

    public static List<T>? OverlapCapsuleNearest<T>(Vector3 point0, Vector3 point1, float radius, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapCapsule<T>(point0, point1, radius, layerMask), Midpoint(point0, point1), count, false);

    public static T? OverlapCapsuleFarthest<T>(Vector3 point0, Vector3 point1, float radius, LayerMask layerMask)
        where T : Component => Best(OverlapCapsule<T>(point0, point1, radius, layerMask), Midpoint(point0, point1), true);

    public static List<T>? OverlapCapsuleFarthest<T>(Vector3 point0, Vector3 point1, float radius, LayerMask layerMask, int count)
        where T : Component => Ordered(OverlapCapsule<T>(point0, point1, radius, layerMask), Midpoint(point0, point1), count, true);

    /// <summary>Divides by the length when it exceeds 0.00001, else the zero vector.</summary>
    internal static Vector3 Normalise(Vector3 v)
    {
        float length = v.Magnitude;
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    /// <summary>The component found on <paramref name="sceneObject"/> or its nearest ancestor that has one.</summary>
    internal static Component? FindInParent(SceneObject? sceneObject, Type type)
    {
        for (Transform? t = sceneObject?.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            Component? found = t.SceneObject.GetComponent(type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The <typeparamref name="T"/> of each result of <paramref name="list"/> ordered by the squared
    /// distance of its transform to <paramref name="reference"/>, at most <paramref name="count"/>;
    /// null for an empty list. Shared with the 2D queries.
    /// </summary>
    internal static List<T>? Ordered<T>(List<T> list, Vector3 reference, int count, bool farthest)
        where T : Component
    {
        if (list.Count == 0)
        {
            return null;
        }

        var keys = new float[list.Count];
        T[] items = list.ToArray();
        for (int i = 0; i < items.Length; i++)
        {
            float d = (items[i].Transform.Position - reference).SqrMagnitude;
            keys[i] = farthest ? -d : d;
        }

        Array.Sort(keys, items);
        return new List<T>(new ArraySegment<T>(items, 0, Math.Min(Math.Max(count, 0), items.Length)));
    }

    private static T? Find<T>(Collider? collider)
        where T : Component => collider is null ? null : (T?)FindInParent(collider.SceneObject, typeof(T));

    private static int CastSorted(Vector3 position, Vector3 direction, float distance, LayerMask layerMask)
    {
        RayCache = new Ray(position, Normalise(direction));
        int count = Math.Min(Physics.RaycastNonAlloc(RayCache, RaycastHitCache, distance, layerMask.Value), RaycastHitCacheSize);
        for (int i = 0; i < count; i++)
        {
            HitKeys[i] = (RaycastHitCache[i].Point - position).SqrMagnitude;
        }

        Array.Sort(HitKeys, RaycastHitCache, 0, count);
        return count;
    }

    private static List<T> Collect<T>(int count, Vector3 reference)
        where T : Component
    {
        count = Math.Min(count, ColliderCacheSize);
        var result = new List<T>();
        if (count == 0)
        {
            return result;
        }

        for (int i = 0; i < count; i++)
        {
            ColliderKeys[i] = (ColliderCache[i].Transform.Position - reference).SqrMagnitude;
        }

        Array.Sort(ColliderKeys, ColliderCache, 0, count);
        for (int i = 0; i < count; i++)
        {
            T? found = Find<T>(ColliderCache[i]);
            if (found is not null)
            {
                result.Add(found);
            }
        }

        return result;
    }

    private static T? Best<T>(List<T> list, Vector3 reference, bool farthest)
        where T : Component
    {
        T? best = null;
        float bestDistance = 0f;
        foreach (T item in list)
        {
            float d = (item.Transform.Position - reference).SqrMagnitude;
            if (best is null || (farthest ? d > bestDistance : d < bestDistance))
            {
                best = item;
                bestDistance = d;
            }
        }

        return best;
    }

    private static Vector3 Midpoint(Vector3 a, Vector3 b) => (a + b) * 0.5f;

    // The caches hold colliders of the scene that was torn down: let them go.
    private static void ResetCaches()
    {
        Array.Clear(RaycastHitCache);
        Array.Clear(ColliderCache);
        RayCache = new Ray(Vector3.Zero, Vector3.Forward);
    }
}
