namespace Quv.SDK;

/// <summary>True once the player has finished at least <see cref="PlayCount"/> games.</summary>
public class PlayCountCondition : SDKCondition
{
    public int PlayCount = 1;

    public override bool Check() => ConditionGame.Current.PlayCount >= PlayCount;
}
