/*
 * Checks, through simulated pointer input, when a press and release counts as a click on a
 * Clickable, and how a Movable is picked up, dragged over a surface and put down. The tests build
 * box colliders with the base class's helpers, then drive the pointer with Press, MoveTo and
 * Release, each of which ends by running one frame; where input and frames must be told apart they
 * talk to Host directly. The drag tests share DragScene and look at the static Movable.MovingItem,
 * which holds the transform of the token in hand and must be null again once its drag is over.
 */
using System.Collections.Generic;
using Engine;
using Quv.Util;

namespace Quv.Frame.Tests;

public sealed class ClickAndMoveTests : PointerSceneTestBase
{
    private const int ItemLayer = 8;
    private const int GroundLayer = 9;

    public sealed class Token : Movable
    {
        public readonly List<string> Calls = new();

        public override void OnBeginDrag() => Calls.Add("begin");

        public override void OnDrag() => Calls.Add("drag");

        public override void OnEndDrag() => Calls.Add("end");

        public override void OnPressed() => Calls.Add("pressed");

        public override void OnReleased() => Calls.Add("released");
    }

    /// <summary>
    /// The button stays down for heldFrames frames of 1/16 s: 3 frames make 0.1875 s and click, 4
    /// make 0.25 s and do not. The last two rows are shorter still, so only the place of the press
    /// or release can deny them the click.
    /// </summary>
    [Theory]
    [InlineData("quick", 3, 1)]
    [InlineData("slow", 4, 0)]
    [InlineData("elsewhere", 1, 0)]
    [InlineData("child", 1, 0)]
    public void APressAndRelease_ClicksOnlyWhenQuickAndBothTimesOnTheObjectItself(string release, int heldFrames, int clicks)
    {
        SceneObject target = Box("Target", Vector3.Zero, Vector3.One, ItemLayer);
        // Box parents first and then sets the world position, so the child lies at x = 3, clear of
        // the target's own collider, while still below it in the hierarchy.
        Box("Child", new Vector3(3f, 0f, 0f), Vector3.One, ItemLayer, target.Transform);
        Box("Other", new Vector3(-3f, 0f, 0f), Vector3.One, ItemLayer);
        Clickable clickable = target.AddComponent<Clickable>();
        int events = 0, actions = 0;
        clickable.OnClickEvent.AddListener(() => events++);
        clickable.OnClickAction = () =>
        {
            // Run inside the action, this proves the order: the event has already fired for this
            // click when the action is called.
            Assert.Equal(events, actions + 1);
            actions++;
        };
        Assert.Equal(LayerUtil.GetLayerMaskByIndex(ItemLayer), clickable.ClickLayer);

        Vector2 press = release == "child" ? Screen(3f, 0f) : Screen(0f, 0f);
        Press(press);
        Host.Step(heldFrames - 1, Frame);
        Release(release switch { "elsewhere" => Screen(-3f, 0f), _ => press });

        Assert.Equal(clicks, events);
        Assert.Equal(clicks, actions);
        Assert.Equal(heldFrames * Frame, clickable.UpTime - clickable.DownTime, 5);
    }

    private (Token Token, SceneObject Ground) DragScene()
    {
        // The ground stands behind the token and ends at x = 3.
        SceneObject ground = Box("Ground", new Vector3(0f, 0f, 1f), new Vector3(6f, 6f, 1f), GroundLayer);
        SceneObject item = Box("Token", Vector3.Zero, Vector3.One, ItemLayer);
        Token token = item.AddComponent<Token>();
        token.MoveAreaLayer = LayerUtil.GetLayerMaskByIndex(GroundLayer);
        token.MoveCameraZOffset = 10f;
        token.MoveScale = 1.5f;
        // The two offsets part ways on release: this one lifts the token only while it is held,
        // the start offset stays in the resting position.
        token.MoveWorldOffset = new Vector3(0f, 0f, -1f);
        token.MoveStartOffset = new Vector3(0f, 0.25f, 0f);
        return (token, ground);
    }

    [Fact]
    public void ADrag_FollowsTheSurfaceUnderThePointer_AndSettlesWhereItIsReleased()
    {
        (Token token, _) = DragScene();

        Press(Screen(0f, 0f));
        Assert.True(token.IsMouseDown);
        Assert.Same(token.Trans, Movable.MovingItem);
        Assert.Equal(Vector3.One * 1.5f, token.Trans.LocalScale);
        Assert.Equal(new[] { "begin", "pressed", "drag" }, token.Calls);

        // The ground's front face is at z = 0.5: the token rides it lifted by the world offset.
        MoveTo(Screen(2f, 1f));
        // Ground hit (2, 1, 0.5) plus world offset (0, 0, -1) plus start offset (0, 0.25, 0).
        Near(new Vector3(2f, 1.25f, -0.5f), token.Trans.Position);

        Release(Screen(1f, -1f));
        Assert.False(token.IsMouseDown);
        Assert.Null(Movable.MovingItem);
        Assert.Equal(Vector3.One, token.Trans.LocalScale);
        // The release frame still follows the pointer to (1, -1), but without the world offset, so
        // z is the ground's own 0.5.
        Near(new Vector3(1f, -0.75f, 0.5f), token.Trans.Position);
        Assert.Equal(new[] { "begin", "pressed", "drag", "drag", "end", "released" }, token.Calls);
    }

    [Fact]
    public void ReleasedOffTheSurface_TheTokenDropsItsWorldOffsetWhereItWas()
    {
        (Token token, _) = DragScene();
        Press(Screen(0f, 0f));
        MoveTo(Screen(2f, 1f));
        Release(Screen(4.5f, 1f));
        // x = 4.5 is past the ground's edge, so there is no new hit: the last x and y stay and z
        // goes from -0.5 back to 0.5.
        Near(new Vector3(2f, 1.25f, 0.5f), token.Trans.Position);
    }

    [Fact]
    public void APressBesideTheToken_OrWithoutASurfaceBehindIt_StartsNoDrag()
    {
        (Token token, SceneObject ground) = DragScene();
        Press(Screen(2f, 2f));
        Assert.False(token.IsMouseDown);
        Release();

        ground.SetActive(false);
        Press(Screen(0f, 0f));
        Assert.False(token.IsMouseDown);
        Assert.Null(Movable.MovingItem);
        Assert.Empty(token.Calls);
    }

    [Fact]
    public void WhileOneTokenIsDragged_NoOtherCanBePickedUp_AndTakingItAwayFreesThePointer()
    {
        (Token first, _) = DragScene();
        Token second = Box("Second", new Vector3(-2f, 0f, 0f), Vector3.One, ItemLayer).AddComponent<Token>();
        second.MoveAreaLayer = first.MoveAreaLayer;
        Press(Screen(0f, 0f));
        Assert.Same(first.Trans, Movable.MovingItem);

        // The pointer moves without a frame being run, and MouseDown is called by hand, so the
        // refusal comes from the second token itself while the first holds the drag.
        Host.Input.MovePointer(Screen(-2f, 0f));
        second.MouseDown();
        Assert.False(second.IsMouseDown);

        // The dragged token goes back to its pool mid-drag: the shared drag must not stay taken.
        first.SceneObject.SetActive(false);
        Assert.Null(Movable.MovingItem);
        Assert.Equal(Vector3.One, first.Trans.LocalScale);
        Release();
        Press(Screen(-2f, 0f));
        Assert.True(second.IsMouseDown);
        Assert.Same(second.Trans, Movable.MovingItem);
    }

    [Fact]
    public void InTheFixedStep_AReleaseInAFrameWithoutAFixedStepStillEndsTheDrag()
    {
        (Token token, _) = DragScene();
        token.UpdateMode = MovableUpdateMode.FixedStep;
        Host.Input.PressPointerAt(Screen(0f, 0f));
        Host.Step(1, 0.02f);
        Assert.True(token.IsMouseDown);

        // This frame is too short for a fixed step, so the one frame the button reads "up" passes unseen.
        Host.Input.ReleasePointer();
        Host.Step(1, 0.005f);
        Assert.True(token.IsMouseDown);
        Host.Step(1, 0.02f);
        Assert.False(token.IsMouseDown);
        Assert.Null(Movable.MovingItem);
        // Only one "drag" is logged: the short frame adds none, and the fixed step that notices
        // the release goes straight to the end.
        Assert.Equal(new[] { "begin", "pressed", "drag", "end", "released" }, token.Calls);
    }
}
