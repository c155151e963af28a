using System.Runtime.CompilerServices;

namespace Quv.Async;

/// <summary>An awaitable with a result, completed by hand.</summary>
public interface IAwaiter<T> : INotifyCompletion
{
    bool IsCompleted { get; }

    void Complete(T result);

    T GetResult();
}
