/*
 * Sorts the collider proxies into three box trees (static, trigger and moving) and finds the pairs
 * whose boxes overlap. SyncStructure links proxies to bodies and rebuilds lists and trees after a
 * structural change, while PollShapes only updates the boxes of shapes that changed. A proxy's
 * TreeItem is its index in both its list and its tree, so the two must be filled together.
 * FindPairs queries the trees with each moving proxy, and PairVisitor hands the candidates to
 * ConsiderCollision or ConsiderTrigger, which get their lasting pair from GetOrCreate.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

// Which colliders are in the world and which of their boxes overlap: the box hierarchies and the pairs they yield.
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// The first id fills the high half and the second the low half, so the order matters: callers
    /// pass the lower id first to give a pair one key. The uint cast stops a negative id from
    /// spreading its sign into the high half.
    /// </summary>
    private static long PairKey(Proxy a, Proxy b) => ((long)a.Id << 32) | (uint)b.Id;

    private void SyncStructure()
    {
        // A change in the transform hierarchy can change which body a collider belongs to, even
        // when no collider was added or removed.
        bool hierarchy = _hierarchyStamp != Transform.HierarchyStamp;
        if (!_structureDirty && !hierarchy)
        {
            return;
        }

        _hierarchyStamp = Transform.HierarchyStamp;
        _structureDirty = false;
        for (int i = 0; i < _proxies.Count; i++)
        {
            Proxy proxy = _proxies[i];
            Body? body = proxy.Source.FindBody();
            // A body of another world counts as no body here.
            if (body is not null && body.World != this)
            {
                body = null;
            }

            if (body != proxy.Body)
            {
                // Both the body that loses the collider and the one that gains it need new mass
                // properties.
                if (proxy.Body is not null)
                {
                    proxy.Body.Proxies.Remove(proxy);
                    proxy.Body.MassDirty = true;
                }

                proxy.Body = body;
                if (body is not null)
                {
                    body.Proxies.Add(proxy);
                    body.MassDirty = true;
                }
            }
        }

        // Shapes are brought up to date before the trees are built, since BuildTree copies each
        // proxy's Min and Max.
        for (int i = 0; i < _proxies.Count; i++)
        {
            Poll(_proxies[i]);
        }

        _static.Clear();
        _triggers.Clear();
        _moving.Clear();
        for (int i = 0; i < _proxies.Count; i++)
        {
            Proxy proxy = _proxies[i];
            // Moving is tested first, so a moving trigger is in _moving and not in _triggers;
            // queries on _moving therefore have to check IsTrigger themselves.
            List<Proxy> list = proxy.IsMoving ? _moving : (proxy.IsTrigger ? _triggers : _static);
            proxy.InMovingTree = proxy.IsMoving;
            proxy.TreeItem = list.Count;
            list.Add(proxy);
        }

        BuildTree(_staticTree, _static);
        BuildTree(_triggerTree, _triggers);
        // The full build has just taken in the current boxes, so no refit is pending.
        _staticChanged = false;
        _triggersChanged = false;
        RebuildMovingTree();
    }

    private static void BuildTree(AabbTree tree, List<Proxy> list)
    {
        tree.SetItemCount(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            tree.SetItem(i, list[i].Min, list[i].Max);
        }

        tree.Build();
    }

    private void RebuildMovingTree() => BuildTree(_movingTree, _moving);

    /// <summary>
    /// PollShapes sets the flags when it changes a box, so a tree without changes costs nothing
    /// here.
    /// </summary>
    private void RefitStatic()
    {
        if (_staticChanged)
        {
            _staticTree.Refit();
            _staticChanged = false;
        }

        if (_triggersChanged)
        {
            _triggerTree.Refit();
            _triggersChanged = false;
        }
    }

    /// <summary>
    /// The moving tree has no change flag: after this call the caller has to refit or rebuild it
    /// before querying, as EnsureQueryState does.
    /// </summary>
    private void PollShapes(bool staticToo)
    {
        if (staticToo)
        {
            for (int i = 0; i < _static.Count; i++)
            {
                Proxy proxy = _static[i];
                if (Poll(proxy) && proxy.TreeItem >= 0)
                {
                    _staticTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
                    _staticChanged = true;
                }
            }

            for (int i = 0; i < _triggers.Count; i++)
            {
                Proxy proxy = _triggers[i];
                if (Poll(proxy) && proxy.TreeItem >= 0)
                {
                    _triggerTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
                    _triggersChanged = true;
                }
            }
        }

        for (int i = 0; i < _moving.Count; i++)
        {
            Proxy proxy = _moving[i];
            if (Poll(proxy) && proxy.TreeItem >= 0)
            {
                _movingTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
            }
        }

    }

    /// <summary>
    /// Returns true when the shapes were rebuilt, which tells the caller that the box in the tree
    /// is out of date.
    /// </summary>
    private static bool Poll(Proxy proxy)
    {
        Matrix4x4 matrix = proxy.Source.ShapeMatrix;
        if (!proxy.ShapeDirty && matrix.Equals(proxy.LastMatrix) && !proxy.Source.IsStale)
        {
            return false;
        }

        proxy.RebuildShapes(matrix);
        return true;
    }

    private void FindPairs(bool triggers)
    {
        // Collision boxes are widened so that contacts are found slightly before the shapes touch;
        // triggers need a real overlap.
        float pad = triggers ? 0f : ContactMargin;
        Vector3 margin = new(pad, pad, pad);
        for (int i = 0; i < _moving.Count; i++)
        {
            Proxy proxy = _moving[i];
            if (proxy.PartCount == 0)
            {
                continue;
            }

            Vector3 min = proxy.Min - margin;
            Vector3 max = proxy.Max + margin;
            var visitor = new PairVisitor { World = this, Proxy = proxy, Triggers = triggers, List = _static, MinItem = -1 };
            if (!triggers)
            {
                if (!proxy.IsTrigger)
                {
                    _staticTree.Query(min, max, ref visitor);
                    visitor.List = _moving;
                    // Only items after i are visited, so two moving proxies meet once: the pair of
                    // items 1 and 3 is found from 1 and skipped from 3.
                    visitor.MinItem = i;
                    _movingTree.Query(min, max, ref visitor);
                }

                continue;
            }

            // Every body's collider meets the static triggers; a trigger on a body meets everything
            // (two such triggers find each other twice: the pair is the same one).
            visitor.List = _triggers;
            _triggerTree.Query(min, max, ref visitor);
            if (proxy.IsTrigger)
            {
                visitor.List = _moving;
                _movingTree.Query(min, max, ref visitor);
                visitor.List = _static;
                _staticTree.Query(min, max, ref visitor);
            }
        }
    }

    /// <summary>
    /// An existing pair is returned as it is, so its stored impulses and Reported flag carry over
    /// from step to step; the trigger argument matters only for a new one.
    /// </summary>
    private ContactPair GetOrCreate(Proxy first, Proxy second, long key, bool trigger)
    {
        if (_pairMap.TryGetValue(key, out ContactPair? pair))
        {
            return pair;
        }

        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        // A pooled pair still holds its last use's data, so it is reset before it is registered.
        pair.Reset(first, second, key, trigger);
        _pairMap.Add(key, pair);
        _pairs.Add(pair);
        return pair;
    }

    private struct PairVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public Proxy Proxy;
        public bool Triggers;
        public List<Proxy> List;
        /// <summary>
        /// Items up to and including this index are skipped; -1 lets all through.
        /// </summary>
        public int MinItem;

        public bool Visit(int item)
        {
            if (item <= MinItem)
            {
                return true;
            }

            Proxy other = List[item];
            // A moving proxy's own box is in the moving tree, so a query with it finds itself.
            if (other == Proxy)
            {
                return true;
            }

            if (Triggers)
            {
                World.ConsiderTrigger(Proxy, other);
            }
            else
            {
                World.ConsiderCollision(Proxy, other);
            }

            return true;
        }
    }
}
