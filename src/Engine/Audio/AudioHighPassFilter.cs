namespace Engine.Audio;

/// <summary>High-pass settings of the source on the same object; held, not applied (see <see cref="AudioChorusFilter"/>).</summary>
public sealed class AudioHighPassFilter : Behaviour
{
    [Serialized]
    private float _cutoffFrequency = 5000f;

    [Serialized]
    private float _highpassResonanceQ = 1f;

    /// <summary>Cut-off frequency in hertz (10..22000).</summary>
    public float CutoffFrequency
    {
        get => _cutoffFrequency;
        set => _cutoffFrequency = value;
    }

    /// <summary>Resonance at the cut-off (1..10).</summary>
    public float HighpassResonanceQ
    {
        get => _highpassResonanceQ;
        set => _highpassResonanceQ = value;
    }
}
