/*
 * Checks the JSON-lines recorder that stores SDK records on disk. Records made before Open are
 * held back and written first once it opens; later ones go straight to the file. Format defines
 * the expected text, and the written lines are compared with it. Tests that write do so in a
 * folder of their own, set as the persistent data path in the constructor and deleted in Dispose.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine;
using Quv.Frame;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>
/// How a started SDK writes its records: the same text as before, from a kept buffer into a file kept
/// open, without allocating, and the file made again when it went away.
/// </summary>
public sealed class SdkRecordWriteTests : GameTestBase
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brimlo-sdk-write-" + Guid.NewGuid().ToString("N"));

    public SdkRecordWriteTests() => Application.PersistentDataPath = _folder;

    [Fact]
    public void Format_WritesTheRoundTripStampAndTypedParameters()
    {
        // 1234567 ticks of 100 nanoseconds are the .1234567 seconds in the expected stamp, which
        // shows that no precision is lost.
        var utc = new DateTime(2026, 12, 31, 9, 19, 13, DateTimeKind.Utc).AddTicks(1234567);
        string line = JsonLinesRecorder.Format(utc, 42, "design", "s_app_open", new[]
        {
            SdkRecordValue.Of("n", 3L),
            SdkRecordValue.Of("r", 0.5),
            SdkRecordValue.Of("t", "a\"b"),
            SdkRecordValue.Of("f", true),
        });
        Assert.Equal(
            "{\"utc\":\"2026-12-31T09:19:13.1234567Z\",\"frame\":42,\"kind\":\"design\",\"name\":\"s_app_open\",\"params\":["
            + "{\"key\":\"n\",\"type\":\"int\",\"value\":3},{\"key\":\"r\",\"type\":\"double\",\"value\":0.5},"
            + "{\"key\":\"t\",\"type\":\"string\",\"value\":\"a\\u0022b\"},{\"key\":\"f\",\"type\":\"bool\",\"value\":true}]}",
            line);
    }

    [Fact]
    public void StartedRecords_AreTheFormattedLines_OneALine()
    {
        var recorder = new JsonLinesRecorder("probe");
        recorder.Record("event", "waiting", SdkRecordValue.Of("k", "v"));
        recorder.Open();
        recorder.Record("event", "written", SdkRecordValue.Of("n", 7L), SdkRecordValue.Of("x", 1.25));
        recorder.Record("design", "plain");
        string[] lines = File.ReadAllText(recorder.PathFor(DateTime.UtcNow)).Split('\n');
        // Three records end in three newlines, so splitting gives a fourth, empty part.
        Assert.Equal(4, lines.Length);
        Assert.Equal(string.Empty, lines[3]);
        Assert.Equal(new[] { "waiting", "written", "plain" }, lines.Take(3).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        JsonElement written = JsonDocument.Parse(lines[1]).RootElement;
        DateTime utc = DateTime.Parse(written.GetProperty("utc").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The time and frame are read back from the line itself, since the test cannot know them
        // beforehand. RoundtripKind keeps the time in UTC, so formatting it again can match
        // character for character.
        Assert.Equal(JsonLinesRecorder.Format(utc, written.GetProperty("frame").GetInt32(), "event", "written", new[] { SdkRecordValue.Of("n", 7L), SdkRecordValue.Of("x", 1.25) }), lines[1]);
    }

    [Fact]
    public void StartedRecords_AllocateNothing_AndARemovedFileIsMadeAgain()
    {
        var recorder = new JsonLinesRecorder("probe");
        recorder.Open();
        // Built once outside the loops, because passing the values separately would allocate a
        // params array at each call.
        SdkRecordValue[] values = { SdkRecordValue.Of("n", 7L), SdkRecordValue.Of("s", "text") };
        // Warm-up: one-time costs such as compiling the methods and growing buffers must be over
        // before the measurement starts.
        for (int i = 0; i < 10; i++)
        {
            recorder.Record("event", "warm", values);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            recorder.Record("event", "steady", values);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        string path = recorder.PathFor(DateTime.UtcNow);
        // Removes the file together with its folder. The next record has to recreate both, and
        // Single shows that the new file holds that one record.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        recorder.Record("event", "after");
        Assert.Equal("after", JsonDocument.Parse(File.ReadAllLines(path).Single()).RootElement.GetProperty("name").GetString());
    }

    /// <summary>
    /// Two calls must log identical text: a cyan tag followed by the event name in white.
    /// </summary>
    [Fact]
    public void EventLogLine_OfAnEventWithoutParameters_IsTheSameEachTime()
    {
        Assert.True(ReleaseSetting.Ins!.EventLog);
        SDKUtil.Event("s_probe_event");
        SDKUtil.Event("s_probe_event");
        string expected = GameEntity.Colored("[Event] ", new Color(0f, 1f, 1f, 1f)) + GameEntity.Colored("s_probe_event", new Color(1f, 1f, 1f, 1f));
        Assert.Equal(2, Logged.Count(m => m.Kind == LogKind.Info && m.Text == expected));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // A test that writes nothing, such as the Format one, may leave no folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
