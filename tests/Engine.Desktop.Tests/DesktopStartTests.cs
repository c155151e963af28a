/*
 * Checks what a desktop host accepts or refuses at start. Apart from the display probe theory, the
 * tests build a DesktopHost straight from options, call Prepare or Run, and look at the
 * DesktopStartException, the log or the frame count. They share static state, namely Prefs.Store,
 * Resources.Root and the Application paths, so a test that lets the host use a preference file
 * puts a memory store back at its end. Files go under one temporary folder, which Dispose removes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Desktop;
using Engine.Hosting;

namespace Engine.Desktop.Tests;

/// <summary>What the host refuses before it opens anything: no display, a data folder it cannot use.</summary>
public class DesktopStartTests : EngineTestBase
{
    /// <summary>
    /// Only a path is made here; the folder does not exist until a test or the host creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brimlo-start-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string?, string?, bool, bool> Displays => new()
    {
        // DISPLAY, WAYLAND_DISPLAY, whether the X display opens, whether a window can be opened
        { null, null, false, false },
        { string.Empty, string.Empty, false, false },
        { ":99", null, false, false },
        { ":99", null, true, true },
        { null, "/nonexistent/wayland-0", false, false },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void DisplayProbe_NeedsADisplayThatOpens(string? x, string? wayland, bool xOpens, bool usable)
    {
        // Both inputs of the probe are supplied here, so the machine's own DISPLAY and X server do
        // not decide the result. Names not in the dictionary read as null.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland };
        string? problem = DisplayProbe.Problem(name => environment.GetValueOrDefault(name), _ => xOpens);

        Assert.Equal(usable, problem is null);
    }

    [Fact]
    public void WindowedStart_WithoutDisplay_StopsWithTheMessageBeforeAnyWindowCall()
    {
        // A non-null text from DisplayCheck means there is a problem, so this start fails even on
        // a machine that has a display.
        var host = new DesktopHost(new DesktopOptions { Frames = 1 }) { UsePrefsFile = false, DisplayCheck = () => "neither DISPLAY nor WAYLAND_DISPLAY is set" };

        DesktopStartException error = Assert.Throws<DesktopStartException>(() => host.Run());

        Assert.Equal("no display: run under xvfb-run, or pass --headless", error.Message);
        Assert.Equal(2, error.ExitCode);
        Assert.Equal(0, host.FrameCount);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/below")]
    public void DataDirectory_ThatCannotHoldSaves_IsAStartError(string name)
    {
        Directory.CreateDirectory(_folder);
        // A regular file blocks both cases: "file" is not a directory, and "file/below" would need
        // a directory beneath a file.
        File.WriteAllText(Path.Combine(_folder, "file"), "x");
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1, DataDirectory = Path.Combine(_folder, name) }) { UsePrefsFile = false };

        DesktopStartException error = Assert.Throws<DesktopStartException>(host.Prepare);

        Assert.StartsWith("--data-dir \"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void UserDataFolder_ThatCannotBeWritten_IsOneWarningAndTheGameStillStarts()
    {
        Directory.CreateDirectory(_folder);
        string blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "x");
        // The path lies beneath a regular file, so it cannot be created. It is not given as
        // DataDirectory, which is why a warning is expected here and not the start error of the
        // theory above.
        Application.PersistentDataPath = Path.Combine(blocked, "data");
        Application.ConfigPath = Path.Combine(_folder, "config");
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1 });

        host.Prepare();

        LoggedMessage warning = Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains(Application.PersistentDataPath, warning.Text, StringComparison.Ordinal);
        Assert.Contains("--data-dir", warning.Text, StringComparison.Ordinal);
        Prefs.Store = new MemoryPrefsStore();
    }

    [Fact]
    public void MissingAssetsFolder_IsAStartError_NamingTheFolder()
    {
        string assets = Path.Combine(_folder, "assets");
        Resources.Root = assets;
        // Neither _folder nor assets has been created, so Resources.Root names a missing folder
        // when Prepare runs.
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1 }) { UsePrefsFile = false };

        DesktopStartException error = Assert.Throws<DesktopStartException>(host.Prepare);

        Assert.Contains("assets folder " + assets + " is missing", error.Message);
        Assert.Equal(0, host.FrameCount);
    }

    [Fact]
    public void HeadlessScreenshot_IsRefusedEvenWhenBuiltInCode()
    {
        // The options are built directly, with no command line parsed, so the refusal has to come
        // from the host itself.
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1, ScreenshotPath = "shot.png" }) { UsePrefsFile = false };

        Assert.Throws<DesktopStartException>(() => host.Run());
    }

    [DisplayFact]
    public void Screenshot_WithoutAFrameCount_IsWrittenAfterTheFirstFrame()
    {
        string path = Path.Combine(_folder, "shot.png");
        // Declared before it is built because the frame callback captures the variable; it is
        // assigned by the time Run calls back.
        DesktopHost? host = null;
        bool writtenAfterFirst = false;
        host = new DesktopHost(new DesktopOptions { ScreenshotPath = path }, dt =>
        {
            // The count rises after the callback returns: the first call sees 0, the second sees
            // 1, checks the file and asks to quit, and the count ends at 2.
            EngineLoop.RunFrame(dt);
            if (host!.FrameCount == 1)
            {
                // Frame 2 is running: the first frame's screenshot is already there.
                writtenAfterFirst = File.Exists(path);
                host.RequestQuit();
            }
        })
        { UsePrefsFile = false };

        Assert.Equal(0, host.Run());
        Assert.True(writtenAfterFirst);
        Assert.Equal(2, host.FrameCount);
    }

    [Fact]
    public void PreparedThenRun_KeepsThePreferenceStoreTheFirstSceneWroteTo()
    {
        var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 1, DataDirectory = _folder });
        host.Prepare();
        // Taken between Prepare and Run: if Run prepared again and replaced the store, the value
        // set below would be left in a dropped one.
        IPrefsStore store = Prefs.Store;
        Prefs.SetInt("launches", 1);

        Assert.Equal(0, host.Run());

        Assert.Same(store, Prefs.Store);
        Assert.True(File.Exists(Path.Combine(_folder, "prefs.json")));
        Prefs.Store = new MemoryPrefsStore();
    }

    protected override void Dispose(bool disposing)
    {
        // Some tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }

        base.Dispose(disposing);
    }
}
