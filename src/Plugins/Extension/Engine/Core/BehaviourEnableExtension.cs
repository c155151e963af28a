/*
 * Sets the enabled flag of a component and returns it under the caller's own type, so calls can be
 * chained. Enable and Disable both go through SetEnabled, which picks the property by runtime
 * type.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Switches a component that can be enabled (a behaviour or a renderer) on or off and returns it.</summary>
public static class BehaviourEnableExtension
{
    public static T Enable<T>(this T component)
        where T : Component
    {
        SetEnabled(component, true);
        return component;
    }

    public static T Disable<T>(this T component)
        where T : Component
    {
        SetEnabled(component, false);
        return component;
    }

    private static void SetEnabled(Component component, bool enabled)
    {
        // Behaviour and Renderer each have their own Enabled property, hence one case for each.
        switch (component)
        {
            case Behaviour behaviour:
                behaviour.Enabled = enabled;
                break;
            case Renderer renderer:
                renderer.Enabled = enabled;
                break;
            default:
                // Thrown before anything is changed.
                throw new ArgumentException("A " + component.GetType().Name + " has no enabled switch.", nameof(component));
        }
    }
}
