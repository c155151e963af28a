using Engine;

[assembly: EngineModule(typeof(Engine.DebugDrawModule), Order = 640)]

namespace Engine;

/// <summary>The debug drawing's start: hooks the frame and the overlay in, and again from its reset (which also switches it off).</summary>
internal sealed class DebugDrawModule : IEngineModule
{
    public void Start()
    {
        DebugDraw.Install();
        EngineReset.Register(DebugDraw.Reset);
    }
}
