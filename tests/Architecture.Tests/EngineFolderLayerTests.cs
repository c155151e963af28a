/*
 * Checks through FolderGraph that the top-level Math folder of src/Engine uses no sibling, and, on
 * a small hand-made graph, that Loops finds exactly the cyclic groups.
 */
using System.Collections.Generic;
using System.Linq;

namespace Architecture.Tests;

/// <summary>The engine's bottom layer and the loop finder itself.</summary>
public class EngineFolderLayerTests
{
    [Fact]
    public void MathsUseNoOtherFolder()
    {
        FolderGraph graph = FolderGraph.Read(typeof(Engine.EngineObject).Assembly, "src/Engine");

        Dictionary<string, Dictionary<string, SortedSet<string>>> uses = graph.Between(string.Empty);

        // Between adds a row only when it has a use to record, so a missing key means no outgoing
        // use; otherwise the message lists the row's examples.
        Assert.True(!uses.ContainsKey("Math"), uses.TryGetValue("Math", out var row) ? string.Join("; ", row.Values.SelectMany(w => w)) : string.Empty);
    }

    [Fact]
    public void LoopsAreTheGroupsThatReachEachOther()
    {
        // F reaches A but nothing reaches F, so F joins no loop.
        var uses = new Dictionary<string, Dictionary<string, SortedSet<string>>>
        {
            ["A"] = new() { ["B"] = new() },
            ["B"] = new() { ["C"] = new() },
            ["C"] = new() { ["A"] = new(), ["D"] = new() },
            ["D"] = new() { ["E"] = new() },
            ["E"] = new() { ["D"] = new() },
            ["F"] = new() { ["A"] = new() },
        };

        List<List<string>> loops = FolderGraph.Loops(uses);

        Assert.Equal(new[] { "A,B,C", "D,E" }, loops.Select(l => string.Join(",", l)).OrderBy(l => l));
    }
}
