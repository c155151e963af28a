/*
 * Checks the avatar and item-group stores through their loaded settings. Each entry keeps its
 * unlocked, bought and shown flags in saved values, and the setting saves the selection, the
 * unlock target, the progress and the purchase count. That count links the parts: a purchase for
 * coins raises it, and it then picks the next price and, for item groups, the next unlock value.
 * Tests set the coin balance first, act on entries and read back flags, balance and count.
 */
using Engine;
using Engine.Hosting;
using Quv.Frame.Tests;

namespace Quv.Frame.Store.Tests;

/// <summary>Store entries and settings: first start, the saved flags, prices, seen marks and item-group looks.</summary>
public sealed class StoreTests : TemplateTestBase
{
    private static AvatarSetting Avatars => AvatarSetting.Ins!;

    private static void Coins(decimal coins) => SaveManager.Ins!.Coin.Value = coins;

    [Fact]
    public void OnFirstStart_EntryZeroIsSelectedAndOwned_AndALockedEntryIsTheUnlockTarget()
    {
        AvatarSetting setting = Avatars;
        Assert.Equal(0, setting.SelectIndex);
        Assert.Same(setting.Datas[0], setting.CurrentSelectData);
        Assert.Equal((true, true, true), (setting.Datas[0].IsUnLock.Value, setting.Datas[0].IsBuy.Value, setting.Datas[0].IsShow.Value));
        Assert.Equal((false, false, false), (setting.Datas[1].IsUnLock.Value, setting.Datas[1].IsBuy.Value, setting.Datas[1].IsShow.Value));
        // The target may be either locked entry, so the test accepts both.
        Assert.Contains(setting.UnlockIndex, new[] { 1, 2 });
        Assert.True(setting.ExistLockData);
        Assert.False(setting.CanUnlock || setting.ExistNeedShow);
        Assert.Equal((0, 0, 500), (setting.UnlockProgress, setting.BuyCount, setting.CurrentBuyCost));
        Assert.Equal(new[] { 0, 1, 2 }, setting.Datas.ConvertAll(d => d.ID));
        Assert.Same(setting, setting.Datas[2].Setting);

        Assert.Equal("Avatar", setting.SaveKey);
        // An entry's key joins the setting's SaveKey, the entry's ID and the flag's name, so
        // changing an ID or SaveKey would lose touch with saved flags.
        Assert.Equal(new[] { "Avatar_2_Unlock", "Avatar_2_Buy", "Avatar_2_Show" }, new[] { setting.Datas[2].IsUnLock.Key, setting.Datas[2].IsBuy.Key, setting.Datas[2].IsShow.Key });
        Assert.Equal(new[] { "Avatar_SelectIndex", "Avatar_UnlockProgress", "Avatar_UnlockIndex", "Avatar_BuyCount" }, new[] { setting.SaveSelectIndex.Key, setting.SaveUnlockProgress.Key, setting.SaveUnlockIndex.Key, setting.SaveBuyCount.Key });
        Assert.Equal("ItemGroup_1_Buy", ItemGroupSetting.Ins!.Datas[1].IsBuy.Key);
    }

    [Fact]
    public void WithEveryEntryPreUnlocked_ThereIsNoUnlockTarget()
    {
        var setting = new AvatarSetting();
        setting.Datas.Add(new AvatarData { PreUnlock = true, PreBuy = true });
        setting.Datas.Add(new AvatarData { PreUnlock = true });
        setting.Init();
        // Entry 1 is unlocked but not bought and still is no target: only locked entries count.
        // With none left the index is -1 and the current entry null.
        Assert.Equal(-1, setting.UnlockIndex);
        Assert.Null(setting.CurrentUnlockData);
        Assert.False(setting.ExistLockData);
        Assert.Equal(-1, setting.CurrentBuyCost);
        Assert.False(setting.EnoughBuyCost);
    }

    [Fact]
    public void TheFlags_TheSelectionAndThePurchaseCount_AreSavedAndComeBackWithTheNextLoad()
    {
        Coins(2000);
        AvatarData sprout = Avatars.Datas[2];
        Assert.True(sprout.Unlock());
        // Unlock and Buy return true only when they change something, so a repeated call returns
        // false, and a second Buy takes no coins.
        Assert.False(sprout.Unlock());
        // Entry 1 is the only one still locked, so the target is known here whichever was chosen
        // at first start.
        Assert.Equal(1, Avatars.UnlockIndex);
        Assert.True(sprout.Buy(needCost: true));
        Assert.False(sprout.Buy(needCost: true));
        Assert.True(sprout.NeedShow);
        Assert.True(Avatars.ExistNeedShow);
        // Selecting a bought entry marks it as seen, which clears NeedShow.
        sprout.Select();
        Assert.False(sprout.NeedShow);

        // Load gives a second setting, so the values below come from the save and not from the
        // object just changed.
        AvatarSetting reloaded = AvatarSetting.Load()!;
        AvatarData again = reloaded.Datas[2];
        Assert.Equal((true, true, true), (again.IsUnLock.Value, again.IsBuy.Value, again.IsShow.Value));
        Assert.Equal((2, 1, 1), (reloaded.SelectIndex, reloaded.BuyCount, reloaded.UnlockIndex));
        // Of 2000 coins only the first price of 500 was taken.
        Assert.Equal(1500m, SaveManager.Ins!.Coin.Value);
        Assert.Same(again, reloaded.CurrentSelectData);
    }

    /// <summary>
    /// The two cases lie on either side of the price of 500: having exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void BuyingForCoins_NeedsThePrice_WhichIsThenTakenAndCounted(int coins, bool bought)
    {
        Coins(coins);
        AvatarData bubbles = Avatars.Datas[1];
        Assert.Equal(bought, bubbles.IsCoinEnough);
        Assert.Equal(bought, bubbles.Buy(needCost: true));
        Assert.Equal(bought, bubbles.IsBuy.Value);
        Assert.Equal(bought ? 0m : coins, SaveManager.Ins!.Coin.Value);
        Assert.Equal(bought ? 1 : 0, Avatars.BuyCount);

        // A reward buys without coins and counts no purchase.
        Assert.True(Avatars.Datas[2].Buy(needCost: false));
        Assert.Equal(bought ? 1 : 0, Avatars.BuyCount);
    }

    [Fact]
    public void PricesRiseWithPurchases_AndPastTheLastPriceItStays_LoggedOnce()
    {
        AvatarSetting setting = Avatars;
        // The price is looked up by purchase count and held at the last entry: count 0 costs 500,
        // and 1, 2 and 9 cost 1200.
        Assert.Equal(new[] { 500, 1200, 1200, 1200 }, new[] { setting.GetCost(0), setting.GetCost(1), setting.GetCost(2), setting.GetCost(9) });
        setting.BuyCount = 5;
        Assert.Equal(1200, setting.Datas[1].Cost);
        // The count passed the end of the prices several times above, yet the warning appears
        // once.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Setting/AvatarSetting") && m.Text.Contains("Costs"));
    }

    [Fact]
    public void AStoreWithoutPrices_SellsNothingForCoins()
    {
        Coins(100000);
        AvatarSetting setting = Avatars;
        setting.Costs.Clear();
        Assert.Equal(-1, setting.Datas[1].Cost);
        // A cost of -1 means no price. A plain comparison would find any balance large enough, so
        // the missing price has to be refused on its own.
        Assert.False(setting.Datas[1].IsCoinEnough);
        Assert.False(setting.Datas[1].Buy(needCost: true));
        Assert.Equal(100000m, SaveManager.Ins!.Coin.Value);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Costs is empty"));
    }

    [Fact]
    public void UnlockValues_AreTheFirstForAvatars_AndByPurchaseCountForItemGroups()
    {
        // FixedValue takes the first unlock value whatever the purchase count.
        Assert.Equal((UnlockMode.FixedValue, 20), (Avatars.Datas[1].UnlockMode, Avatars.Datas[1].UnlockValue));
        ItemGroupSetting groups = ItemGroupSetting.Ins!;
        Assert.Equal((UnlockMode.ChangeValue, 10), (groups.Datas[1].UnlockMode, groups.Datas[1].UnlockValue));
        groups.BuyCount = 1;
        Assert.Equal(20, groups.Datas[1].UnlockValue);
        groups.BuyCount = 4;
        // ChangeValue goes by the purchase count: 0 gives 10 and 1 gives 20, and 4 is past the end
        // and stays at the last value.
        Assert.Equal(20, groups.Datas[1].UnlockValue);
        groups.UnlockProgress = 100;
        Assert.True(groups.CanUnlock);
    }

    [Theory]
    [InlineData(0, "ClassicCoin")]
    [InlineData(1, "ClassicBlock")]
    [InlineData(2, "ClassicBlock")]
    [InlineData(7, "ClassicBlock")]
    public void AnItemGroupIndex_PastTheEnd_GivesTheLastTemplate(int index, string name)
    {
        Assert.Equal(name, ItemGroupSetting.Ins!.Datas[0][index]!.Name);
        // A group without templates gives null instead of throwing, since there is no last one to
        // fall back on.
        Assert.Null(new ItemGroupData()[0]);
    }
}
