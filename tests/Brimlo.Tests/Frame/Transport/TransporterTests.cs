/*
 * Checks a looping belt: Init lays out points between two markers, Transfer attaches an entity to
 * a free point, and each step moves the points and what they carry until an entity has gone round
 * and is delivered. The belt runs only while it carries something, and its animation is started
 * and paused with it. Tests either let the host step the whole belt or call Update on one point to
 * isolate the wrap. Belts start at the origin, so a position along the axis is also the distance
 * travelled round the loop.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Game.Tests;
using Quv.Glentra;

namespace Quv.Frame.Tests;

public sealed class TransporterTests : GameTestBase
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, as are the distances made from it (0.125 at
    /// speed 2), so positions can be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.0625f;

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new SceneObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    /// <summary>A belt from the origin along <paramref name="axis"/>, <paramref name="length"/> long, loading at <paramref name="load"/> along it.</summary>
    private static Transporter Belt(Vector3 axis, float length, float interval, float load, float speed = 2f)
    {
        var belt = new SceneObject("Belt");
        Transporter transporter = belt.AddComponent<Transporter>();
        transporter.From = Marker("From", Vector3.Zero);
        transporter.To = Marker("To", axis * length);
        transporter.StartPos = Marker("Load", axis * load);
        transporter.PointInterval = interval;
        transporter.MoveSpeed = speed;
        ZolmoPlayer player = belt.AddComponent<ZolmoPlayer>();
        // Far longer than any test runs, so the animation cannot end by itself and its state
        // changes only through the belt.
        player.Animation.Duration = 100f;
        transporter.TweenTransfer = player;
        // Init comes last because it lays out the points from the markers and the interval set
        // above.
        transporter.Init();
        return transporter;
    }

    private static EmptyEntity Crate(string name = "Crate") => new SceneObject(name).AddComponent<EmptyEntity>();

    /// <summary>
    /// Each axis has length 1, the slanted one too (0.36 + 0.64), so a dot product with it reads as
    /// distance along the belt.
    /// </summary>
    public static TheoryData<Vector3> Axes => new() { Vector3.Right, Vector3.Forward, new Vector3(-0.6f, 0f, 0.8f) };

    [Theory]
    [MemberData(nameof(Axes))]
    public void TheBelt_LaysOutItsPoints_AndLoadsTheFreePointNearestAheadOfTheLoadingPosition(Vector3 axis)
    {
        Transporter belt = Belt(axis, 10f, 1.5f, 4f);
        // A length of 10 holds six whole intervals of 1.5, so there are six points; a seventh at 9
        // would be only 1 from the end and is not laid out.
        Assert.Equal(new[] { 0f, 1.5f, 3f, 4.5f, 6f, 7.5f }, belt.PointList.Select(p => Vector3.Dot(p.Position, axis)).Select(d => System.MathF.Round(d, 4)));
        Assert.Equal(10f, belt.Distance, 4);
        Assert.True((belt.Direction - axis).Magnitude < 1e-5f);

        // Points at 0, 1.5 and 3 have not reached the loading position at 4; 3 is the nearest to it.
        List<TransporterPoint> order = belt.GetEmptyPoint(5);
        // Five were asked for, but only the points that qualify come back, nearest first.
        Assert.Equal(new[] { 3f, 1.5f, 0f }, order.Select(p => System.MathF.Round(Vector3.Dot(p.Position, axis), 4)));

        EmptyEntity first = Crate(), second = Crate(), third = Crate(), fourth = Crate();
        belt.Transfer(first);
        belt.Transfer(second);
        belt.Transfer(third);
        Assert.Same(first, order[0].Entity);
        Assert.Same(second, order[1].Entity);
        Assert.Same(third, order[2].Entity);

        // Every free point has passed the loading position: nothing is loaded, though points are free.
        belt.Transfer(fourth);
        // HasEmptyPoint counts free points wherever they are: three of the six are taken, so 3 can
        // be met and 4 cannot. GetEmptyPoint also looks at the position and finds none.
        Assert.True(belt.HasEmptyPoint(3));
        Assert.False(belt.HasEmptyPoint(4));
        Assert.Null(belt.GetEmptyPoint());
        Assert.Equal(new GameEntity[] { first, second, third }, belt.EntityList);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    [InlineData(float.NaN)]
    public void AnIntervalOfZeroOrLess_IsRefused(float interval)
    {
        var belt = new SceneObject("Belt").AddComponent<Transporter>();
        belt.From = Marker("From", Vector3.Zero);
        belt.To = Marker("To", new Vector3(10f, 0f, 0f));
        belt.PointInterval = interval;
        belt.Init();
        Assert.Empty(belt.PointList);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("PointInterval"));
    }

    [Fact]
    public void ACarriedEntity_RidesItsPoint_IsDeliveredAtTheEndOfTheLoop_AndTheBeltThenStops()
    {
        // Along z: points at 0, 2.5, 5 and 7.5, loading at the start, 2 units a second.
        Transporter belt = Belt(Vector3.Forward, 10f, 2.5f, 0f);
        var player = belt.TweenTransfer.Value!;
        EmptyEntity crate = Crate();
        var delivered = new List<EmptyEntity>();
        belt.Transfer(crate, delivered.Add);
        // A point standing exactly at the loading position still counts as not having passed it.
        Assert.Same(crate, belt.PointList[0].Entity);

        Host.Step(1, Frame);
        Assert.True(belt.IsRunning);
        Assert.True(player.Animation.IsPlaying);
        Assert.Equal(new Vector3(0f, 0f, 0.125f), crate.Trans.Position);
        Assert.Equal(new Vector3(0f, 0f, 7.625f), belt.PointList[3].Position);

        // 80 frames of 0.125 take the point once round the loop; the last one delivers.
        Host.Step(78, Frame);
        Assert.Empty(delivered);
        Host.Step(1, Frame);
        Assert.Equal(new[] { crate }, delivered);
        Assert.Empty(belt.EntityList);
        Assert.True(belt.PointList[0].IsEmpty);
        Assert.Equal(Vector3.Zero, belt.PointList[0].Position);
        // The crate is let go before its point wraps to the start, so it stays where the 79th
        // frame left it, at 79 * 0.125 = 9.875.
        Assert.Equal(new Vector3(0f, 0f, 9.875f), crate.Trans.Position);

        // The step after the delivery finds nothing to carry: it pauses the animation and leaves
        // the points where they are, as the unchanged zero position below shows.
        Host.Step(1, Frame);
        Assert.False(belt.IsRunning);
        Assert.Equal(PlayState.Paused, player.Animation.State);
        Host.Step(3, Frame);
        Assert.Equal(Vector3.Zero, belt.PointList[0].Position);
        Assert.Equal(new Vector3(0f, 0f, 9.875f), crate.Trans.Position);
    }

    [Fact]
    public void APointPastTheLoopLength_WrapsByTheOvershoot_AndDeliversInTheSameStep()
    {
        Transporter belt = Belt(Vector3.Right, 10f, 5f, 0f, speed: 1f);
        TransporterPoint point = belt.PointList[1];
        EmptyEntity crate = Crate();
        int done = 0;
        // Naming the point skips the search by loading position; this one, at 5, is already past
        // the load at 0.
        belt.Transfer(crate, point, _ => done++);
        point.Position = new Vector3(9.75f, 0f, 0f);

        // 9.75 + 0.625 = 10.375, which is 0.375 past the loop length of 10. Resetting to 0 instead
        // would shift this point against its neighbours.
        point.Update(0.625f);

        Assert.Equal(new Vector3(0.375f, 0f, 0f), point.Position);
        Assert.Equal(1, done);
        Assert.True(point.IsEmpty);
        Assert.Empty(belt.EntityList);
    }

    [Fact]
    public void AnEntityDestroyedOnTheBelt_LeavesIt_SoTheBeltStillStops()
    {
        Transporter belt = Belt(Vector3.Right, 10f, 5f, 0f, speed: 8f);
        EmptyEntity crate = Crate();
        int done = 0;
        belt.Transfer(crate, _ => done++);
        Host.Step(1, Frame);
        // Immediate destruction lets the next line see the point freed without a step in between.
        EngineObject.DestroyImmediate(crate.SceneObject);
        Assert.True(belt.PointList[0].IsEmpty);

        // At 0.5 a frame, 20 frames cover a full loop of 10, so a delivery still pending for the
        // lost crate would have shown up in the count.
        Host.Step(20, Frame);
        Assert.Equal(0, done);
        Assert.Empty(belt.EntityList);
        Assert.False(belt.IsRunning);

        // Loading onto a point whose entity was lost keeps the list to what the belt carries.
        EmptyEntity other = Crate("Other"), replacement = Crate("Replacement");
        belt.Transfer(other, belt.PointList[1]);
        // The point still holds Other, which has not been destroyed; the second load takes its
        // place and removes it from EntityList.
        belt.Transfer(replacement, belt.PointList[1]);
        Assert.Equal(new GameEntity[] { replacement }, belt.EntityList);
    }

    [Fact]
    public void InitAgain_DropsEveryAttachment_AndStopsTheBeltsAnimation()
    {
        Transporter belt = Belt(Vector3.Right, 10f, 2.5f, 0f);
        belt.Transfer(Crate());
        // Stepping first gets the belt running with a crate aboard, so Init has something to undo.
        // It leaves the animation stopped, whereas a belt that runs empty only pauses it.
        Host.Step(2, Frame);
        belt.Init();
        Assert.Empty(belt.EntityList);
        Assert.All(belt.PointList, p => Assert.True(p.IsEmpty));
        Assert.Equal(PlayState.Stopped, belt.TweenTransfer.Value!.Animation.State);
        Host.Step(1, Frame);
        Assert.False(belt.IsRunning);
    }
}
