/*
 * Checks that audio files load through the resource system by a path without extension, against a
 * temporary folder set as the resource root. The root and the log are static state, so the
 * constructor sets them up and Dispose resets them around each test.
 */
using System;
using System.IO;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipLoaderTests : IDisposable
{
    /// <summary>
    /// The fresh Guid keeps parallel or repeated runs out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "brimlo-audio-" + Guid.NewGuid().ToString("N"));

    public AudioClipLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Audio"));
        Engine.Resources.Root = root;
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Engine.Resources.ResetForTests();
        Log.ResetForTests();
        Directory.Delete(root, true);
    }

    [Fact]
    public void Wav_and_ogg_files_load_by_path_and_a_damaged_one_is_logged_and_missing()
    {
        File.WriteAllBytes(Path.Combine(root, "Audio", "Click.wav"), WavBuilder.Build(16, false, 1, 8000, 800, (i, _) => 0.1));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-44100.ogg"), Path.Combine(root, "Audio", "Music.ogg"));
        // The RIFF and WAVE marks are right, but what follows is no usable chunk, so the failure
        // comes from decoding and not from a missing file.
        File.WriteAllBytes(Path.Combine(root, "Audio", "Broken.wav"), "RIFF\0\0\0\0WAVEjunk"u8.ToArray());
        string? error = null;
        // Keeps the latest error text; messages of other kinds leave it as it was.
        Log.MessageLogged += (text, _, kind) => error = kind == LogKind.Error ? text : error;

        AudioClip? click = Engine.Resources.Load<AudioClip>("Audio/Click");
        AudioClip? music = Engine.Resources.Load<AudioClip>("Audio/Music");
        AudioClip? broken = Engine.Resources.Load<AudioClip>("Audio/Broken");

        Assert.NotNull(click);
        Assert.Equal("Click", click.Name);
        Assert.Equal(0.1f, click.Length, 5);
        // A second load of the same path must return the same instance.
        Assert.Same(click, Engine.Resources.Load<AudioClip>("Audio/Click"));
        Assert.NotNull(music);
        Assert.Equal(2, music.Channels);
        Assert.Equal(4410, music.Samples);
        Assert.Null(broken);
        Assert.Contains("Audio/Broken.wav", error);
    }
}
