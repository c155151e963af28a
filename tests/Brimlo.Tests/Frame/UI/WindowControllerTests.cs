/*
 * Covers the window controller: loading windows from templates, showing, hiding and announcing
 * them, clearing the screen and answering the back key. Windows come either from RegisterTemplate,
 * which the controller loads on demand, or from AddWindow, which places them ready under the root.
 * Results are read from the window stack, the shared journal, the UI events and the copy counts of
 * the "UI" pool. Asynchronous loads and key presses take effect only as Host.Step runs frames.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.AD;
using Quv.Events;
using Quv.Game;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class WindowControllerTests : UITestBase
{
    [Fact]
    public void AWindowNotPlaced_IsLoadedFromItsTemplate_OnFirstShow_OnceAndUnderTheRoot()
    {
        RegisterTemplate<PopA>();
        // Asking for a window does not load it; the Show call below does, and hands its argument
        // on to the new window.
        Assert.Null(UI.GetWindow<PopA>());
        UI.Show<PopA>("hello");
        PopA window = UI.GetWindow<PopA>()!;
        Assert.Same(UIWindow<PopA>.Ins, window);
        Assert.Same(UI.Rect, window.Transform.Parent);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "show PopA hello" }, Journal);

        // The window is already loaded, so preloading must not add a second list to the pool.
        UI.PreLoad<PopA>();
        Assert.Single(PoolManager.Ins!["UI"].PoolListDic);
    }

    [Fact]
    public void AsyncLoading_RegistersInALaterFrame_AndASyncLoadWinningTheRaceLeavesOneCopy()
    {
        RegisterTemplate<PopB>();
        RegisterTemplate<PopC>();
        UI.PreLoadAsync<PopB>();
        Assert.Null(UI.GetWindow<PopB>());
        Host.Step(3, Frame);
        PopB loaded = UI.GetWindow<PopB>()!;
        // A preloaded window is registered but stays inactive and off the stack until something
        // shows it.
        Assert.False(loaded.SceneObject.ActiveSelf);
        Assert.Empty(UI.WindowStack);

        UI.PreLoadAsync<PopC>();
        // Loads PopC synchronously while its asynchronous load is still pending. When that load
        // completes, it must keep the registered window and add no copy of its own.
        UI.PreLoad<PopC>();
        PopC first = UI.GetWindow<PopC>()!;
        Host.Step(3, Frame);
        Assert.Same(first, UI.GetWindow<PopC>());
        int copies = 0;
        foreach (EntityPoolList list in PoolManager.Ins!["UI"].PoolListDic.Values)
        {
            copies += list.AllCopiesCount;
        }

        // One PopB and one PopC; a copy left behind by the losing load would make it 3.
        Assert.Equal(2, copies);
    }

    [Fact]
    public void ShowAndHide_AnnounceTheWindowInTheSameCall()
    {
        PopA window = AddWindow<PopA>();
        var seen = new List<(UIEvent Event, object Window, bool Active)>();
        UEvent.Listen<UIEvent>(UIEvent.ShowWindow, args => seen.Add((UIEvent.ShowWindow, args[0], window.SceneObject.ActiveSelf)));
        // These windows have no UIAnimation, so the hide has already switched the object off when
        // listeners hear of it. An animated window is still active at that point.
        UEvent.Listen<UIEvent>(UIEvent.HideWindow, args => seen.Add((UIEvent.HideWindow, args[0], window.SceneObject.ActiveSelf)));

        UI.Show(window);
        Assert.Equal((UIEvent.ShowWindow, (object)window, true), Assert.Single(seen));
        Assert.Equal(UIWindowsSate.Show, window.WindowsSate);
        UI.Hide(window);
        Assert.Equal((UIEvent.HideWindow, (object)window, false), seen[1]);
        Assert.Equal(UIWindowsSate.Hide, window.WindowsSate);
    }

    [Fact]
    public void HideAll_ClosesTopDownWithoutUncovering_ThenReturnsTheSceneItems()
    {
        PopA a = AddWindow<PopA>();
        PopB b = AddWindow<PopB>();
        UI.Show(a);
        UI.Show(b, false);
        UISceneItem template = Template.Create("Item", typeof(RectTransform), o => o.AddComponent<UISceneItem>()).GetComponent<UISceneItem>()!;
        var target = new SceneObject("Target").AddComponent<EmptyEntity>();
        UISceneItem kept = UI.ShowItem(template, target);
        UISceneItem other = UI.ShowItem(template, null);
        Assert.Same(target, kept.Target);

        // Hides the items for which the predicate is true: the one without a target goes, the one
        // with a target stays listed.
        UI.HideAllItem(item => item.Target is null);
        Assert.Equal(new[] { kept }, UI.SceneItemList);
        Assert.False(other.SceneObject.ActiveSelf);

        Journal.Clear();
        UI.HideAll();
        // The top window closes first, and no "restore PopA" appears between the two, because
        // closing everything must not bring a covered window back.
        Assert.Equal(new[] { "hide PopB", "hide PopA" }, Journal);
        Assert.Empty(UI.WindowStack);
        // Current still names PopB after the stack is empty, so the stack is what tells whether a
        // window is open.
        Assert.Same(b, UI.Current);
        Assert.Empty(UI.SceneItemList);
        Assert.False(kept.SceneObject.ActiveSelf);
        // No copy of the item is still out, so both went back to the pool and not merely out of
        // the list.
        Assert.Equal(0, PoolManager.Ins!["UI"][template.SceneObject].SpawnCopiesCount);
    }

    [Fact]
    public void ABackKeyHeldOverFrames_ClosesOneWindow_AndAnyNumberOfBackElementsChangeNothing()
    {
        PopA a = AddWindow<PopA>();
        PopB b = AddWindow<PopB>();
        PopC c = AddWindow<PopC>();
        UI.Show(a);
        UI.Show(b);
        UI.Show(c);
        for (int i = 0; i < 3; i++)
        {
            var back = new SceneObject("Back" + i);
            back.Transform.SetParent(Root.Transform, false);
            back.AddComponent<UIBack>();
        }

        // Two back keys go down together and stay down for three frames, with three back elements
        // in the scene; all of that counts as one request and closes only PopC.
        Host.Input.PressKey(KeyCode.Escape);
        Host.Input.PressKey(KeyCode.Backspace);
        Host.Step(3, Frame);
        Assert.Equal(new UIWindow[] { a, b }, UI.WindowStack);

        // Backspace is still held here. Letting go of Escape and pressing it again is enough for a
        // new request, which closes PopB.
        Host.Input.ReleaseKey(KeyCode.Escape);
        Host.Step(1, Frame);
        Host.Input.PressKey(KeyCode.Escape);
        Host.Step(1, Frame);
        Assert.Equal(new UIWindow[] { a }, UI.WindowStack);
    }

    /// <summary>
    /// The reasons a back key may be turned down; each is set up by its own branch in the test.
    /// </summary>
    public enum Refusal
    {
        Busy,
        AdShowing,
        WindowRefuses,
    }

    [Theory]
    [InlineData(Refusal.Busy)]
    [InlineData(Refusal.AdShowing)]
    [InlineData(Refusal.WindowRefuses)]
    public void ABackKey_ClosesNothing_WhileBusy_WhileAnAdShows_OrWhereTheWindowRefuses(Refusal refusal)
    {
        PopA a = AddWindow<PopA>();
        UI.Show(a);
        if (refusal == Refusal.WindowRefuses)
        {
            // Lies on top of PopA and overrides OnBackKey, so the key does reach a window but
            // closes nothing.
            UI.Show(AddWindow<Stubborn>());
        }

        // Ready is true so that the rewarded video really starts; it then counts as showing until
        // Answer is called.
        var channel = new FakeChannel { Ready = true };
        ADManager.Instance = channel;
        if (refusal == Refusal.Busy)
        {
            Brimlo.Hold(OperatingHolder.Move);
        }
        if (refusal == Refusal.AdShowing)
        {
            SDKUtil.RewardVideo("Test", null, null, null);
        }

        int before = UI.WindowStack.Count;
        Host.Input.PressKey(KeyCode.Escape);
        Host.Step(1, Frame);
        Assert.Equal(before, UI.WindowStack.Count);
        // Only the refusing window gets the key. When busy or during an ad, it is stopped before
        // any window hears of it.
        Assert.Equal(refusal == Refusal.WindowRefuses, Journal.Contains("refused"));

        // Clears both temporary reasons whichever case runs; Answer does nothing if no video is
        // waiting. The key must then be released and pressed anew to count, and only the refusing
        // window still keeps the stack at its size.
        Brimlo.ReleaseAll();
        channel.Answer(true);
        Host.Input.ReleaseKey(KeyCode.Escape);
        Host.Step(1, Frame);
        Host.Input.PressKey(KeyCode.Escape);
        Host.Step(1, Frame);
        Assert.Equal(refusal == Refusal.WindowRefuses ? before : before - 1, UI.WindowStack.Count);
    }
}
