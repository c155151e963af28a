namespace Quv.Frame;

/// <summary>
/// An item that brings the items below it into play: its <see cref="Init"/> gathers every item on its
/// object and all its descendants (inactive ones included) into <see cref="ItemBase.SubItems"/> and
/// initialises each of them. It has no effect of its own.
/// </summary>
public class ItemTemplateSpawner : ItemBase<GameEntity>
{
    public override void Init()
    {
        base.Init();
        SceneObject.GetComponentsInChildren(true, SubItems);
        foreach (ItemBase item in SubItems)
        {
            if (!ReferenceEquals(item, this))
            {
                item.Init();
            }
        }
    }

    public override void OnTargetEffect(GameEntity target)
    {
    }
}
