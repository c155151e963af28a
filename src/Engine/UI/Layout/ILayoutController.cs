namespace Engine.UI;

/// <summary>Sets rect transforms (its own or its children's) from the layout inputs; horizontally first, parents before children.</summary>
public interface ILayoutController
{
    /// <summary>
    /// Sets widths and horizontal positions, at the UI layout step, parents before children and before any vertical pass.
    /// </summary>
    void SetLayoutHorizontal();

    /// <summary>Sets heights and vertical positions, after the horizontal pass of the whole tree.</summary>
    void SetLayoutVertical();
}
