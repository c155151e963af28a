using Engine;

namespace Quv.Particle;

/// <summary>Holds a scale for an effect while it is authored; nothing at run time reads it.</summary>
public sealed class ParticleScaler : ScriptComponent
{
    public Vector3 ScaleVector = Vector3.One;
    public float ScaleValue = 1f;
}
