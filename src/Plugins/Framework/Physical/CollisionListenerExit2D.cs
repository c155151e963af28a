using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D collisions reported to this object (end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerExit2D : ScriptComponent, ICollisionListenerExit2D
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody2D? Rigidbody2D;

    public readonly ColliderCallback<Collision2D> contactEnd2D;

    public Collision2DEvent? CollisionExit2DEvent;

    public CollisionListenerExit2D()
    {
        contactEnd2D = new ColliderCallback<Collision2D>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rigidbody2D = GetComponent<Rigidbody2D>();
    }

    protected override void OnContactEnd2D(Collision2D other)
    {
        base.OnContactEnd2D(other);
        contactEnd2D.Trigger(other);
        CollisionExit2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactEnd2D.Clear();
        CollisionExit2DEvent?.RemoveAllListeners();
    }

    void ICollisionListenerExit2D.OnContactEnd2D(Collision2D other) => OnContactEnd2D(other);
}
