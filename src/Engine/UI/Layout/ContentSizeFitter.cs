namespace Engine.UI;

/// <summary>Sizes its own rect transform to the minimum or preferred size of its layout elements (a text, a layout group), keeping the anchors.</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    [Serialized]
    private FitMode _horizontalFit = FitMode.Unconstrained;

    [Serialized]
    private FitMode _verticalFit = FitMode.Unconstrained;

    /// <summary>
    /// What the width is fitted to; <see cref="FitMode.Unconstrained"/> (the default) leaves it alone. Applied at the
    /// next UI layout step.
    /// </summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            SetDirty();
        }
    }

    /// <summary>
    /// What the height is fitted to; <see cref="FitMode.Unconstrained"/> (the default) leaves it alone. Applied at the
    /// next UI layout step.
    /// </summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            SetDirty();
        }
    }

    /// <inheritdoc/>
    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    /// <inheritdoc/>
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        SetDirty();
    }

    /// <inheritdoc/>
    protected internal override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect)
        {
            return;
        }

        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectTransformAxis)axis, size);
    }

    private void SetDirty()
    {
        if (!IsDestroyed && Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
