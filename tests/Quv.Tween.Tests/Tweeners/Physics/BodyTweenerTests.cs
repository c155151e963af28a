/*
 * Checks tweens of 3D and 2D bodies and of the world's gravity. A body tweener hands its value to
 * the physics engine, so tests must step frames before reading the body or its transform, even
 * after a direct Sample. Body and Body2D supply kinematic bodies, which gravity and forces do not
 * move, leaving the tween as the source of motion. Gravity is a global value, so its tweens need
 * no target object.
 */
using Engine;
using Engine.Physics;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.Physics;

/// <summary>Body tweeners move through the physics moves, reached at the next physics step; gravity tweens the world's.</summary>
public class BodyTweenerTests : TweenTestBase
{
    private static Rigidbody Body()
    {
        var obj = new SceneObject("Body");
        obj.AddComponent<BoxCollider>();
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    private static Rigidbody2D Body2D()
    {
        var obj = new SceneObject("Body2D");
        obj.AddComponent<BoxCollider2D>();
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    [Fact]
    public void Position_IsAppliedAtThePhysicsStep_NotWrittenToTheTransform()
    {
        Rigidbody body = Body();
        body.TweenPosition(Vector3.Zero, new Vector3(0f, 0f, 10f), 1f);
        StepFrames(1);
        // The first frame has requested a move, but no physics step has carried it out yet.
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        for (int frame = 2; frame <= 4; frame++)
        {
            StepFrames(1);
            // The transform trails the tween by one frame. A frame adds 10 / 16 = 0.625, so after
            // frame 4 the body stands at 3 * 0.625 = 1.875.
            TweenAssert.Near(new Vector3(0f, 0f, (frame - 1) * 0.625f), body.Transform.Position);
        }
    }

    [Fact]
    public void InTheFixedStep_TheMoveLandsInTheSameStep()
    {
        Rigidbody2D body = Body2D();
        Zolmo.Position(body, Vector2.Zero, new Vector2(4f, 0f), 1f).SetUpdateMode(UpdateMode.FixedStep);
        StepFrames(4);
        float written = body.Position.X;
        // A quarter of the second should bring the body near x = 1. The range allows for progress
        // counted in fixed steps, which need not line up with the frames.
        Assert.InRange(written, 0.9f, 1.1f);
        Assert.Equal(written, body.Transform.Position.X);
    }

    [Fact]
    public void EulerAngles_InterpolateComponentWise_AndTwoDRotationIsNotWrapped()
    {
        Rigidbody body = Body();
        var euler = new TweenRigidbodyEulerAngles().Ready(body, new Vector3(0f, 350f, 0f), new Vector3(0f, 10f, 0f));
        euler.Sample(0.5f);
        Rigidbody2D flat = Body2D();
        new TweenRigidbody2DRotation().Ready(flat, 0f, 720f).Sample(0.5f);
        StepFrames(1);
        // Halfway from 350 to 10 is 180 when the numbers themselves are interpolated; the shortest
        // turn would have passed through 0.
        TweenAssert.SameRotation(new Vector3(0f, 180f, 0f), body.Rotation.EulerAngles);
        // The 2D angle is a plain number: half of 720 stays 360 and is not folded back to 0.
        Assert.Equal(360f, flat.Rotation, 3);
        Assert.Equal(0f, flat.Rotation % 360f, 3);
    }

    [Fact]
    public void LookAt_TurnsToTheRotationComputedAtTheCall()
    {
        Rigidbody body = Body();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        TweenRigidbodyRotation look = body.TweenLookAt(target.Transform, 0.25f);
        // Moving the target after the call must not matter: the body still turns to yaw 90,
        // towards the old position on +X.
        target.Transform.Position = new Vector3(0f, 0f, -5f);
        StepFrames(6);
        TweenAssert.SameRotation(new Vector3(0f, 90f, 0f), body.Rotation.EulerAngles);
        Assert.Equal(Quaternion.Identity, look.From.Value);
    }

    [Fact]
    public void Gravity_StartsFromTheWorldsGravity_AndTweensIt()
    {
        var gravity = new TweenGravity();
        gravity.Reset();
        // The full name is needed because, inside this namespace, Physics alone means the test
        // namespace and not the engine class.
        Assert.Equal((Engine.Physics.Physics.Gravity, Engine.Physics.Physics.Gravity), (gravity.From.Value, gravity.To.Value));

        TweenGravity tween = Zolmo.Gravity(new Vector3(0f, 9.81f, 0f), 0.25f);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), tween.From.Value);
        // Two of four frames are the midpoint between -9.81 and 9.81, so gravity passes through
        // zero.
        StepFrames(2);
        TweenAssert.Near(Vector3.Zero, Engine.Physics.Physics.Gravity);
        // This starts while the previous tween has two frames left. Both write the same global
        // value, and the later one ends last, so its end value remains.
        Zolmo.Gravity(new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), 0.25f);
        StepFrames(5);
        Assert.Equal(new Vector3(2f, 0f, 0f), Engine.Physics.Physics.Gravity);
    }
}
