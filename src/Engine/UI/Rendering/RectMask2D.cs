namespace Engine.UI;

/// <summary>Clips drawing and hits of everything below to this object's rectangle (shrunk by <see cref="Padding"/>), without needing a graphic.</summary>
public sealed class RectMask2D : UIBehaviour
{
    [Serialized]
    private Vector4 _padding;

    /// <summary>Inward padding in logical pixels: left, bottom, right, top.</summary>
    public Vector4 Padding
    {
        get => _padding;
        set => _padding = value;
    }

    /// <summary>
    /// The mask's rect transform, whose rectangle clips; the object is given one if it has a plain transform.
    /// </summary>
    public RectTransform RectTransform => EnsureRectTransform();

    /// <summary>The clip rectangle in logical screen pixels, for an overlay canvas.</summary>
    public Rect CanvasRect
    {
        get
        {
            Rect bounds = RectTransformUtility.ScreenBounds(RectTransform, null);
            return Rect.MinMaxRect(bounds.XMin + _padding.X, bounds.YMin + _padding.Y, bounds.XMax - _padding.Z, bounds.YMax - _padding.W);
        }
    }
}
