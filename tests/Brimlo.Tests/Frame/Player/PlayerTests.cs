/*
 * Checks the player from spawn to despawn: initial state, drag input, rank and model changes,
 * tweened moves and the bounce. Tests spawn a player through the base class, drive it by pointer
 * input or direct calls, step frames of 1/16 s and compare positions with speed × time, at a base
 * speed of 5 units/s. Dragging moves the player only when the game is in play and movement has
 * been enabled, so tests that drag call Play and EnableMove first. Tests of points, tweens and the
 * bounce need neither step.
 */
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Particle;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>The template player: spawn and set-up, drag-to-move, the model by point rank, tween moves and the bounce.</summary>
public sealed class PlayerTests : TemplateTestBase
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Reads the state on layer 0 only. A state that is neither of the two gives "?", so a wrong
    /// clip shows up in the assertion message.
    /// </summary>
    private static string StateOf(Player player) =>
        player.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Run") ? "Run" : player.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") ? "Idle" : "?";

    [Fact]
    public void ASpawnedPlayer_IsInitialised_StandingStillInTheRankZeroModelOfTheSelectedAvatar()
    {
        Player player = SpawnPlayer();
        PlayerState state = player.State!;
        Assert.Equal((100, 0, 0, 1f), (state.Hp, state.Point, state.Rank, state.SpeedMultiply));
        Assert.False(state.EnableMove || state.EnableInput || state.IsInvincible || state.PointChanged);
        Assert.Equal(Vector3.Zero, player.Position);
        // Directions are compared by the distance between them, to four decimals, so that rounding
        // in the rotation does not fail the test.
        Assert.Equal(0f, Vector3.Distance(Vector3.Forward, player.Forward), 4);
        Assert.Equal("Renderer", player.RendererTrans!.SceneObject.Name);
        Assert.StartsWith("CuboRank0", player.Render!.RenderInstance!.Name);
        Assert.Same(player.Render.RenderTrans, player.Render.RenderInstance.Transform.Parent);
        Assert.Same(PlayerSetting.Ins!.PlayerDatas[0], player.Data);
        Assert.Same(player.Render.RenderInstance.GetComponent<Animator>(), player.Animator);
        Step();
        Assert.Equal("Idle", StateOf(player));
        Assert.True(player.IsAlive && player.IsPlayer && player.Group == 0);
        // Adding a component to the player or taking one away changes this number.
        Assert.Equal(10, player.ComponentDic.Count);
    }

    [Fact]
    public void Dragging_MovesThePlayerOnlyOnceMovementIsEnabled_AndOnlyDuringPlay()
    {
        Player player = SpawnPlayer();
        Play();
        // The game is in play but movement has not been enabled, so the drag must have no effect.
        Drag(player, new Vector2(100f, 0f), frames: 3);
        Assert.Equal(Vector3.Zero, player.Position);

        player.Move!.EnableMove();
        Step();
        Assert.Equal("Run", StateOf(player));
        Drag(player, new Vector2(100f, 0f), frames: 4);

        // Full speed along screen right (+x), whatever the drag's length: 5 units/s for 4 frames of 1/16 s.
        Assert.Equal(1.25f, player.Position.X, 4);
        Assert.Equal(0f, player.Position.Z, 4);
        Assert.True(player.Forward.X > 0.9f);

        Game.GamePause();
        // The drag up the screen would change Z if input were still answered while paused; both
        // coordinates must keep their values.
        Drag(player, new Vector2(0f, 100f), frames: 4);
        Assert.Equal(1.25f, player.Position.X, 4);
        Assert.Equal(0f, player.Position.Z, 4);
    }

    [Fact]
    public void ADragUpTheScreen_GoesForward_ATinyOneGoesNowhere_AndReleasingStopsTheBody()
    {
        Player player = SpawnPlayer();
        Play();
        player.Move!.EnableMove();
        // A drag this short gives no usable direction, so the player must stay put instead of
        // moving at full speed along rounding noise.
        Drag(player, new Vector2(0f, 5e-6f), frames: 2);
        Assert.Equal(Vector3.Zero, player.Position);

        // A kinematic body is not driven by its velocity, so this is switched off before the test
        // gives the body one and checks that releasing clears it.
        player.Rigidbody!.IsKinematic = false;
        Drag(player, new Vector2(0f, 40f), frames: 2);
        // Two frames at full speed: 5 × 2 / 16 = 0.625.
        Assert.Equal(0.625f, player.Position.Z, 4);
        player.Rigidbody.Velocity = new Vector3(1f, 0f, 0f);
        Host.Input.ReleasePointer();
        Step();
        Assert.Equal(Vector3.Zero, player.Rigidbody.Velocity);
        Assert.False(((PlayerControlOmnidirectional)player.Control!).IsMouseDown);
    }

    [Fact]
    public void WithATrailingAnchor_ADragFarAwayPullsThePressPointToItsReach()
    {
        Player player = SpawnPlayer();
        var control = (PlayerControlOmnidirectional)player.Control!;
        control.FixedStartPoint = false;
        Play();
        player.Move!.EnableMove();
        Drag(player, new Vector2(300f, 0f), frames: 1);
        // The pointer is 300 px from the press point and the anchor has followed to 200 px, which
        // leaves the reach of 100 px between them.
        Assert.Equal(Centre.X + 200f, control.LastMousePosition.X, 3);

        // Turning back: the anchor is 100 px behind, so the way back is answered at once.
        Host.Input.MovePointer(Centre + new Vector2(150f, 0f));
        Step();
        Assert.True(player.Forward.X < 0.5f);
    }

    [Fact]
    public void DisablingMovement_DropsTheHeldDrag()
    {
        Player player = SpawnPlayer();
        Play();
        player.Move!.EnableMove();
        Drag(player, new Vector2(100f, 0f), frames: 1);
        player.Move.DisableMove(true);
        Step();
        Assert.False(((PlayerControlOmnidirectional)player.Control!).IsMouseDown);
        Assert.Equal("Idle", StateOf(player));
        float x = player.Position.X;
        // Only input is switched back on, with the pointer still down and moving further. The
        // dropped press must not resume by itself.
        player.State!.EnableInput = true;
        Host.Input.MovePointer(Centre + new Vector2(200f, 0f));
        Step(2);
        Assert.Equal(x, player.Position.X);
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds 10 and 30, where reaching the threshold already
    /// counts. A point far beyond the last threshold stays on the last rank.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "CuboRank0")]
    [InlineData(9, 0, "CuboRank0")]
    [InlineData(10, 1, "CuboRank1")]
    [InlineData(29, 1, "CuboRank1")]
    [InlineData(30, 2, "CuboRank2")]
    [InlineData(5000, 2, "CuboRank2")]
    public void ThePoint_PicksTheHighestRankReached_AndItsModel(int point, int rank, string model)
    {
        Player player = SpawnPlayer();
        player.State!.ChangePoint(point);
        Assert.Equal(rank, player.State.Rank);
        Assert.StartsWith(model, player.Render!.RenderInstance!.Name);
        Assert.Same(PlayerSetting.Ins!.PlayerDatas[rank], player.Data);
    }

    [Fact]
    public void ARankChange_PlaysItsEffectNextFrame_StayingOnTheRankSpawnsNothing_AndThePointNeverGoesBelowZero()
    {
        Player player = SpawnPlayer();
        Step();
        player.State!.ChangePoint(12);
        SceneObject rankOne = player.Render!.RenderInstance!;
        // The model has already changed, but the effect waits for the next update, so nothing has
        // been spawned yet.
        Assert.Empty(player.Render.RenderTrans!.SceneObject.GetComponentsInChildren<ParticleSpawner>());
        Step();
        Assert.Single(player.Render.RenderTrans.SceneObject.GetComponentsInChildren<ParticleSpawner>());

        // ChangePoint adds to the current value: 12 + 5 = 17 is still below 30, so the same model
        // instance and the single effect must remain.
        player.State.ChangePoint(5);
        Step();
        Assert.Same(rankOne, player.Render.RenderInstance);
        Assert.Single(player.Render.RenderTrans.SceneObject.GetComponentsInChildren<ParticleSpawner>());

        // 17 - 100 is clamped to 0, which drops the player to rank 0 and deactivates the model
        // worn until now.
        player.State.ChangePoint(-100);
        Assert.Equal((0, 0), (player.State.Point, player.State.Rank));
        Assert.StartsWith("CuboRank0", player.Render.RenderInstance!.Name);
        Assert.False(rankOne.ActiveSelf);

        // The model keeps the running clip.
        player.Move!.EnableMove();
        // From 0 this jumps straight to rank 2. The new model has its own animator, so the running
        // state has to be carried over to it.
        player.State.ChangePoint(40);
        Step();
        Assert.Equal("Run", StateOf(player));
    }

    [Fact]
    public void DespawningThePlayer_ReturnsItsModelToThePool()
    {
        Player player = SpawnPlayer();
        SceneObject model = player.Render!.RenderInstance!;
        // Only the player is despawned here; its model must be let go along with it, or it would
        // stay active without an owner.
        PoolManager.Ins!["Game"].DeSpawn(player.SceneObject);
        Assert.Null(player.Render.RenderInstance);
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void MoveTo_FacesThePoint_AndTweensThereAtTheMoveSpeed_ButRefusesWhileTheSpeedIsZero()
    {
        Player player = SpawnPlayer();
        // 10 units at 5 units/s take 2 s, or 32 frames, so the player is half way after 16.
        Assert.NotNull(player.Move!.MoveTo(new Vector3(-10f, 0f, 0f)));
        Assert.True(player.Forward.X < -0.99f);
        Step(16);
        Assert.Equal(-5f, player.Position.X, 3);
        Step(16);
        Assert.Equal(-10f, player.Position.X, 3);

        // Without speed there is no finite travel time. The caller gets null instead of a tween,
        // so code that chains on the result has to check it.
        player.State!.SpeedMultiply = 0f;
        Assert.Null(player.Move.MoveTo(Vector3.Zero));
        Step(4);
        Assert.Equal(-10f, player.Position.X, 3);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("MoveTo refused"));
    }

    [Fact]
    public void TheBounce_ThrowsTheModelBackOnAParabola_HoldsThePlayer_AndIsNotRestartedWhilePlaying()
    {
        Player player = SpawnPlayer();
        Transform model = player.RendererTrans!;
        player.Move!.NotAllowMoveBounce(0.5f, 2f);
        Assert.True(player.Move.IsBounce);
        Assert.Equal(0f, player.State!.SpeedMultiply);
        Step(4);
        // The bounce lasts 8 frames, so frame 4 is the peak of the parabola, where the model is
        // the full 2 units behind.
        Assert.Equal(-2f, model.LocalPosition.Z, 3);
        // Had this call restarted the bounce, it would run for 5 s and the check four frames later
        // would still find it playing.
        player.Move.NotAllowMoveBounce(5f, 10f);
        Step(4);
        Assert.False(player.Move.IsBounce);
        Assert.Equal(0f, model.LocalPosition.Z);
        // The bounce is over, but the hold lasts one frame more; only the next step gives the
        // speed back.
        Assert.Equal(0f, player.State.SpeedMultiply);
        Step();
        Assert.Equal(1f, player.State.SpeedMultiply);
        // Another second passes to show that the refused call was not queued for later.
        Step(16);
        Assert.Equal(0f, model.LocalPosition.Z);
    }

    [Fact]
    public void ReinitialisingDuringABounce_EndsIt_AndTheRoundStartsAtFullSpeed()
    {
        Player player = SpawnPlayer();
        player.Move!.NotAllowMoveBounce(1f, 2f);
        Step(4);
        player.Init();
        Assert.False(player.Move.IsBounce);
        Assert.Equal(0f, player.RendererTrans!.LocalPosition.Z);
        // 20 frames run past the point where the 16-frame bounce would have ended, so a leftover
        // of it would show up as a wrong speed.
        Step(20);
        Assert.Equal(1f, player.State!.SpeedMultiply);
    }

    [Fact]
    public void MovePathCenter_BringsTheModelBackToTheMiddle()
    {
        Player player = SpawnPlayer();
        player.RendererTrans!.LocalPosition = new Vector3(1.5f, 0f, 0f);
        player.Move!.MovePathCenter(0.5f);
        Step(4);
        // Half of the 8 frames bring the model half of the way, from 1.5 to 0.75.
        Assert.Equal(0.75f, player.RendererTrans.LocalPosition.X, 3);
        Step(4);
        Assert.Equal(0f, player.RendererTrans.LocalPosition.X, 3);
    }

    [Fact]
    public void ShortDesignerLists_NeverStopThePlayer_ALoggedFallbackIsWornInstead()
    {
        Player player = SpawnPlayer();
        AvatarData cubo = AvatarSetting.Ins!.Datas[0];
        // Only the rank 0 model is left. The rank still rises to 2, since it comes from the point
        // and not from the models.
        cubo.Templates.RemoveRange(1, cubo.Templates.Count - 1);
        player.State!.ChangePoint(30);
        Assert.Equal(2, player.State.Rank);
        Assert.StartsWith("CuboRank0", player.Render!.RenderInstance!.Name);
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("rank models"));

        // A saved selection the list no longer has: the avatar's own model is gone too, so the model stays.
        AvatarSetting.Ins.SaveSelectIndex.Value = 7;
        Assert.Null(AvatarSetting.Ins.CurrentSelectData);
        Assert.Empty(AvatarSetting.Ins.SelectedAvatarList);
        SceneObject worn = player.Render.RenderInstance;
        player.State.ChangePoint(-30);
        Assert.Same(worn, player.Render.RenderInstance);

        // Without any rank data the rank falls back to 0 whatever the point, and the gap is
        // logged.
        PlayerSetting.Ins!.PlayerDatas.Clear();
        player.State.ChangePoint(50);
        Assert.Equal(0, player.State.Rank);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("PlayerDatas"));
    }

    [Fact]
    public void TurningStraightRound_KeepsAFacing_InsteadOfSnappingToTheWorldForward()
    {
        Player player = SpawnPlayer();
        player.Forward = Vector3.Right;
        // 8 × 1/16 s is 0.5, and a straight blend of Right and Left at one half is the zero
        // vector, which has no direction. The player must still move, and keep its old facing.
        player.Move!.RotateSpeed = 8f;
        Step();
        player.Move.MoveDirection(Vector3.Left, 0.1f);
        Assert.Equal(-0.1f, player.Position.X, 4);
        Assert.Equal(0f, Vector3.Distance(Vector3.Right, player.Forward), 4);
    }

    /// <summary>Presses at the centre of the screen, then holds the pointer at <paramref name="offset"/> for <paramref name="frames"/> frames.</summary>
    private void Drag(Player player, Vector2 offset, int frames)
    {
        // Release and press each get a frame of their own, so an earlier drag ends and the new
        // anchor is taken at the centre before the pointer moves. A call therefore takes two
        // frames more than asked for and leaves the pointer held down.
        Host.Input.ReleasePointer();
        Step();
        Host.Input.PressPointerAt(Centre);
        Step();
        Host.Input.MovePointer(Centre + offset);
        Step(frames);
        _ = player;
    }
}
