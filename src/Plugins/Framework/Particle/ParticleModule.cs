using Engine;

[assembly: EngineModule(typeof(Quv.Particle.ParticleModule))]

namespace Quv.Particle;

/// <summary>The particle spawning's start: the per-copy records reset with the engine.</summary>
internal sealed class ParticleModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () => ParticleSpawnerData.ResetForTests());
    }
}
