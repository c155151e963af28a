using System;
using Engine;

[assembly: EngineModule(typeof(Engine.Physics.Physics2DModule), Order = 651)]

namespace Engine.Physics;

/// <summary>The 2D physics' start: the 2D world reports to the scripts' 2D contact callbacks, and the reset puts the 2D settings back (the worlds themselves start and reset with the physics module, which starts first).</summary>
internal sealed class Physics2DModule : IEngineModule
{
    public void Start()
    {
        ScriptTypeInfo.AddCallbackProbe(ContactCallbacks);
        PhysicsWorlds.Connect(reporter2D: new ContactReporter<Collider2D, Collision2D, ScriptComponent.Overlaps2D, ScriptComponent.Collisions2D>());
        EngineReset.Register(Physics2D.ResetForTests);
    }

    /// <summary>Which of the 2D contact callbacks a script class overrides.</summary>
    private static ScriptCallbacks ContactCallbacks(Type type)
        => ScriptTypeInfo.Contacts(type, "OnOverlap", "2D", typeof(Collider2D), ScriptCallbacks.OverlapBegin2D)
            | ScriptTypeInfo.Contacts(type, "OnContact", "2D", typeof(Collision2D), ScriptCallbacks.ContactBegin2D);
}
