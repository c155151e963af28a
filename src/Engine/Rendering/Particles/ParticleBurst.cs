namespace Engine.Rendering;

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system's
/// duration, repeated <see cref="CycleCount"/> times <see cref="RepeatInterval"/> seconds apart (0
/// cycles: repeated for the whole duration). Bursts past the duration never fire.
/// </summary>
public struct ParticleBurst
{
    /// <summary>
    /// A burst of <paramref name="count"/> particles fired once per cycle at <paramref name="time"/> seconds.
    /// </summary>
    public ParticleBurst(float time, int count)
        : this(time, new MinMaxCurve(count), 1, 0.01f)
    {
    }

    /// <summary>
    /// A burst of <paramref name="count"/> particles (picked per firing) fired once per cycle at <paramref name="time"/>
    /// seconds.
    /// </summary>
    public ParticleBurst(float time, MinMaxCurve count)
        : this(time, count, 1, 0.01f)
    {
    }

    /// <summary>
    /// A burst fired <paramref name="cycleCount"/> times per cycle (0: until the cycle ends),
    /// <paramref name="repeatInterval"/> seconds apart, from <paramref name="time"/> seconds into each cycle.
    /// </summary>
    public ParticleBurst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
    {
        Time = time;
        Count = count;
        CycleCount = cycleCount;
        RepeatInterval = repeatInterval;
    }

    /// <summary>Seconds into the cycle of the first firing.</summary>
    public float Time { readonly get; set; }

    /// <summary>How many particles each firing emits (rounded to the nearest whole number, half to even; a random pick between two constants).</summary>
    public MinMaxCurve Count { readonly get; set; }

    /// <summary>How many times it fires per cycle; 0 repeats it until the cycle ends.</summary>
    public int CycleCount { readonly get; set; }

    /// <summary>Seconds between firings (at least 0.0001).</summary>
    public float RepeatInterval { readonly get; set; }
}
