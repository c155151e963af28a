using System;
using Engine;

namespace Quv.Util;

/// <summary>
/// Makes the framework's own generators. Each keeps a stream of its own, but its seed is drawn from
/// the engine's seedable generator, so a run started with one engine seed (the host's <c>--seed</c>)
/// draws the same numbers everywhere.
/// </summary>
internal static class EngineSeededRandom
{
    /// <summary>A new generator whose seed is the next draw of the engine's generator.</summary>
    internal static Random Create() => new Random(NextSeed());

    /// <summary>One seed from the engine's generator (this advances it).</summary>
    internal static int NextSeed() => EngineRandom.Range(int.MinValue, int.MaxValue);
}
