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

    /// <summary>Whether the size changes over each particle's life (off by default).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>
    /// The factor on the start size, read from 0 at birth to 1 at death (1 by default, which changes nothing).
    /// </summary>
    public MinMaxCurve Size
    {
        get => _size;
        set => _size = value;
    }
}
