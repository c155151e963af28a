using System;
using System.IO;

namespace Engine.Audio;

/// <summary>
/// Decoded sound: interleaved float samples in -1..1, a channel count and a sample rate. Every clip is
/// decoded whole when it is loaded or created (the game's clips are short effects and a few minutes of
/// music), so playback never decodes on the frame path and the clip clock is exact.
/// </summary>
/// <remarks>
/// "Samples" counts frames: one sample per channel at one instant, as <see cref="Samples"/>,
/// <see cref="GetData"/> and <see cref="SetData"/> use it. <see cref="Version"/> changes on every
/// <see cref="SetData"/> so a backend that uploaded the data knows to upload it again.
/// </remarks>
public sealed class AudioClip : EngineObject
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int samples, int channels, int frequency)
    {
        Name = name;
        this.data = data;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>Number of sample frames (per channel).</summary>
    public int Samples { get; }

    /// <summary>Number of interleaved channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)Samples / Frequency);

    /// <summary>Bumped by every <see cref="SetData"/>; backends compare it with the version they uploaded.</summary>
    internal int Version { get; private set; }

    /// <summary>The interleaved samples, <see cref="Samples"/> x <see cref="Channels"/> floats.</summary>
    internal ReadOnlySpan<float> Data => data;

    /// <summary>Creates a silent clip to be filled with <see cref="SetData"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A length below 1, a channel count outside 1..8 or a frequency below 1.</exception>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ValidateFormat(lengthSamples, channels, frequency);
        return new AudioClip(name, new float[checked(lengthSamples * channels)], lengthSamples, channels, frequency);
    }

    /// <summary>Wraps already decoded interleaved samples; the array is owned by the clip from then on.</summary>
    internal static AudioClip FromInterleaved(string name, float[] interleaved, int channels, int frequency)
    {
        int samples = channels > 0 ? interleaved.Length / channels : 0;
        ValidateFormat(samples, channels, frequency);
        return new AudioClip(name, interleaved, samples, channels, frequency);
    }

    /// <summary>Decodes a WAV or OGG Vorbis file by its extension.</summary>
    /// <exception cref="InvalidDataException">The file is not a sound this engine reads, or is damaged.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes, string extension)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(extension);
        string ext = extension.StartsWith('.') ? extension.Substring(1) : extension;
        if (ext.Equals("wav", StringComparison.OrdinalIgnoreCase) || ext.Equals("wave", StringComparison.OrdinalIgnoreCase))
        {
            return WavDecoder.Decode(name, bytes);
        }

        if (ext.Equals("ogg", StringComparison.OrdinalIgnoreCase))
        {
            return OggDecoder.Decode(name, bytes);
        }

        throw new InvalidDataException("Unsupported audio file type '" + extension + "' for '" + name + "'.");
    }

    /// <summary>
    /// Copies samples starting at frame <paramref name="offsetSamples"/> into <paramref name="target"/>
    /// (interleaved, so its length counts floats). A read past the end wraps round to the start, as
    /// reading a looping sound would. False (and a logged error) for a negative offset or an empty clip.
    /// </summary>
    public bool GetData(float[] target, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!CheckOffset(offsetSamples, nameof(GetData)))
        {
            return false;
        }

        int position = (int)((long)offsetSamples % Samples) * Channels;
        int written = 0;
        while (written < target.Length)
        {
            int count = Math.Min(target.Length - written, data.Length - position);
            Array.Copy(data, position, target, written, count);
            written += count;
            position = 0;
        }

        return true;
    }

    /// <summary>
    /// Writes interleaved samples starting at frame <paramref name="offsetSamples"/>, wrapping round to the
    /// start past the end. Values are stored as given; backends clamp to -1..1 when they convert.
    /// </summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!CheckOffset(offsetSamples, nameof(SetData)))
        {
            return false;
        }

        // More data than the clip holds would overwrite its own start; keep only the first pass.
        int total = Math.Min(source.Length, data.Length);
        int position = (int)((long)offsetSamples % Samples) * Channels;
        int read = 0;
        while (read < total)
        {
            int count = Math.Min(total - read, data.Length - position);
            Array.Copy(source, read, data, position, count);
            read += count;
            position = 0;
        }

        Version++;
        return true;
    }

    internal override void DestroyNow()
    {
        base.DestroyNow();

        // Voices still sounding keep the backend's copy until they end; new ones refuse a destroyed clip.
        AudioSystem.Backend.ReleaseClip(this);
    }

    private bool CheckOffset(int offsetSamples, string operation)
    {
        if (offsetSamples < 0)
        {
            Log.Error("AudioClip." + operation + ": negative offset " + offsetSamples + " on '" + Name + "'.");
            return false;
        }

        if (data.Length == 0)
        {
            Log.Error("AudioClip." + operation + ": clip '" + Name + "' holds no samples.");
            return false;
        }

        return true;
    }

    private static void ValidateFormat(int samples, int channels, int frequency)
    {
        if (channels < 1 || channels > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "An audio clip has 1 to 8 channels.");
        }

        if (frequency < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "An audio clip's frequency is positive.");
        }

        if (samples < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(samples), samples, "An audio clip holds at least one sample.");
        }
    }
}
