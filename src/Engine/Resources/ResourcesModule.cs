using Engine;

[assembly: EngineModule(typeof(Engine.ResourcesModule), Order = 200)]

namespace Engine;

/// <summary>The resource loader's start: its cache and the data-asset reader reset with the engine.</summary>
internal sealed class ResourcesModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            Resources.ResetForTests();
            DataAssetReader.ResetForTests();
        });
    }
}
