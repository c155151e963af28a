using System;
using Engine;

[assembly: EngineModule(typeof(Engine.Physics.PhysicsModule), Order = 650)]

namespace Engine.Physics;

/// <summary>The physics module's start: the 3D world reports to the scripts' 3D callbacks; its reset puts fresh 3D and 2D worlds in place, the 3D settings back and forgets the active terrains; the first collider or body after it hooks the worlds into the frame again.</summary>
internal sealed class PhysicsModule : IEngineModule
{
    public void Start()
    {
        ScriptTypeInfo.AddCallbackProbe(ContactCallbacks);
        PhysicsWorlds.Connect(reporter3D: new ContactReporter<Collider, Collision, ScriptComponent.Overlaps3D, ScriptComponent.Collisions3D>());
        EngineReset.Register(PhysicsWorlds.Reset);
        EngineReset.Register(Physics.ResetForTests);
        EngineReset.Register(Rendering.Terrain.ResetActives);
    }

    /// <summary>Which of the 3D contact callbacks a script class overrides.</summary>
    private static ScriptCallbacks ContactCallbacks(Type type)
        => ScriptTypeInfo.Contacts(type, "OnOverlap", "", typeof(Collider), ScriptCallbacks.OverlapBegin)
            | ScriptTypeInfo.Contacts(type, "OnContact", "", typeof(Collision), ScriptCallbacks.ContactBegin);
}
