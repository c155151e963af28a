namespace Engine.Rendering;

/// <summary>Where particles live once emitted: moving with their system's transform, or left behind in the world.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>Positions are in the system's own space: moving the system moves its particles.</summary>
    Local = 0,

    /// <summary>Positions are world positions: particles stay where they were emitted.</summary>
    World = 1,
}
