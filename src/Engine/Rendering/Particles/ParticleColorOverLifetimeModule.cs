using System;

namespace Engine.Rendering;

/// <summary>Multiplies each particle's start colour by <see cref="Color"/> read at its normalised age.</summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule
{
    [Serialized]
    private bool _enabled;

    [Serialized]
    private MinMaxGradient _color = new(Engine.Color.White);

    /// <summary>Whether the colour changes over each particle's life (off by default).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>
    /// The colour multiplying the start colour, read from 0 at birth to 1 at death (white by default, which changes
    /// nothing).
    /// </summary>
    public MinMaxGradient Color
    {
        get => _color;
        set => _color = value;
    }
}
