namespace Quv.SDK;

/// <summary>
/// A score test on the selected board's mode (<see cref="IConditionGame.BoardIsClassic"/>, not the step's):
/// in adventure, and in classic with <see cref="ScoreConditionMode.TargetScore"/>, the score must reach
/// <see cref="TargetScore"/> (0 always passes); in classic with
/// <see cref="ScoreConditionMode.BestScorePercent"/> it must reach that share of the saved best classic score.
/// </summary>
public class ScoreCondition : SDKCondition
{
    public ScoreConditionMode Mode = ScoreConditionMode.TargetScore;
    public int TargetScore;
    public float BestScorePercent;

    public override bool Check()
    {
        IConditionGame game = ConditionGame.Current;
        int score = game.Score;
        bool classic = game.BoardIsClassic;
        if (game.BoardIsAdventure || (classic && Mode == ScoreConditionMode.TargetScore))
        {
            return TargetScore == 0 || score >= TargetScore;
        }

        if (classic && Mode == ScoreConditionMode.BestScorePercent)
        {
            return BestScorePercent * (float)game.BestClassicScore <= score;
        }

        return false;
    }
}
