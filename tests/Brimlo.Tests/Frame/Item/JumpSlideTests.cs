/*
 * Puts the player on jump pads and slides and follows the move to its landing, its end or its
 * fall. Jump and Slide build items with their points laid out around Pad, while the Failing
 * classes turn the same set-up into a drop by refusing Check. A frame lasts 1/16 s and Enter
 * already uses one, so each step count has to be read together with that first frame and the
 * durations set in the builders. A change to a duration therefore means recounting the steps.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>Jump pads and slides carrying the shipped player through their moves, with success and failure, on frames of 1/16 s.</summary>
public sealed class JumpSlideTests : ItemTestBase
{
    private static readonly Vector3 Pad = new(0f, 0f, 10f);

    /// <summary>
    /// Returning false from Check sends the jump down its failure path: back to the start, over to
    /// the drop point, then down.
    /// </summary>
    public sealed class FailingJump : ItemJump
    {
        public override bool Check(Player target) => false;
    }

    public sealed class FailingSlide : ItemSlide
    {
        public override bool Check(Player target) => false;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>
    /// Measured from the player's body, so 0 means that the model stands on it, wherever the body
    /// is.
    /// </summary>
    private float ModelY => Hero.RendererTrans!.LocalPosition.Y;

    /// <summary>
    /// Switches both flags on, so that a test which later finds them off or on again can put that
    /// down to the item.
    /// </summary>
    private void Moving()
    {
        Hero.State!.EnableMove = true;
        Hero.State.EnableInput = true;
    }

    /// <summary>
    /// Any state other than Run reads as "Idle", so "Idle" proves only that the run is not playing.
    /// </summary>
    private string Clip => Hero.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Run") ? "Run" : "Idle";

    /// <summary>
    /// The points and times are set before the pad is initialised. The wait and the drop last 0.5
    /// s, or 8 frames, each; the jump lasts 1 s, or 16 frames.
    /// </summary>
    private T Jump<T>(ItemJumpMode mode)
        where T : ItemJump => Item<T>(Pad, pad =>
        {
            pad.JumpMode = mode;
            pad.JumpStart = Point("JumpStart", Pad);
            pad.JumpEnd = Point("JumpEnd", Pad + new Vector3(0f, 0f, 6f));
            pad.JumpDuration = 1f;
            pad.JumpHeight = 2f;
            pad.JumpAnimationDuration = 0.5f;
            pad.DropPoint = Point("Drop", Pad + new Vector3(0f, 1f, 4f));
            pad.WaitForDrop = 0.5f;
            pad.DropDuration = 0.5f;
        });

    [Fact]
    public void APadThatDespawnsAtTakeOff_StillCarriesThePlayerThroughTheArc_AndHandsBackItsMovement()
    {
        Moving();
        ItemJump pad = Jump<ItemJump>(ItemJumpMode.Player);
        // The test rests on this default: the pad hides itself at take-off, so the arc has to go
        // on while the pad's object is inactive.
        Assert.Equal(ItemDeSpawnMode.Effect, pad.DeSpawnMode);
        Enter(pad);
        Assert.False(pad.SceneObject.ActiveSelf);
        Assert.False(Hero.State!.EnableMove || Hero.State.EnableInput);

        // Half way through the second the model is at the peak, 2 above the body.
        Step(7);
        // Enter's frame and these seven make 8/16 = 0.5 s. The comparison rounds to one decimal,
        // so a height of 1.97 would pass too.
        Assert.Equal(2f, ModelY, 1);
        Assert.Equal("Idle", Clip);

        // The run animation comes back after half a second, while the arc goes on.
        Step(2);
        Assert.Equal("Run", Clip);
        Assert.False(Hero.State.EnableMove);

        // Brings the total to 19 frames, about 1.19 s, which is past the end of the one-second
        // jump.
        Step(9);
        Assert.Equal(0f, ModelY, 3);
        Assert.True(Hero.State.EnableMove && Hero.State.EnableInput);
        // The arc lifts only the model: the body ends where it entered, although JumpEnd lies 6
        // ahead.
        Assert.Equal(Pad, Hero.Position);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(ItemJumpMode.Player, 3f)]
    [InlineData(ItemJumpMode.Renderer, 0f)]
    public void AnEndThatMovesDuringTheJump_BendsThePlayersArcOnly_TheModelsWasFixedAtTakeOff(ItemJumpMode mode, float landing)
    {
        ItemJump pad = Jump<ItemJump>(mode);
        pad.DeSpawnMode = ItemDeSpawnMode.None;
        Enter(pad);
        Step(4);
        // Five frames, about 0.31 s, into the jump the end rises by 3. An arc that keeps reading
        // the end lands the model 3 higher; one that took the end at take-off lands it at 0.
        pad.JumpEnd!.Position += new Vector3(0f, 3f, 0f);
        Step(20);
        Assert.Equal(landing, ModelY, 3);
        Assert.True(Hero.State!.EnableMove);
        Assert.True(pad.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailedJump_GoesBackToTheStart_OverToTheDropPoint_AndFallsWithMovementOff()
    {
        Moving();
        FailingJump pad = Jump<FailingJump>(ItemJumpMode.Player);
        // Shifts the model off the body first, so that its return to zero can be seen.
        Hero.RendererTrans!.LocalPosition = new Vector3(0.3f, 0.5f, 0f);
        Enter(pad);
        Step(4);
        // After 5 frames, about 0.31 s, the wait of 0.5 s is still running and the player is held
        // at the start.
        Assert.Equal(Vector3.Zero, Hero.RendererTrans.LocalPosition);
        Assert.Equal(Pad, Hero.Position);

        Step(8);
        Assert.Equal(0f, Vector3.Distance(pad.DropPoint!.Position, Hero.Position), 2);

        Step(8);
        // At 21 frames, about 1.31 s, the fall has ended 20 below the drop point. Unlike a landed
        // jump, it does not hand movement back.
        Assert.Equal(0f, Vector3.Distance(pad.DropPoint.Position + new Vector3(0f, -20f, 0f), Hero.Position), 2);
        Assert.False(Hero.State!.EnableMove || Hero.State.EnableInput);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// From SlideStart to SlideEnd the way goes 8 forward and 1 down, √65 ≈ 8.06 in a straight
    /// line. Start lies half a unit to the side, so the player is first drawn across to it.
    /// </summary>
    private T Slide<T>(float speed)
        where T : ItemSlide => Item<T>(Pad, slide =>
        {
            slide.Start = Point("Start", Pad + new Vector3(0.5f, 0f, 0f));
            slide.SlideStart = Point("SlideStart", Pad + new Vector3(0f, 0f, 1f));
            slide.SlideEnd = Point("SlideEnd", Pad + new Vector3(0f, -1f, 9f));
            slide.End = Point("End", Pad + new Vector3(0f, 0f, 10f));
            slide.StartDuration = 0.25f;
            slide.EndDuration = 0.25f;
            slide.SlideSpeed = speed;
            slide.DropPoint = Point("Drop", Pad + new Vector3(0f, 0f, 3f));
            slide.WaitForDrop = 0.25f;
            slide.DropDuration = 0.25f;
        });

    [Fact]
    public void ASlide_PassesItsPointsInTurn_AtItsSpeed_AndTheRunGoesOnFromItsEnd()
    {
        ItemSlide slide = Slide<ItemSlide>(speed: 9.0553851f);
        // Sets the model off to one side, so that the check for X = 0 at the end shows that the
        // slide centred it.
        Hero.Render!.RenderTrans!.LocalPosition = new Vector3(0.7f, 0f, 0f);
        Enter(slide);
        Step(8);
        Assert.Equal(0f, Vector3.Distance(slide.SlideStart!.Position, Hero.Position), 3);
        Assert.False(Hero.State!.EnableMove);

        // The slide is √82 ≈ 9.06 long: a second at this speed.
        Step(9);
        // The bounds are z = 12 and z = 18, a unit inside each end of the slide, so the player is
        // caught on the way and not at a point.
        Assert.InRange(Hero.Position.Z, slide.SlideStart.Position.Z + 1f, slide.SlideEnd!.Position.Z - 1f);
        Step(14);
        Assert.Equal(0f, Vector3.Distance(slide.End!.Position, Hero.Position), 3);
        Assert.True(Hero.State.EnableMove && Hero.State.EnableInput);
        Assert.Equal(0f, Hero.Render.RenderTrans.LocalPosition.X);
        Assert.Equal("Run", Clip);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASlideWithoutSpeed_TakesOneSecond_AndSaysWhy()
    {
        ItemSlide slide = Slide<ItemSlide>(speed: 0f);
        Assert.Equal(ItemSlide.FallbackSlideDuration, slide.SlideDuration(9f));
        // Counted before the player enters, so the direct call for the duration is enough to
        // report the bad speed.
        Assert.Single(Errors, e => e.Contains("SlideSpeed 0 is not above 0", System.StringComparison.Ordinal));
        Enter(slide);
        // Makes 41 frames with Enter's, about 2.56 s, which leaves room for the moves before and
        // after the one-second slide.
        Step(40);
        Assert.Equal(0f, Vector3.Distance(slide.End!.Position, Hero.Position), 3);
        Assert.True(Hero.State!.EnableMove);
    }

    [Fact]
    public void AFailedSlide_DropsThePlayer_AndTheCameraStopsFollowingIt()
    {
        var rig = new SceneObject("Follow cam");
        VirtualCamera virtualCamera = rig.AddComponent<VirtualCamera>();
        CameraManager cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        cameras.CameraList.Add(new CameraData { Key = "Run", Camera = virtualCamera });
        cameras.SwitchImmediately("Run", Hero.Trans, null);
        // Proves that the camera follows the player beforehand; otherwise the null check after the
        // fall would also pass for a camera that was never set.
        Assert.Same(Hero.Trans, virtualCamera.Follow);

        FailingSlide slide = Slide<FailingSlide>(speed: 8f);
        Enter(slide);
        Step(30);
        Assert.Null(virtualCamera.Follow);
        Assert.Equal(0f, Vector3.Distance(slide.DropPoint!.Position + new Vector3(0f, -20f, 0f), Hero.Position), 2);
        Assert.False(Hero.State!.EnableMove);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APadWithoutItsEnds_SaysSo_AndLetsThePlayerRunOn()
    {
        Moving();
        // No set-up is given, so both ends of the jump stay null.
        ItemJump pad = Item<ItemJump>(Pad);
        Enter(pad);
        Assert.Single(Errors, e => e.Contains("JumpStart and JumpEnd", System.StringComparison.Ordinal));
        Assert.True(Hero.State!.EnableMove);
    }
}
