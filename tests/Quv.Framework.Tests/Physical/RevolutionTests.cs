/*
 * Drives a Revolution component with hand-sized time steps and checks the angle it keeps and the
 * position it gives to the orbiting transform. Make builds three separate objects, a target, a
 * moon and an inactive holder, and wakes the holder only once both references are set. Each test
 * then moves time on with Host.Step and compares the moon's position with the sine and cosine of
 * the expected angle.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Physical;

namespace Quv.Framework.Tests.Physical;

public sealed class RevolutionTests : EngineTestBase
{
    public RevolutionTests()
    {
        // The cap on a frame's delta time must exceed the longest step used here, 0.8 s, or that
        // step could be cut short and the angles would not match.
        Time.MaximumDeltaTime = 2f;
    }

    [Fact]
    public void TheOrbit_FollowsTheAngleOnEachAxis_AndTheTargetsCurrentPosition()
    {
        (Revolution orbit, Transform target, Transform self) = Make(new Vector3(1f, 0f, 0f));
        Assert.Equal(1f, orbit.Radius);
        // Changes x and y only: the deviation is added to x, and the y factor of 1 halves that
        // axis, whose swing is otherwise twice the radius. At 30 degrees this gives x = 0.5 +
        // 1.732, y = 0.5 and z = 1.
        orbit.XDeviation = 0.5f;
        orbit.YRotateSpeed = 1f;

        Host.Step(0.6f); // 50 degrees per second: 30 degrees after 0.6 s
        Assert.Equal(30f, orbit.Angle, 3);
        AssertNear(new Vector3(0.5f + (2f * MathF.Cos(MathF.PI / 6f)), 0.5f, 1f), self.Position);

        // The target moves after the orbit has begun, and the next position is built around its
        // new place: x = 10 + 0.5 + 2 · cos 60° = 11.5.
        target.Position = new Vector3(10f, 0f, 0f);
        Host.Step(0.6f);
        AssertNear(new Vector3(10.5f + (2f * MathF.Cos(MathF.PI / 3f)), MathF.Sin(MathF.PI / 3f), 2f * MathF.Sin(MathF.PI / 3f)), self.Position);

        // A step of zero seconds must leave the angle at 60.
        Host.Step(0f);
        Assert.Equal(60f, orbit.Angle, 3);
    }

    [Fact]
    public void ARadiusOfZero_KeepsTheObjectAtTheTargetPlusTheDeviations()
    {
        (Revolution orbit, Transform target, Transform self) = Make(Vector3.Zero);
        target.Position = new Vector3(1f, 2f, 3f);
        self.Position = target.Position;
        // Init is called again after both transforms have moved to one point, so the radius is
        // measured from the new positions as 0. The sine and cosine terms then vanish, and only
        // the z deviation moves the object, from 3 to 2.
        orbit.Init();
        orbit.ZDeviation = -1f;
        Host.Step(0.3f);
        Assert.Equal(0f, orbit.Radius);
        Assert.Equal(new Vector3(1f, 2f, 2f), self.Position);
    }

    [Fact]
    public void OneStepPast720Degrees_WrapsOnce_ButPlacesByTheReducedAngle()
    {
        (Revolution orbit, _, Transform self) = Make(new Vector3(1f, 0f, 0f));
        // 1000 degrees per second for 0.8 s gives 800. One step takes off a single turn, so the
        // stored angle is 440 and not 80. The position is the same for both, since they differ by
        // a full turn.
        orbit.RevolutionSpeed = 1000f;
        Host.Step(0.8f);
        Assert.Equal(440f, orbit.Angle, 2);
        float a = 80f * MathF.PI / 180f;
        AssertNear(new Vector3(2f * MathF.Cos(a), 2f * MathF.Sin(a), 2f * MathF.Sin(a)), self.Position);
    }

    [Fact]
    public void AMissingTransform_StopsTheOrbit()
    {
        (Revolution orbit, Transform target, Transform self) = Make(new Vector3(1f, 0f, 0f));
        // The component lives on its own holder, so it outlives the target and still gets the
        // step. It must then leave both angle and position alone.
        EngineObject.DestroyImmediate(target.SceneObject);
        Host.Step(0.5f);
        Assert.Equal(0f, orbit.Angle);
        Assert.Equal(new Vector3(1f, 0f, 0f), self.Position);
    }

    private static (Revolution Orbit, Transform Target, Transform Self) Make(Vector3 selfAt)
    {
        Transform target = new SceneObject("Target").Transform;
        Transform self = new SceneObject("Moon").Transform;
        self.Position = selfAt;
        var holder = new SceneObject("Orbit");
        // The holder stays inactive while the component is added and filled in. Activated any
        // earlier, the component would start without its transforms, and the radius could not be
        // ready by the time Make returns.
        holder.SetActive(false);
        Revolution orbit = holder.AddComponent<Revolution>();
        orbit.RevolutionTarget = target;
        orbit.RevolutionSelf = self;
        holder.SetActive(true);
        return (orbit, target, self);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
