using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D trigger contacts reported to this object (stay) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListenerStay2D : ScriptComponent, IColliderListenerStay2D
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider2D? Collider2D;

    public readonly ColliderCallback<Collider2D> overlapStay2D;

    public Collider2DEvent? TriggerStay2DEvent;

    public ColliderListenerStay2D()
    {
        overlapStay2D = new ColliderCallback<Collider2D>();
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

    protected override void OnOverlapStay2D(Collider2D other)
    {
        base.OnOverlapStay2D(other);
        overlapStay2D.Trigger(other);
        TriggerStay2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        overlapStay2D.Clear();
        TriggerStay2DEvent?.RemoveAllListeners();
    }

    void IColliderListenerStay2D.OnOverlapStay2D(Collider2D other) => OnOverlapStay2D(other);
}
