/*
 * Runs the rigid body simulation end to end and checks the motion that comes out. A test builds
 * scene objects with colliders and bodies, advances time through Host.Step, then reads position,
 * velocity or rotation back from the body. Ground supplies the floor, with its top at y = 0, and
 * PhysicsQueryTests.MakeShape supplies the falling or pushed shapes. Expected values come from
 * closed formulas where one exists, and otherwise from bounds wide enough for the contact solver
 * to settle within.
 */
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Physics;

using Engine.Physics;

public sealed class SimulationTests : EngineTestBase
{
    /// <summary>
    /// Equals the engine's fixed physics step, so Host.Step(Step) runs one simulation step and the
    /// formulas below can use it as the time interval. With another value, frames and physics steps
    /// would no longer pair up.
    /// </summary>
    private const float Step = 0.02f;

    public SimulationTests()
    {
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Covers pairs of shape and ground. The drop starts with the centre at y = 3 and a 30 degree
    /// turn about Y, so box edges do not line up with the ground's axes. The 200 steps make 4
    /// simulated seconds, which must cover the fall, the settling and the delay before sleep.
    /// </summary>
    [Theory]
    [InlineData("box", "box")]
    [InlineData("sphere", "box")]
    [InlineData("capsule", "box")]
    [InlineData("convex", "box")]
    [InlineData("box", "mesh")]
    [InlineData("sphere", "mesh")]
    [InlineData("capsule", "mesh")]
    [InlineData("box", "terrain")]
    [InlineData("sphere", "terrain")]
    public void ADroppedBody_LandsOnTheGround_AndComesToRest(string shape, string ground)
    {
        Ground(ground);
        Collider collider = PhysicsQueryTests.MakeShape(shape, new Vector3(0f, 3f, 0f));
        collider.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        Rigidbody body = collider.SceneObject.AddComponent<Rigidbody>();

        Host.Step(200, Step);

        // Resting height: half of the shape's vertical size above the ground's top face (y = 0).
        float expected = shape == "capsule" ? 1f : 0.5f;
        // Precision 1 compares after rounding to one decimal, which leaves room for a slight
        // sinking into the ground.
        Assert.Equal(expected, body.Position.Y, 1);
        Assert.True(body.Velocity.Magnitude < 0.05f, body.Velocity.ToString());
        Assert.True(body.IsSleeping(), "at rest long enough to sleep");
        Vector3 settled = body.Position;
        // A sleeping body must not creep, so another simulated second has to leave the position
        // unchanged, with no tolerance given.
        Host.Step(50, Step);
        Assert.Equal(settled, body.Position);
    }

    /// <summary>
    /// Velocity is updated before position, so the first step already moves the body by g * dt * dt
    /// = 9.81 * 0.0004 = 0.003924 downwards. The second step moves it twice as far, for a total of
    /// three times that amount. Explicit Euler would give 0 and then 1 instead of 1 and 3.
    /// </summary>
    [Fact]
    public void FreeFall_FollowsSemiImplicitEulerAtTheFixedStep()
    {
        var obj = new SceneObject("Falling");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        Host.Step(Step);
        Assert.Equal(-9.81f * Step, body.Velocity.Y, 5);
        Assert.Equal(-9.81f * Step * Step, body.Position.Y, 5);
        Host.Step(Step);
        Assert.Equal(-9.81f * Step * Step * 3f, body.Position.Y, 5);

        // The using directive for Engine.Physics stands inside the namespace so that the simple
        // name Physics finds the engine's type. Placed above it, the enclosing
        // Engine.Tests.Physics namespace would be found first and this line would not compile.
        Physics.Gravity = Vector3.Zero;
        body.UseGravity = true;
        Vector3 before = body.Velocity;
        Host.Step(Step);
        // With no gravity the velocity must stay as it was, which also shows that a new body has
        // no damping by default.
        Assert.Equal(before, body.Velocity);
    }

    /// <summary>
    /// Requests made between steps are queued: position and velocity still read as zero right after
    /// the calls. Half a fixed step of frame time changes nothing, and the second half completes
    /// 0.02 s and triggers the physics step.
    /// </summary>
    [Fact]
    public void MovesAndForces_AreAppliedAtTheNextPhysicsStep()
    {
        var obj = new SceneObject("Moved");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.MovePosition(new Vector3(0f, 0f, 10f));
        body.MoveRotation(Quaternion.Euler(0f, 90f, 0f));
        body.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        Host.Step(0.01f);
        Assert.Equal(Vector3.Zero, body.Position);

        Host.Step(0.01f);
        Assert.Equal(2f, body.Velocity.X, 5);
        Assert.Equal(10f, body.Position.Z, 5);
        // The move and the velocity act in the same step: Z jumps to 10 while X advances by 2 *
        // 0.02 = 0.04. The jump itself adds no velocity along X.
        Assert.Equal(2f * Step, body.Position.X, 5);
        Assert.True(Quaternion.Approximately(Quaternion.Euler(0f, 90f, 0f), body.Rotation));

        // A kinematic body travels to its target, exactly, with the implied velocity.
        body.IsKinematic = true;
        // The impulse must have no effect on a kinematic body, which is why Y is still 0 below.
        // Travelling 1 unit in 0.02 s gives the implied velocity of 50.
        body.AddForce(Vector3.Up * 100f, ForceMode.Impulse);
        body.MovePosition(body.Position + new Vector3(0f, 0f, 1f));
        Host.Step(Step);
        Assert.Equal(11f, body.Position.Z, 5);
        Assert.Equal(0f, body.Position.Y, 5);
        Assert.Equal(50f, body.Velocity.Z, 3);
    }

    /// <summary>
    /// The four modes differ in whether mass and step enter the result. With force 10, mass 2 and
    /// step 0.02: Force gives 10 * 0.02 / 2 = 0.1, Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 =
    /// 5, and VelocityChange 10 unchanged.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void ForceModes_ChangeVelocityByMassAndStep(ForceMode mode, float force, float mass, float expected)
    {
        var obj = new SceneObject("Pushed");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        body.AddForce(new Vector3(force, 0f, 0f), mode);
        Host.Step(Step);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    /// <summary>
    /// Speed follows 10 * (1 - distance / 5): 2.5 gives 5, 4 gives 2, and 5.5 lies beyond the
    /// radius and gives nothing. This body has no collider, so its own position is what the
    /// distance is measured to.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2.5f, 5f)]
    [InlineData(4f, 2f)]
    [InlineData(5.5f, 0f)]
    public void ExplosionForce_FallsOffLinearlyToTheRadius(float distance, float expectedSpeed)
    {
        var obj = new SceneObject("Debris");
        obj.Transform.Position = new Vector3(distance, 0f, 0f);
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.VelocityChange);
        Host.Step(Step);
        Assert.Equal(expectedSpeed, body.Velocity.Magnitude, 4);
        // At distance 0 there is no direction away from the blast, and with no speed there is
        // nothing to normalize, so direction is checked just for the cases between.
        if (expectedSpeed > 0f && distance > 0f)
        {
            Assert.True(Vector3.Approximately(Vector3.Right, body.Velocity.Normalized, 1e-4f));
        }
    }

    [Fact]
    public void ExplosionForce_MeasuresToTheNearestColliderPoint_AndTheUpwardsModifierLifts()
    {
        var obj = new SceneObject("Crate");
        obj.Transform.Position = new Vector3(3f, 0f, 0f);
        obj.AddComponent<BoxCollider>();
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 1f, ForceMode.VelocityChange);
        Host.Step(Step);

        // The box's near face is 2.5 from the blast: half strength, tilted up by the modifier.
        Assert.Equal(5f, body.Velocity.Magnitude, 3);
        Assert.True(body.Velocity.Y > 0f);
    }

    [Fact]
    public void StaticAndKinematicColliders_DoNotRespondToContact_ButPushDynamicOnes()
    {
        Ground();
        var pusher = new SceneObject("Pusher");
        pusher.Transform.Position = new Vector3(-2f, 0.5f, 0f);
        pusher.AddComponent<BoxCollider>();
        Rigidbody kinematic = pusher.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;

        Collider crate = PhysicsQueryTests.MakeShape("box", new Vector3(0f, 0.5f, 0f));
        Rigidbody dynamic = crate.SceneObject.AddComponent<Rigidbody>();
        // Lets the crate settle on the ground before the pusher reaches it.
        Host.Step(10, Step);

        for (int i = 0; i < 50; i++)
        {
            // The target is relative to the current position, so one physics step must run per
            // move. Fifty moves of 0.05 add up to 2.5 and carry the pusher from x = -2 to 0.5.
            kinematic.MovePosition(kinematic.Position + new Vector3(0.05f, 0f, 0f));
            Host.Step(Step);
        }

        // The kinematic body went exactly where it was told; the crate was pushed ahead of it.
        Assert.Equal(0.5f, kinematic.Position.X, 4);
        Assert.Equal(0.5f, kinematic.Position.Y, 4);
        // Both boxes are 1 wide, so touching centres are 1 apart and the crate should be near 1.5.
        // The limit of 1.4 tolerates some overlap in the contact.
        Assert.True(dynamic.Position.X > 1.4f, dynamic.Position.ToString());
    }

    /// <summary>
    /// Gravity is on and the push has an upward part, so the frozen Y axis must cancel both. X
    /// stays free: a speed of 1 over 10 steps travels 0.2. The frozen values are compared without
    /// tolerance because no drift is allowed.
    /// </summary>
    [Fact]
    public void Constraints_FreezeWorldAxes()
    {
        var obj = new SceneObject("Rail");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.AddForce(new Vector3(1f, 1f, 0f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        Host.Step(10, Step);
        Assert.Equal(0f, body.Position.Y);
        Assert.True(body.Position.X > 0.1f);
        Assert.Equal(Quaternion.Identity, body.Rotation);
    }

    [Fact]
    public void Restitution_BouncesAboveTheThreshold_AndFrictionStopsSliding()
    {
        Collider ground = Ground();
        // Combining by Maximum makes the ball's bounciness of 1 win over whatever the ground's
        // material has.
        var bouncy = new PhysicMaterial { Bounciness = 1f, BounceCombine = PhysicMaterialCombine.Maximum };
        Collider ball = PhysicsQueryTests.MakeShape("sphere", new Vector3(0f, 3f, 0f));
        ball.SharedMaterial = bouncy;
        Rigidbody body = ball.SceneObject.AddComponent<Rigidbody>();
        float highest = 0f;
        bool wentDown = false;
        for (int i = 0; i < 150; i++)
        {
            Host.Step(Step);
            // Heights count only after the ball has come down near the ground. Otherwise the
            // starting height of 3 would pass as the bounce.
            wentDown |= body.Position.Y < 1f;
            if (wentDown)
            {
                highest = System.MathF.Max(highest, body.Position.Y);
            }
        }

        Assert.True(highest > 2.2f, "a full bounce comes most of the way back: " + highest);

        // Placed at x = 10 to keep clear of the ball, and given five steps to settle before it is
        // set sliding.
        Collider slider = PhysicsQueryTests.MakeShape("box", new Vector3(10f, 0.5f, 0f));
        Rigidbody sliding = slider.SceneObject.AddComponent<Rigidbody>();
        Host.Step(5, Step);
        sliding.Velocity = new Vector3(3f, 0f, 0f);
        Host.Step(100, Step);
        Assert.True(sliding.Velocity.Magnitude < 0.01f, "friction stops it: " + sliding.Velocity);
        // From speed 3, stopping within 0.3 to 1.5 units means an average deceleration between 15
        // and 3, from v * v / (2 * distance).
        Assert.InRange(sliding.Position.X, 10.3f, 11.5f);
        _ = ground;
    }

    [Fact]
    public void SameSteps_GiveTheSameResult()
    {
        Vector3 first = RunPile();
        // Clears the first pile and its engine state. Without this the second run would start
        // among the earlier bodies and the results could not match.
        EngineReset.ResetAll();
        Vector3 second = RunPile();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Drops six alternating boxes and spheres, each shifted sideways from the one below so that
    /// they collide and tumble. The sum of the final positions condenses the run into one value,
    /// which a change in solving order would be likely to alter.
    /// </summary>
    private Vector3 RunPile()
    {
        Ground();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            Collider c = PhysicsQueryTests.MakeShape(i % 2 == 0 ? "box" : "sphere", new Vector3(i * 0.3f, 1f + (i * 1.1f), i * 0.2f));
            bodies.Add(c.SceneObject.AddComponent<Rigidbody>());
        }

        Host.Step(120, Step);
        Vector3 sum = Vector3.Zero;
        foreach (Rigidbody b in bodies)
        {
            sum += b.Position;
        }

        return sum;
    }

    /// <summary>
    /// The boxes start with gaps of 0.05 and sideways offsets of 0.05, so they must land on each
    /// other and absorb the shock. After 6 simulated seconds the centres belong at 0.5, 1.5 and
    /// 2.5, with under 2 degrees of turn; a toppled or sliding stack fails one of the two checks.
    /// </summary>
    [Fact]
    public void ThreeBoxes_StackAndStand()
    {
        Ground();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 3; i++)
        {
            Collider box = PhysicsQueryTests.MakeShape("box", new Vector3(0.05f * i, 0.5f + (i * 1.05f), 0f));
            bodies.Add(box.SceneObject.AddComponent<Rigidbody>());
        }

        Host.Step(300, Step);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0.5f + i, bodies[i].Position.Y, 1);
            Assert.True(Quaternion.Angle(Quaternion.Identity, bodies[i].Rotation) < 2f);
        }
    }

    /// <summary>A ground whose top is y = 0: a 40 x 40 box, a two-triangle quad, or a flat height field.</summary>
    internal static Collider Ground(string kind = "box")
    {
        var ground = new SceneObject("Ground");
        if (kind == "mesh")
        {
            // Two triangles share the diagonal from corner 0 to corner 2. Their vertex order makes
            // the cross product of the edges point to +Y; reversing it would turn the faces
            // downwards.
            var quad = new Engine.Rendering.Mesh
            {
                Vertices = new[] { new Vector3(-20f, 0f, -20f), new Vector3(-20f, 0f, 20f), new Vector3(20f, 0f, 20f), new Vector3(20f, 0f, -20f) },
                Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            };
            var mesh = ground.AddComponent<MeshCollider>();
            mesh.SharedMesh = quad;
            return mesh;
        }

        if (kind == "terrain")
        {
            // The height field extends from its corner, so a shift by half of its 40 unit size
            // centres it on the origin, where the tests drop their bodies.
            ground.Transform.Position = new Vector3(-20f, 0f, -20f);
            var terrain = ground.AddComponent<TerrainCollider>();
            terrain.TerrainData = new Engine.Rendering.TerrainData { HeightmapResolution = 9, Size = new Vector3(40f, 5f, 40f) };
            return terrain;
        }

        // The box is 1 thick, so its centre goes to -0.5 to bring the top face to y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }
}
