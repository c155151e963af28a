namespace Engine.UI;

/// <summary>
/// Something with a size opinion. Values below 0 mean "no opinion" (another element on the object, or the
/// default of 0, answers). The inputs are calculated horizontally first, then vertically, children before parents.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The width in canvas units below which the element cannot be squeezed; below 0 for no opinion.</summary>
    float MinWidth { get; }

    /// <summary>
    /// The width in canvas units the element would like when there is room; below 0 for no opinion. Readers never take it
    /// below <see cref="MinWidth"/>.
    /// </summary>
    float PreferredWidth { get; }

    /// <summary>
    /// The element's share of width left over once every sibling has its preferred width, relative to its siblings' (1
    /// and 1 split it evenly, 0 takes none); below 0 for no opinion.
    /// </summary>
    float FlexibleWidth { get; }

    /// <summary>The height in canvas units below which the element cannot be squeezed; below 0 for no opinion.</summary>
    float MinHeight { get; }

    /// <summary>
    /// The height in canvas units the element would like when there is room; below 0 for no opinion. Readers never take
    /// it below <see cref="MinHeight"/>.
    /// </summary>
    float PreferredHeight { get; }

    /// <summary>
    /// The element's share of height left over once every sibling has its preferred height, relative to its siblings';
    /// below 0 for no opinion.
    /// </summary>
    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    /// <summary>
    /// Computes the width values, at the UI layout step; called for children before their parents, and before
    /// <see cref="CalculateLayoutInputVertical"/>.
    /// </summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>
    /// Computes the height values, after every horizontal pass of the tree (so heights may depend on the widths just
    /// set).
    /// </summary>
    void CalculateLayoutInputVertical();
}
