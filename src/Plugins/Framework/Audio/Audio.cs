using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// The one entry for sound: plays, pauses, resumes and stops music and sounds by group, clip,
/// resource path or key object (any object whose text form, an enumeration value's name, is a clip's
/// resource path), and reads and writes group volumes.
/// </summary>
/// <remarks>
/// One-shots default to <see cref="AudioGroupType.SE"/>, everything else to <see cref="AudioGroupType.BGM"/>.
/// A call without a bound object plays on the group's default agent (one-shots of a group overlap on
/// its one source; <c>Play</c> replaces its clip); a call with a bound transform plays on that object's
/// own agent in the group, made on first use. A path that names no clip reaches the agent as a missing
/// asset ("AudioAsset is NULL").
/// </remarks>
public static class Audio
{
    /// <summary>Scales how long a one-shot clip counts as playing for the repeat test; 0 by default (until the next frame).</summary>
    public static float ClipLengthMultiple;

    public static AudioGroup? Master => AudioManager.FindAudioGroup(AudioGroupType.Master);

    public static AudioGroup? BGM => AudioManager.FindAudioGroup(AudioGroupType.BGM);

    public static AudioGroup? BGS => AudioManager.FindAudioGroup(AudioGroupType.BGS);

    public static AudioGroup? SE => AudioManager.FindAudioGroup(AudioGroupType.SE);

    public static AudioGroup? ME => AudioManager.FindAudioGroup(AudioGroupType.ME);

    public static AudioGroup? Voice => AudioManager.FindAudioGroup(AudioGroupType.Voice);

    public static AudioGroup GetAudioGroup(AudioGroupType groupType) => AudioManager.GetAudioGroup(groupType);

    public static AudioAgent GetAudioAgent(AudioGroupType groupType, Transform? target = null) => GetAudioGroup(groupType).GetAudioAgent(target);

    /// <summary>The master volume.</summary>
    public static float GetVolume() => GetVolume(AudioGroupType.Master);

    public static float GetVolume(AudioGroupType type) => GetAudioGroup(type).Volume;

    /// <summary>Sets the master volume.</summary>
    public static void SetVolume(float volume) => SetVolume(AudioGroupType.Master, volume);

    public static void SetVolume(AudioGroupType type, float volume) => GetAudioGroup(type).Volume = volume;

    /// <summary>The clip at resource path <paramref name="path"/>, loaded at once; none when there is none.</summary>
    public static AudioClip? GetAudioClip(string path) => Resources.Load<AudioClip>(path);

    /// <summary>The clip at the resource path given by <paramref name="clipType"/>'s text form.</summary>
    public static AudioClip? GetAudioClip(object clipType) => GetAudioClip(clipType.ToString()!);

    // One-shots.
    public static void PlayOneShot(AudioGroupType groupType, Transform? bindTarget, AudioClip? clip, float volumeScale = 1f) =>
        GetAudioAgent(groupType, bindTarget).PlayOneShot(clip, volumeScale);

    public static void PlayOneShot(object clipType, float volumeScale = 1f) => PlayOneShot(AudioGroupType.SE, null, GetAudioClip(clipType), volumeScale);

    public static void PlayOneShot(string path, float volumeScale = 1f) => PlayOneShot(AudioGroupType.SE, null, GetAudioClip(path), volumeScale);

    public static void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => PlayOneShot(AudioGroupType.SE, null, clip, volumeScale);

    public static void PlayOneShot(AudioGroupType groupType, object clipType, float volumeScale = 1f) => PlayOneShot(groupType, null, GetAudioClip(clipType), volumeScale);

    public static void PlayOneShot(AudioGroupType groupType, string path, float volumeScale = 1f) => PlayOneShot(groupType, null, GetAudioClip(path), volumeScale);

    public static void PlayOneShot(AudioGroupType groupType, AudioClip? clip, float volumeScale = 1f) => PlayOneShot(groupType, null, clip, volumeScale);

    /// <summary>
    /// A one-shot on the group's default agent, skipped when <paramref name="judgeRepeat"/> is true and
    /// that agent still counts <paramref name="clip"/> as playing (see <see cref="ClipLengthMultiple"/>).
    /// </summary>
    public static void PlayOneShot(AudioGroupType groupType, AudioClip? clip, bool judgeRepeat, float volumeScale = 1f)
    {
        if (judgeRepeat && clip is not null)
        {
            AudioAgent? agent = GetAudioGroup(groupType).DefaultAudioAgent;
            if (agent is not null && agent.PlayClips.Contains(clip))
            {
                return;
            }
        }

        PlayOneShot(groupType, null, clip, volumeScale);
    }

    // Play.
    public static void Play(AudioGroupType groupType, Transform? bindTarget, AudioClip? clip, bool loop = false, float fadeInTime = 0f) =>
        GetAudioAgent(groupType, bindTarget).Play(clip, loop, fadeInTime);

    public static void Play(object clipType, bool loop = false, float fadeInTime = 0f) => Play(AudioGroupType.BGM, null, GetAudioClip(clipType), loop, fadeInTime);

    public static void Play(string path, bool loop = false, float fadeInTime = 0f) => Play(AudioGroupType.BGM, null, GetAudioClip(path), loop, fadeInTime);

    public static void Play(AudioClip? clip, bool loop = false, float fadeInTime = 0f) => Play(AudioGroupType.BGM, null, clip, loop, fadeInTime);

    public static void Play(AudioGroupType groupType, object clipType, bool loop = false, float fadeInTime = 0f) => Play(groupType, null, GetAudioClip(clipType), loop, fadeInTime);

    public static void Play(AudioGroupType groupType, string path, bool loop = false, float fadeInTime = 0f) => Play(groupType, null, GetAudioClip(path), loop, fadeInTime);

    public static void Play(AudioGroupType groupType, AudioClip? clip, bool loop = false, float fadeInTime = 0f) => Play(groupType, null, clip, loop, fadeInTime);

    // Pause, resume, stop: every agent of the group, or one bound agent.
    public static void Pause(AudioGroupType groupType, float fadeOutTime = 0f) => GetAudioGroup(groupType).Pause(fadeOutTime);

    public static void Pause(float fadeOutTime = 0f) => Pause(AudioGroupType.BGM, fadeOutTime);

    public static void Resume(AudioGroupType groupType, float fadeInTime = 0f) => GetAudioGroup(groupType).Resume(fadeInTime);

    public static void Resume(float fadeInTime = 0f) => Resume(AudioGroupType.BGM, fadeInTime);

    public static void Stop(AudioGroupType groupType, float fadeOutTime = 0f) => GetAudioGroup(groupType).Stop(fadeOutTime);

    public static void Stop(float fadeOutTime = 0f) => Stop(AudioGroupType.BGM, fadeOutTime);

    /// <summary>Stops only <paramref name="bindTarget"/>'s agent in the group (made and bound first when it had none).</summary>
    public static void Stop(AudioGroupType groupType, Transform? bindTarget, float fadeOutTime = 0f) => GetAudioAgent(groupType, bindTarget).Stop(fadeOutTime);
}
