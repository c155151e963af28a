using System;

namespace Engine.Rendering;

/// <summary>
/// Extra velocity per axis read at the particle's normalised age (two-value settings pick per
/// particle), in <see cref="Space"/>. It moves particles on top of their own velocity and does not
/// change <see cref="Particle.Velocity"/>.
/// </summary>
[Serializable]
public sealed class ParticleVelocityOverLifetimeModule
{
    [Serialized]
    private bool _enabled;

    [Serialized]
    private MinMaxCurve _x = new(0f);

    [Serialized]
    private MinMaxCurve _y = new(0f);

    [Serialized]
    private MinMaxCurve _z = new(0f);

    [Serialized]
    private ParticleSystemSimulationSpace _space = ParticleSystemSimulationSpace.Local;

    /// <summary>Whether the extra velocity applies (off by default).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Extra velocity along x in units per second, read from 0 at birth to 1 at death.</summary>
    public MinMaxCurve X
    {
        get => _x;
        set => _x = value;
    }

    /// <summary>Extra velocity along y in units per second, read from 0 at birth to 1 at death.</summary>
    public MinMaxCurve Y
    {
        get => _y;
        set => _y = value;
    }

    /// <summary>Extra velocity along z in units per second, read from 0 at birth to 1 at death.</summary>
    public MinMaxCurve Z
    {
        get => _z;
        set => _z = value;
    }

    /// <summary>Whether the extra velocity is in the system's local axes (the default) or the world's.</summary>
    public ParticleSystemSimulationSpace Space
    {
        get => _space;
        set => _space = value;
    }
}
