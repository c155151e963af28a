/*
 * Tests records saved per index, and unlocking them with coins, across simulated restarts. Each
 * test keeps its preferences in a temporary folder of its own; Relaunch starts a new host on that
 * folder, so what a test reads afterwards must have come from the store. Payment tests add a
 * SaveManager first, because the coins live there, and must take the new manager and fetch their
 * records again after each relaunch. Dispose ends the relaunched host and then removes the folder.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Data.Persistent;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>Saved per-index records and coin unlocking against the shipped ground-block table, across restarts.</summary>
public sealed class SaveInfoListTests : GameTestBase
{
    /// <summary>
    /// The random part of the name keeps tests from reading each other's records.
    /// </summary>
    private readonly string _prefsFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-records-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null in tests that never relaunch; otherwise holds the latest host.
    /// </summary>
    private HeadlessHost? _relaunched;

    public SaveInfoListTests()
    {
        Prefs.UseFileStore(_prefsFolder);
    }

    public sealed class StarRecord : SaveInfoList<StarRecord>
    {
        public int Stars;
        /// <summary>
        /// Counts calls of SetDefaultValue and is stored with the record. After a reload it must
        /// still be 1, as a second initialisation would make it 2.
        /// </summary>
        public int Defaults;

        public override void SetDefaultValue() => Defaults++;
    }

    /// <summary>
    /// Takes its cost from the BusinessBlockData row for its index, and adds nothing of its own.
    /// </summary>
    public sealed class GroundRecord : UnLockableSaveInfoList<GroundRecord, BusinessBlockData>
    {
    }

    [Fact]
    public void ASavedRecord_IsReadBackAsStored_AndNotInitialisedAgain()
    {
        StarRecord first = StarRecord.GetInfo(3);
        Assert.Equal((3, "StarRecord_3", 1), (first.Index, first.SaveKey, first.Defaults));
        // Within one run an index has a single cached record, so changes made through one
        // reference are seen through the other.
        Assert.Same(first, StarRecord.GetInfo(3));
        first.Stars = 2;
        first.Save();

        Relaunch();
        StarRecord read = StarRecord.GetInfo(3);
        Assert.NotSame(first, read);
        Assert.Equal((3, "StarRecord_3", 2, 1), (read.Index, read.SaveKey, read.Stars, read.Defaults));
    }

    [Fact]
    public void Neighbours_AreRecordsOfTheNextAndPreviousIndex()
    {
        StarRecord zero = StarRecord.GetInfo(0);
        // Index 0 has nothing before it, so the result is null and callers must check for it.
        Assert.Null(zero.PreviousInfo);
        // Asking for the neighbour creates it under index 1, and later lookups return that same
        // record.
        StarRecord one = zero.NextInfo;
        Assert.Equal(1, one.Index);
        Assert.Same(zero, one.PreviousInfo);
        Assert.Same(one, StarRecord.GetInfo(1));
    }

    [Fact]
    public void SaveAll_StoresEveryCachedRecordOfTheClass()
    {
        // Neither record is saved by itself, so the values found after the relaunch can only have
        // been stored by SaveAll.
        StarRecord.GetInfo(0).Stars = 1;
        StarRecord.GetInfo(5).Stars = 3;
        StarRecord.SaveAll();

        Relaunch();
        Assert.Equal((1, 3), (StarRecord.GetInfo(0).Stars, StarRecord.GetInfo(5).Stars));
    }

    [Fact]
    public void PartialPayments_AreSavedWithTheCoins_SoAKilledProcessLosesNothing()
    {
        SaveManager save = AddSaveManager();
        save.Coin.Value = 100;
        GroundRecord block = GroundRecord.GetInfo(2);
        // Index 2 costs 80, and nothing has been paid yet.
        Assert.Equal((80m, 80m, true), (block.Cost, block.RemainCost, block.IsLock));

        block.UnLockWithSpent(30);
        Assert.Equal((30m, 70m, false), (block.UnLockSpent, save.Coin.Value, block.UnLock));

        // Only the record's own state is stored: its cost row comes from the table of each run.
        string stored = Prefs.GetString(SaveData.DefaultModuleName + ".GroundRecord_2");
        Assert.Contains("\"UnLockSpent\":30", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("CostCoin", stored, StringComparison.Ordinal);

        // No quit, no flush: the process simply ends.
        save = Relaunch();
        block = GroundRecord.GetInfo(2);
        Assert.Equal((30m, 50m, 70m), (block.UnLockSpent, block.RemainCost, save.Coin.Value));
        // The row is found again from the table although the stored text does not hold it.
        Assert.Equal(80, block.Data!.CostCoin);

        // Coins below the rest of the cost: refused, whatever was paid before.
        save.Coin.Value = 40;
        Assert.False(block.CanUnLock);
        block.UnLockWithSpent(40);
        // 30 of 80 are paid, so 50 remain and 40 coins are too few; neither the record nor the
        // coins change.
        Assert.Equal((30m, 40m), (block.UnLockSpent, save.Coin.Value));

        // Enough for the rest: an oversized payment is cut to what remains.
        save.Coin.Value = 60;
        Assert.True(block.CanUnLock);
        block.UnLockWithSpent(1000);
        // Of the 1000 offered, the remaining 50 are taken: 30 + 50 = 80 paid, and 60 - 50 = 10
        // coins left.
        Assert.Equal((80m, 10m, true), (block.UnLockSpent, save.Coin.Value, block.UnLock));
        Assert.False(block.CanUnLock);

        save = Relaunch();
        Assert.True(GroundRecord.GetInfo(2).IsUnLock);
        Assert.Equal(10m, save.Coin.Value);
    }

    [Fact]
    public void APaymentBeyondTheSavedCoins_PaysOnlyTheCoins_AndNothingWithoutCoins()
    {
        SaveManager save = AddSaveManager();
        GroundRecord block = GroundRecord.GetInfo(1);
        save.Coin.Value = 30;
        block.UnLockWithSpent(500);
        // The 500 offered shrinks to the 30 coins there are, which happens to be enough to unlock
        // this record.
        Assert.Equal((30m, 0m, true), (block.UnLockSpent, save.Coin.Value, block.UnLock));

        GroundRecord next = block.NextInfo;
        next.UnLockWithSpent(10);
        // With no coins left, a request for 10 pays nothing and leaves the next record locked.
        Assert.Equal((0m, 0m, false), (next.UnLockSpent, save.Coin.Value, next.UnLock));
    }

    [Fact]
    public void UnlockingAtOnce_ChargesOnlyWhatRemains()
    {
        SaveManager save = AddSaveManager();
        save.Coin.Value = 200;
        GroundRecord block = GroundRecord.GetInfo(3);
        block.UnLockWithSpent(100);
        // 100 paid with 60 remaining means the full cost is 160.
        Assert.Equal((100m, 60m), (save.Coin.Value, block.RemainCost));

        Assert.True(block.UnLockImmediately());
        // Only the remaining 60 is charged, so 100 coins become 40. A second call returns false
        // and takes nothing.
        Assert.Equal((40m, 160m, true), (save.Coin.Value, block.UnLockSpent, block.UnLock));
        Assert.False(block.UnLockImmediately());
        Assert.Equal(40m, save.Coin.Value);

        save.Coin.Value = 10;
        // 10 coins do not cover this record, and a refused unlock must leave them untouched.
        Assert.False(GroundRecord.GetInfo(4).UnLockImmediately());
        Assert.Equal(10m, save.Coin.Value);
    }

    [Fact]
    public void ARecordPastTheEndOfItsTable_CostsItsLastRow()
    {
        GroundRecord far = GroundRecord.GetInfo(40);
        // Index 40 lies past the last row; asking the table for int.MaxValue gives that last row,
        // so the test does not depend on the table's length.
        Assert.Equal(UpgradeManager.GetInfo<BusinessBlockData>()!.GetData(int.MaxValue)!.CostCoin, far.Cost);
    }

    protected override void Dispose(bool disposing)
    {
        // The hosts go before the folder, so it is not deleted while a running host still uses it
        // as its store.
        _relaunched?.Dispose();
        base.Dispose(disposing);
        if (disposing && System.IO.Directory.Exists(_prefsFolder))
        {
            System.IO.Directory.Delete(_prefsFolder, recursive: true);
        }
    }

    /// <summary>
    /// Needed once in each run, since the manager belongs to the scene of its host.
    /// </summary>
    private static SaveManager AddSaveManager() => new SceneObject("Managers").AddComponent<SaveManager>();

    // A new run on the same preference file: every cache of the old one is gone, and only what was
    // flushed to the file is there.
    private SaveManager Relaunch()
    {
        // Ends the host of an earlier relaunch, if there was one; the host the test began on is
        // not disposed here.
        _relaunched?.Dispose();
        _relaunched = new HeadlessHost();
        Log.ConsoleEnabled = false;
        // The new host must be pointed at the folder before the manager is added, so that the
        // manager starts from the stored coins.
        Prefs.UseFileStore(_prefsFolder);
        return AddSaveManager();
    }
}
