/*
 * Checks when overlap and contact callbacks fire, in which order, and whom they reach. Make builds
 * a named collider with a ContactRecorder that writes to the shared _log; a test then adds bodies,
 * moves things, steps the host and compares the lines. Because the recorders share one list, the
 * comparison covers the order across objects as well as the content. The order in which the
 * colliders are made matters, since it decides which side of a pair reports first.
 */
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Physics;

using Engine.Physics;

public sealed class ContactEventTests : EngineTestBase
{
    /// <summary>
    /// The expected logs count on one physics step for each host step of this length; another value
    /// could change the number of stay lines.
    /// </summary>
    private const float Step = 0.02f;
    /// <summary>
    /// Recorders hold a reference to this very list, so tests empty it with Clear; a new list would
    /// leave them writing to the old one.
    /// </summary>
    private readonly List<string> _log = new();

    public ContactEventTests()
    {
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// A body is needed on at least one side, kinematic or not. Without one the same movement must
    /// log nothing.
    /// </summary>
    [Theory]
    [InlineData("kinematic", true)]
    [InlineData("dynamic", true)]
    [InlineData("none", false)]
    public void Trigger_ReportsBeginStayEndPerStep_OnlyWithABodyOnOneSide(string body, bool reported)
    {
        (SceneObject zone, _) = Make("Zone", "box", Vector3.Zero, trigger: true);
        (SceneObject mover, _) = Make("Mover", "sphere", new Vector3(-3f, 0f, 0f));
        if (body != "none")
        {
            Rigidbody rb = mover.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.IsKinematic = body == "kinematic";
        }

        Host.Step(Step);
        Assert.Empty(_log);

        // The four steps from here give begin, stay, end and then silence. The extra step after
        // leaving would reveal an end that is reported twice.
        mover.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        Host.Step(Step);
        Host.Step(Step);
        mover.Transform.Position = new Vector3(3f, 0f, 0f);
        Host.Step(Step);
        Host.Step(Step);

        string[] expected = reported
            ? new[]
            {
                "Zone overlap-begin Mover", "Mover overlap-begin Zone",
                "Zone overlap-stay Mover", "Mover overlap-stay Zone",
                "Zone overlap-end Mover", "Mover overlap-end Zone",
            }
            : System.Array.Empty<string>();
        Assert.Equal(expected, _log);
        _ = zone;
    }

    [Theory]
    [InlineData("deactivate-mover")]
    [InlineData("disable-collider")]
    [InlineData("destroy-mover")]
    [InlineData("destroy-zone")]
    [InlineData("deactivate-zone")]
    public void Trigger_EndsExactlyOnce_WhenAPartyGoesAway(string how)
    {
        (SceneObject zone, Collider zoneCollider) = Make("Zone", "box", Vector3.Zero, trigger: true);
        (SceneObject mover, Collider moverCollider) = Make("Mover", "sphere", Vector3.Zero);
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        // Two steps get the begin and a first stay out of the way, so the log holds just what
        // follows the change.
        Host.Step(2, Step);
        _log.Clear();

        switch (how)
        {
            case "deactivate-mover":
                mover.SetActive(false);
                break;
            case "disable-collider":
                moverCollider.Enabled = false;
                break;
            case "destroy-mover":
                EngineObject.Destroy(mover);
                break;
            case "destroy-zone":
                EngineObject.Destroy(zone);
                break;
            default:
                zone.SetActive(false);
                break;
        }

        // Several steps are run, not one, so that a repeated or late end would also land in the
        // log.
        Host.Step(4, Step);

        // A destroy is carried out at the end of the frame, after that frame's physics step.
        var expected = new List<string>();
        if (how.StartsWith("destroy", System.StringComparison.Ordinal))
        {
            expected.Add("Zone overlap-stay Mover");
            expected.Add("Mover overlap-stay Zone");
        }

        // The side that went away gets nothing (its scripts are off); a collider switched off alone still has live scripts.
        if (how != "destroy-zone" && how != "deactivate-zone")
        {
            expected.Add("Zone overlap-end Mover");
        }

        if (how == "disable-collider" || how == "destroy-zone" || how == "deactivate-zone")
        {
            expected.Add("Mover overlap-end Zone");
        }

        // For example, "destroy-mover" gives two stay lines and then the zone's end,
        // "deactivate-mover" just the zone's end, and "disable-collider" both ends, zone first.
        Assert.Equal(expected, _log);
        _ = zoneCollider;
    }

    [Fact]
    public void Trigger_SeesABodyMovedByTheStepItself()
    {
        Make("Zone", "box", new Vector3(0f, -2f, 0f), trigger: true);
        (SceneObject ball, _) = Make("Ball", "sphere", Vector3.Zero);
        ball.AddComponent<Rigidbody>();
        // Nothing sets the ball's position after the start, so the overlap can only come from the
        // fall that the physics step computes. The accepted 10 to 40 steps are 0.2 to 0.8 seconds.
        int steps = Host.StepUntil(() => _log.Count > 0, 100, Step);
        Assert.Equal("Zone overlap-begin Ball", _log[0]);
        Assert.InRange(steps, 10, 40);
    }

    [Fact]
    public void Collision_BeginStayEnd_WithTheOtherPartyAndContacts()
    {
        (SceneObject ground, _) = Make("Ground", "box", new Vector3(0f, -0.5f, 0f));
        // One unit high and centred at y -0.5, the ground has its top at 0, and the crate is
        // dropped onto it from above.
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 1f, 10f);
        (SceneObject crate, _) = Make("Crate", "box", new Vector3(0f, 1f, 0f));
        Rigidbody body = crate.AddComponent<Rigidbody>();
        // Bodies that fall asleep stop reporting stay, so a threshold of 0 keeps the crate awake
        // for the stay count below.
        body.SleepThreshold = 0f;

        // Stepping ends with the first step that logs anything, so the log holds the two begin
        // lines and no stay yet.
        Host.StepUntil(() => _log.Count > 0, 100, Step);
        Assert.Equal(new[] { "Ground contact-begin Crate", "Crate contact-begin Ground" }, _log);
        Collision seenByCrate = crate.GetComponent<ContactRecorder>()!.LastCollision!;
        Assert.Same(ground.GetComponent<BoxCollider>(), seenByCrate.Collider);
        // Each side is told about the other one: the ground has no body, so the crate sees null,
        // while the ground sees the crate's body.
        Assert.Null(seenByCrate.Rigidbody);
        Assert.Same(ground.Transform, seenByCrate.Transform);
        Assert.InRange(seenByCrate.ContactCount, 1, 8);
        ContactPoint contact = seenByCrate.GetContact(0);
        Assert.True(Vector3.Approximately(Vector3.Up, contact.Normal, 1e-3f), "the normal points to the crate: " + contact.Normal);
        Assert.True(seenByCrate.RelativeVelocity.Y > 1f, "the ground comes at the crate from below: " + seenByCrate.RelativeVelocity);
        Collision seenByGround = ground.GetComponent<ContactRecorder>()!.LastCollision!;
        Assert.Same(body, seenByGround.Rigidbody);

        _log.Clear();
        Host.Step(3, Step);
        // Three steps with two sides reporting make six lines.
        Assert.Equal(6, _log.Count);
        Assert.All(_log, line => Assert.Contains("contact-stay", line));

        _log.Clear();
        // Moving the body out of reach must end the contact in the very next step, for both sides.
        body.Position = new Vector3(0f, 5f, 0f);
        Host.Step(Step);
        Assert.Equal(new[] { "Ground contact-end Crate", "Crate contact-end Ground" }, _log);
    }

    [Fact]
    public void Collision_BetweenBodiesAtRest_HasNoStay_AndStaticOrKinematicPairsNone()
    {
        (SceneObject ground, _) = Make("Ground", "box", new Vector3(0f, -0.5f, 0f));
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 1f, 10f);
        (SceneObject crate, _) = Make("Crate", "box", new Vector3(0f, 0.5f, 0f));
        crate.AddComponent<Rigidbody>();
        (SceneObject kinematic, _) = Make("Lift", "box", new Vector3(3f, 0.5f, 0f));
        kinematic.AddComponent<Rigidbody>().IsKinematic = true;

        Host.Step(80, Step);
        // Sleep is confirmed before the log is cleared; otherwise an empty log would say nothing
        // about resting bodies. The kinematic lift touches the static ground during the same five
        // steps and must stay silent too.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping());
        _log.Clear();
        Host.Step(5, Step);
        Assert.Empty(_log);
    }

    [Fact]
    public void Callbacks_ReachTheBodyObjectOfAChildCollider_AndRunInPairCreationOrder()
    {
        // The collider sits on the child and the rigidbody on the parent, and both have recorders.
        // The child's script is told first, then the body's, then the other party.
        var body = new SceneObject("Body");
        body.AddComponent<ContactRecorder>().Log = _log;
        Rigidbody rb = body.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var child = new SceneObject("Child");
        child.Transform.SetParent(body.Transform, false);
        child.AddComponent<ContactRecorder>().Log = _log;
        child.AddComponent<SphereCollider>();

        Make("First", "box", new Vector3(5f, 0f, 0f), trigger: true);
        Make("Second", "box", new Vector3(-5f, 0f, 0f), trigger: true);

        body.Transform.Position = new Vector3(-5f, 0f, 0f);
        Host.Step(Step);
        body.Transform.Position = new Vector3(0f, 0f, 0f);
        body.GetComponent<Rigidbody>()!.IsKinematic = true;
        // The stretched sphere now reaches both boxes from the middle. The overlap with Second
        // carries on from the step before and the one with First is new, though First was made
        // earlier: the age of the pair decides, not that of the object.
        child.Transform.LocalScale = new Vector3(12f, 1f, 1f);
        Host.Step(Step);

        // Step 1 made (Child, Second); step 2 added (Child, First): the older pair reports first, and
        // within a pair the collider that joined the world first.
        Assert.Equal(
            new[]
            {
                "Child overlap-begin Second", "Body overlap-begin Second", "Second overlap-begin Child",
                "Child overlap-stay Second", "Body overlap-stay Second", "Second overlap-stay Child",
                "Child overlap-begin First", "Body overlap-begin First", "First overlap-begin Child",
            },
            _log);
    }

    [Fact]
    public void Callbacks_OnlyReachEnabledScripts_AndAThrowingOneDoesNotStopTheOthers()
    {
        (SceneObject zone, _) = Make("Zone", "box", Vector3.Zero, trigger: true);
        // The zone was made first, so its side is called before the mover's. Its thrower fails
        // there, yet the mover's line must still appear and the exception must be logged once. The
        // zone's own recorder is disabled and adds nothing.
        zone.AddComponent<Thrower>();
        zone.GetComponent<ContactRecorder>()!.Enabled = false;
        (SceneObject mover, _) = Make("Mover", "sphere", Vector3.Zero);
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        Host.Step(Step);
        Assert.Equal(new[] { "Mover overlap-begin Zone" }, _log);
        Assert.Equal(1, CountLogged(LogKind.Exception));
    }

    /// <summary>
    /// Log lines identify objects by name, so the name has to be set before the first step. The
    /// collider gets no body here; a test that needs one adds it afterwards.
    /// </summary>
    private (SceneObject Obj, Collider Collider) Make(string name, string shape, Vector3 at, bool trigger = false)
    {
        Collider collider = PhysicsQueryTests.MakeShape(shape, at);
        collider.SceneObject.Name = name;
        collider.IsTrigger = trigger;
        collider.SceneObject.AddComponent<ContactRecorder>().Log = _log;
        return (collider.SceneObject, collider);
    }

    /// <summary>
    /// Throws from inside the callback, to show that the engine catches and logs the failure
    /// instead of letting it break off the step.
    /// </summary>
    private sealed class Thrower : ScriptComponent
    {
        protected override void OnOverlapBegin(Collider other) => throw new System.InvalidOperationException("boom");
    }
}
