/*
 * Answers nearest-point, straight-walk and shortest-way questions over a triangle mesh, with x-z
 * as the ground plane and Y as height. Builder gathers triangles and directed links, and its Build
 * sorts the links by source triangle before the constructor derives normals and the box tree. A
 * caller typically uses Nearest to turn a position into a triangle number, then hands that number
 * to Raycast or FindPath, which index arrays with it and so need a real triangle, not -1. FindPath
 * searches with a heap and stamped scratch arrays, turns the result into a corridor of links, and
 * StringPull reduces that to corners. The scratch arrays, heap and corridor lists belong to the
 * graph and are overwritten by the next FindPath.
 */
using System;
using System.Collections.Generic;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A built navigation surface in its data's own space: triangles (with areas), the portals between
/// neighbouring triangles (a stretch of shared side, which may be part of a side), and a box
/// hierarchy for nearest-point queries. Paths are found by A* over the triangles, entering each
/// through the point of its portal nearest the straight way on, then pulled tight through the
/// portals (funnel). Query scratch space makes the queries main-thread only; a graph is never
/// changed once built, so one can be built on a worker while another is in use.
/// </summary>
internal sealed class NavMeshGraph
{
    /// <summary>
    /// Links are grouped by source triangle: those of t sit at indices _linkStart[t] up to, but not
    /// including, _linkStart[t + 1]. The array therefore has TriangleCount + 1 entries, and a
    /// triangle without links has two equal neighbours in it. A link leads one way, so a portal
    /// usable in both directions takes two.
    /// </summary>
    private readonly int[] _linkStart;
    private readonly int[] _linkTarget;
    private readonly Vector3[] _linkA;
    private readonly Vector3[] _linkB;
    private float[] _g = Array.Empty<float>();
    private int[] _parentLink = Array.Empty<int>();
    /// <summary>
    /// Holds the stamp of the search that last reached the triangle. _g, _entry and _parentLink
    /// mean something for a triangle just when its entry here equals _stamp; other values are left
    /// over from earlier searches.
    /// </summary>
    private int[] _visit = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private Vector3[] _entry = Array.Empty<Vector3>();
    private int _stamp;
    /// <summary>
    /// A binary min-heap in two parallel arrays, triangle and key, where the children of slot i are
    /// 2i + 1 and 2i + 2. A triangle can be in it more than once.
    /// </summary>
    private int[] _heapNode = new int[64];
    private float[] _heapKey = new float[64];
    private int _heapCount;
    private readonly List<int> _corridor = new();
    private readonly List<Vector3> _lefts = new();
    private readonly List<Vector3> _rights = new();

    private NavMeshGraph(Vector3[] vertices, int[] indices, int[] areas, int[] linkStart, int[] linkTarget, Vector3[] linkA, Vector3[] linkB)
    {
        Vertices = vertices;
        Indices = indices;
        Areas = areas;
        TriangleCount = indices.Length / 3;
        _linkStart = linkStart;
        _linkTarget = linkTarget;
        _linkA = linkA;
        _linkB = linkB;
        Normals = new Vector3[TriangleCount];
        Tree = new AabbTree();
        Tree.SetItemCount(TriangleCount);
        for (int t = 0; t < TriangleCount; t++)
        {
            Corners(t, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 n = Vector3.Cross(b - a, c - a).Normalized;
            // Normals are turned upwards so that either winding of a triangle works. HeightAt
            // depends on this: it treats a normal without a positive Y as having no usable slope.
            Normals[t] = n.Y < 0f ? -n : n;
            // The tree's item number is the triangle number, which is what lets NearestVisitor use
            // the item directly.
            Tree.SetItem(t, Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }

        Tree.Build();
    }

    /// <summary>
    /// With no triangles there is no valid start to pass to Raycast or FindPath on this graph.
    /// </summary>
    public static NavMeshGraph Empty { get; } = new Builder().Build();

    /// <summary>
    /// The array itself is handed out, not a copy. Normals and Tree were computed from it in the
    /// constructor, so writing to it would leave them out of step.
    /// </summary>
    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public int[] Areas { get; }

    public Vector3[] Normals { get; }

    public int TriangleCount { get; }

    public AabbTree Tree { get; }

    public int LinkCount => _linkTarget.Length;

    public void Corners(int t, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = Vertices[Indices[3 * t]];
        b = Vertices[Indices[(3 * t) + 1]];
        c = Vertices[Indices[(3 * t) + 2]];
    }

    public Vector3 Centroid(int t)
    {
        Corners(t, out Vector3 a, out Vector3 b, out Vector3 c);
        return (a + b + c) / 3f;
    }

    /// <summary>
    /// Areas outside 0 to 31 are clamped to the nearest bit: 40 tests bit 31 and -3 tests bit 0.
    /// Without the clamp, C# would wrap the shift count and area 32 would be taken for area 0. The
    /// test is against zero, not for a positive value, because bit 31 makes the int negative.
    /// </summary>
    public bool Passes(int t, int areaMask) => (areaMask & (1 << Math.Clamp(Areas[t], 0, 31))) != 0;

    /// <summary>The triangle whose surface lies nearest <paramref name="p"/> within <paramref name="maxDistance"/> (-1 when none), and the nearest point.</summary>
    public int Nearest(Vector3 p, float maxDistance, int areaMask, out Vector3 closest)
    {
        // The visitor is a struct passed by reference, so its findings survive the call. If no
        // triangle qualifies, Triangle stays -1 and the closest point stays the zero vector, so
        // check the result before using the point.
        var visitor = new NearestVisitor { Graph = this, Point = p, Mask = areaMask, Triangle = -1 };
        float limit = float.IsPositiveInfinity(maxDistance) ? float.PositiveInfinity : maxDistance * maxDistance;
        Tree.Nearest(p, limit, ref visitor);
        closest = visitor.Closest;
        return visitor.Triangle;
    }

    /// <summary>The surface height of triangle <paramref name="t"/> above (x, z).</summary>
    public float HeightAt(int t, float x, float z)
    {
        Corners(t, out Vector3 a, out _, out _);
        Vector3 n = Normals[t];
        // Solves the plane through corner a for Y. On a slope with normal (-0.6, 0.8, 0), moving 4
        // along x from a gives a.Y - (-2.4 / 0.8), which is a.Y + 3. A nearly vertical triangle
        // would divide by almost zero, so it takes the height of a. The point need not lie inside
        // the triangle.
        return n.Y > 1e-6f ? a.Y - (((n.X * (x - a.X)) + (n.Z * (z - a.Z))) / n.Y) : a.Y;
    }

    /// <summary>Whether (x, z) of <paramref name="p"/> lies in the triangle seen from above (with a hair of tolerance).</summary>
    public bool Contains(int t, Vector3 p)
    {
        Corners(t, out Vector3 a, out Vector3 b, out Vector3 c);
        const float eps = 1e-5f;
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool hasNegative = d1 < -eps || d2 < -eps || d3 < -eps;
        bool hasPositive = d1 > eps || d2 > eps || d3 > eps;
        // The point is outside when it is on different sides of two edges. Comparing signs with
        // each other, not with a fixed sign, makes the winding irrelevant. The tolerance applies
        // to doubled areas, not to distances.
        return !(hasNegative && hasPositive);
    }

    /// <summary>
    /// Walks from <paramref name="from"/> (in triangle <paramref name="start"/>) straight towards
    /// <paramref name="to"/> over the surface. False when it gets there; true when an edge of the mesh
    /// stops it first, with the stopping point and the edge's outward normal.
    /// </summary>
    public bool Raycast(Vector3 from, int start, Vector3 to, int areaMask, out Vector3 point, out Vector3 normal, out int end)
    {
        int cur = start;
        // The fraction of the way from start to target already covered, 0 to 1. ExitEdge uses it
        // to ignore edges behind the walk.
        float travelled = 0f;
        normal = Vector3.Zero;
        // One walk takes at most TriangleCount + 1 steps, so rounding at a shared corner cannot
        // send it back and forth between neighbours for ever.
        for (int guard = 0; guard <= TriangleCount; guard++)
        {
            end = cur;
            if (Contains(cur, to))
            {
                point = new Vector3(to.X, HeightAt(cur, to.X, to.Z), to.Z);
                return false;
            }

            if (!ExitEdge(cur, from, to, travelled, out float t, out int edge))
            {
                point = new Vector3(from.X, HeightAt(cur, from.X, from.Z), from.Z);
                return false;
            }

            Vector3 crossing = from + ((to - from) * t);
            int next = -1;
            // A side can have several portals along it, so the crossing point is tested against
            // each link until one holds it. Links into areas outside the mask are passed over,
            // which makes the border of such an area stop the walk like the edge of the mesh.
            for (int l = _linkStart[cur]; l < _linkStart[cur + 1]; l++)
            {
                if (Passes(_linkTarget[l], areaMask) && OnSegment(crossing, _linkA[l], _linkB[l]))
                {
                    next = _linkTarget[l];
                    break;
                }
            }

            if (next < 0)
            {
                point = new Vector3(crossing.X, HeightAt(cur, crossing.X, crossing.Z), crossing.Z);
                normal = EdgeNormal(cur, edge);
                return true;
            }

            cur = next;
            travelled = t;
        }

        end = cur;
        point = from;
        return false;
    }

    /// <summary>
    /// A path from <paramref name="from"/> (on triangle <paramref name="start"/>) to <paramref name="to"/>
    /// (on triangle <paramref name="goal"/>, or -1 when the target is off the mesh): its corners go into
    /// <paramref name="corners"/>. When the goal cannot be reached the path ends at the reachable point nearest the target.
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 from, int start, Vector3 to, int goal, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        PrepareScratch();
        // Raising the stamp marks all entries of _visit and _closed as old at once, so nothing has
        // to be cleared between searches.
        _stamp++;
        _heapCount = 0;
        _visit[start] = _stamp;
        _g[start] = 0f;
        _entry[start] = from;
        // The -1 ends the walk back along the parent links. It is not overwritten, because the
        // start is the first triangle popped and closed.
        _parentLink[start] = -1;
        Push(start, Distance2D(from, to));
        int best = start;
        float bestDistance = float.PositiveInfinity;
        bool found = false;
        while (_heapCount > 0)
        {
            int t = Pop();
            // A triangle is pushed again when a cheaper way to it turns up, and the older entry
            // stays in the heap. The cheapest one comes out first; the later ones are dropped
            // here.
            if (_closed[t] == _stamp)
            {
                continue;
            }

            _closed[t] = _stamp;
            // A goal of -1 matches no triangle, so the search then runs through everything
            // reachable before it settles for the nearest one.
            if (t == goal)
            {
                found = true;
                best = t;
                break;
            }

            // For a target out of reach: the explored triangle entered nearest it.
            float away = Distance2D(_entry[t], to);
            // Nearness is measured in x-z from the point where the triangle was entered, not from
            // its surface. On a tie the triangle explored first is kept.
            if (away < bestDistance)
            {
                bestDistance = away;
                best = t;
            }

            Vector3 here = _entry[t];
            for (int l = _linkStart[t]; l < _linkStart[t + 1]; l++)
            {
                int n = _linkTarget[l];
                // The mask is checked for the triangles moved into; the start triangle is not
                // checked, so a path can begin in an area the mask excludes.
                if (!Passes(n, areaMask) || _closed[n] == _stamp)
                {
                    continue;
                }

                Vector3 entry = CrossingPoint(here, to, _linkA[l], _linkB[l]);
                // Costs run between the chosen entry points, so a triangle's cost depends on where
                // the way entered it. That estimates the length after tightening, and the corridor
                // found is not guaranteed to hold the very shortest path.
                float cost = _g[t] + Vector3.Distance(here, entry);
                // The stamp test has to come first: without it, a smaller cost left in _g by an
                // earlier search would block this one.
                if (_visit[n] != _stamp || cost < _g[n])
                {
                    _visit[n] = _stamp;
                    _g[n] = cost;
                    _entry[n] = entry;
                    _parentLink[n] = l;
                    Push(n, cost + Vector3.Distance(entry, to));
                }
            }
        }

        Vector3 target = to;
        if (!found)
        {
            Corners(best, out Vector3 ba, out Vector3 bb, out Vector3 bc);
            target = Geometry.ClosestOnTriangle(to, ba, bb, bc);
        }

        // The corridor, start to end, by its links.
        _corridor.Clear();
        // Goes from the end back to the start. The scratch arrays store the link used to enter a
        // triangle, and LinkSource gives the triangle it came from. The list comes out backwards,
        // hence the reversal that follows.
        for (int t = best; _parentLink[t] >= 0 && _visit[t] == _stamp;)
        {
            int link = _parentLink[t];
            _corridor.Add(link);
            t = LinkSource(link);
        }

        _corridor.Reverse();
        StringPull(from, target, corners);
        return found ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    private static float Cross(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Z - a.Z)) - ((b.Z - a.Z) * (p.X - a.X));

    private static float Distance2D(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>Twice the signed area of (a, b, c) in x-z, negative when c lies to the left of a to b (the funnel's sign).</summary>
    private static float Area2(Vector3 a, Vector3 b, Vector3 c) => ((c.X - a.X) * (b.Z - a.Z)) - ((b.X - a.X) * (c.Z - a.Z));

    private static bool Same(Vector3 a, Vector3 b) => Distance2D(a, b) < 1e-6f;

    /// <summary>
    /// Tests in x-z, with height ignored: p must project onto the segment, with a little slack at
    /// both ends, and lie within 0.001 of it. A segment too short to have a direction is treated as
    /// the single point a.
    /// </summary>
    private static bool OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float length2 = (dx * dx) + (dz * dz);
        if (length2 < 1e-12f)
        {
            return Distance2D(p, a) < 1e-4f;
        }

        float s = (((p.X - a.X) * dx) + ((p.Z - a.Z) * dz)) / length2;
        if (s < -1e-4f || s > 1f + 1e-4f)
        {
            return false;
        }

        float cx = a.X + (dx * s), cz = a.Z + (dz * s);
        return ((p.X - cx) * (p.X - cx)) + ((p.Z - cz) * (p.Z - cz)) < 1e-6f;
    }

    /// <summary>Where the straight way from <paramref name="from"/> to <paramref name="to"/> crosses the portal, or its nearer end.</summary>
    private static Vector3 CrossingPoint(Vector3 from, Vector3 to, Vector3 a, Vector3 b)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float denom = (dx * ez) - (dz * ex);
        if (MathF.Abs(denom) > 1e-12f)
        {
            // The position of the crossing along the portal, 0 at a and 1 at b. From (0, 0) to (0,
            // 10) with a portal from (2, 5) to (4, 5) in x-z, s is -1, so the line misses it. The
            // detour by a is about 10.8 and by b about 12.8, so a is returned.
            float s = (((a.X - from.X) * dz) - ((a.Z - from.Z) * dx)) / denom;
            if (s >= 0f && s <= 1f)
            {
                return Vector3.LerpUnclamped(a, b, s);
            }
        }

        float viaA = Distance2D(from, a) + Distance2D(a, to);
        float viaB = Distance2D(from, b) + Distance2D(b, to);
        return viaA <= viaB ? a : b;
    }

    private int LinkSource(int link)
    {
        // Links are stored grouped by source triangle: find the group holding this link.
        int lo = 0, hi = TriangleCount - 1;
        while (lo < hi)
        {
            // Rounds up, since lo = mid with a midpoint rounded down would stop advancing once hi
            // is lo + 1. The search ends on the last group starting at or before the link, which
            // steps over empty groups: with starts 0, 2, 2, 5, link 2 belongs to triangle 2, not
            // 1.
            int mid = (lo + hi + 1) / 2;
            if (_linkStart[mid] <= link)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    /// <summary>
    /// Finds the edge through which the x-z line from start to target leaves triangle t, and the
    /// fraction of the way where it does. The result is false when no edge is crossed beyond the
    /// distance already covered, as when start and target coincide in x-z.
    /// </summary>
    private bool ExitEdge(int t, Vector3 from, Vector3 to, float after, out float exit, out int edge)
    {
        exit = -1f;
        edge = -1;
        float dx = to.X - from.X, dz = to.Z - from.Z;
        for (int k = 0; k < 3; k++)
        {
            Vector3 a = Vertices[Indices[(3 * t) + k]];
            Vector3 b = Vertices[Indices[(3 * t) + ((k + 1) % 3)]];
            float ex = b.X - a.X, ez = b.Z - a.Z;
            float denom = (dx * ez) - (dz * ex);
            if (MathF.Abs(denom) < 1e-12f)
            {
                continue;
            }

            float u = (((a.X - from.X) * ez) - ((a.Z - from.Z) * ex)) / denom;
            float s = (((a.X - from.X) * dz) - ((a.Z - from.Z) * dx)) / denom;
            // Of the edges crossed, the one farthest along is the exit; the entry edge has a
            // smaller u. In the triangle (0, 0), (4, 0), (0, 4), going from (1, 1) to (5, 1), the
            // bottom edge is parallel and skipped, the left one gives u = -0.25, and the slanted
            // one gives 0.5, leaving at (3, 1). The small slack keeps a crossing exactly at a
            // corner from being lost.
            if (s >= -1e-5f && s <= 1f + 1e-5f && u > after - 1e-6f && u > exit)
            {
                exit = u;
                edge = k;
            }
        }

        return edge >= 0;
    }

    private Vector3 EdgeNormal(int t, int edge)
    {
        Vector3 a = Vertices[Indices[(3 * t) + edge]];
        Vector3 b = Vertices[Indices[(3 * t) + ((edge + 1) % 3)]];
        var n = new Vector3(b.Z - a.Z, 0f, -(b.X - a.X));
        n = n.Normalized;
        Vector3 mid = (a + b) * 0.5f;
        // The perpendicular may point either way depending on the winding, so it is turned away
        // from the triangle's centre. Its Y is 0, whatever the slope.
        return Vector3.Dot(n, mid - Centroid(t)) < 0f ? -n : n;
    }

    private void StringPull(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        _lefts.Clear();
        _rights.Clear();
        // The start, and later the target, are entered as portals of zero width. With an empty
        // corridor these two are all there is, and the path is a straight line.
        _lefts.Add(from);
        _rights.Add(from);
        foreach (int link in _corridor)
        {
            Vector3 a = _linkA[link], b = _linkB[link];
            Vector3 direction = ((a + b) * 0.5f) - Centroid(LinkSource(link));
            // The sign tells which end is on the left when leaving the source triangle, so links
            // may give their two ends in either order.
            float side = (direction.X * (b.Z - a.Z)) - (direction.Z * (b.X - a.X));
            if (side > 0f)
            {
                _lefts.Add(b);
                _rights.Add(a);
            }
            else
            {
                _lefts.Add(a);
                _rights.Add(b);
            }
        }

        _lefts.Add(to);
        _rights.Add(to);
        corners.Add(from);
        Vector3 apex = from, left = from, right = from;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < _lefts.Count; i++)
        {
            Vector3 l = _lefts[i], r = _rights[i];
            // The funnel is the wedge from apex through left and right. A new end that would widen
            // it is ignored, and one that narrows it is taken. With apex (0, 0), left (-1, 1) and
            // right (1, 1), the portal from (2, 1) to (3, 1) lies wholly right of the wedge: its
            // right end is ignored, its left end crosses the right side, and (1, 1) becomes a
            // corner.
            if (Area2(apex, right, r) <= 0f)
            {
                // Right after a restart both sides equal the apex and all areas are 0. The Same
                // test lets the next portal open the funnel again; without it the loop would
                // restart at the same index without end.
                if (Same(apex, right) || Area2(apex, left, r) > 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right side crossed the left: the left point is a corner and the funnel starts again there.
                    i = Restart(left, leftIndex);
                    // The left end read above belongs to a portal that will be visited again, so
                    // it must not be tested against the new apex.
                    continue;
                }
            }

            if (Area2(apex, left, l) >= 0f)
            {
                if (Same(apex, left) || Area2(apex, right, l) < 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    i = Restart(right, rightIndex);
                }
            }
        }

        // Returns the portal index where the corner was found. The loop's own increment then
        // resumes at the portal after it, so portals already passed are looked at again from the
        // new apex.
        int Restart(Vector3 corner, int index)
        {
            AddCorner(corners, corner);
            apex = left = right = corner;
            apexIndex = leftIndex = rightIndex = index;
            return apexIndex;
        }

        AddCorner(corners, to);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        // Drops a point within 0.00001 of the previous corner, which happens when the target or a
        // portal end coincides with the last corner. A path whose start and target coincide thus
        // has one corner.
        if (corners.Count == 0 || (corners[^1] - p).SqrMagnitude > 1e-10f)
        {
            corners.Add(p);
        }
    }

    private void PrepareScratch()
    {
        // The triangle count is fixed, so this allocates on the first search. The stamp goes back
        // to 0 with the fresh arrays and FindPath raises it to 1 before use, so their zeros read
        // as not visited.
        if (_g.Length < TriangleCount)
        {
            _g = new float[TriangleCount];
            _parentLink = new int[TriangleCount];
            _visit = new int[TriangleCount];
            _closed = new int[TriangleCount];
            _entry = new Vector3[TriangleCount];
            _stamp = 0;
        }
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapCount * 2);
            Array.Resize(ref _heapKey, _heapCount * 2);
        }

        int i = _heapCount++;
        // Moves larger parents down into the gap and writes the new entry once, where its parent's
        // key is no larger.
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heapKey[parent] <= key)
            {
                break;
            }

            _heapNode[i] = _heapNode[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }

        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a heap that is not empty. The last entry is taken off and sinks from the root, with
    /// the smaller child moving up at each level: keys 1, 3, 2, 7 become 2, 3, 7.
    /// </summary>
    private int Pop()
    {
        int top = _heapNode[0];
        int lastNode = _heapNode[--_heapCount];
        float lastKey = _heapKey[_heapCount];
        int i = 0;
        while (true)
        {
            int child = (2 * i) + 1;
            if (child >= _heapCount)
            {
                break;
            }

            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child])
            {
                child++;
            }

            if (_heapKey[child] >= lastKey)
            {
                break;
            }

            _heapNode[i] = _heapNode[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }

        if (_heapCount > 0)
        {
            _heapNode[i] = lastNode;
            _heapKey[i] = lastKey;
        }

        return top;
    }

    private struct NearestVisitor : INearestVisitor
    {
        public NavMeshGraph Graph;
        public Vector3 Point;
        public int Mask;
        public Vector3 Closest;
        public int Triangle;

        /// <summary>
        /// Returns the squared distance that later triangles have to match or beat; a triangle
        /// ruled out by the mask leaves it as it was. Equality counts, so a point exactly at the
        /// search limit is found, and of two equally near triangles the one visited later wins.
        /// </summary>
        public float Visit(int item, float bestSquared)
        {
            if (!Graph.Passes(item, Mask))
            {
                return bestSquared;
            }

            Graph.Corners(item, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 q = Geometry.ClosestOnTriangle(Point, a, b, c);
            float d = (q - Point).SqrMagnitude;
            if (d <= bestSquared)
            {
                Closest = q;
                Triangle = item;
                return d;
            }

            return bestSquared;
        }
    }

    /// <summary>Collects triangles and portals; vertices at the same place are shared.</summary>
    internal sealed class Builder
    {
        private readonly List<Vector3> _vertices = new();
        private readonly Dictionary<Vector3, int> _weld = new();
        private readonly List<int> _indices = new();
        private readonly List<int> _areas = new();
        private readonly List<(int From, int To, Vector3 A, Vector3 B)> _links = new();

        public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, int area)
        {
            _indices.Add(Weld(a));
            _indices.Add(Weld(b));
            _indices.Add(Weld(c));
            _areas.Add(area);
        }

        public Vector3 Vertex(int triangle, int corner) => _vertices[_indices[(3 * triangle) + corner]];

        /// <summary>
        /// Both numbers count triangles in the order they were added. The link leads from the first
        /// to the second, and the way back needs its own call.
        /// </summary>
        public void AddLink(int from, int to, Vector3 a, Vector3 b) => _links.Add((from, to, a, b));

        public NavMeshGraph Build()
        {
            int triangles = _areas.Count;
            var start = new int[triangles + 1];
            foreach (var link in _links)
            {
                // A counting sort: links are counted one slot ahead, so the running sum below
                // turns the counts into group starts. Three triangles with links from 0, 2 and 0
                // count as 0, 2, 0, 1 and sum to 0, 2, 2, 3.
                start[link.From + 1]++;
            }

            for (int t = 0; t < triangles; t++)
            {
                start[t + 1] += start[t];
            }

            var fill = new int[triangles];
            var target = new int[_links.Count];
            var a = new Vector3[_links.Count];
            var b = new Vector3[_links.Count];
            foreach (var link in _links)
            {
                // The start of the group plus the number already placed in it, so links of one
                // triangle keep the order in which they were added.
                int at = start[link.From] + fill[link.From]++;
                target[at] = link.To;
                a[at] = link.A;
                b[at] = link.B;
            }

            return new NavMeshGraph(_vertices.ToArray(), _indices.ToArray(), _areas.ToArray(), start, target, a, b);
        }

        private int Weld(Vector3 v)
        {
            if (!_weld.TryGetValue(v, out int index))
            {
                index = _vertices.Count;
                _vertices.Add(v);
                _weld.Add(v, index);
            }

            return index;
        }
    }
}
