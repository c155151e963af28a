namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>Whether the entity has a navigation agent that is not stopped.</summary>
    public bool IsNavMeshMoving => NavMeshAgent is not null && !NavMeshAgent.IsStopped;
}
