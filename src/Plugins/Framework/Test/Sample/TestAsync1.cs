using Quv.Async;

namespace Quv.Sample;

/// <summary>An awaitable made of a hand-completed <see cref="Quv.Async.Awaiter"/> it holds.</summary>
public class TestAsync1
{
    public Awaiter Awaiter = new();

    public Awaiter GetAwaiter() => Awaiter;

    public void Complete() => Awaiter.Complete();
}
