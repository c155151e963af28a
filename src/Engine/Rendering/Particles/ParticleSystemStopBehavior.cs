namespace Engine.Rendering;

/// <summary>What <see cref="ParticleSystem.Stop(bool, ParticleSystemStopBehavior)"/> does with the particles alive.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Emission stops and every particle is removed at once.</summary>
    StopEmittingAndClear = 0,

    /// <summary>Emission stops; the particles alive play out their lifetimes.</summary>
    StopEmitting = 1,
}
