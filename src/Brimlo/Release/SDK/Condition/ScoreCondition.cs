using Quv.Game;

namespace Quv.SDK;

/// <summary>
/// A score test on the selected board's mode (<see cref="Brimlo.CurrentMapConfig"/>, not the step's):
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
        int score = Brimlo.Step.Score;
        BlockGameMode mode = Brimlo.CurrentMapConfig.GameMode;
        if (mode == BlockGameMode.Adventure || (mode == BlockGameMode.Classic && Mode == ScoreConditionMode.TargetScore))
        {
            return TargetScore == 0 || score >= TargetScore;
        }

        if (mode == BlockGameMode.Classic && Mode == ScoreConditionMode.BestScorePercent)
        {
            return BestScorePercent * (float)ConditionGame.Save.BestClassicScore.Value <= score;
        }

        return false;
    }
}
