/*
 * Lets code await a value that other code supplies: the await stores its continuation, and
 * Complete records the result and runs it.
 */
using System;
using System.Runtime.CompilerServices;

namespace Quv.Async;

/// <summary>The hand-completed awaitable with a result; see <see cref="Awaiter"/>.</summary>
public class Awaiter<T> : IAwaiter<T>, ICriticalNotifyCompletion
{
    public virtual bool IsCompleted { get; protected set; }

    public Action? Action { get; protected set; }

    public T? Result { get; protected set; }

    public virtual void OnCompleted(Action continuation) => Action = continuation;

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    public virtual Awaiter<T> GetAwaiter() => this;

    /// <summary>
    /// Does not wait: before Complete it returns the default of T.
    /// </summary>
    public virtual T GetResult() => Result!;

    public virtual void Complete(T result)
    {
        IsCompleted = true;
        Result = result;
        // Runs after Result is set, because the resumed code reads it through GetResult straight
        // away.
        Action?.Invoke();
    }
}
