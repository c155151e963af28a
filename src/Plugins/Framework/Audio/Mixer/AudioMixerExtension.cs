using System;
using System.Collections.Generic;
using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// Group volumes as the mixer holds them: the exposed parameter <c>groupName + "Volume"</c> in
/// decibels, 20 x log10 of the linear volume, with exactly 0 written as <see cref="AudioMixerMinVolume"/>.
/// </summary>
/// <remarks>
/// <para>Reading gives 10^(dB / 20), except that <see cref="AudioMixerMinVolume"/> or less reads as 0,
/// so a volume written as 0 reads back as 0 and not as 0.0001.</para>
/// <para>A mixer without the parameter cannot hold a volume: the first read or write of that name on
/// that mixer logs one warning naming the parameter, writes change nothing there, and reads answer 0
/// (never full volume). The group itself then answers what was written last (see
/// <see cref="AudioGroup.Volume"/>).</para>
/// </remarks>
public static class AudioMixerExtension
{
    /// <summary>The decibel value that stands for silence.</summary>
    public static readonly float AudioMixerMinVolume;

    private static readonly HashSet<(AudioMixer, string)> Warned = new();

    static AudioMixerExtension()
    {
        AudioMixerMinVolume = -80.0f;
    }

    /// <summary>Writes the group's volume; see the class remarks.</summary>
    public static AudioMixer SetVolume(this AudioMixer mixer, string groupName, float linearVolume)
    {
        string parameter = groupName + "Volume";
        float decibels = linearVolume == 0f ? AudioMixerMinVolume : 20f * MathF.Log10(linearVolume);
        if (!mixer.SetFloat(parameter, decibels))
        {
            WarnMissing(mixer, parameter);
        }

        return mixer;
    }

    /// <summary>Reads the group's linear volume; see the class remarks.</summary>
    public static float GetVolume(this AudioMixer mixer, string groupName) => TryGetVolume(mixer, groupName, out float linear) ? linear : 0f;

    /// <summary>Reads the group's linear volume; false (with the one warning) when the mixer has no such parameter.</summary>
    internal static bool TryGetVolume(AudioMixer mixer, string groupName, out float linear)
    {
        string parameter = groupName + "Volume";
        if (!mixer.GetFloat(parameter, out float decibels))
        {
            WarnMissing(mixer, parameter);
            linear = 0f;
            return false;
        }

        linear = decibels <= AudioMixerMinVolume ? 0f : MathF.Pow(10f, decibels / 20f);
        return true;
    }

    internal static void ResetForTests() => Warned.Clear();

    private static void WarnMissing(AudioMixer mixer, string parameter)
    {
        if (Warned.Add((mixer, parameter)))
        {
            Log.Warning("The audio mixer \"" + mixer.Name + "\" has no exposed parameter \"" + parameter + "\": that group's volume is not applied by the mixer.", mixer);
        }
    }
}
