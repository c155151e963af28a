using System;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>
/// The volume of a mixer group as a fraction: writing v sets the group's exposed parameter
/// "&lt;Group&gt;Volume" to -80 + 80 x v decibels (v limited to 0..1); reading maps the decibels back
/// without a limit, so a group above 0 dB reads as more than 1. A group without the parameter reads
/// as silence (0), never as full volume, and is logged once.
/// </summary>
[Serializable]
[Tweener("Volume", "Audio", 0)]
public class TweenAudioMixerVolume : TweenValueFloat<AudioMixer>
{
    public const string DefaultGroup = "Master";

    public string Group = DefaultGroup;

    [NonSerialized]
    private string? _parameterGroup;

    [NonSerialized]
    private string _parameter = DefaultGroup + "Volume";

    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => -80f;

    public override float MaxValue => 20f;

    public override float Value
    {
        get => InternalExtension.GetVolumeParameter(Target!, Parameter);
        set => InternalExtension.SetVolumeParameter(Target!, Parameter, value);
    }

    /// <summary>The exposed parameter's name, built once per group name rather than at every sample.</summary>
    private string Parameter
    {
        get
        {
            if (!ReferenceEquals(_parameterGroup, Group))
            {
                _parameterGroup = Group;
                _parameter = Group + "Volume";
            }

            return _parameter;
        }
    }

    public TweenAudioMixerVolume SetGroup(string group)
    {
        Group = group;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Group = DefaultGroup;
    }
}
