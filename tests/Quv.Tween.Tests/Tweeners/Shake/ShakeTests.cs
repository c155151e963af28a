/*
 * Checks the shake tweener, which displaces position, rotation or scale around a recorded start by
 * a decaying wave. Some tests drive it by hand: Reset, set the target, PrepareSample to record the
 * start, then Sample with a factor from 0 to 1. Others use the Zolmo builders and step frames,
 * which also covers stopping and looping. Sixteen frames make one second, so a 0.25 s loop lasts
 * four frames.
 */
using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.Shake;

public class ShakeTests : TweenTestBase
{
    private static TweenShake Prepared(Engine.Transform target)
    {
        var shake = new TweenShake();
        shake.Reset();
        shake.Target = target;
        // The start is recorded here, so a test must place its target before calling this helper;
        // later samples are offsets from that pose.
        shake.PrepareSample();
        return shake;
    }

    [Theory]
    [InlineData(0.05f, 0.95f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.15f, -0.85f)]
    [InlineData(1f, 0f)]
    public void DefaultWave_DecaysFromTheRecordedStart(float factor, float k)
    {
        var target = new SceneObject("Shaken").Transform;
        target.Position = new Vector3(1f, 2f, 3f);
        TweenShake shake = Prepared(target);
        shake.Sample(factor);
        TweenAssert.Near(new Vector3(1f + k, 2f + k, 3f + k), target.Position, 1e-4f);
    }

    [Fact]
    public void CountZero_DoesNotDisplace()
    {
        var target = new SceneObject("Shaken").Transform;
        TweenShake shake = Prepared(target).SetShakeCount(0);
        shake.Sample(0.3f);
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void AmplitudeSetters_SwitchTheirKindOn_AndKeepTheOthers()
    {
        var shake = new TweenShake();
        shake.Reset();
        Assert.True(shake.EnablePosition);
        Assert.False(shake.EnableRotation);
        Assert.False(shake.EnableScale);

        // A single number is spread over the three axes. Position was switched on by Reset and
        // must stay on, since a setter adds its own kind without clearing the others.
        shake.SetShakeRotation(10f);
        Assert.Equal(new Vector3(10f, 10f, 10f), shake.ShakeData.Rotation.Value);
        Assert.True(shake.EnableRotation);
        Assert.True(shake.EnablePosition);
    }

    [Theory]
    [InlineData(SpaceMode.World)]
    [InlineData(SpaceMode.Local)]
    public void PositionShake_MovesThePositionOfItsSpace(SpaceMode space)
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var target = new SceneObject("Shaken").Transform;
        target.SetParent(parent, false);
        var shake = new TweenShake();
        shake.Reset();
        shake.Target = target;
        shake.SetSpace(space);
        shake.PrepareSample();
        shake.Sample(0.05f);
        Vector3 moved = space == SpaceMode.Local ? target.LocalPosition : target.Position;
        // The child sits at its parent's origin, so its start is zero in local space and (10, 0,
        // 0) in world space. Factor 0.05 adds the first peak of 0.95 on each axis.
        Vector3 start = space == SpaceMode.Local ? Vector3.Zero : new Vector3(10f, 0f, 0f);
        TweenAssert.Near(start + new Vector3(0.95f, 0.95f, 0.95f), moved);
    }

    [Fact]
    public void Builders_RunFromZeroToOne_WithOnlyTheirKindsOn()
    {
        var target = new SceneObject("Shaken").Transform;
        TweenShake rotation = Zolmo.ShakeRotation(target, new Vector3(0f, 30f, 0f), 3, 1f);
        Assert.Equal(0f, rotation.From.Value);
        Assert.Equal(1f, rotation.To.Value);
        Assert.Equal((false, true, false), (rotation.EnablePosition, rotation.EnableRotation, rotation.EnableScale));
        Assert.Equal(3, rotation.ShakeData.Count);

        TweenShake all = Zolmo.Shake(target, 1f, 2f, 3f, 4, 1f);
        Assert.Equal((true, true, true), (all.EnablePosition, all.EnableRotation, all.EnableScale));
        Assert.Equal(new Vector3(3f, 3f, 3f), all.ShakeData.Scale.Value);

        var shared = new TweenShakeData();
        shared.Reset();
        TweenShake withData = Zolmo.Shake(target, shared, 1f);
        // The tweener holds the caller's data object itself and not a copy, so later changes to
        // the shared data reach the shake.
        Assert.Same(shared, withData.ShakeData);
        Assert.Equal((true, true, true), (withData.EnablePosition, withData.EnableRotation, withData.EnableScale));
    }

    [Fact]
    public void Stop_PutsTheStartBack_WhateverMovedItMeanwhile()
    {
        var target = new SceneObject("Shaken").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        TweenShake shake = Zolmo.ShakePosition(target, 2f, 5, 1f);
        StepFrames(3);
        Assert.NotEqual(new Vector3(5f, 0f, 0f), target.Position);

        // Moving the target by hand between frames shows that stopping writes back the recorded
        // start and does not merely subtract the last offset, which would leave the target near
        // -40.
        target.Position = new Vector3(-40f, 0f, 0f);
        shake.Stop();
        StepFrames(1);
        Assert.Equal(new Vector3(5f, 0f, 0f), target.Position);
    }

    [Fact]
    public void RandomEachLoopAmplitude_IsRedrawnAtEveryLoop_WhileTheStartStays()
    {
        var target = new SceneObject("Shaken").Transform;
        target.EulerAngles = new Vector3(0f, 20f, 0f);
        TweenShake shake = Zolmo.ShakeRotation(target, 0f, 5, 0.25f).SetLoopCount(4);
        // The mode and range are set before the first frame and replace the amplitude of 0 given
        // to the builder.
        shake.ShakeData.Rotation.SetMode(TweenValueMode.RandomEachLoop);
        shake.ShakeData.Rotation.RandomFrom = new Vector3(0f, 1f, 0f);
        shake.ShakeData.Rotation.RandomTo = new Vector3(0f, 30f, 0f);

        // Frame 1 of each loop sits at factor 0.25: phase 0.25 of the second period, k = 0.75.
        var offsets = new List<float>();
        for (int loop = 0; loop < 3; loop++)
        {
            StepFrames(1);
            // Dividing by k turns the offset back into the drawn amplitude, between 1 and 30
            // degrees. The angle peaks at 20 + 30 * 0.75 = 42.5, so it does not wrap at 360.
            offsets.Add((target.EulerAngles.Y - 20f) / 0.75f);
            StepFrames(3);
        }

        // Fails only if all three draws are equal; two equal neighbours are accepted.
        Assert.True(offsets[0] != offsets[1] || offsets[1] != offsets[2], string.Join(",", offsets));
        // Twelve of the sixteen frames have run, so the shake is still in its fourth loop when it
        // is stopped.
        shake.Stop();
        StepFrames(1);
        TweenAssert.SameRotation(new Vector3(0f, 20f, 0f), target.EulerAngles);
    }
}
