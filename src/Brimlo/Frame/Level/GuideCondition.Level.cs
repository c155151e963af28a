namespace Quv.Frame;

public abstract partial class GuideCondition
{
    /// <summary>The template level in play; none in the block game.</summary>
    protected Level? CurrentLevel => LevelManager.Ins?.Level;
}
