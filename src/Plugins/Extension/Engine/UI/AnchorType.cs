namespace Quv.Extension;

/// <summary>Anchor presets for <see cref="RectTransformExtension.SetAnchor(Engine.UI.RectTransform, AnchorType)"/>: rows top, middle, bottom, stretch; columns left, centre, right, stretch.</summary>
public enum AnchorType
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    TopStretch = 3,
    MiddleLeft = 4,
    MiddleCenter = 5,
    MiddleRight = 6,
    MiddleStretch = 7,
    BottomLeft = 8,
    BottomCenter = 9,
    BottomRight = 10,
    BottomStretch = 11,
    StretchLeft = 12,
    StretchCenter = 13,
    StretchRight = 14,
    StretchFill = 15,
}
