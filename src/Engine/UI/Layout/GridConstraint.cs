namespace Engine.UI;

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the group's width.</summary>
    Flexible = 0,
    /// <summary>
    /// Exactly <see cref="GridLayoutGroup.ConstraintCount"/> columns; the rows follow from the child count.
    /// </summary>
    FixedColumnCount = 1,
    /// <summary>
    /// Exactly <see cref="GridLayoutGroup.ConstraintCount"/> rows; the columns follow from the child count.
    /// </summary>
    FixedRowCount = 2,
}
