using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A value gate that takes in what enters it: after the value is written, the entering entity goes
/// back to the pool "Game", and a changed entity that is an item shows its new value from the next
/// frame on (at once when it is not shown).
/// </summary>
public class ItemChangeDoor : ItemChangePropertyValue
{
    public override void SetValue(GameEntity target, float value)
    {
        base.SetValue(target, value);
        GamePool?.DeSpawn(target.SceneObject);
        if (ChangedEntity(target) is ItemBase item && item.IsAlive())
        {
            if (item.SceneObject.ActiveInHierarchy)
            {
                item.ExecuteNextFrame(item.Refresh);
            }
            else
            {
                item.Refresh();
            }
        }
    }
}
