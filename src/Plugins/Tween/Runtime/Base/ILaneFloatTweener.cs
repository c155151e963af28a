namespace Quv.Glentra;

/// <summary>
/// What the lane needs from the float tweener whose samples it computes in place: asked only when
/// an animation enters or leaves the lane, never on a steady step, so the lane itself stays free of
/// the value layers above it.
/// </summary>
internal interface ILaneFloatTweener
{
    /// <summary>
    /// Fills the tweener's part of a lane slot (its settings, factor, value and its
    /// <see cref="LaneStore.Touch"/> entries) and marks it laned, when the lane computes its samples
    /// exactly as the full step would; false leaves everything as it was.
    /// </summary>
    bool TryEnterLane(TweenAnimation animation, LaneStore lane, int slot);

    /// <summary>Takes back the factor and the value the lane slot held.</summary>
    void LeftLane(float factor, float value);
}
