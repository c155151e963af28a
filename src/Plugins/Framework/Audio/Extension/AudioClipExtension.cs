/*
 * Adds play calls to a clip that can be chained: the shorter overloads fill in a group and a null
 * target, and the overload taking a Transform hands the request to Audio and returns the clip.
 */
using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>The facade's one-shot and play calls on a clip; each returns the clip.</summary>
public static class AudioClipExtension
{
    /// <summary>A one-shot on <see cref="AudioGroupType.SE"/>'s default agent.</summary>
    public static AudioClip PlayOneShot(this AudioClip clip, float volumeScale = 1f) => clip.PlayOneShot(AudioGroupType.SE, null, volumeScale);

    /// <summary>
    /// The explicit null selects the overload with a Transform parameter; without it this method
    /// would call itself without end.
    /// </summary>
    public static AudioClip PlayOneShot(this AudioClip clip, AudioGroupType groupType, float volumeScale = 1f) => clip.PlayOneShot(groupType, null, volumeScale);

    public static AudioClip PlayOneShot(this AudioClip clip, AudioGroupType groupType, Transform? bindTarget, float volumeScale = 1f)
    {
        Audio.PlayOneShot(groupType, bindTarget, clip, volumeScale);
        // The argument itself comes back, so the result does not tell whether a sound started.
        return clip;
    }

    /// <summary>Plays on <see cref="AudioGroupType.BGM"/>'s default agent.</summary>
    public static AudioClip Play(this AudioClip clip, bool loop = false, float fadeInTime = 0f) => clip.Play(AudioGroupType.BGM, null, loop, fadeInTime);

    public static AudioClip Play(this AudioClip clip, AudioGroupType groupType, bool loop = false, float fadeInTime = 0f) => clip.Play(groupType, null, loop, fadeInTime);

    /// <summary>
    /// A null bindTarget binds the sound to no object.
    /// </summary>
    public static AudioClip Play(this AudioClip clip, AudioGroupType groupType, Transform? bindTarget, bool loop = false, float fadeInTime = 0f)
    {
        Audio.Play(groupType, bindTarget, clip, loop, fadeInTime);
        return clip;
    }
}
