namespace Engine.UI;

/// <summary>
/// Something with a size opinion. Values below 0 mean "no opinion" (another element on the object, or the
/// default of 0, answers). The inputs are calculated horizontally first, then vertically, children before parents.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
