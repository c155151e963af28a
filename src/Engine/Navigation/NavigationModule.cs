using System.Collections.Generic;
using Engine;

[assembly: EngineModule(typeof(Engine.Navigation.NavigationModule), Order = 660)]

namespace Engine.Navigation;

/// <summary>
/// The navigation module: moves the active agents once per frame after the routine pass (the
/// animation phase), in scaled time, in the order they became active. It hooks itself in when the
/// first agent becomes active or data is added; its reset forgets agents and data.
/// </summary>
internal sealed class NavigationModule : IEngineModule
{
    private static readonly List<NavMeshAgent> Agents = new();
    private static bool s_installed;

    public void Start()
    {
        EngineReset.Register(Reset);
    }

    internal static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        FrameHooks.Register(FramePhase.Animation, Tick);
    }

    internal static void Add(NavMeshAgent agent)
    {
        Install();
        if (!Agents.Contains(agent))
        {
            Agents.Add(agent);
        }
    }

    internal static void Remove(NavMeshAgent agent) => Agents.Remove(agent);

    private static void Tick()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < Agents.Count; i++)
        {
            Agents[i].Tick(dt);
        }
    }

    private static void Reset()
    {
        // The frame hooks were cleared before this runs.
        s_installed = false;
        Agents.Clear();
        NavMesh.ResetForTests();
    }
}
