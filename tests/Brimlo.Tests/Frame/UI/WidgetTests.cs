/*
 * Exercises UI elements in a live scene: gated buttons, show and back buttons, scene items,
 * rewarded-video buttons and tips. A test builds its objects in code, drives them with clicks or
 * with fixed frames through Host.Step, and then reads counters, the journal or the scene. The
 * constructor makes the test's FakeChannel the current ad channel, so the reward tests decide when
 * a video is ready and how it ends. Time is counted in frames of 0.0625 s, so 16 frames make
 * exactly one second.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.AD;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class WidgetTests : UITestBase
{
    private readonly FakeChannel _channel = new();

    public WidgetTests() => ADManager.Instance = _channel;

    /// <summary>
    /// Separates the two things a click depends on: Open feeds CanInteractable, and Clicks grows
    /// only when a click gets through to OnClickImpl.
    /// </summary>
    private sealed class Gate : UIButton
    {
        public bool Open;
        public int Clicks;

        public override bool CanInteractable() => Open;

        public override void OnClickImpl() => Clicks++;
    }

    private sealed class Reward : UIRvButton
    {
        /// <summary>
        /// Keeps the outcomes in order, so a result delivered twice or to the wrong handler shows
        /// up in the comparison.
        /// </summary>
        public readonly List<string> Results = new();

        public override void OnRvSuccess() => Results.Add("success");

        public override void OnRvFail() => Results.Add("fail");
    }

    /// <summary>
    /// Exists to give the generic scene item a target type narrower than EmptyEntity, so that a
    /// plain EmptyEntity is a mismatch.
    /// </summary>
    private sealed class Board : EmptyEntity
    {
    }

    /// <summary>
    /// Calls the listener's click handler directly, with no raycast and no Button.Press, so the
    /// target needs no position under a pointer.
    /// </summary>
    private static void Click(SceneObject target) => Quv.UI.UIEventListener.Get(target).OnPointerClick(new PointerEventData(null) { Button = PointerInputButton.Left });

    /// <summary>
    /// The root stays inactive until the key, both state objects and RefreshOnActivated are set, so
    /// the activation at the end refreshes a fully wired button. The channel's Ready value at that
    /// moment decides the starting state; set it before the call if the button should start
    /// enabled.
    /// </summary>
    private Reward NewRewardButton(out SceneObject ready, out SceneObject notReady)
    {
        var root = new SceneObject("Rv", typeof(RectTransform));
        root.SetActive(false);
        root.Transform.SetParent(Root.Transform, false);
        root.AddComponent<Image>();
        root.AddComponent<Button>();
        ready = new SceneObject("Ready");
        ready.Transform.SetParent(root.Transform, false);
        notReady = new SceneObject("NotReady");
        notReady.Transform.SetParent(root.Transform, false);
        Reward button = root.AddComponent<Reward>();
        button.RvKey = "Test";
        button.RvActiveObj = ready;
        button.RvDisableObj = notReady;
        button.RefreshOnActivated = true;
        root.SetActive(true);
        return button;
    }

    [Fact]
    public void AButtonThatCannotInteract_IgnoresClicks_EvenWithItsEngineButtonOn()
    {
        var root = new SceneObject("Gate", typeof(RectTransform));
        root.AddComponent<Image>();
        Button engineButton = root.AddComponent<Button>();
        Gate gate = root.AddComponent<Gate>();
        gate.Refresh();
        Assert.False(engineButton.Interactable);

        // Forces the engine flag on while Open is still false: the click must be refused by
        // CanInteractable itself, not by the state that Refresh wrote earlier.
        engineButton.Interactable = true;
        Click(root);
        Assert.Equal(0, gate.Clicks);
        gate.Open = true;
        Click(root);
        Assert.Equal(1, gate.Clicks);
    }

    [Fact]
    public void ShowUIAndBackElements_OpenAndCloseThroughTheController()
    {
        PopA a = AddWindow<PopA>();
        var opener = new SceneObject("Open", typeof(RectTransform));
        UIButtonShowUI show = opener.AddComponent<UIButtonShowUI>();
        show.Type = typeof(PopA);
        show.Args = new List<string> { "from button" };
        Click(opener);
        Assert.Same(a, UI.Current);
        Assert.Equal(new[] { "show PopA from button" }, Journal);

        var closer = new SceneObject("Close", typeof(RectTransform));
        closer.AddComponent<Image>();
        closer.AddComponent<UIBack>();
        Click(closer);
        Assert.Empty(UI.WindowStack);
    }

    [Fact]
    public void ASceneItemOfOneKind_IgnoresOtherTargets_AndFollowsItsOwn()
    {
        UISceneItem<Board> item = new SceneObject("Item", typeof(RectTransform)).AddComponent<UISceneItem<Board>>();
        item.Offset = new Vector3(10f, 20f, 0f);
        Vector3 start = item.Transform.Position;
        // The target is an EmptyEntity but not a Board, so the item takes no target and stays
        // where it was on the next frame.
        item.Show(new SceneObject("Other").AddComponent<EmptyEntity>());
        Assert.Null(item.Target);
        Host.Step(1, Frame);
        Assert.Equal(start, item.Transform.Position);

        Board board = new SceneObject("Board").AddComponent<Board>();
        board.Transform.Position = new Vector3(100f, 200f, 5f);
        item.Show(board);
        Host.Step(1, Frame);
        Assert.Same(board, item.TargetGeneric);
        // Target plus offset gives 100 + 10 and 200 + 20; the target's depth of 5 is not carried
        // over to the item.
        Assert.Equal(new Vector3(110f, 220f, 0f), item.Transform.Position);
    }

    [Fact]
    public void ARewardButton_PollsReadinessEverySecondOfEntityTime_FrozenWhileTheGlobalFactorIsZero()
    {
        Reward button = NewRewardButton(out SceneObject ready, out SceneObject notReady);
        Assert.True(notReady.ActiveSelf);
        Assert.False(ready.ActiveSelf);
        Assert.False(button.Button!.Interactable);

        _channel.Ready = true;
        // 15 frames are 0.9375 s, just short of the poll; the next frame reaches 1 s and the
        // button picks up the new readiness.
        Host.Step(15, Frame);
        Assert.False(ready.ActiveSelf);
        Host.Step(1, Frame);
        Assert.True(ready.ActiveSelf);
        Assert.True(button.Button.Interactable);

        GameEntity.GlobalScale = 0f;
        _channel.Ready = false;
        // 40 frames are 2.5 s of engine time, but with a global factor of 0 the poll gains
        // nothing. After the factor returns to 1, a full second of 16 frames brings the change.
        Host.Step(40, Frame);
        Assert.True(ready.ActiveSelf);
        GameEntity.GlobalScale = 1f;
        Host.Step(16, Frame);
        Assert.False(ready.ActiveSelf);
    }

    [Fact]
    public void ADoubleClick_StartsOneVideo_TheNextClickWaitsForItsResult()
    {
        _channel.Ready = true;
        Reward button = NewRewardButton(out _, out _);
        Assert.True(button.Button!.Interactable);
        button.Button.Press();
        button.Button.Press();
        // Calls the handler past the engine button, so the guard against a second video must hold
        // in the reward button too. While the first video waits for its answer, the button is off
        // and the global factor is 0.
        button.OnClick();
        Assert.Equal(1, _channel.Shows);
        Assert.Equal(1, button.Counter);
        Assert.False(button.Button.Interactable);
        Assert.Equal(0f, GameEntity.GlobalScale);

        _channel.Answer(true);
        Assert.Equal(new[] { "success" }, button.Results);
        Assert.Equal(1f, GameEntity.GlobalScale);
        Assert.True(button.Button.Interactable);
        button.Button.Press();
        _channel.Answer(false);
        Assert.Equal(new[] { "success", "fail" }, button.Results);
        Assert.Equal(2, button.Counter);

        // Switching the object off and on starts Counter again at 0. The click that follows finds
        // no video ready, so Shows stays at 2.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.Equal(0, button.Counter);
        _channel.Ready = false;
        button.OnClick();
        Assert.Equal(2, _channel.Shows);
    }

    [Fact]
    public void ATip_ShowsAtItsPlace_AndReturnsToThePoolAfterItsDuration()
    {
        var layer = new SceneObject("Tips", typeof(RectTransform));
        layer.Transform.SetParent(Root.Transform, false);
        UITip tips = layer.AddComponent<UITip>();
        tips.DefaultTipTemplate = Template.Create("Tip", typeof(RectTransform), o =>
        {
            o.AddComponent<UITipItem>().Duration = 0.5f;
            o.AddComponent<Text>();
        }).GetComponent<UITipItem>();
        tips.DefaultTipTemplate!.Text = tips.DefaultTipTemplate.SceneObject.GetComponent<Text>();

        UITipItem tip = UITip.Ins!.ShowTip()!.Set("Nice!", Color.White);
        Assert.Equal(Vector2.Zero, tip.Rect!.AnchoredPosition);
        Assert.Equal("Nice!", tip.Text!.Value);
        Assert.Same(layer.Transform, tip.Transform.Parent);
        // The pool list is looked up by the template's object, and its spawn count tells whether
        // the tip is still out.
        EntityPoolList copies = UITip.Pool![tips.DefaultTipTemplate.SceneObject];
        // 7 frames are 0.4375 s, inside the 0.5 s duration; two more make 0.5625 s, by which time
        // the copy must be back.
        Host.Step(7, Frame);
        Assert.Equal(1, copies.SpawnCopiesCount);
        Host.Step(2, Frame);
        Assert.Equal(0, copies.SpawnCopiesCount);
    }
}
