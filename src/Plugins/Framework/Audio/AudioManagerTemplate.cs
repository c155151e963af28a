using System;
using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// The ready-made manager: a template "AudioManager" holding the mixer "Mixer/AudioMixer" (six groups
/// under Master, one exposed "&lt;Group&gt;Volume" parameter each, 0 dB) with every sound group mapped
/// onto the mixer group of the same name. A scene instantiates it; start-up then makes the groups.
/// </summary>
internal static class AudioManagerTemplate
{
    public const string MixerPath = "Mixer/AudioMixer";

    public const string TemplatePath = "Mixer/AudioManager";

    [ResourceBuilder(TemplatePath)]
    public static SceneObject Build()
    {
        AudioMixer? mixer = Resources.Load<AudioMixer>(MixerPath);
        return Template.Create("AudioManager", root =>
        {
            AudioManager manager = root.AddComponent<AudioManager>();
            manager.AudioMixer = mixer;
            foreach (AudioGroupType type in Enum.GetValues<AudioGroupType>())
            {
                manager.GroupMaps.Add(new AudioMixerGroupMap(type, mixer?.FindGroup(type.ToString())));
            }
        });
    }
}
