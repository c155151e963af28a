using System;
using System.IO;
using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Decodes an OGG Vorbis file whole, to interleaved floats. The total length a header announces is
/// only a hint (it can be missing or wrong in files cut short), so samples are read until the decoder
/// runs dry and the clip is as long as what was actually decoded.
/// </summary>
internal static class OggDecoder
{
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        try
        {
            using var stream = new MemoryStream(file.ToArray(), writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            int channels = reader.Channels;
            int frequency = reader.SampleRate;
            if (channels < 1 || channels > 8 || frequency < 1)
            {
                throw new InvalidDataException("OGG '" + name + "': unsupported stream (" + channels + " channels, " + frequency + " Hz).");
            }

            long hint = reader.TotalSamples;
            int capacity = hint > 0 && hint * channels < Array.MaxLength ? (int)(hint * channels) : frequency * channels;
            float[] samples = new float[Math.Max(capacity, channels)];
            int count = 0;
            while (true)
            {
                if (count == samples.Length)
                {
                    if (samples.Length >= Array.MaxLength / 2)
                    {
                        throw new InvalidDataException("OGG '" + name + "': too long to decode.");
                    }

                    Array.Resize(ref samples, samples.Length * 2);
                }

                int read = reader.ReadSamples(samples, count, samples.Length - count);
                if (read <= 0)
                {
                    break;
                }

                count += read;
            }

            int frames = count / channels;
            if (frames < 1)
            {
                throw new InvalidDataException("OGG '" + name + "': no audio frames.");
            }

            if (samples.Length != frames * channels)
            {
                Array.Resize(ref samples, frames * channels);
            }

            return AudioClip.FromInterleaved(name, samples, channels, frequency);
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or IOException or IndexOutOfRangeException or NotSupportedException or OverflowException or NullReferenceException)
        {
            // The decoder reports damaged streams with whatever exception its parser hits first.
            throw new InvalidDataException("OGG '" + name + "': " + error.Message, error);
        }
    }
}
