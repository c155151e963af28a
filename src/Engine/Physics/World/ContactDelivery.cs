using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// Hands one contact callback to the scripts of the objects a side of a pair stands for: the
/// collider's object, and the body's object when the body sits elsewhere (up the hierarchy). The 3D
/// and 2D reporters say which callback through the <c>TCallback</c> type argument of <see cref="Deliver"/>.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver<TCallback, TArgument>(Proxy side, ContactPhase phase, TArgument argument)
        where TCallback : IContactCallback<TArgument>
    {
        SceneObject own = side.Component.SceneObject;
        DeliverOn<TCallback, TArgument>(own, phase, argument);
        SceneObject? bodyObject = side.Body?.Owner.SceneObject;
        if (bodyObject is not null && bodyObject != own)
        {
            DeliverOn<TCallback, TArgument>(bodyObject, phase, argument);
        }
    }

    // Callbacks may add or remove components: walk by index and re-check the bounds each time.
    private static void DeliverOn<TCallback, TArgument>(SceneObject target, ContactPhase phase, TArgument argument)
        where TCallback : IContactCallback<TArgument>
    {
        var flag = (ScriptCallbacks)((int)TCallback.Begin << (int)phase);
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent script && script.IsActivated && (script.Callbacks & flag) != 0)
            {
                Invoke<TCallback, TArgument>(script, phase, argument);
            }
        }
    }

    // A throwing callback is logged against its script; the other scripts still get theirs.
    private static void Invoke<TCallback, TArgument>(ScriptComponent script, ContactPhase phase, TArgument argument)
        where TCallback : IContactCallback<TArgument>
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin:
                    TCallback.OnBegin(script, argument);
                    break;
                case ContactPhase.Stay:
                    TCallback.OnStay(script, argument);
                    break;
                default:
                    TCallback.OnEnd(script, argument);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, script);
        }
    }
}
