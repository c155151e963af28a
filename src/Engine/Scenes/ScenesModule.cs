using Engine;

[assembly: EngineModule(typeof(Engine.ScenesModule), Order = 500)]

namespace Engine;

/// <summary>The scene services' start: pending scene operations and the loaded scenes reset with the engine.</summary>
internal sealed class ScenesModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            AsyncOperation.ResetForTests();
            SceneManager.ResetForTests();
        });
    }
}
