/*
 * Turns the solid spans of a voxelised scene into a navigation graph of triangles joined by
 * portals. The caller feeds spans column by column through BeginColumn and AddSpan, then
 * EndColumns closes the list and marks spans that cannot be stood on or that a modifier box
 * changes. Connect links walkable neighbours, Erode and DropSmallRegions clear walkable marks and
 * the links they kill, and ToGraph merges what remains into flat rectangles of two triangles
 * apiece. The passes share parallel arrays indexed by span, and spans are unmarked but not
 * removed, so an index stays valid throughout. Connect must follow EndColumns, and the passes
 * after it read the links it makes.
 */
using System;
using System.Collections.Generic;

namespace Engine.Navigation;

// The later passes of a bake: connected walkable cells, eroded and pruned, merged into the graph.
internal static partial class NavMeshBaker
{
    /// <summary>The spans column by column, with the connections, erosion, regions and rectangles worked out on them.</summary>
    private sealed class CompactGrid
    {
        private readonly Heightfield _grid;
        private readonly BakeInput _input;
        /// <summary>
        /// Column c, numbered z * Width + x, owns the spans from _columnStart[c] up to but not
        /// including _columnStart[c + 1]. The extra last entry gives the final column an end as
        /// well.
        /// </summary>
        private readonly int[] _columnStart;
        private readonly Vector3[] _planeNormal;
        /// <summary>
        /// Dot product of the unit normal and a corner, so a point p lies on triangle t's plane
        /// when Dot(normal, p) equals this value. Height and SamePlane depend on that form.
        /// </summary>
        private readonly float[] _planeOffset;
        private float[] _top = new float[1024];
        /// <summary>
        /// Underside of the next span up in the same column, or positive infinity for the topmost.
        /// Ceiling minus top is the free height above a span.
        /// </summary>
        private float[] _ceil = new float[1024];
        private bool[] _walk = new bool[1024];
        private int[] _tri = new int[1024];
        private int[] _area = new int[1024];
        private int _count;
        private int _currentColumn = -1;
        /// <summary>
        /// Four links per span at s * 4 + dir, holding the neighbour's span index or -1. Directions
        /// are 0 for -x, 1 for +z, 2 for +x and 3 for -z, as DirX and DirZ define them.
        /// </summary>
        private int[] _con = Array.Empty<int>();

        public CompactGrid(Heightfield grid, BakeInput input)
        {
            _grid = grid;
            _input = input;
            _columnStart = new int[(grid.Width * grid.Depth) + 1];
            int triangles = input.Indices.Count / 3;
            _planeNormal = new Vector3[triangles];
            _planeOffset = new float[triangles];
            for (int t = 0; t < triangles; t++)
            {
                Vector3 a = input.Vertices[input.Indices[3 * t]];
                Vector3 b = input.Vertices[input.Indices[(3 * t) + 1]];
                Vector3 c = input.Vertices[input.Indices[(3 * t) + 2]];
                Vector3 n = Vector3.Cross(b - a, c - a).Normalized;
                _planeNormal[t] = n;
                _planeOffset[t] = Vector3.Dot(n, a);
            }
        }

        /// <summary>
        /// Must be called for every column in ascending order, empty ones included: a column's end
        /// is read from the next column's start, so a skipped column would leave a 0 there and
        /// break the range before it.
        /// </summary>
        public void BeginColumn(int column)
        {
            _currentColumn = column;
            _columnStart[column] = _count;
        }

        /// <summary>
        /// Spans of a column must arrive from the bottom up, because each new one supplies the
        /// ceiling of the one before. Unwalkable spans are stored too, since they still limit the
        /// headroom beneath them.
        /// </summary>
        public void AddSpan(float min, float max, bool walkable, int tri)
        {
            // True only from the column's second span on. Without the test, the first span would
            // overwrite the ceiling of the previous column's topmost span.
            if (_count > _columnStart[_currentColumn])
            {
                _ceil[_count - 1] = min;
            }

            // The five arrays share one index and one capacity, so they have to grow together;
            // only _top's length is checked.
            if (_count == _top.Length)
            {
                int size = _count * 2;
                Array.Resize(ref _top, size);
                Array.Resize(ref _ceil, size);
                Array.Resize(ref _walk, size);
                Array.Resize(ref _tri, size);
                Array.Resize(ref _area, size);
            }

            _top[_count] = max;
            _ceil[_count] = float.PositiveInfinity;
            _walk[_count] = walkable;
            _tri[_count] = tri;
            // A negative area number is stored as 0.
            _area[_count] = Math.Max(0, _input.TriangleAreas[tri]);
            _count++;
        }

        public void EndColumns()
        {
            // Closes the last column. Until this is set, its range would end at 0 and look empty.
            _columnStart[_columnStart.Length - 1] = _count;
            NavMeshBuildSettings settings = _grid.Settings;
            Bounds bounds = _input.Bounds;
            for (int column = 0; column < _columnStart.Length - 1; column++)
            {
                int x = column % _grid.Width;
                int z = column / _grid.Width;
                for (int s = _columnStart[column]; s < _columnStart[column + 1]; s++)
                {
                    if (!_walk[s])
                    {
                        continue;
                    }

                    // With an agent height of 2, a top at 0 under a ceiling at 1.5 leaves 1.5 of
                    // room and is rejected. The bounds test looks at the top surface alone and
                    // accepts a top exactly on either limit.
                    if (_ceil[s] - _top[s] < settings.AgentHeight || _top[s] < bounds.Min.Y || _top[s] > bounds.Max.Y)
                    {
                        _walk[s] = false;
                        continue;
                    }

                    if (_input.Modifiers.Count > 0)
                    {
                        // The span is tested as one point, the centre of its cell at the height of
                        // its top, so a box that covers only a corner of the cell has no effect.
                        Vector3 p = new(_grid.Origin.X + ((x + 0.5f) * _grid.Cell), _top[s], _grid.Origin.Z + ((z + 0.5f) * _grid.Cell));
                        foreach ((Matrix4x4 toBox, int area) in _input.Modifiers)
                        {
                            Vector3 local = toBox.MultiplyPoint3x4(p);
                            if (MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Y) <= 0.5f && MathF.Abs(local.Z) <= 0.5f)
                            {
                                // Each box containing the point overwrites both values, so the
                                // last match in the list wins: area 1 makes the span unwalkable,
                                // and a later box with another area makes it walkable again. Spans
                                // that failed the headroom or bounds test were skipped above and
                                // cannot be revived here.
                                _area[s] = area;
                                _walk[s] = area != 1;
                            }
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Gives each walkable span at most one neighbour per side: the one with the smallest
        /// height difference that the agent can climb and pass through. On equal steps the lower
        /// span wins, as it comes first in the column.
        /// </summary>
        public void Connect()
        {
            _con = new int[_count * 4];
            Array.Fill(_con, -1);
            NavMeshBuildSettings settings = _grid.Settings;
            int w = _grid.Width, d = _grid.Depth;
            for (int z = 0; z < d; z++)
            {
                for (int x = 0; x < w; x++)
                {
                    int column = (z * w) + x;
                    for (int s = _columnStart[column]; s < _columnStart[column + 1]; s++)
                    {
                        if (!_walk[s])
                        {
                            continue;
                        }

                        for (int dir = 0; dir < 4; dir++)
                        {
                            int nx = x + DirX(dir), nz = z + DirZ(dir);
                            if (nx < 0 || nz < 0 || nx >= w || nz >= d)
                            {
                                continue;
                            }

                            int n = (nz * w) + nx;
                            int best = -1;
                            float bestStep = float.PositiveInfinity;
                            for (int t = _columnStart[n]; t < _columnStart[n + 1]; t++)
                            {
                                if (!_walk[t])
                                {
                                    continue;
                                }

                                float step = MathF.Abs(_top[t] - _top[s]);
                                // Free height shared by both spans, from the higher top to the
                                // lower ceiling. Tops of 1.0 and 1.3 with ceilings of 3.5 and 4.0
                                // leave 3.5 - 1.3 = 2.2.
                                float room = MathF.Min(_ceil[s], _ceil[t]) - MathF.Max(_top[s], _top[t]);
                                if (step <= settings.AgentClimb && room >= settings.AgentHeight && step < bestStep)
                                {
                                    best = t;
                                    bestStep = step;
                                }
                            }

                            _con[(s * 4) + dir] = best;
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Pulls the walkable area back from its borders by the agent's radius. Distances run along
        /// the links with a cost of 2 for a straight step and 3 for a diagonal one, and two sweeps
        /// in opposite order carry them across the grid.
        /// </summary>
        public void Erode()
        {
            // Rounded up to whole cells, so any positive radius removes at least the border spans:
            // a radius of 0.5 on cells of 0.2 gives 2.5, hence 3.
            int radius = (int)MathF.Ceiling(_grid.Settings.AgentRadius / _grid.Cell);
            if (radius <= 0)
            {
                return;
            }

            var dist = new int[_count];
            for (int s = 0; s < _count; s++)
            {
                bool border = false;
                for (int dir = 0; dir < 4 && !border; dir++)
                {
                    border = _con[(s * 4) + dir] < 0;
                }

                // A span with any side unlinked is a border at distance 0. The starting value
                // elsewhere is half of the largest int so that adding 2 or 3 in Relax cannot
                // overflow.
                dist[s] = !_walk[s] || border ? 0 : int.MaxValue / 2;
            }

            int w = _grid.Width, d = _grid.Depth;
            for (int z = 0; z < d; z++)
            {
                for (int x = 0; x < w; x++)
                {
                    int column = (z * w) + x;
                    for (int s = _columnStart[column]; s < _columnStart[column + 1]; s++)
                    {
                        if (_walk[s])
                        {
                            // This sweep ascends in z and x, so it draws on the neighbours already
                            // settled: -z with its +x diagonal, then -x with its -z diagonal. The
                            // sweep below descends and covers the four opposite ones.
                            dist[s] = Relax(dist, s, 0, 3, Relax(dist, s, 3, 2, dist[s]));
                        }
                    }
                }
            }

            for (int z = d - 1; z >= 0; z--)
            {
                for (int x = w - 1; x >= 0; x--)
                {
                    int column = (z * w) + x;
                    for (int s = _columnStart[column + 1] - 1; s >= _columnStart[column]; s--)
                    {
                        if (_walk[s])
                        {
                            dist[s] = Relax(dist, s, 2, 1, Relax(dist, s, 1, 0, dist[s]));
                        }
                    }
                }
            }

            // Twice the cell radius, because a straight step costs 2. For 3 cells the threshold is
            // 6: spans at 0, 2 and 4 go and one at 6 stays.
            int threshold = radius * 2;
            for (int s = 0; s < _count; s++)
            {
                if (_walk[s] && dist[s] < threshold)
                {
                    _walk[s] = false;
                }
            }

            DropDeadConnections();
        }

        /// <summary>
        /// Flood fills the links to find connected groups and unmarks those whose floor area,
        /// counted in whole cells seen from above, is under the minimum. Run after Erode, it
        /// measures what erosion left, including pieces that erosion split off.
        /// </summary>
        public void DropSmallRegions()
        {
            float minArea = _grid.Settings.MinRegionArea;
            if (minArea <= 0f)
            {
                return;
            }

            float cellArea = _grid.Cell * _grid.Cell;
            var region = new int[_count];
            Array.Fill(region, -1);
            var stack = new Stack<int>();
            var members = new List<int>();
            int next = 0;
            for (int s = 0; s < _count; s++)
            {
                if (!_walk[s] || region[s] >= 0)
                {
                    continue;
                }

                members.Clear();
                region[s] = next;
                stack.Push(s);
                while (stack.Count > 0)
                {
                    int cur = stack.Pop();
                    members.Add(cur);
                    for (int dir = 0; dir < 4; dir++)
                    {
                        int n = _con[(cur * 4) + dir];
                        if (n >= 0 && _walk[n] && region[n] < 0)
                        {
                            // Marked when pushed rather than when popped, so a span reachable from
                            // several sides enters the stack and the count once.
                            region[n] = next;
                            stack.Push(n);
                        }
                    }
                }

                // Cells of 0.5 cover 0.25 each, so with a minimum of 2 a group of 7 (1.75) is
                // dropped and one of 8 is kept.
                if (members.Count * cellArea < minArea)
                {
                    foreach (int m in members)
                    {
                        _walk[m] = false;
                    }
                }

                next++;
            }

            DropDeadConnections();
        }

        /// <summary>
        /// Covers the walkable spans with rectangles greedily. The scan takes the first unclaimed
        /// span as the corner with the lowest x and z, widens it along +x as far as it can, then
        /// adds rows along +z while the full width fits. Three cells with two behind them become a
        /// 3 by 1 and a 2 by 1 rectangle.
        /// </summary>
        public NavMeshGraph ToGraph(BakeInput input)
        {
            int w = _grid.Width;
            var rectOf = new int[_count];
            Array.Fill(rectOf, -1);
            var rects = new List<(int X, int Z, int W, int H, int First, int Tri, int Area)>();
            for (int z = 0; z < _grid.Depth; z++)
            {
                for (int x = 0; x < w; x++)
                {
                    int column = (z * w) + x;
                    for (int s = _columnStart[column]; s < _columnStart[column + 1]; s++)
                    {
                        if (!_walk[s] || rectOf[s] >= 0)
                        {
                            continue;
                        }

                        int id = rects.Count;
                        int width = 1;
                        for (int cur = s; ; width++)
                        {
                            int n = _con[(cur * 4) + 2];
                            // Candidates are compared with the corner span rather than with the
                            // previous cell, so small plane differences cannot add up along a
                            // rectangle.
                            if (!Joins(n, s, rectOf))
                            {
                                break;
                            }

                            cur = n;
                        }

                        int height = 1;
                        for (int rowStart = s; ; height++)
                        {
                            int up = _con[(rowStart * 4) + 1];
                            if (!RowJoins(up, rowStart, width, s, rectOf))
                            {
                                break;
                            }

                            rowStart = up;
                        }

                        // Claims the cells over the same links the growth just checked. An id
                        // equals the rectangle's position in rects, which BuildGraph relies on to
                        // number triangles.
                        for (int rz = 0, row = s; rz < height; rz++, row = _con[(row * 4) + 1])
                        {
                            for (int rx = 0, cur = row; rx < width; rx++, cur = _con[(cur * 4) + 2])
                            {
                                rectOf[cur] = id;
                            }
                        }

                        rects.Add((x, z, width, height, s, _tri[s], _area[s]));
                    }
                }
            }

            return BuildGraph(rects, rectOf);
        }

        private static int DirX(int dir) => dir == 0 ? -1 : (dir == 2 ? 1 : 0);

        private static int DirZ(int dir) => dir == 1 ? 1 : (dir == 3 ? -1 : 0);

        /// <summary>
        /// Lowers the distance of s through its neighbour in dir and through the cell diagonally
        /// beyond it. The diagonal is reached by way of that neighbour's own link, so without the
        /// neighbour neither counts.
        /// </summary>
        private int Relax(int[] dist, int s, int dir, int diagonal, int current)
        {
            int a = _con[(s * 4) + dir];
            if (a < 0)
            {
                return current;
            }

            current = Math.Min(current, dist[a] + 2);
            int b = _con[(a * 4) + diagonal];
            return b >= 0 ? Math.Min(current, dist[b] + 3) : current;
        }

        /// <summary>
        /// Restores the rule that a link joins two walkable spans. It has to run after a pass
        /// clears marks, and looks at both ends because either may have gone.
        /// </summary>
        private void DropDeadConnections()
        {
            for (int s = 0; s < _count; s++)
            {
                for (int dir = 0; dir < 4; dir++)
                {
                    int n = _con[(s * 4) + dir];
                    if (n >= 0 && (!_walk[s] || !_walk[n]))
                    {
                        _con[(s * 4) + dir] = -1;
                    }
                }
            }
        }

        /// <summary>
        /// Lets spans from different triangles of one flat surface, such as the two halves of a
        /// quad, share a rectangle. The tolerance matters because a rectangle takes all its corner
        /// heights from its first span's triangle.
        /// </summary>
        private bool SamePlane(int a, int b)
        {
            int ta = _tri[a], tb = _tri[b];
            if (ta == tb)
            {
                return true;
            }

            Vector3 na = _planeNormal[ta], nb = _planeNormal[tb];
            return MathF.Abs(na.X - nb.X) < 1e-4f && MathF.Abs(na.Y - nb.Y) < 1e-4f && MathF.Abs(na.Z - nb.Z) < 1e-4f
                && MathF.Abs(_planeOffset[ta] - _planeOffset[tb]) < 1e-3f;
        }

        private bool Joins(int candidate, int seed, int[] rectOf) =>
            candidate >= 0 && _walk[candidate] && rectOf[candidate] < 0 && _area[candidate] == _area[seed] && SamePlane(candidate, seed);

        private bool RowJoins(int up, int rowStart, int width, int seed, int[] rectOf)
        {
            int below = rowStart;
            int cur = up;
            for (int k = 0; k < width; k++)
            {
                // The link from the cell below must also lead to this very cell, not to another
                // level of the column. SideLinks later climbs the right side over such links and
                // would otherwise leave the rectangle.
                if (!Joins(cur, seed, rectOf) || _con[(below * 4) + 1] != cur)
                {
                    return false;
                }

                if (k + 1 < width)
                {
                    below = _con[(below * 4) + 2];
                    int right = _con[(cur * 4) + 2];
                    if (below < 0 || right < 0)
                    {
                        return false;
                    }

                    cur = right;
                }
            }

            return true;
        }

        /// <summary>
        /// Solves the plane equation for y. With normal (0.6, 0.8, 0) and offset 0, x = 4 gives
        /// -2.4 / 0.8 = -3. A plane that is vertical or faces down has no usable answer and yields
        /// 0.
        /// </summary>
        private float Height(int tri, float x, float z)
        {
            Vector3 n = _planeNormal[tri];
            return n.Y > 1e-6f ? (_planeOffset[tri] - (n.X * x) - (n.Z * z)) / n.Y : 0f;
        }

        /// <summary>
        /// Adds the triangles of all rectangles first, two per rectangle in list order, so that 2 *
        /// id and 2 * id + 1 already name them when links point to rectangles later in the list.
        /// </summary>
        private NavMeshGraph BuildGraph(List<(int X, int Z, int W, int H, int First, int Tri, int Area)> rects, int[] rectOf)
        {
            var builder = new NavMeshGraph.Builder();
            float cell = _grid.Cell;
            Vector3 o = _grid.Origin;
            foreach (var r in rects)
            {
                float x0 = o.X + (r.X * cell), x1 = o.X + ((r.X + r.W) * cell);
                float z0 = o.Z + (r.Z * cell), z1 = o.Z + ((r.Z + r.H) * cell);
                Vector3 v00 = new(x0, Height(r.Tri, x0, z0), z0);
                Vector3 v10 = new(x1, Height(r.Tri, x1, z0), z0);
                Vector3 v01 = new(x0, Height(r.Tri, x0, z1), z1);
                Vector3 v11 = new(x1, Height(r.Tri, x1, z1), z1);

                // Triangle 2r holds the left (x0) and far (z1) sides, 2r + 1 the near (z0) and right (x1) sides.
                builder.AddTriangle(v00, v01, v11, r.Area);
                builder.AddTriangle(v00, v11, v10, r.Area);
            }

            for (int id = 0; id < rects.Count; id++)
            {
                var r = rects[id];
                int left = 2 * id, right = (2 * id) + 1;
                // Both triangles share the diagonal from v00 to v11, which is corners 0 and 2 of
                // the first and 0 and 1 of the second. Links are one-way, so each direction is
                // added separately.
                builder.AddLink(left, right, builder.Vertex(left, 0), builder.Vertex(left, 2));
                builder.AddLink(right, left, builder.Vertex(right, 0), builder.Vertex(right, 1));

                // Near side (z0): cells along +x from the first; neighbours below (dir 3) belong to their rectangle's far side.
                SideLinks(builder, rects, rectOf, id, r.First, 2, 3, r.W, right, alongX: true, r.Z);
                int topRow = r.First;
                // Takes H - 1 steps along +z to reach the first cell of the last row, where the
                // far side's cells begin.
                for (int k = 1; k < r.H; k++)
                {
                    topRow = _con[(topRow * 4) + 1];
                }

                SideLinks(builder, rects, rectOf, id, topRow, 2, 1, r.W, left, alongX: true, r.Z + r.H);
                SideLinks(builder, rects, rectOf, id, r.First, 1, 0, r.H, left, alongX: false, r.X);
                int rightColumn = r.First;
                for (int k = 1; k < r.W; k++)
                {
                    rightColumn = _con[(rightColumn * 4) + 2];
                }

                SideLinks(builder, rects, rectOf, id, rightColumn, 1, 2, r.H, right, alongX: false, r.X + r.W);
            }

            return builder.Build();
        }

        /// <summary>
        /// Links from a rectangle's side triangle to the rectangles across that side, one portal per run
        /// of cells facing the same neighbour. The cells run from <paramref name="start"/> along
        /// <paramref name="walkDir"/>; the neighbour is across <paramref name="outDir"/>.
        /// </summary>
        private void SideLinks(NavMeshGraph.Builder builder, List<(int X, int Z, int W, int H, int First, int Tri, int Area)> rects, int[] rectOf, int self, int start, int walkDir, int outDir, int length, int fromTriangle, bool alongX, int line)
        {
            var r = rects[self];
            float cell = _grid.Cell;
            Vector3 o = _grid.Origin;
            int runStart = 0;
            int runRect = -1;
            int cur = start;
            // Runs one step past the last cell so that the final run is closed too. For neighbours
            // 7, 7, none, 4, 4 it adds a portal over cells 0 to 2 towards rectangle 7 at k = 2,
            // and one over 3 to 5 towards rectangle 4 at k = 5.
            for (int k = 0; k <= length; k++)
            {
                int other = -1;
                if (k < length)
                {
                    int n = _con[(cur * 4) + outDir];
                    other = n >= 0 ? rectOf[n] : -1;
                    if (other == self)
                    {
                        other = -1;
                    }
                }

                if (k == length || other != runRect)
                {
                    if (runRect >= 0)
                    {
                        // A rectangle's near (z0) and right (x1) sides belong to its triangle 2q + 1, the others to 2q.
                        int target = outDir == 3 ? 2 * runRect : (outDir == 1 ? (2 * runRect) + 1 : (outDir == 0 ? (2 * runRect) + 1 : 2 * runRect));
                        float a = (alongX ? r.X : r.Z) + runStart;
                        float b = (alongX ? r.X : r.Z) + k;
                        float lineCoord = (alongX ? o.Z : o.X) + (line * cell);
                        Vector3 pa = alongX ? new Vector3(o.X + (a * cell), 0f, lineCoord) : new Vector3(lineCoord, 0f, o.Z + (a * cell));
                        Vector3 pb = alongX ? new Vector3(o.X + (b * cell), 0f, lineCoord) : new Vector3(lineCoord, 0f, o.Z + (b * cell));
                        // Portal heights come from this rectangle's own plane. The neighbour adds
                        // the link back from its side with its own heights, so the two can differ
                        // by a climbable step.
                        pa.Y = Height(r.Tri, pa.X, pa.Z);
                        pb.Y = Height(r.Tri, pb.X, pb.Z);
                        builder.AddLink(fromTriangle, target, pa, pb);
                    }

                    runRect = other;
                    runStart = k;
                }

                // Stops before the last cell's link, which leads out of the rectangle and may be
                // -1.
                if (k + 1 < length)
                {
                    cur = _con[(cur * 4) + walkDir];
                }
            }
        }
    }
}
