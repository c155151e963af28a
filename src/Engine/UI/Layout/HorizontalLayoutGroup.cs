namespace Engine.UI;

/// <summary>Lays its children out in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Finds the children and sums their widths, spacing and padding.</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, false);
    }

    /// <summary>Takes the largest child height plus padding.</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);

    /// <summary>Places the children left to right and sizes their widths.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);

    /// <summary>Places and sizes the children across the row.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}
