using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D collisions reported to this object (stay) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerStay2D : ScriptComponent, ICollisionListenerStay2D
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody2D? Rigidbody2D;

    public readonly ColliderCallback<Collision2D> contactStay2D;

    public Collision2DEvent? CollisionStay2DEvent;

    public CollisionListenerStay2D()
    {
        contactStay2D = new ColliderCallback<Collision2D>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rigidbody2D = GetComponent<Rigidbody2D>();
    }

    protected override void OnContactStay2D(Collision2D other)
    {
        base.OnContactStay2D(other);
        contactStay2D.Trigger(other);
        CollisionStay2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactStay2D.Clear();
        CollisionStay2DEvent?.RemoveAllListeners();
    }

    void ICollisionListenerStay2D.OnContactStay2D(Collision2D other) => OnContactStay2D(other);
}
