/*
 * Finds the contacts between two shapes and appends them to a caller's manifold. Collide orders
 * the pair by kind, so CollideOrdered needs just one routine per combination, and turns the new
 * normals back if it swapped. Spheres and capsules go through closest-point tests that end in a
 * sphere contact, while boxes, hulls and mesh triangles are loaded into two reusable polyhedra for
 * the separating-axis test. Meshes are first narrowed to the triangles near the other shape. The
 * work buffers belong to the instance and are overwritten from call to call, so one instance can
 * serve only one query at a time.
 */
using System;

namespace Engine.Physics;

/// <summary>
/// Contact points between two world shapes. Round shapes use closest points (a capsule is a swept
/// sphere: its two ends and its nearest point count), boxes, hulls and mesh triangles use the
/// separating-axis test with the incident face clipped against the reference face, so a box resting
/// on a face gets four points. Points come within <c>margin</c> of touching, so resting contacts do
/// not flicker. In the planar world (2D) only axes in the x-y plane count and points lie at z = 0.
/// </summary>
internal sealed class Narrowphase
{
    /// <summary>
    /// _a is loaded once per pair, while _b is reloaded for each triangle when the other shape is a
    /// mesh.
    /// </summary>
    private readonly Polyhedron _a = new();
    private readonly Polyhedron _b = new();
    /// <summary>
    /// Overlaps and Penetration collect into _scratch, while ReduceTail copies through _reduce.
    /// They must be separate objects, because _scratch can be the very manifold being reduced.
    /// </summary>
    private readonly Manifold _scratch = new();
    private readonly Manifold _reduce = new();
    private readonly IntList _triangles = new();
    /// <summary>
    /// ClipFaces swaps these two after each clip, so they must always have the same length.
    /// </summary>
    private Vector3[] _clipIn = new Vector3[32];
    private Vector3[] _clipOut = new Vector3[32];

    /// <summary>The world is the 2D one: shapes are slabs about z = 0.</summary>
    public bool Planar { get; set; }

    /// <summary>Appends the contacts of <paramref name="a"/> against <paramref name="b"/> (normal from a to b).</summary>
    public void Collide(Shape a, Shape b, float margin, Manifold m)
    {
        // The manifold may already hold contacts from earlier pairs; only those from this index on
        // may be reversed or flattened.
        int from = m.Count;
        if (Rank(a.Kind) > Rank(b.Kind))
        {
            // A box against a sphere runs as sphere against box, which yields normals from sphere
            // to box; reversing them restores the promised direction from a to b.
            CollideOrdered(b, a, margin, m);
            m.ReverseFrom(from);
        }
        else
        {
            CollideOrdered(a, b, margin, m);
        }

        if (Planar)
        {
            for (int i = from; i < m.Count; i++)
            {
                // Clipped slab faces can leave points off the plane and normals slightly tilted,
                // so both are flattened and the normal is brought back to unit length.
                m.Points[i].Z = 0f;
                Vector3 n = m.Normals[i];
                n.Z = 0f;
                m.Normals[i] = n.Normalized;
            }
        }
    }

    /// <summary>True when the shapes overlap or touch.</summary>
    public bool Overlaps(Shape a, Shape b)
    {
        // The bounding boxes rule out distant pairs before any contact work is done.
        if (!AabbTree.Overlaps(a.Min, a.Max, b.Min, b.Max))
        {
            return false;
        }

        _scratch.Clear();
        Collide(a, b, 0f, _scratch);
        return _scratch.Count > 0 && _scratch.MaxDepth >= 0f;
    }

    /// <summary>The deepest overlap: the direction to move <paramref name="a"/> out of <paramref name="b"/> and how far.</summary>
    public bool Penetration(Shape a, Shape b, out Vector3 direction, out float distance)
    {
        direction = Vector3.Zero;
        distance = 0f;
        _scratch.Clear();
        Collide(a, b, 0f, _scratch);
        int best = -1;
        for (int i = 0; i < _scratch.Count; i++)
        {
            // Depth must be above zero, so shapes that merely touch return false with a zero
            // direction and distance.
            if (_scratch.Depths[i] > 0f && (best < 0 || _scratch.Depths[i] > _scratch.Depths[best]))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return false;
        }

        // Contact normals run from a to b, so moving a out of b means going against them.
        direction = -_scratch.Normals[best];
        distance = _scratch.Depths[best];
        return true;
    }

    /// <summary>
    /// Box and hull share a rank because both become polyhedra. After ordering, a mesh comes first
    /// only when both shapes are meshes.
    /// </summary>
    private static int Rank(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => 0,
        ShapeKind.Capsule => 1,
        ShapeKind.Mesh => 3,
        _ => 2,
    };

    private static void AddRound(Manifold m, Vector3 center, float radius, Vector3 surface, Vector3 outward, float distance, float margin)
    {
        // outward points from the other shape towards the round one; contacts run from the round one.
        if (distance < radius + margin)
        {
            // The contact lies midway between the other surface and the round shape's deepest
            // point. With radius 0.5 and distance 0.4 the depth is 0.1; a negative distance, for a
            // centre inside the other shape, gives a depth above the radius.
            Vector3 deepest = center - (outward * radius);
            m.Add((surface + deepest) * 0.5f, -outward, radius - distance);
        }
    }

    /// <summary>
    /// Keeps the part of a convex polygon where dot(normal, p) is at most offset. The output must
    /// be a different array from the input, because a crossing can write a point ahead of the
    /// vertex being read.
    /// </summary>
    private static int ClipPolygon(Vector3[] input, int count, Vector3[] output, Vector3 normal, float offset)
    {
        int written = 0;
        if (count == 0)
        {
            return 0;
        }

        // Starting from the last vertex makes the closing edge part of the loop.
        Vector3 previous = input[count - 1];
        float previousDistance = Vector3.Dot(normal, previous) - offset;
        for (int i = 0; i < count; i++)
        {
            Vector3 current = input[i];
            float distance = Vector3.Dot(normal, current) - offset;
            if ((previousDistance <= 0f) != (distance <= 0f))
            {
                // With distances -1 and 3 the crossing lies at t = -1 / -4 = 0.25. If the previous
                // vertex lies exactly on the plane and the next outside, t is 0 and that vertex is
                // written twice; Manifold.Add merges such repeats later.
                float t = previousDistance / (previousDistance - distance);
                output[written++] = previous + ((current - previous) * t);
            }

            if (distance <= 0f)
            {
                output[written++] = current;
            }

            previous = current;
            previousDistance = distance;
        }

        return written;
    }

    private void CollideOrdered(Shape a, Shape b, float margin, Manifold m)
    {
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                SphereVs(a.Center, a.Radius, b, margin, m);
                return;
            case ShapeKind.Capsule:
                CapsuleVs(a, b, margin, m);
                return;
            case ShapeKind.Box:
            case ShapeKind.Hull:
                if (b.Kind == ShapeKind.Mesh)
                {
                    PolyhedronVsMesh(a, b, margin, m);
                }
                else
                {
                    Fill(_a, a);
                    Fill(_b, b);
                    Polyhedra(_a, _b, margin, m);
                }

                return;
            // Only two meshes get here, and they produce no contacts.
            default:
                return;
        }
    }

    private void Fill(Polyhedron target, Shape shape)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            target.SetBox(shape);
        }
        else
        {
            target.SetHull(shape);
        }
    }

    private void SphereVs(Vector3 center, float radius, Shape b, float margin, Manifold m)
    {
        switch (b.Kind)
        {
            case ShapeKind.Sphere:
            case ShapeKind.Capsule:
            {
                // A capsule acts as a sphere placed at the point of its segment nearest to this
                // centre, so both kinds share the formula below.
                Vector3 other = b.Kind == ShapeKind.Sphere ? b.Center : Geometry.ClosestOnSegment(center, b.P0, b.P1, out _);
                Vector3 d = other - center;
                float length = d.Magnitude;
                // Coinciding centres have no direction between them, so up is used instead of
                // dividing by zero.
                Vector3 n = length > Geometry.Epsilon ? d / length : Vector3.Up;
                float depth = radius + b.Radius - length;
                if (depth > -margin)
                {
                    // The point is the middle of the overlap: two spheres of radius 1 at distance
                    // 1.5 have depth 0.5, and the point lies 0.75 from the first centre.
                    m.Add(center + (n * (radius - (depth * 0.5f))), n, depth);
                }

                return;
            }

            case ShapeKind.Mesh:
                SphereVsMesh(center, radius, b, margin, m);
                return;
            default:
            {
                float distance = Geometry.SignedDistance(b, center, out Vector3 surface, out Vector3 outward);
                AddRound(m, center, radius, surface, outward, distance, margin);
                return;
            }
        }
    }

    private void SphereVsMesh(Vector3 center, float radius, Shape mesh, float margin, Manifold m)
    {
        float reach = radius + margin;
        CollectTriangles(mesh, center - new Vector3(reach, reach, reach), center + new Vector3(reach, reach, reach));
        for (int i = 0; i < _triangles.Count; i++)
        {
            WorldTriangle(mesh, _triangles.Items[i], out Vector3 ta, out Vector3 tb, out Vector3 tc, out Vector3 face);
            Vector3 q = Geometry.ClosestOnTriangle(center, ta, tb, tc);
            Vector3 d = center - q;
            float distance = d.Magnitude;
            // The direction follows the side the centre is on. The face normal steps in only when
            // the centre lies practically on the triangle, where d has no usable direction.
            Vector3 outward = distance > 1e-5f ? d / distance : face;
            AddRound(m, center, radius, q, outward, distance, margin);
        }
    }

    private void CapsuleVs(Shape a, Shape b, float margin, Manifold m)
    {
        float r = a.Radius;
        switch (b.Kind)
        {
            case ShapeKind.Capsule:
            {
                int from = m.Count;
                Geometry.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out Vector3 c1, out _);
                // The nearest point handles crossed capsules. The two ends tried afterwards add
                // nothing when out of reach, and merge with this contact when they land on the
                // same spot.
                SphereVs(c1, r, b, margin, m);

                // Lying side by side: the ends give the second point of the line of contact.
                SphereVs(a.P0, r, b, margin, m);
                SphereVs(a.P1, r, b, margin, m);
                // Keeps the deepest contact and the one farthest from it, which are the two ends
                // of a line of contact.
                ReduceTail(m, from, 2);
                return;
            }

            case ShapeKind.Mesh:
            {
                float reach = r + margin;
                Vector3 pad = new(reach, reach, reach);
                CollectTriangles(b, Vector3.Min(a.P0, a.P1) - pad, Vector3.Max(a.P0, a.P1) + pad);
                for (int i = 0; i < _triangles.Count; i++)
                {
                    WorldTriangle(b, _triangles.Items[i], out Vector3 ta, out Vector3 tb, out Vector3 tc, out Vector3 face);
                    CapsuleVsTriangle(a, ta, tb, tc, face, margin, m);
                }

                return;
            }

            default:
            {
                SphereVs(a.P0, r, b, margin, m);
                SphereVs(a.P1, r, b, margin, m);
                Geometry.SegmentDistance(b, a.P0, a.P1, out Vector3 nearest);
                SphereVs(nearest, r, b, margin, m);
                return;
            }
        }
    }

    private static void CapsuleVsTriangle(Shape capsule, Vector3 a, Vector3 b, Vector3 c, Vector3 face, float margin, Manifold m)
    {
        float r = capsule.Radius;
        Span<Vector3> probes = stackalloc Vector3[3];
        probes[0] = capsule.P0;
        probes[1] = capsule.P1;

        // Golden-section search for the segment point nearest the triangle (the distance is convex along it).
        const float ratio = 0.618034f;
        // The interval shrinks to 0.618 of its length each round, so after 24 rounds about 0.00001
        // of the segment is left. The first probes are at 0.382 and 0.618; if the lower one is at
        // least as near, a minimum lies below 0.618 and hi moves there.
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float x1 = hi - (ratio * (hi - lo));
            float x2 = lo + (ratio * (hi - lo));
            Vector3 p1 = Vector3.LerpUnclamped(capsule.P0, capsule.P1, x1);
            Vector3 p2 = Vector3.LerpUnclamped(capsule.P0, capsule.P1, x2);
            float f1 = (Geometry.ClosestOnTriangle(p1, a, b, c) - p1).SqrMagnitude;
            float f2 = (Geometry.ClosestOnTriangle(p2, a, b, c) - p2).SqrMagnitude;
            if (f1 <= f2)
            {
                hi = x2;
            }
            else
            {
                lo = x1;
            }
        }

        probes[2] = Vector3.LerpUnclamped(capsule.P0, capsule.P1, (lo + hi) * 0.5f);
        // The ends are tested along with the nearest point so that a capsule lying flat on the
        // triangle gets support at both ends. Where the nearest point is an end, Manifold.Add
        // merges the two.
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = probes[i];
            Vector3 q = Geometry.ClosestOnTriangle(p, a, b, c);
            Vector3 d = p - q;
            float distance = d.Magnitude;
            Vector3 outward = distance > 1e-5f ? d / distance : face;
            AddRound(m, p, r, q, outward, distance, margin);
        }
    }

    private void PolyhedronVsMesh(Shape a, Shape mesh, float margin, Manifold m)
    {
        Vector3 pad = new(margin, margin, margin);
        CollectTriangles(mesh, a.Min - pad, a.Max + pad);
        if (_triangles.Count == 0)
        {
            return;
        }

        // The filling waits until a triangle is known to be near, and is done once because the
        // body stays the same for all of them.
        Fill(_a, a);
        int from = m.Count;
        for (int i = 0; i < _triangles.Count; i++)
        {
            WorldTriangle(mesh, _triangles.Items[i], out Vector3 ta, out Vector3 tb, out Vector3 tc, out Vector3 face);
            _b.SetTriangle(ta, tb, tc, face);
            Polyhedra(_a, _b, margin, m);
        }

        // Each triangle can add up to four points in 3D, so the body's whole set is thinned again
        // across the triangles.
        if (m.Count - from > 4)
        {
            ReduceTail(m, from, 4);
        }
    }

    private void CollectTriangles(Shape mesh, Vector3 worldMin, Vector3 worldMax)
    {
        // The query box in the mesh's own space: the box around the world box's corners.
        Bounds local = Rendering.Renderer.ToWorld(new Bounds((worldMin + worldMax) * 0.5f, worldMax - worldMin), mesh.ToLocal);
        // The list is reset here, so a result lasts only until the next call. Boxing a rotated
        // query box makes it larger, so it can include triangles out of reach; the contact tests
        // that follow drop them.
        _triangles.Count = 0;
        var visitor = new Collector { List = _triangles };
        mesh.Mesh!.Tree.Query(local.Min, local.Max, ref visitor);
    }

    private static void WorldTriangle(Shape mesh, int triangle, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 face)
    {
        mesh.Mesh!.Triangle(triangle, out Vector3 la, out Vector3 lb, out Vector3 lc);
        a = mesh.ToWorld.MultiplyPoint3x4(la);
        b = mesh.ToWorld.MultiplyPoint3x4(lb);
        c = mesh.ToWorld.MultiplyPoint3x4(lc);
        face = Geometry.FaceNormal(mesh, la, lb, lc);
    }

    /// <summary>
    /// For a unit axis, 0.1 allows a tilt of about 5.7 degrees out of the x-y plane before the axis
    /// is ignored.
    /// </summary>
    private bool SkipAxis(Vector3 axis) => Planar && MathF.Abs(axis.Z) > 0.1f;

    private void Polyhedra(Polyhedron a, Polyhedron b, float margin, Manifold m)
    {
        // Looks for the axis with the largest separation, meaning the least overlap. For unit
        // boxes 0.9 apart along x, the x face gives 0.4 - 0.5 = -0.1 and the top face gives -1, so
        // x wins. Any axis with a gap above margin ends the test without contacts.
        float best = float.NegativeInfinity;
        int kind = 0;
        int index = -1;
        for (int f = 0; f < a.FaceTotal; f++)
        {
            if (SkipAxis(a.Normals[f]))
            {
                continue;
            }

            float separation = b.MinProjection(a.Normals[f]) - a.Offsets[f];
            if (separation > margin)
            {
                return;
            }

            if (separation > best)
            {
                best = separation;
                kind = 1;
                index = f;
            }
        }

        for (int f = 0; f < b.FaceTotal; f++)
        {
            if (SkipAxis(b.Normals[f]))
            {
                continue;
            }

            float separation = a.MinProjection(b.Normals[f]) - b.Offsets[f];
            if (separation > margin)
            {
                return;
            }

            // The other shape's face must be clearly better to take over: a steady reference face keeps contacts steady.
            if (separation > best + (0.05f * MathF.Abs(best)) + 0.0005f || kind == 0)
            {
                // With best at -0.1, a face of b must exceed -0.0945 to take over. The kind == 0
                // test is needed when all of a's faces were skipped: best is then negative
                // infinity, the sum becomes NaN and the comparison fails.
                best = separation;
                kind = 2;
                index = f;
            }
        }

        if (kind == 0)
        {
            return;
        }

        float bestFace = best;
        float bestEdge = float.NegativeInfinity;
        int edgeA = -1, edgeB = -1;
        Vector3 edgeAxis = Vector3.Zero;
        // Edge pairs grow as a product, so beyond 4096 combinations they are left out and the face
        // axes alone decide.
        if (a.DirectionCount * b.DirectionCount <= 4096)
        {
            Vector3 between = b.Centroid - a.Centroid;
            for (int i = 0; i < a.DirectionCount; i++)
            {
                for (int j = 0; j < b.DirectionCount; j++)
                {
                    Vector3 axis = Vector3.Cross(a.Directions[i], b.Directions[j]);
                    float length = axis.SqrMagnitude;
                    // Nearly parallel directions give a cross product too short to normalise, and
                    // the face axes already cover that case.
                    if (length < 1e-6f)
                    {
                        continue;
                    }

                    axis /= MathF.Sqrt(length);
                    if (SkipAxis(axis))
                    {
                        continue;
                    }

                    // A cross product may point either way. Turning it from a towards b makes the
                    // separation formula valid and lets the axis serve directly as the contact
                    // normal.
                    if (Vector3.Dot(axis, between) < 0f)
                    {
                        axis = -axis;
                    }

                    float separation = b.MinProjection(axis) - a.MaxProjection(axis);
                    if (separation > margin)
                    {
                        return;
                    }

                    if (separation > bestEdge)
                    {
                        bestEdge = separation;
                        edgeA = i;
                        edgeB = j;
                        edgeAxis = axis;
                    }
                }
            }
        }

        // A mesh triangle's own face wins over nearly as good axes, so bodies slide over the seams
        // between triangles instead of catching on their edges.
        if (b.IsTriangle && !(kind == 2 && index == 0))
        {
            // Measures the triangle's face 0 again, since another axis won so far. It is taken
            // when within 0.02 of the best: against a best of -0.01, a front of -0.025 still wins.
            float front = a.MinProjection(b.Normals[0]) - b.Offsets[0];
            if (front >= MathF.Max(best, bestEdge) - 0.02f)
            {
                ClipFaces(b, 0, a, margin, flip: true, m);
                return;
            }
        }

        // An edge contact yields a single point where a clipped face can yield several, so it must
        // win clearly: with bestFace at -0.1, bestEdge must exceed -0.094.
        if (edgeA >= 0 && bestEdge > bestFace + (0.05f * MathF.Abs(bestFace)) + 0.001f)
        {
            // Of the edges running in the winning directions, a's farthest along the axis and b's
            // least far are the two that meet. The contact goes midway between their closest
            // points.
            int ea = a.ExtremeEdge(edgeA, edgeAxis, least: false);
            int eb = b.ExtremeEdge(edgeB, edgeAxis, least: true);
            Geometry.ClosestSegmentSegment(a.Vertices[a.EdgeA[ea]], a.Vertices[a.EdgeB[ea]], b.Vertices[b.EdgeA[eb]], b.Vertices[b.EdgeB[eb]], out Vector3 c1, out Vector3 c2);
            m.Add((c1 + c2) * 0.5f, edgeAxis, -bestEdge);
            return;
        }

        if (kind == 1)
        {
            ClipFaces(a, index, b, margin, flip: false, m);
        }
        else
        {
            ClipFaces(b, index, a, margin, flip: true, m);
        }
    }

    /// <summary>
    /// Clips the other shape's most opposed face against the side planes of the reference face,
    /// then keeps what lies below or within margin of that face. The flip flag is set when the
    /// reference belongs to b, so the normals still run from a to b.
    /// </summary>
    private void ClipFaces(Polyhedron reference, int face, Polyhedron incident, float margin, bool flip, Manifold m)
    {
        Vector3 n = reference.Normals[face];
        int incidentFace = 0;
        float most = float.PositiveInfinity;
        for (int f = 0; f < incident.FaceTotal; f++)
        {
            float d = Vector3.Dot(incident.Normals[f], n);
            if (d < most)
            {
                most = d;
                incidentFace = f;
            }
        }

        int count = incident.FaceCount[incidentFace];
        // A plane cuts a convex polygon at most twice, so each reference edge adds at most two
        // points. Both buffers grow before the vertices are loaded, so there is nothing to copy
        // over.
        int maxPoints = count + (2 * reference.FaceCount[face]) + 4;
        if (_clipIn.Length < maxPoints)
        {
            _clipIn = new Vector3[maxPoints * 2];
            _clipOut = new Vector3[maxPoints * 2];
        }

        int start = incident.FaceStart[incidentFace];
        for (int k = 0; k < count; k++)
        {
            _clipIn[k] = incident.Vertices[incident.FaceIndices[start + k]];
        }

        int rs = reference.FaceStart[face];
        int rc = reference.FaceCount[face];
        // The centroid lies inside the reference face and is used below to turn each side plane
        // outwards, whichever way the vertices wind.
        Vector3 centroid = Vector3.Zero;
        for (int k = 0; k < rc; k++)
        {
            centroid += reference.Vertices[reference.FaceIndices[rs + k]];
        }

        centroid /= rc;
        for (int k = 0; k < rc && count > 0; k++)
        {
            Vector3 v0 = reference.Vertices[reference.FaceIndices[rs + k]];
            Vector3 v1 = reference.Vertices[reference.FaceIndices[rs + ((k + 1) % rc)]];
            Vector3 side = Vector3.Cross(v1 - v0, n);
            float length = side.Magnitude;
            // A zero-length edge has no side plane, so it is skipped rather than dividing by zero.
            if (length < 1e-9f)
            {
                continue;
            }

            side /= length;
            if (Vector3.Dot(side, centroid - v0) > 0f)
            {
                side = -side;
            }

            count = ClipPolygon(_clipIn, count, _clipOut, side, Vector3.Dot(side, v0));
            (_clipIn, _clipOut) = (_clipOut, _clipIn);
        }

        Vector3 normal = flip ? -n : n;
        int from = m.Count;
        for (int k = 0; k < count; k++)
        {
            Vector3 p = _clipIn[k];
            // Separation is negative below the reference plane. At -0.02 the point moves 0.01
            // along n, halfway to the plane, and is stored with depth 0.02.
            float separation = Vector3.Dot(n, p) - reference.Offsets[face];
            if (separation <= margin)
            {
                m.Add(p - (n * (separation * 0.5f)), normal, -separation);
            }
        }

        // Planar points are not reduced here: they keep their z until Collide flattens them, so
        // the spread would also measure distance across the slab.
        if (m.Count - from > 4 && !Planar)
        {
            // Keep the four that span the area; the rest add nothing but solver work.
            ReduceTail(m, from, 4);
        }
    }

    private void ReduceTail(Manifold m, int from, int keep)
    {
        if (m.Count - from <= keep)
        {
            return;
        }

        // With nothing before the tail, the manifold can be reduced in place. Otherwise the tail
        // is copied out, because Reduce works on a whole manifold and could discard earlier
        // contacts.
        if (from == 0)
        {
            m.Reduce(keep);
            return;
        }

        _reduce.Clear();
        for (int i = from; i < m.Count; i++)
        {
            _reduce.Add(m.Points[i], m.Normals[i], m.Depths[i]);
        }

        _reduce.Reduce(keep);
        // Cutting back to from drops the old tail before the kept points are added again; contacts
        // before it stay in place.
        m.Count = from;
        for (int i = 0; i < _reduce.Count; i++)
        {
            m.Add(_reduce.Points[i], _reduce.Normals[i], _reduce.Depths[i]);
        }
    }

    /// <summary>
    /// The struct carries a reference to the list, so items it adds land directly in _triangles.
    /// </summary>
    private struct Collector : IAabbVisitor
    {
        public IntList List;

        public bool Visit(int item)
        {
            List.Add(item);
            return true;
        }
    }
}
