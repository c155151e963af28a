using System.Collections.Generic;

namespace Quv.Maths;

/// <summary>A node of an <see cref="AStar"/> search: it carries its own costs, neighbours and pass limit.</summary>
public interface IAStartItem
{
    /// <summary>The total estimate; the search writes <see cref="CalcF"/> into it.</summary>
    int F { get; set; }

    /// <summary>The cost from the start.</summary>
    int G { get; set; }

    /// <summary>The estimated cost to the end.</summary>
    int H { get; set; }

    /// <summary>How often the search has taken this node from the open list.</summary>
    int PassCount { get; set; }

    /// <summary>How often the search may take it; the search only reads it.</summary>
    int PassLimit { get; set; }

    /// <summary>The node it was reached from.</summary>
    IAStartItem? Parent { get; set; }

    /// <summary>The cost from <paramref name="start"/> (the search sets <see cref="Parent"/> before it asks a newly opened node).</summary>
    int CalcG(IAStartItem start);

    /// <summary>The estimate to <paramref name="end"/>.</summary>
    int CalcH(IAStartItem end);

    int CalcF();

    AStarItemType GetAStarItemType();

    /// <summary>The neighbours; <paramref name="preview"/> is the node most recently opened, if any.</summary>
    IList<IAStartItem> GetNeighbors(IAStartItem? preview);
}
