using Engine;

[assembly: EngineModule(typeof(Quv.Singleton.SingletonModule))]

namespace Quv.Singleton;

/// <summary>The singletons' start: the registry of singletons resets with the engine (each component singleton type adds its own reset when it is first used, being generic).</summary>
internal sealed class SingletonModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(SingletonManager.ResetForTests);
    }
}
