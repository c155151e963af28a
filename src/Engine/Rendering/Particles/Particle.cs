namespace Engine.Rendering;

/// <summary>
/// One live particle as <see cref="ParticleSystem.GetParticles(Particle[])"/> hands it out and
/// <see cref="ParticleSystem.SetParticles(Particle[], int)"/> takes it back. Position and velocity are
/// in the system's simulation space; rotations are in degrees about the viewing axis. A particle
/// whose <see cref="RemainingLifetime"/> is 0 or less is removed at the system's next step.
/// </summary>
public struct Particle
{
    /// <summary>The particle's centre in the system's simulation space (local or world).</summary>
    public Vector3 Position { readonly get; set; }

    /// <summary>Velocity in units per second (start speed along the shape's direction, plus gravity so far).</summary>
    public Vector3 Velocity { readonly get; set; }

    /// <summary>The lifetime the particle was born with, in seconds.</summary>
    public float StartLifetime { readonly get; set; }

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime { readonly get; set; }

    /// <summary>The size the particle was born with, in the system's units; size over lifetime multiplies it.</summary>
    public float StartSize { readonly get; set; }

    /// <summary>The colour the particle was born with; colour over lifetime multiplies it.</summary>
    public Color StartColor { readonly get; set; }

    /// <summary>Rotation in degrees; positive turns the quad the way a positive z rotation turns a sprite.</summary>
    public float Rotation { readonly get; set; }

    /// <summary>Degrees per second added to <see cref="Rotation"/> (rotation over lifetime adds on top).</summary>
    public float AngularVelocity { readonly get; set; }

    /// <summary>The particle's own seed: every per-particle random pick of the lifetime modules derives from it.</summary>
    public uint RandomSeed { readonly get; set; }

    /// <summary>Seconds lived so far.</summary>
    public readonly float Age => StartLifetime - RemainingLifetime;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? MathX.Clamp01((StartLifetime - RemainingLifetime) / StartLifetime) : 1f;

    /// <summary>The size drawn now: start size times the size over lifetime of <paramref name="system"/>.</summary>
    public readonly float GetCurrentSize(ParticleSystem system) => system.CurrentSize(in this);

    /// <summary>The colour drawn now: start colour times the colour over lifetime of <paramref name="system"/>.</summary>
    public readonly Color GetCurrentColor(ParticleSystem system) => system.CurrentColor(in this);
}
