/*
 * Tests decoding of WAV and Ogg bytes into clips, and clips created empty and filled by hand. WAV
 * input is built in memory by WavBuilder, so format, samples and damage are set per case; Ogg
 * input comes from fixture files, which some tests cut, garble or rewrite before decoding. Damaged
 * input must end in InvalidDataException, while a WAV with an overlong data size or an Ogg with a
 * false end position must still yield the audio it holds. Sample counts are per channel, and
 * sample data is interleaved.
 */
using System;
using System.IO;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    private static string Fixture(string file) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", file);

    [Theory]
    [InlineData(8, false, 1, 8000, 400, false)]
    [InlineData(16, false, 2, 44100, 4410, false)]
    [InlineData(24, false, 1, 48000, 1200, false)]
    [InlineData(32, false, 2, 22050, 2205, false)]
    [InlineData(32, true, 1, 44100, 441, false)]
    [InlineData(64, true, 2, 16000, 160, false)]
    [InlineData(16, false, 2, 44100, 441, true)]
    [InlineData(32, true, 2, 44100, 441, true)]
    public void Wav_of_every_encoding_decodes_to_its_length_format_and_samples(int bits, bool isFloat, int channels, int rate, int frames, bool extensible)
    {
        // Left channel a ramp, right channel its negation: checks scale, sign and channel order at once.
        static double Sample(int i, int c) => (c == 0 ? 1 : -1) * ((i % 100) / 100.0 - 0.5);
        // The same function feeds the builder and gives the expected values below.
        byte[] file = WavBuilder.Build(bits, isFloat, channels, rate, frames, Sample, extensible);

        AudioClip clip = AudioClip.Decode("tone", file, ".wav");

        Assert.Equal(frames, clip.Samples);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal((float)frames / rate, clip.Length, 6);
        var data = new float[frames * channels];
        Assert.True(clip.GetData(data, 0));
        // One 8-bit step is 1/128, about 0.008, so 0.01 allows for its rounding; a 16-bit step is
        // about 0.00003.
        float tolerance = bits == 8 ? 1f / 100 : 1e-4f;
        // The ramp repeats after 100 frames, and a stride of 37 shares no factor with 100, so the
        // checks land on differing ramp values.
        for (int i = 0; i < frames; i += 37)
        {
            for (int c = 0; c < channels; c++)
            {
                Assert.Equal((float)Sample(i, c), data[i * channels + c], tolerance);
            }
        }
    }

    [Fact]
    public void Wav_whose_data_chunk_runs_past_the_end_keeps_the_whole_frames_and_warns()
    {
        byte[] fmt = WavBuilder.Format(16, false, 2, 8000);
        byte[] pcm = new byte[4 * 100 + 3]; // 100 stereo frames and a partial one
        // The declared size is far beyond the file, so the length must come from the 403 bytes
        // present: at 4 bytes a frame that is 100 frames, with 3 bytes dropped.
        byte[] file = WavBuilder.Assemble(fmt, pcm, declaredDataSize: 0xFFFFFFFF);
        string? warning = null;
        Log.MessageLogged += (text, _, kind) => warning = kind == LogKind.Warning ? text : warning;
        try
        {
            // The extension is given without its dot here and with it elsewhere; both forms must
            // work.
            AudioClip clip = AudioClip.Decode("cut", file, "wav");
            Assert.Equal(100, clip.Samples);
            Assert.Contains("truncated", warning);
        }
        finally
        {
            Log.ResetForTests();
        }
    }

    /// <summary>
    /// Each case pairs a fault name with its bytes; the name also goes into the clip name, so the
    /// error text can be checked for it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedWavs()
    {
        // The header takes 12 bytes, the format chunk's own header 8 and its body 16. The cuts
        // below thus end at 12 before any chunk, at 24 four bytes into the format body, and at 36
        // just before the data chunk.
        byte[] good = WavBuilder.Build(16, false, 1, 8000, 10, (_, _) => 0);
        byte[] noFmt = WavBuilder.Assemble(new byte[0], new byte[20]);
        // Offset 12 is the first letter of the first chunk's name, right after the 12-byte header.
        noFmt[12] = (byte)'x'; // rename the format chunk
        byte[] shortFmt = WavBuilder.Assemble(new byte[8], new byte[20]);
        byte[] zeroChannels = WavBuilder.Assemble(WavBuilder.Format(16, false, 0, 8000), new byte[20]);
        byte[] zeroRate = WavBuilder.Assemble(WavBuilder.Format(16, false, 1, 0), new byte[20]);
        byte[] adpcm = WavBuilder.Assemble(WavBuilder.Format(4, false, 1, 8000), new byte[20]);
        // Offset 20 is the low byte of the format tag, the first field of the format body; 2 marks
        // ADPCM instead of plain PCM.
        adpcm[20] = 2;
        byte[] float16 = WavBuilder.Assemble(WavBuilder.Format(16, true, 1, 8000), new byte[20]);
        // A 16-bit stereo frame needs 4 bytes, so 3 bytes hold none.
        byte[] noFrames = WavBuilder.Assemble(WavBuilder.Format(16, false, 2, 8000), new byte[3]);
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "not riff", "RIFX\0\0\0\0WAVE"u8.ToArray() },
            { "header only", good.AsSpan(0, 12).ToArray() },
            { "cut inside fmt", good.AsSpan(0, 24).ToArray() },
            { "no fmt chunk", noFmt },
            { "short fmt chunk", shortFmt },
            { "no data chunk", good.AsSpan(0, 12 + 8 + 16).ToArray() },
            { "zero channels", zeroChannels },
            { "zero rate", zeroRate },
            { "compressed", adpcm },
            { "16-bit float", float16 },
            { "no whole frame", noFrames },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedWavs))]
    public void Damaged_wav_is_refused_with_an_invalid_data_error_naming_the_file(string fault, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("bad-" + fault, file, ".wav"));
        Assert.Contains("bad-" + fault, error.Message);
    }

    [Theory]
    [InlineData("tone-mono-22050.ogg", 1, 22050, 4410)]
    [InlineData("tone-stereo-44100.ogg", 2, 44100, 4410)]
    public void Ogg_fixture_decodes_to_its_exact_length(string file, int channels, int rate, int frames)
    {
        AudioClip clip = AudioClip.Decode("tone", File.ReadAllBytes(Fixture(file)), ".ogg");

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(frames, clip.Samples);
        Assert.Equal((float)frames / rate, clip.Length, 5);
        var data = new float[clip.Samples * channels];
        clip.GetData(data, 0);
        // The peak over all channels shows that real signal came out, not a silent buffer of the
        // right size; the upper bound leaves room for slight overshoot from lossy coding.
        float peak = 0;
        foreach (float v in data)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        Assert.InRange(peak, 0.5f, 1.01f); // the fixtures are full-scale sines
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(4000)]
    public void Damaged_ogg_is_refused_with_an_invalid_data_error(int cutAt)
    {
        byte[] file = File.ReadAllBytes(Fixture("tone-mono-22050.ogg"));
        // The Min keeps the slice within the file. If the cut lies at or past the end, this copy
        // is still the whole valid file, which is why the branch below replaces it.
        byte[] cut = file.AsSpan(0, Math.Min(cutAt, file.Length)).ToArray();
        if (cutAt >= file.Length)
        {
            // Past the end: garble the middle instead of cutting.
            cut = (byte[])file.Clone();
            // Starting at 100 leaves the file's opening bytes intact, so it still begins as an Ogg
            // stream and the damage is met further in.
            for (int i = 100; i < cut.Length; i += 3)
            {
                cut[i] ^= 0x5A;
            }
        }

        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("broken", cut, ".ogg"));
    }

    // The decoder library looped for ever on the first four positions, and sized its buffer by the
    // last one (a 4 GB allocation); each is on an intact page (checksum fixed), so only the position lies.
    [Theory]
    [InlineData(-1L)]
    [InlineData(0L)]
    [InlineData(100L)]
    [InlineData(long.MaxValue)]
    [InlineData(500_000_000L)]
    public async System.Threading.Tasks.Task Ogg_whose_last_page_lies_about_its_length_decodes_what_it_holds(long granule)
    {
        byte[] file = File.ReadAllBytes(Fixture("tone-stereo-44100.ogg"));
        SetLastPageGranule(file, granule);

        // On a worker, so that a hang fails the test instead of stopping the run.
        (AudioClip clip, long allocated) = await System.Threading.Tasks.Task.Run(() =>
        {
            // The counter belongs to the current thread, so both readings must be taken on the
            // worker that decodes, with nothing awaited between them.
            long before = GC.GetAllocatedBytesForCurrentThread();
            AudioClip decoded = AudioClip.Decode("lying", file, ".ogg");
            return (decoded, GC.GetAllocatedBytesForCurrentThread() - before);
        }).WaitAsync(TimeSpan.FromSeconds(20));

        // The fixture really holds 4410 frames. With no usable end position the trim of the last
        // block cannot be exact, so up to 4096 extra frames are accepted.
        Assert.InRange(clip.Samples, 4410, 4410 + 4096);
        // The shift binds tighter than the comparison, so the limit is 16 MiB; the real audio
        // needs only 4410 * 2 * 4 = 35,280 bytes.
        Assert.True(allocated < 16 << 20, "the buffer was sized by the lying position: " + allocated + " bytes");
    }

    [Fact]
    public void Ogg_end_trim_of_the_file_still_applies()
    {
        byte[] file = File.ReadAllBytes(Fixture("tone-stereo-44100.ogg"));
        // 4000 is a believable end just below the real 4410, so it must be obeyed and the last 410
        // frames dropped, unlike the false positions above.
        SetLastPageGranule(file, 4000);

        Assert.Equal(4000, AudioClip.Decode("trimmed", file, ".ogg").Samples);
    }

    /// <summary>Rewrites the granule position of the file's last page and its checksum.</summary>
    private static void SetLastPageGranule(byte[] ogg, long granule)
    {
        int last = 0;
        // Walks page by page: a page has a 27-byte header whose last byte counts the segments,
        // then one length byte per segment, then a body as long as their sum. The pages must be
        // intact and follow each other directly; the loop ends with last at the start of the final
        // page.
        for (int at = 0; at < ogg.Length;)
        {
            last = at;
            int segments = ogg[at + 26];
            int body = 0;
            for (int i = 0; i < segments; i++)
            {
                body += ogg[at + 27 + i];
            }

            at += 27 + segments + body;
        }

        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(ogg.AsSpan(last + 6), granule);
        // The checksum is defined over the page with its own field zeroed, so the old value must
        // be cleared, and the new granule written, before the sum is taken.
        ogg.AsSpan(last + 22, 4).Clear();
        // Ogg's CRC-32 starts at 0, takes the highest bit first and has no final inversion, so the
        // common zip-style CRC-32 would not match. Running to the end of the file is right because
        // the last page ends there.
        uint crc = 0;
        for (int i = last; i < ogg.Length; i++)
        {
            crc ^= (uint)ogg[i] << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
        }

        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(ogg.AsSpan(last + 22), crc);
    }

    [Fact]
    public void Created_clip_reads_and_writes_with_wrap_around()
    {
        AudioClip clip = AudioClip.Create("made", 4, 2, 1000);
        Assert.Equal(0.004f, clip.Length, 6);

        Assert.True(clip.SetData(new float[] { 1, -1, 2, -2 }, 3)); // frame 3, then wraps to frame 0
        // Frame 3 sits at indexes 6 and 7 and frame 0 at 0 and 1, so the first pair written ends
        // up last.
        var all = new float[8];
        clip.GetData(all, 0);
        Assert.Equal(new float[] { 2, -2, 0, 0, 0, 0, 1, -1 }, all);

        // Six floats are three stereo frames, read in the order 3, 0, 1.
        var wrapped = new float[6];
        clip.GetData(wrapped, 7); // 7 mod 4 = frame 3
        Assert.Equal(new float[] { 1, -1, 2, -2, 0, 0 }, wrapped);

        // A negative offset is refused with false, not wrapped and not thrown.
        Assert.False(clip.GetData(wrapped, -1));
        Assert.False(clip.SetData(wrapped, -1));
    }

    /// <summary>
    /// Each row breaks one argument and keeps the others valid: no frames, no channels, nine
    /// channels, no rate.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 44100)]
    [InlineData(10, 0, 44100)]
    [InlineData(10, 9, 44100)]
    [InlineData(10, 1, 0)]
    public void Create_refuses_an_impossible_format(int length, int channels, int frequency)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", length, channels, frequency));
    }
}
