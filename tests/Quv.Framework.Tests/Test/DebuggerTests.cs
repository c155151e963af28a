/*
 * Drives the in-game Debugger window and its helpers: the log console, frame counter, memory tab,
 * developer settings, device identifier and quality levels. Most tests get a running window from
 * Started, feed it through Log or simulated input, advance frames with Host.Step and read the
 * window's public state. Messages logged on the main thread reach the list at once, while those
 * from other threads wait for a step. The settings tests change process-wide environment variables
 * and put them back afterwards.
 */
using System;
using System.Threading;
using Engine;
using Engine.Hosting;
using Quv.DebugTool;

namespace Quv.Framework.Tests.Test;

public sealed class DebuggerTests : EngineTestBase
{
    /// <summary>
    /// The green and blue parts are 235 and 4 out of 255.
    /// </summary>
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    public DebuggerTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void TheConsole_NamesEachKind_CountsIt_AndColoursTheFrameCounter()
    {
        Debugger debugger = Started();
        Log.Info("hello");
        Assert.Equal(Color.White, debugger.FpsColor);
        Log.Warning("careful");
        Assert.Equal(Yellow, debugger.FpsColor);
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException thrown)
        {
            Log.Exception(thrown);
        }

        Assert.Equal(Color.Red, debugger.FpsColor);
        Log.Warning("again");
        // The counter keeps the colour of the worst message so far, so a later warning does not
        // turn red back to yellow.
        Assert.Equal(Color.Red, debugger.FpsColor);
        Log.Assert(false, "never");
        Log.Error("bad");

        // A logged exception is listed as Error and a failed assertion as Fatal, which makes two
        // errors and one fatal in the counts below.
        Assert.Equal(new[] { "Info", "Warning", "Error", "Warning", "Fatal", "Error" }, Array.ConvertAll(ToArray(debugger.Logs), l => l.type));
        Assert.Equal((1, 2, 2, 1), (debugger.InfoLogCount, debugger.WarningLogCount, debugger.ErrorLogCount, debugger.FatalLogCount));
        LogData error = debugger.Logs[2];
        Assert.Equal("InvalidOperationException: boom", error.message);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", error.time);
        Assert.False(string.IsNullOrEmpty(error.stackTrace));

        // Selecting a row first makes the -1 below evidence that clearing also resets the
        // selection.
        debugger.SelectLog(1);
        debugger.ClearLogs();
        Assert.Empty(debugger.Logs);
        Assert.Equal((0, 0, 0, 0), (debugger.InfoLogCount, debugger.WarningLogCount, debugger.ErrorLogCount, debugger.FatalLogCount));
        Assert.Equal(-1, debugger.CurrentLogIndex);
        Assert.Equal(Color.White, debugger.FpsColor);
    }

    [Fact]
    public void OnlyAnAssertion_DoesNotColourTheCounter_AndHiddenKindsAreStillCounted()
    {
        Debugger debugger = Started();
        Log.Assert(false, "fatal");
        Assert.Equal(Color.White, debugger.FpsColor);

        debugger.ShowKind("Info", false);
        Log.Info("quiet");
        Assert.False(debugger.IsShown("Info"));
        Assert.Equal(1, debugger.InfoLogCount);
        // Hiding a kind affects only what is shown: the list holds the earlier assertion as well
        // as the hidden message.
        Assert.Equal(2, debugger.Logs.Count);
    }

    [Fact]
    public void TheLogList_KeepsTheLatestThousand_AndTheSelectionFollowsItsMessage()
    {
        Debugger debugger = Started();
        // Fills the list exactly to capacity, so nothing has been dropped yet when row 10 is
        // selected.
        for (int i = 0; i < Debugger.LogCapacity; i++)
        {
            Log.Info("m" + i);
        }

        debugger.SelectLog(10);
        Log.Info("one more");
        Log.Info("and another");
        Assert.Equal(Debugger.LogCapacity, debugger.Logs.Count);
        // The counter includes messages already dropped from the list, so it runs past the
        // capacity.
        Assert.Equal(Debugger.LogCapacity + 2, debugger.InfoLogCount);
        Assert.Equal("m2", debugger.Logs[0].message);
        Assert.Equal("and another", debugger.Logs[Debugger.LogCapacity - 1].message);
        // Two new messages pushed out m0 and m1, so every row moved up by two and the selection
        // went from 10 to 8, still on m10.
        Assert.Equal(8, debugger.CurrentLogIndex);
        Assert.Equal("m10", debugger.Logs[debugger.CurrentLogIndex].message);
    }

    [Fact]
    public void AMessageFromAWorkerThread_IsCapturedOnTheMainThread()
    {
        Debugger debugger = Started();
        var worker = new Thread(() => Log.Warning("<color=#ff0000ff>from\tthe</color> worker"));
        worker.Start();
        // Waiting for the thread makes sure the message has been logged, so the empty list below
        // shows that it is held back and not merely late.
        worker.Join();
        Assert.Empty(debugger.Logs);
        Host.Step();
        Assert.Equal("<color=#ff0000ff>from\tthe</color> worker", Assert.Single(debugger.Logs).message);
        // The one-line form strips the colour tags and turns the tab into a space, while the
        // stored message keeps both.
        Assert.Equal("from the worker", debugger.Logs.Line(0));
    }

    [Fact]
    public void TheFrameCounter_MeasuresOverASecondOfRealTime()
    {
        Debugger debugger = Started();
        // 49 frames of 0.02 s make 0.98 s, just short of the measuring second, so no rate is
        // published yet. Two more frames pass it and give about 50, with one frame of slack either
        // way.
        Host.Step(49, 0.02f);
        Assert.Equal(0, debugger.Fps);
        Host.Step(2, 0.02f);
        Assert.InRange(debugger.Fps, 49, 51);
    }

    [Fact]
    public void EveryTab_Draws_AndTheFrameCounterButtonSizesTheWindow()
    {
        Debugger debugger = Started();
        Log.Info("a message");
        debugger.SelectLog(0);
        Assert.Equal(new Rect(0f, 0f, 100f, 60f), debugger.WindowRect);
        debugger.SetExpanded(true);
        Assert.Equal((600f, 360f), (debugger.WindowRect.Width, debugger.WindowRect.Height));
        // Walking the enum means that a newly added tab is drawn here without a change to the
        // test.
        foreach (DebugType tab in Enum.GetValues<DebugType>())
        {
            debugger.SelectTab(tab);
            Host.Step();
        }

        // A drawing failure is looked for in the log, since it need not surface as an exception
        // from Step.
        Assert.Equal(0, CountLogged(LogKind.Exception) + CountLogged(LogKind.Error));
        debugger.SetExpanded(false);
        Host.Step();
        Assert.False(debugger.Expanded);
    }

    [Fact]
    public void ClickingTheFrameCounter_ExpandsAndCollapsesTheWindow_WhichKeepsItsNewSizeAndItsPlace()
    {
        Debugger debugger = Started();
        Log.Info("a message");

        // The frame counter's button, in the window's GUI units (600 x 1024 over the 1080 x 1920 screen).
        ClickGui(40f, 40f);
        Assert.True(debugger.Expanded);
        // Several frames are checked because a size set by the click could still be overwritten
        // when the window is next laid out.
        for (int i = 0; i < 3; i++)
        {
            Host.Step();
            Assert.Equal(new Rect(0f, 0f, 600f, 360f), debugger.WindowRect);
        }

        // The same point hits the button again because the window's corner stays at the origin in
        // both sizes.
        ClickGui(40f, 40f);
        Assert.False(debugger.Expanded);
        for (int i = 0; i < 3; i++)
        {
            Host.Step();
            Assert.Equal(new Rect(0f, 0f, 100f, 60f), debugger.WindowRect);
        }
    }

    [Fact]
    public void TheMemoryTab_ShowsTheHeapTheCollectionsPerGenerationAndTheProcess_ReadTwiceASecond()
    {
        Debugger debugger = Started();
        debugger.SetExpanded(true);
        debugger.SelectTab(DebugType.Memory);
        Host.Step(0.02f);
        Assert.Equal(3, debugger.MemoryText.Count);
        Assert.Matches(@"^Managed heap: \d+\.\d MB$", debugger.MemoryText[0]);
        Assert.Matches(@"^Collections: gen 0 \d+, gen 1 \d+, gen 2 \d+$", debugger.MemoryText[1]);
        Assert.Matches(@"^Process memory: \d+\.\d MB \(working set\)$", debugger.MemoryText[2]);

        string before = debugger.MemoryText[1];
        GC.Collect();
        Host.Step(0.02f);
        // The collection has already raised the counts, but one frame of 0.02 s is within the
        // refresh interval, so the cached text still shows.
        Assert.Equal(before, debugger.MemoryText[1]);
        // The cast truncates, so one extra frame carries the time past the interval. An interval
        // of 0.5 s gives 25 + 1 frames, or 0.52 s.
        Host.Step((int)(Debugger.MemoryRefreshSeconds / 0.02f) + 1, 0.02f);
        Assert.NotEqual(before, debugger.MemoryText[1]);
    }

    /// <summary>A click of the pointer at a point of the debug window's GUI space (y down from the top).</summary>
    private void ClickGui(float x, float y)
    {
        // Scales GUI units to pixels and flips y, because the pointer counts up from the bottom.
        // On a 1080 x 1920 screen the point (40, 40) becomes (72, 1845).
        var at = new Vector2(x * Screen.Width / 600f, Screen.Height - (y * Screen.Height / 1024f));
        Host.Input.MovePointer(at);
        // Press and release each get their own frame, so the window sees the button go down and
        // then up.
        Host.Input.PressPointer();
        Host.Step();
        Host.Input.ReleasePointer();
        Host.Step();
    }

    [Fact]
    public void TheDeveloperSetting_PutsInAWindowThatItsKeyOpens()
    {
        // Off installs nothing and returns null, so callers must check the result before using it.
        Assert.Null(DeveloperSettings.InstallDebugger(DebuggerMode.Off));
        Debugger debugger = DeveloperSettings.InstallDebugger(DebuggerMode.On)!;
        Host.Step();
        Assert.False(debugger.Visible);
        Host.Input.PressKey(KeyCode.F12);
        Host.Step();
        Assert.True(debugger.Visible);
        Host.Input.ReleaseKey(KeyCode.F12);
        Host.Step();
        // Only the press toggles the window; letting go of the key must not hide it again.
        Assert.True(debugger.Visible);

        Debugger open = DeveloperSettings.InstallDebugger(DebuggerMode.Open, DebugType.System)!;
        Assert.True(open.Visible && open.Expanded);
        Assert.Equal(DebugType.System, open.SelectedTab);
    }

    /// <summary>
    /// The rows show that case and surrounding blanks are ignored and that the tab defaults to
    /// Console. A number is refused as a tab name, although enum parsing would by itself accept 3.
    /// </summary>
    [Theory]
    [InlineData("open:system", DebuggerMode.Open, DebugType.System)]
    [InlineData(" ON ", DebuggerMode.On, DebugType.Console)]
    [InlineData("off", DebuggerMode.Off, DebugType.Console)]
    [InlineData("open:3", DebuggerMode.Off, DebugType.Console)]
    [InlineData("loud", DebuggerMode.Off, DebugType.Console)]
    public void TheSetting_IsReadFromTheEnvironmentFirst_AndABadValueNamesItsSource(string value, DebuggerMode mode, DebugType tab)
    {
        // The preference deliberately says something else. The bad rows expect Off, which proves
        // that an invalid environment value does not fall through to the preference.
        Prefs.SetString(DeveloperSettings.PreferenceKey, "open");
        string? previous = Environment.GetEnvironmentVariable(DeveloperSettings.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DeveloperSettings.EnvironmentVariable, value);
        try
        {
            Assert.Equal((mode, tab), DeveloperSettings.Read());
            bool bad = value is "loud" or "open:3";
            Assert.Equal(bad ? 1 : 0, CountLogged(LogKind.Warning));
            if (bad)
            {
                Assert.Contains(DeveloperSettings.EnvironmentVariable, Logged[0].Text);
            }
        }
        finally
        {
            // The variable belongs to the whole process, so leaving it set would leak into other
            // tests.
            Environment.SetEnvironmentVariable(DeveloperSettings.EnvironmentVariable, previous);
        }
    }

    [Fact]
    public void ThePreference_IsReadWhenTheEnvironmentSaysNothing()
    {
        string? previous = Environment.GetEnvironmentVariable(DeveloperSettings.EnvironmentVariable);
        // Setting null removes the variable, which is what makes Read turn to the preference.
        Environment.SetEnvironmentVariable(DeveloperSettings.EnvironmentVariable, null);
        try
        {
            Prefs.SetString(DeveloperSettings.PreferenceKey, "open:Quality");
            Assert.Equal((DebuggerMode.Open, DebugType.Quality), DeveloperSettings.Read());
        }
        finally
        {
            Environment.SetEnvironmentVariable(DeveloperSettings.EnvironmentVariable, previous);
        }
    }

    [Fact]
    public void TheDeviceIdentifier_IsAHash()
    {
        // A fixed input pins the result: changing the hash would give every device a new
        // identifier.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", DeviceInfo.HashIdentifier("abc"));
        Assert.Matches("^[0-9a-f]{32}$", DeviceInfo.DeviceUniqueIdentifier);
        // This file exists only on some systems. Its text is trimmed because a trailing newline
        // would keep the raw id from ever matching.
        if (System.IO.File.Exists("/etc/machine-id"))
        {
            Assert.DoesNotContain(System.IO.File.ReadAllText("/etc/machine-id").Trim(), DeviceInfo.DeviceUniqueIdentifier);
        }
    }

    [Fact]
    public void QualityLevels_StepWithinTheList_AndCapTheFrameRate()
    {
        Assert.True(QualityLevels.IsHighest);
        QualityLevels.DecreaseLevel();
        Assert.Equal(("Medium", 60), (QualityLevels.CurrentName, Application.TargetFrameRate));
        // Two more steps down reach the lowest level, where the target is 30.
        QualityLevels.DecreaseLevel();
        QualityLevels.DecreaseLevel();
        Assert.True(QualityLevels.IsLowest);
        Assert.Equal(30, Application.TargetFrameRate);
        QualityLevels.SetLevel(9);
        // An index of 9 gives a target of -1, neither the 60 nor the 30 of the lower levels.
        Assert.Equal(-1, Application.TargetFrameRate);
    }

    [Fact]
    public void ADestroyedDebugger_StopsListening()
    {
        Debugger debugger = Started();
        EngineObject.DestroyImmediate(debugger.SceneObject);
        Log.Info("after");
        // No step is needed before this check, since a live window would have listed a main-thread
        // message at once.
        Assert.Empty(debugger.Logs);
    }

    private Debugger Started()
    {
        Debugger debugger = new SceneObject("Debugger").AddComponent<Debugger>();
        // Gives the new component a frame to start before the test logs, clicks or measures.
        Host.Step();
        return debugger;
    }

    /// <summary>
    /// Copies the buffer through its indexer, oldest message first, because Array.ConvertAll needs
    /// a real array.
    /// </summary>
    private static LogData[] ToArray(LogBuffer buffer)
    {
        var result = new LogData[buffer.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = buffer[i];
        }

        return result;
    }
}
