using System.Text.Json.Serialization;

namespace Engine.Audio;

/// <summary>
/// One bus of an <see cref="AudioMixer"/>. Sources that output into a group are scaled by the gain of
/// the group and of every group above it. A group's attenuation is its <see cref="Volume"/> in
/// decibels, unless an exposed parameter drives it (then the parameter's value is the volume).
/// Groups are part of their mixer's data (not assets of their own), so a mixer file lists them inline.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volume;

    /// <summary>The group's name, unique within its mixer.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Name of the parent group in the same mixer; empty for a top-level group.</summary>
    public string ParentName { get; set; } = string.Empty;

    /// <summary>The group's own attenuation in decibels when no exposed parameter drives it (0 = unchanged).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Mixer?.NotifyChanged();
        }
    }

    /// <summary>The mixer this group belongs to; set when the mixer resolves its groups.</summary>
    [JsonIgnore]
    public AudioMixer? Mixer { get; internal set; }

    /// <summary>The parent group, none for a top-level group.</summary>
    [JsonIgnore]
    public AudioMixerGroup? Parent { get; internal set; }

    /// <summary>"Master/Music/..." from the top-level group down to this one.</summary>
    [JsonIgnore]
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Exposed parameter that drives <see cref="Volume"/>, if any (set by the mixer).</summary>
    internal AudioMixerParameter? VolumeParameter { get; set; }

    /// <summary>The attenuation in effect, in decibels.</summary>
    internal float EffectiveVolume => VolumeParameter?.Value ?? volume;

    /// <summary>The group's <see cref="Path"/>, as "Master/BGM"; for log lines.</summary>
    public override string ToString() => Path;

    /// <summary>Linear gain of this group and all its ancestors multiplied together.</summary>
    internal float ChainGain
    {
        get
        {
            float gain = 1f;
            int depth = 0;
            for (AudioMixerGroup? group = this; group is not null && depth < 64; group = group.Parent, depth++)
            {
                gain *= AudioMixer.DecibelsToLinear(group.EffectiveVolume);
            }

            return gain;
        }
    }
}
