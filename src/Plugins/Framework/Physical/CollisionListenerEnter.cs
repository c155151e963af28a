using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D collisions reported to this object (begin) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerEnter : ScriptComponent, ICollisionListenerEnter
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody? Rigidbody;

    public readonly ColliderCallback<Collision> contactBegin;

    public CollisionEvent? CollisionEnterEvent;

    public CollisionListenerEnter()
    {
        contactBegin = new ColliderCallback<Collision>();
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

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactBegin.Clear();
        CollisionEnterEvent?.RemoveAllListeners();
    }

    void ICollisionListenerEnter.OnContactBegin(Collision other) => OnContactBegin(other);
}
