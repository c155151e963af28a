namespace Quv.Frame;

public abstract partial class GuideCondition
{
    /// <summary>The template's current player; none in the block game.</summary>
    protected Player? Player => GameManager.Ins?.Player;
}
