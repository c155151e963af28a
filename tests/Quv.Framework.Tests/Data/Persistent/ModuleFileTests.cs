/*
 * Damages or replaces module files on disk and checks what loading them does. A test usually saves
 * a value, releases the module, changes the file, and reads through SaveData, which loads it
 * again. A file that can't be used is moved aside under a suffix, .bad- for damage or .v3- for a
 * newer version, and the read returns the caller's default. The last test covers threads instead:
 * writes from a worker must be refused.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using Engine;
using Quv.Data.Persistent;

namespace Quv.Framework.Tests.Data.Persistent;

/// <summary>Module files of both file backends under damage: checksums, older and newer versions, size, kept copies, threads.</summary>
public class ModuleFileTests : SaveTestBase
{
    public static TheoryData<SaveType> FileBackends => new() { SaveType.Json, SaveType.Serialization };

    private string FileOf(string module) => Path.Combine(SaveFolder, module + ".sav");

    /// <summary>
    /// The pattern follows the module's full file name, so the live file itself is not matched.
    /// </summary>
    private string[] Kept(string pattern) => Directory.GetFiles(SaveFolder, Module + ".sav" + pattern);

    private void SaveName(SaveType backend)
    {
        SaveData.Type = backend;
        SaveData.SetValue("name", "abcdef");
        SaveData.Save();
        // Release drops the loaded module, so the next GetValue reads the file from disk. Without
        // it the tests would see the value in memory and miss the damage.
        SaveData.Release();
    }

    /// <summary>
    /// An exception that leaves a thread would end the test process, so it is caught and handed
    /// back; null means the action passed. Join ensures that the result is set before it is read.
    /// </summary>
    private static Exception? OnWorker(Action action)
    {
        Exception? thrown = null;
        var worker = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                thrown = error;
            }
        });
        worker.Start();
        worker.Join();
        return thrown;
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void AByteFlippedInsideAValueFailsTheChecksum(SaveType backend)
    {
        SaveName(backend);
        byte[] bytes = File.ReadAllBytes(FileOf(Module));
        int at = bytes.AsSpan().IndexOf("abcdef"u8);
        // Flipping the lowest bit turns the c into b, so "abcdef" becomes "abbdef". The length and
        // the structure stay intact, which leaves the checksum to notice the change.
        bytes[at + 2] ^= 1;
        File.WriteAllBytes(FileOf(Module), bytes);

        Assert.Equal("none", SaveData.GetValue("name", "none"));
        Assert.Single(Kept(".bad-*"));
        Assert.True(LoggedError("checksum"));

        // The module starts empty and saves again.
        SaveData.SetValue("name", "next");
        SaveData.Save();
        SaveData.Release();
        Assert.Equal("next", SaveData.GetValue("name", "none"));
    }

    /// <summary>
    /// In the header form used by the newer-version test, "#save v" is 7 characters and the
    /// 64-character field starts at 9. The cuts therefore fall inside the mark, right after it,
    /// before that field and within it.
    /// </summary>
    public static TheoryData<SaveType, int> CutsInsideTheHeader => new()
    {
        { SaveType.Json, 1 },
        { SaveType.Json, 4 },
        { SaveType.Json, 7 },
        { SaveType.Json, 9 },
        { SaveType.Serialization, 3 },
        { SaveType.Serialization, 40 },
    };

    [Theory]
    [MemberData(nameof(CutsInsideTheHeader))]
    public void AFileCutInsideItsHeader_IsADamagedFile_KeptAside_AndTheModuleStartsEmpty(SaveType backend, int length)
    {
        SaveName(backend);
        byte[] bytes = File.ReadAllBytes(FileOf(Module));
        File.WriteAllBytes(FileOf(Module), bytes.AsSpan(0, length).ToArray());

        Assert.Equal("none", SaveData.GetValue("name", "none"));
        Assert.Single(Kept(".bad-*"));
        Assert.True(LoggedError("header"));
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void AVersionOneFileWithoutHeaderStillLoads(SaveType backend)
    {
        SaveName(backend);
        byte[] bytes = File.ReadAllBytes(FileOf(Module));
        // Removes everything up to and including the first line feed. What remains is the body
        // alone, which is how a version one file looks.
        File.WriteAllBytes(FileOf(Module), bytes.AsSpan(Array.IndexOf(bytes, (byte)'\n') + 1).ToArray());

        Assert.Equal("abcdef", SaveData.GetValue("name", "none"));
        Assert.Empty(Kept(".bad-*"));
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void AFileOfANewerVersionIsKeptAsideUntouched(SaveType backend)
    {
        SaveData.Type = backend;
        // The test writes the file before the backend is first used, so it makes the folder
        // itself.
        Directory.CreateDirectory(SaveFolder);
        byte[] newer = Encoding.ASCII.GetBytes("#save v3 " + new string('0', 64) + "\nwhatever comes next");
        File.WriteAllBytes(FileOf(Module), newer);

        Assert.Equal("none", SaveData.GetValue("name", "none"));
        SaveData.SetValue("name", "mine");
        SaveData.Save();

        string kept = Assert.Single(Kept(".v3-*"));
        // Save has by now written a new file under the module's name, so the newer bytes must be
        // found unchanged in the kept copy.
        Assert.Equal(newer, File.ReadAllBytes(kept));
        string warning = Logged.Last(message => message.Kind == LogKind.Warning).Text;
        Assert.Contains("version 3", warning, StringComparison.Ordinal);
        Assert.Contains("version 2", warning, StringComparison.Ordinal);
        Assert.Empty(Kept(".bad-*"));
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void AFileAboveTheSizeLimitIsKeptAsideWithoutBeingRead(SaveType backend)
    {
        SaveData.Type = backend;
        Directory.CreateDirectory(SaveFolder);
        using (var stream = new FileStream(FileOf(Module), FileMode.Create))
        {
            // Sparse: the test writes no gigabytes.
            stream.SetLength(SaveDataBase.MaxModuleFileBytes + 1);
        }

        Assert.Equal("none", SaveData.GetValue("name", "none"));
        Assert.Single(Kept(".bad-*"));
        Assert.True(LoggedError("bytes"));
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void ASecondDamagedFileKeepsTheFirstCopy(SaveType backend)
    {
        SaveData.Type = backend;
        Directory.CreateDirectory(SaveFolder);
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllText(FileOf(Module), "#save vX damaged " + round);
            Assert.Equal("none", SaveData.GetValue("name", "none"));
            // Forces the second round to load again. The two copies are made in quick succession
            // and need different names, or the second would replace the first.
            SaveData.Release();
        }

        string[] kept = Kept(".bad-*");
        Assert.Equal(2, kept.Length);
        // The order of Directory.GetFiles is not guaranteed, so the contents are sorted before the
        // comparison.
        Assert.Equal(new[] { "#save vX damaged 0", "#save vX damaged 1" }, kept.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(FileBackends))]
    public void AWriteFromAWorkerThreadIsRefusedBeforeAnythingChanges(SaveType backend)
    {
        SaveData.Type = backend;
        SaveData.SetValue("n", 1);

        // IsType also fails on null, so a write that went through unnoticed would fail here.
        var error = Assert.IsType<InvalidOperationException>(OnWorker(() => SaveData.SetValue("n", 2)));
        Assert.Contains("main-thread only", error.Message, StringComparison.Ordinal);
        Assert.IsType<InvalidOperationException>(OnWorker(() => new sInt("counter", 0).Value = 5));

        // Both reads show the state from before the refused writes: 1 from the main thread, and
        // the default 0 for the counter.
        Assert.Equal(1, SaveData.GetValue("n", 0));
        Assert.Equal(0, new sInt("counter", 0).Value);
    }
}
