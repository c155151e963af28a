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

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        MarkDirty();
    }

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
