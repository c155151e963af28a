using Engine;

namespace Quv.Frame;

/// <summary>
/// A pick-up of a saved currency for the human player: <see cref="Value"/> icons fly from the item's
/// place on the screen to their counter (<see cref="UIFlyIcon"/>), and each arriving icon adds 1 to
/// the saved amount. Without a fly layer able to fly that icon, the whole value is added at once, so
/// nothing picked up is lost. Computer-controlled players pick up nothing.
/// </summary>
public abstract class ItemFlyReward : ItemBase<Player>
{
    /// <summary>Icons to fly, one unit of the currency each.</summary>
    public int Value = 1;

    /// <summary>The <see cref="UIFlyIcon.TargetList"/> entry of the currency.</summary>
    public abstract int FlyTarget { get; }

    public override void OnTargetEffect(Player target)
    {
        if (!target.IsPlayer || Value <= 0)
        {
            return;
        }

        UIFlyIcon? fly = UIFlyIcon.Ins;
        if (fly.IsAlive() && fly!.SceneObject.ActiveInHierarchy && fly.IconPool is not null
            && FlyTarget < fly.TargetList.Count && fly.TargetList[FlyTarget].Template.IsAlive())
        {
            fly.Fly(FlyTarget, WorldToUIPosition(), Value, AddOne, null);
            return;
        }

        for (int i = 0; i < Value; i++)
        {
            AddOne();
        }
    }

    /// <summary>One unit of the currency arrives in the save.</summary>
    public abstract void AddOne();
}
