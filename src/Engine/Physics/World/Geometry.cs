/*
 * Answers distance and ray queries by switching on the shape's kind and handing over to one
 * private routine per kind. SignedDistance is the base of the first group: ClosestPoint,
 * SegmentDistance and SphereCast only call it and interpret or repeat its answer. Raycast has its
 * own set of routines, which solve for the hit directly. Mesh queries move the point or ray into
 * the mesh's space, let the mesh's tree drive a visitor struct over the triangles, then build the
 * answer in world space. The class holds no state beyond a constant, so calls need no order.
 */
using System;

namespace Engine.Physics;

/// <summary>
/// Closest points, signed distances and ray casts against the world shapes. Signed distances are
/// negative inside a convex shape; a triangle mesh has no inside, so its distance takes the sign of
/// the side of the nearest triangle (behind its front face counts as inside).
/// </summary>
internal static class Geometry
{
    /// <summary>
    /// A length threshold: below it a vector is too short to give a usable direction. Code that
    /// compares squared lengths squares it first or uses its own limit, so changing it shifts
    /// several fallbacks at once.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects p on the line through a and b and clamps the parameter, so t is 0 at a and 1 at b.
    /// A segment shorter than Epsilon yields t = 0 and a, which avoids dividing by almost zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        Vector3 ab = b - a;
        float length = Vector3.Dot(ab, ab);
        t = length > Epsilon * Epsilon ? Math.Clamp(Vector3.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return a + (ab * t);
    }

    /// <summary>
    /// Tests which region of the triangle p projects into: each corner, each edge, then the face.
    /// The dot products d1 to d6 are reused from test to test, and each later case relies on the
    /// earlier ones having failed, so the order must stay.
    /// </summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 ap = p - a;
        float d1 = Vector3.Dot(ab, ap);
        float d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp);
        float d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        float vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 equals the squared length of ab, so the quotient is the fraction along the
            // edge. With a = (0,0,0), b = (2,0,0), c = (0,2,0) and p = (1,-1,0), d1 = 2 and d3 =
            // -2 give 0.5, the point (1,0,0).
            return a + (ab * (d1 / (d1 - d3)));
        }

        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp);
        float d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        float vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (ac * (d2 / (d2 - d6)));
        }

        float va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && (d4 - d3) >= 0f && (d5 - d6) >= 0f)
        {
            return b + ((c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6))));
        }

        // Only the face region is left; va, vb and vc are proportional to the barycentric weights
        // of a, b and c, and dividing by their sum makes the weights add up to 1.
        float denom = 1f / (va + vb + vc);
        return a + (ab * (vb * denom)) + (ac * (vc * denom));
    }

    /// <summary>
    /// Minimises the distance between p1 + d1 * s and p2 + d2 * t with both parameters held in
    /// 0..1. Segments that shrink to a point are handled first because the general case divides by
    /// both squared lengths.
    /// </summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // denom falls to zero as the segments become parallel. Many pairs can then be
                // equally close, so s starts at 0 and the steps below find the t that belongs to
                // it.
                s = denom > eps ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Clamping t moves the point on the second segment, so s has to be solved again
                // for that end point; keeping the old s would return a pair that is not the
                // closest.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>Distance from <paramref name="p"/> to the shape's surface, negative inside; the nearest surface point and the outward normal there.</summary>
    public static float SignedDistance(Shape shape, Vector3 p, out Vector3 closest, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return RoundDistance(p, shape.Center, shape.Radius, out closest, out normal);
            case ShapeKind.Capsule:
                // A capsule is treated as a sphere centred on the axis point nearest to p, which
                // is exact because its surface lies one radius from the segment.
                return RoundDistance(p, ClosestOnSegment(p, shape.P0, shape.P1, out _), shape.Radius, out closest, out normal);
            case ShapeKind.Box:
                return BoxDistance(shape, p, out closest, out normal);
            case ShapeKind.Hull:
                return HullDistance(shape, p, out closest, out normal);
            default:
                return MeshDistance(shape, p, out closest, out normal, out _);
        }
    }

    /// <summary>The closest point of a convex shape's volume: the point itself when it is inside.</summary>
    public static Vector3 ClosestPoint(Shape shape, Vector3 p)
    {
        float d = SignedDistance(shape, p, out Vector3 closest, out _);
        // The convexity check matters for meshes: a negative distance there only means p is behind
        // the nearest triangle, so the surface point is still returned.
        return d <= 0f && shape.IsConvex ? p : closest;
    }

    /// <summary>
    /// The smallest signed distance from the segment to a convex shape (distance to a convex set is
    /// convex along a line, so a golden-section search finds it), with the segment point reaching it.
    /// </summary>
    public static float SegmentDistance(Shape shape, Vector3 a, Vector3 b, out Vector3 onSegment)
    {
        // The inverse golden ratio. Because 0.618 squared equals 1 - 0.618, one of the two probes
        // lands where the next, smaller interval needs it, and each round costs only one new
        // distance.
        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - (ratio * (hi - lo));
        float x2 = lo + (ratio * (hi - lo));
        float f1 = SignedDistance(shape, Vector3.LerpUnclamped(a, b, x1), out _, out _);
        float f2 = SignedDistance(shape, Vector3.LerpUnclamped(a, b, x2), out _, out _);
        // Keeps lo < x1 < x2 < hi, with f1 and f2 the distances at x1 and x2, and drops the end
        // next to the larger one. The first round goes from 0..1 with probes 0.382 and 0.618 to,
        // say, 0..0.618 with probes 0.236 and 0.382. After 28 rounds the interval is about 1.4e-6
        // of the segment.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (ratio * (hi - lo));
                f1 = SignedDistance(shape, Vector3.LerpUnclamped(a, b, x1), out _, out _);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (ratio * (hi - lo));
                f2 = SignedDistance(shape, Vector3.LerpUnclamped(a, b, x2), out _, out _);
            }
        }

        float best = (lo + hi) * 0.5f;
        float fBest = SignedDistance(shape, Vector3.LerpUnclamped(a, b, best), out _, out _);
        // The search closes in on an end without ever probing it, so both ends are measured
        // separately. On a tie the end wins, a before b, which returns the exact end point rather
        // than one just short of it.
        float fa = SignedDistance(shape, a, out _, out _);
        float fb = SignedDistance(shape, b, out _, out _);
        if (fa <= fBest && fa <= fb)
        {
            onSegment = a;
            return fa;
        }

        if (fb <= fBest)
        {
            onSegment = b;
            return fb;
        }

        onSegment = Vector3.LerpUnclamped(a, b, best);
        return fBest;
    }

    /// <summary>Ray against one shape; <paramref name="direction"/> is unit length. A ray starting inside a convex shape does not hit it.</summary>
    public static bool Raycast(Shape shape, Vector3 origin, Vector3 direction, float maxDistance, bool backfaces, out RayResult hit)
    {
        hit = default;
        // Triangle index 0 is valid, so the default value cannot stand for no triangle. The
        // routines below write to hit only when they succeed, so a miss leaves it in this state.
        hit.Triangle = -1;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(origin, direction, shape.Center, shape.Radius, maxDistance, ref hit);
            case ShapeKind.Capsule:
                return RayCapsule(origin, direction, shape.P0, shape.P1, shape.Radius, maxDistance, ref hit);
            case ShapeKind.Box:
                return RayBox(shape, origin, direction, maxDistance, ref hit);
            case ShapeKind.Hull:
                return RayHull(shape, origin, direction, maxDistance, ref hit);
            default:
                return RayMesh(shape, origin, direction, maxDistance, backfaces, ref hit);
        }
    }

    /// <summary>
    /// A sphere of <paramref name="radius"/> swept along the ray, by conservative advancement on the
    /// signed distance: exact for convex shapes, and safe for meshes (the distance never overshoots).
    /// A sphere that already overlaps the shape at the start does not hit it.
    /// </summary>
    public static bool SphereCast(Shape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance, out RayResult hit)
    {
        hit = default;
        hit.Triangle = -1;
        float t = 0f;
        // Steps shrink as the sphere nears the surface and may never reach zero, so a small gap
        // counts as contact. A radius of 0.5 gives 0.0005; at a radius of 0.1 or less the floor of
        // 0.0001 applies.
        float tolerance = MathF.Max(1e-4f, radius * 1e-3f);
        for (int i = 0; i < 96; i++)
        {
            Vector3 p = origin + (direction * t);
            // d is the gap between the sphere's surface and the shape. Moving the centre by that
            // much cannot carry it through the surface, and since direction is unit length the gap
            // can be added straight to t.
            float d = SignedDistance(shape, p, out Vector3 closest, out Vector3 normal) - radius;
            if (d <= tolerance)
            {
                // Only the first step can tell a starting overlap from an arrival. A sphere that
                // starts just touching, with d between 0 and the tolerance, is a hit at distance
                // 0.
                if (i == 0 && d < 0f)
                {
                    return false;
                }

                hit.Distance = t;
                // The contact point lies on the shape; the sphere's centre at that moment is
                // origin + direction * t.
                hit.Point = closest;
                hit.Normal = normal;
                return true;
            }

            t += d;
            if (t > maxDistance)
            {
                return false;
            }
        }

        // Reached when 96 steps bring neither contact nor the end of the range, as can happen when
        // the sphere skims along a surface; this counts as a miss.
        return false;
    }

    private static float RoundDistance(Vector3 p, Vector3 center, float radius, out Vector3 closest, out Vector3 normal)
    {
        Vector3 d = p - center;
        float length = d.Magnitude;
        // At the centre every direction is equally near, so up is chosen to keep the normal at
        // unit length; the distance is then -radius.
        normal = length > Epsilon ? d / length : Vector3.Up;
        closest = center + (normal * radius);
        return length - radius;
    }

    private static float BoxDistance(Shape box, Vector3 p, out Vector3 closest, out Vector3 normal)
    {
        Vector3 d = p - box.Center;
        float x = Vector3.Dot(d, box.AxisX);
        float y = Vector3.Dot(d, box.AxisY);
        float z = Vector3.Dot(d, box.AxisZ);
        Vector3 e = box.Extents;
        float cx = Math.Clamp(x, -e.X, e.X);
        float cy = Math.Clamp(y, -e.Y, e.Y);
        float cz = Math.Clamp(z, -e.Z, e.Z);
        // Exact comparison is right here, since Clamp returns its input unchanged when it is in
        // range. Any difference therefore means p is outside, and a point on the surface takes the
        // inside path with a gap of 0.
        if (cx != x || cy != y || cz != z)
        {
            closest = box.Center + (box.AxisX * cx) + (box.AxisY * cy) + (box.AxisZ * cz);
            Vector3 out1 = p - closest;
            float length = out1.Magnitude;
            normal = length > Epsilon ? out1 / length : box.AxisY;
            return length;
        }

        // Inside: the nearest face decides.
        float gx = e.X - MathF.Abs(x);
        float gy = e.Y - MathF.Abs(y);
        float gz = e.Z - MathF.Abs(z);
        // gx, gy and gz are the depths below the nearest face on each axis. With extents (1,2,3)
        // and p at 0.5 along X from the centre they are 0.5, 2 and 3, so the result is -0.5 with
        // the +X normal. Ties go to X, then Y.
        if (gx <= gy && gx <= gz)
        {
            normal = box.AxisX * (x >= 0f ? 1f : -1f);
            closest = p + (normal * gx);
            return -gx;
        }

        if (gy <= gz)
        {
            normal = box.AxisY * (y >= 0f ? 1f : -1f);
            closest = p + (normal * gy);
            return -gy;
        }

        normal = box.AxisZ * (z >= 0f ? 1f : -1f);
        closest = p + (normal * gz);
        return -gz;
    }

    /// <summary>
    /// Finds the face plane that p is farthest in front of, or least far behind. Normals, offsets
    /// and the hull's face tables are all read with the same face index, and at least one face must
    /// exist.
    /// </summary>
    private static float HullDistance(Shape shape, Vector3 p, out Vector3 closest, out Vector3 normal)
    {
        ConvexHull hull = shape.Hull!;
        float maxPlane = float.NegativeInfinity;
        int maxFace = 0;
        for (int f = 0; f < shape.HullNormals.Length; f++)
        {
            float d = Vector3.Dot(shape.HullNormals[f], p) - shape.HullOffsets[f];
            if (d > maxPlane)
            {
                maxPlane = d;
                maxFace = f;
            }
        }

        // When p is behind every plane, the largest value belongs to the nearest face. At -0.2, p
        // moves 0.2 along that face's normal to reach the surface.
        if (maxPlane <= 0f)
        {
            normal = shape.HullNormals[maxFace];
            closest = p - (normal * maxPlane);
            return maxPlane;
        }

        // Outside, the plane distance is only a lower bound: p in front of two perpendicular faces
        // by 3 and 4 is 5 from their shared edge, not 4. So the faces themselves are searched.
        float best = float.PositiveInfinity;
        closest = p;
        Vector3[] v = shape.HullVertices;
        for (int f = 0; f < shape.HullNormals.Length; f++)
        {
            // The nearest surface point of a convex hull lies on a face that p is in front of, so
            // the other faces can be skipped.
            if (Vector3.Dot(shape.HullNormals[f], p) - shape.HullOffsets[f] <= 0f)
            {
                continue;
            }

            int s = hull.FaceStart[f];
            int n = hull.FaceCount[f];
            Vector3 a = v[hull.FaceIndices[s]];
            // Splits the face into a fan around its first vertex; four corners give the triangles
            // 0-1-2 and 0-2-3. This relies on faces being convex with their indices in order
            // around the rim.
            for (int k = 1; k + 1 < n; k++)
            {
                Vector3 q = ClosestOnTriangle(p, a, v[hull.FaceIndices[s + k]], v[hull.FaceIndices[s + k + 1]]);
                float d = (q - p).SqrMagnitude;
                if (d < best)
                {
                    best = d;
                    closest = q;
                }
            }
        }

        Vector3 outward = p - closest;
        float length = outward.Magnitude;
        normal = length > Epsilon ? outward / length : shape.HullNormals[maxFace];
        return length;
    }

    /// <summary>Nearest triangle of a mesh shape; its index comes back in <paramref name="triangle"/> (-1 for an empty mesh).</summary>
    internal static float MeshDistance(Shape shape, Vector3 p, out Vector3 closest, out Vector3 normal, out int triangle)
    {
        TriangleMesh mesh = shape.Mesh!;
        Vector3 local = shape.ToLocal.MultiplyPoint3x4(p);
        var visitor = new NearestTriangle { Mesh = mesh, Point = local, Triangle = -1 };
        mesh.Tree.Nearest(local, float.PositiveInfinity, ref visitor);
        triangle = visitor.Triangle;
        if (triangle < 0)
        {
            closest = p;
            normal = Vector3.Up;
            return float.PositiveInfinity;
        }

        // The visitor's distance is in mesh units, so the point is taken back to the world and the
        // length measured again there.
        closest = shape.ToWorld.MultiplyPoint3x4(visitor.Closest);
        mesh.Triangle(triangle, out Vector3 a, out Vector3 b, out Vector3 c);
        Vector3 face = FaceNormal(shape, a, b, c);
        Vector3 outward = p - closest;
        float length = outward.Magnitude;
        float side = Vector3.Dot(outward, face);
        // Behind the front face, outward points away from the front, so it is turned round to keep
        // the normal on the front side. Very close to the surface its direction is mostly rounding
        // error, and the triangle's own normal is used.
        normal = length > 1e-5f ? outward / length * (side < 0f ? -1f : 1f) : face;
        return side < 0f ? -length : length;
    }

    /// <summary>The world front-face normal of a mesh triangle given in the mesh's own space.</summary>
    internal static Vector3 FaceNormal(Shape shape, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = shape.NormalToWorld.MultiplyVector(Vector3.Cross(b - a, c - a)).Normalized;
        // This flip must agree with the Mirrored test in RayTriangles.Visit, or distances and rays
        // would disagree about which side is the front.
        return shape.Mirrored ? -n : n;
    }

    /// <summary>
    /// Solves t * t + 2 * b * t + c = 0, which holds only for a unit direction. For a centre 5
    /// ahead and radius 1, b = -5 and c = 24, so disc = 1 and t = 4. Starting inside or on the
    /// sphere (c &lt;= 0) or heading away (b &gt; 0) is a miss.
    /// </summary>
    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, ref RayResult hit)
    {
        Vector3 m = origin - center;
        float c = Vector3.Dot(m, m) - (radius * radius);
        if (c <= 0f)
        {
            return false;
        }

        float b = Vector3.Dot(m, direction);
        if (b > 0f)
        {
            return false;
        }

        float disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance)
        {
            return false;
        }

        // With c > 0 and b <= 0 the root cannot truly be negative, so this only removes rounding
        // error.
        t = MathF.Max(t, 0f);
        hit.Distance = t;
        hit.Point = origin + (direction * t);
        hit.Normal = (hit.Point - center).Normalized;
        return true;
    }

    /// <summary>
    /// Takes the earliest hit among the side of the cylinder and a sphere at each end. The test
    /// against the whole capsule comes first because each part alone would only notice a start
    /// inside itself.
    /// </summary>
    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, float maxDistance, ref RayResult hit)
    {
        Vector3 inside = ClosestOnSegment(origin, p0, p1, out _);
        if ((origin - inside).SqrMagnitude <= radius * radius)
        {
            return false;
        }

        Vector3 d = p1 - p0;
        Vector3 m = origin - p0;
        float dd = Vector3.Dot(d, d);
        float md = Vector3.Dot(m, d);
        float nd = Vector3.Dot(direction, d);
        float best = float.PositiveInfinity;
        Vector3 bestNormal = Vector3.Zero;
        if (dd > Epsilon)
        {
            float a = dd - (nd * nd);
            float k = Vector3.Dot(m, m) - (radius * radius);
            float c = (dd * k) - (md * md);
            float b = (dd * Vector3.Dot(m, direction)) - (nd * md);
            // a nears zero when the ray runs along the axis; it then cannot enter through the
            // side, and only the end spheres count.
            if (a > Epsilon)
            {
                float disc = (b * b) - (a * c);
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    // s is the position along the axis, and hits outside 0..1 belong to the end
                    // spheres. For an axis from (0,0,0) to (0,2,0), radius 1 and a ray from
                    // (-5,1,0) along +X, a = 4, b = -20 and c = 96 give t = 4 and s = 0.5.
                    float s = (md + (t * nd)) / dd;
                    if (t >= 0f && s >= 0f && s <= 1f)
                    {
                        best = t;
                        Vector3 point = origin + (direction * t);
                        bestNormal = (point - (p0 + (d * s))).Normalized;
                    }
                }
            }
        }

        RayResult cap = default;
        if (RaySphere(origin, direction, p0, radius, maxDistance, ref cap) && cap.Distance < best)
        {
            best = cap.Distance;
            bestNormal = cap.Normal;
        }

        if (RaySphere(origin, direction, p1, radius, maxDistance, ref cap) && cap.Distance < best)
        {
            best = cap.Distance;
            bestNormal = cap.Normal;
        }

        // The end spheres were already held to maxDistance, but the side hit was not.
        if (best > maxDistance)
        {
            return false;
        }

        hit.Distance = best;
        hit.Point = origin + (direction * best);
        hit.Normal = bestNormal;
        return true;
    }

    /// <summary>
    /// Cuts the ray against the three pairs of faces: the latest entry and the earliest exit bound
    /// the part inside the box, and an entry after the exit means a miss. The axes must stay in X,
    /// Y, Z order to match the extents read by index.
    /// </summary>
    private static bool RayBox(Shape box, Vector3 origin, Vector3 direction, float maxDistance, ref RayResult hit)
    {
        Vector3 m = origin - box.Center;
        Span<Vector3> axes = stackalloc Vector3[3] { box.AxisX, box.AxisY, box.AxisZ };
        Vector3 e = box.Extents;
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 1f;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            float o = Vector3.Dot(m, axes[i]);
            float dir = Vector3.Dot(direction, axes[i]);
            float ext = e[i];
            if (MathF.Abs(o) > ext)
            {
                inside = false;
            }

            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise they set no limit. This also avoids dividing by zero.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (MathF.Abs(o) > ext)
                {
                    return false;
                }

                continue;
            }

            float t1 = (-ext - o) / dir;
            float t2 = (ext - o) / dir;
            // Moving along +axis the ray enters through the negative face, so the normal points to
            // -axis; the swap covers the other direction. With extent 1, o = -5 and dir = 1, it
            // enters at 4 and leaves at 6.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        if (inside || enterAxis < 0 || tEnter < 0f || tEnter > maxDistance)
        {
            return false;
        }

        hit.Distance = tEnter;
        hit.Point = origin + (direction * tEnter);
        hit.Normal = axes[enterAxis] * enterSign;
        return true;
    }

    /// <summary>
    /// The same interval test as RayBox, with one plane at a time: a plane facing the ray (denom
    /// &lt; 0) can only raise the entry, one facing away can only lower the exit. Starting 3 in
    /// front of a plane with denom = -0.5 gives t = 6.
    /// </summary>
    private static bool RayHull(Shape shape, Vector3 origin, Vector3 direction, float maxDistance, ref RayResult hit)
    {
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        int enterFace = -1;
        bool inside = true;
        for (int f = 0; f < shape.HullNormals.Length; f++)
        {
            Vector3 n = shape.HullNormals[f];
            float dist = Vector3.Dot(n, origin) - shape.HullOffsets[f];
            float denom = Vector3.Dot(n, direction);
            if (dist > 0f)
            {
                inside = false;
            }

            if (MathF.Abs(denom) < 1e-9f)
            {
                if (dist > 0f)
                {
                    return false;
                }

                continue;
            }

            float t = -dist / denom;
            if (denom < 0f)
            {
                if (t > tEnter)
                {
                    tEnter = t;
                    enterFace = f;
                }
            }
            else
            {
                tExit = MathF.Min(tExit, t);
            }

            if (tEnter > tExit)
            {
                return false;
            }
        }

        if (inside || enterFace < 0 || tEnter < 0f || tEnter > maxDistance)
        {
            return false;
        }

        hit.Distance = tEnter;
        hit.Point = origin + (direction * tEnter);
        hit.Normal = shape.HullNormals[enterFace];
        return true;
    }

    private static bool RayMesh(Shape shape, Vector3 origin, Vector3 direction, float maxDistance, bool backfaces, ref RayResult hit)
    {
        TriangleMesh mesh = shape.Mesh!;
        // The matrix is affine, so the ray parameter is the same in the mesh's space as in the world.
        Vector3 localOrigin = shape.ToLocal.MultiplyPoint3x4(origin);
        // Must not be normalised: under a scale of 2 the local direction has length 0.5, and that
        // is what keeps maxDistance and the visitor's T in world units.
        Vector3 localDirection = shape.ToLocal.MultiplyVector(direction);
        var visitor = new RayTriangles
        {
            Mesh = mesh,
            Origin = localOrigin,
            Direction = localDirection,
            Backfaces = backfaces,
            Mirrored = shape.Mirrored,
            Triangle = -1,
        };
        mesh.Tree.Raycast(localOrigin, localDirection, maxDistance, ref visitor);
        if (visitor.Triangle < 0)
        {
            return false;
        }

        mesh.Triangle(visitor.Triangle, out Vector3 a, out Vector3 b, out Vector3 c);
        Vector3 normal = FaceNormal(shape, a, b, c);
        // A back-face hit would give a normal along the ray, so it is reversed to face the ray's
        // origin.
        if (Vector3.Dot(normal, direction) > 0f)
        {
            normal = -normal;
        }

        hit.Distance = visitor.T;
        hit.Point = origin + (direction * visitor.T);
        hit.Normal = normal;
        hit.Triangle = visitor.Triangle;
        hit.U = visitor.U;
        hit.V = visitor.V;
        return true;
    }

    /// <summary>
    /// Collects its result in its own fields, so it must be passed by ref; a copy would lose the
    /// triangle found.
    /// </summary>
    private struct NearestTriangle : INearestVisitor
    {
        public TriangleMesh Mesh;
        public Vector3 Point;
        public Vector3 Closest;
        public int Triangle;

        public float Visit(int item, float bestSquared)
        {
            Mesh.Triangle(item, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 q = ClosestOnTriangle(Point, a, b, c);
            float d = (q - Point).SqrMagnitude;
            // The second test accepts the first triangle whatever the bound, and after that only
            // strictly closer ones replace it. The returned value is the squared distance to beat
            // from then on.
            if (d < bestSquared || Triangle < 0)
            {
                Closest = q;
                Triangle = item;
                return d;
            }

            return bestSquared;
        }
    }

    private struct RayTriangles : IRayVisitor
    {
        public TriangleMesh Mesh;
        public Vector3 Origin;
        public Vector3 Direction;
        public bool Backfaces;
        public bool Mirrored;
        public int Triangle;
        public float T;
        public float U;
        public float V;

        /// <summary>
        /// Solves for t and the barycentric weights with cross products, rejecting as early as
        /// possible. Returning maxT leaves the limit as it was; returning t shortens the ray so
        /// that farther triangles no longer count.
        /// </summary>
        public float Visit(int item, float maxT)
        {
            Mesh.Triangle(item, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 e1 = b - a;
            Vector3 e2 = c - a;
            Vector3 p = Vector3.Cross(Direction, e2);
            float det = Vector3.Dot(e1, p);
            // det is near zero when the ray lies parallel to the triangle's plane or the triangle
            // has almost no area; inv would then blow up.
            if (MathF.Abs(det) < 1e-12f)
            {
                return maxT;
            }

            // det > 0 is the front side in the mesh's own space; a mirroring matrix swaps the sides.
            bool front = (det > 0f) != Mirrored;
            if (!front && !Backfaces)
            {
                return maxT;
            }

            float inv = 1f / det;
            Vector3 s = Origin - a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f)
            {
                return maxT;
            }

            Vector3 q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(Direction, q) * inv;
            // u and v are the weights of b and c, leaving 1 - u - v for a. The sum test keeps the
            // last weight from going negative.
            if (v < 0f || u + v > 1f)
            {
                return maxT;
            }

            float t = Vector3.Dot(e2, q) * inv;
            if (t < 0f || t > maxT)
            {
                return maxT;
            }

            Triangle = item;
            T = t;
            U = u;
            V = v;
            return t;
        }
    }
}
