namespace Engine.UI;

/// <summary>Overrides the layout values of its object (a value below 0 leaves that value to the other elements), or takes it out of layout.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    [Serialized]
    private bool _ignoreLayout;

    [Serialized]
    private float _minWidth = -1f;

    [Serialized]
    private float _minHeight = -1f;

    [Serialized]
    private float _preferredWidth = -1f;

    [Serialized]
    private float _preferredHeight = -1f;

    [Serialized]
    private float _flexibleWidth = -1f;

    [Serialized]
    private float _flexibleHeight = -1f;

    [Serialized]
    private int _layoutPriority = 1;

    /// <summary>
    /// When true, the parent layout group leaves this object out: it keeps its own placement and takes no room.
    /// </summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    /// <summary>
    /// The minimum width in canvas units; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    /// <summary>
    /// The minimum height in canvas units; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    /// <summary>
    /// The preferred width in canvas units; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    /// <summary>
    /// The preferred height in canvas units; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    /// <summary>
    /// The relative share of spare width; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    /// <summary>
    /// The relative share of spare height; below 0 (the default, -1) leaves it to the object's other layout elements.
    /// </summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    /// <summary>1 by default, above the 0 of texts, images and groups, so values set here win over theirs.</summary>
    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    /// <summary>Nothing to compute: the values are the ones set.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the values are the ones set.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        MarkDirty();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        MarkDirty();
    }

    private void Set<T>(ref T field, T value)
    {
        if (!System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        if (!IsDestroyed && Transform is RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
