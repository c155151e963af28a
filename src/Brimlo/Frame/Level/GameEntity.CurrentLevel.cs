namespace Quv.Frame;

// The level accessor lives beside the level, so the entity base need not know the level's folder.
public abstract partial class GameEntity
{
    /// <summary>The level manager's current template level; none without a manager or a level.</summary>
    public Level? CurrentLevel => LevelManager.Ins?.Level;

    /// <summary>The saved state of the template level in play; none without one.</summary>
    public LevelSaveInfo? CurrentLevelInfo => CurrentLevel?.Info;

    /// <summary>Parents the entity to the template level in play (to none without one); ignored while the entity is inactive.</summary>
    public void SetParentToLevel() => Parent = CurrentLevel?.Trans;
}
