/*
 * Tests stored preferences at two levels: the static Prefs calls, and the FilePrefsStore that
 * loads and saves them as JSON. Most file tests write a known state, damage or rearrange the files
 * on disk, then open a new store on the same path to see what it recovers. The rule under test is
 * that a save keeps the previous file as a backup, and that an unreadable file is moved aside and
 * never overwritten. The log is part of the result: corruption is an error, while a missing or
 * newer file with a usable backup is a warning.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Platform;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so files from different tests cannot
    /// mix. The folder is not created here, which means saving has to create it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimlo-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder log = new();

    public PrefsTests()
    {
        Prefs.ResetForTests();
        Application.ResetForTests();
    }

    /// <summary>
    /// The name must match the one that Prefs.UseFileStore picks inside a folder, as the quit test
    /// relies on it.
    /// </summary>
    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        log.Dispose();
        Prefs.ResetForTests();
        Application.ResetForTests();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An entry remembers its type, and reading it as another type gives the caller's default
    /// instead of a conversion. A null string is stored as empty text, so the key exists and the
    /// default is not used.
    /// </summary>
    [Fact]
    public void TypesAreKeptApartAndEmptyTextCountsAsStored()
    {
        Prefs.SetInt("n", 3);
        Prefs.SetFloat("f", 0.5f);
        Prefs.SetString("empty", "");
        Prefs.SetString("nulled", null);

        Assert.Equal(3, Prefs.GetInt("n", -1));
        Assert.Equal(-1f, Prefs.GetFloat("n", -1f));
        Assert.Equal("dflt", Prefs.GetString("n", "dflt"));
        Assert.Equal(0.5f, Prefs.GetFloat("f"));
        Assert.Equal(7, Prefs.GetInt("f", 7));
        Assert.True(Prefs.HasKey("empty"));
        Assert.Equal("", Prefs.GetString("empty", "dflt"));
        Assert.Equal("", Prefs.GetString("nulled", "dflt"));
        Assert.False(Prefs.HasKey("absent"));
        Assert.Equal("dflt", Prefs.GetString("absent", "dflt"));

        Prefs.DeleteKey("n");
        Assert.False(Prefs.HasKey("n"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("f"));
        Assert.Throws<ArgumentNullException>(() => Prefs.GetInt(null!, 0));
    }

    [Fact]
    public void FileStoreRoundTripsEveryKindUnderAnotherCulture()
    {
        CultureInfo before = Thread.CurrentThread.CurrentCulture;
        // German number format uses a decimal comma, so a store that formatted floats by the
        // current culture would write 0,1 and fail the text check below.
        Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = new FilePrefsStore(FilePath);
            store.Set("int", PrefsValue.FromInt(int.MinValue));
            store.Set("float", PrefsValue.FromFloat(0.1f));
            store.Set("huge", PrefsValue.FromFloat(float.MaxValue));
            store.Set("nan", PrefsValue.FromFloat(float.NaN));
            store.Set("text", PrefsValue.FromString("quote \" slash \\ ünï 🧩\nline"));
            store.Set("empty", PrefsValue.FromString(""));
            store.Set("3", PrefsValue.FromString("a key that looks like a number"));
            store.Save();

            var reloaded = new FilePrefsStore(FilePath);
            foreach (string key in new[] { "int", "float", "huge", "nan", "text", "empty", "3" })
            {
                Assert.True(store.TryGet(key, out PrefsValue written));
                Assert.True(reloaded.TryGet(key, out PrefsValue read), key);
                // NaN passes only if PrefsValue compares in the manner of float.Equals, since the
                // == operator treats NaN as unequal to itself.
                Assert.Equal(written, read);
            }

            Assert.Contains("\"0.1\"", File.ReadAllText(FilePath), StringComparison.Ordinal);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = before;
        }

        Assert.Empty(log.Errors);
    }

    [Fact]
    public void SavingKeepsThePreviousFileAsBackupAndLeavesNoTemporaryFile()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("k", PrefsValue.FromInt(1));
        store.Save();
        store.Set("k", PrefsValue.FromInt(2));
        store.Save();

        Assert.True(new FilePrefsStore(FilePath).TryGet("k", out PrefsValue current));
        Assert.Equal(2, current.IntValue);
        // The backup has the same format as the main file, so it can be opened as a store of its
        // own. It holds the state from one save earlier.
        Assert.True(new FilePrefsStore(store.BackupPath).TryGet("k", out PrefsValue previous));
        Assert.Equal(1, previous.IntValue);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndLeavesNoTemporaryFileBehind()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("k", PrefsValue.FromInt(1));

        // A folder where the file should go makes the final rename fail after the temporary file was written.
        Directory.CreateDirectory(FilePath);
        // The failure must not escape as an exception: the caller sees it only in the log.
        store.Save();

        Assert.Contains(log.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void AHalfWrittenTemporaryFileLeavesTheSavedPrefsIntact()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("k", PrefsValue.FromString("kept"));
        store.Save();

        // A crash in the middle of the next save leaves a torn temporary file beside the current one.
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"entries\":{\"k\":{\"t\":\"str");

        var reloaded = new FilePrefsStore(FilePath);
        Assert.True(reloaded.TryGet("k", out PrefsValue value));
        Assert.Equal("kept", value.StringValue);
        Assert.Empty(log.Errors);

        // The torn file is ignored on load, and the next save has to cope with its name already
        // being taken.
        reloaded.Set("k", PrefsValue.FromString("next"));
        reloaded.Save();
        Assert.True(new FilePrefsStore(FilePath).TryGet("k", out PrefsValue next));
        Assert.Equal("next", next.StringValue);
    }

    /// <summary>
    /// The cases are an empty file, JSON cut off in mid-value, a root that is not an object, an int
    /// that does not parse, and an unknown type name. Each must count as corruption of the whole
    /// file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{\"t\":\"int\",\"v\":\"")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{\"t\":\"int\",\"v\":\"three\"}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{\"t\":\"date\",\"v\":\"x\"}}}")]
    public void ACorruptFileIsKeptAsideLoggedAndTheBackupIsUsed(string corrupt)
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("k", PrefsValue.FromInt(1));
        store.Save();
        store.Set("k", PrefsValue.FromInt(2));
        store.Save();
        File.WriteAllText(FilePath, corrupt);

        var reloaded = new FilePrefsStore(FilePath);

        Assert.True(reloaded.TryGet("k", out PrefsValue value));
        // The value 1 comes from the backup; the damaged file held the state with 2.
        Assert.Equal(1, value.IntValue);
        string aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
        Assert.Equal(corrupt, File.ReadAllText(aside));
        Assert.Contains(log.Errors, text => text.Contains(FilePath, StringComparison.Ordinal));

        // The next save writes a good file again and keeps the good backup.
        reloaded.Save();
        Assert.True(new FilePrefsStore(FilePath).TryGet("k", out PrefsValue saved));
        Assert.Equal(1, saved.IntValue);
        // The corrupt file was moved away on load, so this save found no current file to turn into
        // a backup, and the good backup survived.
        Assert.True(new FilePrefsStore(reloaded.BackupPath).TryGet("k", out PrefsValue backup));
        Assert.Equal(1, backup.IntValue);
    }

    [Fact]
    public void ADamagedBackupBesideAGoodFile_IsKeptAside_BeforeASaveCanReplaceIt()
    {
        SavedTwice();
        const string damaged = "{\"version\":2,\"checksum\":\"00\",\"entries\":{}}";
        File.WriteAllText(FilePath + ".bak", damaged);

        var store = new FilePrefsStore(FilePath);
        // The main file is good and supplies the value, yet the backup is examined on load too.
        Assert.True(store.TryGet("k", out PrefsValue value));
        Assert.Equal(67890, value.IntValue);
        string aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.bak.corrupt-*"));
        Assert.Contains(log.Errors, text => text.Contains(aside, StringComparison.Ordinal));

        store.Set("k", PrefsValue.FromInt(1));
        // This save turns the good file with 67890 into the new backup. Had the damaged one still
        // been at that path, its contents would have been lost here.
        store.Save();
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.True(new FilePrefsStore(store.BackupPath).TryGet("k", out PrefsValue backup));
        Assert.Equal(67890, backup.IntValue);
    }

    [Fact]
    public void AFileAndABackupBothCorrupt_AreBothKeptAside()
    {
        SavedTwice();
        // Different single characters show later which damaged file ended up under which name.
        File.WriteAllText(FilePath, "{");
        File.WriteAllText(FilePath + ".bak", "[");

        var store = new FilePrefsStore(FilePath);
        Assert.False(store.TryGet("k", out _));
        store.Set("k", PrefsValue.FromInt(3));
        store.Save();
        store.Set("k", PrefsValue.FromInt(4));
        // Two saves are needed: the first fills the main path and the second also fills the backup
        // path, so damaged contents left at either would be gone.
        store.Save();

        Assert.Equal("[", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.json.bak.corrupt-*"))));
        Assert.Equal("{", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"))));
    }

    [Fact]
    public void ACorruptFileWithoutBackupGivesEmptyPrefs()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes("{\"entries\":"));

        var store = new FilePrefsStore(FilePath);

        Assert.False(store.TryGet("k", out _));
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
        // The corrupt file was renamed, not copied, so nothing is left at the original path.
        Assert.False(File.Exists(FilePath));
        Assert.Contains(log.Errors, text => text.Contains(FilePath, StringComparison.Ordinal));
    }

    /// <summary>
    /// Leaves 67890 in the main file and 12345 in the backup, so a test can tell from the value
    /// which one was loaded.
    /// </summary>
    private FilePrefsStore SavedTwice()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("k", PrefsValue.FromInt(12345));
        store.Save();
        store.Set("k", PrefsValue.FromInt(67890));
        store.Save();
        return store;
    }

    private string Warnings => string.Join("\n", log.Messages.Where(m => m.Kind == LogKind.Warning).Select(m => m.Text));

    /// <summary>
    /// The edits leave valid JSON. They change a value, change its type name, rename the checksum
    /// key, and turn the version into a string. A file of version 2 must therefore carry a checksum
    /// that matches, and a numeric version.
    /// </summary>
    [Theory]
    [InlineData("67890", "67891")]
    [InlineData("\"int\"", "\"string\"")]
    [InlineData("\"checksum\"", "\"checksun\"")]
    [InlineData("\"version\": 2", "\"version\": \"2\"")]
    public void AValueChangedBehindTheChecksumIsACorruptFile(string from, string to)
    {
        SavedTwice();
        string text = File.ReadAllText(FilePath);
        // Guards the test itself: if the saved layout changed, the replacement would do nothing
        // and the file would stay valid.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(FilePath, text.Replace(from, to, StringComparison.Ordinal));

        var reloaded = new FilePrefsStore(FilePath);

        Assert.True(reloaded.TryGet("k", out PrefsValue value));
        Assert.Equal(12345, value.IntValue);
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }

    /// <summary>
    /// Files of version 1, or with no version at all, have no checksum and must load without
    /// complaint.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{\"t\":\"int\",\"v\":\"7\"}}}")]
    [InlineData("{\"entries\":{\"k\":{\"t\":\"int\",\"v\":\"7\"}}}")]
    public void AnOlderFileWithoutChecksumStillLoadsAndIsSavedInTheCurrentForm(string older)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, older);

        var store = new FilePrefsStore(FilePath);
        Assert.True(store.TryGet("k", out PrefsValue value));
        Assert.Equal(7, value.IntValue);
        Assert.Empty(log.Errors);

        store.Set("k", PrefsValue.FromInt(8));
        store.Save();
        string saved = File.ReadAllText(FilePath);
        Assert.Contains("\"version\": 2", saved, StringComparison.Ordinal);
        Assert.Contains("\"checksum\"", saved, StringComparison.Ordinal);
        // The older text survives unchanged as the backup, so saving moves the previous file
        // instead of rewriting it in the new form.
        Assert.Equal(older, File.ReadAllText(store.BackupPath));
    }

    [Fact]
    public void AFileSavedWithAByteOrderMark_LoadsAndIsNotKeptAsideAsCorrupt()
    {
        Directory.CreateDirectory(folder);
        var written = new FilePrefsStore(FilePath);
        written.Set("k", PrefsValue.FromInt(7));
        written.Save();
        // WriteAllText adds no byte order mark by default, so one is put in front by hand. The
        // saved checksum must still match, which means the mark cannot count as content.
        File.WriteAllText(FilePath, "\uFEFF" + File.ReadAllText(FilePath));

        var store = new FilePrefsStore(FilePath);

        Assert.True(store.TryGet("k", out PrefsValue value));
        Assert.Equal(7, value.IntValue);
        Assert.Empty(log.Errors);
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void AKillBetweenTheRenamesOfASaveLoadsTheBackup()
    {
        SavedTwice();

        // The current file has become the backup; the new one was never renamed into place.
        File.Move(FilePath, FilePath + ".bak", overwrite: true);

        var reloaded = new FilePrefsStore(FilePath);

        Assert.True(reloaded.TryGet("k", out PrefsValue value));
        Assert.Equal(67890, value.IntValue);
        // Nothing was lost, so loading from the backup is reported as a warning that names the
        // file, not as an error.
        Assert.Contains(reloaded.BackupPath, Warnings, StringComparison.Ordinal);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AFileOfANewerVersionIsKeptAsideUntouchedAndTheBackupUsed()
    {
        SavedTwice();
        const string newer = "{\"version\":3,\"something\":\"new\"}";
        File.WriteAllText(FilePath, newer);

        var reloaded = new FilePrefsStore(FilePath);
        reloaded.Set("other", PrefsValue.FromInt(1));
        // Saving comes before the checks on purpose, to show that a save does not touch the newer
        // file that was set aside.
        reloaded.Save();

        Assert.True(reloaded.TryGet("k", out PrefsValue value));
        Assert.Equal(12345, value.IntValue);
        string kept = Assert.Single(Directory.GetFiles(folder, "prefs.json.v3-*"));
        Assert.Equal(newer, File.ReadAllText(kept));
        Assert.Contains("version 3", Warnings, StringComparison.Ordinal);
        Assert.Contains("version 2", Warnings, StringComparison.Ordinal);
        // A newer version is not damage, so it gets its own .v3- name and the corrupt pattern must
        // match nothing.
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void QuitFlushesTheStoreOnceAndRaisesTheQuitEventsInOrder()
    {
        Prefs.UseFileStore(folder);
        Prefs.SetString("k", "v");
        var order = new System.Collections.Generic.List<string>();
        // The recorded texts capture the state at the moment of each event: IsQuitting is still
        // false during Quitting, and the prefs file already exists when QuitRequested is raised,
        // though the test never saves explicitly.
        Application.Quitting += () => order.Add("quitting:" + Application.IsQuitting);
        Application.QuitRequested += () => order.Add("requested:" + File.Exists(FilePath));

        Application.Quit();
        // The second call must raise nothing, which the two-entry list below confirms.
        Application.Quit();

        Assert.Equal(new[] { "quitting:False", "requested:True" }, order);
        Assert.True(Application.IsQuitting);
        Assert.Equal("v", new FilePrefsStore(FilePath).TryGet("k", out PrefsValue value) ? value.StringValue : null);
    }
}
