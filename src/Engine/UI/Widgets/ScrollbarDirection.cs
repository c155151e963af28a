namespace Engine.UI;

/// <summary>Which way a scrollbar's value grows along its track.</summary>
public enum ScrollbarDirection
{
    /// <summary>Value 0 puts the handle at the left.</summary>
    LeftToRight = 0,
    /// <summary>Value 0 puts the handle at the right.</summary>
    RightToLeft = 1,
    /// <summary>Value 0 puts the handle at the bottom.</summary>
    BottomToTop = 2,
    /// <summary>Value 0 puts the handle at the top.</summary>
    TopToBottom = 3,
}
