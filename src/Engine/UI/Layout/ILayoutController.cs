namespace Engine.UI;

/// <summary>Sets rect transforms (its own or its children's) from the layout inputs; horizontally first, parents before children.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
