using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>
/// The backend used with no sound device (tests, CI, headless runs, a machine whose device did not
/// open). It plays nothing but records every live voice with its settings; the engine's own state
/// (sources, clocks, one-shots, gains) runs exactly as it does with a device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, NullAudioVoice> voices = new();
    private int lastHandle;

    /// <inheritdoc/>
    public string Name => "null";

    /// <summary>Always false: nothing is heard.</summary>
    public bool HasDevice => false;

    /// <summary>The voices started and not yet stopped.</summary>
    public IReadOnlyCollection<NullAudioVoice> Voices => voices.Values;

    /// <summary>Number of voices ever started (one-shots included).</summary>
    public int StartedCount { get; private set; }

    /// <summary>The live voice with that handle, or none.</summary>
    public NullAudioVoice? GetVoice(int handle) => voices.TryGetValue(handle, out NullAudioVoice? voice) ? voice : null;

    /// <summary>Records a voice and returns its handle (1, 2, 3 and so on; never 0).</summary>
    public int StartVoice(AudioClip clip, float startTime, bool loop, AudioVoiceSettings settings)
    {
        int handle = ++lastHandle;
        voices[handle] = new NullAudioVoice(handle, clip, startTime, loop, settings);
        StartedCount++;
        return handle;
    }

    /// <inheritdoc/>
    public void SetVoiceSettings(int voice, AudioVoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out NullAudioVoice? state))
        {
            state.Settings = settings;
        }
    }

    /// <inheritdoc/>
    public void SetVoiceLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out NullAudioVoice? state))
        {
            state.Loop = loop;
        }
    }

    /// <inheritdoc/>
    public void SetVoicePaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out NullAudioVoice? state))
        {
            state.Paused = paused;
        }
    }

    /// <summary>Forgets the voice; a dead handle is ignored.</summary>
    public void StopVoice(int voice) => voices.Remove(voice);

    /// <summary>Nothing to do: no device to feed.</summary>
    public void Update()
    {
    }

    /// <summary>Nothing to free: the null backend derives nothing from clips.</summary>
    public void ReleaseClip(AudioClip clip)
    {
    }

    /// <summary>Forgets every voice.</summary>
    public void Shutdown() => voices.Clear();
}
