namespace Engine.UI;

/// <summary>A component that looks its canvas up again when a canvas above it changes (activated, deactivated, re-parented, rescaled).</summary>
internal interface ICanvasHierarchyListener
{
    void OnCanvasHierarchyChanged();
}
