/*
 * Runs the scene components of Quv.Util in a hosted engine, where Host.Step advances time by a
 * chosen number of seconds. Each test builds its scene objects, sets the component, steps, and
 * compares transforms, matrices or flags with values worked out by hand. Time settings are static
 * engine state: the constructor sets the delta cap before each test, and some tests set the time
 * scale to zero to tell real time from scaled time. The helpers at the end build followers and
 * quads and compare floats within a tolerance.
 */
using System;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Util;
using LegacyAnimation = Engine.Animation;

namespace Quv.Framework.Tests.Util;

public sealed class SceneBehaviourTests : EngineTestBase
{
    public SceneBehaviourTests()
    {
        Log.ConsoleEnabled = false;
        // The longest single step used below is 0.5 s, which stays under this cap and so counts in
        // full.
        Time.MaximumDeltaTime = 1f;
    }

    [Fact]
    public void CameraFollow_MoveTowards_ReachesTheGoalExactly_AndStays()
    {
        (CameraFollow follow, Transform target) = Follower(CameraFollow.UpdateType.Frame);
        target.Position = new Vector3(3f, 4f, 0f);
        // Position acts as an offset from the target, so the goal is (3, 4, 0) + (0, 0, -10) = (3,
        // 4, -10).
        follow.Position = new Vector3(0f, 0f, -10f);
        follow.MoveInterpolationMode = CameraFollow.InterpolationType.MoveTowards;
        follow.MoveSpeed = 2f;

        Host.Step(0.5f);
        // Speed 2 for 0.5 s moves one unit along the straight line from the origin to the goal.
        AssertNear(new Vector3(3f, 4f, -10f).Normalized * 1f, follow.Transform.Position);
        // The goal is about 11.2 units away and these steps allow 20 more, so the last move has to
        // be cut short to land exactly on it.
        Host.Step(20, 0.5f);
        Assert.Equal(new Vector3(3f, 4f, -10f), follow.Transform.Position);
        Host.Step(0.5f);
        Assert.Equal(new Vector3(3f, 4f, -10f), follow.Transform.Position);
    }

    [Fact]
    public void CameraFollow_Lerp_SnapsWhenTheFactorReachesOne_AndKeepsAxesThatAreOff()
    {
        (CameraFollow follow, Transform target) = Follower(CameraFollow.UpdateType.LateFrame);
        follow.Transform.Position = new Vector3(0f, 7f, 0f);
        // The lerp factor is speed times step time: 10 x 0.1 = 1, which puts the follower on the
        // goal in one step.
        follow.MoveSpeed = 10f;
        // With Y off the follower keeps its own height of 7, whatever the target's height is.
        follow.EnablePosY = false;
        target.Position = new Vector3(5f, -3f, 2f);
        Host.Step(0.1f);
        Assert.Equal(new Vector3(5f, 7f, 2f), follow.Transform.Position);

        follow.MoveSpeed = 2.5f;
        target.Position = new Vector3(15f, 100f, 2f);
        Host.Step(0.2f); // half way
        Assert.Equal(new Vector3(10f, 7f, 2f), follow.Transform.Position);
    }

    [Fact]
    public void CameraFollow_InTheFixedStep_UsesTheFixedTime_AndDefaultSpeedsMoveNothing()
    {
        (CameraFollow follow, Transform target) = Follower(CameraFollow.UpdateType.FixedStep);
        target.Position = new Vector3(10f, 0f, 0f);
        Host.Step(0.1f);
        // No speed has been set yet, so the follower stays put although the target is 10 units
        // away.
        Assert.Equal(Vector3.Zero, follow.Transform.Position);

        follow.MoveInterpolationMode = CameraFollow.InterpolationType.MoveTowards;
        follow.MoveSpeed = 1f;
        Host.Step(0.1f); // five fixed steps of 0.02 s
        // Five steps of 0.02 s at speed 1 add up to 0.1. Using the frame time in each fixed step
        // would give 0.5.
        AssertNear(new Vector3(0.1f, 0f, 0f), follow.Transform.Position);
    }

    /// <summary>
    /// The target stands on the x axis with angles (10, 45, 0), and the offset is 30 degrees of
    /// yaw. Normal uses the offset alone, KeepTargetForward adds it to the target's angles (45 + 30
    /// = 75), and LookAtTarget adds it to the yaw towards the target (90 + 30 = 120).
    /// </summary>
    [Theory]
    [InlineData(CameraFollow.RotateType.Normal, 0f, 30f, 0f)]
    [InlineData(CameraFollow.RotateType.KeepTargetForward, 10f, 75f, 0f)]
    [InlineData(CameraFollow.RotateType.LookAtTarget, 0f, 120f, 0f)]
    public void CameraFollow_TurnsToTheGoalAngles(CameraFollow.RotateType mode, float x, float y, float z)
    {
        (CameraFollow follow, Transform target) = Follower(CameraFollow.UpdateType.Frame);
        target.Position = new Vector3(1f, 0f, 0f);
        target.EulerAngles = new Vector3(10f, 45f, 0f);
        follow.Rotation = new Vector3(0f, 30f, 0f);
        follow.RotateMode = mode;
        // High enough for one step of 0.1 s to reach the goal angles.
        follow.RotateSpeed = 100f;
        Host.Step(0.1f);
        AssertNear(new Vector3(x, y, z), follow.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void FaceToCamera_TurnsWithTheCamera_AndWaitsWithoutOne()
    {
        var board = new SceneObject("Board");
        board.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        FaceToCamera face = board.AddComponent<FaceToCamera>();
        // There is no camera yet, so the board must keep the angles it was given.
        Host.Step();
        AssertNear(new Vector3(0f, 10f, 0f), board.Transform.EulerAngles);

        // The tag marks this object as the main camera, and the board picks it up on the next step
        // although it was created later.
        var cameraObject = new SceneObject("Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Host.Step();
        AssertNear(new Vector3(0f, 90f, 0f), board.Transform.EulerAngles);

        // In this mode the positions decide: the camera is at the origin and the board at z = 5,
        // so the camera's yaw of 90 no longer shows in the result.
        face.Mode = FaceToMode.SelfForward;
        board.Transform.Position = new Vector3(0f, 0f, 5f);
        Host.Step();
        AssertNear(Vector3.Forward, board.Transform.Forward);
    }

    [Fact]
    public void RealTimeAnimation_PlaysOnRealTime_WithTheStateSpeed_AndStopsAtTheEnd()
    {
        var clip = new AnimationClip { Name = "Slide" };
        clip.SetCurve(string.Empty, typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 2f, 10f));
        var obj = new SceneObject("Prop");
        // Kept inactive while the clip and the automatic start are set, because activation is what
        // starts playback.
        obj.SetActive(false);
        LegacyAnimation animation = obj.AddComponent<LegacyAnimation>();
        animation.AddClip(clip, clip.Name);
        animation.Clip = clip;
        animation.PlayAutomatically = true;
        RealTimeAnimation realTime = obj.AddComponent<RealTimeAnimation>();
        obj.SetActive(true);
        Assert.True(realTime.IsPlaying);
        animation["Slide"]!.Speed = 2f;
        // Scaled time now stands still, so any movement below must come from real time.
        Time.TimeScale = 0f;

        Host.Step(0.25f); // half a second of the two-second clip
        // 0.25 s at speed 2 is 0.5 s into the clip, and the curve rises 5 units a second: 2.5.
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 3);
        Host.Step(0.5f);
        Assert.True(realTime.IsPlaying);
        Host.Step(0.25f); // one real second plays the clip through
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        Assert.False(realTime.IsPlaying);
        Host.Step(0.5f);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);

        // Playing again after the end starts from the beginning: 0.1 s at speed 2 is 0.2 s of
        // clip, so x is 1.
        realTime.Play();
        Host.Step(0.1f);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void CameraProjectionChange_EndsWhenItsTimeHasPassed_InTheOtherKind()
    {
        var cameraObject = new SceneObject("Camera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        CameraProjectionChange change = cameraObject.AddComponent<CameraProjectionChange>();
        // Both matrices are read from the camera itself by flipping its kind, which is then set
        // back to orthographic as the starting state.
        Matrix4x4 ortho = camera.ProjectionMatrix;
        camera.Orthographic = false;
        Matrix4x4 perspective = camera.ProjectionMatrix;
        camera.Orthographic = true;

        change.ChangeProjection = true;
        Host.Step(0.1f); // the trigger starts the switch, t = 0.2
        Assert.True(change.Changing);
        Assert.True(camera.Orthographic);
        // The blend weight is the square of the elapsed share: 0.1 / 0.5 = 0.2, and 0.2 x 0.2 =
        // 0.04.
        AssertMatrix(Lerp(ortho, perspective, 0.04f), camera.ProjectionMatrix);

        change.ChangeProjection = true; // dropped while switching
        Host.Step(3, 0.1f);
        Assert.True(change.Changing);
        Host.Step(0.1f); // 0.5 s have passed
        Assert.False(change.Changing);
        Assert.False(camera.Orthographic);
        AssertMatrix(perspective, camera.ProjectionMatrix);
        // Had the request made during the switch been queued, a second switch would start in this
        // step.
        Host.Step(0.1f);
        Assert.False(change.Changing);

        Time.TimeScale = 0f;
        change.ChangeProjection = true;
        Host.Step(10, 0.1f);
        // With the time scale at zero the switch begins but gains no time, so it stays at its
        // starting matrix through ten steps.
        Assert.True(change.Changing);
        AssertMatrix(perspective, camera.ProjectionMatrix);
    }

    [Fact]
    public void RequiredComponents_AreCheckedInTheOrderTheyAreListed()
    {
        var obj = new SceneObject("Holder");
        obj.AddComponent<SphereMarker>();
        Assert.False(RequireComponents.Check(typeof(NeedsBoth), obj));
        obj.AddComponent<BoxMarker>();
        Assert.True(RequireComponents.Check(typeof(NeedsBoth), obj));
        // A type without the attribute demands nothing and passes here. The one-of check at the
        // end of this test answers false for the same type.
        Assert.True(RequireComponents.Check(typeof(string), obj));

        // The sphere marker was added first, but the attribute lists the box first, and the
        // attribute's order decides.
        Assert.IsType<BoxMarker>(RequireOneOfComponents.Find(typeof(NeedsEither), obj));
        Assert.True(RequireOneOfComponents.Check(typeof(NeedsEither), obj));
        Assert.Null(RequireOneOfComponents.Find(typeof(NeedsEither), new SceneObject("Empty")));
        Assert.False(RequireOneOfComponents.Check(typeof(string), obj));
    }

    [Fact]
    public void StaticBatch_MergesTheMeshesOfOneMaterial_IntoTheFirstRenderer()
    {
        var root = new SceneObject("Level");
        // Held inactive so that the quads exist before the batch component wakes.
        root.SetActive(false);
        var shared = new Material(Shader.Find("Unlit/Color")!) { Name = "Stone" };
        MeshRenderer a = Quad(root, shared, new Vector3(0f, 0f, 0f));
        MeshRenderer b = Quad(root, shared, new Vector3(5f, 0f, 0f));
        MeshRenderer other = Quad(root, new Material(Shader.Find("Unlit/Color")!), new Vector3(9f, 0f, 0f));
        root.AddComponent<StaticBatch>();
        root.SetActive(true);
        Host.Step();

        Mesh merged = a.GetComponent<MeshFilter>()!.SharedMesh!;
        // Two quads of 4 vertices and 6 indices each give 8 and 12.
        Assert.Equal(8, merged.VertexCount);
        Assert.Equal(12, merged.Triangles.Length);
        // The top right corner of the second quad, (0.5, 0.5), moved by its offset of 5: its
        // position is baked into the merged mesh.
        Assert.Contains(new Vector3(5.5f, 0.5f, 0f), merged.Vertices);
        Assert.False(b.Enabled);
        // This quad uses the same shader but its own Material object, so grouping goes by material
        // and leaves it alone.
        Assert.True(other.Enabled);
        Assert.Equal(4, other.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount);
    }

    /// <summary>
    /// Builds a unit square around its own origin from two triangles sharing a diagonal. The
    /// object's place is held in the local position, not in the vertices.
    /// </summary>
    private static MeshRenderer Quad(SceneObject parent, Material material, Vector3 at)
    {
        var obj = new SceneObject("Quad");
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = at;
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static (CameraFollow Follow, Transform Target) Follower(CameraFollow.UpdateType mode)
    {
        Transform target = new SceneObject("Target").Transform;
        CameraFollow follow = new SceneObject("Follower").AddComponent<CameraFollow>();
        follow.Target = target;
        follow.UpdateMode = mode;
        return (follow, target);
    }

    /// <summary>
    /// Blends the 16 elements one by one, as a reference that does not depend on the engine's own
    /// interpolation.
    /// </summary>
    private static Matrix4x4 Lerp(Matrix4x4 a, Matrix4x4 b, float t)
    {
        Matrix4x4 r = default;
        for (int i = 0; i < 16; i++)
        {
            r[i] = a[i] + ((b[i] - a[i]) * t);
        }

        return r;
    }

    private static void AssertMatrix(Matrix4x4 expected, Matrix4x4 actual) =>
        Assert.True(Matrix4x4.Approximately(expected, actual, 1e-4f), $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by distance, so the tolerance covers all three axes together. Angle checks pass a
    /// wider one.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private sealed class SphereMarker : ScriptComponent
    {
    }

    private sealed class BoxMarker : ScriptComponent
    {
    }

    [RequireComponents(typeof(SphereMarker), typeof(BoxMarker))]
    private sealed class NeedsBoth
    {
    }

    /// <summary>
    /// Lists the markers in the opposite order to the one in which the test adds them, so that the
    /// two orders can be told apart.
    /// </summary>
    [RequireOneOfComponents(typeof(BoxMarker), typeof(SphereMarker))]
    private sealed class NeedsEither
    {
    }
}
