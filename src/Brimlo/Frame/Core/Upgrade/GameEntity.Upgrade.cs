namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The scene's table manager; its operations are static and work without one.</summary>
    public UpgradeManager? Upgrade => UpgradeManager.Ins;
}
