namespace Quv.Frame;

/// <summary>An obstacle that calls the player's <see cref="Player.Die"/> hook (a game decides what dying does).</summary>
public class ItemDeathBlock : ItemBase<Player>
{
    public override void OnTargetEffect(Player target) => target.Die();
}
