using System;
using System.IO;
using System.Linq;

namespace Architecture.Tests;

/// <summary>
/// Keeps every source file of src/ readable in one sitting: a file that grows past the limit is split
/// by responsibility into partial files (see how the JSON mapper or the tween animation are split),
/// not left to grow.
/// </summary>
public class FileSizeTests
{
    private const int MaxLines = 800;

    [Fact]
    public void NoSourceFileOfSrcIsAboveTheLimit()
    {
        string root = ArchitecturePageTests.RepositoryRoot();
        string[] tooLong = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Select(file => (Path: Path.GetRelativePath(root, file).Replace('\\', '/'), Lines: File.ReadLines(file).Count()))
            .Where(file => file.Lines > MaxLines)
            .OrderByDescending(file => file.Lines)
            .Select(file => file.Path + " (" + file.Lines + " lines)")
            .ToArray();

        Assert.True(
            tooLong.Length == 0,
            "Source files above " + MaxLines + " lines; split each by responsibility into partial files:"
                + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", tooLong));
    }
}
