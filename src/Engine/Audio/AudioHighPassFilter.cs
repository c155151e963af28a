namespace Engine.Audio;

/// <summary>High-pass settings of the source on the same object; held, not applied (see <see cref="AudioChorusFilter"/>).</summary>
public sealed class AudioHighPassFilter : Behaviour
{
    /// <summary>Cut-off frequency in hertz (10..22000).</summary>
    public float CutoffFrequency { get; set; } = 5000f;

    /// <summary>Resonance at the cut-off (1..10).</summary>
    public float HighpassResonanceQ { get; set; } = 1f;
}
