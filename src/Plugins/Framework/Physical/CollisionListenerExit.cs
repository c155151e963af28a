using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D collisions reported to this object (end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerExit : ScriptComponent, ICollisionListenerExit
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody? Rigidbody;

    public readonly ColliderCallback<Collision> contactEnd;

    public CollisionEvent? CollisionExitEvent;

    public CollisionListenerExit()
    {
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

    protected override void OnContactEnd(Collision other)
    {
        base.OnContactEnd(other);
        contactEnd.Trigger(other);
        CollisionExitEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactEnd.Clear();
        CollisionExitEvent?.RemoveAllListeners();
    }

    void ICollisionListenerExit.OnContactEnd(Collision other) => OnContactEnd(other);
}
