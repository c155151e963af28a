namespace Engine.UI;

/// <summary>Lays its children out in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Finds the children and takes the largest child width plus padding.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, true);
    }

    /// <summary>Sums the children's heights, spacing and padding.</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);

    /// <summary>Places and sizes the children across the column.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);

    /// <summary>Places the children top to bottom and sizes their heights.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);
}
