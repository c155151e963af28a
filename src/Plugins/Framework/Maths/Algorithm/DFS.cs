using System;
using System.Collections.Generic;

namespace Quv.Maths;

/// <summary>
/// A depth-limited depth-first search over any node type, with the caller's successor function (tried
/// in its order) and goal test. A found path holds at most <c>maxDepth</c> − 1 nodes; a node may be
/// explored again along another branch, never twice on one path. State is static: calls must not overlap.
/// </summary>
public static class DFS
{
    /// <summary>Whether the last search reached its goal.</summary>
    public static bool Find;

    /// <summary>(found, the new path from <paramref name="startNode"/> to the goal, or empty).</summary>
    public static (bool Found, List<T> Path) Search<T>(T startNode, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth = 10)
        => DepthFirstSearch.Search(ref Find, startNode, nextNodesGetter, finishPredicate, maxDepth);

    /// <summary>(found, <paramref name="startList"/>): continues from the list's last node and extends that list; on failure it loses its last node. The list must not be empty.</summary>
    public static (bool Found, List<T> Path) Search<T>(List<T> startList, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth = 10)
        => DepthFirstSearch.Search(ref Find, startList, nextNodesGetter, finishPredicate, maxDepth);
}
