/*
 * Checks that shuffles and picks on lists, arrays, dictionaries and ArrayLists repeat for a given
 * engine seed. Draws calls the helpers in a fixed order and joins the results into one string, so
 * two runs compare as text. Seeding must come first, because it restarts the helpers' streams too.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Extension;

namespace Quv.Extension.Tests.Collection;

/// <summary>The collection helpers draw from streams of the engine's seed: one seed, the same draws.</summary>
public class OneSeedTests : EngineTestBase
{
    private static string Draws(int seed, bool engineDrawsBetween)
    {
        EngineRandom.InitState(seed);
        var drawn = new List<object?>();
        List<int> list = Enumerable.Range(0, 20).ToList();
        drawn.AddRange(list.RandSort().Cast<object?>());
        if (engineDrawsBetween)
        {
            // This extra draw advances the engine's own generator; the helpers' later results must
            // not shift with it.
            _ = EngineRandom.Range(0, 100);
        }

        drawn.AddRange(Enumerable.Range(0, 20).ToArray().RandSort().Cast<object?>());
        drawn.Add(((IList<int>)list).Random());
        drawn.Add(new Dictionary<int, string> { [1] = "a", [2] = "b", [3] = "c", [4] = "d" }.Random());
        drawn.Add(new ArrayList { "x", "y", "z", "w" }.Random());
        return string.Join(",", drawn);
    }

    [Fact]
    public void TheSameSeed_DrawsTheSame_WhateverTheEngineGeneratorDrawsBetween()
    {
        string first = Draws(42, engineDrawsBetween: false);

        Assert.Equal(first, Draws(42, engineDrawsBetween: false));
        Assert.Equal(first, Draws(42, engineDrawsBetween: true));
        Assert.NotEqual(first, Draws(43, engineDrawsBetween: false));
    }
}
