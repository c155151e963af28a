using Engine;
using Engine.Navigation;

namespace Quv.Async;

/// <summary>Keeps waiting until the navigation agent has arrived (see <see cref="IsArrive"/>).</summary>
public sealed class WaitForNavMeshAgentArrive : CustomWait
{
    public WaitForNavMeshAgentArrive(NavMeshAgent navMeshAgent)
    {
        NavMeshAgent = navMeshAgent;
    }

    public NavMeshAgent NavMeshAgent { get; }

    public override bool KeepWaiting => !IsArrive(NavMeshAgent);

    /// <summary>True when the agent is enabled, has no path computation pending and is within its stopping distance.</summary>
    public static bool IsArrive(NavMeshAgent agent) => agent.Enabled && !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance;
}
