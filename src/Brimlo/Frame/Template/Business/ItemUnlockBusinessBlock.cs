using System;
using System.Globalization;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// The pad of a ground block on which the player pays for the next block: while the human player
/// stands on it, one step of the next block's cost is taken from the saved coins per
/// <see cref="ItemBase.EffectInterval"/>, so the whole cost goes over <see cref="UnlockDuration"/>
/// seconds. Reaching the cost unlocks the next block and refreshes both blocks; the pad shows what
/// remains to be paid.
/// </summary>
/// <remarks>
/// Every payment is saved at once with the coins (one flush), so a restart neither loses coins paid
/// nor gives them back. A player with fewer coins than a step pays what it has, as a whole number. The
/// pad stays in play (no despawn) and pays in <see cref="ItemEffectMode.Stay"/> mode.
/// </remarks>
public class ItemUnlockBusinessBlock : ItemBusinessBlockBase
{
    /// <summary>The interval and duration the pad falls back to when its own are not above 0.</summary>
    public const float FallbackSeconds = 1f;

    public TextMeshText? TextCost;

    /// <summary>Seconds a player with the coins stands on the pad to pay the whole cost; above 0.</summary>
    public int UnlockDuration = 3;

    // A decimal keeps the scale of its sums ("20.0"): the text drops the trailing zeros.
    private const string WholeOrDecimals = "0.############################";

    [NonSerialized]
    private float _payTimer;

    public ItemUnlockBusinessBlock()
    {
        EffectMode = ItemEffectMode.Stay;
        DeSpawnMode = ItemDeSpawnMode.None;
        EffectInterval = 0.25f;
    }

    /// <summary>The next block's cost still to pay; 0 without its record.</summary>
    public decimal RemainCost => NextInfo?.RemainCost ?? 0m;

    /// <summary>The pad's set-up, with its duration and interval checked, then its text.</summary>
    public override void Init()
    {
        if (UnlockDuration <= 0)
        {
            Error("UnlockDuration " + UnlockDuration.ToString(CultureInfo.InvariantCulture) + " is not above 0: " + FallbackSeconds.ToString(CultureInfo.InvariantCulture) + " s is used");
            UnlockDuration = (int)FallbackSeconds;
        }

        if (!(EffectInterval > 0f))
        {
            Error("EffectInterval " + EffectInterval.ToString(CultureInfo.InvariantCulture) + " is not above 0: " + FallbackSeconds.ToString(CultureInfo.InvariantCulture) + " s is used");
            EffectInterval = FallbackSeconds;
        }

        base.Init();
        _payTimer = 0f;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (TextCost is not null)
        {
            TextCost.Text = RemainCost.ToString(WholeOrDecimals, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A new stay starts a new count towards the first payment.</summary>
    public override void OnTargetEnter(Player target)
    {
        base.OnTargetEnter(target);
        _payTimer = 0f;
    }

    /// <summary>Pays one step per interval of standing (see the class remarks).</summary>
    public override void OnTargetStay(Player target)
    {
        base.OnTargetStay(target);
        if (target.IsAI)
        {
            return;
        }

        _payTimer += DeltaTime;
        while (_payTimer >= EffectInterval)
        {
            _payTimer -= EffectInterval;
            Pay();
        }
    }

    /// <summary>
    /// One payment towards the next block: a step of its cost, no more than remains, and no more than
    /// the saved coins (then as a whole number). Nothing without a save manager, without the next block's
    /// cost row, once the next block is unlocked, or with no coins while something remains; a block that
    /// costs nothing more unlocks.
    /// </summary>
    public virtual void Pay()
    {
        // Without its cost row (the table did not load) the next block is not for sale, not free.
        if (Save is not { } save || NextInfo is not { IsLock: true, Data: not null } next)
        {
            return;
        }

        decimal remain = next.RemainCost;
        decimal coins = save.Coin.Value;
        if (remain > 0m)
        {
            if (coins <= 0m)
            {
                return;
            }

            int cost = next.Data.CostCoin;
            decimal step = (decimal)(cost / (UnlockDuration / EffectInterval));
            if (step > remain)
            {
                step = remain;
            }

            if (step > coins)
            {
                step = decimal.Truncate(coins);
            }

            if (step <= 0m)
            {
                return;
            }

            save.Coin.Value = coins - step;
            next.UnLockSpent += step;
        }

        if (next.UnLockSpent >= next.Cost)
        {
            next.UnLock = true;
        }

        next.Save();
        Refresh();
        if (next.IsUnLock)
        {
            Block?.Refresh();
            BusinessBlock.Find(next.Index)?.Refresh();
        }
    }
}
