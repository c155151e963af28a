using System;
using System.Runtime.CompilerServices;

namespace Quv.Async;

/// <summary>
/// An object that asynchronous code awaits and other code completes with <see cref="Complete"/>. The
/// continuation runs synchronously inside <see cref="Complete"/>, on the completing thread; it stays
/// stored, so completing again runs it again. No locks: a caller that completes from another thread
/// while the awaiting side registers needs its own ordering.
/// </summary>
public class Awaiter : IAwaiter, ICriticalNotifyCompletion
{
    public virtual bool IsCompleted { get; protected set; }

    /// <summary>The stored continuation.</summary>
    public Action? Action { get; protected set; }

    /// <summary>Stores <paramref name="continuation"/>, replacing any stored one; it is not run here.</summary>
    public virtual void OnCompleted(Action continuation) => Action = continuation;

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    public virtual Awaiter GetAwaiter() => this;

    public virtual void GetResult()
    {
    }

    public virtual void Complete()
    {
        IsCompleted = true;
        Action?.Invoke();
    }
}
