/*
 * Stores up to 32 contact points in parallel arrays, where slot i of Points, Normals and Depths
 * describes one contact and only slots below Count are valid. Add filters points as they arrive,
 * merging near duplicates and giving up the shallowest when full. Reduce then thins the set to a
 * few well-spread points. Narrowphase remembers Count before it appends, so ReverseFrom can turn
 * just the newest contacts around.
 */
using System;

namespace Engine.Physics;

/// <summary>Contact points between two colliders: normal from the first to the second, depth positive when they overlap.</summary>
internal sealed class Manifold
{
    public const int Capacity = 32;

    public readonly Vector3[] Points = new Vector3[Capacity];
    public readonly Vector3[] Normals = new Vector3[Capacity];
    public readonly float[] Depths = new float[Capacity];
    public int Count;

    /// <summary>
    /// Old values stay in the arrays; resetting Count is enough because the readers here stop at
    /// it.
    /// </summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a point unless one of the same side lies within a few millimetres (then the deeper one stays).</summary>
    public void Add(Vector3 point, Vector3 normal, float depth)
    {
        for (int i = 0; i < Count; i++)
        {
            // 1e-5 is a squared distance, so points merge within about 3.2 mm. For unit normals
            // the dot limit is about 18 degrees, which keeps contacts on two faces of a corner
            // apart.
            if ((Points[i] - point).SqrMagnitude < 1e-5f && Vector3.Dot(Normals[i], normal) > 0.95f)
            {
                if (depth > Depths[i])
                {
                    Points[i] = point;
                    Normals[i] = normal;
                    Depths[i] = depth;
                }

                return;
            }
        }

        // When full, the new point must be deeper than the shallowest stored one; a tie drops the
        // new point.
        if (Count == Capacity)
        {
            int shallowest = 0;
            for (int i = 1; i < Count; i++)
            {
                if (Depths[i] < Depths[shallowest])
                {
                    shallowest = i;
                }
            }

            if (Depths[shallowest] >= depth)
            {
                return;
            }

            Points[shallowest] = point;
            Normals[shallowest] = normal;
            Depths[shallowest] = depth;
            return;
        }

        Points[Count] = point;
        Normals[Count] = normal;
        Depths[Count] = depth;
        Count++;
    }

    /// <summary>Appends <paramref name="other"/> with the normals reversed (its pair was the other way round).</summary>
    public void AddFlipped(Manifold other, int from)
    {
        // The index from counts within other, not within this manifold, and each point still
        // passes through Add's merging.
        for (int i = from; i < other.Count; i++)
        {
            Add(other.Points[i], -other.Normals[i], other.Depths[i]);
        }
    }

    public void ReverseFrom(int from)
    {
        for (int i = from; i < Count; i++)
        {
            Normals[i] = -Normals[i];
        }
    }

    public float MaxDepth
    {
        get
        {
            // An empty manifold returns negative infinity.
            float max = float.NegativeInfinity;
            for (int i = 0; i < Count; i++)
            {
                max = MathF.Max(max, Depths[i]);
            }

            return max;
        }
    }

    /// <summary>Keeps at most four points spanning the contact area: the deepest, the farthest from it, then the widest spread.</summary>
    public void Reduce(int keep = 4)
    {
        if (Count <= keep)
        {
            return;
        }

        // This buffer and the three below hold four entries, so keep must not exceed 4.
        Span<int> chosen = stackalloc int[4];
        int chosenCount = 0;
        int deepest = 0;
        for (int i = 1; i < Count; i++)
        {
            if (Depths[i] > Depths[deepest])
            {
                deepest = i;
            }
        }

        chosen[chosenCount++] = deepest;
        while (chosenCount < keep)
        {
            // Each round takes the point whose nearest chosen point is farthest away. With the
            // deepest at x = 0 and others at 1 and 3, the scores are 1 and 9, so 3 goes first.
            // Starting at -1 lets a point at distance zero still qualify.
            int best = -1;
            float bestScore = -1f;
            for (int i = 0; i < Count; i++)
            {
                bool taken = false;
                float score = float.PositiveInfinity;
                for (int k = 0; k < chosenCount; k++)
                {
                    if (chosen[k] == i)
                    {
                        taken = true;
                        break;
                    }

                    score = MathF.Min(score, (Points[i] - Points[chosen[k]]).SqrMagnitude);
                }

                if (!taken && score > bestScore)
                {
                    bestScore = score;
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            chosen[chosenCount++] = best;
        }

        // The choices are copied out before writing back, because a slot may be overwritten while
        // still needed: with chosen 2, 0, writing slot 0 first would lose the second point.
        Span<Vector3> p = stackalloc Vector3[4];
        Span<Vector3> n = stackalloc Vector3[4];
        Span<float> d = stackalloc float[4];
        for (int k = 0; k < chosenCount; k++)
        {
            p[k] = Points[chosen[k]];
            n[k] = Normals[chosen[k]];
            d[k] = Depths[chosen[k]];
        }

        for (int k = 0; k < chosenCount; k++)
        {
            Points[k] = p[k];
            Normals[k] = n[k];
            Depths[k] = d[k];
        }

        Count = chosenCount;
    }
}
