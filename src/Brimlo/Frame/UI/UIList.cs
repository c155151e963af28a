using Engine;

namespace Quv.Frame;

/// <summary>
/// A list element that keeps one of its items selected. Items hold a reference of this non-generic
/// base, so they can select themselves whatever the list's item and record classes are.
/// </summary>
public abstract class UIList : UIBase
{
    /// <summary>Parent of the spawned items; the list's own transform when the scene leaves it unset.</summary>
    public Transform? ItemTrans;

    /// <summary>Index of the selected item; −1 while nothing is selected (before the first fill, or after a fill with no records).</summary>
    public int CurrentIndex = -1;

    /// <summary>Nothing here: the typed list refreshes its items.</summary>
    public override void Refresh()
    {
    }
}
