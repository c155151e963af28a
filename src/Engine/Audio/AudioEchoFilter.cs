namespace Engine.Audio;

/// <summary>Echo settings of the source on the same object; held, not applied (see <see cref="AudioChorusFilter"/>).</summary>
public sealed class AudioEchoFilter : Behaviour
{
    /// <summary>Echo delay in milliseconds (10..5000).</summary>
    public float Delay { get; set; } = 500f;

    /// <summary>Loudness kept per echo (0..1).</summary>
    public float DecayRatio { get; set; } = 0.5f;

    /// <summary>Share of the dry signal (0..1).</summary>
    public float DryMix { get; set; } = 1f;

    /// <summary>Share of the echoes (0..1).</summary>
    public float WetMix { get; set; } = 1f;
}
