using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D collisions reported to this object (begin) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListenerEnter2D : ScriptComponent, ICollisionListenerEnter2D
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody2D? Rigidbody2D;

    public readonly ColliderCallback<Collision2D> contactBegin2D;

    public Collision2DEvent? CollisionEnter2DEvent;

    public CollisionListenerEnter2D()
    {
        contactBegin2D = new ColliderCallback<Collision2D>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rigidbody2D = GetComponent<Rigidbody2D>();
    }

    protected override void OnContactBegin2D(Collision2D other)
    {
        base.OnContactBegin2D(other);
        contactBegin2D.Trigger(other);
        CollisionEnter2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        contactBegin2D.Clear();
        CollisionEnter2DEvent?.RemoveAllListeners();
    }

    void ICollisionListenerEnter2D.OnContactBegin2D(Collision2D other) => OnContactBegin2D(other);
}
