using System;

namespace Engine.Rendering;

/// <summary>Multiplies each particle's start size by <see cref="Size"/> read at its normalised age.</summary>
[Serializable]
public sealed class ParticleSizeOverLifetimeModule
{
    [Serialized]
    private bool _enabled;

    [Serialized]
    private MinMaxCurve _size = new(1f);

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public MinMaxCurve Size
    {
        get => _size;
        set => _size = value;
    }
}
