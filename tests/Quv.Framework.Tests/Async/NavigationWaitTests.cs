/*
 * Tests the waits that end when a navigation agent arrives, on a mesh built in code. The
 * constructor lays a flat floor, builds and adds its navigation data, and only then creates the
 * agent and a runner for the routines. The test sends the agent 6 units along z, lets two forms of
 * the wait run side by side, and records how far the agent was from the target when each resumed.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Quv.Async;
using Quv.Extension;

namespace Quv.Framework.Tests.Async;

public sealed class NavigationWaitTests : EngineTestBase
{
    private readonly NavMeshAgent _agent;
    private readonly Runner _runner;

    public NavigationWaitTests()
    {
        Log.ConsoleEnabled = false;
        // A flat 20 by 20 square at y = 0. Both triangles are wound so that the cross product of
        // their edges points to +Y, which makes the upper side the face.
        Mesh floor = new()
        {
            Vertices = new[] { new Vector3(-10f, 0f, -10f), new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, -10f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        List<NavMeshBuildSource> sources = new() { new() { Shape = NavMeshBuildSourceShape.Mesh, SourceObject = floor, Transform = Matrix4x4.Identity } };
        // The bounds, 40 by 10 by 40 around the origin, enclose the whole floor.
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), sources, new Bounds(Vector3.Zero, new Vector3(40f, 10f, 40f)), Vector3.Zero, Quaternion.Identity));
        SceneObject walker = new("Walker");
        // Placed before the agent component is added, so the agent starts on the floor at z = -3.
        walker.Transform.Position = new Vector3(0f, 0f, -3f);
        _agent = walker.AddComponent<NavMeshAgent>();
        _runner = new SceneObject("Runner").AddComponent<Runner>();
    }

    [Fact]
    public void TheWaits_FinishInTheFrameTheAgentArrives_NotWhileItsPathIsPending()
    {
        // An agent that was never given a destination counts as arrived.
        Assert.True(_agent.IsArrive());
        _agent.SetDestination(new Vector3(0f, 0f, 3f));
        // The path is not ready right after the call. Arrival must be false meanwhile, or the
        // waits started below could end before the agent has moved.
        Assert.True(_agent.PathPending);
        Assert.False(_agent.IsArrive());
        Assert.False(WaitForNavMeshAgentArrive.IsArrive(_agent));

        _runner.StartRoutine(_runner.Walk(YieldBuilder.WaitForNavMeshAgentArrive(_agent)));
        _runner.StartRoutine(_runner.Walk(new WaitForNavMeshAgentArrive(_agent)));
        // Stops at the second arrival or after 1000 frames, which is 20 s; the next assertion
        // tells the two outcomes apart.
        int frames = Host.StepUntil(() => _runner.Arrivals.Count == 2, 1000, 0.02f);
        Assert.True(frames < 1000);
        Assert.All(_runner.Arrivals, d => Assert.True(d <= _agent.StoppingDistance + 1e-4f));
        Assert.True(_agent.IsArrive());

        // The agent still stands at its target, but a disabled one does not count as arrived.
        _agent.Enabled = false;
        Assert.False(WaitForNavMeshAgentArrive.IsArrive(_agent));
        Assert.False(_agent.IsArrive());
    }

    private sealed class Runner : ScriptComponent
    {
        public List<float> Arrivals { get; } = new();

        public IEnumerator Walk(object wait)
        {
            yield return wait;
            // Measured at the moment of resuming, so a wait that ended too early would show as a
            // distance above the stopping distance.
            Arrivals.Add(Vector3.Distance(GetAgent().Transform.Position, new Vector3(0f, 0f, 3f)));
        }

        private static NavMeshAgent GetAgent() => FindObjectOfType<NavMeshAgent>()!;
    }
}
