namespace Quv.Frame;

/// <summary>Keys for the human player, flown to the key counter and added to the saved "Key".</summary>
public class ItemKey : ItemFlyReward
{
    public override int FlyTarget => UIFlyIcon.Key;

    public override void AddOne()
    {
        if (Save is { } save)
        {
            save.Key.Value += 1;
        }
    }
}
