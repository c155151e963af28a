/*
 * Turns the candidate pairs into contact points for the solver or into trigger overlaps, and
 * reports how each pair begins, stays and ends. ConsiderCollision and ConsiderTrigger mark a
 * touching pair with the current _stamp. Dispatch has to run after them under the same stamp,
 * because it takes a pair without it as ended and returns it to the pool. StoreContacts keeps the
 * impulses of contacts that persist, so the solver can start from them.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

// Contact points and trigger overlaps of the pairs the broad phase found, and the callbacks they raise.
internal sealed partial class PhysicsWorld
{
    private void ConsiderCollision(Proxy p, Proxy q)
    {
        if (p.IsTrigger || q.IsTrigger || q.PartCount == 0)
        {
            return;
        }

        (Proxy first, Proxy second) = p.Id < q.Id ? (p, q) : (q, p);
        // Colliders without a body share Body.Static, so two of them compare equal below and are
        // dropped like two colliders of one body.
        Body a = first.Body ?? Body.Static;
        Body b = second.Body ?? Body.Static;
        if (a == b || (!a.IsDynamic && !b.IsDynamic) || !a.DetectCollisions || !b.DetectCollisions || !a.Simulated || !b.Simulated)
        {
            return;
        }

        long key = PairKey(first, second);
        // Both are read before either body is woken, so the wake tests below see the state the
        // bodies arrived in.
        bool activeA = IsActive(a);
        bool activeB = IsActive(b);
        if (!activeA && !activeB)
        {
            // Both at rest: the contact stands as it was, without a stay callback.
            if (_pairMap.TryGetValue(key, out ContactPair? resting) && !resting.IsTrigger)
            {
                resting.Seen = _stamp;
                resting.Resting = true;
            }

            return;
        }

        // The manifold is shared by all pairs and gathers the points of every part pair of this
        // one.
        _manifold.Clear();
        for (int i = 0; i < first.PartCount; i++)
        {
            for (int j = 0; j < second.PartCount; j++)
            {
                Shape sa = first.Parts[i];
                Shape sb = second.Parts[j];
                // A cheap box test before the exact one. Widening one of the two boxes is enough
                // to cover the margin between them.
                if (AabbTree.Overlaps(sa.Min - new Vector3(ContactMargin, ContactMargin, ContactMargin), sa.Max + new Vector3(ContactMargin, ContactMargin, ContactMargin), sb.Min, sb.Max))
                {
                    _narrow.Collide(sa, sb, ContactMargin, _manifold);
                }
            }
        }

        if (_manifold.Count == 0)
        {
            // The pair is left unstamped, so Dispatch ends it if it existed.
            return;
        }

        if (_manifold.Count > ContactPair.MaxContacts)
        {
            _manifold.Reduce(4);
        }

        // Waking waits until contact points exist, so boxes that merely overlap do not disturb a
        // sleeper.
        if (a.Sleeping && activeB)
        {
            a.WakeUp();
        }

        if (b.Sleeping && activeA)
        {
            b.WakeUp();
        }

        ContactPair pair = GetOrCreate(first, second, key, trigger: false);
        // Read before Seen is overwritten. With _stamp at 8 only a pair last seen at 7 continues;
        // impulses from an older touch are not reused.
        bool continuing = pair.Seen == _stamp - 1;
        pair.Seen = _stamp;
        pair.Resting = false;
        StoreContacts(pair, continuing);
        // Taken before the contacts go to the solver, so it is the approach velocity of b as seen
        // from a, at the first contact point.
        pair.RelativeVelocity = b.PointVelocity(pair.Points[0]) - a.PointVelocity(pair.Points[0]);
        pair.Impulse = Vector3.Zero;
        float friction = SurfaceCombine.Combine(first.Friction, second.Friction, first.FrictionCombine, second.FrictionCombine);
        float bounce = SurfaceCombine.Combine(first.Bounciness, second.Bounciness, first.BounceCombine, second.BounceCombine);
        for (int k = 0; k < pair.ContactCount; k++)
        {
            _solver.Add(pair, k, a, b, friction, bounce, BounceThreshold, _dt);
        }
    }

    /// <summary>
    /// Replaces the pair's contacts with those of the manifold and hands old impulses to points
    /// that stayed in nearly the same place.
    /// </summary>
    private void StoreContacts(ContactPair pair, bool continuing)
    {
        int oldCount = continuing ? pair.ContactCount : 0;
        // The pair's arrays are overwritten in place below, so the old values are copied out
        // first.
        Span<Vector3> oldPoints = stackalloc Vector3[ContactPair.MaxContacts];
        Span<float> oldN = stackalloc float[ContactPair.MaxContacts];
        Span<float> oldT1 = stackalloc float[ContactPair.MaxContacts];
        Span<float> oldT2 = stackalloc float[ContactPair.MaxContacts];
        for (int i = 0; i < oldCount; i++)
        {
            oldPoints[i] = pair.Points[i];
            oldN[i] = pair.NormalImpulses[i];
            oldT1[i] = pair.TangentImpulses1[i];
            oldT2[i] = pair.TangentImpulses2[i];
        }

        int count = Math.Min(_manifold.Count, ContactPair.MaxContacts);
        pair.ContactCount = count;
        for (int k = 0; k < count; k++)
        {
            Vector3 point = _manifold.Points[k];
            pair.Points[k] = point;
            pair.Normals[k] = _manifold.Normals[k];
            pair.Depths[k] = _manifold.Depths[k];
            pair.NormalImpulses[k] = 0f;
            pair.TangentImpulses1[k] = 0f;
            pair.TangentImpulses2[k] = 0f;
            for (int j = 0; j < oldCount; j++)
            {
                // The limit is a squared distance, 0.02². A point that moved 0.01 (1e-4) keeps its
                // impulses; one that moved 0.03 (9e-4) starts from zero.
                if ((oldPoints[j] - point).SqrMagnitude < 4e-4f)
                {
                    pair.NormalImpulses[k] = oldN[j];
                    pair.TangentImpulses1[k] = oldT1[j];
                    pair.TangentImpulses2[k] = oldT2[j];
                    break;
                }
            }
        }
    }

    /// <summary>
    /// FindPairs has already skipped a p without parts, so only q is checked.
    /// </summary>
    private void ConsiderTrigger(Proxy p, Proxy q)
    {
        if ((!p.IsTrigger && !q.IsTrigger) || q.PartCount == 0)
        {
            return;
        }

        if (p.Body == q.Body)
        {
            // Neither has a body, or both belong to the same one.
            return;
        }

        (Proxy first, Proxy second) = p.Id < q.Id ? (p, q) : (q, p);
        for (int i = 0; i < first.PartCount; i++)
        {
            for (int j = 0; j < second.PartCount; j++)
            {
                // One overlapping pair of parts settles it. If the same two proxies come up again
                // the other way round, they get the same key and are only stamped again.
                if (_narrow.Overlaps(first.Parts[i], second.Parts[j]))
                {
                    ContactPair pair = GetOrCreate(first, second, PairKey(first, second), trigger: true);
                    pair.Seen = _stamp;
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Compacts _pairs in place while reporting: live pairs are moved down to write in their old
    /// order, and the tail is cut off at the end.
    /// </summary>
    private void Dispatch()
    {
        int write = 0;
        // Fixed before the callbacks run, so the final RemoveRange covers only entries walked
        // here.
        int count = _pairs.Count;
        for (int i = 0; i < count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Seen == _stamp)
            {
                if (!pair.Reported)
                {
                    pair.Reported = true;
                    _reporter.Report(pair, ContactPhase.Begin);
                }
                else if (pair.IsTrigger || !pair.Resting)
                {
                    _reporter.Report(pair, ContactPhase.Stay);
                }

                _pairs[write++] = pair;
            }
            else
            {
                // Taken out of the map first, so a later touch of the same two colliders starts a
                // new pair with its own begin.
                _pairMap.Remove(pair.Key);
                if (pair.Reported)
                {
                    pair.Reported = false;
                    _reporter.Report(pair, ContactPhase.End);
                }

                // Cleared only after the end report, which is handed the pair, so that the pool
                // does not keep the proxies alive.
                pair.A = null!;
                pair.B = null!;
                _pairPool.Push(pair);
            }
        }

        _pairs.RemoveRange(write, count - write);
    }
}
