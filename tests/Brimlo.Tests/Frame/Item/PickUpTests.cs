/*
 * Walks the player into currencies, buffs, window triggers, phase gates and a spawner, and reads
 * the result from the save, the player's state or the UI. Reward, FlyLayer and WindowRoot build
 * what a test needs and have to run before the player enters. Enter leaves the player standing in
 * the item, so entering the same item again needs a Leave in between. Triggers that are entered
 * repeatedly are set to unlimited effects and no despawning. A computer-controlled rival walks
 * into some of the same items to show that only the human player counts.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Frame.Tests;

/// <summary>Currencies and buffs picked up by the shipped player; window triggers, phase gates, death blocks and spawners.</summary>
public sealed class PickUpTests : ItemTestBase
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    /// <summary>
    /// Saved and Reward both switch on these names and treat any other name as the key, so a new
    /// currency needs a case in each.
    /// </summary>
    public static TheoryData<string> Currencies => new() { nameof(ItemCoin), nameof(ItemDiamond), nameof(ItemKey) };

    [Theory]
    [MemberData(nameof(Currencies))]
    public void ACurrencyFliesOneIconPerUnit_EachArrivalSaved(string kind)
    {
        // The layer has to exist before the player enters; without one the whole value is saved at
        // once, as the next test shows.
        UIFlyIcon fly = FlyLayer();
        decimal before = Saved(kind);
        ItemFlyReward reward = Reward(kind, 3);
        Enter(reward);
        // The icons are still in flight after the entry frame, so nothing has been saved yet.
        Assert.Equal(before, Saved(kind));
        Step(40);
        Assert.Equal(before + 3, Saved(kind));
        // Each icon must have gone back to its pool on arrival, leaving no copy in use.
        Assert.Equal(0, fly.IconPool![fly.TargetList[reward.FlyTarget].Template!.SceneObject].SpawnCopiesCount);
    }

    [Theory]
    [MemberData(nameof(Currencies))]
    public void WithoutAFlyLayer_TheWholeValueIsSavedAtOnce_AndAComputerPlayerGetsNothing(string kind)
    {
        decimal before = Saved(kind);
        ItemFlyReward reward = Reward(kind, 4);
        // The reward has to outlast the rival's visit, so that the human player can still collect
        // it afterwards.
        reward.DeSpawnMode = ItemDeSpawnMode.None;
        reward.EffectMode = ItemEffectMode.UnLimit;
        Player rival = OtherPlayer("Rival");
        Enter(reward, who: rival);
        Leave(rival);
        Assert.Equal(before, Saved(kind));
        Enter(reward);
        Assert.Equal(before + 4, Saved(kind));
    }

    [Fact]
    public void ABuffPickUp_GivesItsBuff_AndASecondLengthensIt()
    {
        ItemBuff speed = Item<ItemBuff>(Ahead, b => (b.Type, b.Duration, b.Args) = (typeof(BuffShift), 1f, new[] { 0.5f }));
        Enter(speed);
        // The argument is a gain on top of normal speed: 1 + 0.5 = 1.5.
        Assert.Equal(1.5f, Hero.State!.SpeedMultiply);
        Leave();
        for (int i = 0; i < 2; i++)
        {
            // The shields stand at x = 5 and x = 10. The boxes are 2 wide, so walking into one
            // does not touch another.
            ItemBuff shield = Item<ItemBuff>(Ahead + new Vector3(5f * (i + 1), 0f, 0f), b => (b.Type, b.Duration) = (typeof(BuffInvincible), 2f));
            Enter(shield);
            Leave();
        }

        Assert.True(Hero.State.IsInvincible);
        // The second shield adds its time to the first: 2 + 2 = 4. Duration is the whole length,
        // not reduced by the frames that have passed since the first pick-up.
        Assert.Equal(4f, Hero.Buff!.GetBuff<BuffInvincible>()!.Duration);
    }

    [Fact]
    public void ABuffPickUpOfAClassThatIsNoBuff_ChangesNothing()
    {
        // The reference names a class that exists, so this covers a type of the wrong kind and not
        // one that cannot be found.
        ItemBuff odd = Item<ItemBuff>(Ahead, b => b.Type = new Quv.Reflection.TypeReference(typeof(Player).Assembly.FullName, typeof(PlayerState).FullName));
        Enter(odd);
        Assert.Empty(Hero.Buff!.BuffManager.BuffList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWindowTrigger_ShowsItsWindowOnEntry_HidesItOnExit_AndWaitsASecondBeforeShowingAgain()
    {
        UIController ui = WindowRoot();
        // Makes the window buildable under "UI/ShopWindow"; this has to be in place before the
        // first entry asks for it.
        Resources.RegisterBuilder("UI/" + nameof(ShopWindow), static () => Template.Create(nameof(ShopWindow), typeof(RectTransform), static root => root.AddComponent<ShopWindow>()));
        ItemShowUI trigger = Item<ItemShowUI>(Ahead, t =>
        {
            (t.WindowType, t.Args) = (typeof(ShopWindow), new[] { "sale" });
            (t.EffectMode, t.DeSpawnMode) = (ItemEffectMode.UnLimit, ItemDeSpawnMode.None);
        });

        // Not yet a second since start-up: the first entry shows all the same.
        Assert.True(Time.RealtimeSinceStartup < trigger.ShowInterval - (2 * Frame), "real time " + Time.RealtimeSinceStartup);
        Enter(trigger);
        ShopWindow shop = Assert.IsType<ShopWindow>(ui.Current);
        Assert.Equal(new object[] { "sale" }, shop.Shown);
        Leave();
        Assert.False(shop.SceneObject.ActiveSelf);

        // Only two frames, 0.125 s, after the first showing, so the entry falls within the
        // interval and the window stays hidden.
        Enter(trigger);
        Assert.False(shop.SceneObject.ActiveSelf);
        Leave();
        // 17 frames are 1.0625 s, just over the interval, so the wait is over whichever earlier
        // entry it is counted from.
        Step(17);
        Enter(trigger);
        Assert.True(shop.SceneObject.ActiveSelf);

        // A class that is no window shows nothing.
        Leave();
        trigger.WindowType = typeof(PlayerState);
        // Waits out the interval again, so that only the wrong type can be the reason why nothing
        // shows.
        Step(17);
        Enter(trigger);
        Assert.False(shop.SceneObject.ActiveSelf);
        Assert.Empty(ui.WindowStack);
        Leave();
        trigger.WindowType = typeof(ShopWindow);
        Step(17);
        Enter(trigger);

        // A computer-controlled player neither shows nor hides it.
        Player rival = OtherPlayer("Rival");
        // The human player is still inside with the window open, so the rival's exit would close
        // it if that exit counted.
        Enter(trigger, who: rival);
        Leave(rival);
        Assert.True(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASceneItemTrigger_ShowsAFollowerOfItsTarget_AndReturnsItOnExit()
    {
        UIController ui = WindowRoot();
        UISceneItem template = Template.Create("Bubble", typeof(RectTransform), static root => root.AddComponent<UISceneItem>()).GetComponent<UISceneItem>()!;
        // Despawning is off so that the trigger is still there to hear the player leave, which is
        // when the bubble goes back.
        ItemShowUI trigger = Item<ItemShowUI>(Ahead, t => (t.UIMode, t.SceneItemTemplate, t.SceneItemTarget, t.DeSpawnMode) = (ItemShowUIMode.SceneItem, template, Hero, ItemDeSpawnMode.None));
        Enter(trigger);
        UISceneItem bubble = Assert.Single(ui.SceneItemList);
        Assert.Same(Hero, bubble.Target);
        Assert.Same(bubble, trigger.UISceneItemInstance);
        Leave();
        Assert.Empty(ui.SceneItemList);
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.Null(trigger.UISceneItemInstance);
    }

    [Fact]
    public void APhaseGate_EntersItsPhaseForTheHumanPlayerOnly_AndWarnsOfAPhaseWithoutHandler()
    {
        ItemChangeGamePhase pause = Item<ItemChangeGamePhase>(Ahead, g => (g.GamePhase, g.EffectMode, g.DeSpawnMode) = (GamePhaseType.Pause, ItemEffectMode.UnLimit, ItemDeSpawnMode.None));
        Player rival = OtherPlayer("Rival");
        Enter(pause, who: rival);
        Assert.Equal(GamePhaseType.Gaming, Game.GamePhase);
        Enter(pause);
        Assert.Equal(GamePhaseType.Pause, Game.GamePhase);

        Leave();
        // Returns to play, so that the next gate is judged from Gaming and not from the pause.
        Play();
        int warnings = Warnings;
        // This gate stands at z = 15, clear of the pause gate, whose box ends at z = 11.
        ItemChangeGamePhase endless = Item<ItemChangeGamePhase>(Ahead + new Vector3(0f, 0f, 5f), g => g.GamePhase = GamePhaseType.Endless);
        Enter(endless);
        Assert.Equal(GamePhaseType.Gaming, Game.GamePhase);
        Assert.Equal(warnings + 1, Warnings);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASpawner_InitialisesTheItemsBelowIt_HiddenOnesToo()
    {
        // Without Init the three objects stay inactive. The items are hung below the spawner
        // first, and only one of them is switched on, so that its Init meets both a shown and a
        // hidden item.
        ItemTemplateSpawner spawner = Item<ItemTemplateSpawner>(Ahead, init: false);
        JournalItem shown = Item<JournalItem>(Ahead + new Vector3(3f, 0f, 0f), init: false);
        JournalItem hidden = Item<JournalItem>(Ahead + new Vector3(-3f, 0f, 0f), init: false);
        shown.Transform.SetParent(spawner.Transform, true);
        hidden.Transform.SetParent(spawner.Transform, true);
        shown.SceneObject.SetActive(true);
        spawner.SceneObject.SetActive(true);
        spawner.Init();
        // The list starts with the spawner itself, and its items follow in the order they were
        // attached.
        Assert.Equal(new ItemBase[] { spawner, shown, hidden }, spawner.SubItems);
        Assert.True(hidden.Active && hidden.SceneObject.ActiveInHierarchy);
        Enter(hidden);
        Assert.Equal(1, hidden.Count("effect Hero"));
    }

    private static decimal Saved(string kind) => kind switch
    {
        nameof(ItemCoin) => SaveManager.Ins!.Coin.Value,
        nameof(ItemDiamond) => SaveManager.Ins!.Diamond.Value,
        _ => SaveManager.Ins!.Key.Value,
    };

    private static ItemFlyReward Reward(string kind, int value)
    {
        // An action on the base type also serves as the set-up for each derived item, because
        // Action accepts a more general parameter type.
        Action<ItemFlyReward> setUp = r => r.Value = value;
        return kind switch
        {
            nameof(ItemCoin) => Item<ItemCoin>(Ahead, setUp),
            nameof(ItemDiamond) => Item<ItemDiamond>(Ahead, setUp),
            _ => Item<ItemKey>(Ahead, setUp),
        };
    }

    /// <summary>
    /// The object stays inactive while the list is filled, so that the component does not start up
    /// with an empty one.
    /// </summary>
    private static UIFlyIcon FlyLayer()
    {
        var layer = new SceneObject("FlyIcon", typeof(RectTransform));
        layer.SetActive(false);
        UIFlyIcon fly = layer.AddComponent<UIFlyIcon>();
        foreach (string name in new[] { "Coin", "Diamond", "Key" })
        {
            UIFlyIconItem icon = Template.Create(name, typeof(RectTransform), static o => o.AddComponent<UIFlyIconItem>()).GetComponent<UIFlyIconItem>()!;
            fly.TargetList.Add(new UIFlyIconData { Name = name, Target = new SceneObject(name + "Counter").Transform, Template = icon });
        }

        layer.SetActive(true);
        return fly;
    }

    /// <summary>
    /// Steps one frame so that the new controller has started before a test uses it; that frame
    /// also counts towards the time since start-up.
    /// </summary>
    private UIController WindowRoot()
    {
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        UIController ui = root.AddComponent<UIController>();
        Step();
        return ui;
    }

    /// <summary>A window that notes the arguments it was shown with.</summary>
    private sealed class ShopWindow : UIWindow
    {
        /// <summary>
        /// Empty until the first Show, so the test can tell a window shown with its arguments from
        /// one that was only created.
        /// </summary>
        public object[] Shown = Array.Empty<object>();

        public override void Show(params object[] args)
        {
            base.Show(args);
            Shown = args;
        }
    }
}
