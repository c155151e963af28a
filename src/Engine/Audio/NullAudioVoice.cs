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

    /// <summary>The handle the backend gave the voice.</summary>
    public int Handle { get; }

    /// <summary>The clip the voice plays; shared with the engine.</summary>
    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip at which the voice started.</summary>
    public float StartTime { get; }

    /// <summary>Whether the voice loops, as last set.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Whether the voice is held, as last set.</summary>
    public bool Paused { get; internal set; }

    /// <summary>The gain, pitch and pan last applied.</summary>
    public AudioVoiceSettings Settings { get; internal set; }
}
