/*
 * Checks that instantiating a template carries over the settings of its physics components. Each
 * test builds a template through a callback, copies it, reads the values back from the copy's
 * components, and then steps the host to see that the copy also acts on them. The second test adds
 * its recorder to the copy, not to the template.
 */
using Engine.Hosting;

namespace Engine.Tests.Physics;

using Engine.Physics;

/// <summary>Copies of templates keep what their bodies and colliders were set to, and behave by it.</summary>
public sealed class InstantiateTests : EngineTestBase
{
    public InstantiateTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ACopiedBody_KeepsItsSettings()
    {
        SceneObject template = Template.Create("Body", static root =>
        {
            Rigidbody body = root.AddComponent<Rigidbody>();
            // Mass, drag, angular drag, spin limit and sleep threshold all get different numbers,
            // so a copy that mixed two of them up would fail.
            body.Mass = 3f;
            body.Drag = 0.5f;
            body.AngularDrag = 1f;
            body.UseGravity = false;
            body.IsKinematic = true;
            body.DetectCollisions = false;
            body.MaxAngularVelocity = 2f;
            body.SleepThreshold = 0f;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            body.CenterOfMass = new Vector3(0f, 0.5f, 0f);
        });

        Rigidbody copy = EngineObject.Instantiate(template).GetComponent<Rigidbody>()!;
        Assert.Equal((3f, 0.5f, 1f, false, true, false), (copy.Mass, copy.Drag, copy.AngularDrag, copy.UseGravity, copy.IsKinematic, copy.DetectCollisions));
        Assert.Equal((2f, 0f, RigidbodyConstraints.FreezeRotation), (copy.MaxAngularVelocity, copy.SleepThreshold, copy.Constraints));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), copy.CenterOfMass);
        // Without gravity and with a kinematic body nothing may move the copy, so 20 steps must
        // leave it exactly at the origin.
        Host.Step(20, 0.02f);
        Assert.Equal(Vector3.Zero, copy.Position);
    }

    [Fact]
    public void CopiedColliders_KeepTheirShapesAndTriggerSwitch_AndReportOverlaps()
    {
        var material = new PhysicMaterial("Ice") { DynamicFriction = 0.01f };
        SceneObject template = Template.Create("Sensor", root =>
        {
            root.AddComponent<Rigidbody>().IsKinematic = true;
            CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0f, 0.85f, 0f);
            capsule.Radius = 0.45f;
            capsule.Height = 1.7f;
            capsule.Direction = 1;
            capsule.IsTrigger = true;
            capsule.SharedMaterial = material;
            BoxCollider box = root.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0f, 1f);
            box.Size = new Vector3(2f, 0.2f, 2f);
            SphereCollider sphere = root.AddComponent<SphereCollider>();
            sphere.Center = Vector3.One;
            sphere.Radius = 0.25f;
        });

        SceneObject copy = EngineObject.Instantiate(template);
        CapsuleCollider copied = copy.GetComponent<CapsuleCollider>()!;
        Assert.Equal((new Vector3(0f, 0.85f, 0f), 0.45f, 1.7f, 1, true), (copied.Center, copied.Radius, copied.Height, copied.Direction, copied.IsTrigger));
        // The material is shared by reference: the copy must hold the same object, not an equal
        // one.
        Assert.Same(material, copied.SharedMaterial);
        BoxCollider box = copy.GetComponent<BoxCollider>()!;
        // Only the capsule was made a trigger, so the switch must be kept per collider.
        Assert.Equal((new Vector3(0f, 0f, 1f), new Vector3(2f, 0.2f, 2f), false), (box.Center, box.Size, box.IsTrigger));
        SphereCollider sphere = copy.GetComponent<SphereCollider>()!;
        Assert.Equal((Vector3.One, 0.25f), (sphere.Center, sphere.Radius));

        // Placed to touch the capsule alone. The capsule spans y 0 to 1.7 and the target y 1.4 to
        // 1.6, while the box ends at y 0.1 and the small sphere is about 1.5 away. The target has
        // no body, so the copied kinematic one is the only body in the pair.
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 1.5f, 0f);
        target.AddComponent<SphereCollider>().Radius = 0.1f;
        ContactRecorder recorder = copy.AddComponent<ContactRecorder>();
        Host.Step(3, 0.02f);
        Assert.Contains(recorder.Log, line => line.Contains("overlap-begin Target"));
    }
}
