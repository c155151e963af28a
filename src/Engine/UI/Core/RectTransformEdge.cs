namespace Engine.UI;

/// <summary>An edge of the parent rectangle that an element can be inset from.</summary>
public enum RectTransformEdge
{
    /// <summary>The minimum x edge of the parent.</summary>
    Left = 0,
    /// <summary>The maximum x edge of the parent.</summary>
    Right = 1,
    /// <summary>The maximum y edge of the parent (y up, so the top one).</summary>
    Top = 2,
    /// <summary>The minimum y edge of the parent (the bottom one).</summary>
    Bottom = 3,
}
