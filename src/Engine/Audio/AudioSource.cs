using System;
using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>
/// Plays a clip, and any number of one-shots over it, into a mixer group.
/// </summary>
/// <remarks>
/// <para>The source itself keeps all playback state (position, playing, paused, the one-shots and their
/// own clocks), so everything reads the same with the null backend as with a device.</para>
/// <para>Voice gain = <see cref="Volume"/> x (0 when <see cref="Mute"/>) x the gains of the output group
/// and its parents (x the one-shot's volume scale), re-applied as soon as any of these changes. A
/// <see cref="SpatialBlend"/> above 0 fades in distance attenuation and direction panning from the
/// active <see cref="AudioListener"/> (none: the source stays two-dimensional); at 0, the default, the
/// gain is exactly the product above.</para>
/// <para><see cref="Stop"/>, <see cref="Pause"/> and <see cref="UnPause"/> act on the clip and the
/// one-shots together; <see cref="Play"/> restarts the clip (from the start, or from <see cref="Time"/>
/// when the clip was stopped and a position set) and leaves the one-shots sounding.
/// <see cref="Play"/> and <see cref="PlayOneShot"/> on a paused source un-pause it first, so nothing
/// that sounds on one source is left half paused. <see cref="IsPlaying"/> is true while the clip or a
/// one-shot sounds and the source is not paused.
/// Deactivating the object or disabling the source stops everything; a source that is not active and
/// enabled refuses to play (with a warning).</para>
/// <para>Pitch scales the clocks and the playback speed by its magnitude (no reverse play). Priority,
/// Doppler level and reverb zone mix are kept for callers; the desktop backend has voices to spare and
/// no Doppler or reverb stage, so they change nothing audible.</para>
/// </remarks>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> oneShots = new();

    // The settings are serialized so an instantiated copy of a template keeps them; playback state is not.
    [Serialized]
    private AudioClip? clip;
    [Serialized]
    private AudioMixerGroup? output;
    [Serialized]
    private bool loop;
    [Serialized]
    private float volume = 1f;
    [Serialized]
    private float pitch = 1f;
    [Serialized]
    private bool mute;
    [Serialized]
    private int priority = 128;
    [Serialized]
    private float panStereo;
    [Serialized]
    private float spatialBlend;
    [Serialized]
    private float minDistance = 1f;
    [Serialized]
    private float maxDistance = 500f;
    [Serialized]
    private float dopplerLevel = 1f;
    [Serialized]
    private float reverbZoneMix = 1f;
    [Serialized]
    private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    private bool clipPlaying;
    private bool paused;
    private double time; // double: a long loop summed frame by frame keeps its precision
    private int voice;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            StopClip();
            clip = value;
            time = 0f;
        }
    }

    /// <summary>Whether the clip starts again from the top when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0)
            {
                AudioSystem.Backend.SetVoiceLoop(voice, value);
            }
        }
    }

    /// <summary>Linear volume, 0..1 (clamped).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplySettings();
        }
    }

    /// <summary>Playback speed; 1 is normal. Kept as written; the backend uses its magnitude, within its range.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            ApplySettings();
        }
    }

    /// <summary>Silences the source without stopping it: the clocks run on.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplySettings();
        }
    }

    /// <summary>0 (most important) .. 256; kept for callers.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>Stereo position, -1 (left) .. 1 (right), clamped.</summary>
    public float PanStereo
    {
        get => panStereo;
        set
        {
            panStereo = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
            ApplySettings();
        }
    }

    /// <summary>0 fully two-dimensional .. 1 fully positional (clamped).</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set
        {
            spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplySettings();
        }
    }

    /// <summary>Within this distance from the listener a positional source is at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set
        {
            minDistance = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
            ApplySettings();
        }
    }

    /// <summary>Beyond this distance a positional source attenuates no further (logarithmic) or is silent (linear).</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set
        {
            maxDistance = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
            ApplySettings();
        }
    }

    /// <summary>How a positional source fades with distance.</summary>
    public AudioRolloffMode RolloffMode
    {
        get => rolloffMode;
        set
        {
            rolloffMode = value;
            ApplySettings();
        }
    }

    /// <summary>0..5; kept for callers.</summary>
    public float DopplerLevel
    {
        get => dopplerLevel;
        set => dopplerLevel = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 5f);
    }

    /// <summary>0..1.1; kept for callers.</summary>
    public float ReverbZoneMix
    {
        get => reverbZoneMix;
        set => reverbZoneMix = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1.1f);
    }

    /// <summary>The mixer group the source plays into; none plays straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => output;
        set
        {
            output = value;
            output?.Mixer?.Resolve();
            ApplySettings();
        }
    }

    /// <summary>
    /// Position of the clip in seconds. Setting it moves the clip that is playing (or sets where the next
    /// <see cref="Play"/> of a stopped clip starts); it is kept within the clip.
    /// </summary>
    public float Time
    {
        get => (float)time;
        set
        {
            if (clip is null || float.IsNaN(value))
            {
                return;
            }

            time = Math.Clamp(value, 0f, MaxPosition(clip));
            if (voice != 0)
            {
                AudioSystem.Backend.StopVoice(voice);
                voice = StartVoice(clip, (float)time, loop, 1f);
                if (paused && voice != 0)
                {
                    AudioSystem.Backend.SetVoicePaused(voice, true);
                }
            }
        }
    }

    /// <summary>True while the clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => !paused && (clipPlaying || oneShots.Count > 0);

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => paused;

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>The gain the clip's voice gets now (one-shots multiply it by their volume scale).</summary>
    public float EffectiveGain => ComputeSettings(1f).Gain;

    /// <summary>Index in the audio system's active list, -1 when not active.</summary>
    internal int SystemIndex { get; set; } = -1;

    /// <summary>The backend handle of the clip's voice (0 when none).</summary>
    internal int ClipVoice => voice;

    /// <summary>Starts the clip; see the class remarks for where it starts.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
        {
            return;
        }

        ResumeOneShots();
        if (clip is null || clip.IsDestroyed)
        {
            return;
        }

        if (clipPlaying || time >= MaxPosition(clip))
        {
            time = 0f;
        }

        if (voice != 0)
        {
            AudioSystem.Backend.StopVoice(voice);
        }

        clipPlaying = true;
        voice = StartVoice(clip, (float)time, loop, 1f);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever the source plays, at <paramref name="volumeScale"/>
    /// times the source's gain. One-shots do not touch <see cref="Clip"/> or <see cref="Time"/>.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || oneShot.IsDestroyed)
        {
            Log.Error("PlayOneShot was called without a clip.", this);
            return;
        }

        if (!CanPlay(nameof(PlayOneShot)))
        {
            return;
        }

        ResumeOneShots();
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        int handle = StartVoice(oneShot, 0f, false, scale);
        oneShots.Add(new OneShot(oneShot, scale, handle));
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused || (!clipPlaying && oneShots.Count == 0))
        {
            return;
        }

        paused = true;
        SetVoicesPaused(true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        SetVoicesPaused(false);
    }

    /// <summary>Stops the clip (back to the start) and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        time = 0f;
        StopOneShots();
        paused = false;
    }

    /// <summary>Pushes gain, pitch and pan to every voice of the source.</summary>
    internal void ApplySettings()
    {
        if (voice == 0 && oneShots.Count == 0)
        {
            return;
        }

        IAudioBackend backend = AudioSystem.Backend;
        if (voice != 0)
        {
            backend.SetVoiceSettings(voice, ComputeSettings(1f));
        }

        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Voice != 0)
            {
                backend.SetVoiceSettings(oneShots[i].Voice, ComputeSettings(oneShots[i].VolumeScale));
            }
        }
    }

    /// <summary>One frame of the clocks; ends the clip and one-shots that ran out.</summary>
    internal void Advance(float unscaledDelta)
    {
        if (paused)
        {
            return;
        }

        double step = (double)unscaledDelta * Math.Abs(float.IsFinite(pitch) ? pitch : 1f);
        if (clipPlaying && clip is not null)
        {
            time += step;
            double length = (double)clip.Samples / clip.Frequency;
            if (time >= length)
            {
                if (loop && length > 0f)
                {
                    time %= length;
                }
                else
                {
                    StopClip();
                    time = 0f;
                }
            }
        }

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            OneShot shot = oneShots[i];
            shot.Time += step;
            if (shot.Time >= (double)shot.Clip.Samples / shot.Clip.Frequency)
            {
                if (shot.Voice != 0)
                {
                    AudioSystem.Backend.StopVoice(shot.Voice);
                }

                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = shot;
            }
        }

        if (spatialBlend > 0f)
        {
            ApplySettings();
        }
    }

    /// <summary>Forgets the voices held on <paramref name="previous"/>, which is about to shut down.</summary>
    internal void DropVoices(IAudioBackend previous)
    {
        if (voice != 0)
        {
            previous.StopVoice(voice);
            voice = 0;
        }

        for (int i = 0; i < oneShots.Count; i++)
        {
            OneShot shot = oneShots[i];
            if (shot.Voice != 0)
            {
                previous.StopVoice(shot.Voice);
            }

            shot.Voice = 0;
            oneShots[i] = shot;
        }
    }

    /// <summary>Starts the voices again on the current backend at the positions the clocks show.</summary>
    internal void RestartVoices()
    {
        if (clipPlaying && clip is not null)
        {
            voice = StartVoice(clip, (float)time, loop, 1f);
        }

        for (int i = 0; i < oneShots.Count; i++)
        {
            OneShot shot = oneShots[i];
            shot.Voice = StartVoice(shot.Clip, (float)shot.Time, false, shot.VolumeScale);
            oneShots[i] = shot;
        }

        if (paused)
        {
            SetVoicesPaused(true);
        }
    }

    private protected override void EngineActivated()
    {
        AudioSystem.Register(this);
    }

    private protected override void EngineDeactivated()
    {
        // An inactive object makes no sound: everything stops, as if Stop had been called.
        Stop();
        AudioSystem.Unregister(this);
    }

    private protected override void EngineDestroyed()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    private static float MaxPosition(AudioClip clip) => Math.Max(0f, clip.Length - (1f / clip.Frequency));

    private bool CanPlay(string operation)
    {
        if (IsActivated)
        {
            return true;
        }

        Log.Warning("AudioSource." + operation + " on an inactive or disabled source is ignored.", this);
        return false;
    }

    private int StartVoice(AudioClip played, float at, bool looping, float volumeScale)
    {
        return AudioSystem.Backend.StartVoice(played, at, looping, ComputeSettings(volumeScale));
    }

    private AudioVoiceSettings ComputeSettings(float volumeScale)
    {
        float gain = mute ? 0f : volume * volumeScale;
        if (output is not null)
        {
            gain *= output.ChainGain;
        }

        float pan = panStereo;
        if (spatialBlend > 0f && AudioListener.Active is { } listener)
        {
            (float attenuation, float direction) = listener.Hear(Transform, rolloffMode, minDistance, maxDistance);
            gain *= 1f + ((attenuation - 1f) * spatialBlend);
            pan += (direction - pan) * spatialBlend;
        }

        return new AudioVoiceSettings(gain, pitch, pan);
    }

    private void StopClip()
    {
        if (voice != 0)
        {
            AudioSystem.Backend.StopVoice(voice);
            voice = 0;
        }

        clipPlaying = false;
    }

    private void StopOneShots()
    {
        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Voice != 0)
            {
                AudioSystem.Backend.StopVoice(oneShots[i].Voice);
            }
        }

        oneShots.Clear();
    }

    private void ResumeOneShots()
    {
        if (paused)
        {
            paused = false;
            SetVoicesPaused(false);
        }
    }

    private void SetVoicesPaused(bool value)
    {
        IAudioBackend backend = AudioSystem.Backend;
        if (voice != 0)
        {
            backend.SetVoicePaused(voice, value);
        }

        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Voice != 0)
            {
                backend.SetVoicePaused(oneShots[i].Voice, value);
            }
        }
    }

    private struct OneShot
    {
        public OneShot(AudioClip clip, float volumeScale, int voice)
        {
            Clip = clip;
            VolumeScale = volumeScale;
            Voice = voice;
            Time = 0f;
        }

        public AudioClip Clip;
        public float VolumeScale;
        public int Voice;
        public double Time;
    }
}
