using System;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>
/// An exposed parameter of an audio mixer, written as it is. A parameter the mixer lacks reads as 0,
/// changes nothing when written and is logged once.
/// </summary>
[Serializable]
[Tweener("Property", "Audio", 0)]
public class TweenAudioMixerProperty : TweenValueFloat<AudioMixer>
{
    public string Property = string.Empty;

    public override float Value
    {
        get
        {
            AudioMixer mixer = Target!;
            if (!mixer.GetFloat(Property, out float value))
            {
                InternalExtension.ReportMissingParameter(mixer, Property);
            }

            return value;
        }

        set
        {
            AudioMixer mixer = Target!;
            if (!mixer.SetFloat(Property, value))
            {
                InternalExtension.ReportMissingParameter(mixer, Property);
            }
        }
    }

    public TweenAudioMixerProperty SetProperty(string property)
    {
        Property = property;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Property = string.Empty;
    }
}
