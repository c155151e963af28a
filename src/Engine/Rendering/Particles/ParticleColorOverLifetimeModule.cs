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

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public MinMaxGradient Color
    {
        get => _color;
        set => _color = value;
    }
}
