namespace Quv.Frame;

/// <summary>An item with no effect of its own: only its effect entries play.</summary>
public class ItemEmpty : ItemBase<GameEntity>
{
    public override void OnTargetEffect(GameEntity target)
    {
    }
}
