using Engine;

[assembly: EngineModule(typeof(Engine.Rendering.ParticlesModule), Order = 610)]

namespace Engine.Rendering;

/// <summary>The particles' start: their reset unhooks them; the first particle system after it hooks them into the frame again.</summary>
internal sealed class ParticlesModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(ParticleRuntime.Reset);
    }
}
