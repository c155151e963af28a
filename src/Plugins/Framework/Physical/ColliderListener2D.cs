using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D trigger contacts reported to this object (begin, stay, end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListener2D : ScriptComponent, IColliderListener2D
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider2D? Collider2D;

    public readonly ColliderCallback<Collider2D> overlapBegin2D;

    public readonly ColliderCallback<Collider2D> overlapStay2D;

    public readonly ColliderCallback<Collider2D> overlapEnd2D;

    public Collider2DEvent? TriggerEnter2DEvent;

    public Collider2DEvent? TriggerStay2DEvent;

    public Collider2DEvent? TriggerExit2DEvent;

    public ColliderListener2D()
    {
        overlapBegin2D = new ColliderCallback<Collider2D>();
        overlapStay2D = new ColliderCallback<Collider2D>();
        overlapEnd2D = new ColliderCallback<Collider2D>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Collider2D = GetComponent<Collider2D>();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
    }

    protected override void OnOverlapBegin2D(Collider2D other)
    {
        base.OnOverlapBegin2D(other);
        overlapBegin2D.Trigger(other);
        TriggerEnter2DEvent?.Invoke(other);
    }

    protected override void OnOverlapStay2D(Collider2D other)
    {
        base.OnOverlapStay2D(other);
        overlapStay2D.Trigger(other);
        TriggerStay2DEvent?.Invoke(other);
    }

    protected override void OnOverlapEnd2D(Collider2D other)
    {
        base.OnOverlapEnd2D(other);
        overlapEnd2D.Trigger(other);
        TriggerExit2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        overlapBegin2D.Clear();
        overlapStay2D.Clear();
        overlapEnd2D.Clear();
        TriggerEnter2DEvent?.RemoveAllListeners();
        TriggerStay2DEvent?.RemoveAllListeners();
        TriggerExit2DEvent?.RemoveAllListeners();
    }

    void IColliderListener2D.OnOverlapBegin2D(Collider2D other) => OnOverlapBegin2D(other);

    void IColliderListener2D.OnOverlapStay2D(Collider2D other) => OnOverlapStay2D(other);

    void IColliderListener2D.OnOverlapEnd2D(Collider2D other) => OnOverlapEnd2D(other);
}
