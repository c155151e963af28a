using System;

namespace Engine.Rendering;

/// <summary>
/// When particles are born: a steady <see cref="RateOverTime"/> (particles per second, a curve read
/// at the system's normalised time) and bursts. Switching the module off stops new particles only.
/// </summary>
[Serializable]
public sealed class ParticleEmissionModule
{
    [Serialized]
    private bool _enabled = true;

    [Serialized]
    private MinMaxCurve _rateOverTime = new(10f);

    [Serialized]
    private float _rateOverTimeMultiplier = 1f;

    [Serialized]
    private ParticleBurst[] _bursts = [];

    /// <summary>Whether new particles are born (on by default); off stops births only, the living ones carry on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Particles per second.</summary>
    public MinMaxCurve RateOverTime
    {
        get => _rateOverTime;
        set => _rateOverTime = value;
    }

    /// <summary>Multiplies <see cref="RateOverTime"/>.</summary>
    public float RateOverTimeMultiplier
    {
        get => _rateOverTimeMultiplier;
        set => _rateOverTimeMultiplier = value;
    }

    /// <summary>How many bursts are set.</summary>
    public int BurstCount => _bursts.Length;

    /// <summary>Replaces the bursts with a copy of <paramref name="bursts"/>.</summary>
    public void SetBursts(ParticleBurst[] bursts)
    {
        ArgumentNullException.ThrowIfNull(bursts);
        _bursts = (ParticleBurst[])bursts.Clone();
    }

    /// <summary>Replaces the bursts with the first <paramref name="size"/> of <paramref name="bursts"/>.</summary>
    public void SetBursts(ParticleBurst[] bursts, int size)
    {
        ArgumentNullException.ThrowIfNull(bursts);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, bursts.Length);
        _bursts = bursts.AsSpan(0, size).ToArray();
    }

    /// <summary>Copies the bursts into <paramref name="bursts"/> (as many as fit); returns how many there are.</summary>
    public int GetBursts(ParticleBurst[] bursts)
    {
        ArgumentNullException.ThrowIfNull(bursts);
        int n = Math.Min(bursts.Length, _bursts.Length);
        Array.Copy(_bursts, bursts, n);
        return _bursts.Length;
    }

    /// <summary>
    /// A copy of burst <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="BurstCount"/> - 1.
    /// </summary>
    public ParticleBurst GetBurst(int index) => _bursts[CheckIndex(index)];

    /// <summary>
    /// Replaces burst <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="BurstCount"/> - 1.
    /// </summary>
    public void SetBurst(int index, ParticleBurst burst) => _bursts[CheckIndex(index)] = burst;

    internal ReadOnlySpan<ParticleBurst> Bursts => _bursts;

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_bursts.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "The emission has " + _bursts.Length + " bursts.");
        }

        return index;
    }
}
