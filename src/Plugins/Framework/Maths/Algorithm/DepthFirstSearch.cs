using System;
using System.Collections.Generic;

namespace Quv.Maths;

/// <summary>
/// The depth-limited depth-first search behind both DFS classes, each of which keeps its own found
/// flag. It walks with an explicit stack, so a large depth limit cannot exhaust the call stack.
/// </summary>
internal static class DepthFirstSearch
{
    /// <summary>A search from <paramref name="startNode"/> into a new path; <paramref name="found"/> is the calling class's flag.</summary>
    internal static (bool Found, List<T> Path) Search<T>(ref bool found, T startNode, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth)
    {
        var path = new List<T>();
        found = Run(path, startNode, nextNodesGetter, finishPredicate, maxDepth);
        return (found, path);
    }

    /// <summary>A search that extends <paramref name="startList"/> from its last node; the flag is down first, so an empty list leaves it down.</summary>
    internal static (bool Found, List<T> Path) Search<T>(ref bool found, List<T> startList, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth)
    {
        found = false;
        found = Run(startList, startList[^1], nextNodesGetter, finishPredicate, maxDepth);
        return (found, startList);
    }

    /// <summary>
    /// Extends <paramref name="path"/> from <paramref name="node"/> (appended unless the path holds it)
    /// toward a node that satisfies <paramref name="finishPredicate"/>; nodes on the current path are
    /// never taken again, and the goal test is not made at depth <paramref name="maxDepth"/>. On
    /// failure the path loses its last node.
    /// </summary>
    internal static bool Run<T>(List<T> path, T node, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth)
    {
        var successors = new Stack<IEnumerator<T>>();
        try
        {
            switch (Enter(path, node, 1, nextNodesGetter, finishPredicate, maxDepth, successors))
            {
                case Step.Found:
                    return true;
                case Step.Failed:
                    return false;
            }

            while (successors.Count > 0)
            {
                IEnumerator<T> top = successors.Peek();
                if (!top.MoveNext())
                {
                    successors.Pop().Dispose();
                    path.RemoveAt(path.Count - 1);
                    continue;
                }

                T next = top.Current;
                if (path.Contains(next))
                {
                    continue;
                }

                if (Enter(path, next, successors.Count + 1, nextNodesGetter, finishPredicate, maxDepth, successors) == Step.Found)
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            while (successors.Count > 0)
            {
                successors.Pop().Dispose();
            }
        }
    }

    private static Step Enter<T>(List<T> path, T node, int depth, Func<T, IEnumerable<T>> nextNodesGetter, Func<T, bool> finishPredicate, int maxDepth, Stack<IEnumerator<T>> successors)
    {
        if (!path.Contains(node))
        {
            path.Add(node);
        }

        if (depth >= maxDepth)
        {
            path.RemoveAt(path.Count - 1);
            return Step.Failed;
        }

        if (finishPredicate(node))
        {
            return Step.Found;
        }

        successors.Push(nextNodesGetter(node).GetEnumerator());
        return Step.Descended;
    }

    private enum Step
    {
        Found,
        Failed,
        Descended,
    }
}
