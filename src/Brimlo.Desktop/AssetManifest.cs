using System;
using System.Collections.Generic;
using System.IO;

namespace Brimlo.Desktop;

/// <summary>
/// The files of the game's <c>assets</c> folder as they were at build time (relative paths with '/'),
/// embedded in the executable, so a start can tell an installed folder that lacks some of them from a
/// whole one before anything loads.
/// </summary>
public static class AssetManifest
{
    /// <summary>The name of the embedded list, one relative path per line.</summary>
    public const string ResourceName = "assets.manifest";

    private static IReadOnlyList<string>? s_files;

    /// <summary>The shipped asset files, in the build's order; empty when the executable carries no list.</summary>
    public static IReadOnlyList<string> Files => s_files ??= Read();

    private static List<string> Read()
    {
        var files = new List<string>();
        using Stream? stream = typeof(AssetManifest).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            return files;
        }

        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is string line)
        {
            string path = line.Trim().Replace('\\', '/');
            if (path.Length > 0)
            {
                files.Add(path);
            }
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }
}
