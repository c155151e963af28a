using System;
using System.Collections.Generic;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the Raylib sound device, in two ways:
/// <list type="bullet">
/// <item>Short clips that start without looping (effects, one-shots) are uploaded once as a Raylib
/// sound and every voice is an alias of it: shared samples, own volume, pitch, pan and play state, so
/// any number of them overlap. A voice that starts part-way into such a clip gets a cropped copy.</item>
/// <item>Looping voices and long clips (music) are streamed: the backend feeds the clip's samples to a
/// Raylib audio stream from the engine's own buffer each frame, wrapping round at the end of a loop
/// with no gap and keeping no second full copy of the clip on the device side.</item>
/// </list>
/// A short voice switched to looping after it started is restarted from the top when it runs out,
/// which can leave a gap of up to one frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const float MinPitch = 0.01f;
    private const float MaxPitch = 8f;

    /// <summary>Clips longer than this are streamed rather than uploaded.</summary>
    private const float StreamAboveSeconds = 10f;

    /// <summary>Frames per stream sub-buffer: two of them (about 0.2 s at 44.1 kHz) ride out a slow frame.</summary>
    private const int StreamChunkFrames = 4096;

    private readonly Dictionary<AudioClip, Upload> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> scratchHandles = new();
    private float[] wrapBuffer = Array.Empty<float>();
    private int lastHandle;

    public string Name => "raylib";

    public bool HasDevice => Raylib.IsAudioDeviceReady();

    /// <summary>Voices currently held (for diagnostics and tests on a machine with a device).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Voices of the held ones that are streamed.</summary>
    public int StreamedVoiceCount
    {
        get
        {
            int count = 0;
            foreach (Voice voice in voices.Values)
            {
                count += voice.Streamed ? 1 : 0;
            }

            return count;
        }
    }

    public int StartVoice(AudioClip clip, float startTime, bool loop, AudioVoiceSettings settings)
    {
        long startFrame = (long)Math.Clamp((double)startTime * clip.Frequency, 0, clip.Samples - 1);
        Voice? voice = loop || clip.Length > StreamAboveSeconds
            ? StartStream(clip, startFrame, loop, settings)
            : StartSound(clip, (int)startFrame, loop, settings);
        if (voice is null)
        {
            return 0;
        }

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
        if (state.Streamed)
        {
            if (paused)
            {
                Raylib.PauseAudioStream(state.Stream);
            }
            else
            {
                Raylib.ResumeAudioStream(state.Stream);
            }
        }
        else if (paused)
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
            if (voice.Paused)
            {
                continue;
            }

            if (voice.Streamed)
            {
                while (Raylib.IsAudioStreamProcessed(voice.Stream))
                {
                    Feed(voice);
                }
            }
            else if (voice.Loop && !Raylib.IsSoundPlaying(voice.Sound))
            {
                RestartSound(voice);
            }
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
        scratchHandles.Clear();
        scratchHandles.AddRange(voices.Keys);
        foreach (int handle in scratchHandles)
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
        float pan = ToRaylibPan(float.IsFinite(s.Pan) ? s.Pan : 0f);
        if (voice.Streamed)
        {
            Raylib.SetAudioStreamVolume(voice.Stream, gain);
            Raylib.SetAudioStreamPitch(voice.Stream, pitch);
            Raylib.SetAudioStreamPan(voice.Stream, pan);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, gain);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            Raylib.SetSoundPan(voice.Sound, pan);
        }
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

    private static void FreeIfUnused(Upload upload)
    {
        if (upload.Stale && upload.Users <= 0 && !upload.Freed)
        {
            upload.Freed = true;
            Raylib.UnloadSound(upload.Sound);
        }
    }

    private Voice? StartSound(AudioClip clip, int startFrame, bool loop, AudioVoiceSettings settings)
    {
        Upload? upload = GetUpload(clip);
        if (upload is null)
        {
            return null;
        }

        bool cropped = startFrame > 0;
        Sound sound = cropped
            ? LoadSound(clip.Data.Slice(startFrame * clip.Channels), clip.Channels, clip.Frequency)
            : Raylib.LoadSoundAlias(upload.Sound);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning("The sound device could not start a voice for '" + clip.Name + "'.");
            return null;
        }

        upload.Users++;
        var voice = new Voice(clip, loop, settings) { Upload = upload, Sound = sound, Cropped = cropped };
        Apply(voice);
        Raylib.PlaySound(sound);
        return voice;
    }

    private Voice? StartStream(AudioClip clip, long startFrame, bool loop, AudioVoiceSettings settings)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        AudioStream stream = Raylib.LoadAudioStream((uint)clip.Frequency, 32, (uint)clip.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound device could not open a stream for '" + clip.Name + "'.");
            return null;
        }

        var voice = new Voice(clip, loop, settings) { Streamed = true, Stream = stream, Position = startFrame };
        Apply(voice);

        // Both sub-buffers are filled before the stream starts, so it never opens on silence.
        Feed(voice);
        Feed(voice);
        Raylib.PlayAudioStream(stream);
        return voice;
    }

    /// <summary>Hands the stream its next chunk: straight from the clip, across the loop point, or the last frames then silence.</summary>
    private unsafe void Feed(Voice voice)
    {
        AudioClip clip = voice.Clip;
        int channels = clip.Channels;
        long total = clip.Samples;
        ReadOnlySpan<float> data = clip.Data;
        if (voice.Position >= total)
        {
            if (!voice.Loop)
            {
                // Ran out: raylib pads a short (here empty) update with silence until the engine stops the voice.
                if (wrapBuffer.Length == 0)
                {
                    wrapBuffer = new float[StreamChunkFrames * channels];
                }

                fixed (float* none = wrapBuffer)
                {
                    Raylib.UpdateAudioStream(voice.Stream, none, 0);
                }

                return;
            }

            voice.Position %= total;
        }

        long available = total - voice.Position;
        if (available >= StreamChunkFrames || !voice.Loop)
        {
            int frames = (int)Math.Min(available, StreamChunkFrames);
            fixed (float* at = data.Slice((int)(voice.Position * channels)))
            {
                Raylib.UpdateAudioStream(voice.Stream, at, frames);
            }

            voice.Position += frames;
            return;
        }

        // The loop point falls inside this chunk: tail then head, in a scratch buffer kept for reuse.
        int need = StreamChunkFrames * channels;
        if (wrapBuffer.Length < need)
        {
            wrapBuffer = new float[need];
        }

        int written = 0;
        long position = voice.Position;
        while (written < need)
        {
            int count = (int)Math.Min(need - written, (total - position) * channels);
            data.Slice((int)(position * channels), count).CopyTo(wrapBuffer.AsSpan(written));
            written += count;
            position = (position + (count / channels)) % total;
        }

        fixed (float* chunk = wrapBuffer)
        {
            Raylib.UpdateAudioStream(voice.Stream, chunk, StreamChunkFrames);
        }

        voice.Position = position;
    }

    private void RestartSound(Voice voice)
    {
        if (voice.Cropped)
        {
            // The first pass started part-way in; every later pass plays the whole clip.
            Raylib.UnloadSound(voice.Sound);
            voice.Sound = Raylib.LoadSoundAlias(voice.Upload!.Sound);
            voice.Cropped = false;
            Apply(voice);
        }

        Raylib.PlaySound(voice.Sound);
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
        if (voice.Streamed)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
            return;
        }

        Raylib.StopSound(voice.Sound);
        if (voice.Cropped)
        {
            Raylib.UnloadSound(voice.Sound);
        }
        else
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        voice.Upload!.Users--;
        FreeIfUnused(voice.Upload);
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
        public Voice(AudioClip clip, bool loop, AudioVoiceSettings settings)
        {
            Clip = clip;
            Loop = loop;
            Settings = settings;
        }

        public AudioClip Clip { get; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public AudioVoiceSettings Settings { get; set; }

        /// <summary>Fed from the clip each frame (else an alias of an uploaded sound).</summary>
        public bool Streamed { get; init; }

        public AudioStream Stream { get; init; }

        /// <summary>Next frame of the clip to feed (streamed voices).</summary>
        public long Position { get; set; }

        public Upload? Upload { get; init; }

        public Sound Sound { get; set; }

        public bool Cropped { get; set; }
    }
}
