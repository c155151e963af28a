using Engine;

[assembly: EngineModule(typeof(Engine.Physics.PhysicsModule), Order = 650)]

namespace Engine.Physics;

/// <summary>The physics module's start: its reset puts fresh 3D and 2D worlds in place and forgets the active terrains; the first collider or body after it hooks the worlds into the frame again.</summary>
internal sealed class PhysicsModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(PhysicsWorlds.Reset);
        EngineReset.Register(Rendering.Terrain.ResetActives);
    }
}
