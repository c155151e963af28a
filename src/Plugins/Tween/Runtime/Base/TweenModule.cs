using Engine;

[assembly: EngineModule(typeof(Quv.Glentra.TweenModule))]

namespace Quv.Glentra;

/// <summary>The tween engine's start: its statics reset with the engine.</summary>
internal sealed class TweenModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(TweenStatics.ResetForTests);
    }
}
