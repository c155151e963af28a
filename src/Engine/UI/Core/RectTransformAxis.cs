namespace Engine.UI;

/// <summary>The axis a rect-transform size operation works on.</summary>
public enum RectTransformAxis
{
    Horizontal = 0,
    Vertical = 1,
}
