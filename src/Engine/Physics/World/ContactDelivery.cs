using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>Hands one contact callback to the scripts of the objects a side of a pair stands for.</summary>
internal static class ContactDelivery
{
    private static readonly Action<ScriptComponent, ContactPhase, Collider> Overlap3D = static (script, phase, other) => script.InvokeOverlap(phase, other);
    private static readonly Action<ScriptComponent, ContactPhase, Collision> Contact3D = static (script, phase, collision) => script.InvokeContact(phase, collision);
    private static readonly Action<ScriptComponent, ContactPhase, Collider2D> Overlap2DCall = static (script, phase, other) => script.InvokeOverlap2D(phase, other);
    private static readonly Action<ScriptComponent, ContactPhase, Collision2D> Contact2DCall = static (script, phase, collision) => script.InvokeContact2D(phase, collision);

    public static void Overlap(Proxy side, ContactPhase phase, Collider other) => Deliver(side, phase, other, ScriptCallbacks.OverlapBegin, Overlap3D);

    public static void Contact(Proxy side, ContactPhase phase, Collision collision) => Deliver(side, phase, collision, ScriptCallbacks.ContactBegin, Contact3D);

    public static void Overlap2D(Proxy side, ContactPhase phase, Collider2D other) => Deliver(side, phase, other, ScriptCallbacks.OverlapBegin2D, Overlap2DCall);

    public static void Contact2D(Proxy side, ContactPhase phase, Collision2D collision) => Deliver(side, phase, collision, ScriptCallbacks.ContactBegin2D, Contact2DCall);

    /// <summary>The collider's object, and the body's object when the body sits elsewhere (up the hierarchy).</summary>
    private static void Deliver<T>(Proxy side, ContactPhase phase, T argument, ScriptCallbacks begin, Action<ScriptComponent, ContactPhase, T> invoke)
    {
        // The flags of one kind run begin, stay, end.
        var flag = (ScriptCallbacks)((int)begin << (int)phase);
        SceneObject own = side.Component.SceneObject;
        DeliverOn(own, phase, argument, flag, invoke);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            DeliverOn(bodyObject, phase, argument, flag, invoke);
        }
    }

    private static void DeliverOn<T>(SceneObject target, ContactPhase phase, T argument, ScriptCallbacks flag, Action<ScriptComponent, ContactPhase, T> invoke)
    {
        // Callbacks may add or remove components: walk by index and re-check the bounds each time.
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                invoke(script, phase, argument);
            }
        }
    }
}
