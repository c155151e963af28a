namespace Engine.UI;

/// <summary>The axis a rect-transform size operation works on.</summary>
public enum RectTransformAxis
{
    /// <summary>Along x: widths, left to right.</summary>
    Horizontal = 0,
    /// <summary>Along y: heights, bottom to top (y up).</summary>
    Vertical = 1,
}
