using System.Runtime.CompilerServices;

namespace Quv.Async;

/// <summary>An awaitable completed by hand.</summary>
public interface IAwaiter : INotifyCompletion
{
    bool IsCompleted { get; }

    void Complete();

    void GetResult();
}
