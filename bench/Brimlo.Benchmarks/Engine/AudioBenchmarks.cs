using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Brimlo.Benchmarks.EngineAudio;

/// <summary>
/// The audio side of a frame: 64 playing sources, each with its clip and two one-shots, half of them
/// positional, on the null backend. Measures the clock pass and the bytes it allocates (none expected),
/// and a mixer parameter change that re-applies every dependent gain.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int SourceCount = 64;

    private HeadlessHost? _host;
    private AudioMixer? _mixer;
    private float _decibels;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _mixer = new AudioMixer();
        AudioMixerGroup master = _mixer.AddGroup("Master");
        AudioMixerGroup effects = _mixer.AddGroup("SE", master);
        _mixer.ExposeVolume("SEVolume", effects);
        new SceneObject("Ears").AddComponent<AudioListener>();

        // Long clips so nothing ends while the benchmark runs.
        AudioClip music = AudioClip.Create("music", 48_000 * 600, 2, 48_000);
        AudioClip shot = AudioClip.Create("shot", 48_000 * 600, 1, 48_000);
        for (int i = 0; i < SourceCount; i++)
        {
            var owner = new SceneObject("Speaker");
            owner.Transform.Position = new Vector3(i, 0f, 0f);
            AudioSource source = owner.AddComponent<AudioSource>();
            source.Clip = music;
            source.Loop = true;
            source.OutputAudioMixerGroup = effects;
            source.SpatialBlend = (i & 1) == 0 ? 0f : 1f;
            source.Play();
            source.PlayOneShot(shot);
            source.PlayOneShot(shot, 0.5f);
        }

        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
    }

    [Benchmark(Description = "audio clocks of 64 sources with 2 one-shots each")]
    public void Advance()
    {
        AudioSystem.Advance(1f / 60f);
    }

    [Benchmark(Description = "mixer parameter change re-applying 64 sources' gains")]
    public void SetMixerParameter()
    {
        _decibels = _decibels < -40f ? 0f : _decibels - 1f;
        _mixer!.SetFloat("SEVolume", _decibels);
    }
}
