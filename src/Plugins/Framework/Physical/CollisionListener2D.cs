using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D collisions reported to this object (begin, stay, end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class CollisionListener2D : ScriptComponent, ICollisionListener2D
{
    /// <summary>The body listened for, taken from this object when the component is created.</summary>
    public Rigidbody2D? Rigidbody2D { get; set; }

    public readonly ColliderCallback<Collision2D> contactBegin2D;

    public readonly ColliderCallback<Collision2D> contactStay2D;

    public readonly ColliderCallback<Collision2D> contactEnd2D;

    public Collision2DEvent? CollisionEnter2DEvent;

    public Collision2DEvent? CollisionStay2DEvent;

    public Collision2DEvent? CollisionExit2DEvent;

    public CollisionListener2D()
    {
        contactBegin2D = new ColliderCallback<Collision2D>();
        contactStay2D = new ColliderCallback<Collision2D>();
        contactEnd2D = new ColliderCallback<Collision2D>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Rigidbody2D = GetComponent<Rigidbody2D>();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
    }

    protected override void OnContactBegin2D(Collision2D other)
    {
        base.OnContactBegin2D(other);
        contactBegin2D.Trigger(other);
        CollisionEnter2DEvent?.Invoke(other);
    }

    protected override void OnContactStay2D(Collision2D other)
    {
        base.OnContactStay2D(other);
        contactStay2D.Trigger(other);
        CollisionStay2DEvent?.Invoke(other);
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
        contactBegin2D.Clear();
        contactStay2D.Clear();
        contactEnd2D.Clear();
        CollisionEnter2DEvent?.RemoveAllListeners();
        CollisionStay2DEvent?.RemoveAllListeners();
        CollisionExit2DEvent?.RemoveAllListeners();
    }

    void ICollisionListener2D.OnContactBegin2D(Collision2D other) => OnContactBegin2D(other);

    void ICollisionListener2D.OnContactStay2D(Collision2D other) => OnContactStay2D(other);

    void ICollisionListener2D.OnContactEnd2D(Collision2D other) => OnContactEnd2D(other);
}
