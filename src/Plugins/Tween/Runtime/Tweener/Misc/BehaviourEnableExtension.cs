/*
 * Gives behaviours a TweenEnabled call that forwards to Zolmo.Enabled, with the end flag alone or
 * with both start and end flags.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>Starts enabled-flag tweens from the component.</summary>
public static class BehaviourEnableExtension
{
    public static TweenBehaviourEnabled TweenEnabled(this Behaviour behaviour, bool to, float duration) => Zolmo.Enabled(behaviour, to, duration);

    public static TweenBehaviourEnabled TweenEnabled(this Behaviour behaviour, bool from, bool to, float duration) => Zolmo.Enabled(behaviour, from, to, duration);
}
