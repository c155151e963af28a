using Quv.Async;

namespace Quv.Sample;

/// <summary>An awaitable with a result that is itself a hand-completed <see cref="Awaiter{T}"/>.</summary>
public class TestAsync4 : Awaiter<int>
{
}
