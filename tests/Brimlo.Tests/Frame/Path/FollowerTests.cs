/*
 * Checks how a follower moves towards its target and how a path follower retraces the target's
 * trail. Each test places the shared target, sets up a follower, starts it with Follow or
 * StartFollow and steps the host by fixed frames, because movement happens only in the frame
 * update. Expected positions are worked out from speed, frame time and kept distance.
 */
using Engine;
using Engine.Hosting;

namespace Quv.Frame.Tests;

public sealed class FollowerTests : EngineTestBase
{
    /// <summary>
    /// Exact in binary, so products such as 8 x 1/32 = 0.25 carry no rounding error.
    /// </summary>
    private const float Frame = 1f / 32f;

    private readonly Transform _target;

    public FollowerTests()
    {
        Log.ConsoleEnabled = false;
        // xUnit builds a new instance for each test case, so each one gets its own target at the
        // origin.
        _target = new SceneObject("Target").Transform;
    }

    private Follower Follower(FollowMode mode, Vector3 at)
    {
        var obj = new SceneObject("Follower");
        obj.Transform.Position = at;
        Follower follower = obj.AddComponent<Follower>();
        follower.Mode = mode;
        return follower;
    }

    /// <summary>
    /// At speed 4 one frame covers 4 / 32 = 0.125. A gap of 0.1 is shorter, so the step ends on the
    /// target; a gap of 20 is past MaxDistance = 10, so the speed becomes 6 and the step 0.1875.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]   // nearer than one step: exactly onto the target
    [InlineData(4f, 4f * Frame)] // one step of speed x frame time
    [InlineData(20f, 6f * Frame)] // from the catch-up distance on, half again as fast
    public void SpeedMode_StepsAtItsSpeed_AndLandsExactlyOnTheTarget(float gap, float moved)
    {
        _target.Position = new Vector3(gap, 0f, 0f);
        Follower follower = Follower(FollowMode.Speed, Vector3.Zero);
        follower.Speed = 4f;
        follower.MaxDistance = 10f;
        follower.Follow(_target);
        Host.Step(Frame);
        Assert.Equal(moved, follower.Position.X, 5);
        Assert.Equal(1f, follower.Forward.X, 5);
        if (gap < 1f)
        {
            // Compared without a tolerance: the last step must take over the target's position,
            // not merely come near it.
            Assert.Equal(_target.Position, follower.Position);
        }
    }

    [Fact]
    public void DistanceMode_SettlesKeepDistanceShortOfTheTarget_FacingIt()
    {
        _target.Position = new Vector3(0f, 0f, 10f);
        Follower follower = Follower(FollowMode.Distance, Vector3.Zero);
        follower.LerpSpeed = 8f;
        follower.Follow(_target, 3f);
        Host.Step(Frame);
        Assert.Equal(7f * 0.25f, follower.Position.Z, 4); // a quarter of the way (8 x 1/32) to z = 7
        // Each frame leaves three quarters of the gap, so after 200 more frames nothing measurable
        // remains.
        Host.Step(200, Frame);
        Assert.Equal(7f, follower.Position.Z, 3);
        Assert.Equal(Vector3.Forward, follower.Forward);
        // The follower rests 3 units away, outside the default caught distance; raising that to
        // 3.5 turns the same position into a catch.
        Assert.False(follower.CheckCaught());
        follower.CaughtDistance = 3.5f;
        Assert.True(follower.CheckCaught());
    }

    [Fact]
    public void KeepDirection_StaysBehindAlongTheTargetsOwnWay()
    {
        _target.Position = new Vector3(5f, 0f, 5f);
        _target.Rotation = Quaternion.Euler(0f, 90f, 0f); // facing +x
        Follower follower = Follower(FollowMode.Distance, Vector3.Zero);
        follower.KeepDirection = true;
        follower.Follow(_target, 2f);
        Host.Step(300, Frame);
        // The target looks along +x, so 2 units behind it is (3, 0, 5). Keeping the distance along
        // the follower's own approach from the origin would end near (3.59, 0, 3.59) instead.
        Assert.Equal(3f, follower.Position.X, 3);
        Assert.Equal(5f, follower.Position.Z, 3);
        Assert.Equal(1f, follower.Forward.X, 4);
    }

    [Fact]
    public void DistanceZMode_FollowsInXAndZ_LeavingTheHeight()
    {
        _target.Position = new Vector3(4f, 9f, 10f);
        Follower follower = Follower(FollowMode.DistanceZ, new Vector3(0f, 1f, 0f));
        follower.Follow(_target, 2f);
        Host.Step(300, Frame);
        Assert.Equal(new Vector3(4f, 1f, 8f).X, follower.Position.X, 3);
        // Exact, because this mode must not write the height at all, although the target is 8
        // units higher.
        Assert.Equal(1f, follower.Position.Y);
        Assert.Equal(8f, follower.Position.Z, 3);
    }

    [Fact]
    public void NothingMoves_UntilFollowingStarts_OrAfterItStops()
    {
        _target.Position = new Vector3(10f, 0f, 0f);
        Follower follower = Follower(FollowMode.Speed, Vector3.Zero);
        // Setting the target alone starts nothing; StartFollow has to be called as well.
        follower.Target = _target;
        Host.Step(10, Frame);
        Assert.Equal(Vector3.Zero, follower.Position);
        follower.StartFollow();
        Host.Step(Frame);
        Vector3 moved = follower.Position;
        Assert.NotEqual(Vector3.Zero, moved);
        follower.StopFollow();
        Host.Step(10, Frame);
        Assert.Equal(moved, follower.Position);
        follower.Init();
        Assert.Null(follower.Target);
        // Init has cleared the target, and without one nothing counts as caught.
        Assert.False(follower.CheckCaught());
    }

    [Theory]
    [InlineData(PathFollowMode.RemainDistance)]
    [InlineData(PathFollowMode.Distance)]
    public void APathFollower_RetracesTheTrail_InsteadOfCuttingTheCorner(PathFollowMode mode)
    {
        var obj = new SceneObject("Trailer");
        // Kept inactive until it is configured, since activation hands MaxDistance on to the
        // follower's path, as the check after it shows.
        obj.SetActive(false);
        PathFollower follower = obj.AddComponent<PathFollower>();
        follower.Mode = mode;
        follower.FollowDistance = 3f;
        follower.MaxDistance = 8f;
        follower.KeepForward = true;
        follower.Target = _target;
        obj.SetActive(true);
        Assert.Equal(8f, follower.FollowPath.MaxDistance);

        // The target walks 10 units along +z, then 10 along +x, a quarter unit per frame.
        for (int i = 1; i <= 80; i++)
        {
            _target.Position = i <= 40 ? new Vector3(0f, 0f, i * 0.25f) : new Vector3((i - 40) * 0.25f, 0f, 10f);
            Host.Step(Frame);
            Vector3 at = follower.Position;
            // The trail is an L: x = 0 on the first leg, z = 10 on the second. A follower cutting
            // the corner would have x above 0 while z is still below 10.
            Assert.True(at.X < 1e-4f || at.Z > 10f - 1e-4f, "off the trail at " + at);
        }

        // The trail holds (about) the last 8 units, along z = 10.
        Assert.InRange(follower.FollowPath.Distance, 7.5f, 8f);
        float oldest = follower.FollowPath.NodeList[0].Position.X;
        // RemainDistance measures 3 units back from the target at x = 10, giving 7. Distance
        // measures 3 units forward from the oldest node kept, so it moves as old nodes drop off:
        // with that node at 2.5 it gives 5.5.
        float expected = mode == PathFollowMode.RemainDistance ? 7f : oldest + 3f;
        Assert.Equal(expected, follower.Position.X, 3);
        Assert.Equal(10f, follower.Position.Z, 3);
        Assert.Equal(1f, follower.Forward.X, 4);

        follower.Init();
        Assert.Equal(0, follower.FollowPath.Count);
    }
}
