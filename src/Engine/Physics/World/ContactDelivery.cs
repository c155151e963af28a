using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>Hands one contact callback to the scripts of the objects a side of a pair stands for.</summary>
internal static class ContactDelivery
{
    /// <summary>The collider's object, and the body's object when the body sits elsewhere (up the hierarchy).</summary>
    public static void Overlap(Proxy side, ContactPhase phase, Collider other)
    {
        SceneObject own = side.Component.SceneObject;
        OverlapOn(own, phase, other);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            OverlapOn(bodyObject, phase, other);
        }
    }

    public static void Contact(Proxy side, ContactPhase phase, Collision collision)
    {
        SceneObject own = side.Component.SceneObject;
        ContactOn(own, phase, collision);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            ContactOn(bodyObject, phase, collision);
        }
    }

    public static void Overlap2D(Proxy side, ContactPhase phase, Collider2D other)
    {
        SceneObject own = side.Component.SceneObject;
        Overlap2DOn(own, phase, other);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            Overlap2DOn(bodyObject, phase, other);
        }
    }

    public static void Contact2D(Proxy side, ContactPhase phase, Collision2D collision)
    {
        SceneObject own = side.Component.SceneObject;
        Contact2DOn(own, phase, collision);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            Contact2DOn(bodyObject, phase, collision);
        }
    }

    private static ScriptCallbacks Flag(ScriptCallbacks begin, ContactPhase phase) => (ScriptCallbacks)((int)begin << (int)phase);

    // Callbacks may add or remove components: walk by index and re-check the bounds each time.
    private static void OverlapOn(SceneObject target, ContactPhase phase, Collider other)
    {
        ScriptCallbacks flag = Flag(ScriptCallbacks.OverlapBegin, phase);
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                script.InvokeOverlap(phase, other);
            }
        }
    }

    private static void ContactOn(SceneObject target, ContactPhase phase, Collision collision)
    {
        ScriptCallbacks flag = Flag(ScriptCallbacks.ContactBegin, phase);
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                script.InvokeContact(phase, collision);
            }
        }
    }

    private static void Overlap2DOn(SceneObject target, ContactPhase phase, Collider2D other)
    {
        ScriptCallbacks flag = Flag(ScriptCallbacks.OverlapBegin2D, phase);
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                script.InvokeOverlap2D(phase, other);
            }
        }
    }

    private static void Contact2DOn(SceneObject target, ContactPhase phase, Collision2D collision)
    {
        ScriptCallbacks flag = Flag(ScriptCallbacks.ContactBegin2D, phase);
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                script.InvokeContact2D(phase, collision);
            }
        }
    }
}
