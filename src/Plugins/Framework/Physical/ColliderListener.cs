using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>
/// Turns the 3D trigger contacts reported to this object (begin, stay, end) into filtered callback lists and event lists:
/// each report runs the phase's callback list, then invokes its event list when one is set.
/// </summary>
public class ColliderListener : ScriptComponent, IColliderListener
{
    /// <summary>The collider listened for, taken from this object when the component is created.</summary>
    public Collider? Collider;

    public readonly ColliderCallback<Collider> overlapBegin;

    public readonly ColliderCallback<Collider> overlapStay;

    public readonly ColliderCallback<Collider> overlapEnd;

    public ColliderEvent? TriggerEnterEvent;

    public ColliderEvent? TriggerStayEvent;

    public ColliderEvent? TriggerExitEvent;

    public ColliderListener()
    {
        overlapBegin = new ColliderCallback<Collider>();
        overlapStay = new ColliderCallback<Collider>();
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

    protected override void OnOverlapBegin(Collider other)
    {
        base.OnOverlapBegin(other);
        overlapBegin.Trigger(other);
        TriggerEnterEvent?.Invoke(other);
    }

    protected override void OnOverlapStay(Collider other)
    {
        base.OnOverlapStay(other);
        overlapStay.Trigger(other);
        TriggerStayEvent?.Invoke(other);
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
        overlapBegin.Clear();
        overlapStay.Clear();
        overlapEnd.Clear();
        TriggerEnterEvent?.RemoveAllListeners();
        TriggerStayEvent?.RemoveAllListeners();
        TriggerExitEvent?.RemoveAllListeners();
    }

    void IColliderListener.OnOverlapBegin(Collider other) => OnOverlapBegin(other);

    void IColliderListener.OnOverlapStay(Collider other) => OnOverlapStay(other);

    void IColliderListener.OnOverlapEnd(Collider other) => OnOverlapEnd(other);
}
