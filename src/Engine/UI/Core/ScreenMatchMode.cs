namespace Engine.UI;

/// <summary>How a scaler matches the screen against its reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends the width and height ratios (logarithmically) by the match weight.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>Grows the canvas so the reference resolution fits inside the screen.</summary>
    Expand = 1,

    /// <summary>Shrinks the canvas so the screen fits inside the reference resolution.</summary>
    Shrink = 2,
}
