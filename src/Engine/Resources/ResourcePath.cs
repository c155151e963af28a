using System;

namespace Engine;

/// <summary>
/// Checks resource paths: relative, '/'-separated, without extension, and never able to leave the
/// assets root whatever file system they land on.
/// </summary>
internal static class ResourcePath
{
    /// <summary>
    /// Returns null when <paramref name="path"/> is a valid path, else why not. A folder (for
    /// <c>LoadAll</c>) may be empty and may end with '/'.
    /// </summary>
    internal static string? Problem(string? path, bool folder)
    {
        if (path is null)
        {
            return "the path is null";
        }

        if (path.Length == 0)
        {
            return folder ? null : "the path is empty";
        }

        if (path.IndexOf('\\') >= 0)
        {
            return "backslashes are not path separators here";
        }

        if (path.IndexOf(':') >= 0)
        {
            return "drive letters and schemes are not allowed";
        }

        if (path[0] == '/' || path[0] == '~')
        {
            return "the path must be relative to the assets root";
        }

        foreach (char c in path)
        {
            if (char.IsControl(c))
            {
                return "the path contains a control character";
            }
        }

        string trimmed = folder && path.EndsWith('/') ? path[..^1] : path;
        foreach (string segment in trimmed.Split('/'))
        {
            if (segment.Length == 0)
            {
                return "the path has an empty segment";
            }

            if (segment == ".." || segment == ".")
            {
                return "'.' and '..' segments are not allowed";
            }
        }

        return null;
    }

    /// <summary>The folder part of a checked path, without a trailing '/'.</summary>
    internal static string Normalise(string path) => path.EndsWith('/') ? path[..^1] : path;

    internal static bool IsUnder(string path, string folder) =>
        folder.Length == 0 || (path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.Ordinal));
}
