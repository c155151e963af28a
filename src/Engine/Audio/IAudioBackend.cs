namespace Engine.Audio;

/// <summary>
/// What plays the engine's sounds. The engine keeps every piece of state (clips, sources, clocks,
/// gains) itself and tells the backend only which voices sound and how loud; a backend keeps no state
/// the engine would need back. A voice is one playing instance of a clip: a source's own clip or one
/// of its one-shots. Handles are positive; 0 means the backend could not start the voice, which the
/// engine treats like a voice that is silent (its clock still runs).
/// All calls come from the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Short name for the log ("null", "raylib").</summary>
    string Name { get; }

    /// <summary>Whether sound reaches a device.</summary>
    bool HasDevice { get; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="startTime"/> seconds into it.</summary>
    int StartVoice(AudioClip clip, float startTime, bool loop, AudioVoiceSettings settings);

    /// <summary>Applies gain (linear, 0..), pitch (playback speed) and pan (-1 left .. 1 right).</summary>
    void SetVoiceSettings(int voice, AudioVoiceSettings settings);

    /// <summary>Makes the voice loop, or stop looping so it ends at the clip's end; a dead handle is ignored.</summary>
    void SetVoiceLoop(int voice, bool loop);

    /// <summary>Holds the voice where it is, or lets it go on; a dead handle is ignored.</summary>
    void SetVoicePaused(int voice, bool paused);

    /// <summary>Stops the voice and frees what it holds; the handle is dead afterwards.</summary>
    void StopVoice(int voice);

    /// <summary>Called once per frame after the engine advanced its clocks.</summary>
    void Update();

    /// <summary>Forgets whatever the backend derived from <paramref name="clip"/> (the clip was destroyed).</summary>
    void ReleaseClip(AudioClip clip);

    /// <summary>Stops every voice and frees everything; the backend is not used again.</summary>
    void Shutdown();
}
