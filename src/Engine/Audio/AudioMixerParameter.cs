namespace Engine.Audio;

/// <summary>
/// A float a mixer exposes by name. When <see cref="Group"/> names one of the mixer's groups the value
/// is that group's volume in decibels; otherwise it is a free value that scripts and tweens read and
/// write and that changes no gain.
/// </summary>
public sealed class AudioMixerParameter
{
    /// <summary>The name scripts use with <see cref="AudioMixer.SetFloat"/> and <see cref="AudioMixer.GetFloat"/>.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Name (or path) of the group whose volume this parameter drives; empty for a free parameter.</summary>
    public string Group { get; set; } = string.Empty;

    /// <summary>Current value; for a volume parameter, decibels.</summary>
    public float Value { get; set; }
}
