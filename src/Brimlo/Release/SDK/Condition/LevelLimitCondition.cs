namespace Quv.SDK;

/// <summary>Always true in classic; in adventure true from the 0-based level <see cref="LevelLimit"/> on.</summary>
public class LevelLimitCondition : SDKCondition
{
    public int LevelLimit = 5;

    public override bool Check()
    {
        IConditionGame game = ConditionGame.Current;
        return game.StepIsClassic || (game.StepIsAdventure && game.LevelIndex >= LevelLimit);
    }
}
