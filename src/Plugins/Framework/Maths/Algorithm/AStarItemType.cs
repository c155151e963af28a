namespace Quv.Maths;

/// <summary>The kind of a node of an <see cref="AStar"/> search.</summary>
public enum AStarItemType
{
    Start = 0,
    End = 1,
    Normal = 2,
    Obstacle = 3,
}
