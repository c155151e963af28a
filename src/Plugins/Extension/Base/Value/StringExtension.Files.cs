/*
 * Lets path strings be chained through file system calls: the create and delete helpers return the
 * path they were given, while the writer returns the text it wrote. No state is kept, and errors
 * from the underlying calls reach the caller.
 */
using System.IO;
using System.Text;

namespace Quv.Extension;

// Thin wrappers over the file system, named after what they do to the path in the receiver.
public static partial class StringExtension
{
    public static bool ExistDirectory(this string directoryPath) => Directory.Exists(directoryPath);

    public static string CreateDirectory(this string directoryPath)
    {
        if (!Directory.Exists(directoryPath))
        {
            Directory.CreateDirectory(directoryPath);
        }

        return directoryPath;
    }

    /// <summary>Deletes the directory when it exists, without recursion.</summary>
    public static string DeleteDirectory(this string directoryPath)
    {
        if (Directory.Exists(directoryPath))
        {
            // With recursion off, a directory that still has entries raises an IOException instead
            // of losing its content.
            Directory.Delete(directoryPath, false);
        }

        return directoryPath;
    }

    public static bool ExistFile(this string filePath) => File.Exists(filePath);

    public static string DeleteFile(this string filePath)
    {
        // File.Delete accepts a missing file but raises an error for a missing parent folder; this
        // check makes both cases do nothing.
        if (File.Exists(filePath))
        {
            File.Delete(filePath);
        }

        return filePath;
    }

    public static string WriteAllText(this string text, string saveFilePath)
    {
        // Replaces an existing file; the false argument keeps a byte-order mark out of it.
        File.WriteAllText(saveFilePath, text, new UTF8Encoding(false));
        return text;
    }

    public static string ReadAllText(this string filePath) => File.ReadAllText(filePath);

    public static byte[] ReadAllBytes(this string filePath) => File.ReadAllBytes(filePath);

    public static string[] ReadAllLines(this string filePath) => File.ReadAllLines(filePath);

    public static string CombinePath(this string path, string nextPath) => Path.Combine(path, nextPath);

    public static string CombinePaths(this string path, params string[] paths)
    {
        foreach (string next in paths)
        {
            // A rooted segment discards what was built so far: "a", then "/b", gives "/b".
            path = Path.Combine(path, next);
        }

        return path;
    }
}
