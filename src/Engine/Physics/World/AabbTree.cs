/*
 * Keeps a box per item and answers box, ray and nearest-point searches without testing them all.
 * The caller sets the item count, gives each item its box and calls Build; when only boxes change
 * after that, Refit is enough, while a new count needs Build again. Nodes lie in parallel arrays
 * in depth-first order, so a left child directly follows its parent and just the right child's
 * index is stored. The walks start at node 0, drop subtrees whose box fails the test, and hand the
 * remaining items to a struct visitor, which gathers the result and steers the walk.
 */
using System;

namespace Engine.Physics;

/// <summary>Called for each item whose box meets a query box; false stops the walk.</summary>
internal interface IAabbVisitor
{
    /// <summary>
    /// The item is the index its box was given under in SetItem, not its place in the tree.
    /// </summary>
    bool Visit(int item);
}

/// <summary>Called for each item whose box a ray reaches before <c>maxT</c>; returns the new limit (negative stops).</summary>
internal interface IRayVisitor
{
    /// <summary>
    /// The returned value replaces the limit as it stands, so a visitor that finds no hit must
    /// return maxT unchanged for the walk to go on as before.
    /// </summary>
    float Visit(int item, float maxT);
}

/// <summary>Called for items that may lie closer than the best squared distance so far; returns the new best.</summary>
internal interface INearestVisitor
{
    /// <summary>
    /// A visitor that finds nothing closer must return bestSquared unchanged, since the result is
    /// taken over without comparing.
    /// </summary>
    float Visit(int item, float bestSquared);
}

/// <summary>
/// A bounding-box hierarchy over items given as boxes, built top down by median splits along the
/// longest axis of the centres (ties fall to the order the items were given in, so a build is the
/// same every time for the same input). Walks use a stack on the call's own frame: no allocation,
/// and a walk may run inside another walk of a different tree.
/// </summary>
internal sealed class AabbTree
{
    /// <summary>
    /// A range of this many items or fewer is not split further.
    /// </summary>
    private const int LeafSize = 4;
    /// <summary>
    /// Bounds both the depth of the build and the stack of the walks. Opening an inner node takes
    /// one entry off and puts at most two on, so the stack grows by one per level; the build makes
    /// leaves from depth 62 on, which keeps it within 64 entries.
    /// </summary>
    private const int MaxDepth = 64;

    private Vector3[] _itemMin = new Vector3[16];
    private Vector3[] _itemMax = new Vector3[16];
    /// <summary>
    /// Item indices arranged so that each node covers one unbroken run; leaves refer to items
    /// through it, and the boxes themselves never move.
    /// </summary>
    private int[] _order = new int[16];
    /// <summary>
    /// Sort keys used only during Build, at the same positions as _order.
    /// </summary>
    private float[] _keys = new float[16];
    private Vector3[] _nodeMin = new Vector3[16];
    private Vector3[] _nodeMax = new Vector3[16];
    private int[] _nodeFirst = new int[16];
    /// <summary>
    /// The number of items in a leaf, 0 for an inner node; the walks and Refit tell the two apart
    /// by this alone.
    /// </summary>
    private int[] _nodeCount = new int[16];
    private int[] _nodeRight = new int[16];
    private int _items;
    private int _nodes;

    public int ItemCount => _items;

    /// <summary>
    /// Tells whether the last Build made nodes; SetItemCount alone does not change it.
    /// </summary>
    public bool IsEmpty => _nodes == 0;

    /// <summary>
    /// Growing at least doubles the arrays (from 16, a count of 17 gives 32) and keeps the boxes
    /// already set. Nodes are left as they were, so Build must follow before the next walk.
    /// </summary>
    public void SetItemCount(int count)
    {
        if (_itemMin.Length < count)
        {
            int size = Math.Max(count, _itemMin.Length * 2);
            Array.Resize(ref _itemMin, size);
            Array.Resize(ref _itemMax, size);
            Array.Resize(ref _order, size);
            Array.Resize(ref _keys, size);
        }

        _items = count;
    }

    /// <summary>
    /// Node boxes do not follow until Build or Refit runs; a walk before that can skip an item that
    /// has moved outside its old node box.
    /// </summary>
    public void SetItem(int item, Vector3 min, Vector3 max)
    {
        _itemMin[item] = min;
        _itemMax[item] = max;
    }

    public void Build()
    {
        _nodes = 0;
        if (_items == 0)
        {
            return;
        }

        // Leaves are never empty, so n items give at most 2n - 1 nodes. Sizing the arrays here
        // means BuildNode never has to grow them while it recurses.
        int maxNodes = (2 * _items) + 1;
        if (_nodeMin.Length < maxNodes)
        {
            Array.Resize(ref _nodeMin, maxNodes);
            Array.Resize(ref _nodeMax, maxNodes);
            Array.Resize(ref _nodeFirst, maxNodes);
            Array.Resize(ref _nodeCount, maxNodes);
            Array.Resize(ref _nodeRight, maxNodes);
        }

        // Starting from the plain order drops the arrangement left by the previous build.
        for (int i = 0; i < _items; i++)
        {
            _order[i] = i;
        }

        BuildNode(0, _items, 0);
    }

    /// <summary>Recomputes every node box from the items' current boxes, keeping the tree's shape.</summary>
    public void Refit()
    {
        // Children have higher indices than their parent, so going backwards finishes both child
        // boxes before the parent joins them. Items stay in their old leaves: after large
        // movements searches remain correct, but node boxes overlap more and less is skipped.
        for (int node = _nodes - 1; node >= 0; node--)
        {
            if (_nodeCount[node] > 0)
            {
                int first = _nodeFirst[node];
                Vector3 min = _itemMin[_order[first]];
                Vector3 max = _itemMax[_order[first]];
                for (int k = 1; k < _nodeCount[node]; k++)
                {
                    int item = _order[first + k];
                    min = Vector3.Min(min, _itemMin[item]);
                    max = Vector3.Max(max, _itemMax[item]);
                }

                _nodeMin[node] = min;
                _nodeMax[node] = max;
            }
            else
            {
                int left = node + 1;
                int right = _nodeRight[node];
                _nodeMin[node] = Vector3.Min(_nodeMin[left], _nodeMin[right]);
                _nodeMax[node] = Vector3.Max(_nodeMax[left], _nodeMax[right]);
            }
        }
    }

    /// <summary>
    /// Visits items whose boxes overlap or just touch the given box. The visitor is passed by
    /// reference so that what it gathers reaches the caller.
    /// </summary>
    public void Query<T>(Vector3 min, Vector3 max, ref T visitor)
        where T : struct, IAabbVisitor
    {
        if (_nodes == 0)
        {
            return;
        }

        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            if (!Overlaps(_nodeMin[node], _nodeMax[node], min, max))
            {
                continue;
            }

            int count = _nodeCount[node];
            if (count > 0)
            {
                int first = _nodeFirst[node];
                for (int k = 0; k < count; k++)
                {
                    int item = _order[first + k];
                    if (Overlaps(_itemMin[item], _itemMax[item], min, max) && !visitor.Visit(item))
                    {
                        return;
                    }
                }
            }
            else
            {
                // The right child goes on first, so the left subtree is walked before it.
                stack[top++] = _nodeRight[node];
                stack[top++] = node + 1;
            }
        }
    }

    /// <summary>Walks the items a ray can reach, nearer boxes first, shrinking the limit as the visitor reports hits.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxT, ref T visitor)
        where T : struct, IRayVisitor
    {
        if (_nodes == 0)
        {
            return;
        }

        // A zero direction component gives an infinity here, which RayBox relies on. Distances
        // count in lengths of the direction vector, so they are world units only when it has
        // length 1.
        Vector3 inverse = new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entry = stackalloc float[MaxDepth];
        int top = 0;
        if (!RayBox(origin, inverse, _nodeMin[0], _nodeMax[0], maxT, out float rootEntry))
        {
            return;
        }

        stack[top] = 0;
        entry[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            int node = stack[top];
            // The limit may have shrunk since this node was pushed, so its stored entry is checked
            // again before it is opened.
            if (entry[top] > maxT)
            {
                continue;
            }

            int count = _nodeCount[node];
            if (count > 0)
            {
                int first = _nodeFirst[node];
                for (int k = 0; k < count; k++)
                {
                    int item = _order[first + k];
                    if (RayBox(origin, inverse, _itemMin[item], _itemMax[item], maxT, out _))
                    {
                        maxT = visitor.Visit(item, maxT);
                        if (maxT < 0f)
                        {
                            return;
                        }
                    }
                }

                continue;
            }

            int left = node + 1;
            int right = _nodeRight[node];
            bool hitLeft = RayBox(origin, inverse, _nodeMin[left], _nodeMax[left], maxT, out float tLeft);
            bool hitRight = RayBox(origin, inverse, _nodeMin[right], _nodeMax[right], maxT, out float tRight);
            if (hitLeft && hitRight)
            {
                // The far child goes on the stack first so the near one is walked first.
                if (tLeft <= tRight)
                {
                    stack[top] = right;
                    entry[top++] = tRight;
                    stack[top] = left;
                    entry[top++] = tLeft;
                }
                else
                {
                    stack[top] = left;
                    entry[top++] = tLeft;
                    stack[top] = right;
                    entry[top++] = tRight;
                }
            }
            else if (hitLeft)
            {
                stack[top] = left;
                entry[top++] = tLeft;
            }
            else if (hitRight)
            {
                stack[top] = right;
                entry[top++] = tRight;
            }
        }
    }

    /// <summary>Branch and bound towards <paramref name="point"/>: only boxes closer than the best so far are opened.</summary>
    public void Nearest<T>(Vector3 point, float bestSquared, ref T visitor)
        where T : struct, INearestVisitor
    {
        if (_nodes == 0)
        {
            return;
        }

        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int node = stack[--top];
            // Testing on removal rather than on pushing uses the newest best, which the nearer
            // sibling may have lowered meanwhile.
            if (BoxDistanceSquared(_nodeMin[node], _nodeMax[node], point) > bestSquared)
            {
                continue;
            }

            int count = _nodeCount[node];
            if (count > 0)
            {
                int first = _nodeFirst[node];
                for (int k = 0; k < count; k++)
                {
                    int item = _order[first + k];
                    // Boxes at exactly the best distance are still offered, so the visitor can
                    // settle ties itself.
                    if (BoxDistanceSquared(_itemMin[item], _itemMax[item], point) <= bestSquared)
                    {
                        bestSquared = visitor.Visit(item, bestSquared);
                    }
                }

                continue;
            }

            int left = node + 1;
            int right = _nodeRight[node];
            float dLeft = BoxDistanceSquared(_nodeMin[left], _nodeMax[left], point);
            float dRight = BoxDistanceSquared(_nodeMin[right], _nodeMax[right], point);
            // The nearer child is pushed last and so opened first, which tends to lower the best
            // early and rule out the other.
            if (dLeft <= dRight)
            {
                stack[top++] = right;
                stack[top++] = left;
            }
            else
            {
                stack[top++] = left;
                stack[top++] = right;
            }
        }
    }

    internal static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    /// <summary>
    /// Sums the squared gap on each axis, 0 where the point lies between the faces. For a box from
    /// (0,0,0) to (2,2,2) and the point (5,3,1) the gaps are 3, 1 and 0, giving 10; a point inside
    /// gives 0.
    /// </summary>
    internal static float BoxDistanceSquared(Vector3 min, Vector3 max, Vector3 p)
    {
        float dx = p.X < min.X ? min.X - p.X : (p.X > max.X ? p.X - max.X : 0f);
        float dy = p.Y < min.Y ? min.Y - p.Y : (p.Y > max.Y ? p.Y - max.Y : 0f);
        float dz = p.Z < min.Z ? min.Z - p.Z : (p.Z > max.Z ? p.Z - max.Z : 0f);
        return (dx * dx) + (dy * dy) + (dz * dz);
    }

    /// <summary>Slab test; <paramref name="entry"/> is where the ray enters the box (0 when it starts inside).</summary>
    internal static bool RayBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxT, out float entry)
    {
        // Each axis gives the span of t between its two faces, and the ray is in the box where the
        // three spans overlap. From the origin along (1,0,0), a box from (2,-1,-1) to (4,1,1)
        // gives 2 to 4 on X and minus to plus infinity on Y and Z, so entry is 2.
        float t1 = (min.X - origin.X) * inverse.X;
        float t2 = (max.X - origin.X) * inverse.X;
        float tmin = MathF.Min(t1, t2);
        float tmax = MathF.Max(t1, t2);
        t1 = (min.Y - origin.Y) * inverse.Y;
        t2 = (max.Y - origin.Y) * inverse.Y;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2));
        tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        t1 = (min.Z - origin.Z) * inverse.Z;
        t2 = (max.Z - origin.Z) * inverse.Z;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2));
        tmax = MathF.Min(tmax, MathF.Max(t1, t2));

        // NaN from 0 * infinity (a ray in a slab's plane) fails the comparisons, so guard it.
        if (float.IsNaN(tmin))
        {
            tmin = 0f;
        }

        if (float.IsNaN(tmax))
        {
            tmax = maxT;
        }

        // A box wholly behind the origin has a negative tmax, below the entry clamped to 0, and is
        // refused.
        entry = MathF.Max(tmin, 0f);
        return tmax >= entry && entry <= maxT;
    }

    /// <summary>
    /// Builds the subtree over the run of _order that starts at first; count must be at least 1.
    /// Ten items split into 5 and 5, then each into 2 and 3: the root is node 0, its left half
    /// takes nodes 1 to 3 and its right half 4 to 6.
    /// </summary>
    private void BuildNode(int first, int count, int depth)
    {
        int node = _nodes++;
        Vector3 min = _itemMin[_order[first]];
        Vector3 max = _itemMax[_order[first]];
        Vector3 cMin = (min + max) * 0.5f;
        Vector3 cMax = cMin;
        for (int k = 1; k < count; k++)
        {
            int item = _order[first + k];
            min = Vector3.Min(min, _itemMin[item]);
            max = Vector3.Max(max, _itemMax[item]);
            Vector3 c = (_itemMin[item] + _itemMax[item]) * 0.5f;
            cMin = Vector3.Min(cMin, c);
            cMax = Vector3.Max(cMax, c);
        }

        _nodeMin[node] = min;
        _nodeMax[node] = max;
        // The depth test ends the recursion whatever the count, so a leaf there may hold more than
        // LeafSize items.
        if (count <= LeafSize || depth >= MaxDepth - 2)
        {
            _nodeFirst[node] = first;
            _nodeCount[node] = count;
            _nodeRight[node] = -1;
            return;
        }

        // The spread of the centres, not of the boxes, picks the axis, so one large box does not
        // decide it; equal spreads prefer X, then Y.
        Vector3 extent = cMax - cMin;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : (extent.Y >= extent.Z ? 1 : 2);
        for (int k = 0; k < count; k++)
        {
            int item = _order[first + k];
            _keys[first + k] = (_itemMin[item][axis] + _itemMax[item][axis]) * 0.5f;
        }

        // Sorts only this node's run and carries the item indices along with their keys.
        Array.Sort(_keys, _order, first, count);
        // Splitting by count halves the run even when all centres coincide; with at least 5 items
        // here, neither side is empty.
        int half = count / 2;
        // The arrays are reused between builds, so the 0 that marks an inner node must be written.
        _nodeCount[node] = 0;
        _nodeFirst[node] = first;
        BuildNode(first, half, depth + 1);
        // Read only after the left subtree is complete, when _nodes is the index the right child
        // is about to take.
        _nodeRight[node] = _nodes;
        BuildNode(first + half, count - half, depth + 1);
    }
}
