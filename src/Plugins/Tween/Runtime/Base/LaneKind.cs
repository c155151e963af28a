namespace Quv.Glentra;

/// <summary>What a bucket slot's steady step is: the full step of the animation, or a laned one of a value kind.</summary>
internal enum LaneKind : byte
{
    /// <summary>The animation takes its full step (<see cref="TweenAnimation.Update"/>).</summary>
    None = 0,

    /// <summary>One free float tweener (<see cref="TweenFloat"/>) in its steady middle.</summary>
    Float = 1,
}
