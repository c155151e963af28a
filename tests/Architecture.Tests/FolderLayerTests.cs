using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text;

namespace Architecture.Tests;

/// <summary>
/// The folders of every project are layers: a folder uses only folders below it, at the top level of
/// the project and among the sub-folders of every folder. A new use that closes a loop fails here,
/// naming the files; the few loops that stand are listed in <see cref="AllowedLoops"/> with a reason.
/// </summary>
public class FolderLayerTests
{
    /// <summary>Each project of src/: its assembly name and its source folder.</summary>
    public static TheoryData<string, string> Projects => new()
    {
        { "Engine", "src/Engine" },
        { "Engine.Desktop", "src/Engine.Desktop" },
        { "Quv.Extension", "src/Plugins/Extension" },
        { "Quv.Markup", "src/Plugins/Markup" },
        { "Quv.Framework", "src/Plugins/Framework" },
        { "Quv.Tween", "src/Plugins/Tween" },
        { "Brimlo", "src/Brimlo" },
        { "Brimlo.Desktop", "src/Brimlo.Desktop" },
    };

    /// <summary>
    /// Loops that stand, as "source folder: member, member, ..." (the members of one loop in ordinal
    /// order), each with its one-line reason. This list only shrinks.
    /// </summary>
    private static readonly Dictionary<string, string> AllowedLoops = new(StringComparer.Ordinal)
    {
        ["src/Plugins/Framework/Data/Json: ., Collection, Value"] = "the token base names its own subclasses: JToken.AsArray and AsObject return JArray and JObject, its implicit conversions from bool, int, long, float, double and string make JBool to JString, and every token derives from JToken",
        ["src/Brimlo/Release/AD: Location, Source"] = "a placement and its ad units point at each other: ADLocationBase.Sources lists ADSourceBase, ADSourceBase.Location names its ADLocationBase",
    };

    // LOOP_DETAIL=1 in the environment reports the allowed loops too, with every use behind each
    // edge, for whoever sets out to break one.
    [Theory]
    [MemberData(nameof(Projects))]
    public void FoldersUseEachOtherInOneDirection(string assemblyName, string sourceRoot)
    {
        FolderGraph graph = FolderGraph.Read(Assembly.Load(assemblyName), sourceRoot);

        // The reader must see the project's files at all, or an empty graph would pass.
        Assert.NotEmpty(graph.Folders);

        var report = new StringBuilder();
        foreach (string parent in Parents(graph.Folders))
        {
            Dictionary<string, Dictionary<string, SortedSet<string>>> uses = graph.Between(parent);
            foreach (List<string> loop in FolderGraph.Loops(uses))
            {
                string where = parent.Length == 0 ? sourceRoot : sourceRoot + "/" + parent;
                string key = where + ": " + string.Join(", ", loop);
                if (AllowedLoops.ContainsKey(key) && Environment.GetEnvironmentVariable("LOOP_DETAIL") is null)
                {
                    continue;
                }

                // A loop that grew from an allowed one names the folders that joined it.
                string? grownFrom = AllowedLoops.Keys.FirstOrDefault(k => k.StartsWith(where + ": ", StringComparison.Ordinal)
                    && k.Substring(where.Length + 2).Split(", ").All(loop.Contains));
                report.Append("Loop in ").AppendLine(key);
                if (grownFrom is not null)
                {
                    string[] old = grownFrom.Substring(where.Length + 2).Split(", ");
                    report.Append("  (the older loop ").Append(grownFrom).Append(" now also takes in: ").AppendJoin(", ", loop.Except(old)).AppendLine(")");
                }
                foreach (string from in loop)
                {
                    foreach (string to in loop.Where(to => uses.TryGetValue(from, out var row) && row.ContainsKey(to)))
                    {
                        SortedSet<string> why = uses[from][to];
                        report.Append("  ").Append(from).Append(" -> ").Append(to).Append(" (").Append(why.Count).Append("): ").AppendJoin("; ", why.Take(Environment.GetEnvironmentVariable("LOOP_DETAIL") is null ? 4 : 1000));
                        report.AppendLine(why.Count > 4 && Environment.GetEnvironmentVariable("LOOP_DETAIL") is null ? "; ..." : string.Empty);
                    }
                }
            }
        }

        if (report.Length > 0)
        {
            report.AppendLine("Break a loop by moving a type to the folder that owns it, or by an interface or event at the lower layer;")
                .AppendLine("an accessor of a shared type (a GameEntity or GameManager member that names a type of another folder) can be a partial part that lives in that other folder.");
        }

        Assert.True(report.Length == 0, report.ToString());
    }

    // Every folder that has sub-folders is a parent, also one that holds no file of its own (such
    // as src/Brimlo/Frame), or the loops among its children would go unseen.
    internal static IEnumerable<string> Parents(IEnumerable<string> folders)
    {
        var parents = new SortedSet<string>(StringComparer.Ordinal) { string.Empty };
        foreach (string folder in folders)
        {
            for (int slash = folder.IndexOf('/'); slash >= 0; slash = folder.IndexOf('/', slash + 1))
            {
                parents.Add(folder.Substring(0, slash));
            }

            parents.Add(folder);
        }

        return parents;
    }
}
