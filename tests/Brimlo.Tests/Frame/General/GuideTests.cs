/*
 * Drives tutorial steps frame by frame and checks when they show, what completes them and what
 * survives a restart. The Step helper builds each Guide while inactive and activates it once
 * filled; tests then step the host, dispatch events or call Complete directly. Completions are
 * collected from the CompleteGuide event into a list shared by the instance. Saved flags go to a
 * temporary folder of the test's own, which Relaunch reopens on a new host and Dispose deletes.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Data.Persistent;
using Quv.Events;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>Template tutorial steps over scripted frames: shown and completed by conditions, events and items, with their saved flags.</summary>
public sealed class GuideTests : GameTestBase
{
    private const float Frame = 0.0625f;
    /// <summary>
    /// Unique to each instance, so a step completed in one test is not already complete in another.
    /// </summary>
    private readonly string _prefsFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-guide-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _completed = new();
    private HeadlessHost? _relaunched;

    public GuideTests()
    {
        // The store is chosen before any step exists, because a step looks up its saved flag when
        // it wakes.
        Prefs.UseFileStore(_prefsFolder);
        ListenCompletions();
    }

    /// <summary>A condition a test switches by hand.</summary>
    private sealed class Flag : GuideCondition
    {
        public bool Value;
        /// <summary>
        /// Counts the calls to Check, which lets a test prove that a condition was not reached.
        /// </summary>
        public int Asked;

        public override bool Check()
        {
            Asked++;
            return Value;
        }
    }

    private sealed class Shop : UIWindow
    {
    }

    [Fact]
    public void AStepWithoutShowConditions_ShowsUntilComplete_InvokingItsShowCallbackEveryFrame()
    {
        int shown = 0;
        int completed = 0;
        (Guide step, SceneObject hint) = Step("Intro", s =>
        {
            s.ShowCallback.AddListener(() => shown++);
            s.CompleteCallback.AddListener(() => completed++);
        });
        Assert.True(hint.ActiveSelf);

        // Activation may already have invoked the callback, so the count restarts to cover just
        // the ten frames.
        shown = 0;
        Host.Step(10, Frame);
        Assert.Equal(10, shown);
        Assert.False(step.IsComplete);

        step.Complete();
        // A second call must have no effect: one callback and one event in total.
        step.Complete();
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, completed);
        Assert.Equal(new[] { "Intro" }, _completed);
        // A completed step no longer invokes its show callback, so the count stays at 10.
        Host.Step(5, Frame);
        Assert.Equal(10, shown);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void ShowAndCompleteConditions_AreAskedInOrder_AndTheStepCompletesTheFrameTheyHold()
    {
        var first = new Flag();
        var second = new Flag { Value = true };
        var done = new Flag();
        (Guide step, SceneObject hint) = Step("Tap", s =>
        {
            s.ShowConditionList.Add(first);
            s.ShowConditionList.Add(second);
            s.CompleteConditionList.Add(done);
        });
        Assert.False(hint.ActiveSelf);
        // The first condition fails, so the second is not asked although it would hold.
        Assert.Equal(0, second.Asked);

        first.Value = true;
        Host.Step(Frame);
        Assert.True(hint.ActiveSelf);
        Assert.True(Guide.IsGuideShow("Tap"));

        // The complete condition is seen on the very next frame, which also hides the hint again.
        done.Value = true;
        Host.Step(Frame);
        Assert.True(step.IsComplete);
        Assert.False(hint.ActiveSelf);
        Assert.False(Guide.IsGuideShow("Tap"));
        Assert.Equal(new[] { "Tap" }, _completed);
    }

    [Fact]
    public void AListedGameEvent_CompletesTheStepOnce()
    {
        (Guide step, SceneObject hint) = Step("Win", s => s.CompleteEventList.Add(GameEvent.Win));
        // One listed event registers two listeners for the step, yet the step must complete only
        // once.
        Assert.Equal(2, UEvent.Get(GameEvent.Win, step).Count);

        UEvent.Dispatch(GameEvent.Lose);
        Assert.False(step.IsComplete);
        // Win arrives once with an argument and once without; the second finds the step complete
        // and adds no further completion.
        UEvent.Dispatch(GameEvent.Win, 3);
        UEvent.Dispatch(GameEvent.Win);
        Assert.True(step.IsComplete);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(new[] { "Win" }, _completed);

        // Disabled and enabled again, a complete step listens to nothing and stays hidden.
        step.SceneObject.SetActive(false);
        step.SceneObject.SetActive(true);
        Assert.Empty(UEvent.Get(GameEvent.Win, step));
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void AnItemCompletesAStepOnlyWhileItShows()
    {
        var gate = new Flag();
        (Guide step, _) = Step("Coin", s => s.ShowConditionList.Add(gate));

        // What an entered item does with each step it lists.
        void Enter()
        {
            // The gate flips between the two calls with no frame in between, so CheckShow has to
            // ask the conditions afresh.
            if (!step.IsComplete && step.CheckShow())
            {
                step.Complete();
            }
        }

        Enter();
        Assert.False(step.IsComplete);
        gate.Value = true;
        Enter();
        Assert.True(step.IsComplete);
    }

    /// <summary>
    /// A key without the prefix gains Guide_. One that already starts with Guide is kept, even
    /// without the underscore, so GuideShop does not become Guide_GuideShop.
    /// </summary>
    [Theory]
    [InlineData("LaunchGame", "Guide_LaunchGame")]
    [InlineData("Guide_Intro", "Guide_Intro")]
    [InlineData("GuideShop", "GuideShop")]
    public void AStepIsSavedUnderItsNormalisedKey_AndStaysCompleteAfterARestart(string key, string saved)
    {
        (Guide step, _) = Step(key, static _ => { });
        Assert.Equal(saved, step.SaveKey);
        step.Complete();
        Assert.True(SaveData.GetValue(saved, false));
        // Writes the flag to the folder, since the relaunched host has only the store to read it
        // from.
        SaveData.Save();

        Relaunch();
        // Asked before the step is rebuilt on the new host, and under both forms of the key.
        Assert.True(Guide.IsGuideComplete(key));
        Assert.True(Guide.IsGuideComplete(saved));
        (Guide again, SceneObject hint) = Step(key, static s => s.CompleteEventList.Add(GameEvent.Win));
        Assert.True(again.IsComplete);
        Assert.False(hint.ActiveSelf);
        // A step that wakes complete does not register for its listed events.
        Assert.Empty(UEvent.Get(GameEvent.Win, again));
    }

    [Fact]
    public void TheStaticQuestions_FindAStepUnderEitherFormOfItsKey()
    {
        (Guide step, _) = Step("Intro", static _ => { });
        Assert.True(Guide.IsGuideShow("Intro"));
        Assert.True(Guide.IsGuideShow("Guide_Intro"));
        Assert.False(Guide.IsGuideShow("Outro"));

        step.Complete();
        Assert.True(Guide.IsGuideComplete("Intro"));
        Assert.True(Guide.IsGuideComplete("Guide_Intro"));
        Assert.True(new GuideComplete { Key = "Guide_Intro" }.Check());
        Assert.False(Guide.IsGuideShow("Intro"));
    }

    [Fact]
    public void ASecondStepOfTheSameKey_LeavesTheFirstRegistered()
    {
        (Guide first, _) = Step("Twin", static _ => { });
        (Guide second, _) = Step("Twin", static _ => { });
        // The registry uses the normalised key, and the later step does not replace the earlier
        // one.
        Assert.Same(first, Guide.GuideDic["Guide_Twin"]);

        // Disabling the unregistered twin must not remove the first step's entry; disabling the
        // first ends the showing.
        second.SceneObject.SetActive(false);
        Assert.True(Guide.IsGuideShow("Twin"));
        first.SceneObject.SetActive(false);
        Assert.False(Guide.IsGuideShow("Twin"));
    }

    [Fact]
    public void NamedStepNumbers_MapToTheirKeys()
    {
        Assert.Equal(new[] { ("LaunchGame", "0") }, Guide.GetDefineKeys());
        Assert.Equal(Guide.GetDefineKeys(), GuideComplete.GetDefineKeys());
        Assert.Equal("Guide_LaunchGame", Guide.GuideKeyDefineDic[GuideKeyDefine.LaunchGame]);

        (Guide step, _) = Step("LaunchGame", static _ => { });
        Assert.True(Guide.IsGuideShow(GuideKeyDefine.LaunchGame));
        // A number with no defined key answers false to both questions instead of throwing.
        Assert.False(Guide.IsGuideShow(42));
        step.Complete();
        Assert.True(Guide.IsGuideComplete(GuideKeyDefine.LaunchGame));
        Assert.False(Guide.IsGuideComplete(42));
    }

    [Fact]
    public void Conditions_AnswerFromSavedFlagsAndTheTopWindow()
    {
        // No step with this key exists, so the condition can answer only from the saved flag. It
        // is stored under the normalised key and asked for by the short one.
        SaveData.SetValue("Guide_Elsewhere", true);
        Assert.True(new GuideComplete { Key = "Elsewhere" }.Check());
        Assert.False(new GuideComplete { Key = "Nowhere" }.Check());
        Assert.True(new GuideTrue().Check());
        Assert.False(new GuideFalse().Check());

        var onShop = new GuideShowUI { Name = nameof(Shop) };
        // False without a UI controller, and false again when the controller has no current
        // window. After that the window's type name is compared.
        Assert.False(onShop.Check());
        UIController ui = new SceneObject("UI", typeof(RectTransform)).AddComponent<UIController>();
        Assert.False(onShop.Check());
        ui.Current = new SceneObject("Shop", typeof(RectTransform)).AddComponent<Shop>();
        Assert.True(onShop.Check());
        Assert.False(new GuideShowUI { Name = "UIHome" }.Check());
    }

    protected override void Dispose(bool disposing)
    {
        _relaunched?.Dispose();
        base.Dispose(disposing);
        // The folder goes last, after the relaunched host and the base have been disposed. A test
        // that saved nothing may have left no folder to delete.
        if (disposing && System.IO.Directory.Exists(_prefsFolder))
        {
            System.IO.Directory.Delete(_prefsFolder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a step with one hint object. Key, conditions and events are filled in while the root
    /// is inactive, because a step that woke without its conditions would show at once. Tests read
    /// the hint's ActiveSelf, which does not depend on whether the root is active.
    /// </summary>
    private static (Guide Step, SceneObject Hint) Step(string key, Action<Guide> fill)
    {
        var root = new SceneObject("Step " + key);
        root.SetActive(false);
        var hint = new SceneObject("Hint");
        hint.Transform.SetParent(root.Transform, false);
        Guide step = root.AddComponent<Guide>();
        step.Key = key;
        step.GuideList.Add(hint);
        fill(step);
        root.SetActive(true);
        return (step, hint);
    }

    /// <summary>
    /// The event carries the key as the step was given it, such as Intro, not the saved
    /// Guide_Intro.
    /// </summary>
    private void ListenCompletions() => UEvent.Listen<GameEvent>(GameEvent.CompleteGuide, (object[] args) => _completed.Add((string)args[0]));

    /// <summary>
    /// Imitates a restart by making a new host over the same folder. The store and the completion
    /// listener are set up again for it; _completed keeps what was gathered before.
    /// </summary>
    private void Relaunch()
    {
        _relaunched?.Dispose();
        _relaunched = new HeadlessHost();
        Log.ConsoleEnabled = false;
        Prefs.UseFileStore(_prefsFolder);
        ListenCompletions();
    }
}
