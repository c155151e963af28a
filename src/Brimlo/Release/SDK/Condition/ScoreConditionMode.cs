namespace Quv.SDK;

/// <summary>What a classic <see cref="ScoreCondition"/> compares the score with.</summary>
public enum ScoreConditionMode
{
    TargetScore = 0,
    BestScorePercent = 1,
}
