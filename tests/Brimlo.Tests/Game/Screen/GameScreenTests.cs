/*
 * Boots the game scene, changes score, combo or collected marks through calls and events, then
 * steps the host, because counting, animations and flights advance with frames. The two classic
 * tests catch a value in mid-change by choosing frame counts on either side of a limit. The two
 * adventure tests start a collect level from the map window and step through the target window
 * before they rely on the counters' numbers. Expected counter texts come from the counter's own
 * data, not from fixed numbers.
 */
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>The game screen: its panels by mode, the counted score, the skeletal score panel and the rebuild.</summary>
public sealed class GameScreenTests : ScreenTestBase
{
    /// <summary>
    /// Reads track 0, where the panel's current animation plays; null means that nothing is current
    /// there.
    /// </summary>
    private static string? Playing() => Screen.ClassicScoreAnimation!.SkeletonGraphic!.AnimationState.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void TheClassicScore_CountsFromWhatIsShown_SoQuickChangesNeverJumpBack()
    {
        Boot();
        Assert.True(Screen.ClassicObj!.ActiveSelf);
        Assert.False(Screen.NormalObj!.ActiveSelf);
        Assert.True(Screen.PropObj!.ActiveSelf);
        Brimlo.AddScore(100);
        // Six frames must leave the count under way, so the shown value lies strictly between 0
        // and 100.
        Host.Step(6, Frame);
        float first = Screen.ShowScore;
        Assert.InRange(first, 1f, 99f);
        Brimlo.AddScore(100);
        // The second score arrives while the first count still runs; a count restarted from an
        // older total would drop below the value just read.
        Host.Step(Frame);
        Assert.True(Screen.ShowScore >= first);
        Brimlo.AddScore(100);
        float last = Screen.ShowScore;
        Host.Step(Frame);
        Assert.True(Screen.ShowScore >= last);
        // Fifteen more frames are enough to finish the count at 3 x 100. The best score follows
        // it, as it started lower.
        Host.Step(15, Frame);
        Assert.Equal("300", Screen.TextClassicScore!.Value);
        Assert.Equal("300", Screen.TextClassicBestScore!.Value);

        // A rebuild shows the step's score at once.
        Screen.ShowWithoutAnimation();
        Assert.Equal("300", Screen.TextClassicScore.Value);
    }

    [Fact]
    public void TheScorePanel_PlaysMatchOnACombo_LoopsAfter07Seconds_AndRestsOnAReset()
    {
        Boot();
        Assert.Equal("DeSpawn", Playing());
        Screen.ShowWithoutAnimation();
        Assert.Equal(0f, Screen.ClassicScoreAnimation!.SkeletonGraphic!.Pose.Alpha); // at rest at once, no fade
        // A combo of 1 leaves the panel at rest; 2 is the first that plays Match.
        UEvent.Dispatch(GameEvent.Combo, 1);
        Assert.Equal("DeSpawn", Playing());
        UEvent.Dispatch(GameEvent.Combo, 2);
        Assert.Equal("Match", Playing());
        // Frames 34 and 36 stand on either side of the 0.7 s switch, so a change to the delay in
        // either direction fails here.
        Host.Step(34, Frame);
        Assert.Equal("Match", Playing());
        Host.Step(2, Frame);
        Assert.Equal("Loop", Playing());
        UEvent.Dispatch(GameEvent.Combo, 3);
        UEvent.Dispatch(GameEvent.ComboReset);
        // Forty frames outlast the 0.7 s wait, so a loop left pending by combo 3 would be playing
        // by now.
        Host.Step(40, Frame);
        Assert.Equal("DeSpawn", Playing()); // the reset cancels the pending loop
    }

    [Fact]
    public void AnAdventureCollectLevel_ShowsCountersWithoutNumbers_UntilTheTargetWindowFliesThemIn()
    {
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Boot();
        int level = Maps.MapList.FindIndex(m => m.TargetMode == BlockTargetMode.Collect);
        // LevelIndex counts from 1 and CurrentMapIndex from 0: map 4 is stored as 5 and read back
        // as 4 below.
        SaveManager.Ins!.LevelIndex.Value = level + 1;
        GameWindows.Get<UISelectMap>()!.StartLevel();
        Assert.Equal(level, Brimlo.CurrentMapIndex);
        Assert.True(Screen.TargetCollection!.SceneObject.ActiveSelf);
        Assert.False(Screen.TargetScore!.SceneObject.ActiveSelf);
        UITargetCollectItem counter = Assert.Single(Screen.TargetCollection.ItemList);
        Assert.False(counter.InfoObj!.ActiveSelf);
        Assert.NotNull(counter.Icon!.Sprite);

        Host.Step(2, Frame);
        UILevelTarget target = Assert.IsType<UILevelTarget>(UIController.Ins!.Current);
        UITargetCollectItem flying = Assert.Single(target.TargetCollection!.ItemList);
        Assert.Equal(flying.CollectData.RemainCount.ToString(System.Globalization.CultureInfo.InvariantCulture), flying.TextCount!.Value);
        Host.Step(50 + 40, Frame);
        Assert.True(counter.InfoObj.ActiveSelf);
        Assert.Equal(counter.CollectData.RemainCount.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.TextCount!.Value);
        Host.Step(30, Frame);
        Assert.Same(Screen, UIController.Ins!.Current);

        // A collected mark anywhere refreshes the counters.
        Brimlo.GetCollection(counter.CollectionIndex, 2);
        UEvent.Dispatch(GameEvent.GetCollection);
        Assert.Equal(counter.CollectData.RemainCount.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.TextCount.Value);
    }

    [Fact]
    public void ACollectedMark_FliesToItsCounter_WhichThenShowsWhatRemains_AndGoesBackToThePool()
    {
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        Boot();
        int level = Maps.MapList.FindIndex(m => m.TargetMode == BlockTargetMode.Collect);
        SaveManager.Ins!.LevelIndex.Value = level + 1;
        GameWindows.Get<UISelectMap>()!.StartLevel();
        Host.StepUntil(() => UIController.Ins!.Current == Screen && !(UILevelTarget.Ins?.SceneObject.ActiveSelf ?? false), 300, Frame);
        UITargetCollectItem counter = Screen.TargetCollection!.ItemList[0];
        // Read before the mark is credited, because GetCollection lowers RemainCount at once and
        // not on landing.
        int before = counter.CollectData.RemainCount;

        Brimlo.GetCollection(counter.CollectionIndex, 1);
        var start = new Vector3(100f, 700f, 0f);
        UITargetCollectFlyItem fly = UITargetCollectFlyItem.FlyTo(counter.CollectionIndex, start)!;
        Assert.Same(counter.Icon!.Sprite, fly.Icon!.Sprite);
        Host.Step(Frame);
        // The cap of 100 frames bounds the wait; the next assertion then tells a landed mark from
        // one still flying.
        Host.StepUntil(() => !fly.SceneObject.ActiveSelf, 100, Frame);
        Assert.False(fly.SceneObject.ActiveSelf); // back in the pool
        Assert.Equal((before - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.TextCount!.Value);

    }
}
