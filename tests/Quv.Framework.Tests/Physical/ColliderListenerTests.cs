/*
 * Checks that physics contacts reach callbacks registered by component type, in 3D and 2D, for
 * triggers and for collisions. A listener passes each contact to a ColliderCallback, which runs
 * its filters in the order they were added, each one looking up its component on the other object.
 * The first tests move real bodies through Host.Step, while the last three call a ColliderCallback
 * directly without a simulation. Callbacks write to a shared list of strings, so a single
 * comparison covers which calls came, how often and in what order.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Quv.Physical;

namespace Quv.Framework.Tests.Physical;

public sealed class ColliderListenerTests : EngineTestBase
{
    private const float Step = 0.02f;
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so the list starts
    /// empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public ColliderListenerTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ATriggerListener_CallsEachPhaseOncePerReport_WithTheComponentFoundThroughParents()
    {
        ColliderListener listener = Zone().AddComponent<ColliderListener>();
        Assert.IsType<BoxCollider>(listener.Collider);
        listener.overlapBegin.Add<Marker>(m => _calls.Add("begin " + Name(m)));
        listener.overlapStay.Add<Marker>(m => _calls.Add("stay " + Name(m)));
        // The two-argument form also receives the collider that made the contact. Here that is
        // Mover, while the component was found on its parent, Carrier.
        listener.overlapEnd.Add<Marker>((m, other) => _calls.Add("end " + Name(m) + " via " + other.SceneObject.Name));
        var entered = new List<Collider>();
        listener.TriggerEnterEvent = new ColliderEvent();
        listener.TriggerEnterEvent.AddListener(entered.Add);

        var carrier = new SceneObject("Carrier");
        carrier.AddComponent<Marker>();
        SceneObject mover = Mover(new Vector3(-3f, 0f, 0f));
        // Keeps the world position, so the mover stays outside the zone until it is moved in
        // below.
        mover.Transform.SetParent(carrier.Transform, true);

        mover.Transform.Position = Vector3.Zero;
        // The first step reports the entry, the second the stay, and the step after the move to x
        // = 4 the exit.
        Host.Step(Step);
        Host.Step(Step);
        mover.Transform.Position = new Vector3(4f, 0f, 0f);
        Host.Step(Step);
        Assert.Equal(new[] { "begin Carrier", "stay Carrier", "end Carrier via Mover" }, _calls);
        Assert.Single(entered);

        listener.Clear();
        Assert.Equal(0, listener.overlapBegin.Count + listener.overlapStay.Count + listener.overlapEnd.Count);
        mover.Transform.Position = Vector3.Zero;
        Host.Step(Step);
        // Clear also silences TriggerEnterEvent: the mover enters again, but no second collider is
        // recorded.
        Assert.Single(entered);
    }

    [Fact]
    public void ACollisionListener_ReportsTheOtherBody()
    {
        var ground = new SceneObject("Ground");
        // With a height of 1 the top face lies at y = 0, below the crate, which falls onto it
        // under gravity.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        ground.AddComponent<Marker>();
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        CollisionListener listener = crate.AddComponent<CollisionListener>();
        Assert.NotNull(listener.Rigidbody);
        listener.contactBegin.Add<Marker>(m => _calls.Add("begin " + Name(m)));
        CollisionListenerEnter enter = crate.AddComponent<CollisionListenerEnter>();
        enter.contactBegin.Add<Marker>((m, collision) => _calls.Add("enter " + collision.Collider.SceneObject.Name));

        // The moment of impact is left open, within 100 steps or 2 s. Stepping stops at the first
        // call, so both listeners have to report in that same step.
        Assert.True(Host.StepUntil(() => _calls.Count > 0, 100, Step) > 0);
        Assert.Equal(new[] { "begin Ground", "enter Ground" }, _calls);
    }

    [Fact]
    public void A2DTriggerListener_ServesOnlyTheLayersOfItsMask_Layer31Included()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        ColliderListenerEnter2D listener = zone.AddComponent<ColliderListenerEnter2D>();
        listener.overlapBegin2D.Add<Marker>(m => _calls.Add("any " + Name(m)));
        // 1 << 31 is the sign bit and makes the mask negative, so a layer test that looked for a
        // result above zero would miss it.
        listener.overlapBegin2D.Add<Marker>(m => _calls.Add("layer31 " + Name(m)), 1 << 31);
        listener.overlapBegin2D.Add<Marker>(m => _calls.Add("layer3 " + Name(m)), 1 << 3);

        var mover = new SceneObject("Mover") { Layer = 31 };
        mover.Transform.Position = new Vector3(0.2f, 0f, 0f);
        mover.AddComponent<CircleCollider2D>();
        mover.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Host.Step(Step);
        // The mover has no Marker, yet the callbacks run and receive null. The mask decides
        // whether a callback runs, not the lookup.
        Assert.Equal(new[] { "any null", "layer31 null" }, _calls);
    }

    [Fact]
    public void Trigger_RunsTheFiltersInOrder_OneArgumentCallbackFirst_AndSkipsNull()
    {
        var callback = new ColliderCallback<Collider>();
        var other = new SceneObject("Other");
        Collider collider = other.AddComponent<SphereCollider>();
        Marker marker = other.AddComponent<Marker>();

        // One filter can hold both callback forms; the one-argument form runs first, whatever the
        // event slot holds.
        ColliderFilter<Collider> added = callback.Add<Marker>(m => _calls.Add("one " + Name(m)), (m, c) => _calls.Add("two " + c.SceneObject.Name), null);
        callback.Add<Rigidbody>(body => _calls.Add("body " + (body is null ? "null" : "found")));
        Assert.Equal(typeof(Marker), added.ComponentType);
        Assert.NotEqual(0, added.ComponentCallbackHashCode);
        Assert.Null(added.Event);

        callback.Trigger(collider);
        // A null contact runs no filter at all, whereas a missing component still runs its
        // callback with null, as the Rigidbody filter shows.
        callback.Trigger(null);
        Assert.Equal(new[] { "one Other", "two Other", "body null" }, _calls);
        Assert.Same(marker, other.GetComponent<Marker>());
    }

    [Fact]
    public void Remove_DropsEveryFilterOfThatCallback_AndTheIndexerAnswersEmptyOutside()
    {
        var callback = new ColliderCallback<Collider>();
        // Kept in variables because Remove finds filters by their delegate, and a lambda written
        // out again would be a different one.
        System.Action<Marker?> handler = m => _calls.Add("h");
        System.Action<Marker?, Collider> sourceHandler = (m, c) => _calls.Add("s");
        callback.Add(handler);
        callback.Add(sourceHandler);
        callback.Add(handler, 1);
        Assert.Equal(3, callback.Count);

        callback.Remove(handler);
        // Both filters of the handler go, the one with a layer mask included, and only the other
        // handler's filter is left.
        Assert.Equal(1, callback.Count);
        callback.Remove(sourceHandler);
        Assert.Equal(0, callback.Count);

        // An index outside the list, whether Count or -1, gives an empty filter with null fields
        // instead of an exception.
        ColliderFilter<Collider> outside = callback[callback.Count];
        Assert.Null(outside.ComponentType);
        Assert.Null(outside.Layer);
        Assert.Null(callback[-1].ComponentCallback);
    }

    [Fact]
    public void AFilterAddedDuringTrigger_WaitsForTheNextContact()
    {
        var callback = new ColliderCallback<Collider>();
        Collider collider = new SceneObject("Other").AddComponent<SphereCollider>();
        callback.Add<Marker>(_ =>
        {
            _calls.Add("first");
            callback.Add<Marker>(_ => _calls.Add("added"));
        });
        callback.Trigger(collider);
        Assert.Equal(new[] { "first" }, _calls);
        callback.Trigger(collider);
        // In the second round the filter added in the first one runs. The first callback adds yet
        // another, which again has to wait.
        Assert.Equal(new[] { "first", "first", "added" }, _calls);
    }

    private static string Name(Component? component) => component is null ? "null" : component.SceneObject.Name;

    private static SceneObject Zone()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// Kinematic and without gravity, so the body moves only when a test sets its position.
    /// </summary>
    private static SceneObject Mover(Vector3 at)
    {
        var mover = new SceneObject("Mover");
        mover.Transform.Position = at;
        mover.AddComponent<SphereCollider>();
        Rigidbody body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return mover;
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the filters a component type to look for.
    /// </summary>
    private sealed class Marker : ScriptComponent
    {
    }
}
