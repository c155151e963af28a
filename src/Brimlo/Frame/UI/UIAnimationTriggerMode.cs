namespace Quv.Frame;

/// <summary>The pointer event that plays a tween.</summary>
public enum UIAnimationTriggerMode
{
    None = 0,
    Enter = 1,
    Leave = 2,

    /// <summary>Back and forth while the pointer is over the element, back to the start when it leaves.</summary>
    Hover = 3,
    Down = 4,
    Up = 5,
    Click = 6,
    DoubleClick = 7,
}
