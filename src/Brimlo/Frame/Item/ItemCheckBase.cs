using System.Collections;

namespace Quv.Frame;

/// <summary>
/// An item that takes the template player through a scripted move when it takes effect: a success
/// move when <see cref="Check"/> passes, a failure move otherwise.
/// </summary>
/// <remarks>
/// The moves run as routines on the player, not on the item: an item that despawns right after the
/// take-off (the default <see cref="ItemDeSpawnMode.Effect"/>) no longer cuts a move short and leaves
/// the player without movement. A move stops if the player's object is deactivated.
/// </remarks>
public abstract class ItemCheckBase : ItemBase<Player>
{
    public override void OnTargetEffect(Player target)
    {
        if (Check(target))
        {
            OnCheckSuccess(target);
        }
        else
        {
            OnCheckFailed(target);
        }
    }

    /// <summary>Whether <paramref name="target"/> makes it.</summary>
    public abstract bool Check(Player target);

    /// <summary>Starts <see cref="SuccessCo"/> on the player.</summary>
    public virtual void OnCheckSuccess(Player target) => target.StartRoutine(SuccessCo(target));

    /// <summary>The move of a success; it hands the player's movement back at its end.</summary>
    public abstract IEnumerator SuccessCo(Player target);

    /// <summary>Starts <see cref="FailedCo"/> on the player.</summary>
    public virtual void OnCheckFailed(Player target) => target.StartRoutine(FailedCo(target));

    /// <summary>The move of a failure; the player's movement stays off after it.</summary>
    public abstract IEnumerator FailedCo(Player target);
}
