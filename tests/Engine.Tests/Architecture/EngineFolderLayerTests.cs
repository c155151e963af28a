using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace Engine.Tests.Architecture;

/// <summary>
/// The engine's folders are layers: a folder uses only folders below it, at the top level and among
/// the sub-folders of every folder. A new use that closes a loop fails here, naming the files.
/// </summary>
public class EngineFolderLayerTests
{
    [Fact]
    public void FoldersUseEachOtherInOneDirection()
    {
        FolderGraph graph = FolderGraph.Read(typeof(EngineObject).Assembly, "src/Engine");

        // The reader must see the engine's files at all, or an empty graph would pass.
        Assert.Contains("Core", graph.Between(string.Empty)["UI"].Keys);

        var report = new StringBuilder();
        foreach (string parent in graph.Folders.Prepend(string.Empty).Distinct())
        {
            Dictionary<string, Dictionary<string, SortedSet<string>>> uses = graph.Between(parent);
            foreach (List<string> loop in FolderGraph.Loops(uses))
            {
                report.Append("Loop in ").Append(parent.Length == 0 ? "src/Engine" : "src/Engine/" + parent).Append(": ").AppendJoin(", ", loop).AppendLine();
                foreach (string from in loop)
                {
                    foreach (string to in loop.Where(to => uses.TryGetValue(from, out var row) && row.ContainsKey(to)))
                    {
                        SortedSet<string> why = uses[from][to];
                        report.Append("  ").Append(from).Append(" -> ").Append(to).Append(": ").AppendJoin("; ", why.Take(3));
                        report.AppendLine(why.Count > 3 ? "; ..." : string.Empty);
                    }
                }
            }
        }

        Assert.True(report.Length == 0, report.ToString());
    }

    [Fact]
    public void MathsUseNoOtherFolder()
    {
        FolderGraph graph = FolderGraph.Read(typeof(EngineObject).Assembly, "src/Engine");

        Dictionary<string, Dictionary<string, SortedSet<string>>> uses = graph.Between(string.Empty);

        Assert.True(!uses.ContainsKey("Math"), uses.TryGetValue("Math", out var row) ? string.Join("; ", row.Values.SelectMany(w => w)) : string.Empty);
    }

    [Fact]
    public void LoopsAreTheGroupsThatReachEachOther()
    {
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
