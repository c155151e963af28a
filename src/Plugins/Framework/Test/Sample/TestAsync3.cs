using Quv.Async;

namespace Quv.Sample;

/// <summary>An awaitable with a result, made of a hand-completed <see cref="Awaiter{T}"/> it holds.</summary>
public class TestAsync3
{
    public Awaiter<int> Awaiter = new();

    public int Result => Awaiter.Result;

    public Awaiter<int> GetAwaiter() => Awaiter;

    public void Complete(int result) => Awaiter.Complete(result);
}
