namespace Quv.Frame;

// The level accessor lives beside the level, so the entity base need not know the level's folder.
public abstract partial class GameEntity
{
    /// <summary>The level manager's current template level; none without a manager or a level.</summary>
    public Level? CurrentLevel => LevelManager.Ins?.Level;
}
