namespace Engine.Audio;

/// <summary>
/// Chorus settings of the source on the same object. The filter components hold their settings for
/// scripts and tweens; the engine's backends have no effect stage, so they do not colour the sound.
/// Values are kept as written; the ranges below are the meaningful ones.
/// </summary>
public sealed class AudioChorusFilter : Behaviour
{
    /// <summary>Delay of the chorus voices in milliseconds (0.1..100).</summary>
    public float Delay { get; set; } = 40f;

    /// <summary>Modulation depth (0..1).</summary>
    public float Depth { get; set; } = 0.03f;

    /// <summary>Share of the dry signal (0..1).</summary>
    public float DryMix { get; set; } = 0.5f;

    /// <summary>Modulation rate in hertz (0..20).</summary>
    public float Rate { get; set; } = 0.8f;

    /// <summary>Share of the first chorus tap (0..1).</summary>
    public float WetMix1 { get; set; } = 0.5f;

    /// <summary>Share of the second chorus tap (0..1).</summary>
    public float WetMix2 { get; set; } = 0.5f;

    /// <summary>Share of the third chorus tap (0..1).</summary>
    public float WetMix3 { get; set; } = 0.5f;
}
