namespace Engine.UI;

/// <summary>
/// Clips drawing and hits of everything below to this object's rectangle. Clipping is rectangular (the
/// screen bounds of the rectangle), so a rotated or non-rectangular mask graphic clips to its bounding box.
/// </summary>
public sealed class Mask : UIBehaviour
{
    [Serialized]
    private bool _showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is drawn (it still takes hits).</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    /// <summary>
    /// The mask's rect transform, whose rectangle clips; the object is given one if it has a plain transform.
    /// </summary>
    public RectTransform RectTransform => EnsureRectTransform();

    /// <summary>Whether a screen point (logical pixels) is inside the mask.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Engine.Rendering.Camera? eventCamera) =>
        !IsActiveAndEnabled || RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);
}
