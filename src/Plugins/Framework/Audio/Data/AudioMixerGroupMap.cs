using System;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>Which engine mixer group a sound group's agents play into; part of the manager's scene data.</summary>
[Serializable]
public sealed class AudioMixerGroupMap
{
    public AudioMixerGroupMap()
    {
    }

    public AudioMixerGroupMap(AudioGroupType type, AudioMixerGroup? group)
    {
        Type = type;
        Group = group;
    }

    /// <summary>The sound group.</summary>
    public AudioGroupType Type;

    /// <summary>The mixer group its agents play into; none plays into the engine's default output.</summary>
    public AudioMixerGroup? Group;
}
