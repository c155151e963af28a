using Engine.Navigation;

namespace Quv.Extension;

public static class NavMeshAgentExtension
{
    /// <summary>
    /// True when the agent is active and enabled, stands on a navigation mesh, has no path still being
    /// computed, and its remaining distance is at most its stopping distance.
    /// </summary>
    public static bool IsArrive(this NavMeshAgent agent) =>
        agent.IsActiveAndEnabled && agent.IsOnNavMesh && !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance;
}
