namespace Quv.SDK;

/// <summary>True while the game has been revived fewer than <see cref="ReviveCountLimit"/> times; always true for a limit of 0 or less.</summary>
public class ReviveLimitCondition : SDKCondition
{
    public int ReviveCountLimit = 1;

    public override bool Check() => ReviveCountLimit <= 0 || ConditionGame.Current.ReviveCount < ReviveCountLimit;
}
