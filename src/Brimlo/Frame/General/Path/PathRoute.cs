using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// A polyline of nodes with cumulative distances, a direction per node and a ribbon of a width on
/// both sides. It answers the point a given way along it (from the start, back from the end, or as a
/// fraction of its length) and the fraction at which a position lies. With <see cref="MaxDistance"/>
/// set it keeps only the newest stretch of that length, dropping its oldest nodes as new ones come,
/// so that it serves as a breadcrumb trail.
/// </summary>
/// <remarks>
/// A point within √0.001 of the last node is not added. Dropped nodes are kept and reused for the
/// nodes added later, so a capped trail that follows a moving target allocates nothing once it is
/// full; a node read from <see cref="NodeList"/> is only valid until the route next changes.
/// </remarks>
public sealed class PathRoute
{
    private const float MinSqrStep = 0.001f;
    private const float StartDistance = 1e-6f;

    /// <summary>The nodes in route order; owned by the route.</summary>
    public List<PathNode> NodeList = new();

    /// <summary>The route's total length (the last node's <see cref="PathNode.Distance"/>).</summary>
    public float Distance;

    public float DefaultWidth = 10f;

    public Vector3 DefaultUp = Vector3.Up;

    /// <summary>The longest the route may grow before its oldest nodes are dropped; no cap by default.</summary>
    public float MaxDistance = float.MaxValue;

    // A plain spare stack rather than a tracked pool: nodes come back in bulk and are handed out one
    // at a time, and neither needs a search.
    private readonly Stack<PathNode> _spare = new();

    public PathRoute()
    {
    }

    public PathRoute(IEnumerable<Vector3> positions)
    {
        Init(positions);
    }

    public int Count => NodeList.Count;

    /// <summary>Starts the route again from <paramref name="positions"/>.</summary>
    public void Init(IEnumerable<Vector3> positions)
    {
        Clear();
        AddRange(positions);
    }

    public void Clear()
    {
        foreach (PathNode node in NodeList)
        {
            _spare.Push(node);
        }

        NodeList.Clear();
        Distance = 0f;
    }

    /// <summary>Adds each position with the default up and width, then applies the length cap once.</summary>
    public void AddRange(IEnumerable<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        foreach (Vector3 position in positions)
        {
            Add(position, DefaultUp, DefaultWidth, false);
        }

        Refresh();
    }

    public void Add(Vector3 pos) => Add(pos, DefaultUp, DefaultWidth, true);

    /// <summary>
    /// Appends a node at <paramref name="pos"/> (nothing when it lies within √0.001 of the last node);
    /// the previous last node turns to face it. <paramref name="refresh"/> applies the length cap.
    /// </summary>
    public void Add(Vector3 pos, Vector3 up, float width, bool refresh)
    {
        PathNode? last = NodeList.Count > 0 ? NodeList[^1] : null;
        if (last is not null && (pos - last.Position).SqrMagnitude < MinSqrStep)
        {
            return;
        }

        PathNode node = _spare.Count > 0 ? _spare.Pop() : new PathNode();
        node.Position = pos;
        node.Index = NodeList.Count;
        node.Forward = Vector3.Forward;
        node.Up = up;
        node.Width = width;
        node.SegmentDistance = 0f;
        node.Distance = 0f;
        if (last is not null)
        {
            Vector3 segment = pos - last.Position;
            float length = segment.Magnitude;
            node.Forward = segment.Normalized;
            node.SegmentDistance = length;
            node.Distance = last.Distance + length;
            Distance += length;
            last.Forward = node.Forward;
            last.RefreshEdges();
        }

        node.RefreshEdges();
        NodeList.Add(node);
        if (refresh)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Applies the length cap: while the route is longer than <see cref="MaxDistance"/> its first node
    /// goes; the rest are then numbered from 0 and their distances measured again from the new first
    /// node (their directions and edges stay).
    /// </summary>
    public void Refresh()
    {
        if (!(Distance > MaxDistance))
        {
            return;
        }

        int removed = 0;
        while (Distance > MaxDistance && removed < NodeList.Count)
        {
            Distance -= NodeList[removed].SegmentDistance;
            _spare.Push(NodeList[removed]);
            removed++;
        }

        NodeList.RemoveRange(0, removed);
        float total = 0f;
        for (int i = 0; i < NodeList.Count; i++)
        {
            PathNode node = NodeList[i];
            node.Index = i;
            node.SegmentDistance = i == 0 ? 0f : Vector3.Distance(NodeList[i - 1].Position, node.Position);
            total += node.SegmentDistance;
            node.Distance = total;
        }

        Distance = total;
    }

    /// <summary>The position and direction <paramref name="distance"/> along the route from its first node (the ends beyond the route; the origin facing forward on an empty route).</summary>
    public (Vector3 Position, Vector3 Forward) GetInfo(float distance)
    {
        if (distance <= StartDistance || NodeList.Count == 0)
        {
            return First();
        }

        float sum = 0f;
        for (int i = 1; i < NodeList.Count; i++)
        {
            sum += NodeList[i].SegmentDistance;
            if (distance <= sum)
            {
                return Between(i, sum, distance);
            }
        }

        PathNode last = NodeList[^1];
        return (last.Position, last.Forward);
    }

    public Vector3 GetPos(float distance) => GetInfo(distance).Position;

    /// <summary>The point <paramref name="remain"/> back from the route's end (its start when the route is shorter).</summary>
    public Vector3 GetPosByRemainDistance(float remain) => GetInfoByRemainDistance(remain).Position;

    public (Vector3 Position, Vector3 Forward) GetInfoByRemainDistance(float remain) => GetInfo(MathF.Max(Distance - remain, 0f));

    /// <summary>The point at <paramref name="factor"/> of the route's length (not clamped: the ends beyond 0 and 1).</summary>
    public Vector3 GetPosByFactor(float factor) => GetInfoByFactor(factor).Position;

    public (Vector3 Position, Vector3 Forward) GetInfoByFactor(float factor) => GetInfo(Distance * factor);

    /// <summary>
    /// As <see cref="GetInfo"/>, with the walk started at node <paramref name="index"/> and the index of
    /// the segment's first node answered, so a caller that moves forward along the route passes it back
    /// to resume where it stopped. Distances stay measured from the first node: one before the start
    /// node's answers the start node.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">No node <paramref name="index"/> (for a distance beyond the start).</exception>
    public (Vector3 Position, Vector3 Forward, int Index) GetInfoStartWithIndex(float distance, int index)
    {
        if (distance <= StartDistance)
        {
            (Vector3 position, Vector3 forward) = First();
            return (position, forward, 0);
        }

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, NodeList.Count);
        float sum = NodeList[index].Distance;
        for (int i = index + 1; i < NodeList.Count; i++)
        {
            sum += NodeList[i].SegmentDistance;
            if (distance <= sum)
            {
                (Vector3 position, Vector3 forward) = Between(i, sum, distance);
                return (position, forward, i - 1);
            }
        }

        PathNode last = NodeList[^1];
        return (last.Position, last.Forward, NodeList.Count - 1);
    }

    /// <summary>
    /// The fraction of the route's length at <paramref name="position"/>: projected onto the line of the
    /// segment beside the nearest node (not clamped to the segment; the offset counts as a length, so a
    /// point behind the segment's start still adds). 0 for a route of fewer than two nodes.
    /// </summary>
    public float GetFactorByPos(Vector3 position)
    {
        int count = NodeList.Count;
        if (count < 2 || !(Distance > 0f))
        {
            return 0f;
        }

        int nearest = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            float d = (NodeList[i].Position - position).SqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        int a;
        if (nearest == 0)
        {
            a = 0;
        }
        else if (nearest == count - 1)
        {
            a = nearest - 1;
        }
        else
        {
            float next = (NodeList[nearest + 1].Position - position).SqrMagnitude;
            float previous = (NodeList[nearest - 1].Position - position).SqrMagnitude;
            a = next < previous ? nearest : nearest - 1;
        }

        PathNode start = NodeList[a];
        PathNode end = NodeList[a + 1];
        Vector3 direction = (end.Position - start.Position).Normalized;
        Vector3 closest = start.Position + (direction * Vector3.Dot(position - start.Position, direction));
        return (start.Distance + (closest - start.Position).Magnitude) / Distance;
    }

    private (Vector3 Position, Vector3 Forward) First()
    {
        if (NodeList.Count == 0)
        {
            return (Vector3.Zero, Vector3.Forward);
        }

        return (NodeList[0].Position, NodeList[0].Forward);
    }

    /// <summary>The blend between node <paramref name="i"/> − 1 and node <paramref name="i"/>, whose distance from the walk's start is <paramref name="sum"/>.</summary>
    private (Vector3 Position, Vector3 Forward) Between(int i, float sum, float distance)
    {
        PathNode previous = NodeList[i - 1];
        PathNode node = NodeList[i];
        float s = node.SegmentDistance;
        float t = s > 0f ? Math.Clamp((s - (sum - distance)) / s, 0f, 1f) : 1f;
        return (Vector3.LerpUnclamped(previous.Position, node.Position, t), Vector3.LerpUnclamped(previous.Forward, node.Forward, t));
    }
}
