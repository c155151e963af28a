using System;

namespace Quv.Frame;

/// <summary>
/// A merge level's row: row i of the table (ID i + 1) is level i + 1 and names the item template of
/// that level; the last row is the max level, which merges no further.
/// </summary>
/// <remarks>The table is the text resource "Config/" + the row class name; a template cell holds the resource path of the item template.</remarks>
[Serializable]
public abstract class MergeableData<TItem> : CostUpgradeData
    where TItem : DraggableItem
{
    /// <summary>The item template of this level.</summary>
    public TItem? Template;
}
