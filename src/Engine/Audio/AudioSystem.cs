using System;

namespace Engine.Audio;

/// <summary>Holds the backend in use; the null backend is in use until a host installs another.</summary>
public static class AudioSystem
{
    private static IAudioBackend backend = new NullAudioBackend();

    /// <summary>The backend every voice goes to.</summary>
    public static IAudioBackend Backend => backend;

    /// <summary>Switches to <paramref name="next"/>; the previous backend is shut down.</summary>
    public static void UseBackend(IAudioBackend next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (next == backend)
        {
            return;
        }

        backend.Shutdown();
        backend = next;
    }

    /// <summary>A group volume or parameter of <paramref name="mixer"/> changed.</summary>
    internal static void OnMixerChanged(AudioMixer mixer)
    {
    }

    public static void ResetForTests()
    {
        backend.Shutdown();
        backend = new NullAudioBackend();
    }
}
