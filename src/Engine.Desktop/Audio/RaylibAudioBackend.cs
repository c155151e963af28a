using System;
using System.Collections.Generic;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the Raylib sound device. Each clip is uploaded once as a Raylib
/// sound; every voice is an alias of it (shared samples, own volume, pitch, pan and play state), so a
/// source's clip and any number of its one-shots overlap freely. A voice that starts part-way into a
/// clip gets its own cropped copy for that first pass. Raylib sounds do not loop by themselves: a
/// looping voice is restarted from the top in the first <see cref="Update"/> after it ran out, which
/// can leave a gap of up to one frame at the loop point.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const float MinPitch = 0.01f;
    private const float MaxPitch = 8f;

    private readonly Dictionary<AudioClip, Upload> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> scratch = new();
    private int lastHandle;

    public string Name => "raylib";

    public bool HasDevice => Raylib.IsAudioDeviceReady();

    /// <summary>Voices currently held (for diagnostics and tests on a machine with a device).</summary>
    public int VoiceCount => voices.Count;

    public int StartVoice(AudioClip clip, float startTime, bool loop, AudioVoiceSettings settings)
    {
        Upload? upload = GetUpload(clip);
        if (upload is null)
        {
            return 0;
        }

        int startFrame = (int)Math.Clamp((double)startTime * clip.Frequency, 0, clip.Samples - 1);
        Sound sound;
        bool cropped = startFrame > 0;
        if (cropped)
        {
            sound = LoadSound(clip.Data.Slice(startFrame * clip.Channels), clip.Channels, clip.Frequency);
        }
        else
        {
            sound = Raylib.LoadSoundAlias(upload.Sound);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning("The sound device could not start a voice for '" + clip.Name + "'.");
            return 0;
        }

        upload.Users++;
        var voice = new Voice(clip, upload, sound, cropped, loop, settings);
        Apply(voice);
        Raylib.PlaySound(sound);
        int handle = ++lastHandle;
        voices[handle] = voice;
        return handle;
    }

    public void SetVoiceSettings(int voice, AudioVoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out Voice? state) && state.Settings != settings)
        {
            state.Settings = settings;
            Apply(state);
        }
    }

    public void SetVoiceLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out Voice? state))
        {
            state.Loop = loop;
        }
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out Voice? state) || state.Paused == paused)
        {
            return;
        }

        state.Paused = paused;
        if (paused)
        {
            Raylib.PauseSound(state.Sound);
        }
        else
        {
            Raylib.ResumeSound(state.Sound);
        }
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out Voice? state))
        {
            Free(state);
        }
    }

    public void Update()
    {
        foreach (KeyValuePair<int, Voice> pair in voices)
        {
            Voice voice = pair.Value;
            if (!voice.Loop || voice.Paused || Raylib.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Cropped)
            {
                // The first pass started part-way in; every later pass plays the whole clip.
                Raylib.UnloadSound(voice.Sound);
                voice.Sound = Raylib.LoadSoundAlias(voice.Upload.Sound);
                voice.Cropped = false;
                Apply(voice);
            }

            Raylib.PlaySound(voice.Sound);
        }
    }

    public void ReleaseClip(AudioClip clip)
    {
        if (uploads.Remove(clip, out Upload? upload))
        {
            upload.Stale = true;
            FreeIfUnused(upload);
        }
    }

    public void Shutdown()
    {
        scratch.Clear();
        scratch.AddRange(voices.Keys);
        foreach (int handle in scratch)
        {
            StopVoice(handle);
        }

        foreach (Upload upload in uploads.Values)
        {
            upload.Stale = true;
            FreeIfUnused(upload);
        }

        uploads.Clear();
    }

    /// <summary>Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).</summary>
    internal static float ToRaylibPan(float pan) => 0.5f - (Math.Clamp(pan, -1f, 1f) * 0.5f);

    private static void Apply(Voice voice)
    {
        AudioVoiceSettings s = voice.Settings;
        float gain = float.IsFinite(s.Gain) ? Math.Max(s.Gain, 0f) : 0f;
        float speed = float.IsFinite(s.Pitch) ? Math.Abs(s.Pitch) : 1f;
        if (speed < MinPitch)
        {
            // The engine's clock stands still at pitch 0; a crawling voice would drone instead of holding.
            gain = 0f;
        }

        float pitch = Math.Clamp(speed, MinPitch, MaxPitch);
        float pan = float.IsFinite(s.Pan) ? s.Pan : 0f;
        Raylib.SetSoundVolume(voice.Sound, gain);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        Raylib.SetSoundPan(voice.Sound, ToRaylibPan(pan));
    }

    private static unsafe Sound LoadSound(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        fixed (float* data = samples)
        {
            // Raylib copies (and converts) the samples into its own buffer, so pinning for the call is enough.
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)frequency,
                SampleSize = 32,
                Channels = (uint)channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private Upload? GetUpload(AudioClip clip)
    {
        if (uploads.TryGetValue(clip, out Upload? upload))
        {
            if (upload.Version == clip.Version)
            {
                return upload;
            }

            // The clip's samples changed: voices already playing keep the old copy until they stop.
            uploads.Remove(clip);
            upload.Stale = true;
            FreeIfUnused(upload);
        }

        Sound sound = LoadSound(clip.Data, clip.Channels, clip.Frequency);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning("The sound device could not take the clip '" + clip.Name + "'.");
            return null;
        }

        upload = new Upload(sound, clip.Version);
        uploads[clip] = upload;
        return upload;
    }

    private void Free(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        if (voice.Cropped)
        {
            Raylib.UnloadSound(voice.Sound);
        }
        else
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        voice.Upload.Users--;
        FreeIfUnused(voice.Upload);
    }

    private static void FreeIfUnused(Upload upload)
    {
        if (upload.Stale && upload.Users <= 0 && !upload.Freed)
        {
            upload.Freed = true;
            Raylib.UnloadSound(upload.Sound);
        }
    }

    private sealed class Upload
    {
        public Upload(Sound sound, int version)
        {
            Sound = sound;
            Version = version;
        }

        public Sound Sound { get; }

        public int Version { get; }

        public int Users { get; set; }

        public bool Stale { get; set; }

        public bool Freed { get; set; }
    }

    private sealed class Voice
    {
        public Voice(AudioClip clip, Upload upload, Sound sound, bool cropped, bool loop, AudioVoiceSettings settings)
        {
            Clip = clip;
            Upload = upload;
            Sound = sound;
            Cropped = cropped;
            Loop = loop;
            Settings = settings;
        }

        public AudioClip Clip { get; }

        public Upload Upload { get; }

        public Sound Sound { get; set; }

        public bool Cropped { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public AudioVoiceSettings Settings { get; set; }
    }
}
