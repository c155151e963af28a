namespace Engine.Audio;

/// <summary>
/// Chorus settings of the source on the same object. The filter components hold their settings for
/// scripts and tweens; the engine's backends have no effect stage, so they do not colour the sound.
/// Values are kept as written; the ranges below are the meaningful ones.
/// </summary>
public sealed class AudioChorusFilter : Behaviour
{
    [Serialized]
    private float _delay = 40f;

    [Serialized]
    private float _depth = 0.03f;

    [Serialized]
    private float _dryMix = 0.5f;

    [Serialized]
    private float _rate = 0.8f;

    [Serialized]
    private float _wetMix1 = 0.5f;

    [Serialized]
    private float _wetMix2 = 0.5f;

    [Serialized]
    private float _wetMix3 = 0.5f;

    /// <summary>Delay of the chorus voices in milliseconds (0.1..100).</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>Modulation depth (0..1).</summary>
    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>Share of the dry signal (0..1).</summary>
    public float DryMix
    {
        get => _dryMix;
        set => _dryMix = value;
    }

    /// <summary>Modulation rate in hertz (0..20).</summary>
    public float Rate
    {
        get => _rate;
        set => _rate = value;
    }

    /// <summary>Share of the first chorus tap (0..1).</summary>
    public float WetMix1
    {
        get => _wetMix1;
        set => _wetMix1 = value;
    }

    /// <summary>Share of the second chorus tap (0..1).</summary>
    public float WetMix2
    {
        get => _wetMix2;
        set => _wetMix2 = value;
    }

    /// <summary>Share of the third chorus tap (0..1).</summary>
    public float WetMix3
    {
        get => _wetMix3;
        set => _wetMix3 = value;
    }
}
