using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One alternative look for level items: an item with an item-group index takes the template at that
/// index of the selected group. Priced by the purchase count; unlocked by the unlock value at it.
/// </summary>
[Serializable]
public class ItemGroupData : StoreData
{
    public List<SceneObject> Templates = new();

    /// <summary>The template for an item-group index: none for an empty list, the last one at or past the end.</summary>
    public SceneObject? this[int index]
    {
        get
        {
            if (Templates.Count == 0 || index < 0)
            {
                return null;
            }

            return index >= Templates.Count ? Templates[^1] : Templates[index];
        }
    }

    public override int Cost => Setting?.GetCost(Setting.BuyCount) ?? -1;

    public override UnlockMode UnlockMode => UnlockMode.ChangeValue;

    public override int UnlockValue => Setting?.GetUnlockValue(Setting.BuyCount) ?? 0;
}
