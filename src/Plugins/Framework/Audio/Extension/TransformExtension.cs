using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// The facade's calls on a transform's own agent (made and bound on first use): the sound follows the
/// object and stops when it goes away. One-shots default to <see cref="AudioGroupType.SE"/>, the rest to
/// <see cref="AudioGroupType.BGM"/>; every call but the readers returns the transform.
/// </summary>
/// <remarks>A namesake of the extension library's transform helpers: code importing both namespaces calls these as extensions, or writes the namespace.</remarks>
public static class TransformExtension
{
    public static float GetVolume(this Transform transform, AudioGroupType type) => transform.GetAudioAgent(type).Volume;

    public static Transform SetVolume(this Transform transform, AudioGroupType type, float volume)
    {
        transform.GetAudioAgent(type).Volume = volume;
        return transform;
    }

    public static Transform PlayOneShot(this Transform transform, object clipType, float volumeScale = 1f) => transform.PlayOneShot(AudioGroupType.SE, Audio.GetAudioClip(clipType), volumeScale);

    public static Transform PlayOneShot(this Transform transform, AudioClip? clip, float volumeScale = 1f) => transform.PlayOneShot(AudioGroupType.SE, clip, volumeScale);

    public static Transform PlayOneShot(this Transform transform, string path, float volumeScale = 1f) => transform.PlayOneShot(AudioGroupType.SE, Audio.GetAudioClip(path), volumeScale);

    public static Transform PlayOneShot(this Transform transform, AudioGroupType groupType, object clipType, float volumeScale = 1f) => transform.PlayOneShot(groupType, Audio.GetAudioClip(clipType), volumeScale);

    public static Transform PlayOneShot(this Transform transform, AudioGroupType groupType, string path, float volumeScale = 1f) => transform.PlayOneShot(groupType, Audio.GetAudioClip(path), volumeScale);

    public static Transform PlayOneShot(this Transform transform, AudioGroupType groupType, AudioClip? clip, float volumeScale = 1f)
    {
        transform.GetAudioAgent(groupType).PlayOneShot(clip, volumeScale);
        return transform;
    }

    public static Transform Play(this Transform transform, object clipType, bool loop = false, float fadeInTime = 0f) => transform.Play(AudioGroupType.BGM, Audio.GetAudioClip(clipType), loop, fadeInTime);

    public static Transform Play(this Transform transform, string path, bool loop = false, float fadeInTime = 0f) => transform.Play(AudioGroupType.BGM, Audio.GetAudioClip(path), loop, fadeInTime);

    public static Transform Play(this Transform transform, AudioClip? clip, bool loop = false, float fadeInTime = 0f) => transform.Play(AudioGroupType.BGM, clip, loop, fadeInTime);

    public static Transform Play(this Transform transform, AudioGroupType groupType, object clipType, bool loop = false, float fadeInTime = 0f) => transform.Play(groupType, Audio.GetAudioClip(clipType), loop, fadeInTime);

    public static Transform Play(this Transform transform, AudioGroupType groupType, string path, bool loop = false, float fadeInTime = 0f) => transform.Play(groupType, Audio.GetAudioClip(path), loop, fadeInTime);

    public static Transform Play(this Transform transform, AudioGroupType groupType, AudioClip? clip, bool loop = false, float fadeInTime = 0f)
    {
        transform.GetAudioAgent(groupType).Play(clip, loop, fadeInTime);
        return transform;
    }

    /// <summary>Pauses this transform's agent only; the group's other agents go on.</summary>
    public static Transform Pause(this Transform transform, float fadeOutTime = 0f) => transform.Pause(AudioGroupType.BGM, fadeOutTime);

    public static Transform Pause(this Transform transform, AudioGroupType groupType, float fadeOutTime = 0f)
    {
        transform.GetAudioAgent(groupType).Pause(fadeOutTime);
        return transform;
    }

    public static Transform Resume(this Transform transform, float fadeInTime = 0f) => transform.Resume(AudioGroupType.BGM, fadeInTime);

    public static Transform Resume(this Transform transform, AudioGroupType groupType, float fadeInTime = 0f)
    {
        transform.GetAudioAgent(groupType).Resume(fadeInTime);
        return transform;
    }

    public static Transform Stop(this Transform transform, float fadeOutTime = 0f) => transform.Stop(AudioGroupType.BGM, fadeOutTime);

    public static Transform Stop(this Transform transform, AudioGroupType groupType, float fadeOutTime = 0f)
    {
        transform.GetAudioAgent(groupType).Stop(fadeOutTime);
        return transform;
    }

    /// <summary>The group; the transform plays no part.</summary>
    public static AudioGroup GetAudioGroup(this Transform transform, AudioGroupType groupType) => Audio.GetAudioGroup(groupType);

    /// <summary>The transform's own agent in the group.</summary>
    public static AudioAgent GetAudioAgent(this Transform transform, AudioGroupType groupType) => Audio.GetAudioGroup(groupType).GetAudioAgent(transform);
}
