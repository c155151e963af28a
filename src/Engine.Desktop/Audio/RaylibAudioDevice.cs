using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// The sound device as a desktop-host device: opening it starts Raylib's audio and, when a device is
/// really there, routes the engine's voices to it; when none opens (no sound card, no sound server)
/// the engine stays on the null backend and the game runs the same, silent. Closing hands the engine
/// back to the null backend before the device goes.
/// </summary>
public sealed class RaylibAudioDevice : IDesktopDevice
{
    private RaylibAudioBackend? backend;

    /// <summary>Whether the last <see cref="Open"/> found a working device.</summary>
    public bool IsOpen => backend is not null;

    public void Open()
    {
        if (backend is not null)
        {
            return;
        }

        // The native sound library and the window library's own audio warning would say in many lines
        // what the one warning below says.
        NativeSoundQuiet.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            // Raylib has already released what it opened; closing again would only warn.
            Log.Warning("No sound device could be opened; sound is off for this run.");
            return;
        }

        backend = new RaylibAudioBackend();
        AudioSystem.UseBackend(backend);
        Log.Info("Sound device opened.");
    }

    public void Update()
    {
        // Voices are advanced by the engine's own frame hook; nothing is due here.
    }

    public void Close()
    {
        if (backend is null)
        {
            return;
        }

        if (AudioSystem.Backend == backend)
        {
            AudioSystem.UseBackend(new NullAudioBackend());
        }

        backend.Shutdown();
        backend = null;
        Raylib.CloseAudioDevice();
    }
}
