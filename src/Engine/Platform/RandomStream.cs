using System;

namespace Engine;

/// <summary>
/// A <see cref="System.Random"/> of its own for one user of random numbers (a library's shuffles, a
/// tween's random ends), seeded from the engine's generator: each stream is made from
/// <see cref="EngineRandom.StreamSeed"/> of its name, and starts again whenever the engine is seeded
/// (<see cref="EngineRandom.InitState"/>), so one seed (<c>--seed N</c>) reproduces every draw while
/// the streams stay independent of each other. Main thread only, like the engine's generator.
/// </summary>
public sealed class RandomStream
{
    private Random? _random;
    private int _version;

    /// <param name="name">The stream's name; keep it stable, since it chooses the stream's sequence.</param>
    public RandomStream(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The name the stream was made with; it picks the stream's sequence.</summary>
    public string Name { get; }

    /// <summary>
    /// The stream's generator. Setting one (a test's scripted generator) replaces it until the engine
    /// is next seeded.
    /// </summary>
    public Random Random
    {
        get
        {
            if (_random is null || _version != EngineRandom.SeedVersion)
            {
                _random = new Random(EngineRandom.StreamSeed(Name));
                _version = EngineRandom.SeedVersion;
            }

            return _random;
        }

        set
        {
            _random = value ?? throw new ArgumentNullException(nameof(value));
            _version = EngineRandom.SeedVersion;
        }
    }
}
