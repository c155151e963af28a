namespace Engine.Audio;

/// <summary>What the null backend remembers of one voice, so tests can see what would be heard.</summary>
public sealed class NullAudioVoice
{
    internal NullAudioVoice(int handle, AudioClip clip, float startTime, bool loop, AudioVoiceSettings settings)
    {
        Handle = handle;
        Clip = clip;
        StartTime = startTime;
        Loop = loop;
        Settings = settings;
    }

    public int Handle { get; }

    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip at which the voice started.</summary>
    public float StartTime { get; }

    public bool Loop { get; internal set; }

    public bool Paused { get; internal set; }

    public AudioVoiceSettings Settings { get; internal set; }
}
