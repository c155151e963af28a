namespace Quv.Glentra;

/// <summary>
/// The part of a laned float tween's settings that a whole-timeline window with an inlined ease
/// never reads (see <see cref="LaneRecord"/>): the timeline and window lengths, the window's start,
/// and the ease object with its strength.
/// </summary>
internal struct LaneWindow
{
    public EaseFunction? EaseObject;
    public float AnimationDuration;
    public float Delay;
    public float Duration;
    public float Strength;
}
