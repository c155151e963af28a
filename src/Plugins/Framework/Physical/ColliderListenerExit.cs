using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D trigger contacts reported to this object (end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListenerExit : ScriptComponent, IColliderListenerExit
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider? Collider;

    public readonly ColliderCallback<Collider> overlapEnd;

    public ColliderEvent? TriggerExitEvent;

    public ColliderListenerExit()
    {
        overlapEnd = new ColliderCallback<Collider>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Collider = GetComponent<Collider>();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
    }

    protected override void OnOverlapEnd(Collider other)
    {
        base.OnOverlapEnd(other);
        overlapEnd.Trigger(other);
        TriggerExitEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        overlapEnd.Clear();
        TriggerExitEvent?.RemoveAllListeners();
    }

    void IColliderListenerExit.OnOverlapEnd(Collider other) => OnOverlapEnd(other);
}
