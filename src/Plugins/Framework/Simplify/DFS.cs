using System;
using System.Collections.Generic;
using Quv.Maths;

namespace Quv.Simplify;

/// <summary>
/// The depth-limited depth-first search of the maths toolkit (<see cref="Quv.Maths.DFS"/>), offered
/// here with a found flag of its own: the two searches never see each other's flag.
/// </summary>
public static class DFS
{
    /// <summary>Whether the last search of this class reached its goal.</summary>
    public static bool Find;

    /// <summary>(found, the new path from <paramref name="startNode"/> to the goal, or empty).</summary>
    public static (bool Found, List<T> Path) Search<T>(T startNode, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth = 10)
        => DepthFirstSearch.Search(ref Find, startNode, nextNodesGetter, finishPredicate, maxDepth);

    /// <summary>(found, <paramref name="startList"/>): continues from the list's last node and extends that list; on failure it loses its last node.</summary>
    public static (bool Found, List<T> Path) Search<T>(List<T> startList, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth = 10)
        => DepthFirstSearch.Search(ref Find, startList, nextNodesGetter, finishPredicate, maxDepth);
}
