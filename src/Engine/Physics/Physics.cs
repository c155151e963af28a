using System;

namespace Engine.Physics;

/// <summary>
/// Queries of the 3D world and its global settings. Queries see the colliders that are enabled and
/// active, where their transforms are now. Ray and sweep results come nearest first (one hit per
/// collider; the nearest one), overlap results in the order the colliders joined the world. A ray
/// that starts inside a convex collider does not hit it; mesh triangles answer from the front only
/// unless <see cref="QueriesHitBackfaces"/>. Masks test bit (1 &lt;&lt; layer), layer 31 included.
/// The non-allocating forms write at most the array's length (the nearest ones) and return the count.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer, 31 included: the default mask of the overlap queries.</summary>
    public const int AllLayers = ~0;

    /// <summary>The bit of layer 2, "Ignore Raycast", which <see cref="DefaultRaycastLayers"/> leaves out.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Acceleration of every body that uses gravity, (0, -9.81, 0) unless set.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they do not say (true unless set).</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether rays hit the back faces of mesh triangles (false unless set).</summary>
    public static bool QueriesHitBackfaces
    {
        get => World.QueriesHitBackfaces;
        set => World.QueriesHitBackfaces = value;
    }

    /// <summary>Approach speed above which contacts bounce by their materials' bounciness (2 m/s unless set).</summary>
    public static float BounceThreshold
    {
        get => World.BounceThreshold;
        set => World.BounceThreshold = MathF.Max(0f, value);
    }

    /// <summary>Velocity iterations of the contact solver per step (8 unless set).</summary>
    public static int DefaultSolverIterations
    {
        get => World.SolverIterations;
        set => World.SolverIterations = Math.Max(1, value);
    }

    private static PhysicsWorld World => PhysicsWorlds.World3D;

    /// <summary>
    /// Whether anything lies on the ray within <paramref name="maxDistance"/>; see
    /// <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/>.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider on the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        Vector3 unit = direction.Normalized;
        if (World.Raycast(origin, unit, maxDistance, layerMask, HitTriggers(queryTriggerInteraction), out QueryHit hit))
        {
            hitInfo = RaycastHit.From(hit);
            return true;
        }

        return false;
    }

    /// <summary>Whether anything lies on <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider on <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Vector3 d = end - start;
        return Raycast(start, d, out hitInfo, d.Magnitude, layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider on the ray, nearest first (a new array).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Every collider on the ray, nearest first, in a new array; <paramref name="direction"/> need not be unit length.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int count = World.RaycastAll(origin, direction.Normalized, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
        return ToHits(count);
    }

    /// <summary>The colliders on the ray into <paramref name="results"/>, nearest first; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The colliders on the ray written into <paramref name="results"/>, nearest first (at most its length); returns how
    /// many were written. Null <paramref name="results"/> throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = World.RaycastAll(origin, direction.Normalized, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
        return CopyHits(count, results);
    }

    /// <summary>The nearest collider a sphere of <paramref name="radius"/> meets when swept along the ray (colliders it starts in are not reported).</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        int count = World.SphereCastAll(origin, radius, direction.Normalized, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
        if (count == 0)
        {
            return false;
        }

        hitInfo = RaycastHit.From(World.Hits[0]);
        return true;
    }

    /// <summary>
    /// Whether a sphere of <paramref name="radius"/> swept along <paramref name="ray"/> meets any collider (ones it
    /// starts in do not count).
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.Origin, radius, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The nearest collider a sphere of <paramref name="radius"/> meets when swept along <paramref name="ray"/> (ones it
    /// starts in are not reported).
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.Origin, radius, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider a sphere swept along <paramref name="ray"/> meets, nearest first, in a new array.</summary>
    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int count = World.SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
        return ToHits(count);
    }

    /// <summary>
    /// The colliders a swept sphere meets, written into <paramref name="results"/> nearest first; returns how many were
    /// written.
    /// </summary>
    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = World.SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask, HitTriggers(queryTriggerInteraction));
        return CopyHits(count, results);
    }

    /// <summary>The colliders touching or inside the sphere (a new array).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        World.QueryShape.SetSphere(position, MathF.Max(0f, radius));
        return ToColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)));
    }

    /// <summary>
    /// The colliders touching or inside the sphere, written into <paramref name="results"/> (join order, at most its
    /// length); returns how many were written.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        World.QueryShape.SetSphere(position, MathF.Max(0f, radius));
        return CopyColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)), results);
    }

    /// <summary>
    /// The colliders touching or inside the axis-aligned box of <paramref name="halfExtents"/> about
    /// <paramref name="center"/>, on every layer (a new array).
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>The colliders touching or inside the box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/> (a new array).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SetBox(center, halfExtents, orientation);
        return ToColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)));
    }

    /// <summary>
    /// The colliders touching or inside the axis-aligned box, on every layer, written into <paramref name="results"/>;
    /// returns how many were written.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results) => OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    /// <summary>
    /// The colliders touching or inside the turned box, written into <paramref name="results"/>; returns how many were
    /// written.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        SetBox(center, halfExtents, orientation);
        return CopyColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)), results);
    }

    /// <summary>The colliders touching or inside the capsule around the segment <paramref name="point0"/>-<paramref name="point1"/> (a new array).</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        World.QueryShape.SetCapsule(point0, point1, MathF.Max(0f, radius));
        return ToColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)));
    }

    /// <summary>
    /// The colliders touching or inside the capsule, written into <paramref name="results"/>; returns how many were
    /// written.
    /// </summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        World.QueryShape.SetCapsule(point0, point1, MathF.Max(0f, radius));
        return CopyColliders(World.Overlap(layerMask, HitTriggers(queryTriggerInteraction)), results);
    }

    /// <summary>Whether any collider touches or lies inside the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        World.QueryShape.SetSphere(position, MathF.Max(0f, radius));
        return World.Overlap(layerMask, HitTriggers(queryTriggerInteraction), stopAtFirst: true) > 0;
    }

    /// <summary>Whether any collider on the default ray-cast layers touches or lies inside the axis-aligned box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents) => CheckBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Whether any collider touches or lies inside the turned box; unlike the overlap queries the default mask leaves out
    /// "Ignore Raycast".
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SetBox(center, halfExtents, orientation);
        return World.Overlap(layerMask, HitTriggers(queryTriggerInteraction), stopAtFirst: true) > 0;
    }

    /// <summary>
    /// Whether any collider touches or lies inside the capsule around the segment; the default mask leaves out "Ignore
    /// Raycast".
    /// </summary>
    public static bool CheckCapsule(Vector3 start, Vector3 end, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        World.QueryShape.SetCapsule(start, end, MathF.Max(0f, radius));
        return World.Overlap(layerMask, HitTriggers(queryTriggerInteraction), stopAtFirst: true) > 0;
    }

    /// <summary>
    /// Whether collider <paramref name="colliderA"/>, placed at <paramref name="positionA"/> turned by
    /// <paramref name="rotationA"/>, overlaps <paramref name="colliderB"/> placed likewise (both keep
    /// their objects' scale); if so, the direction to move A by <paramref name="distance"/> to part them.
    /// </summary>
    public static bool ComputePenetration(Collider colliderA, Vector3 positionA, Quaternion rotationA, Collider colliderB, Vector3 positionB, Quaternion rotationB, out Vector3 direction, out float distance)
    {
        ArgumentNullException.ThrowIfNull(colliderA);
        ArgumentNullException.ThrowIfNull(colliderB);
        Proxy a = Placed(colliderA, positionA, rotationA);
        Proxy b = Placed(colliderB, positionB, rotationB);
        direction = Vector3.Zero;
        distance = 0f;
        bool found = false;
        for (int i = 0; i < a.PartCount; i++)
        {
            for (int j = 0; j < b.PartCount; j++)
            {
                if (World.Narrow.Penetration(a.Parts[i], b.Parts[j], out Vector3 d, out float depth) && depth > distance)
                {
                    direction = d;
                    distance = depth;
                    found = true;
                }
            }
        }

        return found;
    }

    internal static void ResetForTests()
    {
        QueriesHitTriggers = true;
        World.Gravity = DefaultGravity;
    }

    internal static bool HitTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    private static Proxy Placed(Collider collider, Vector3 position, Quaternion rotation)
    {
        var proxy = new Proxy(collider);
        proxy.RebuildShapes(Matrix4x4.TRS(position, rotation, collider.Transform.LossyScale));
        return proxy;
    }

    private static void SetBox(Vector3 center, Vector3 halfExtents, Quaternion orientation)
    {
        Quaternion q = orientation.Normalized;
        if (q == default)
        {
            q = Quaternion.Identity;
        }

        var e = new Vector3(MathF.Abs(halfExtents.X), MathF.Abs(halfExtents.Y), MathF.Abs(halfExtents.Z));
        World.QueryShape.SetBox(center, q * Vector3.Right, q * Vector3.Up, q * Vector3.Forward, e);
    }

    private static RaycastHit[] ToHits(int count)
    {
        var result = new RaycastHit[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = RaycastHit.From(World.Hits[i]);
        }

        return result;
    }

    private static int CopyHits(int count, RaycastHit[] results)
    {
        int n = Math.Min(count, results.Length);
        for (int i = 0; i < n; i++)
        {
            results[i] = RaycastHit.From(World.Hits[i]);
        }

        return n;
    }

    private static Collider[] ToColliders(int count)
    {
        var result = new Collider[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = (Collider)World.Hits[i].Proxy.Component;
        }

        return result;
    }

    private static int CopyColliders(int count, Collider[] results)
    {
        int n = Math.Min(count, results.Length);
        for (int i = 0; i < n; i++)
        {
            results[i] = (Collider)World.Hits[i].Proxy.Component;
        }

        return n;
    }
}
