namespace Engine.UI;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>The control shows no state; the target graphic keeps its look.</summary>
    None = 0,

    /// <summary>Tints the target graphic with the colour block (without changing its colour).</summary>
    ColorTint = 1,
}
