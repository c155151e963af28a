/*
 * Drives a row of business blocks through scripted frames and checks how coins turn into opened
 * blocks. Each test sets the coins, calls Build, lets a player stand on a pad through StandOn,
 * then compares the coins, the pad's text, the BusinessBlockInfo records and the string from Look.
 * The coins and records live in shared managers outside the blocks, which is how one test can
 * destroy the row, build it again and find the payments kept. Coins, cost table and interval are
 * set before Build in the tests that depend on them.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace Quv.Frame.Tests;

/// <summary>
/// A row of three ground blocks on the shipped cost table (block 1 costs 30, block 2 costs 80): their
/// looks, and their pads taking coins from the player standing on them, across a restart.
/// </summary>
public sealed class BusinessBlockTests : ItemTestBase
{
    private List<BusinessBlock> _blocks = new();
    /// <summary>
    /// Read by Build for each pad, so a test that wants another interval has to set it first. xUnit
    /// makes a new instance per test case, which brings it back to 0.25.
    /// </summary>
    private float _interval = 0.25f;

    private static SaveManager Saved => SaveManager.Ins!;

    /// <summary>Blocks 0 to 2, 8 apart along z; each pad stands at its block's far edge.</summary>
    private void Build(int unlockDuration = 3)
    {
        _blocks = new List<BusinessBlock>();
        for (int i = 0; i < 3; i++)
        {
            var root = new SceneObject("Block" + i);
            // Kept inactive while the parts and the pad's settings are filled in, so activation
            // below meets a complete block instead of null parts and default settings.
            root.SetActive(false);
            root.Transform.Position = new Vector3(0f, 0f, 8f * i);
            BusinessBlock block = root.AddComponent<BusinessBlock>();
            block.LockObj = Part(root, "Locked");
            block.UnLockObj = Part(root, "Open");
            block.First = Part(root, "First");
            block.Last = Part(root, "Last");

            SceneObject padObject = Part(root, "Pad");
            // With blocks 8 apart the pads sit at z = 3, 11 and 19, and a trigger 2 deep reaches 1
            // to each side, so a player on one pad touches no other.
            padObject.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            BoxCollider trigger = padObject.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(2f, 2f, 2f);
            var label = new SceneObject("Cost", typeof(RectTransform));
            label.Transform.SetParent(padObject.Transform, false);
            ItemUnlockBusinessBlock pad = padObject.AddComponent<ItemUnlockBusinessBlock>();
            pad.LayerMask = ItemBase.PlayerLayerMask;
            pad.UnlockDuration = unlockDuration;
            pad.EffectInterval = _interval;
            pad.TextCost = label.AddComponent<TextMeshText>();
            block.UnLock = pad;
            root.SetActive(true);
            block.Init(i);
            _blocks.Add(block);
        }
    }

    private static SceneObject Part(SceneObject root, string name)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(root.Transform, false);
        return part;
    }

    /// <summary>
    /// The pad on block n sells block n + 1: payments on Pad(0) are recorded in GetInfo(1), and
    /// Pad(1) shows the 80 of block 2.
    /// </summary>
    private ItemUnlockBusinessBlock Pad(int block) => _blocks[block].UnLock!;

    /// <summary>
    /// Turns the active flags of the block's parts into words in a fixed order, such as "open last
    /// pad", so one string comparison also catches a part that is shown by mistake.
    /// </summary>
    private string Look(int block)
    {
        BusinessBlock b = _blocks[block];
        return (b.UnLockObj!.ActiveSelf ? "open" : "locked") + (b.First!.ActiveSelf ? " first" : string.Empty) + (b.Last!.ActiveSelf ? " last" : string.Empty) + (b.UnLock!.SceneObject.ActiveSelf ? " pad" : string.Empty);
    }

    /// <summary>The player stands on the pad of <paramref name="block"/> for <paramref name="seconds"/> (frames of 1/16 s; one more for the entry).</summary>
    private void StandOn(int block, float seconds, Player? who = null)
    {
        Enter(Pad(block), frames: (int)(seconds * 16f) + 1, who);
        Leave(who);
    }

    [Fact]
    public void ANewArea_OpensBlockZero_WhichEndsItWithThePadForBlockOne()
    {
        Build();
        // Block 0 is both first and last here, yet the end piece alone is shown; "first" appears
        // in its look once block 1 has opened.
        Assert.Equal(new[] { "open last pad", "locked", "locked" }, new[] { Look(0), Look(1), Look(2) });
        Assert.Equal(("30", 30m), (Pad(0).TextCost!.Text, Pad(0).RemainCost));
        Assert.Same(_blocks[0], Pad(0).Block);
        Assert.Equal(new ItemBusinessBlockBase[] { Pad(0) }, _blocks[0].ItemList);
        Assert.True(_blocks[0].IsFirst && _blocks[0].IsLast && !_blocks[1].IsLast);
    }

    [Fact]
    public void APlayerWithoutCoins_PaysNothing()
    {
        Saved.Coin.Value = 0m;
        Build();
        StandOn(0, 2f);
        Assert.Equal(("30", 0m), (Pad(0).TextCost!.Text, BusinessBlockInfo.GetInfo(1).UnLockSpent));
        Assert.Empty(Errors);
    }

    [Fact]
    public void APlayerStandingOnThePad_PaysTheCostOverTheUnlockDuration_KeptAcrossARestart_ThenTheNextBlockOpens()
    {
        Saved.Coin.Value = 100m;
        Build();

        // A step of 30 / (3 s / 0.25 s) = 2.5 coins every quarter of a second.
        StandOn(0, 1f);
        // One second holds four payments, 4 x 2.5 = 10 coins.
        Assert.Equal(90m, Saved.Coin.Value);
        Assert.Equal(("20", 10m), (Pad(0).TextCost!.Text, BusinessBlockInfo.GetInfo(1).UnLockSpent));
        Assert.Equal("locked", Look(1));

        // A restart: the records and the coins come back from the store.
        foreach (BusinessBlock block in _blocks)
        {
            EngineObject.DestroyImmediate(block.SceneObject);
        }

        // Emptying the cached records makes GetInfo build them anew, so the 20 still owed below
        // has to come from the store and not from memory.
        BusinessBlockInfo.InfoDic.Clear();
        Assert.Equal(90m, new Quv.Data.Persistent.sDecimal("Coin", 0m).Value);
        Build();
        Assert.Equal("20", Pad(0).TextCost!.Text);

        // The 20 left need eight steps, or 2 seconds; the third second shows that nothing is taken
        // from the 70 coins once block 1 is open.
        StandOn(0, 3f);
        Assert.Equal(70m, Saved.Coin.Value);
        Assert.True(BusinessBlockInfo.GetInfo(1).IsUnLock);
        Assert.Equal(new[] { "open first", "open last pad", "locked" }, new[] { Look(0), Look(1), Look(2) });
        Assert.Equal("80", Pad(1).TextCost!.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APlayerWithLessThanAStep_PaysItsWholeCoins_AndOnceTheCostIsPaidNothingMoreIsTaken()
    {
        Saved.Coin.Value = 1.5m;
        Build();
        StandOn(0, 1f);
        // With 1.5 coins the player cannot cover a step of 2.5, so 1 whole coin is paid and the
        // half stays.
        Assert.Equal((0.5m, 1m), (Saved.Coin.Value, BusinessBlockInfo.GetInfo(1).UnLockSpent));

        Saved.Coin.Value = 1000m;
        // Of the 30, 29 are still owed. Four seconds would allow 16 steps of 2.5, or 40 coins, so
        // the total of 971 proves that payment stops at the cost.
        StandOn(0, 4f);
        Assert.Equal(971m, Saved.Coin.Value);
        Pad(0).Pay();
        Assert.Equal(971m, Saved.Coin.Value);
        Assert.Equal(30m, BusinessBlockInfo.GetInfo(1).UnLockSpent);
    }

    [Fact]
    public void AComputerPlayerOnThePad_PaysNothing()
    {
        Saved.Coin.Value = 100m;
        Build();
        Player bot = OtherPlayer("Bot");
        StandOn(0, 2f, bot);
        Assert.Equal(100m, Saved.Coin.Value);
    }

    [Theory]
    [InlineData(0, 0.25f, "UnlockDuration 0 is not above 0", 1f)]
    [InlineData(3, 0f, "EffectInterval 0 is not above 0", 3f)]
    [InlineData(3, -1f, "EffectInterval -1 is not above 0", 3f)]
    public void APadWithoutADurationOrAnInterval_SaysSo_AndFallsBackToOneSecond(int duration, float interval, string error, float seconds)
    {
        Saved.Coin.Value = 100m;
        _interval = interval;
        Build(unlockDuration: duration);
        // One error for each of the three pads that Build makes.
        Assert.Equal(3, Errors.Count(e => e.Contains(error, System.StringComparison.Ordinal)));
        // Stops about 0.2 s short of the expected end: for 1 s that is 12 frames of 16, for 3 s it
        // is 44 of 48. The 8 further frames then pass the end, which pins the fallback from both
        // sides.
        Enter(Pad(0), frames: (int)((seconds - 0.2f) * 16f));
        Assert.False(BusinessBlockInfo.GetInfo(1).IsUnLock);
        Step(8);
        Assert.True(BusinessBlockInfo.GetInfo(1).IsUnLock);
    }

    [Fact]
    public void WithoutACostRow_ThePadSellsNothing()
    {
        // A table with a header and no rows replaces the shipped one before Build, so the pads
        // find no cost for their blocks.
        UpgradeManager.Load(typeof(BusinessBlockData), new TextAsset("ID,CostCoin\n"), string.Empty);
        Saved.Coin.Value = 100m;
        Build();
        StandOn(0, 4f);
        Assert.False(BusinessBlockInfo.GetInfo(1).IsUnLock);
        Assert.Equal(100m, Saved.Coin.Value);
    }
}
