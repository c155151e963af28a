using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// Keeps docs/ARCHITECTURE.md true to the tree: every repository path it names in backticks exists,
/// and every folder of src/ that holds code has its line there. Whoever moves, adds or removes a
/// folder is told here which lines of the page to write or mend.
/// </summary>
public class ArchitecturePageTests
{
    private const string Page = "docs/ARCHITECTURE.md";

    private static readonly string[] TopFolders = { "src/", "tests/", "bench/", "tools/", "assets/", "docs/" };

    [Fact]
    public void EveryPathOnThePageExists()
    {
        string root = RepositoryRoot();
        List<string> stale = PagePaths(root)
            .Where(path => !File.Exists(Path.Combine(root, path)) && !Directory.Exists(Path.Combine(root, path)))
            .ToList();

        Assert.True(
            stale.Count == 0,
            Page + " names paths that do not exist (moved, renamed or removed?): update their lines to what is there now:"
                + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", stale));
    }

    [Fact]
    public void EveryCodeFolderOfSrcIsOnThePage()
    {
        string root = RepositoryRoot();
        var named = new HashSet<string>(PagePaths(root), StringComparer.Ordinal);
        List<string> missing = CodeFolders(Path.Combine(root, "src"))
            .Select(folder => Path.GetRelativePath(root, folder).Replace('\\', '/'))
            .Where(folder => !named.Contains(folder))
            .OrderBy(folder => folder, StringComparer.Ordinal)
            .ToList();

        Assert.True(
            missing.Count == 0,
            Page + " has no line for these folders of src/ that hold .cs files: add one for each (`path` and what lives there, in its project's table):"
                + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", missing));
    }

    [Theory]
    [InlineData("src/Engine/Core/EngineLoop.cs", "src/Engine/Core/EngineLoop.cs")]
    [InlineData("src/Plugins/Tween/", "src/Plugins/Tween")]
    [InlineData("assets/Setting/SdkSimSetting.json", "assets/Setting/SdkSimSetting.json")]
    [InlineData("dotnet test", null)]
    [InlineData("src/Brimlo.Desktop -- --frames 1", null)]
    [InlineData("tests/*.cs", null)]
    [InlineData("SaveSlotData.<mode>.json", null)]
    [InlineData("Engine.Core", null)]
    public void OnlyRepositoryPathsAreChecked(string backticked, string? path)
    {
        Assert.Equal(path, AsRepositoryPath(backticked));
    }

    /// <summary>The repository paths among the page's backticked spans, each once.</summary>
    private static IEnumerable<string> PagePaths(string root)
    {
        string text = File.ReadAllText(Path.Combine(root, Page));
        return Regex.Matches(text, "`([^`\n]+)`")
            .Select(match => AsRepositoryPath(match.Groups[1].Value))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal);
    }

    /// <summary>
    /// The span as a path from the repository root when it is one (starts at a top folder, no spaces,
    /// wildcards or placeholders), without a trailing slash; null for any other span (commands, names).
    /// </summary>
    private static string? AsRepositoryPath(string span)
    {
        if (!TopFolders.Any(top => span.StartsWith(top, StringComparison.Ordinal)) || span.IndexOfAny(new[] { ' ', '*', '<', '>' }) >= 0)
        {
            return null;
        }

        return span.TrimEnd('/');
    }

    /// <summary>Folders below <paramref name="folder"/> that hold .cs files themselves, build output left out.</summary>
    private static IEnumerable<string> CodeFolders(string folder)
    {
        foreach (string child in Directory.EnumerateDirectories(folder))
        {
            string name = Path.GetFileName(child);
            if (name is "bin" or "obj" || name.StartsWith('.'))
            {
                continue;
            }

            if (Directory.EnumerateFiles(child, "*.cs").Any())
            {
                yield return child;
            }

            foreach (string below in CodeFolders(child))
            {
                yield return below;
            }
        }
    }

    internal static string RepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brimlo.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("No Brimlo.slnx above " + AppContext.BaseDirectory + ".");
    }
}
