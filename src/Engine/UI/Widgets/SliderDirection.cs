namespace Engine.UI;

/// <summary>Which way a slider's value grows along its track.</summary>
public enum SliderDirection
{
    /// <summary>The minimum at the left, growing to the right.</summary>
    LeftToRight = 0,
    /// <summary>The minimum at the right, growing to the left.</summary>
    RightToLeft = 1,
    /// <summary>The minimum at the bottom, growing upwards.</summary>
    BottomToTop = 2,
    /// <summary>The minimum at the top, growing downwards.</summary>
    TopToBottom = 3,
}
