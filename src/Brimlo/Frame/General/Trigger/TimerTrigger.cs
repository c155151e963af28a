using System;

namespace Quv.Frame;

/// <summary>
/// Fires every <see cref="Interval"/> seconds while running, stops by itself after
/// <see cref="Duration"/> seconds (0: runs until stopped), and cannot start again until
/// <see cref="Cooldown"/> seconds after each stop.
/// </summary>
[Serializable]
public class TimerTrigger : CustomTrigger
{
    public float Interval;

    public float Duration;

    public float Cooldown;

    public bool IsCooldown;

    public float IntervalTimer;

    public TimerTrigger()
    {
    }

    public TimerTrigger(Action? action, float interval, float duration, float cooldown)
    {
        Init(action, interval, duration, cooldown);
    }

    /// <summary>Idle: neither running nor cooling down.</summary>
    public override bool CanTrigger => !IsRunning && !IsCooldown;

    public void Init(Action? action, float interval, float duration, float cooldown)
    {
        Callback.Action = action;
        Interval = interval;
        Duration = duration;
        Cooldown = cooldown;
    }

    /// <summary>Starts from the first interval when idle; answers whether it was idle.</summary>
    public override bool Start()
    {
        bool started = base.Start();
        if (started)
        {
            IsCooldown = false;
            IntervalTimer = 0f;
        }

        return started;
    }

    /// <summary>Stops and starts the cooldown; every stop does, also one before the duration is up.</summary>
    public override void Stop()
    {
        IsRunning = false;
        Timer = 0f;
        IsCooldown = true;
    }

    public override void Update(float deltaTime)
    {
        Timer += deltaTime;
        if (IsRunning)
        {
            IntervalTimer += deltaTime;
            if (IntervalTimer >= Interval)
            {
                Trigger();
                IntervalTimer = 0f;
            }

            if (Duration > 0f && Timer >= Duration)
            {
                Stop();
            }
        }
        else if (IsCooldown && Timer >= Cooldown)
        {
            IsCooldown = false;
        }
    }
}
