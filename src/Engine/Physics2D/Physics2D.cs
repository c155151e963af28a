using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// Queries of the 2D world and its settings. Shapes are compared in the x-y plane; the optional
/// depth range keeps only colliders whose transform z lies in it. A ray that starts inside a collider
/// reports it at distance 0 (facing back along the ray) while <see cref="QueriesStartInColliders"/>
/// is on. Ray results come nearest first; overlap results in the order the colliders joined the world.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast" (2): the default mask of the 2D queries.</summary>
    public const int DefaultRaycastLayers = Physics.DefaultRaycastLayers;

    /// <summary>Every layer, 31 included.</summary>
    public const int AllLayers = Physics.AllLayers;

    /// <summary>The bit of layer 2, "Ignore Raycast".</summary>
    public const int IgnoreRaycastLayer = Physics.IgnoreRaycastLayer;

    private static readonly List<QueryHit> Scratch = new();

    /// <summary>Acceleration of 2D bodies (times their gravity scale), (0, -9.81) unless set.</summary>
    public static Vector2 Gravity
    {
        get => new(World.Gravity.X, World.Gravity.Y);
        set => World.Gravity = new Vector3(value.X, value.Y, 0f);
    }

    /// <summary>Whether queries report trigger colliders (true unless set).</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Whether a ray starting inside a collider reports it, at distance 0 facing back along the ray (true unless set).
    /// </summary>
    public static bool QueriesStartInColliders { get; set; } = true;

    private static PhysicsWorld World => PhysicsWorlds.World2D;

    /// <summary>The nearest collider on the ray (an empty hit, false as a bool, when there is none).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        int count = RayHits(origin, direction, distance, layerMask, minDepth, maxDepth, firstOnly: true);
        return count > 0 ? ToHit(Scratch[0], distance) : default;
    }

    /// <summary>Every collider on the ray, nearest first (a new array).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        int count = RayHits(origin, direction, distance, layerMask, minDepth, maxDepth, firstOnly: false);
        var result = new RaycastHit2D[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = ToHit(Scratch[i], distance);
        }

        return result;
    }

    /// <summary>
    /// The colliders on the ray written into <paramref name="results"/>, nearest first (at most its length); returns how
    /// many were written. Null <paramref name="results"/> throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(RayHits(origin, direction, distance, layerMask, minDepth, maxDepth, firstOnly: false), results.Length);
        for (int i = 0; i < count; i++)
        {
            results[i] = ToHit(Scratch[i], distance);
        }

        return count;
    }

    /// <summary>The first collider (by joining order) touching or inside the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        World.QueryShape.SetSphere(new Vector3(point.X, point.Y, 0f), MathF.Max(0f, radius));
        return First(layerMask, minDepth, maxDepth);
    }

    /// <summary>Every collider touching or inside the circle, in joining order (a new array).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        World.QueryShape.SetSphere(new Vector3(point.X, point.Y, 0f), MathF.Max(0f, radius));
        return All(layerMask, minDepth, maxDepth);
    }

    /// <summary>
    /// The colliders touching or inside the circle, written into <paramref name="results"/> (at most its length); returns
    /// how many were written.
    /// </summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        World.QueryShape.SetSphere(new Vector3(point.X, point.Y, 0f), MathF.Max(0f, radius));
        return Copy(results, layerMask, minDepth, maxDepth);
    }

    /// <summary>The first collider (by joining order) that contains <paramref name="point"/>, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        SetPoint(point);
        return First(layerMask, minDepth, maxDepth);
    }

    /// <summary>Every collider that contains <paramref name="point"/>, in joining order (a new array).</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        SetPoint(point);
        return All(layerMask, minDepth, maxDepth);
    }

    /// <summary>
    /// The colliders that contain <paramref name="point"/>, written into <paramref name="results"/>; returns how many
    /// were written.
    /// </summary>
    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        SetPoint(point);
        return Copy(results, layerMask, minDepth, maxDepth);
    }

    /// <summary>The first collider (by joining order) touching or inside the box of <paramref name="size"/> turned by <paramref name="angle"/> degrees, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        SetBox(point, size, angle);
        return First(layerMask, minDepth, maxDepth);
    }

    /// <summary>
    /// Every collider touching or inside the box turned by <paramref name="angle"/> degrees (counter-clockwise), in
    /// joining order (a new array).
    /// </summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        SetBox(point, size, angle);
        return All(layerMask, minDepth, maxDepth);
    }

    /// <summary>
    /// The colliders touching or inside the turned box, written into <paramref name="results"/>; returns how many were
    /// written.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        SetBox(point, size, angle);
        return Copy(results, layerMask, minDepth, maxDepth);
    }

    internal static void ResetForTests()
    {
        QueriesHitTriggers = true;
        QueriesStartInColliders = true;
        Scratch.Clear();
    }

    private static bool InDepth(Proxy proxy, float minDepth, float maxDepth)
    {
        if (float.IsNegativeInfinity(minDepth) && float.IsPositiveInfinity(maxDepth))
        {
            return true;
        }

        float z = proxy.Component.Transform.Position.Z;
        return z >= minDepth && z <= maxDepth;
    }

    /// <summary>Fills <see cref="Scratch"/> with the ray's colliders, nearest first; returns the count.</summary>
    private static int RayHits(Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth, float maxDepth, bool firstOnly)
    {
        Scratch.Clear();
        Vector2 unit = direction.Normalized;
        if (unit == Vector2.Zero || float.IsNaN(distance) || distance < 0f)
        {
            return 0;
        }

        var o = new Vector3(origin.X, origin.Y, 0f);
        var d = new Vector3(unit.X, unit.Y, 0f);
        if (QueriesStartInColliders)
        {
            SetPoint(origin);
            int inside = World.Overlap(layerMask, QueriesHitTriggers);
            for (int i = 0; i < inside; i++)
            {
                QueryHit hit = World.Hits[i];
                if (InDepth(hit.Proxy, minDepth, maxDepth))
                {
                    hit.Hit = new RayResult { Distance = 0f, Point = o, Normal = -d, Triangle = -1 };
                    Scratch.Add(hit);
                    if (firstOnly)
                    {
                        return 1;
                    }
                }
            }
        }

        int started = Scratch.Count;
        int count = World.RaycastAll(o, d, distance, layerMask, QueriesHitTriggers);
        for (int i = 0; i < count; i++)
        {
            QueryHit hit = World.Hits[i];
            if (!InDepth(hit.Proxy, minDepth, maxDepth) || AlreadyIn(hit.Proxy, started))
            {
                continue;
            }

            Scratch.Add(hit);
            if (firstOnly)
            {
                break;
            }
        }

        return Scratch.Count;
    }

    private static bool AlreadyIn(Proxy proxy, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (Scratch[i].Proxy == proxy)
            {
                return true;
            }
        }

        return false;
    }

    private static RaycastHit2D ToHit(in QueryHit hit, float distance)
    {
        var point = new Vector2(hit.Hit.Point.X, hit.Hit.Point.Y);
        return new RaycastHit2D
        {
            Point = point,
            Centroid = point,
            Normal = new Vector2(hit.Hit.Normal.X, hit.Hit.Normal.Y).Normalized,
            Distance = hit.Hit.Distance,
            Fraction = float.IsPositiveInfinity(distance) || distance <= 0f ? 0f : hit.Hit.Distance / distance,
            Collider = (Collider2D)hit.Proxy.Component,
            Rigidbody = hit.Proxy.Body?.Owner as Rigidbody2D,
        };
    }

    private static void SetPoint(Vector2 point) => World.QueryShape.SetSphere(new Vector3(point.X, point.Y, 0f), 1e-5f);

    private static void SetBox(Vector2 point, Vector2 size, float angle)
    {
        Quaternion q = Quaternion.Euler(0f, 0f, angle);
        World.QueryShape.SetBox(new Vector3(point.X, point.Y, 0f), q * Vector3.Right, q * Vector3.Up, Vector3.Forward, new Vector3(MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f, Collider2D.SlabDepth));
    }

    private static Collider2D? First(int layerMask, float minDepth, float maxDepth)
    {
        int count = World.Overlap(layerMask, QueriesHitTriggers);
        for (int i = 0; i < count; i++)
        {
            if (InDepth(World.Hits[i].Proxy, minDepth, maxDepth))
            {
                return (Collider2D)World.Hits[i].Proxy.Component;
            }
        }

        return null;
    }

    private static Collider2D[] All(int layerMask, float minDepth, float maxDepth)
    {
        int count = World.Overlap(layerMask, QueriesHitTriggers);
        var list = new List<Collider2D>(count);
        for (int i = 0; i < count; i++)
        {
            if (InDepth(World.Hits[i].Proxy, minDepth, maxDepth))
            {
                list.Add((Collider2D)World.Hits[i].Proxy.Component);
            }
        }

        return list.ToArray();
    }

    private static int Copy(Collider2D[] results, int layerMask, float minDepth, float maxDepth)
    {
        int count = World.Overlap(layerMask, QueriesHitTriggers);
        int written = 0;
        for (int i = 0; i < count && written < results.Length; i++)
        {
            if (InDepth(World.Hits[i].Proxy, minDepth, maxDepth))
            {
                results[written++] = (Collider2D)World.Hits[i].Proxy.Component;
            }
        }

        return written;
    }
}
