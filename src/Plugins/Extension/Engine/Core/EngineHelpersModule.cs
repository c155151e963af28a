using Engine;

[assembly: EngineModule(typeof(Quv.Extension.EngineHelpersModule))]

namespace Quv.Extension;

/// <summary>The engine helpers' start: the animation-controller parameter cache resets with the engine.</summary>
internal sealed class EngineHelpersModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () => AnimatorExtension.ResetForTests());
    }
}
