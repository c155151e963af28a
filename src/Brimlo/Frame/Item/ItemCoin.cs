namespace Quv.Frame;

/// <summary>Coins for the human player, flown to the coin counter and added to the saved "Coin".</summary>
public class ItemCoin : ItemFlyReward
{
    public override int FlyTarget => UIFlyIcon.Coin;

    public override void AddOne()
    {
        if (Save is { } save)
        {
            save.Coin.Value += 1m;
        }
    }
}
