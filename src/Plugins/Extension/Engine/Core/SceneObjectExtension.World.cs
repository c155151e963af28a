using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Extension;

public static partial class SceneObjectExtension
{
    [System.ThreadStatic]
    private static List<ParticleSystem>? _particles;

    /// <summary>True when the object has a live 3D physics body.</summary>
    public static bool HasRigidbody(this SceneObject sceneObject) => sceneObject.GetComponent<Rigidbody>().IsAlive();

    /// <summary>True when the object has a live legacy animation component.</summary>
    public static bool HasAnimation(this SceneObject sceneObject) => sceneObject.GetComponent<Animation>().IsAlive();

    /// <summary>True when the object has a live animation controller.</summary>
    public static bool HasAnimator(this SceneObject sceneObject) => sceneObject.GetComponent<Animator>().IsAlive();

    /// <summary>
    /// The run time of the object's own particle system, or the longest over the object and its
    /// descendants (inactive ones only when asked); -1 when none is found, and a looping system
    /// counts -1 unless <paramref name="allowLoop"/>.
    /// </summary>
    public static float GetParticleDuration(this SceneObject sceneObject, bool includeChildren = true, bool includeInactive = false, bool allowLoop = false)
    {
        if (!includeChildren)
        {
            ParticleSystem? own = sceneObject.GetComponent<ParticleSystem>();
            // The system's own IsAlive asks about live particles, so the missing test is spelled out.
            return own.IsMissing() ? -1f : own.GetDuration(allowLoop);
        }

        List<ParticleSystem> systems = _particles ??= new List<ParticleSystem>();
        sceneObject.GetComponentsInChildren(includeInactive, systems);
        float longest = -1f;
        foreach (ParticleSystem system in systems)
        {
            float duration = system.GetDuration(allowLoop);
            if (duration > longest)
            {
                longest = duration;
            }
        }

        systems.Clear();
        return longest;
    }
}
