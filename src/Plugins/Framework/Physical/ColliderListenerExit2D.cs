using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 2D trigger contacts reported to this object (end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListenerExit2D : ScriptComponent, IColliderListenerExit2D
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider2D? Collider2D;

    public readonly ColliderCallback<Collider2D> overlapEnd2D;

    public Collider2DEvent? TriggerExit2DEvent;

    public ColliderListenerExit2D()
    {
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

    protected override void OnOverlapEnd2D(Collider2D other)
    {
        base.OnOverlapEnd2D(other);
        overlapEnd2D.Trigger(other);
        TriggerExit2DEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        overlapEnd2D.Clear();
        TriggerExit2DEvent?.RemoveAllListeners();
    }

    void IColliderListenerExit2D.OnOverlapEnd2D(Collider2D other) => OnOverlapEnd2D(other);
}
