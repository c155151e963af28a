using System;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>
    /// Sends the navigation agent to <paramref name="position"/> at that speed and stopping distance;
    /// <paramref name="onDone"/> runs once it reports arrival (tested at once, then each frame).
    /// Nothing without an agent.
    /// </summary>
    public void NavMoveTo(Vector3 position, float speed, float stopDistance, Action? onDone = null)
    {
        if (NavMeshAgent is null)
        {
            return;
        }

        NavMeshAgent.Speed = speed;
        NavMeshAgent.StoppingDistance = stopDistance;
        NavMeshAgent.SetDestination(position);
        if (onDone is not null)
        {
            Engine.Navigation.NavMeshAgent agent = NavMeshAgent;
            this.ExecuteWhen(onDone, () => agent.IsArrive());
        }
    }

    /// <summary>Whether the entity has a navigation agent that is not stopped.</summary>
    public bool IsNavMeshMoving => NavMeshAgent is not null && !NavMeshAgent.IsStopped;
}
