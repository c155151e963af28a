using Engine;
using Engine.UI;

namespace Quv.Extension;

/// <summary>
/// Helpers on a UI rect transform: one component of the anchored position, size with the current
/// anchors, corners, anchors and presets, and edge offsets.
/// </summary>
/// <remarks>
/// <see cref="SetStretch"/> takes inward paddings (the top and right ones are negated into the maximum
/// offset), while <see cref="SetRight"/>, <see cref="SetTop"/>, <see cref="SetHorizontalStretch"/> and
/// <see cref="SetVerticalStretch"/> write the maximum offset as given.
/// </remarks>
public static class RectTransformExtension
{
    private static readonly (Vector2 Min, Vector2 Max)[] Presets =
    {
        (new Vector2(0f, 1f), new Vector2(0f, 1f)),
        (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
        (new Vector2(1f, 1f), new Vector2(1f, 1f)),
        (new Vector2(0f, 1f), new Vector2(1f, 1f)),
        (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
        (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
        (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
        (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
        (new Vector2(0f, 0f), new Vector2(0f, 0f)),
        (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
        (new Vector2(1f, 0f), new Vector2(1f, 0f)),
        (new Vector2(0f, 0f), new Vector2(1f, 0f)),
        (new Vector2(0f, 0f), new Vector2(0f, 1f)),
        (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
        (new Vector2(1f, 0f), new Vector2(1f, 1f)),
        (new Vector2(0f, 0f), new Vector2(1f, 1f)),
    };

    public static void SetAnchoredPositionX(this RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition.With(x: x);

    public static void SetAnchoredPositionY(this RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition.With(y: y);

    public static void SetAnchoredPosition3DX(this RectTransform rect, float x) => rect.AnchoredPosition3D = rect.AnchoredPosition3D.With(x: x);

    public static void SetAnchoredPosition3DY(this RectTransform rect, float y) => rect.AnchoredPosition3D = rect.AnchoredPosition3D.With(y: y);

    public static void SetAnchoredPosition3DZ(this RectTransform rect, float z) => rect.AnchoredPosition3D = rect.AnchoredPosition3D.With(z: z);

    /// <summary>The same as <see cref="SetAnchoredPositionX"/>: the anchors do not change.</summary>
    public static void SetAnchorX(this RectTransform rect, float anchorPosX) => rect.SetAnchoredPositionX(anchorPosX);

    /// <summary>The same as <see cref="SetAnchoredPositionY"/>: the anchors do not change.</summary>
    public static void SetAnchorY(this RectTransform rect, float anchorPosY) => rect.SetAnchoredPositionY(anchorPosY);

    /// <summary>(width, height) of the local rectangle.</summary>
    public static Vector2 GetSize(this RectTransform rect) => rect.Rect.Size;

    /// <summary>The width, then the height, each with the current anchors.</summary>
    public static void SetSize(this RectTransform rect, float width, float height)
    {
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
    }

    public static void SetSize(this RectTransform rect, Vector2 size) => rect.SetSize(size.X, size.Y);

    public static void SetWidth(this RectTransform rect, float width) => rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);

    public static void SetHeight(this RectTransform rect, float height) => rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);

    /// <summary>A new array of the four corners: bottom-left, top-left, top-right, bottom-right; world space or the rect's local space.</summary>
    public static Vector3[] GetCorners(this RectTransform rect, bool isWorldSpace = true)
    {
        Vector3[] corners = new Vector3[4];
        if (isWorldSpace)
        {
            rect.GetWorldCorners(corners);
        }
        else
        {
            rect.GetLocalCorners(corners);
        }

        return corners;
    }

    public static Vector3 GetLeftBottomCorner(this RectTransform rect, bool isWorldSpace = true) => rect.GetCorners(isWorldSpace)[0];

    public static Vector3 GetLeftTopCorner(this RectTransform rect, bool isWorldSpace = true) => rect.GetCorners(isWorldSpace)[1];

    public static Vector3 GetRightTopCorner(this RectTransform rect, bool isWorldSpace = true) => rect.GetCorners(isWorldSpace)[2];

    public static Vector3 GetRightBottomCorner(this RectTransform rect, bool isWorldSpace = true) => rect.GetCorners(isWorldSpace)[3];

    /// <summary>Anchor minimum (minX, minY), then anchor maximum (maxX, maxY).</summary>
    public static void SetAnchor(this RectTransform rect, float minX, float minY, float maxX, float maxY)
    {
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
    }

    /// <summary>Both anchors at (x, y).</summary>
    public static void SetAnchor(this RectTransform rect, float x, float y) => rect.SetAnchor(x, y, x, y);

    /// <summary>The anchors of the preset; a value outside the presets changes nothing.</summary>
    public static void SetAnchor(this RectTransform rect, AnchorType anchorType)
    {
        int index = (int)anchorType;
        if ((uint)index >= (uint)Presets.Length)
        {
            return;
        }

        rect.AnchorMin = Presets[index].Min;
        rect.AnchorMax = Presets[index].Max;
    }

    /// <summary>Anchors (0, 0)-(1, 1) and the same inward padding on every edge.</summary>
    public static void SetStretchFill(this RectTransform rect, float padding = 0f)
    {
        rect.SetAnchor(0f, 0f, 1f, 1f);
        rect.SetStretch(padding, padding, padding, padding);
    }

    /// <summary>Inward paddings: offset minimum (left, bottom), offset maximum (-right, -top).</summary>
    public static void SetStretch(this RectTransform rect, float paddingTop, float paddingBottom, float paddingLeft, float paddingRight)
    {
        rect.OffsetMin = new Vector2(paddingLeft, paddingBottom);
        rect.OffsetMax = new Vector2(-paddingRight, -paddingTop);
    }

    /// <summary>Offset minimum x := left, offset maximum x := right (as given); y kept.</summary>
    public static void SetHorizontalStretch(this RectTransform rect, float paddingLeft, float paddingRight)
    {
        rect.SetLeft(paddingLeft);
        rect.SetRight(paddingRight);
    }

    /// <summary>Offset minimum y := bottom, offset maximum y := top (as given); x kept.</summary>
    public static void SetVerticalStretch(this RectTransform rect, float paddingTop, float paddingBottom)
    {
        rect.SetBottom(paddingBottom);
        rect.SetTop(paddingTop);
    }

    public static void SetLeft(this RectTransform rect, float paddingLeft) => rect.OffsetMin = rect.OffsetMin.With(x: paddingLeft);

    public static void SetBottom(this RectTransform rect, float paddingBottom) => rect.OffsetMin = rect.OffsetMin.With(y: paddingBottom);

    public static void SetRight(this RectTransform rect, float paddingRight) => rect.OffsetMax = rect.OffsetMax.With(x: paddingRight);

    public static void SetTop(this RectTransform rect, float paddingTop) => rect.OffsetMax = rect.OffsetMax.With(y: paddingTop);
}
