/*
 * Keeps waiting while the animation's runtime progress is below a fraction fixed at construction.
 */
namespace Quv.Glentra;

/// <summary>Releases once the sampled progress reaches the given fraction (clamped to 0..1).</summary>
public sealed class WaitForNormalizedDuration : TweenYieldInstruction
{
    public readonly float NormalizedDuration;

    public WaitForNormalizedDuration(TweenAnimation animation, float normalizedDuration)
        : this(animation, normalizedDuration, true)
    {
    }

    internal WaitForNormalizedDuration(TweenAnimation animation, float normalizedDuration, bool clamp)
        : base(animation)
    {
        // The public constructor always clamps, so 1.5 becomes 1 and -0.2 becomes 0; passing false
        // for clamp keeps the number as given.
        NormalizedDuration = clamp ? System.Math.Clamp(normalizedDuration, 0f, 1f) : normalizedDuration;
    }

    protected override bool IsWaiting(TweenAnimation animation) => animation.RuntimeNormalizedProgress < NormalizedDuration;
}
