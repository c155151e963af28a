/*
 * Drives SaveData with the JSON backend, which keeps a module in a .sav file of its own in the
 * save folder. The constructor selects the backend after the base class has reset the facade, so
 * it is in force before a test body runs. Tests write through the facade, call Save to produce the
 * file, and call Release so that the next read has to come from disk instead of memory. Checks
 * cover both the values read back and the files themselves, including damaged, encrypted and
 * misnamed ones.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Quv.Data.Persistent;
using Quv.Security;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveDataJsonTests : SaveTestBase
{
    public SaveDataJsonTests() => SaveData.Type = SaveType.Json;

    /// <summary>
    /// Holds only while EncryptSave is off; with encryption on, the file name is built from the MD5
    /// digest of the module name instead.
    /// </summary>
    private string FileOf(string module) => Path.Combine(SaveFolder, module + ".sav");

    [Fact]
    public void ValuesAndObjectsRoundTripThroughTheModuleFile()
    {
        SaveData.SetValue("score", 1.5f);
        SaveData.SetValue("name", "Ann");
        SaveData.SetObject("cells", new List<int> { 1, 2 });
        SaveData.SetObject("point", new Point { X = 3, Y = 4 });
        // A null value counts as no value on reading, so the read below gets its own default
        // "dflt".
        SaveData.SetValue<string?>("nothing", null);
        SaveData.Save();

        string text = ModuleText(FileOf(Module));
        Assert.Contains("\"score\"", text);
        Assert.Contains("\n", text);
        Assert.False(File.Exists(FileOf(Module) + ".tmp"));

        SaveData.Release();
        Assert.Equal(1.5f, SaveData.GetValue("score", 0f));
        Assert.Equal("Ann", SaveData.GetValue("name", string.Empty));
        Assert.Equal(new List<int> { 1, 2 }, SaveData.GetObject<List<int>?>("cells", null));
        Assert.Equal(4, SaveData.GetObject<Point?>("point", null)!.Y);
        Assert.Equal("dflt", SaveData.GetValue("nothing", "dflt"));
        // The full stop makes the key a path: member "point" is found first, then its field Y,
        // which holds 4.
        Assert.Equal(4, SaveData.GetValue("point.Y", 0));
    }

    [Fact]
    public void AModuleWithoutFileReadsDefaultsAndSavesAnEmptyObject()
    {
        // Reading is enough to bring the module into memory, so the Save that follows writes a
        // file for it although nothing was set.
        Assert.Equal(7, SaveData.GetValue("Fresh", "k", 7));
        SaveData.Save();
        Assert.Equal("{}", ModuleText(FileOf("Fresh")).Replace("\n", string.Empty, StringComparison.Ordinal).Trim());
    }

    [Fact]
    public void AKeyWithAFullStopIsWrittenAsOneMemberButReadAsAPath()
    {
        SaveData.SetValue("a.b", 5);
        // The write made one member named "a.b", but the read looks for "b" inside "a". There is
        // no "a" yet, so the default comes back; once "a" is an object, its text "6" is found and
        // converted to 6.
        Assert.Equal(0, SaveData.GetValue("a.b", 0));
        SaveData.SetObject("a", new Dictionary<string, string> { ["b"] = "6" });
        Assert.Equal(6, SaveData.GetValue("a.b", 0));
    }

    [Fact]
    public void AnObjectHasNoPlainValue()
    {
        SaveData.SetObject("cells", new List<int> { 1 });
        // A key that leads to an array is present but has no plain value, so the result is 0 and a
        // log entry, not the default 9. A path step into the array must be a valid index:
        // "cells.0" gives 1, while "cells.name" and "cells.5" find nothing and give the default.
        Assert.Equal(0, SaveData.GetValue("cells", 9));
        Assert.NotEmpty(Logged);
        Assert.Equal(1, SaveData.GetValue("cells.0", 9));
        Assert.Equal(9, SaveData.GetValue("cells.name", 9));
        Assert.Equal(9, SaveData.GetValue("cells.5", 9));
    }

    [Fact]
    public void DeleteAndSaveOnlyRewriteCachedModules()
    {
        SaveData.SetValue("Other", "x", 1);
        SaveData.Save();
        SaveData.Release();
        DateTime written = File.GetLastWriteTimeUtc(FileOf("Other"));
        // Moving the time back a whole day makes a rewrite show up even where file times are
        // coarse.
        File.SetLastWriteTimeUtc(FileOf("Other"), written.AddDays(-1));

        SaveData.SetValue("y", 2);
        SaveData.Delete("y");
        SaveData.Save();
        // Release dropped "Other" from memory and nothing has touched it since, so Save must leave
        // its file alone.
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(FileOf("Other")));
        Assert.DoesNotContain("\"y\"", ModuleText(FileOf(Module)));
    }

    [Fact]
    public void ACorruptFileIsSetAsideAndTheModuleStartsEmpty()
    {
        Directory.CreateDirectory(SaveFolder);
        // The text breaks off after the colon, so it cannot be parsed. The read must then give the
        // default, keep the file under a .bad- name and leave a module that can be written and
        // saved again.
        File.WriteAllText(FileOf(Module), "{\"score\": ");
        Assert.Equal(3, SaveData.GetValue("score", 3));
        Assert.True(KeptAsBad(FileOf(Module)));
        Assert.True(LoggedError(Module));

        SaveData.SetValue("score", 4);
        SaveData.Save();
        SaveData.Release();
        Assert.Equal(4, SaveData.GetValue("score", 0));
    }

    [Fact]
    public void AFileWhoseRootIsNotAnObjectIsSetAsideToo()
    {
        Directory.CreateDirectory(SaveFolder);
        // An array is valid JSON, but a module needs named members at its root.
        File.WriteAllText(FileOf(Module), "[1,2]");
        Assert.Equal(0, SaveData.GetValue("a", 0));
        Assert.True(KeptAsBad(FileOf(Module)));
    }

    [Fact]
    public void AnUnmappableObjectIsKeptUnderABackupMember()
    {
        SaveData.SetObject("cells", new List<string> { "x" });
        // "x" cannot become an int, so the read gives the default and logs the module and key. The
        // unreadable data is copied to the member "cells.bak", which reaches the file with the
        // next Save.
        Assert.Null(SaveData.GetObject<List<int>?>("cells", null));
        Assert.True(LoggedError(Module + ".cells"));
        SaveData.Save();
        Assert.Contains("\"cells.bak\"", ModuleText(FileOf(Module)));
    }

    [Fact]
    public void SavingMakesTheSaveFolderAgainWhenItHasGone()
    {
        SaveData.SetValue("k", 1);
        // Directory.Delete throws if the folder is missing, so the folder must exist before the
        // first save. The value survives in memory and Save has to create the folder again.
        Directory.Delete(SaveFolder, true);
        SaveData.Save();
        Assert.True(File.Exists(FileOf(Module)));
    }

    [Fact]
    public void EncryptionNamesTheFileByDigestAndEnciphersIt()
    {
        SaveData.EncryptSave = true;
        SaveData.SetValue("secret", "treasure");
        SaveData.Save();
        string file = Path.Combine(SaveFolder, MD5Util.GetMd5(Module) + ".sav");
        Assert.True(File.Exists(file));
        Assert.False(File.Exists(FileOf(Module)));
        Assert.DoesNotContain("treasure", File.ReadAllText(file));

        SaveData.Release();
        Assert.Equal("treasure", SaveData.GetValue("secret", string.Empty));
    }

    [Fact]
    public void ClearRemovesModulesAndEveryFileOfTheSaveFolder()
    {
        SaveData.SetValue("A", "k", 1);
        SaveData.SetValue("B", "k", 1);
        SaveData.Save();
        File.WriteAllText(Path.Combine(SaveFolder, "other.bin"), "x");
        SaveData.Clear("A");
        Assert.False(File.Exists(FileOf("A")));
        Assert.Equal(0, SaveData.GetValue("A", "k", 0));
        // Without a module name, Clear empties the folder by its contents, so "other.bin" goes too
        // although no module owns it.
        SaveData.Clear();
        Assert.Empty(Directory.GetFiles(SaveFolder));
        Assert.Equal(0, SaveData.GetValue("B", "k", 0));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    public void ModuleNamesThatWouldLeaveTheSaveFolderAreRefused(string module)
    {
        // The name is refused on a plain read, before anything is saved. The backslash row must
        // fail even on systems where a backslash is not a path separator.
        ArgumentException error = Assert.Throws<ArgumentException>(() => SaveData.GetValue(module, "k", 0));
        Assert.Equal("module", error.ParamName);
    }

    [Fact]
    public void AsyncSaveAndLoadFinishOnTheMainThreadContext()
    {
        SaveData.SetValue("k", 12);
        bool saved = false;
        SaveData.SaveAsync(() => saved = true);
        Pump(() => saved);
        Assert.True(File.Exists(FileOf(Module)));

        SaveData.Release();
        bool loaded = false;
        SaveData.LoadAsync(() => loaded = true);
        Pump(() => loaded);
        Assert.Equal(12, SaveData.GetValue("k", 0));
    }

    private void Pump(Func<bool> done)
    {
        // Runs at most 500 rounds of a 2 ms sleep, which gives background work time, and one frame
        // step, which lets the host run what is queued for the main thread. The condition is
        // tested before each round, so finished work costs no wait, and once more after the loop,
        // so a timeout fails the test.
        for (int i = 0; i < 500 && !done(); i++)
        {
            Thread.Sleep(2);
            Host.Step(1f / 60f);
        }

        Assert.True(done());
    }

    public class Point
    {
        public int X;
        public int Y;
    }
}
