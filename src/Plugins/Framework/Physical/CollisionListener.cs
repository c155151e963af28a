using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D collisions reported to this object (begin, stay, end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListener : ScriptComponent, ICollisionListener
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody? Rigidbody;

    public readonly ColliderCallback<Collision> contactBegin;

    public readonly ColliderCallback<Collision> contactStay;

    public readonly ColliderCallback<Collision> contactEnd;

    public CollisionEvent? CollisionEnterEvent;

    public CollisionEvent? CollisionStayEvent;

    public CollisionEvent? CollisionExitEvent;

    public CollisionListener()
    {
        contactBegin = new ColliderCallback<Collision>();
        contactStay = new ColliderCallback<Collision>();
        contactEnd = new ColliderCallback<Collision>();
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

    protected override void OnContactBegin(Collision other)
    {
        base.OnContactBegin(other);
        contactBegin.Trigger(other);
        CollisionEnterEvent?.Invoke(other);
    }

    protected override void OnContactStay(Collision other)
    {
        base.OnContactStay(other);
        contactStay.Trigger(other);
        CollisionStayEvent?.Invoke(other);
    }

    protected override void OnContactEnd(Collision other)
    {
        base.OnContactEnd(other);
        contactEnd.Trigger(other);
        CollisionExitEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactBegin.Clear();
        contactStay.Clear();
        contactEnd.Clear();
        CollisionEnterEvent?.RemoveAllListeners();
        CollisionStayEvent?.RemoveAllListeners();
        CollisionExitEvent?.RemoveAllListeners();
    }

    void ICollisionListener.OnContactBegin(Collision other) => OnContactBegin(other);

    void ICollisionListener.OnContactStay(Collision other) => OnContactStay(other);

    void ICollisionListener.OnContactEnd(Collision other) => OnContactEnd(other);
}
