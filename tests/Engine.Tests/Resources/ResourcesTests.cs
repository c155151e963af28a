/*
 * Checks Engine.Resources against real files: a test writes into a temporary assets folder, loads
 * by path, then compares the returned asset and the recorded log. Engine.Resources and BuildScope
 * keep static state, so the constructor resets them before it sets the root, and Dispose resets
 * the resources again before deleting the folder. The tests cover refused paths, text and JSON
 * assets, references between files, builders, folder loads and custom file loaders. Many of them
 * count logged errors, because a null result alone does not tell a refused or unreadable file from
 * a missing one.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// The random name gives each test instance a folder of its own, so the recursive delete in
    /// Dispose cannot remove files another instance is using.
    /// </summary>
    private readonly string sandbox = Path.Combine(Path.GetTempPath(), "brimlo-res-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder log = new();

    public ResourcesTests()
    {
        Engine.Resources.ResetForTests();
        // A scope left open by an earlier test would break the check that BuildScope.IsOpen is
        // false after a builder has run.
        BuildScope.ResetForTests();
        // The root sits one level below the sandbox, so a file written to "../outside.txt" lies
        // outside the root yet is still removed by Dispose.
        Directory.CreateDirectory(Path.Combine(sandbox, "assets"));
        Engine.Resources.Root = Path.Combine(sandbox, "assets");
    }

    public void Dispose()
    {
        log.Dispose();
        Engine.Resources.ResetForTests();
        Directory.Delete(sandbox, recursive: true);
    }

    /// <summary>
    /// Absolute, home, drive and parent paths are refused, and so are harmless-looking spellings.
    /// "Text//Notes", "./Text/Notes" and "Text/Notes/" would normalise to the file written below,
    /// so the rule is about the form of the path and not just about where it ends up.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Text/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("~/outside")]
    [InlineData("..\\outside")]
    [InlineData("Text\\Notes")]
    [InlineData("C:/outside")]
    [InlineData("c:outside")]
    [InlineData("./Text/Notes")]
    [InlineData("Text//Notes")]
    [InlineData("Text/Notes/")]
    [InlineData("Text/No\0tes")]
    [InlineData("")]
    public void PathsThatCouldLeaveTheRootAreRefusedAndLogged(string path)
    {
        // Both files must exist. Otherwise a null result could simply mean that nothing was found.
        Write("../outside.txt", "secret");
        Write("Text/Notes.txt", "inside");

        Assert.Null(Engine.Resources.Load<TextAsset>(path));
        Assert.Null(Engine.Resources.Load(path, typeof(EngineObject)));
        // One error per call, from the generic overload and the Type overload. A missing file logs
        // no error, so the count proves a refusal.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains("refused", log.Errors.First(), StringComparison.Ordinal);
    }

    [Fact]
    public void FoldersForLoadAllAreCheckedToo()
    {
        // Gives the parent folder a text file that an unchecked LoadAll("..") would return.
        Write("../outside.txt", "secret");

        Assert.Empty(Engine.Resources.LoadAll<TextAsset>(".."));
        Assert.Empty(Engine.Resources.LoadAll<TextAsset>("/tmp"));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void TextFilesLoadAsTextAssetsOnceAndCaseSensitively()
    {
        // The first three bytes are the UTF-8 byte order mark. Text drops it and gives "hi", while
        // Bytes keeps the file as it is: 3 + 2 = 5 bytes.
        WriteBytes("Text/Notes.txt", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' });
        WriteBytes("Data/Table.csv", Encoding.UTF8.GetBytes("a,b\n1,2"));
        WriteBytes("Data/Blob.bytes", new byte[] { 0, 255, 7 });

        TextAsset notes = Assert.IsType<TextAsset>(Engine.Resources.Load<TextAsset>("Text/Notes"));
        Assert.Equal("hi", notes.Text);
        Assert.Equal(5, notes.Bytes.Length);
        Assert.Equal("Notes", notes.Name);
        // Typed and untyped loads share one cached instance, so code may compare assets by
        // reference.
        Assert.Same(notes, Engine.Resources.Load<TextAsset>("Text/Notes"));
        Assert.Same(notes, Engine.Resources.Load("Text/Notes"));
        Assert.Equal("a,b\n1,2", Engine.Resources.Load<TextAsset>("Data/Table")!.Text);
        Assert.Equal(new byte[] { 0, 255, 7 }, Engine.Resources.Load<TextAsset>("Data/Blob")!.Bytes);

        // Case must match in the folder and in the file name, even on a file system that ignores
        // case. A path with its extension, or a request for the wrong class, also gives null, and
        // none of these four counts as an error.
        Assert.Null(Engine.Resources.Load<TextAsset>("text/Notes"));
        Assert.Null(Engine.Resources.Load<TextAsset>("Text/notes"));
        Assert.Null(Engine.Resources.Load<TextAsset>("Text/Notes.txt"));
        Assert.Null(Engine.Resources.Load<DataAsset>("Text/Notes"));
        Assert.Empty(log.Errors);

        // The local variable still refers to the asset, yet the next load makes a new one. Holding
        // a C# reference therefore does not keep an asset in the cache.
        Engine.Resources.UnloadUnusedAssets();
        Assert.NotSame(notes, Engine.Resources.Load<TextAsset>("Text/Notes"));
    }

    [Fact]
    public void AReferenceToNothing_IsWarnedNamingTheFileAndFieldThatHoldIt()
    {
        // The outer file refers to an inner one whose reference is broken: each warning names its own file.
        Write("Setting/Inner.json", "{ \"$type\": \"SampleSetting\", \"Notes\": \"Text/Gone\" }");
        // Loading Outer reads Inner while Outer is still being filled, so the reader has to keep
        // track of which file it is in. A broken reference is a warning, and the asset holding it
        // is still returned.
        Write("Setting/Outer.json", "{ \"$type\": \"SampleSetting\", \"Next\": \"Setting/Inner\", \"Notes\": \"Text/AlsoGone\" }");

        Assert.NotNull(Engine.Resources.Load<SampleSetting>("Setting/Outer"));

        Assert.Contains(log.Messages, m => m.Kind == LogKind.Warning && m.Text.Contains("\"Text/Gone\"") && m.Text.Contains("(Setting/Inner, field \"Notes\")"));
        Assert.Contains(log.Messages, m => m.Kind == LogKind.Warning && m.Text.Contains("\"Text/AlsoGone\"") && m.Text.Contains("(Setting/Outer, field \"Notes\")"));
    }

    [Fact]
    public void JsonDataAssetSavedWithAByteOrderMark_Loads()
    {
        // Write adds no byte order mark of its own, so the mark has to be part of the string. It
        // is encoded as three bytes ahead of the opening brace.
        Write("Setting/Marked.json", "\uFEFF{ \"$type\": \"SampleSetting\", \"Count\": 3 }");

        Assert.Equal(3, Assert.IsType<SampleSetting>(Engine.Resources.Load<DataAsset>("Setting/Marked")).Count);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void JsonDataAssetsNameTheirClassAndReferToOtherResourcesByPath()
    {
        Write("Text/Notes.txt", "remember");
        // Uses the full class name where the next file uses the short one; both must resolve to
        // the same class.
        Write("Setting/Next.json", "{ \"$type\": \"Engine.Tests.Resources.SampleSetting\", \"Count\": 2 }");
        // Two keys must not reach the object: "notSerialized" names a member that files may not
        // fill, and "Typo" matches nothing and has to be warned about.
        Write("Setting/Sample.json", """
            {
              "$type": "SampleSetting",
              "Count": 5,
              "Title": "Classic",
              "Values": [1, 2, 3],
              "Mode": "Hard",
              "Next": "Setting/Next",
              "Notes": "Text/Notes",
              "hidden": 0.25,
              "notSerialized": 1.5,
              "Step": { "Cells": 4, "Name": "four" },
              "Steps": [ { "Cells": 1 }, { "Cells": 2 } ],
              "Label": "label",
              "Typo": 1
            }
            """);

        SampleSetting sample = Assert.IsType<SampleSetting>(Engine.Resources.Load<DataAsset>("Setting/Sample"));

        Assert.Equal("Sample", sample.Name);
        Assert.Equal((5, "Classic", SampleMode.Hard, 0.25f), (sample.Count, sample.Title, sample.Mode, sample.Hidden));
        Assert.Equal(new[] { 1, 2, 3 }, sample.Values);
        // The file says 1.5, but the value stays 9, so the key was ignored.
        Assert.Equal(9f, sample.NotSerialized);
        Assert.Equal((4, "four"), (sample.Step.Cells, sample.Step.Name));
        Assert.Equal(new[] { 1, 2 }, sample.Steps.Select(s => s.Cells));
        Assert.Equal("label", sample.Label);
        // References go through the same cache as direct loads. Without that, two files naming one
        // path would end up with separate copies.
        Assert.Same(Engine.Resources.Load<SampleSetting>("Setting/Next"), sample.Next);
        Assert.Equal(2, sample.Next!.Count);
        Assert.Same(Engine.Resources.Load<TextAsset>("Text/Notes"), sample.Notes);
        Assert.Same(sample, Engine.Resources.Load<SampleSetting>("Setting/Sample"));
        Assert.Contains(log.Messages, m => m.Kind == LogKind.Warning && m.Text.Contains("Typo", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EngineValueTypesReadFromArraysOrObjects()
    {
        // There is no "$type", so the class comes from the type argument. "Size" mixes "X" and "y"
        // to show that component names match in either case.
        Write("Setting/Placement.json", """
            {
              "Position": [1, 2.5],
              "Size": { "X": 3, "y": 4 },
              "Turn": [0, 0, 0, 1],
              "Tint": [1, 0.5, 0],
              "Tint32": { "r": 255, "g": 128, "b": 0, "a": 64 },
              "Area": { "x": 1, "y": 2, "width": 30, "height": 40 },
              "Cell": [7, -2],
              "Path": [[0, 0, 0], [1, 1, 1]]
            }
            """);

        PlacementSetting p = Engine.Resources.Load<PlacementSetting>("Setting/Placement")!;

        // Two numbers are enough for a Vector3 and leave Z at 0. Likewise, the three numbers of
        // Tint leave alpha at 1.
        Assert.Equal(new Vector3(1f, 2.5f, 0f), p.Position);
        Assert.Equal(new Vector2(3f, 4f), p.Size);
        Assert.Equal(new Quaternion(0f, 0f, 0f, 1f), p.Turn);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), p.Tint);
        Assert.Equal(new Color32(255, 128, 0, 64), p.Tint32);
        Assert.Equal(new Rect(1f, 2f, 30f, 40f), p.Area);
        Assert.Equal(new Vector2Int(7, -2), p.Cell);
        Assert.Equal(new[] { Vector3.Zero, Vector3.One }, p.Path);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The cases in order: too few colour components, 256 where a byte ends at 255, four numbers
    /// for a Vector3, an unknown component "q", and a fraction where an integer is needed. A short
    /// array is thus fine for Position but not for Tint.
    /// </summary>
    [Theory]
    [InlineData("{ \"Tint\": [1, 0] }")]
    [InlineData("{ \"Tint32\": [256, 0, 0] }")]
    [InlineData("{ \"Position\": [1, 2, 3, 4] }")]
    [InlineData("{ \"Size\": { \"x\": 1, \"q\": 2 } }")]
    [InlineData("{ \"Cell\": [1.5, 2] }")]
    public void MalformedValueTypesAreLoggedErrors(string json)
    {
        Write("Setting/BadPlacement.json", json);

        Assert.Null(Engine.Resources.Load<PlacementSetting>("Setting/BadPlacement"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void ADataFileReferringBackToItselfLoadsWithTheReferenceLeftEmpty()
    {
        // Loop asks for Loop2, which asks for Loop while that is still being read. That last
        // request closes the circle, so it is logged and left null; Loop2 then finishes and
        // becomes Loop.Next.
        Write("Setting/Loop.json", "{ \"$type\": \"SampleSetting\", \"Count\": 1, \"Next\": \"Setting/Loop2\" }");
        Write("Setting/Loop2.json", "{ \"$type\": \"SampleSetting\", \"Count\": 2, \"Next\": \"Setting/Loop\" }");

        SampleSetting loop = Engine.Resources.Load<SampleSetting>("Setting/Loop")!;

        Assert.Equal(2, loop.Next!.Count);
        Assert.Null(loop.Next.Next);
        Assert.Contains(log.Errors, text => text.Contains("refers back to itself", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRequestedClassIsUsedWhenTheFileNamesNone()
    {
        Write("Setting/Other.json", "{ \"Level\": 3 }");

        Assert.Equal(3, Engine.Resources.Load<OtherSetting>("Setting/Other")!.Level);
        // A missing file is an ordinary null result, without an error.
        Assert.Null(Engine.Resources.Load<DataAsset>("Setting/Missing"));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// "$type" may name data asset classes and nothing else: FileInfo and TextAsset are real
    /// classes and still count as unknown. OtherSetting is a data asset but does not fit the
    /// requested type. The "five" case appears twice to check two parts of one message.
    /// </summary>
    [Theory]
    [InlineData("{ \"$type\": \"System.IO.FileInfo\" }", "unknown data asset class")]
    [InlineData("{ \"$type\": \"Engine.TextAsset\" }", "unknown data asset class")]
    [InlineData("{ \"$type\": \"OtherSetting\" }", "not a SampleSetting")]
    [InlineData("{ \"Count\": \"five\" }", "could not be read")]
    [InlineData("{ \"Count\": \"five\" }", "field \"Count\"")]
    [InlineData("{ \"Count\": 1, ", "could not be read")]
    [InlineData("[1, 2]", "not a JSON object")]
    public void UnusableDataFilesAreLoggedWithTheirPathAndGiveNull(string json, string reason)
    {
        Write("Setting/Bad.json", json);

        Assert.Null(Engine.Resources.Load<SampleSetting>("Setting/Bad"));

        // Exactly one error per failed load, so a failure may not be reported again on its way up.
        string error = Assert.Single(log.Errors);
        Assert.Contains("Setting/Bad", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void BuildersComeBeforeFilesRunOnceAndInsideABuildScope()
    {
        // File and builder share a path but hold different levels, 3 and 8, so the result shows
        // which of them answered.
        Write("Setting/Other.json", "{ \"Level\": 3 }");
        int builds = 0;
        bool scopeOpen = false;
        Engine.Resources.RegisterBuilder("Setting/Other", () =>
        {
            builds++;
            scopeOpen = BuildScope.IsOpen;
            return new OtherSetting { Level = 8 };
        });

        Assert.Equal(8, Engine.Resources.Load<OtherSetting>("Setting/Other")!.Level);
        // The second request names the base class and still gets the cached object, so the builder
        // is not run again.
        Assert.Same(Engine.Resources.Load<OtherSetting>("Setting/Other"), Engine.Resources.Load<DataAsset>("Setting/Other"));
        Assert.Equal(1, builds);
        Assert.True(scopeOpen);
        Assert.False(BuildScope.IsOpen);
    }

    [Fact]
    public void BuildersOfAnotherTypeAndFailingBuildersLeaveTheFileReachable()
    {
        Write("Setting/Other.json", "{ \"Level\": 3 }");
        // Two builders can share a path when their types differ. The request for OtherSetting
        // passes over the TextAsset builder, logs the exception of the other one and falls back to
        // the file, which gives 3.
        Engine.Resources.RegisterBuilder<TextAsset>("Setting/Other", () => new TextAsset("built"));
        Engine.Resources.RegisterBuilder<OtherSetting>("Setting/Other", () => throw new InvalidOperationException("builder broke"));

        Assert.Equal(3, Engine.Resources.Load<OtherSetting>("Setting/Other")!.Level);
        Assert.Equal("built", Engine.Resources.Load<TextAsset>("Setting/Other")!.Text);
        Assert.Contains(log.Errors, text => text.Contains("builder broke", StringComparison.Ordinal));
    }

    [Fact]
    public void DeclaredBuildersAreFoundByTheirAttribute()
    {
        // The counter is static and may already have been raised, so the test compares the
        // difference and not the total.
        int before = DeclaredSampleBuilders.Builds;

        OtherSetting built = Assert.IsType<OtherSetting>(Engine.Resources.Load("Built/Declared"));

        Assert.Equal(12, built.Level);
        Assert.Same(built, Engine.Resources.Load<OtherSetting>("Built/Declared"));
        Assert.Equal(before + 1, DeclaredSampleBuilders.Builds);
    }

    [Fact]
    public void LoadAllGivesBuiltThenFileAssetsOfTheTypeInTheFolderTree()
    {
        Write("Level/B.json", "{ \"$type\": \"OtherSetting\", \"Level\": 2 }");
        Write("Level/Deep/C.json", "{ \"$type\": \"OtherSetting\", \"Level\": 3 }");
        Write("Level/Readme.txt", "not a level");
        // Shares the prefix "Level" but is a different folder, so a plain string prefix test would
        // wrongly include it.
        Write("LevelExtra/D.json", "{ \"$type\": \"OtherSetting\", \"Level\": 4 }");
        Engine.Resources.RegisterBuilder("Level/Z", () => new OtherSetting { Level = 26 });

        // Built assets come first even though Z sorts after B; the files follow, subfolders
        // included.
        Assert.Equal(new[] { 26, 2, 3 }, Engine.Resources.LoadAll<OtherSetting>("Level").Select(l => l.Level));
        Assert.Equal(new[] { 26, 2, 3 }, Engine.Resources.LoadAll<OtherSetting>("Level/").Select(l => l.Level));
        // Z, B, C and the readme text make four once the type filter is as wide as EngineObject.
        Assert.Equal(4, Engine.Resources.LoadAll<EngineObject>("Level").Length);
        // An empty folder means the whole root here, although Load refuses an empty path. The
        // check is for one member and not an exact list, since declared builders can add more.
        Assert.Contains(Engine.Resources.LoadAll<OtherSetting>(""), l => l.Level == 4);
    }

    [Fact]
    public void RegisteredFileLoadersAnswerTheirExtension()
    {
        WriteBytes("Art/Icon.fake", new byte[] { 1, 2, 3 });
        // The loader is given the resource path without its extension, hence "Art/Icon:3" for
        // three bytes.
        Engine.Resources.RegisterFileLoader("fake", typeof(TextAsset), (bytes, path, requested) => new TextAsset(path + ":" + bytes.Length));

        Assert.Equal("Art/Icon:3", Engine.Resources.Load<TextAsset>("Art/Icon")!.Text);
    }

    private void Write(string relative, string text) => WriteBytes(relative, Encoding.UTF8.GetBytes(text));

    private void WriteBytes(string relative, byte[] bytes)
    {
        // GetFullPath folds ".." away, so the tests can place files outside the root. It bypasses
        // the path rules of Engine.Resources on purpose.
        string file = Path.GetFullPath(Path.Combine(sandbox, "assets", relative));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
