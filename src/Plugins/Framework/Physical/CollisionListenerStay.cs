using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D collisions reported to this object (stay) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerStay : ScriptComponent, ICollisionListenerStay
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody? Rigidbody;

    public readonly ColliderCallback<Collision> contactStay;

    public CollisionEvent? CollisionStayEvent;

    public CollisionListenerStay()
    {
        contactStay = new ColliderCallback<Collision>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rigidbody = GetComponent<Rigidbody>();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
    }

    protected override void OnContactStay(Collision other)
    {
        base.OnContactStay(other);
        contactStay.Trigger(other);
        CollisionStayEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactStay.Clear();
        CollisionStayEvent?.RemoveAllListeners();
    }

    void ICollisionListenerStay.OnContactStay(Collision other) => OnContactStay(other);
}
