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

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public MinMaxCurve X
    {
        get => _x;
        set => _x = value;
    }

    public MinMaxCurve Y
    {
        get => _y;
        set => _y = value;
    }

    public MinMaxCurve Z
    {
        get => _z;
        set => _z = value;
    }

    public ParticleSystemSimulationSpace Space
    {
        get => _space;
        set => _space = value;
    }
}
