using System;
using System.IO;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// Writes the type families that differ only in their types and a few facts (masked values, persistent
/// numbers, cipher key assets) from one template each (run from the repository root:
/// dotnet run --project tools/FamilyGen). A test in the framework's tests fails when a committed file
/// differs from what this writes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        if (!File.Exists(Path.Combine(root, "Brimlo.slnx")))
        {
            Console.Error.WriteLine(root + " is not the repository root (no Brimlo.slnx there): run from the root or pass it.");
            return 2;
        }

        int written = 0;
        foreach (GeneratedFile file in Families.All())
        {
            string path = Path.Combine(root, file.Path);
            if (File.Exists(path) && File.ReadAllText(path) == file.Text)
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text);
            Console.WriteLine("wrote " + file.Path);
            written++;
        }

        Console.WriteLine(written + " of " + Families.All().Count + " files written.");
        return 0;
    }
}
