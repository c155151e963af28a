using System;
using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>
/// Holds the backend in use and the active sources, and runs their clocks: once per frame, at the
/// input phase (right after time advances), every playing source moves on by the unscaled frame time
/// times its pitch. Sound keeps real time: a time scale of 0 (a paused game) does not stop it; callers
/// pause sources explicitly. The null backend is in use until a host installs another.
/// </summary>
public static class AudioSystem
{
    /// <summary>Order within the input phase: after the input backend has been polled.</summary>
    internal const int HookOrder = 1000;

    private static readonly List<AudioSource> Sources = new();
    private static readonly Action UpdateAction = Update;
    private static IAudioBackend backend = new NullAudioBackend();
    private static bool hooked;

    /// <summary>The backend every voice goes to.</summary>
    public static IAudioBackend Backend => backend;

    /// <summary>Number of active sources (those whose object is active and that are enabled).</summary>
    public static int ActiveSourceCount => Sources.Count;

    /// <summary>
    /// Switches to <paramref name="next"/>. Voices that are sounding move over at their current
    /// positions, so a device that opens after the first sounds started still plays them; the previous
    /// backend is shut down.
    /// </summary>
    public static void UseBackend(IAudioBackend next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (next == backend)
        {
            return;
        }

        IAudioBackend previous = backend;
        foreach (AudioSource source in Sources)
        {
            source.DropVoices(previous);
        }

        previous.Shutdown();
        backend = next;
        foreach (AudioSource source in Sources)
        {
            source.RestartVoices();
        }
    }

    /// <summary>Advances every active source by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    internal static void Advance(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f))
        {
            unscaledDelta = 0f;
        }

        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i].Advance(unscaledDelta);
        }

        backend.Update();
    }

    internal static void Register(AudioSource source)
    {
        if (source.SystemIndex >= 0)
        {
            return;
        }

        source.SystemIndex = Sources.Count;
        Sources.Add(source);
        EnsureHooked();
    }

    internal static void Unregister(AudioSource source)
    {
        int index = source.SystemIndex;
        if (index < 0 || index >= Sources.Count || Sources[index] != source)
        {
            return;
        }

        int last = Sources.Count - 1;
        Sources[index] = Sources[last];
        Sources[index].SystemIndex = index;
        Sources.RemoveAt(last);
        source.SystemIndex = -1;
    }

    /// <summary>A group volume or parameter of <paramref name="mixer"/> changed: re-apply the gains that depend on it.</summary>
    internal static void OnMixerChanged(AudioMixer mixer)
    {
        foreach (AudioSource source in Sources)
        {
            if (source.OutputAudioMixerGroup?.Mixer == mixer)
            {
                source.ApplySettings();
            }
        }
    }

    /// <summary>The listener moved or changed: positional sources are re-applied in the next frame anyway.</summary>
    internal static void OnListenerChanged()
    {
        foreach (AudioSource source in Sources)
        {
            if (source.SpatialBlend > 0f)
            {
                source.ApplySettings();
            }
        }
    }

    /// <summary>Back to the null backend with no sources and no hook (between tests).</summary>
    public static void ResetForTests()
    {
        foreach (AudioSource source in Sources)
        {
            source.SystemIndex = -1;
        }

        Sources.Clear();
        AudioListener.ResetForTests();
        backend.Shutdown();
        backend = new NullAudioBackend();
        if (hooked)
        {
            FrameHooks.Unregister(FramePhase.Input, UpdateAction);
            hooked = false;
        }
    }

    private static void EnsureHooked()
    {
        if (hooked)
        {
            return;
        }

        hooked = true;
        FrameHooks.Register(FramePhase.Input, UpdateAction, HookOrder);
    }

    private static void Update() => Advance(Time.UnscaledDeltaTime);
}
