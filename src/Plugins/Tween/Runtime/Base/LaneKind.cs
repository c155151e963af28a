namespace Quv.Glentra;

/// <summary>What a bucket slot's steady step is: the full step of the animation, or a laned one of a value kind.</summary>
internal enum LaneKind : byte
{
    /// <summary>The animation takes its full step (<see cref="TweenAnimation.Update"/>).</summary>
    None = 0,

    /// <summary>
    /// One free float tweener (<see cref="TweenFloat"/>) whose window is the whole pass: the same
    /// length as the timeline and the pass, starting at +0, so the window's position is
    /// ((progress x length) - 0) / length with the lengths of the record.
    /// </summary>
    FloatWhole = 1,

    /// <summary>One free float tweener with a window of its own, read from the slot's <see cref="LaneWindow"/>.</summary>
    FloatWindow = 2,
}
