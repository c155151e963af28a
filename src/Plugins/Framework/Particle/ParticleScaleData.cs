using Engine;

namespace Quv.Particle;

/// <summary>A particle system's transform and its local scale when its effect was first cached.</summary>
public sealed class ParticleScaleData
{
    public ParticleScaleData(Transform transform, Vector3 beginScale)
    {
        Transform = transform;
        BeginScale = beginScale;
    }

    public Transform Transform { get; }

    /// <summary>(1, 1, 1) until the record is built.</summary>
    public Vector3 BeginScale { get; set; } = Vector3.One;
}
