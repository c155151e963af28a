/*
 * Compares the files that the FamilyGen generator produces in memory with their committed copies,
 * and pins down how its template language behaves. The first two tests share one lazily built
 * list: the theory turns the paths into test cases, then looks each path up again and reads the
 * committed text below the repository root. The other tests build small templates and facts
 * inline, so they need neither the disk nor the real families.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Brimlo.Tools.FamilyGen;

namespace Quv.Framework.Tests.Generated;

/// <summary>
/// The type families written by tools/FamilyGen are committed as plain source. These tests keep the
/// committed files and the templates in step, so a fix made by hand in one file (and so in none of its
/// siblings) fails here instead of drifting.
/// </summary>
public class GeneratedFamilyTests
{
    /// <summary>
    /// Lazy runs the generator once, on first use, so listing the test cases and running them share
    /// one result.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<GeneratedFile>> Files = new(Families.All);

    public static TheoryData<string> GeneratedPaths => new(Files.Value.Select(file => file.Path));

    [Theory]
    [MemberData(nameof(GeneratedPaths))]
    public void TheCommittedFileIsWhatTheGeneratorWrites(string path)
    {
        GeneratedFile file = Files.Value.Single(candidate => candidate.Path == path);
        string full = Path.Combine(RepositoryRoot(), path);
        Assert.True(File.Exists(full), path + " is missing: run `dotnet run --project tools/FamilyGen` from the repository root.");

        // Only the committed side has its line endings normalised, since a checkout may turn them
        // into CRLF. The generated text is split as it is, so it has to use bare line feeds.
        string[] committed = File.ReadAllText(full).ReplaceLineEndings("\n").Split('\n');
        string[] generated = file.Text.Split('\n');
        int line = 0;
        while (line < committed.Length && line < generated.Length && committed[line] == generated[line])
        {
            line++;
        }

        if (line < committed.Length || line < generated.Length)
        {
            Assert.Fail(
                path + " differs from what tools/FamilyGen writes, first on line " + (line + 1) + ":\n"
                + "  committed: " + (line < committed.Length ? committed[line] : "(end of file)") + "\n"
                + "  generated: " + (line < generated.Length ? generated[line] : "(end of file)") + "\n"
                + "Make the change in the template or the table under tools/FamilyGen, not in the file, and run "
                + "`dotnet run --project tools/FamilyGen` from the repository root.");
        }
    }

    [Fact]
    public void NoTwoMembersWriteTheSameFile()
    {
        // Two paths that differ only in case are one file on Windows, where the later write would
        // replace the earlier.
        string[] duplicated = Files.Value.GroupBy(file => file.Path, StringComparer.OrdinalIgnoreCase).Where(group => group.Count() > 1).Select(group => group.Key).ToArray();
        Assert.Empty(duplicated);
    }

    [Theory]
    [InlineData("line one $Missing$", "line 2: no text $Missing$ in the facts")]
    [InlineData("@if Unknown\nx\n@end", "line 2: the flag Unknown is not on the @flags line")]
    [InlineData("@if On\nx", "an @if or @each is never closed with @end")]
    [InlineData("x\n@end", "line 3: @end without an open @if or @each")]
    [InlineData("@each Items\nx\n@else\ny\n@end", "@else inside @each Items")]
    [InlineData("$[each Nothing|, |x]$", "no list Nothing in the facts")]
    [InlineData("a $ b", "a $ without its closing $")]
    [InlineData("$[if On|x", "a $[ without its ]$")]
    public void AMistakeInATemplateStopsTheRunAndSaysWhere(string body, string message)
    {
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => new Template("Test.template", "@flags On\n" + body).Render(new Facts().Flag("On")));
        Assert.StartsWith("Test.template line ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFlagTheTemplateDoesNotReadIsRefused()
    {
        var template = new Template("Test.template", "@flags On\nx");
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => template.Render(new Facts().Flag("Onn")));
        Assert.Contains("does not read the flag Onn", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PartsRepeatPerItemAndDroppedPartsLeaveNoStrayBlankLines()
    {
        var template = new Template(
            "Test.template",
            "@flags Extra Exact\n"
            + "struct $Name$\n{\n"
            + "@each Parts\n    float _$p$;\n\n@end\n"
            + "@if Extra\n    int _extra;\n@end\n\n"
            + "    bool Same() => $[each Parts| && |_$p$ == $index$]$$[if !Exact| || near]$;\n\n"
            + "}\n");
        var facts = new Facts()
            .Text("Name", "Pair")
            .List("Parts", new[] { new Facts().Text("p", "x"), new Facts().Text("p", "y") });

        // Neither flag is set, so the Extra part is dropped and the !Exact text is kept. $index$
        // counts from 0 and the separator stands only between items. The blank lines around the
        // dropped part shrink to one, and the one before the closing brace goes.
        Assert.Equal(
            "struct Pair\n{\n    float _x;\n\n    float _y;\n\n    bool Same() => _x == 0 && _y == 1 || near;\n}\n",
            template.Render(facts));
    }

    private static string RepositoryRoot()
    {
        // Tests run from a build output folder, so the root is found by walking up to the nearest
        // folder that holds the solution file.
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
