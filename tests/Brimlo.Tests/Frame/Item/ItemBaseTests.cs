/*
 * Follows one item from set-up through entry, stay, effect and exit to its despawn and a second
 * Init. JournalItem writes each of these calls down with the name of the player, so tests count
 * entries or compare the whole list. Enter and Leave move a player into and out of the trigger,
 * and a new entry needs a Leave first, because a player who is still inside makes no new contact.
 * Outcomes are read from two separate flags: Active says whether the item still reacts, ActiveSelf
 * whether its object is shown.
 */
using System.Linq;
using Engine;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>The item life cycle on the trigger contacts of the shipped player: effect limits, despawning, conditions, stays and the one-time set-up.</summary>
public sealed class ItemBaseTests : ItemTestBase
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    /// <summary>
    /// Once and Count stop reacting after their limit, and a count of zero or less means no limit.
    /// With DeSpawnMode None a used-up item stays visible but inactive, while Effect and Exit hide
    /// it as well. The short stays of this test do not fill an interval, so Stay gives just the one
    /// effect per entry.
    /// </summary>
    [Theory]
    [InlineData(ItemEffectMode.Once, 1, ItemDeSpawnMode.None, 1, false, true)]
    [InlineData(ItemEffectMode.Once, 1, ItemDeSpawnMode.Effect, 1, false, false)]
    [InlineData(ItemEffectMode.Once, 1, ItemDeSpawnMode.Exit, 1, false, false)]
    [InlineData(ItemEffectMode.UnLimit, 1, ItemDeSpawnMode.None, 4, true, true)]
    [InlineData(ItemEffectMode.Count, 3, ItemDeSpawnMode.None, 3, false, true)]
    [InlineData(ItemEffectMode.Count, 0, ItemDeSpawnMode.None, 4, true, true)]
    [InlineData(ItemEffectMode.Count, -2, ItemDeSpawnMode.None, 4, true, true)]
    [InlineData(ItemEffectMode.Stay, 1, ItemDeSpawnMode.None, 4, true, true)]
    public void FourEntries_TakeEffectAsTheModeAllows(ItemEffectMode mode, int count, ItemDeSpawnMode despawn, int effects, bool active, bool shown)
    {
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.EffectCount, i.DeSpawnMode) = (mode, count, despawn));
        for (int entry = 0; entry < 4; entry++)
        {
            Enter(item);
            Leave();
        }

        Assert.Equal(effects, item.Count("effect Hero"));
        // Enter is counted together with the effect: an entry beyond the limit reaches neither
        // hook.
        Assert.Equal(effects, item.Count("enter Hero"));
        Assert.Equal(active, item.Active);
        Assert.Equal(shown, item.SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnItemUsedUpInCountMode_SwitchesOffOnTheNextEntry_AndDespawnsThenInExitMode()
    {
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.EffectCount, i.DeSpawnMode) = (ItemEffectMode.Count, 2, ItemDeSpawnMode.None));
        Enter(item);
        Leave();
        Enter(item);
        Leave();
        // Two of two effects are used, yet the item is still active; the limit is tested on the
        // next entry, not after the last effect.
        Assert.True(item.Active);
        item.DeSpawnMode = ItemDeSpawnMode.Exit;
        Enter(item);
        Assert.False(item.Active);
        // Hidden without a Leave: in Exit mode the entry that finds the item used up despawns it
        // on the spot.
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal(2, item.Count("effect Hero"));
    }

    [Fact]
    public void AStayItem_TakesEffectOnEntry_AndOncePerIntervalOfTheStay()
    {
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.DeSpawnMode) = (ItemEffectMode.Stay, ItemDeSpawnMode.None));
        // 56 frames are 3.5 s, which hold three whole intervals; with the effect on entry that
        // makes four.
        Enter(item, frames: 56);
        Assert.Equal(4, item.Count("effect Hero"));
        // More than 100 stays in 56 frames: the stay handler runs several times per frame, so the
        // effects must be timed by the interval and not by the number of calls.
        Assert.True(item.Count("stay Hero") > 100);

        // Leaving stops the count; the part of an interval already stayed is kept for the next stay.
        float kept = item.EffectIntervalTimer;
        Leave();
        // 20 frames are 1.25 s, long enough for another effect if the timer still ran.
        Step(20);
        Assert.Equal(4, item.Count("effect Hero"));
        Assert.Equal(kept, item.EffectIntervalTimer, 3);
        Assert.Equal(1, item.Count("exit Hero"));
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a plain test for
    /// zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AStayItemWithoutAPositiveInterval_IsGivenTheShortestOne_WithAnError(float interval)
    {
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.DeSpawnMode, i.EffectInterval) = (ItemEffectMode.Stay, ItemDeSpawnMode.None, interval));
        Assert.Equal(ItemBase.ShortestEffectInterval, item.EffectInterval);
        Assert.Contains(Errors, e => e.Contains("EffectInterval", System.StringComparison.Ordinal));

        // A frame of 1/16 s takes about six effects, and the stay handler returns.
        Enter(item, frames: 2);
        Assert.InRange(item.Count("effect Hero"), 8, 16);
    }

    /// <summary>
    /// A failed condition skips both hooks but not the end of the item: in Effect mode it is still
    /// switched off and hidden.
    /// </summary>
    [Fact]
    public void AFailedCondition_StopsTheEntry_ButAnEffectModeItemDespawnsAll_The_Same()
    {
        JournalItem item = Item<JournalItem>(Ahead, i =>
        {
            i.Conditions.Add(new PlayerRankCondition { Compare = ConditionCompareType.GreaterEqual, Value = 1f });
            i.DeSpawnMode = ItemDeSpawnMode.Effect;
        });
        Enter(item);
        Assert.Empty(item.Journal);
        Assert.False(item.Active);
        Assert.False(item.SceneObject.ActiveSelf);

        // Brought back: a player of rank 1 passes.
        Hero.State!.ChangePoint(PlayerSetting.Ins!.PlayerDatas[1].Point);
        // The player has to step out before the new Init, or the next Enter would bring no fresh
        // contact.
        Leave();
        item.Init();
        Enter(item);
        Assert.Equal(new[] { "enter Hero", "effect Hero" }, item.Journal);
    }

    /// <summary>
    /// Hero enters first and fails the rank condition but still becomes Target. Rival has the rank
    /// and passes, which shows that the condition is tested on the one who enters and not on
    /// Target.
    /// </summary>
    [Fact]
    public void ASecondPlayerEntering_IsTestedAndAffectedItself_WhileTheTargetStaysTheFirst()
    {
        Player other = OtherPlayer("Rival");
        other.State!.ChangePoint(PlayerSetting.Ins!.PlayerDatas[1].Point);
        JournalItem item = Item<JournalItem>(Ahead, i =>
        {
            i.Conditions.Add(new PlayerRankCondition { Compare = ConditionCompareType.GreaterEqual, Value = 1f });
            (i.EffectMode, i.DeSpawnMode) = (ItemEffectMode.UnLimit, ItemDeSpawnMode.None);
        });
        Enter(item);
        Enter(item, who: other);
        Assert.Equal(new[] { "enter Rival", "effect Rival" }, item.Journal);
        Assert.Same(Hero, item.Target);
        Leave(other);
        // Rival's exit empties Target, although Target was Hero.
        Assert.Null(item.Target);
    }

    [Fact]
    public void AnObjectWithoutTheTargetClass_IsNobody_ItsContactsChangeNothing()
    {
        // Exit mode makes a wrongly counted exit visible: if the crate's leaving were taken for a
        // player's, the item would be hidden.
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.DeSpawnMode) = (ItemEffectMode.UnLimit, ItemDeSpawnMode.Exit));
        Enter(item);
        var crate = new SceneObject("Crate");
        // Moved away before it gets a collider, so the first contact happens only when the test
        // places it. The kinematic body lets it raise trigger contacts without falling.
        crate.Transform.Position = Away;
        crate.AddComponent<Engine.Physics.BoxCollider>();
        crate.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
        crate.Transform.Position = Ahead;
        Step();
        crate.Transform.Position = Away;
        Step();
        Assert.Equal(new[] { "enter Hero", "effect Hero" }, item.Journal);
        Assert.Same(Hero, item.Target);
        Assert.True(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailingEffect_IsLoggedWithTheEntryMessage_AndTheItemKeepsItsState()
    {
        JournalItem item = Item<JournalItem>(Ahead, i => (i.FailOnEffect, i.EffectMode, i.DeSpawnMode) = (true, ItemEffectMode.UnLimit, ItemDeSpawnMode.Effect));
        Enter(item);
        string error = Assert.Single(Errors);
        Assert.Contains("On Item Enter\n", error, System.StringComparison.Ordinal);
        Assert.Contains("broken effect", error, System.StringComparison.Ordinal);
        // The effect is counted before it fails, but the despawn that would follow in Effect mode
        // is not reached, so the item stays shown.
        Assert.Equal(1, item.EffectCounter);
        Assert.True(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutClearTrigger_ASecondInitHooksTheCollidersTwice_AndWarns()
    {
        // Two trigger boxes on one object share its listener, which the first Init hooks once, quietly.
        JournalItem item = Item<JournalItem>(Ahead, i =>
        {
            (i.ClearTrigger, i.EffectMode, i.DeSpawnMode) = (false, ItemEffectMode.UnLimit, ItemDeSpawnMode.None);
            Engine.Physics.BoxCollider second = i.SceneObject.AddComponent<Engine.Physics.BoxCollider>();
            (second.IsTrigger, second.Size, second.Center) = (true, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0f, 5f, 0f));
        });
        Assert.Equal(2, item.ColliderList.Count);
        Assert.Single(item.ColliderListeners);
        // Two colliders but one listener and one handler; hooking once per collider would run
        // every entry twice.
        Assert.Equal(1, item.ColliderListeners[0].overlapBegin.Count);
        Assert.Equal(0, Warnings);
        item.Init();
        Assert.Equal(1, Warnings);
        Enter(item);
        // One entry, two effects: the handler of the first Init is still there beside that of the
        // second.
        Assert.Equal(2, item.Count("effect Hero"));

        item.ClearTrigger = true;
        item.Init();
        Leave();
        Enter(item);
        // With ClearTrigger on, Init removes the old handlers before it adds its own, so this
        // entry adds one effect to the two already in the journal.
        Assert.Equal(3, item.Count("effect Hero"));
    }

    [Fact]
    public void ANeverShownItem_IsReadyAfterInit_ItsModelUnderItsRenderer()
    {
        SceneObject model = Template.Create("Gem");
        // Set-up is held back here so that the explicit Init does all the work, including the
        // creation of the renderer that carries the model.
        JournalItem item = Item<JournalItem>(Ahead, i => i.RenderTemplates.Add(model), init: false);
        item.Init();
        SceneObject copy = Assert.Single(item.RenderInstanceList);
        Assert.Same(item.RendererTrans, copy.Transform.Parent);
        Assert.Equal("Renderer", item.RendererTrans!.SceneObject.Name);
        Enter(item);
        Assert.Equal(1, item.Count("effect Hero"));

        // The despawn hands the model back; a new Init spawns one again, also after the renderer was hidden.
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.False(copy.ActiveSelf);
        Leave();
        item.RendererTrans.SceneObject.SetActive(false);
        item.Init();
        Assert.True(item.RendererTrans.SceneObject.ActiveSelf);
        Assert.True(Assert.Single(item.RenderInstanceList).ActiveInHierarchy);
        // One copy out of the pool after two Inits: the first was returned at the despawn, not
        // left behind.
        Assert.Equal(1, PoolManager.Ins!["Game"][model].SpawnCopiesCount);
    }

    [Fact]
    public void ADespawnedItem_LeavesTheLevelsRegistry()
    {
        Level level = new SceneObject("Level").AddComponent<Level>();
        // The item finds the level through the LevelManager, so this link has to stand before the
        // despawn.
        new SceneObject("Levels").AddComponent<LevelManager>().Level = level;
        JournalItem item = Item<JournalItem>(Ahead);
        JournalItem other = Item<JournalItem>(Ahead + new Vector3(5f, 0f, 0f));
        level.ItemList.AddRange(new[] { item, other });
        // The level keeps each item twice, in a flat list and in a list per type, and the despawn
        // has to clear both. The other item checks that only the entered one is taken out.
        level.ItemDic[typeof(JournalItem)] = new() { item, other };
        Enter(item);
        Assert.Equal(new ItemBase[] { other }, level.ItemList);
        Assert.Equal(new ItemBase[] { other }, level.ItemDic[typeof(JournalItem)]);
    }

    [Fact]
    public void TheEntriesOfTheItem_PlayAtTheMomentTheirModeNames()
    {
        var shown = new[] { new SceneObject("OnEnter"), new SceneObject("OnEffect"), new SceneObject("OnExit") };
        JournalItem item = Item<JournalItem>(Ahead, i =>
        {
            i.DeSpawnMode = ItemDeSpawnMode.None;
            i.ActiveObjectList.Add(new GameEffectActive { Target = shown[0], Mode = GameEffectTriggerMode.Enter });
            i.ActiveObjectList.Add(new GameEffectActive { Target = shown[1], Mode = GameEffectTriggerMode.Effect });
            i.ActiveObjectList.Add(new GameEffectActive { Target = shown[2], Mode = GameEffectTriggerMode.Exit });
            i.ActiveItemList.Add(new GameEffectItem { Target = i, Operate = GameEffectItemOperateMode.Disable, Mode = GameEffectTriggerMode.Exit });
        });
        // Three object entries and one item entry end up in a single list, and each is played by
        // its own mode.
        Assert.Equal(4, item.TriggerList.Count);
        // Set-up hides the targets, so that being shown later proves that their moment has come.
        Assert.All(shown, s => Assert.False(s.ActiveSelf));
        Enter(item);
        Assert.Equal(new[] { true, true, false }, shown.Select(s => s.ActiveSelf));
        Assert.Same(Hero, item.TriggerList[0].Other);
        Leave();
        Assert.True(shown[2].ActiveSelf);
        // The item's own entry disables it on exit, through the same list that shows the third
        // object.
        Assert.False(item.Active);
    }

    [Fact]
    public void TheCamerasSwitchOnTheHumanPlayersEntryAndExit_NeverForAComputerPlayer()
    {
        CameraManager cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        foreach (string key in new[] { "Run", "Shop", "Back" })
        {
            cameras.CameraList.Add(new CameraData { Key = key, Camera = new SceneObject(key).AddComponent<Engine.Rendering.VirtualCamera>() });
        }

        // A known camera is set first, so an unwanted switch by the rival would show as a changed
        // key.
        cameras.Switch("Run", null, null);
        JournalItem item = Item<JournalItem>(Ahead, i => (i.SwitchCamera, i.EnterCamera, i.ExitCamera, i.EffectMode, i.DeSpawnMode) = (true, "Shop", "Back", ItemEffectMode.UnLimit, ItemDeSpawnMode.None));
        Player rival = OtherPlayer("Rival");
        Enter(item, who: rival);
        Leave(rival);
        Assert.Equal("Run", cameras.CurrentKey);
        // The rival's entry did take effect; only the camera switch was left out.
        Assert.Equal(1, item.Count("effect Rival"));

        Enter(item);
        Assert.Equal("Shop", cameras.CurrentKey);
        // The new camera is given the player's renderer to follow, not the player's root.
        Assert.Same(Hero.RendererTrans, cameras.Current!.Camera!.Follow);
        Leave();
        Assert.Equal("Back", cameras.CurrentKey);
    }

    [Fact]
    public void ADockingItem_PullsTheTargetOntoTheDockPose_AndTurnsItselfTowardsIt()
    {
        var dock = new SceneObject("Dock").Transform;
        // The dock differs from the item in position, yaw and scale, so that each part of the pose
        // can be seen to be taken over.
        dock.Position = Ahead + new Vector3(0f, 0f, 0.5f);
        dock.EulerAngles = new Vector3(0f, 90f, 0f);
        dock.LocalScale = new Vector3(2f, 2f, 2f);
        JournalItem item = Item<JournalItem>(Ahead, i =>
        {
            (i.EnableDock, i.DockTrans, i.DockDuration) = (true, dock, 0.5f);
            (i.FaceToTarget, i.FaceToDuration) = (true, 0.25f);
        });
        Hero.Position = Ahead + new Vector3(0.5f, 0f, 0f);
        // Twelve frames are 0.75 s, longer than both the 0.5 s docking and the 0.25 s turn.
        Step(12);
        Assert.Equal(0f, Vector3.Distance(dock.Position, Hero.Position), 3);
        Assert.Equal(90f, Hero.EulerAngles.Y, 2);
        Assert.Equal(dock.LocalScale, Hero.LocalScale);

        // It faced where the player stood when it entered: along +x.
        Assert.True(item.Forward.X > 0.99f);
    }

    [Fact]
    public void AnEntry_CompletesTheGuideStepsThatShow()
    {
        Guide showing = GuideStep("ItemTip");
        Guide done = GuideStep("ItemOld");
        done.Complete();
        int completions = 0;
        // Added after the step was completed, so it counts only a second completion, which the
        // entry must not cause.
        done.CompleteCallback.AddListener(() => completions++);
        JournalItem item = Item<JournalItem>(Ahead, i => i.GuideList.AddRange(new[] { showing, done }));
        Assert.False(showing.IsComplete);
        Enter(item);
        Assert.True(showing.IsComplete);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// The object is off while the key is set, so the step first wakes with its key in place. The
    /// random suffix gives every call its own key, so steps of different tests cannot be mistaken
    /// for each other.
    /// </summary>
    private static Guide GuideStep(string key)
    {
        var obj = new SceneObject(key);
        obj.SetActive(false);
        Guide step = obj.AddComponent<Guide>();
        step.Key = key + System.Guid.NewGuid().ToString("N");
        obj.SetActive(true);
        return step;
    }
}
