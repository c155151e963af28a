using System;

namespace Engine.Rendering;

/// <summary>Turns particles by <see cref="Z"/> degrees per second, read at their normalised age, on top of their own angular velocity.</summary>
[Serializable]
public sealed class ParticleRotationOverLifetimeModule
{
    [Serialized]
    private bool _enabled;

    [Serialized]
    private MinMaxCurve _z = new(0f);

    /// <summary>Whether particles turn over their life (off by default).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Degrees per second about the viewing axis.</summary>
    public MinMaxCurve Z
    {
        get => _z;
        set => _z = value;
    }
}
