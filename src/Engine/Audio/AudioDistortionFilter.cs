namespace Engine.Audio;

/// <summary>Distortion setting of the source on the same object; held, not applied (see <see cref="AudioChorusFilter"/>).</summary>
public sealed class AudioDistortionFilter : Behaviour
{
    [Serialized]
    private float _distortionLevel = 0.5f;

    /// <summary>Distortion amount (0..1).</summary>
    public float DistortionLevel
    {
        get => _distortionLevel;
        set => _distortionLevel = value;
    }
}
