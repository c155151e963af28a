using System;

namespace Engine.Rendering;

/// <summary>
/// A system's own generator (xoshiro128**, seeded through SplitMix32), so a seed replays the same
/// particles whatever else draws from the engine's shared generator. Per-particle picks that must
/// stay the same for the particle's whole life (the lifetime modules' two-value blends) come from
/// <see cref="Hash01"/> of the particle's seed instead, so they need no storage.
/// </summary>
internal struct ParticleRandom
{
    private Xoshiro128 _bits;

    public ParticleRandom(uint seed)
    {
        _bits = new Xoshiro128(seed);
    }

    public uint NextUInt() => _bits.NextUInt();

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A uniformly distributed unit vector.</summary>
    public Vector3 OnUnitSphere()
    {
        float z = (Value() * 2f) - 1f;
        float angle = Value() * 2f * MathF.PI;
        float r = MathF.Sqrt(Math.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A fixed pick in [0, 1) for <paramref name="seed"/> and <paramref name="salt"/> (one salt per use).</summary>
    public static float Hash01(uint seed, uint salt)
    {
        uint h = seed ^ (salt * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }
}
