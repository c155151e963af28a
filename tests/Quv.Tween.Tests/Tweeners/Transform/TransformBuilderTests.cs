/*
 * Checks the builders for position, scale, rotation and direction by comparing the transform with
 * exact values after a set number of frames. Child supplies a target whose parent is shifted, so a
 * tween that reads or writes in the wrong space gives a visibly different number. Builders without
 * a start value read it from the target during the call, which is why tests can inspect From
 * before any frame has run. A few tests skip the builders and call Reset, set Target and write
 * Value to look at one tweener's setter alone.
 */
using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.Transform;

/// <summary>The transform builders the game calls, each with its exact result, on a child of a moved parent.</summary>
public class TransformBuilderTests : TweenTestBase
{
    /// <summary>
    /// Four frames of 1/16 s. One frame is a quarter of the way, and these fractions are exact in
    /// binary, so many results can be compared without a tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    /// <summary>A child at local (1, 2, 3) under a parent at (10, 0, 0): world and local values differ.</summary>
    private static Engine.Transform Child()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        return child;
    }

    [Fact]
    public void Position_World_StartsFromTheWorldPosition()
    {
        Engine.Transform child = Child();
        TweenPosition tweener = Zolmo.Position(child, new Vector3(20f, 2f, 3f), Quarter, SpaceMode.World);
        // The world start is the parent's 10 plus the local 1. Half way from 11 to 20 is 15.5.
        Assert.Equal(new Vector3(11f, 2f, 3f), tweener.From.Value);
        StepFrames(2);
        Assert.Equal(new Vector3(15.5f, 2f, 3f), child.Position);
        StepFrames(2);
        Assert.Equal(new Vector3(20f, 2f, 3f), child.Position);
    }

    [Fact]
    public void Position_Local_AndLocalPosition_StartFromTheLocalPosition()
    {
        Engine.Transform child = Child();
        TweenPosition local = Zolmo.Position(child, new Vector3(3f, 2f, 3f), Quarter, SpaceMode.Local);
        Assert.Equal(SpaceMode.Local, local.Space);
        Assert.Equal(new Vector3(1f, 2f, 3f), local.From.Value);
        StepFrames(4);
        Assert.Equal(new Vector3(3f, 2f, 3f), child.LocalPosition);

        // The first tween has finished, so this one starts from where it left the child, (3, 2,
        // 3), and not from the original local position.
        TweenPosition twin = Zolmo.LocalPosition(child, new Vector3(5f, 0f, 0f), Quarter);
        Assert.Equal(new Vector3(3f, 2f, 3f), twin.From.Value);
        StepFrames(4);
        Assert.Equal(new Vector3(5f, 0f, 0f), child.LocalPosition);
    }

    [Theory]
    [InlineData(SpaceMode.World)]
    [InlineData(SpaceMode.Local)]
    public void Position_TransformEnds_AreReadOnceInTheBuildersSpace(SpaceMode space)
    {
        Engine.Transform child = Child();
        Engine.Transform from = Child();
        Engine.Transform to = Child();
        from.LocalPosition = new Vector3(0f, 1f, 0f);
        to.LocalPosition = new Vector3(4f, 1f, 0f);
        // Child gives its result a parent at x = 10, so world values are the local ones shifted by
        // that amount.
        float offset = space == SpaceMode.World ? 10f : 0f;

        Zolmo.Position(child, to, Quarter, space);
        // Moving the reference after the call must have no effect: the builder read its position
        // once, and the tween still ends at local x = 4 and not at 100.
        to.LocalPosition = new Vector3(100f, 100f, 100f);
        StepFrames(4);
        Assert.Equal(new Vector3(4f + offset, 1f, 0f), space == SpaceMode.World ? child.Position : child.LocalPosition);

        TweenPosition both = Zolmo.Position(child, from, Child(), Quarter, space);
        Assert.Equal(new Vector3(offset, 1f, 0f), both.From.Value);
    }

    [Fact]
    public void Position_FromTo_InLocalSpace()
    {
        Engine.Transform child = Child();
        // Both ends are given, so the child's own (1, 2, 3) is ignored. A quarter of 8 is 2, and
        // the world position adds the parent's 10.
        Zolmo.Position(child, new Vector3(0f, 0f, 0f), new Vector3(0f, 8f, 0f), Quarter, SpaceMode.Local);
        StepFrames(1);
        Assert.Equal(new Vector3(0f, 2f, 0f), child.LocalPosition);
        Assert.Equal(new Vector3(10f, 2f, 0f), child.Position);
    }

    [Fact]
    public void LocalPositionX_KeepsYAndZ_EvenWhileAnotherTweenMovesThem()
    {
        Engine.Transform child = Child();
        TweenPositionX x = Zolmo.LocalPositionX(child, 5f, Quarter);
        // Two tweens share one vector. Each must write only its own component and keep the rest as
        // it currently is, or the one that runs last would undo the other. Half way, x is 3
        // between 1 and 5, and y is 6 between 2 and 10.
        Zolmo.LocalPositionY(child, 2f, 10f, Quarter);
        Assert.Equal(1f, x.From.Value);
        StepFrames(2);
        Assert.Equal(new Vector3(3f, 6f, 3f), child.LocalPosition);
        StepFrames(2);
        Assert.Equal(new Vector3(5f, 10f, 3f), child.LocalPosition);
    }

    [Fact]
    public void Scale_VectorFloatAndFromTo()
    {
        var transform = new SceneObject("Scaled").Transform;
        transform.LocalScale = new Vector3(1f, 2f, 3f);
        TweenScale toVector = Zolmo.Scale(transform, new Vector3(3f, 2f, 1f), Quarter);
        Assert.Equal(new Vector3(1f, 2f, 3f), toVector.From.Value);
        StepFrames(4);
        Assert.Equal(new Vector3(3f, 2f, 1f), transform.LocalScale);

        // A single number becomes the same scale on the three axes, while the start keeps the
        // uneven (3, 2, 1). At 0.5 s this tween needs eight frames, which run out below before
        // another tween writes the same scale.
        TweenScale toFloat = Zolmo.Scale(transform, 2, 0.5f);
        Assert.Equal(new Vector3(3f, 2f, 1f), toFloat.From.Value);
        Assert.Equal(new Vector3(2f, 2f, 2f), toFloat.To.Value);
        StepFrames(8);

        Zolmo.Scale(transform, 0f, 4f, Quarter);
        StepFrames(1);
        Assert.Equal(new Vector3(1f, 1f, 1f), transform.LocalScale);
    }

    [Fact]
    public void ScaleY_KeepsTheOtherComponents()
    {
        var transform = new SceneObject("Scaled").Transform;
        transform.LocalScale = new Vector3(1f, 2f, 3f);
        // Only y moves, from its current 2 towards 6, so half way it is 4.
        Zolmo.ScaleY(transform, 6f, Quarter);
        StepFrames(2);
        Assert.Equal(new Vector3(1f, 4f, 3f), transform.LocalScale);
    }

    [Theory]
    [InlineData(AngleMode.Clamp360, 0f)]
    [InlineData(AngleMode.Beyond360, 180f)]
    public void EulerAngles_Clamp360MeetsTheSameRotation_Beyond360TurnsThrough(AngleMode mode, float halfWayY)
    {
        var transform = new SceneObject("Turned").Transform;
        TweenEulerAngles tweener = Zolmo.EulerAngles(transform, new Vector3(0f, 360f, 0f), Quarter, SpaceMode.World, mode);
        Assert.Equal(mode, tweener.AngleMode);
        StepFrames(2);
        TweenAssert.SameRotation(new Vector3(0f, halfWayY, 0f), transform.EulerAngles);
    }

    [Fact]
    public void EulerAngles_Local_StartsFromTheLocalAngles()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, false);
        child.LocalEulerAngles = new Vector3(0f, 10f, 0f);

        TweenEulerAngles tweener = Zolmo.EulerAngles(child, new Vector3(0f, 50f, 0f), Quarter, SpaceMode.Local);
        // The start is the child's own 10 degrees, not the world angle of 100. Half way to 50 is
        // 30 locally, and the parent's 90 makes that 120 in the world.
        TweenAssert.Near(new Vector3(0f, 10f, 0f), tweener.From.Value);
        StepFrames(2);
        TweenAssert.SameRotation(new Vector3(0f, 30f, 0f), child.LocalEulerAngles);
        TweenAssert.SameRotation(new Vector3(0f, 120f, 0f), child.EulerAngles);
    }

    [Fact]
    public void LocalEulerAngles_FromTo_Beyond360_MakesTwoTurns()
    {
        var transform = new SceneObject("Turned").Transform;
        var seen = new List<float>();
        Zolmo.LocalEulerAngles(transform, Vector3.Zero, new Vector3(0f, 720f, 0f), 1f, AngleMode.Beyond360)
            .SetOnUpdate(v => seen.Add(v.Y));
        StepFrames(16);
        // One second is sixteen frames. Index 8 holds the midpoint because the first entry is the
        // value at factor 0. Reading the tweened angles instead of the transform is what tells 720
        // from 0, since both are the same rotation.
        Assert.Equal(360f, seen[8], 3);
        Assert.Equal(720f, seen[^1], 3);
    }

    [Theory]
    [InlineData(false, 180f)]
    [InlineData(true, 0f)]
    public void EulerAnglesY_ClampAngleDecidesWhetherZeroTo360Turns(bool clampAngle, float halfWay)
    {
        var transform = new SceneObject("Turned").Transform;
        TweenEulerAnglesY tweener = Zolmo.EulerAnglesY(transform, 0f, 360f, Quarter, SpaceMode.World, clampAngle);
        Assert.Equal(clampAngle, tweener.ClampAngle);
        StepFrames(2);
        TweenAssert.SameRotation(new Vector3(0f, halfWay, 0f), transform.EulerAngles);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EulerAnglesPerAxis_DriveTheirOwnAngleInTheirSpace(int axis)
    {
        Engine.Transform child = Child();
        // The parent is rotated on three axes, so driving a world angle by mistake would not give
        // the expected local rotation.
        child.Parent!.EulerAngles = new Vector3(10f, 20f, 30f);
        Tweener<Engine.Transform, float> tweener = axis switch
        {
            0 => Zolmo.LocalEulerAnglesX(child, 40f, Quarter),
            1 => Zolmo.LocalEulerAnglesY(child, 40f, Quarter),
            _ => Zolmo.LocalEulerAnglesZ(child, 40f, Quarter),
        };
        // More frames than the four needed, which also shows that the value stays at its end once
        // the tween is over.
        StepFrames(16);
        var expected = Vector3.Zero;
        expected[axis] = 40f;
        TweenAssert.SameRotation(expected, child.LocalEulerAngles);
        Assert.Equal(40f, tweener.Value, 3);
    }

    [Fact]
    public void Forward_TurnsFromTheCurrentAxisToTheGivenOne()
    {
        var transform = new SceneObject("Facing").Transform;
        TweenForward tweener = Zolmo.Forward(transform, new Vector3(1f, 0f, 0f), Quarter);
        // An unrotated transform faces Vector3.Forward, and the builder takes that as the start.
        TweenAssert.Near(Vector3.Forward, tweener.From.Value);
        StepFrames(4);
        TweenAssert.Near(new Vector3(1f, 0f, 0f), transform.Forward);
    }

    [Fact]
    public void Direction_ShorterThanTheMinimum_IsNotWritten()
    {
        var transform = new SceneObject("Facing").Transform;
        transform.EulerAngles = new Vector3(0f, 45f, 0f);
        Quaternion before = transform.Rotation;
        var forward = new TweenForward();
        forward.Reset();
        forward.Target = transform;
        // A zero vector has no direction, and 1e-7 is below the accepted length. Both writes must
        // be skipped, leaving the 45 degree rotation exactly as it was.
        forward.Value = Vector3.Zero;
        forward.Value = new Vector3(0f, 0f, 1e-7f);
        Assert.Equal(before, transform.Rotation);
    }

    [Fact]
    public void Down_NegatesBeforeTheUpSetter()
    {
        var transform = new SceneObject("Upright").Transform;
        // The roll of 90 degrees turns the up axis sideways, so the assertion on Up can only pass
        // if the write below really happened.
        transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var down = new TweenDown();
        down.Reset();
        down.Target = transform;
        // Pointing down at (0, -1, 0) is written as an up axis of (0, 1, 0), and the getter
        // negates again, so the caller reads back what was set.
        down.Value = new Vector3(0f, -1f, 0f);
        TweenAssert.Near(Vector3.Up, transform.Up);
        TweenAssert.Near(new Vector3(0f, -1f, 0f), down.Value);
    }

    [Fact]
    public void SpeedBased_PositionAndAxis_UseDistanceOverSpeed()
    {
        var transform = new SceneObject("Moved").Transform;
        // The last argument is read as a speed here: the distance from 5 to -3 is 8, and 8 / 4
        // gives 2 seconds. The distance is absolute, so a falling value does not give a negative
        // duration.
        TweenPositionZ z = Zolmo.PositionZ(new SceneObject("Other").Transform, 5f, -3f, 4f);
        Assert.Equal(2f, z.GetSpeedBasedDuration());
        z.Stop();

        TweenPosition position = Zolmo.Position(transform, Vector3.Zero, new Vector3(3f, 4f, 0f), 2f).SetSpeedBased(true);
        Assert.Equal(2.5f, position.GetSpeedBasedDuration());
        // The 3-4-5 triangle gives a distance of 5, and 5 / 2 = 2.5 s is forty frames. After 39
        // the tween must still be playing, and the next one ends it.
        StepFrames(39);
        Assert.Equal(PlayState.Playing, position.Animation!.State);
        StepFrames(1);
        Assert.Equal(new Vector3(3f, 4f, 0f), transform.Position);
    }

    [Fact]
    public void ResetDefaults_OfTheTable()
    {
        var euler = new TweenEulerAngles();
        // Defaults are assigned by Reset, so it is called before the end values are read. The
        // per-axis tweener starts with ClampAngle off, whereas the vector one starts in Clamp360.
        euler.Reset();
        Assert.Equal(new Vector3(0f, 360f, 0f), euler.To.Value);
        Assert.Equal(AngleMode.Clamp360, euler.AngleMode);
        var position = new TweenPosition();
        position.Reset();
        Assert.Equal(new Vector3(0f, 0f, 1f), position.To.Value);
        var eulerZ = new TweenEulerAnglesZ();
        eulerZ.Reset();
        Assert.Equal(360f, eulerZ.To.Value);
        Assert.False(eulerZ.ClampAngle);
        var up = new TweenUp();
        up.Reset();
        Assert.Equal(Vector3.One, up.To.Value);
        // Direction and scale tweeners report no choice between world and local space.
        Assert.False(up.SupportSpace);
        Assert.False(new TweenScale().SupportSpace);
    }

    [Fact]
    public void Rotation_LocalTwin_AndTransformBetweenReferences()
    {
        Engine.Transform child = Child();
        Quaternion to = Quaternion.Euler(0f, 90f, 0f);
        TweenRotation rotation = Zolmo.LocalRotation(child, to, Quarter);
        Assert.Equal(SpaceMode.Local, rotation.Space);
        StepFrames(4);
        // Rotations come out of floating-point interpolation, so they are compared approximately.
        Assert.True(Quaternion.Approximately(to, child.LocalRotation));

        var from = new SceneObject("From").Transform;
        var end = new SceneObject("End").Transform;
        end.Position = new Vector3(8f, 0f, 0f);
        end.LocalScale = new Vector3(3f, 3f, 3f);
        var moved = new SceneObject("Moved").Transform;
        // One tween drives position and scale together between two reference transforms. Half way,
        // x is 4 between 0 and 8, and the scale is 2 between 1 and 3.
        Zolmo.Transform(moved, from, end, Quarter);
        StepFrames(2);
        Assert.Equal(new Vector3(4f, 0f, 0f), moved.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), moved.LocalScale);
    }

    [Theory]
    [InlineData(AxisConstraint.X, 4f, 7f, 7f)]
    [InlineData(AxisConstraint.Y, 7f, 4f, 7f)]
    [InlineData(AxisConstraint.X | AxisConstraint.Z, 4f, 7f, 4f)]
    public void AxisConstraint_LeavesTheOtherAxesAtTheirCurrentValues(AxisConstraint axis, float x, float y, float z)
    {
        var transform = new SceneObject("Moved").Transform;
        transform.Position = new Vector3(7f, 7f, 7f);
        // SetAxis comes before the first frame, so no unconstrained value is written to the other
        // axes.
        Zolmo.Position(transform, Vector3.Zero, new Vector3(4f, 4f, 4f), Quarter).SetAxis(axis);
        StepFrames(4);
        Assert.Equal(new Vector3(x, y, z), transform.Position);
    }
}
