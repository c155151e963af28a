using Engine;

namespace Quv.Events;

/// <summary>
/// A script component that listens to the event bus by declaration: its declared handlers exist
/// exactly while it is active, registered at each activation, removed at each deactivation and at
/// destruction. Derived classes extend the callbacks and call the base first.
/// </summary>
public abstract class ComponentListener : ScriptComponent
{
    /// <summary>The registration record, made at creation.</summary>
    public EventListener? EventListener { get; private set; }

    /// <summary>True: handlers are registered only while the component is active.</summary>
    public virtual bool ListenOnlyActive => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventListener = new EventListener(this);
        if (!ListenOnlyActive)
        {
            EventListener.Register();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (ListenOnlyActive && EventListener is not null)
        {
            EventListener.Register();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (ListenOnlyActive && EventListener is not null)
        {
            EventListener.DeRegister();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventListener?.DeRegister();
    }
}
