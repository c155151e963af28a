using System;
using System.IO;

namespace Quv.Util;

/// <summary>File kinds by extension and the empty-directory test.</summary>
public static class FileUtil
{
    public static readonly string[] FileFormatPicture = { "jpg", "jpeg", "bmp", "png", "tga", "psd", "gif", "tiff" };

    public static readonly string[] FileFormatCode = { "cs", "js", "shader", "cginc" };

    public static readonly string[] FileFormatScript = { "lua" };

    public static readonly string[] FileFormatTemp = { "meta" };

    /// <summary>
    /// Whether the text after the last point of <paramref name="filePath"/> (the whole path when it has
    /// none) is, case-sensitively, an extension of the kind; false for an unknown kind.
    /// </summary>
    public static bool FileFormatCheck(string filePath, FileType type)
    {
        string[]? table = type switch
        {
            FileType.Picture => FileFormatPicture,
            FileType.Code => FileFormatCode,
            FileType.Script => FileFormatScript,
            FileType.Temp => FileFormatTemp,
            _ => null,
        };
        if (table is null)
        {
            return false;
        }

        string extension = filePath.Substring(filePath.LastIndexOf('.') + 1);
        return Array.IndexOf(table, extension) >= 0;
    }

    /// <summary>True for a missing or empty path, a directory that does not exist, or one with neither files nor subdirectories.</summary>
    public static bool IsDirectoryEmpty(string? path)
    {
        if (string.IsNullOrEmpty(path) || !Directory.Exists(path))
        {
            return true;
        }

        using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
        return !entries.MoveNext();
    }
}
