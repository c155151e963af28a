/*
 * Steps the host frame by frame and checks which virtual camera a brain picks and what pose and
 * lens it writes to the real camera. The constructor puts the camera and the brain on one object
 * with a linear one-second blend, and Virtual adds candidates to the scene. At 0.1 seconds a
 * frame, each step moves that blend by a tenth. The frame that notices a switch still shows the
 * starting pose, so blending tests step once for the switch and then count frames.
 */
using System;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class VirtualCameraTests : EngineTestBase
{
    private const float Frame = 0.1f;

    private readonly Camera _camera;
    private readonly VirtualCameraBrain _brain;

    public VirtualCameraTests()
    {
        var obj = new SceneObject("Main Camera");
        _camera = obj.AddComponent<Camera>();
        _brain = obj.AddComponent<VirtualCameraBrain>();
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
    }

    /// <summary>
    /// The object is active as soon as it is made, so the order of calls decides ties between equal
    /// priorities. The priority of 10 leaves room for a later camera to take over with 11.
    /// </summary>
    private static VirtualCamera Virtual(string name, float x, float fieldOfView, int priority = 10)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, -10f);
        VirtualCamera camera = obj.AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        camera.Priority = priority;
        return camera;
    }

    [Fact]
    public void TheHighestPriority_DrivesTheCamera_TiesGoToTheLastActivated()
    {
        VirtualCamera low = Virtual("low", 1f, 50f, priority: 5);
        VirtualCamera high = Virtual("high", 2f, 40f, priority: 20);
        // The first camera chosen has nothing to blend from, so its pose appears at once despite
        // the one-second default blend.
        Host.Step(Frame);
        Assert.Same(high, _brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(2f, 0f, -10f), _camera.Transform.Position);
        Assert.Equal(40f, _camera.FieldOfView);

        // With a cut, one step is enough to show the next camera; the linear blend would still be
        // on its way.
        _brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        high.SceneObject.SetActive(false);
        Host.Step(Frame);
        Assert.Same(low, _brain.ActiveVirtualCamera);

        VirtualCamera tie = Virtual("tie", 3f, 30f, priority: 5);
        Host.Step(Frame);
        Assert.Same(tie, _brain.ActiveVirtualCamera);
        Assert.Equal(3f, _camera.Transform.Position.X);
    }

    /// <summary>
    /// EaseInOut follows 3t² - 2t³: two frames give t = 0.2 and 0.12 - 0.016 = 0.104, while five
    /// frames give 0.5 as in the linear case. A cut is complete in the switch frame, even with a
    /// duration of 1.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 2, 0.2f)]
    [InlineData(CameraBlendStyle.Linear, 5, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 2, 0.104f)]
    [InlineData(CameraBlendStyle.EaseInOut, 5, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 10, 1f)]
    [InlineData(CameraBlendStyle.Cut, 0, 1f)]
    public void Blends_MixPoseAndLens_OverScaledFrames(CameraBlendStyle style, int framesAfterSwitch, float weight)
    {
        _brain.DefaultBlend = new CameraBlendDefinition(style, 1f);
        Virtual("a", 0f, 60f);
        Host.Step(Frame);
        VirtualCamera b = Virtual("b", 10f, 40f, priority: 11);

        Host.Step(Frame);
        Assert.Equal(style != CameraBlendStyle.Cut, _brain.IsBlending);
        Host.Step(framesAfterSwitch, Frame);

        // Position runs from 0 to 10 and field of view from 60 to 40, so a weight of 0.2 gives x =
        // 2 and 56 degrees.
        Assert.Equal(10f * weight, _camera.Transform.Position.X, 3);
        Assert.Equal(60f - (20f * weight), _camera.FieldOfView, 3);
        Assert.Equal(weight < 1f, _brain.IsBlending);
        Assert.Same(b, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Blends_HoldWhileTimeStands_UnlessTheBrainIgnoresTheTimeScale()
    {
        Virtual("a", 0f, 60f);
        Host.Step(Frame);
        Virtual("b", 10f, 60f, priority: 11);
        Host.Step(Frame);
        Host.Step(2, Frame);

        // Two frames have brought x to 2, and three more at scale zero must add nothing. Once the
        // brain ignores the scale, the same blend goes on from there: 0.2 + 3 x 0.1 = 0.5, so x =
        // 5.
        Time.TimeScale = 0f;
        Host.Step(3, Frame);
        Assert.Equal(2f, _camera.Transform.Position.X, 3);

        _brain.IgnoreTimeScale = true;
        Host.Step(3, Frame);
        Assert.Equal(5f, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void CustomBlends_WinForTheirSwitch_AnEmptyNameMatchesAny()
    {
        _brain.CustomBlends.Add(new CameraBlendOverride("a", "b", new CameraBlendDefinition(CameraBlendStyle.Cut, 0f)));
        _brain.CustomBlends.Add(new CameraBlendOverride(string.Empty, "c", new CameraBlendDefinition(CameraBlendStyle.Linear, 0.5f)));
        VirtualCamera a = Virtual("a", 0f, 60f);
        VirtualCamera b = Virtual("b", 10f, 60f);
        VirtualCamera c = Virtual("c", 20f, 60f);

        // BlendFor is asked directly, so no frame needs to run and priorities play no part.
        Assert.Equal(CameraBlendStyle.Cut, _brain.BlendFor(a, b).Style);
        Assert.Equal(0.5f, _brain.BlendFor(b, c).Duration);
        Assert.Equal(_brain.DefaultBlend, _brain.BlendFor(c, a));
        // An override holds for one direction: the entry from a to b does not serve the way back.
        Assert.Equal(_brain.DefaultBlend, _brain.BlendFor(b, a));
    }

    [Fact]
    public void ASwitchMidBlend_StartsFromThePoseShown()
    {
        Virtual("a", 0f, 60f);
        Host.Step(Frame);
        Virtual("b", 10f, 60f, priority: 11);
        Host.Step(Frame);
        Host.Step(5, Frame);
        Assert.Equal(5f, _camera.Transform.Position.X, 3);

        Virtual("c", -10f, 60f, priority: 12);
        Host.Step(Frame);
        Assert.Equal(5f, _camera.Transform.Position.X, 3);
        Host.Step(5, Frame);
        // Halfway from the shown 5 to -10 is -2.5. Starting from b's own pose at 10 would give 0
        // instead, with a visible jump at the switch.
        Assert.Equal(-2.5f, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void FollowAndLookAt_TrackTheirTargetsWithOffsets_AlsoWhileBlending()
    {
        var target = new SceneObject("target");
        VirtualCamera a = Virtual("a", 0f, 60f);
        a.Follow = target.Transform;
        a.FollowOffset = new Vector3(0f, 2f, -5f);
        a.LookAt = target.Transform;
        a.LookAtOffset = new Vector3(0f, 2f, 0f);
        Host.Step(Frame);

        target.Transform.Position = new Vector3(4f, 0f, 0f);
        Host.Step(Frame);
        Assert.Equal(new Vector3(4f, 2f, -5f), _camera.Transform.Position);
        // The look-at point (4, 2, 0) is level with the camera at (4, 2, -5) and straight ahead of
        // it, so the view must run along the forward axis.
        Assert.True(Vector3.Approximately(Vector3.Forward, _camera.Transform.Forward, 1e-5f));
        // Following also moves the virtual camera's own object, not just the real camera.
        Assert.Equal(new Vector3(4f, 2f, -5f), a.Transform.Position);

        // Blending away, the outgoing end still follows its target (switched off as a camera manager does).
        Virtual("b", 0f, 60f, priority: 11);
        a.SceneObject.SetActive(false);
        Host.Step(Frame);
        target.Transform.Position = new Vector3(8f, 0f, 0f);
        Host.Step(5, Frame);
        // Halfway between a, which has followed the target to x = 8, and b at 0. Had a stayed
        // where it was switched off, at 4, the result would be 2.
        Assert.Equal(4f, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void WithNothingLive_TheCameraIsLeftAlone_AndLayersOutsideItsMaskDoNotCount()
    {
        _camera.Transform.Position = new Vector3(7f, 7f, 7f);
        VirtualCamera hidden = Virtual("hidden", 1f, 60f);
        hidden.SceneObject.Layer = 5;
        // The mask has every bit set but the fifth, the layer of the only candidate, so the brain
        // finds none.
        _camera.CullingMask = ~(1 << 5);

        Host.Step(Frame);

        Assert.Null(_brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(7f, 7f, 7f), _camera.Transform.Position);
        Assert.False(_brain.IsLive(hidden));
    }

    [Fact]
    public void AnOrthographicCamera_TakesTheOrthographicSize()
    {
        _camera.Orthographic = true;
        _camera.FieldOfView = 60f;
        VirtualCamera a = Virtual("a", 0f, 20f);
        a.OrthographicSize = 3f;

        Host.Step(Frame);

        Assert.Equal(3f, _camera.OrthographicSize);
        // The virtual camera's field of view of 20 must not reach an orthographic camera; only its
        // size is taken over.
        Assert.Equal(60f, _camera.FieldOfView);
    }
}
