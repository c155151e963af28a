namespace Engine.Audio;

/// <summary>Echo settings of the source on the same object; held, not applied (see <see cref="AudioChorusFilter"/>).</summary>
public sealed class AudioEchoFilter : Behaviour
{
    [Serialized]
    private float _delay = 500f;

    [Serialized]
    private float _decayRatio = 0.5f;

    [Serialized]
    private float _dryMix = 1f;

    [Serialized]
    private float _wetMix = 1f;

    /// <summary>Echo delay in milliseconds (10..5000).</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>Loudness kept per echo (0..1).</summary>
    public float DecayRatio
    {
        get => _decayRatio;
        set => _decayRatio = value;
    }

    /// <summary>Share of the dry signal (0..1).</summary>
    public float DryMix
    {
        get => _dryMix;
        set => _dryMix = value;
    }

    /// <summary>Share of the echoes (0..1).</summary>
    public float WetMix
    {
        get => _wetMix;
        set => _wetMix = value;
    }
}
