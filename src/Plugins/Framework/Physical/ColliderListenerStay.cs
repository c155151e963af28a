using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D trigger contacts reported to this object (stay) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListenerStay : ScriptComponent, IColliderListenerStay
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider? Collider;

    public readonly ColliderCallback<Collider> overlapStay;

    public ColliderEvent? TriggerStayEvent;

    public ColliderListenerStay()
    {
        overlapStay = new ColliderCallback<Collider>();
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

    protected override void OnOverlapStay(Collider other)
    {
        base.OnOverlapStay(other);
        overlapStay.Trigger(other);
        TriggerStayEvent?.Invoke(other);
    }

    /// <summary>Empties every callback list and removes the listeners added at run time from each event list that is set.</summary>
    public virtual void Clear()
    {
        overlapStay.Clear();
        TriggerStayEvent?.RemoveAllListeners();
    }

    void IColliderListenerStay.OnOverlapStay(Collider other) => OnOverlapStay(other);
}
