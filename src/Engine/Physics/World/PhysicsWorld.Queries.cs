/*
 * Answers ray, sphere sweep and overlap queries against the colliders as they stand now. Each
 * query calls EnsureQueryState, then sends a struct visitor through the static and moving trees
 * and, if asked, the trigger tree; the visitor filters proxies with Accepts and tests their parts
 * exactly. Raycast returns its one hit directly. The other queries fill the shared _hits buffer up
 * to _hitCount and sort it, so each overwrites the results of the one before. Overlap also reads
 * _queryShape, which must be set before the call.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

// Ray, sweep and overlap queries made by scripts between steps, and their hit buffers.
internal sealed partial class PhysicsWorld
{
    /// <summary>Brings shapes and trees up to date for a query made outside the step.</summary>
    public void EnsureQueryState()
    {
        // SyncStructure polls all shapes and rebuilds all trees, so the lighter update below is
        // not needed as well.
        if (_structureDirty || _hierarchyStamp != Transform.HierarchyStamp)
        {
            SyncStructure();
            _placementStamp = Transform.PlacementStamp;
            return;
        }

        // When no stamp has changed, a query goes straight to the trees, so many queries in a row
        // pay for one update.
        if (_placementStamp != Transform.PlacementStamp || _terrainStamp != Rendering.TerrainData.ChangeStamp)
        {
            _terrainStamp = Rendering.TerrainData.ChangeStamp;
            PollShapes(staticToo: true);
            RefitStatic();
            // Refitted every time because PollShapes does not record whether a moving box changed.
            _movingTree.Refit();
            _placementStamp = Transform.PlacementStamp;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers, out QueryHit result)
    {
        EnsureQueryState();
        result = default;
        if (!Usable(direction, ref maxDistance))
        {
            return false;
        }

        var visitor = new ClosestRay
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            Backfaces = QueriesHitBackfaces,
        };
        // The visitor goes by reference, so the best hit so far is carried from tree to tree.
        _staticTree.Raycast(origin, direction, maxDistance, ref visitor);
        visitor.List = _moving;
        // Later trees are searched only as far as the best hit so far, since anything beyond it
        // cannot win.
        _movingTree.Raycast(origin, direction, Limit(visitor.Best, maxDistance), ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Raycast(origin, direction, Limit(visitor.Best, maxDistance), ref visitor);
        }

        result = visitor.Best;
        return result.Proxy is not null;
    }

    /// <summary>Every collider on the ray (its nearest hit), nearest first, into <see cref="Hits"/>; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers)
    {
        EnsureQueryState();
        _hitCount = 0;
        if (!Usable(direction, ref maxDistance))
        {
            return 0;
        }

        var visitor = new AllRay
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            Backfaces = QueriesHitBackfaces,
        };
        _staticTree.Raycast(origin, direction, maxDistance, ref visitor);
        visitor.List = _moving;
        // Searches the full distance in each tree, because farther hits are wanted too.
        _movingTree.Raycast(origin, direction, maxDistance, ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Raycast(origin, direction, maxDistance, ref visitor);
        }

        SortHitsByDistance();
        return _hitCount;
    }

    /// <summary>Every collider a sphere swept along the ray meets (not those it overlaps at the start), nearest first, into <see cref="Hits"/>.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool hitTriggers)
    {
        EnsureQueryState();
        _hitCount = 0;
        // A negative radius is refused also because NearestPartHit would take it to mean a plain
        // ray.
        if (!Usable(direction, ref maxDistance) || radius < 0f)
        {
            return 0;
        }

        // An unlimited distance arrives as float.MaxValue, too large for usable box corners, so
        // the search box stops at 1e6. The exact test still gets the full maxDistance.
        float reach = MathF.Min(maxDistance, 1e6f);
        Vector3 end = origin + (direction * reach);
        Vector3 pad = new(radius, radius, radius);
        var visitor = new SweepVisitor
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Radius = radius,
            MaxDistance = maxDistance,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
        };
        // A new stamp makes every proxy count as not yet visited by this query.
        _queryStamp++;
        // One box around the whole sweep, widened by the radius; Min and Max are needed since the
        // direction may point down an axis. A diagonal sweep takes in many colliders it misses,
        // which the visitor weeds out.
        Vector3 min = Vector3.Min(origin, end) - pad;
        Vector3 max = Vector3.Max(origin, end) + pad;
        _staticTree.Query(min, max, ref visitor);
        visitor.List = _moving;
        _movingTree.Query(min, max, ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Query(min, max, ref visitor);
        }

        SortHitsByDistance();
        return _hitCount;
    }

    /// <summary>The colliders that overlap <see cref="QueryShape"/>, by creation order, into <see cref="Hits"/>; returns the count.</summary>
    public int Overlap(int mask, bool hitTriggers, bool stopAtFirst = false)
    {
        EnsureQueryState();
        _hitCount = 0;
        var visitor = new OverlapVisitor
        {
            World = this,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            StopAtFirst = stopAtFirst,
        };
        _queryStamp++;
        Shape query = _queryShape;
        _staticTree.Query(query.Min, query.Max, ref visitor);
        // With stopAtFirst the search ends in the first tree that yields a hit, so the result is
        // some overlapping collider, not necessarily the one created first.
        if (!(stopAtFirst && _hitCount > 0))
        {
            visitor.List = _moving;
            _movingTree.Query(query.Min, query.Max, ref visitor);
        }

        if (hitTriggers && !(stopAtFirst && _hitCount > 0))
        {
            visitor.List = _triggers;
            _triggerTree.Query(query.Min, query.Max, ref visitor);
        }

        SortHitsByOrder();
        return _hitCount;
    }

    /// <summary>The shape the next <see cref="Overlap"/> tests against (set it first).</summary>
    public Shape QueryShape => _queryShape;

    /// <summary>
    /// The layer is a bit position: layer 3 passes a mask of 8 and fails a mask of 7.
    /// </summary>
    internal static bool PassesMask(Proxy proxy, int mask) => (mask & (1 << proxy.Component.SceneObject.Layer)) != 0;

    /// <summary>
    /// The nearest hit of a ray (<paramref name="radius"/> below 0) or of a swept sphere against the
    /// parts of one collider, within <paramref name="maxDistance"/>.
    /// </summary>
    internal static bool NearestPartHit(Proxy proxy, Vector3 origin, Vector3 direction, float radius, float maxDistance, bool backfaces, out RayResult best)
    {
        bool found = false;
        best = default;
        for (int p = 0; p < proxy.PartCount; p++)
        {
            // After a hit, the remaining parts are tested only up to its distance.
            float limit = found ? best.Distance : maxDistance;
            bool hit = radius < 0f
                ? Geometry.Raycast(proxy.Parts[p], origin, direction, limit, backfaces, out RayResult result)
                : Geometry.SphereCast(proxy.Parts[p], origin, direction, radius, limit, out result);
            // Strictly nearer, so of two parts hit at the same distance the earlier one stays.
            if (hit && (!found || result.Distance < best.Distance))
            {
                best = result;
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// The best hit's distance, or the full distance while there is none; the default Distance of 0
    /// would end the search at once.
    /// </summary>
    private static float Limit(in QueryHit best, float maxDistance) => best.Proxy is null ? maxDistance : best.Hit.Distance;

    /// <summary>
    /// Checks a query's input. The direction is expected to be of about unit length: it is not
    /// normalized here, and a squared length below 0.5, such as a zero vector, is refused.
    /// </summary>
    private static bool Usable(Vector3 direction, ref float maxDistance)
    {
        // NaN needs its own test because every ordering comparison with it is false.
        if (float.IsNaN(maxDistance) || maxDistance < 0f || direction.SqrMagnitude < 0.5f)
        {
            return false;
        }

        if (float.IsPositiveInfinity(maxDistance))
        {
            // Infinity times a zero direction component would be NaN; the largest finite value
            // avoids that.
            maxDistance = float.MaxValue;
        }

        return true;
    }

    /// <summary>
    /// Doubles the buffer when full and leaves it at that size for later queries. It must start
    /// with at least one slot, since doubling zero adds none.
    /// </summary>
    private void AddHit(Proxy proxy, in RayResult hit)
    {
        if (_hitCount == _hits.Length)
        {
            Array.Resize(ref _hits, _hits.Length * 2);
        }

        _hits[_hitCount].Proxy = proxy;
        _hits[_hitCount].Hit = hit;
        _hitCount++;
    }

    /// <summary>
    /// An insertion sort in place, with equal distances settled by Order so the result does not
    /// depend on the trees' layout. Hits at 5, 2 and 2 with orders 1, 7 and 3 come out as 2 (order
    /// 3), 2 (order 7), 5. The work can grow with the square of the hit count.
    /// </summary>
    private void SortHitsByDistance()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            QueryHit item = _hits[i];
            int j = i - 1;
            while (j >= 0 && (_hits[j].Hit.Distance > item.Hit.Distance || (_hits[j].Hit.Distance == item.Hit.Distance && _hits[j].Proxy.Order > item.Proxy.Order)))
            {
                _hits[j + 1] = _hits[j];
                j--;
            }

            _hits[j + 1] = item;
        }
    }

    /// <summary>
    /// Uses Order alone, because overlap hits are stored with a default RayResult and have no
    /// distance.
    /// </summary>
    private void SortHitsByOrder()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            QueryHit item = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].Proxy.Order > item.Proxy.Order)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }

            _hits[j + 1] = item;
        }
    }

    /// <summary>
    /// The trigger test is needed even when the trigger tree is skipped, since moving triggers are
    /// in the moving tree.
    /// </summary>
    private bool Accepts(Proxy proxy, int mask, bool hitTriggers) =>
        proxy.InWorld && proxy.PartCount > 0 && (hitTriggers || !proxy.IsTrigger) && PassesMask(proxy, mask);

    private struct ClosestRay : IRayVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public int Mask;
        public bool HitTriggers;
        public bool Backfaces;
        public QueryHit Best;

        /// <summary>
        /// The returned value is the distance still worth searching: unchanged on a miss, shortened
        /// to the hit otherwise.
        /// </summary>
        public float Visit(int item, float maxT)
        {
            Proxy proxy = List[item];
            if (!World.Accepts(proxy, Mask, HitTriggers))
            {
                return maxT;
            }

            // At exactly equal distance the lower Order wins, so the answer does not depend on the
            // order in which the tree visits its items.
            if (NearestPartHit(proxy, Origin, Direction, -1f, maxT, Backfaces, out RayResult hit)
                && (Best.Proxy is null || hit.Distance < maxT || (hit.Distance == maxT && proxy.Order < Best.Proxy.Order)))
            {
                Best.Proxy = proxy;
                Best.Hit = hit;
                maxT = hit.Distance;
            }

            return maxT;
        }
    }

    private struct AllRay : IRayVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public int Mask;
        public bool HitTriggers;
        public bool Backfaces;

        public float Visit(int item, float maxT)
        {
            Proxy proxy = List[item];
            if (!World.Accepts(proxy, Mask, HitTriggers))
            {
                return maxT;
            }

            if (NearestPartHit(proxy, Origin, Direction, -1f, maxT, Backfaces, out RayResult best))
            {
                World.AddHit(proxy, best);
            }

            // Returned unchanged even after a hit, so colliders behind this one are still found.
            return maxT;
        }
    }

    private struct SweepVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public float Radius;
        public float MaxDistance;
        public int Mask;
        public bool HitTriggers;

        public bool Visit(int item)
        {
            Proxy proxy = List[item];
            if (proxy.QueryStamp == World._queryStamp || !World.Accepts(proxy, Mask, HitTriggers))
            {
                return true;
            }

            // Marked before the exact test, so a collider that missed is not tested again in this
            // query either.
            proxy.QueryStamp = World._queryStamp;
            if (NearestPartHit(proxy, Origin, Direction, Radius, MaxDistance, backfaces: false, out RayResult best))
            {
                World.AddHit(proxy, best);
            }

            return true;
        }
    }

    private struct OverlapVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public int Mask;
        public bool HitTriggers;
        public bool StopAtFirst;

        public bool Visit(int item)
        {
            Proxy proxy = List[item];
            if (proxy.QueryStamp == World._queryStamp || !World.Accepts(proxy, Mask, HitTriggers))
            {
                return true;
            }

            proxy.QueryStamp = World._queryStamp;
            for (int p = 0; p < proxy.PartCount; p++)
            {
                if (World._narrow.Overlaps(World._queryShape, proxy.Parts[p]))
                {
                    // Only the proxy matters for an overlap, so the hit data stays at its default.
                    World.AddHit(proxy, default);
                    // Leaving at the first overlapping part gives each collider one entry;
                    // returning false ends the walk of this tree.
                    return !StopAtFirst;
                }
            }

            return true;
        }
    }
}
