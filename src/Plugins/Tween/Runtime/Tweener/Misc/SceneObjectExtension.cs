/*
 * Forwards to the Zolmo.Active builders, so a call on a scene object starts the same tween and
 * returns its tweener for further chaining.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>Starts active-flag tweens from the scene object.</summary>
public static class SceneObjectExtension
{
    public static TweenSceneObjectActive TweenActive(this SceneObject sceneObject, bool to, float duration) => Zolmo.Active(sceneObject, to, duration);

    public static TweenSceneObjectActive TweenActive(this SceneObject sceneObject, bool from, bool to, float duration) => Zolmo.Active(sceneObject, from, to, duration);
}
