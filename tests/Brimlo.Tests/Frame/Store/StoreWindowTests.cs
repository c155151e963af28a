/*
 * Drives the avatar and item-group store windows through a real UI controller and checks what they
 * change in the settings, the save and the scene. The constructor builds a canvas with the
 * controller, then a test sets up coins and entries, opens a window and calls the methods of the
 * window or its entry views. Coins, unlock flags and the selection live in singletons, so a test
 * must put them in place before the window reads them. Timed behaviour and ad callbacks are
 * checked only after stepping frames.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Quv.AD;
using Quv.Frame.Tests;
using Quv.Game;
using Quv.Release.Tests;

namespace Quv.Frame.Store.Tests;

/// <summary>The store windows: their views and buy button, the random-pick buy run, rewarded-video purchases and what a selection puts on.</summary>
public sealed class StoreWindowTests : TemplateTestBase
{
    private readonly UIController _ui;

    /// <summary>
    /// The test framework makes a new instance for each test, so this builds a fresh UI root each
    /// time. The step lets the controller run one frame before a window is asked for.
    /// </summary>
    public StoreWindowTests()
    {
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        _ui = root.AddComponent<UIController>();
        Step();
    }

    private static AvatarSetting Avatars => AvatarSetting.Ins!;

    /// <summary>
    /// Replaces the balance instead of adding to it. A window that is already open needs a Refresh
    /// before its buy button follows the new amount.
    /// </summary>
    private static void Coins(decimal coins) => SaveManager.Ins!.Coin.Value = coins;

    /// <summary>
    /// The window is taken from its singleton only after Show and one frame. Set-up that decides
    /// which entries are listed, such as the Show flag, has to come before this call.
    /// </summary>
    private UIAvatarStore OpenAvatars()
    {
        _ui.Show<UIAvatarStore>();
        Step();
        return UIAvatarStore.Ins!;
    }

    /// <summary>
    /// One coin short of the price of 500 leaves the buy button visible but not interactable, and
    /// exactly 500 enables it, so the comparison includes the price itself. Hiding the third entry
    /// leaves two views, and the second view must still carry the second data entry.
    /// </summary>
    [Fact]
    public void TheStore_ListsTheShownEntries_AndPricesTheNextPurchase()
    {
        Coins(499);
        Avatars.Datas[2].Show = false;
        UIAvatarStore store = OpenAvatars();
        Assert.Equal(2, store.ItemInsList.Count);
        Assert.Same(Avatars.Datas[1], store.ItemInsList[1].Data);
        UIAvatarItem owned = store.ItemInsList[0];
        UIAvatarItem locked = store.ItemInsList[1];
        Assert.Equal((true, false, false), (owned.SelectState!.ActiveSelf, owned.Locked!.ActiveSelf, owned.UnBuy!.ActiveSelf));
        Assert.Equal((false, true, true), (locked.SelectState!.ActiveSelf, locked.Locked!.ActiveSelf, locked.UnBuy!.ActiveSelf));
        Assert.Same(Avatars.Datas[1].UnGetIcon, locked.UnGetIcon!.Sprite);
        Assert.False(locked.BuyBtn!.SceneObject.ActiveSelf);
        Assert.True(store.BtnBuy!.SceneObject.ActiveSelf);
        Assert.False(store.BtnBuy.Interactable);
        Assert.Equal("500", store.TextCost!.Value);

        Coins(500);
        store.Refresh();
        Assert.True(store.BtnBuy.Interactable);

        // Showing again lists the entries afresh (the views come back from the pool).
        store.Show();
        Assert.Equal(2, store.ItemInsList.Count);
        Assert.Equal(2, store.ItemTrans!.ChildCount);
    }

    /// <summary>
    /// Entry 0 is locked again first, so three entries take part: 3 entries x 2 passes x 4 frames
    /// makes the 24 frames sampled below. The first highlight is lit by Buy itself, which is why
    /// each frame is sampled before it is stepped.
    /// </summary>
    [Fact]
    public void TheBuyRun_HighlightsEveryLockedEntryTwiceInARandomOrder_AndGivesTheLastOne()
    {
        Coins(5000);
        Avatars.Datas[0].IsUnLock.Value = false;
        Avatars.Datas[0].IsBuy.Value = false;
        UIAvatarStore store = OpenAvatars();
        List<UIAvatarItem> views = store.ItemInsList;

        Seed(11);
        store.Buy();
        Assert.True(store.IsBuying);
        Assert.False(store.BtnBuy!.SceneObject.ActiveSelf);
        // A second Buy and a Refresh in the middle of a run must neither start another run nor
        // bring the button back. The balance at the end, down by one price only, confirms it.
        store.Buy();
        store.Refresh();
        Assert.False(store.BtnBuy.SceneObject.ActiveSelf);

        var order = new List<UIAvatarItem>();
        for (int frame = 0; frame < 24; frame++)
        {
            UIAvatarItem[] lit = views.Where(v => v.Highlight!.ActiveSelf).ToArray();
            Assert.True(lit.Length <= 1);
            if (lit.Length == 1)
            {
                order.Add(lit[0]);
            }

            Step();
        }

        // Four frames of 1/16 s per highlight: 0.25 s each, six highlights.
        Seed(11);
        // Seeding again with 11 replays the random draws, so two sorts in a row give the orders of
        // both passes. Each sort works on a fresh copy of the views. An extra random draw inside
        // the run would break this match.
        var expected = Quv.Extension.ListExtension.RandSort(new List<UIAvatarItem>(views)).Concat(Quv.Extension.ListExtension.RandSort(new List<UIAvatarItem>(views))).SelectMany(v => Enumerable.Repeat(v, 4)).ToList();
        Assert.Equal(expected, order);
        UIAvatarItem winner = expected[^1];
        Assert.False(store.IsBuying);
        Assert.True(winner.Data!.IsUnLock.Value && winner.Data.IsBuy.Value);
        Assert.Equal(winner.Data.ID, Avatars.SelectIndex);
        // One purchase at 500 takes 5000 down to 4500 and raises the count to 1, which moves the
        // next price to 1200.
        Assert.Equal((4500m, 1), (SaveManager.Ins!.Coin.Value, Avatars.BuyCount));
        Assert.True(store.BtnBuy.SceneObject.ActiveSelf);
        Assert.Equal("1200", store.TextCost!.Value);
        Assert.All(views, v => Assert.False(v.Highlight!.ActiveSelf));
    }

    /// <summary>
    /// Coins are taken and the entry is given only when the run ends. Three frames stop inside the
    /// first four-frame highlight, and 40 more exceed the 16 that two locked entries would need, so
    /// a run that survived the closing would show up here.
    /// </summary>
    [Fact]
    public void ClosingTheStoreDuringTheRun_GivesNothing()
    {
        Coins(5000);
        UIAvatarStore store = OpenAvatars();
        store.Buy();
        Step(3);
        store.SceneObject.SetActive(false);
        Step(40);
        Assert.Equal((5000m, 0), (SaveManager.Ins!.Coin.Value, Avatars.BuyCount));
        Assert.False(Avatars.Datas[1].IsUnLock.Value || Avatars.Datas[2].IsUnLock.Value);
        store.SceneObject.SetActive(true);
        store.Show();
        Assert.True(store.BtnBuy!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Unlocked and bought are separate states: unlocking swaps the lock for the entry's own buy
    /// button, but Select is ignored until the entry is bought, so the selection stays at 0.
    /// </summary>
    [Fact]
    public void AnEntryNotYetBought_CannotBeSelected_AndAFreeUnlockShowsAtOnce()
    {
        UIAvatarStore store = OpenAvatars();
        UIAvatarItem bubbles = store.ItemInsList[1];
        bubbles.Unlock();
        Assert.True(bubbles.Data!.IsUnLock.Value);
        Assert.False(bubbles.Locked!.ActiveSelf);
        Assert.True(bubbles.BuyBtn!.SceneObject.ActiveSelf);
        bubbles.Select();
        Assert.Equal(0, Avatars.SelectIndex);
    }

    /// <summary>
    /// The reward follows the displayed callback, not the request to show: a failed display leaves
    /// the entry locked. Videos are loaded before the window opens so that its buttons find them
    /// ready.
    /// </summary>
    [Fact]
    public void RewardedVideos_UnlockAndGiveAnEntry_WithoutCoins_OnlyWhenTheyAreShown()
    {
        StartMediation();

        // Readiness is the first placement's; the store's own placements show the videos.
        LoadedRewarded("sim-rv-revive");
        LoadedRewarded("sim-rv-unlock-avatar");
        LoadedRewarded("sim-rv-buy-avatar");
        UIAvatarStore store = OpenAvatars();
        UIAvatarItem sprout = store.ItemInsList[2];
        Assert.True(sprout.RewardUnlockBtn!.SceneObject.ActiveSelf);
        Assert.False(sprout.RewardBuyBtn!.SceneObject.ActiveSelf);

        sprout.RewardUnlock();
        Assert.Contains("ShowRewardedAd(sim-rv-unlock-avatar)", Ads.Calls);
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayFailed("sim-rv-unlock-avatar", new AdError(AdErrorCode.DisplayFailed, "gone"), RecordingAdMediationSdk.Info("sim-rv-unlock-avatar")));
        Step();
        Assert.False(sprout.Data!.IsUnLock.Value);

        sprout.RewardUnlock();
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayed("sim-rv-unlock-avatar", RecordingAdMediationSdk.Info("sim-rv-unlock-avatar")));
        Step();
        Assert.True(sprout.Data.IsUnLock.Value);
        Assert.True(sprout.RewardBuyBtn.SceneObject.ActiveSelf);

        Ads.Raise(true, () => Ads.Rewarded.RaiseHidden("sim-rv-unlock-avatar", RecordingAdMediationSdk.Info("sim-rv-unlock-avatar")));
        Step();
        sprout.RewardBuy();
        Assert.Contains("ShowRewardedAd(sim-rv-buy-avatar)", Ads.Calls);
        Ads.Raise(true, () => Ads.Rewarded.RaiseDisplayed("sim-rv-buy-avatar", RecordingAdMediationSdk.Info("sim-rv-buy-avatar")));
        Step();
        Assert.True(sprout.Data.IsBuy.Value);
        // Buying by video also selects the entry, yet leaves the purchase count at 0, so the coin
        // price of the next entry does not go up.
        Assert.Equal((2, 0, 0m), (Avatars.SelectIndex, Avatars.BuyCount, SaveManager.Ins!.Coin.Value));
    }

    /// <summary>
    /// Buying selects at once, without a separate Select. The player's 15 points are there to show
    /// that changing the avatar sets them back to 0 and shows the rank 0 body.
    /// </summary>
    [Fact]
    public void SelectingABoughtAvatar_PutsItOnThePlayer_AndInThePreview()
    {
        Player player = SpawnPlayer();
        player.State!.ChangePoint(15);
        UIAvatarStore store = OpenAvatars();
        Assert.StartsWith("AvatarPreview0", store.PreviewInstance!.Name);
        // Kept before the purchase because PreviewInstance then refers to the new preview, while
        // the old one must be found switched off.
        SceneObject firstPreview = store.PreviewInstance;
        UIAvatarItem bubbles = store.ItemInsList[1];
        Coins(500);
        bubbles.Unlock();
        bubbles.Buy();

        Assert.Equal(1, Avatars.SelectIndex);
        Assert.StartsWith("BubblesRank0", player.Render!.RenderInstance!.Name);
        Assert.Equal(0, player.State.Point);
        Assert.StartsWith("AvatarPreview1", store.PreviewInstance!.Name);
        Assert.False(firstPreview.ActiveSelf);
        Assert.True(bubbles.SelectState!.ActiveSelf);
        Assert.False(store.ItemInsList[0].SelectState!.ActiveSelf);
    }

    /// <summary>
    /// Selecting the group that is already current raises no event. Unlocking and buying another
    /// one raises exactly one, so the level rebuilds its items once per real change.
    /// </summary>
    [Fact]
    public void SelectingAnotherItemGroup_AsksTheLevelToRebuildItsItems()
    {
        int rebuilt = 0;
        ItemGroupSetting.SelectionChanged += () => rebuilt++;
        _ui.Show<UIItemGroupStore>();
        Step();
        UIItemGroupStore store = UIItemGroupStore.Ins!;
        Coins(800);
        store.ItemInsList[0].Select();
        Assert.Equal(0, rebuilt);
        store.ItemInsList[2].Unlock();
        store.ItemInsList[2].Buy();
        Assert.Equal((2, 1), (ItemGroupSetting.Ins!.SelectIndex, rebuilt));
        Assert.Equal("CrystalCoin", ItemGroupSetting.Ins.CurrentSelectData![0]!.Name);
    }

    [Fact]
    public void BackFromTheStore_GoesHome()
    {
        OpenAvatars().Back();
        Step();
        Assert.IsType<UIReady>(_ui.Current);
    }
}
