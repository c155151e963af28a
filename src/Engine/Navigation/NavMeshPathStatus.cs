namespace Engine.Navigation;

/// <summary>Whether a path reaches its target.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the target.</summary>
    PathComplete = 0,

    /// <summary>The target cannot be reached: the path ends at the reachable point nearest it.</summary>
    PathPartial = 1,

    /// <summary>No path: the start is not on a navigation mesh.</summary>
    PathInvalid = 2,
}
