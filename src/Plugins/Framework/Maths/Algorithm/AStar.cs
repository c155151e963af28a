using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Quv.Maths;

/// <summary>
/// A best-first path search over the caller's nodes (<see cref="IAStartItem"/>), which carry their own
/// costs, neighbours and a limit on how often each may be taken from the open list (all limits 1 is the
/// classic search). The search ends as soon as the end node is opened. One search runs at a time: its
/// state lives in the static lists, unsynchronised.
/// </summary>
/// <remarks>
/// The node taken next is one of lowest F, among those one of lowest H. The path is walked back from the
/// end through the parents and stops at the start; a parent chain that comes back to a node already
/// walked (which pass limits above 1 can make) gives no path instead of looping. A start that is also
/// the end is a path of that one node, and a map without a start node is an argument error.
/// </remarks>
public static class AStar
{
    private static readonly HashSet<IAStartItem> Opened = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<IAStartItem> Closed = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<IAStartItem> Walked = new(ReferenceEqualityComparer.Instance);

    /// <summary>The nodes of the last search.</summary>
    public static IList<IAStartItem>? Map { get; private set; }

    /// <summary>The nodes waiting to be taken.</summary>
    public static List<IAStartItem> OpenList { get; } = new();

    /// <summary>The nodes taken at least once.</summary>
    public static List<IAStartItem> CloseList { get; } = new();

    public static IAStartItem? Start { get; private set; }

    public static IAStartItem? End { get; private set; }

    /// <summary>The search from the map's first <see cref="AStarItemType.Start"/> node to its first <see cref="AStarItemType.End"/> node; none without an end.</summary>
    public static List<IAStartItem>? Search(IList<IAStartItem> map)
    {
        IAStartItem? start = null;
        IAStartItem? end = null;
        foreach (IAStartItem item in map)
        {
            AStarItemType kind = item.GetAStarItemType();
            if (start is null && kind == AStarItemType.Start)
            {
                start = item;
            }
            else if (end is null && kind == AStarItemType.End)
            {
                end = item;
            }
        }

        if (start is null)
        {
            throw new ArgumentException("The map has no node of kind Start.", nameof(map));
        }

        if (end is null)
        {
            // Nothing can be found; the nodes are still reset as a search would leave them.
            Begin(map, start, start);
            End = null;
            return null;
        }

        return Search(map, start, end);
    }

    /// <summary>The path from <paramref name="start"/> to <paramref name="end"/>, both included, or none when the end cannot be reached.</summary>
    public static List<IAStartItem>? Search(IList<IAStartItem> map, IAStartItem start, IAStartItem end)
    {
        Begin(map, start, end);
        if (ReferenceEquals(start, end))
        {
            return new List<IAStartItem> { start };
        }

        return SearchPath(start, end) ? BuildPath(start, end) : null;
    }

    private static void Begin(IList<IAStartItem> map, IAStartItem start, IAStartItem end)
    {
        Map = map;
        Start = start;
        End = end;
        OpenList.Clear();
        CloseList.Clear();
        Opened.Clear();
        Closed.Clear();
        foreach (IAStartItem item in map)
        {
            item.Parent = null;
            item.G = 0;
            item.H = 0;
            item.F = 0;
            item.PassCount = 0;
        }
    }

    private static bool SearchPath(IAStartItem start, IAStartItem end)
    {
        Open(start);
        IAStartItem? preview = null;
        while (OpenList.Count > 0)
        {
            // Lowest F; among equals the lowest estimate, which heads for the end instead of widening the front.
            int best = 0;
            IAStartItem bestItem = OpenList[0];
            for (int i = 1; i < OpenList.Count; i++)
            {
                IAStartItem item = OpenList[i];
                if (item.F < bestItem.F || (item.F == bestItem.F && item.H < bestItem.H))
                {
                    best = i;
                    bestItem = item;
                }
            }

            IAStartItem current = OpenList[best];
            current.PassCount++;
            if (current.PassCount >= current.PassLimit)
            {
                OpenList.RemoveAt(best);
                Opened.Remove(current);
            }

            if (Closed.Add(current))
            {
                CloseList.Add(current);
            }

            IList<IAStartItem> neighbors = current.GetNeighbors(preview);
            for (int i = 0; i < neighbors.Count; i++)
            {
                IAStartItem neighbor = neighbors[i];
                if (neighbor.GetAStarItemType() == AStarItemType.Obstacle
                    || (Closed.Contains(neighbor) && neighbor.PassCount >= neighbor.PassLimit))
                {
                    continue;
                }

                if (Opened.Contains(neighbor))
                {
                    int g = neighbor.CalcG(start);
                    if (g < neighbor.G)
                    {
                        neighbor.Parent = current;
                        neighbor.G = g;
                        neighbor.F = neighbor.CalcF();
                    }

                    continue;
                }

                Open(neighbor);
                neighbor.Parent = current;
                neighbor.G = neighbor.CalcG(start);
                neighbor.H = neighbor.CalcH(end);
                neighbor.F = neighbor.CalcF();
                preview = neighbor;
            }

            if (Opened.Contains(end))
            {
                return true;
            }
        }

        return false;
    }

    private static void Open(IAStartItem item)
    {
        OpenList.Add(item);
        Opened.Add(item);
    }

    private static List<IAStartItem>? BuildPath(IAStartItem start, IAStartItem end)
    {
        // First count the chain (refusing one that comes back on itself), then fill it front to back.
        Walked.Clear();
        int count = 1;
        IAStartItem node = end;
        while (!ReferenceEquals(node, start) && node.Parent is { } parent)
        {
            if (!Walked.Add(node))
            {
                return null;
            }

            count++;
            node = parent;
        }

        var path = new List<IAStartItem>(count);
        CollectionsMarshal.SetCount(path, count);
        Span<IAStartItem> items = CollectionsMarshal.AsSpan(path);
        node = end;
        for (int i = count - 1; i > 0; i--)
        {
            items[i] = node;
            node = node.Parent!;
        }

        items[0] = start;
        return path;
    }
}
