using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts replay tweens from a particle system; each method calls the builder of the same name without the leading Tween.</summary>
public static class TweenParticleSystemExtension
{
    public static TweenParticleSystemNormalizedTime TweenNormalizedTime(this ParticleSystem particleSystem, float to, float duration) => Zolmo.NormalizedTime(particleSystem, to, duration);

    public static TweenParticleSystemNormalizedTime TweenNormalizedTime(this ParticleSystem particleSystem, float from, float to, float duration) => Zolmo.NormalizedTime(particleSystem, from, to, duration);
}
