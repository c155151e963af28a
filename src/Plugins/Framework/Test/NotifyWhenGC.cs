using System;
using Engine;

namespace Quv.Test;

/// <summary>
/// The notifier a <see cref="GCWatcher"/> entry holds: when it is reclaimed (after its watched object
/// was), it posts <see cref="Value"/> once to the engine's main thread, where it runs in the next
/// frame's queue pass; the reclaiming thread never runs game code.
/// </summary>
public sealed class NotifyWhenGC
{
    public NotifyWhenGC(Action? value)
    {
        Value = value;
    }

    /// <summary>The callback to run once the watched object is gone.</summary>
    public Action? Value;

    ~NotifyWhenGC()
    {
        Action? value = Value;
        if (value is not null)
        {
            MainThread.Context.Post(static state => ((Action)state!)(), value);
        }
    }
}
