using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Quv.Media.Audio;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// 64 one-shots through the sound-effect group (the facade, the default agent and its source) and the
/// frame that follows them (which takes them off the agent's playing list): time and allocation per
/// one-shot.
/// </summary>
[MemoryDiagnoser]
public class AudioOneShotBenchmarks
{
    private const int Shots = 64;
    private HeadlessHost? _host;
    private AudioClip? _clip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        AudioManager.Init();

        // 10 ms: every one-shot ends within the frame after it starts, so the source's list stays short.
        _clip = AudioClip.Create("Tick", 441, 1, 44100);
        for (int i = 0; i < 200; i++)
        {
            OneShotsAndFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = Shots)]
    public void OneShotsAndFrame()
    {
        for (int i = 0; i < Shots; i++)
        {
            Quv.Media.Audio.Audio.PlayOneShot(_clip, 0.8f);
        }

        _host!.Step(0.02f);
    }
}
