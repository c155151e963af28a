/*
 * Builds tweens for enabled flags, active flags and the global time scale. The flag builders hand
 * everything to the shared Play helper. The time-scale builders create the tweener themselves, set
 * its two ends and then meet in PlayTimeScale, which must set the clock as well as the duration
 * before Finish.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The control builders. A time-scale tween runs on unscaled time by default: on scaled time a tween
/// of the global scale towards 0 would slow its own clock and never end.
/// </summary>
public static partial class Zolmo
{
    public static TweenBehaviourEnabled Enabled(Behaviour behaviour, bool to, float duration)
        => Play<TweenBehaviourEnabled, Behaviour, bool>(behaviour, to, duration);

    public static TweenBehaviourEnabled Enabled(Behaviour behaviour, bool from, bool to, float duration)
        => Play<TweenBehaviourEnabled, Behaviour, bool>(behaviour, from, to, duration);

    public static TweenSceneObjectActive Active(SceneObject sceneObject, bool to, float duration)
        => Play<TweenSceneObjectActive, SceneObject, bool>(sceneObject, to, duration);

    public static TweenSceneObjectActive Active(SceneObject sceneObject, bool from, bool to, float duration)
        => Play<TweenSceneObjectActive, SceneObject, bool>(sceneObject, from, to, duration);

    public static TweenTimeScale TimeScale(float to, float duration)
    {
        TweenTimeScale tweener = Create<TweenTimeScale>();
        try
        {
            // Takes the global scale at this moment as the start, so later changes to it do not
            // move the start.
            tweener.SetCurrent2From();
            tweener.SetTo(to);
        }
        catch
        {
            // The tweener already exists but never reaches Finish on this path, so it is given
            // back before the exception goes on to the caller.
            Discard(tweener);
            throw;
        }

        return PlayTimeScale(tweener, duration);
    }

    public static TweenTimeScale TimeScale(float from, float to, float duration)
    {
        TweenTimeScale tweener = Create<TweenTimeScale>();
        tweener.SetFrom(from);
        tweener.SetTo(to);
        return PlayTimeScale(tweener, duration);
    }

    private static TweenTimeScale PlayTimeScale(TweenTimeScale tweener, float duration)
    {
        tweener.SetDuration(duration);
        // Replaces the mode the tweener was created with, and relies on Create having attached an
        // animation.
        tweener.Animation!.TimeMode = TimeMode.UnScaled;
        return Finish(tweener);
    }
}
