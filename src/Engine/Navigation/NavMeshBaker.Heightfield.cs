/*
 * Cuts the build triangles into a grid of columns and keeps, for each column, the height ranges
 * they fill. Build makes a Heightfield, calls Rasterize, then Compact to hand the result to the
 * next pass. Rasterize goes triangle by triangle: RasterizeTriangle slices one into rows and then
 * cells with Divide, and AddSpan puts each cell's height range into its column's list, merging
 * ranges that meet. Spans live in parallel arrays linked by index, and the clipping buffers are
 * reused for each triangle, so one instance serves one thread at a time.
 */
using System;
using System.Collections.Generic;

namespace Engine.Navigation;

// The first pass of a bake: the build triangles cut into columns of height spans.
internal static partial class NavMeshBaker
{
    /// <summary>The grid of columns of spans as the geometry is cut into it.</summary>
    private sealed class Heightfield
    {
        /// <summary>
        /// The index of each column's lowest span, or -1 for an empty column; a column's number is
        /// z * Width + x.
        /// </summary>
        private readonly int[] _heads;
        private readonly Bounds _bounds;
        private readonly float _cosSlope;
        private readonly float _mergeClimb;
        /// <summary>
        /// A span is one index into these five arrays, so they must grow together. The triangle
        /// kept is the one that decided the span's surface.
        /// </summary>
        private float[] _min = new float[1024];
        private float[] _max = new float[1024];
        private int[] _tri = new int[1024];
        private bool[] _walkable = new bool[1024];
        /// <summary>
        /// Links a column's spans from the lowest up, ending at -1. For a released slot the same
        /// entry links to the next free one.
        /// </summary>
        private int[] _next = new int[1024];
        private int _count;
        private int _free = -1;
        /// <summary>
        /// Scratch polygons for clipping. Divide reads one while writing two others, so each
        /// remainder needs a spare to land in.
        /// </summary>
        private Vector3[] _a = new Vector3[16];
        private Vector3[] _b = new Vector3[16];
        private Vector3[] _row = new Vector3[16];
        private Vector3[] _rest = new Vector3[16];
        private Vector3[] _cell = new Vector3[16];

        public Heightfield(int width, int depth, float cell, Vector3 origin, Bounds bounds, NavMeshBuildSettings settings)
        {
            Width = width;
            Depth = depth;
            Cell = cell;
            Origin = origin;
            Settings = settings;
            _bounds = bounds;
            _heads = new int[width * depth];
            Array.Fill(_heads, -1);
            // Comparing a normal's Y with this cosine tests the slope without working out its
            // angle: a limit of 45 degrees gives about 0.707, so a 30 degree slope (0.866) passes
            // and a 60 degree one (0.5) does not.
            _cosSlope = MathF.Cos(Math.Clamp(settings.AgentSlope, 0f, 90f) * (MathF.PI / 180f));
            // How far apart two tops may be and still compete as one surface in AddSpan. It is at
            // least half a cell, so a climb of 0 with cells of 0.2 still allows 0.1.
            _mergeClimb = MathF.Max(settings.AgentClimb, cell * 0.5f);
        }

        public int Width { get; }

        public int Depth { get; }

        public float Cell { get; }

        public Vector3 Origin { get; }

        public NavMeshBuildSettings Settings { get; }

        public void Rasterize(BakeInput input)
        {
            List<Vector3> v = input.Vertices;
            List<int> idx = input.Indices;
            // Three indices make a triangle and TriangleAreas has one entry for each, so t serves
            // both lists.
            for (int t = 0; t * 3 < idx.Count; t++)
            {
                Vector3 a = v[idx[3 * t]], b = v[idx[(3 * t) + 1]], c = v[idx[(3 * t) + 2]];
                Vector3 tMin = Vector3.Min(a, Vector3.Min(b, c));
                Vector3 tMax = Vector3.Max(a, Vector3.Max(b, c));
                // Drops only triangles whose box lies wholly outside; one that touches or crosses
                // the volume is kept whole.
                if (tMax.X < _bounds.Min.X || tMin.X > _bounds.Max.X || tMax.Y < _bounds.Min.Y || tMin.Y > _bounds.Max.Y || tMax.Z < _bounds.Min.Z || tMin.Z > _bounds.Max.Z)
                {
                    continue;
                }

                Vector3 normal = Vector3.Cross(b - a, c - a).Normalized;
                // Unwalkable triangles are still rasterized, because they block. The test against
                // 0 matters at a limit of 90 degrees, where the rounded cosine can fall just below
                // 0 and would let vertical walls through.
                bool walkable = input.TriangleAreas[t] != 1 && normal.Y >= _cosSlope && normal.Y > 0f;
                RasterizeTriangle(a, b, c, tMin, tMax, walkable, t);
            }
        }

        public CompactGrid Compact(BakeInput input)
        {
            var compact = new CompactGrid(this, input);
            for (int column = 0; column < _heads.Length; column++)
            {
                // Called for empty columns too, in index order, with the spans following from
                // bottom to top.
                compact.BeginColumn(column);
                for (int s = _heads[column]; s >= 0; s = _next[s])
                {
                    compact.AddSpan(_min[s], _max[s], _walkable[s], _tri[s]);
                }
            }

            compact.EndColumns();
            return compact;
        }

        /// <summary>Splits a polygon at <paramref name="at"/> along an axis (0 x, 2 z): the part below into <paramref name="below"/>, the rest into <paramref name="above"/>.</summary>
        private static void Divide(Vector3[] poly, int count, Vector3[] below, out int belowCount, Vector3[] above, out int aboveCount, float at, int axis)
        {
            belowCount = 0;
            aboveCount = 0;
            for (int i = 0, j = count - 1; i < count; j = i, i++)
            {
                // Signed distances to the cut, positive below it. With the cut at 1 and an edge
                // from 0 to 4 they are 1 and -3, so s is 0.25 and the crossing lands at 1.
                float dj = at - poly[j][axis];
                float di = at - poly[i][axis];
                bool inj = dj >= 0f;
                bool ini = di >= 0f;
                if (inj != ini)
                {
                    float s = dj / (dj - di);
                    Vector3 p = poly[j] + ((poly[i] - poly[j]) * s);
                    below[belowCount++] = p;
                    above[aboveCount++] = p;
                    // When di is 0 the crossing point is this vertex itself and both sides already
                    // have it, so neither branch adds it again.
                    if (di > 0f)
                    {
                        below[belowCount++] = poly[i];
                    }
                    else if (di < 0f)
                    {
                        above[aboveCount++] = poly[i];
                    }
                }
                else
                {
                    if (di >= 0f)
                    {
                        below[belowCount++] = poly[i];
                        // A vertex exactly on the cut belongs to both parts, so it falls through
                        // to the other side as well.
                        if (di != 0f)
                        {
                            continue;
                        }
                    }

                    above[aboveCount++] = poly[i];
                }
            }
        }

        private void RasterizeTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 tMin, Vector3 tMax, bool walkable, int tri)
        {
            // With cells of 0.5 from an origin of 0, a triangle from z 0.6 to 1.7 covers rows 1 to
            // 3. Each cut has only a far side, so whatever lies before the grid is gathered into
            // row 0.
            int z0 = Math.Clamp((int)MathF.Floor((tMin.Z - Origin.Z) / Cell), 0, Depth - 1);
            int z1 = Math.Clamp((int)MathF.Floor((tMax.Z - Origin.Z) / Cell), 0, Depth - 1);
            Vector3[] poly = _a;
            Vector3[] polySpare = _b;
            poly[0] = a;
            poly[1] = b;
            poly[2] = c;
            int count = 3;
            for (int z = z0; z <= z1 && count >= 3; z++)
            {
                // Cut off this row's slice; what is left goes on to the next rows.
                Vector3[] row = _row;
                Vector3[] rowSpare = _rest;
                Divide(poly, count, row, out int rowCount, polySpare, out int left, Origin.Z + ((z + 1) * Cell), 2);
                (poly, polySpare) = (polySpare, poly);
                count = left;
                // Fewer than three points make no polygon, but the remainder may still reach later
                // rows.
                if (rowCount < 3)
                {
                    continue;
                }

                float rowMin = row[0].X, rowMax = row[0].X;
                for (int k = 1; k < rowCount; k++)
                {
                    rowMin = MathF.Min(rowMin, row[k].X);
                    rowMax = MathF.Max(rowMax, row[k].X);
                }

                int x0 = Math.Clamp((int)MathF.Floor((rowMin - Origin.X) / Cell), 0, Width - 1);
                int x1 = Math.Clamp((int)MathF.Floor((rowMax - Origin.X) / Cell), 0, Width - 1);
                for (int x = x0; x <= x1 && rowCount >= 3; x++)
                {
                    Divide(row, rowCount, _cell, out int cellCount, rowSpare, out int rowLeft, Origin.X + ((x + 1) * Cell), 0);
                    (row, rowSpare) = (rowSpare, row);
                    rowCount = rowLeft;
                    if (cellCount < 3)
                    {
                        continue;
                    }

                    // A level floor gives a span with lo equal to hi, a steep wall a tall one.
                    float lo = _cell[0].Y, hi = _cell[0].Y;
                    for (int k = 1; k < cellCount; k++)
                    {
                        lo = MathF.Min(lo, _cell[k].Y);
                        hi = MathF.Max(hi, _cell[k].Y);
                    }

                    AddSpan((z * Width) + x, lo, hi, walkable, tri);
                }
            }
        }

        /// <summary>
        /// Keeps the column sorted upward with gaps between its spans: it skips those below,
        /// absorbs those that meet the new range, then links in one span for the result.
        /// </summary>
        private void AddSpan(int column, float lo, float hi, bool walkable, int tri)
        {
            int prev = -1;
            int cur = _heads[column];
            while (cur >= 0)
            {
                // The list is sorted, so nothing from here up can meet the range, and cur becomes
                // the new span's successor.
                if (_min[cur] > hi)
                {
                    break;
                }

                // The test is strict, so ranges that only touch are merged: 0 to 1 and 1 to 2
                // become 0 to 2.
                if (_max[cur] < lo)
                {
                    prev = cur;
                    cur = _next[cur];
                    continue;
                }

                // Overlap: the merged span's top decides its surface.
                if (_max[cur] > hi + _mergeClimb)
                {
                    // The old top is clearly higher, so it stays the surface, walkable or not.
                    walkable = _walkable[cur];
                    tri = _tri[cur];
                }
                else if (MathF.Abs(_max[cur] - hi) <= _mergeClimb && _walkable[cur] && (!walkable || _max[cur] > hi))
                {
                    // Tops this close count as one surface and the walkable one wins. With a limit
                    // of 0.75, a walkable top at 2 survives an unwalkable one at 2.5, but not one
                    // at 3.
                    walkable = true;
                    tri = _tri[cur];
                }

                lo = MathF.Min(lo, _min[cur]);
                hi = MathF.Max(hi, _max[cur]);
                // Must be read before Free, which overwrites the link.
                int next = _next[cur];
                Free(cur);
                if (prev >= 0)
                {
                    _next[prev] = next;
                }
                else
                {
                    _heads[column] = next;
                }

                // The widened range goes on to the next span, so one new span can bridge several
                // old ones.
                cur = next;
            }

            int s = Allocate();
            _min[s] = lo;
            _max[s] = hi;
            _walkable[s] = walkable;
            _tri[s] = tri;
            _next[s] = cur;
            if (prev >= 0)
            {
                _next[prev] = s;
            }
            else
            {
                _heads[column] = s;
            }
        }

        private int Allocate()
        {
            // Slots released by merges are used first, the latest one first, so the arrays grow
            // only when none is free.
            if (_free >= 0)
            {
                int s = _free;
                _free = _next[s];
                return s;
            }

            // Resizing replaces the arrays but keeps the indices, so existing links stay valid.
            if (_count == _min.Length)
            {
                int size = _count * 2;
                Array.Resize(ref _min, size);
                Array.Resize(ref _max, size);
                Array.Resize(ref _tri, size);
                Array.Resize(ref _walkable, size);
                Array.Resize(ref _next, size);
            }

            return _count++;
        }

        private void Free(int s)
        {
            // The slot must already be out of the caller's hands as a link: its column is relinked
            // with the successor saved beforehand.
            _next[s] = _free;
            _free = s;
        }
    }
}
