using System;

namespace Quv.Frame;

/// <summary>
/// A callback bundle fired over time. A trigger has no clock of its own: its owner calls
/// <see cref="Update"/> with its own frame time.
/// </summary>
[Serializable]
public abstract class CustomTrigger
{
    public TriggerCallback Callback;

    public bool IsRunning;

    /// <summary>Seconds counted by the kind's own rules.</summary>
    public float Timer;

    protected CustomTrigger()
    {
        Callback = new TriggerCallback();
    }

    /// <summary>Whether <see cref="Start"/> may start the trigger now.</summary>
    public abstract bool CanTrigger { get; }

    /// <summary>Starts the trigger when it can; answers whether it could.</summary>
    public virtual bool Start()
    {
        bool can = CanTrigger;
        if (can)
        {
            IsRunning = true;
            Timer = 0f;
        }

        return can;
    }

    public virtual void Stop()
    {
        IsRunning = false;
        Timer = 0f;
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Trigger() => Callback.Invoke();
}
