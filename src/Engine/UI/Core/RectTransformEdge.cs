namespace Engine.UI;

/// <summary>An edge of the parent rectangle that an element can be inset from.</summary>
public enum RectTransformEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
