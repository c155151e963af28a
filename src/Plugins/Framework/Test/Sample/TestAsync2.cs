using Quv.Async;

namespace Quv.Sample;

/// <summary>An awaitable that is itself a hand-completed <see cref="Awaiter"/>.</summary>
public class TestAsync2 : Awaiter
{
}
