namespace Engine.UI;

/// <summary>
/// Base of the UI components: the script callbacks plus the notices the UI layer raises itself
/// (the rect changed size, the object moved to another parent or canvas).
/// </summary>
public abstract class UIBehaviour : ScriptComponent
{
    /// <summary>
    /// The object's rect transform. A UI component put on an object with a plain transform turns it into a
    /// rect transform (keeping its placement and children), as UI components always stand on one.
    /// </summary>
    protected RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform rect)
        {
            return rect;
        }

        return SceneObject.AddComponent<RectTransform>();
    }

    /// <summary>After the owning rect transform's rectangle changed (size, anchors, pivot or the parent's rectangle).</summary>
    protected internal virtual void OnRectTransformDimensionsChange()
    {
    }

    /// <summary>After a child was added, removed or moved among its siblings.</summary>
    protected internal virtual void OnTransformChildrenChanged()
    {
    }

    /// <summary>After the object (or an ancestor) was re-parented: the canvas, masks and groups above may differ.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }
}
