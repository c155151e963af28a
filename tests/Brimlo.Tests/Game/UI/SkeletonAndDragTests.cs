/*
 * Tests the skeleton animation controller and the drag and drop elements. Controller builds a
 * SkeletonController with two clips, and Playing reads back what runs on a track after a key, a
 * delay or an activation. Draggable and Droppable lay out square pieces and targets under one
 * root, and the tests feed pointer events straight to the piece. Movement is given as deltas that
 * add up from the piece's position, and timed effects advance only when the host is stepped.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Game.Tests;

public sealed class SkeletonAndDragTests : GameTestBase
{
    private readonly RectTransform _root;

    public SkeletonAndDragTests()
    {
        _root = (RectTransform)new SceneObject("Root", typeof(RectTransform)).Transform;
        _root.SizeDelta = new Vector2(1000f, 1000f);
    }

    /// <summary>
    /// The object stays inactive until the clip list, activation clip and delay are set, because
    /// the controller acts on them when it is activated.
    /// </summary>
    private SkeletonController Controller(string activationClip, float delay, bool active = true)
    {
        var obj = new SceneObject("Score", typeof(RectTransform));
        obj.SetActive(false);
        obj.Transform.SetParent(_root, false);
        SkeletonGraphic graphic = obj.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = Resources.Load<SkeletonData>("Skeleton/ClassicScore");
        SkeletonController controller = obj.AddComponent<SkeletonController>();
        controller.AnimationName = activationClip;
        controller.Delay = delay;
        controller.ClipList = new List<SkeletonClip>
        {
            new() { AnimationName = "Match" },
            new() { Key = "Rest", AnimationName = "Loop", Loop = true, TrackIndex = 1 },
        };
        obj.SetActive(active);
        return controller;
    }

    /// <summary>
    /// Gives null when the track has nothing playing, which the tests use to tell a cleared track
    /// from a running one.
    /// </summary>
    private static string? Playing(SkeletonController controller, int track = 0)
        => controller.SkeletonGraphic!.AnimationState.GetCurrent(track)?.Animation.Name;

    [Fact]
    public void Clips_PlayByKey_OrByAnimationNameWhenKeyless_UnknownKeysChangeNothing()
    {
        SkeletonController controller = Controller("DeSpawn", 0f);
        Assert.Equal("DeSpawn", Playing(controller));
        // The first clip has no key and is filed under its animation name; the second is filed
        // under "Rest" and not under "Loop".
        Assert.Equal(new[] { "Match", "Rest" }, controller.ClipDic.Keys);

        controller.Play("Rest");
        Assert.Null(Playing(controller, 0)); // every track is cleared first
        Assert.Equal("Loop", Playing(controller, 1));
        Assert.True(controller.SkeletonGraphic!.AnimationState.GetCurrent(1)!.Loop);

        // An unknown key is dropped before the tracks are cleared, so the clip on track 1 goes on.
        controller.Play("Nope");
        Assert.Equal("Loop", Playing(controller, 1));
        controller.Play("Match");
        Assert.Equal("Match", Playing(controller));

        // This overload takes a track and an animation name instead of a clip key. A missing
        // animation leaves the track as it was and logs a warning.
        controller.Play(0, "NoSuchAnimation", false);
        Assert.Equal("Match", Playing(controller));
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("NoSuchAnimation"));
    }

    [Fact]
    public void DelayedActivationClip_HidesTheGraphic_UntilItPlays()
    {
        SkeletonController controller = Controller("Match", 0.5f);
        Assert.False(controller.SkeletonGraphic!.Enabled);
        // 20 steps of 0.02 make 0.4 seconds, short of the 0.5 delay; the 6 steps further down
        // bring it to 0.52.
        Host.Step(20, 0.02f);
        Assert.False(controller.SkeletonGraphic.Enabled);
        Assert.Null(Playing(controller));
        Host.Step(6, 0.02f);
        Assert.True(controller.SkeletonGraphic.Enabled);
        Assert.Equal("Match", Playing(controller));

        // Deactivated while waiting: the graphic is not left switched off.
        controller.SceneObject.SetActive(false);
        // Activating again starts a new wait and hides the graphic; deactivating before it ends
        // has to switch the graphic back on.
        controller.SceneObject.SetActive(true);
        controller.SceneObject.SetActive(false);
        Assert.True(controller.SkeletonGraphic.Enabled);
    }

    [Fact]
    public void AutoCache_MakesOneKeylessClipPerAnimation()
    {
        SkeletonController controller = Controller(string.Empty, 0f);
        Assert.Null(Playing(controller));
        controller.AutoCache();
        // Equality with the full animation list shows that the two clips set up by Controller were
        // replaced and not added to.
        Assert.Equal(controller.GetAnimationList(), controller.ClipList.ConvertAll(c => c.AnimationName));
        Assert.Contains("DeSpawn", controller.GetAnimationList()!);
        Assert.All(controller.ClipList, c => Assert.Equal((0, false, 0f, string.Empty), (c.TrackIndex, c.Loop, c.Delay, c.Key)));
        Assert.Equal(12, AnimatorDefine.GetDefineKeys().Count);
        Assert.Equal(("Walk", "Walt"), (AnimatorDefine.GetDefineKeys()[1].Key, AnimatorDefine.GetDefineKeys()[1].Value));
    }

    /// <summary>
    /// A 100 x 100 piece centred on the root that accepts targets tagged "Slot". A duration of 0
    /// makes scaling and return take effect at once, so such tests need no host steps.
    /// </summary>
    private UIDraggable Draggable(float duration)
    {
        RectTransform rect = Rect("Piece", 0f, 0f, 100f);
        UIDraggable draggable = rect.SceneObject.AddComponent<UIDraggable>();
        draggable.DropTag = "Slot";
        draggable.PickUpScale = 1.5f;
        draggable.AnimationDuration = duration;
        return draggable;
    }

    /// <summary>
    /// A 200 x 200 target centred at x, so at 400 it spans 300 to 500. The tag decides whether a
    /// piece will consider it.
    /// </summary>
    private UIDroppable Droppable(string name, float x, string tag = "Slot")
    {
        RectTransform rect = Rect(name, x, 0f, 200f);
        rect.SceneObject.Tag = tag;
        return rect.SceneObject.AddComponent<UIDroppable>();
    }

    private RectTransform Rect(string name, float x, float y, float size)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(_root, false);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>
    /// Carries only the movement since the last event; presses and releases pass zero.
    /// </summary>
    private static PointerEventData Move(float dx, float dy) => new(null) { Delta = new Vector2(dx, dy) };

    [Fact]
    public void DraggingOverATaggedEmptyTarget_EntersOnce_ExitsOnce()
    {
        UIDraggable piece = Draggable(0f);
        UIDroppable target = Droppable("Target", 400f);
        Droppable("Untagged", 800f, "Other");
        var journal = new List<string>();
        target.OnDragEnter = _ => journal.Add("enter");
        target.OnDragExit = _ => journal.Add("exit");
        target.OnDragging = _ => journal.Add("over");
        int moves = 0;
        piece.OnDragging = () => moves++;

        piece.OnPointerDown(Move(0f, 0f));
        Assert.Equal(UIDraggableState.Dragging, piece.DragState);
        Assert.Equal(1.5f, piece.Transform.LocalScale.X);
        piece.OnDrag(Move(380f, 0f));   // corner (330, 50) inside (300..500, -100..100)
        piece.OnDrag(Move(20f, 0f));
        // The piece is now at 800, and its corner at 750 lies inside the other target's 700 to
        // 900, yet the tag "Other" keeps Droppable null. The first move gave "enter" and "over",
        // the second "over", and this one "exit".
        piece.OnDrag(Move(400f, 0f));   // over the untagged one
        Assert.Equal(new[] { "enter", "over", "over", "exit" }, journal);
        Assert.Null(piece.Droppable);
        Assert.Equal(3, moves);
    }

    [Fact]
    public void ATargetHoldingAnotherElement_IsNeverEntered_ADropStaysWhereItLands()
    {
        UIDraggable first = Draggable(0f);
        UIDroppable target = Droppable("Target", 400f);
        first.OnPointerDown(Move(0f, 0f));
        first.OnDrag(Move(400f, 0f));
        bool ended = false;
        first.OnDragEnd = () => ended = true;
        first.OnPointerUp(Move(0f, 0f));
        Assert.True(ended);
        Assert.Same(first, target.Draggable);
        Assert.Equal(new Vector2(400f, 0f), first.Rect!.AnchoredPosition);

        UIDraggable second = Draggable(0f);
        second.OnPointerDown(Move(0f, 0f));
        // Lands on the same target, but it already holds the first piece, so this one finds no
        // target and goes back to its start on release.
        second.OnDrag(Move(400f, 0f));
        Assert.Null(second.Droppable);
        second.OnPointerUp(Move(0f, 0f));
        Assert.Equal(Vector2.Zero, second.Rect!.AnchoredPosition);
        Assert.Same(first, target.Draggable);
    }

    [Fact]
    public void ReleasingOutside_AnimatesBackOverTheDuration_ToScaleOne_APressMidwayStopsTheReturn()
    {
        UIDraggable piece = Draggable(0.1f);
        piece.OnPointerDown(Move(0f, 0f));
        // 0.12 seconds, enough for the 0.1 second pick-up scaling to finish.
        Host.Step(6, 0.02f);
        Assert.Equal(1.5f, piece.Transform.LocalScale.X, 3);
        piece.OnDrag(Move(-300f, 200f));
        piece.OnPointerUp(Move(0f, 0f));
        Assert.Equal(UIDraggableState.Drop, piece.DragState);
        // Half of the return time. The wide range below only asks that the piece has left -300 and
        // not yet reached 0, whatever the easing curve.
        Host.Step(0.05f);
        Vector2 midway = piece.Rect!.AnchoredPosition;
        Assert.InRange(midway.X, -290f, -10f);
        Host.Step(4, 0.02f);
        Assert.Equal(Vector2.Zero, piece.Rect.AnchoredPosition);
        Assert.Equal(1f, piece.Transform.LocalScale.X, 3);

        piece.OnDrag(Move(-300f, 0f)); // not held: ignored
        Assert.Equal(Vector2.Zero, piece.Rect.AnchoredPosition);

        piece.OnPointerDown(Move(0f, 0f));
        piece.OnDrag(Move(-200f, 0f));
        piece.OnPointerUp(Move(0f, 0f));
        Host.Step(0.05f);
        // Pressing during the return stops it where it is and takes that point as the new
        // StartPos; otherwise the 0.1 seconds stepped below would carry the piece on to zero.
        piece.OnPointerDown(Move(0f, 0f));
        Vector2 caught = piece.Rect.AnchoredPosition;
        Host.Step(5, 0.02f);
        Assert.Equal(caught, piece.Rect.AnchoredPosition);
        Assert.Equal(caught.X, piece.StartPos.X);
    }

    [Fact]
    public void IsInRect_ComparesTheTopLeftCornerWithTheTargetsBordersIncluded()
    {
        RectTransform piece = Rect("P", 0f, 0f, 100f);          // top-left (-50, 50)
        // The target's left border is exactly at the corner's x of -50 and counts as inside; one
        // unit further right it is at -49 and the corner is out.
        Assert.True(UIDraggable.IsInRect(piece, Rect("Edge", 50f, 0f, 200f)));   // spans -50..150, -100..100
        Assert.False(UIDraggable.IsInRect(piece, Rect("Right", 51f, 0f, 200f)));
        // The same on the vertical axis: the top border at 50 still includes the corner, while at
        // 49 it does not.
        Assert.True(UIDraggable.IsInRect(piece, Rect("Top", 0f, -50f, 200f)));   // y -150..50
        Assert.False(UIDraggable.IsInRect(piece, Rect("Below", 0f, -51f, 200f)));
    }
}
