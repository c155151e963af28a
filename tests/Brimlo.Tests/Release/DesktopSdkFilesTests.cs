/*
 * Runs the desktop SDK classes against real files and reads back what they wrote. Each test points
 * Application.PersistentDataPath at a temporary folder of its own, sends events or starts a
 * service, and then parses the JSON lines through Record and Lines. Configuration loading and
 * crash reports finish on other threads, so those tests wait on a condition with a time limit of
 * five seconds. Dispose removes the folder at the end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Quv.Analysis;
using Quv.Frame;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The desktop's SDKs: JSON-lines records under the data folder's "sdk", the remote configuration file, crash records.</summary>
public sealed class DesktopSdkFilesTests : GameTestBase
{
    /// <summary>
    /// The random part keeps tests and parallel runs from reading each other's records.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brimlo-sdk-files-" + Guid.NewGuid().ToString("N"));

    public DesktopSdkFilesTests()
    {
        // Set before a recorder is opened, because the record folder lies under this path.
        Application.PersistentDataPath = _folder;
        // The value is discarded; the property is read for its effect alone, before a test starts
        // work on other threads.
        _ = Quv.Async.EngineThread.Ins;
    }

    [Fact]
    public void EventsSentBeforeStartUp_WaitAndAreWrittenOnce_WithTimeFrameNameAndTypedParameters()
    {
        // Three frames are run so that the early event has a recognisable frame number to check.
        Host.Step(3, 0.02f);
        SDKUtil.Event("early", "score", 12, "mode", "open");
        // No folder yet means the event was held in memory, not written early.
        Assert.False(Directory.Exists(JsonLinesRecorder.Folder));

        new SceneObject("SDK").AddComponent<ProductAnalyticsInit>();
        SdkServices.Attribution.Initialize();
        SdkServices.Attribution.TrackEvent("af_gaming_score", new Dictionary<string, string> { ["af_game_score"] = "500" });
        MobileAnalyticsInit.InitMobileAnalytics(SdkServices.MobileAnalytics);
        Host.Step();
        SDKUtil.Event("later");

        JsonElement[] product = Lines(DesktopProductAnalytics.RecordName);
        // The held event comes first and appears once, ahead of the start-up's own "initialize"
        // record.
        Assert.Equal(new[] { "early", "initialize", "later" }, product.Select(r => r.GetProperty("name").GetString()));
        JsonElement early = product[0];
        // Still frame 3 although the record was written later, so the frame is taken when the
        // event is sent.
        Assert.Equal(3, early.GetProperty("frame").GetInt32());
        Assert.Equal("design", early.GetProperty("kind").GetString());
        Assert.True(DateTime.UtcNow - early.GetProperty("utc").GetDateTime().ToUniversalTime() < TimeSpan.FromMinutes(1));
        JsonElement score = early.GetProperty("params")[0];
        // The product record keeps the integer type, whereas the mobile record below holds the
        // same 12 as a double.
        Assert.Equal(("score", "int", 12), (score.GetProperty("key").GetString(), score.GetProperty("type").GetString(), score.GetProperty("value").GetInt32()));

        JsonElement mobile = Lines(DesktopMobileAnalytics.RecordName).First(r => r.GetProperty("name").GetString() == "early");
        Assert.Equal("double", mobile.GetProperty("params")[0].GetProperty("type").GetString());
        Assert.Equal(12.0, mobile.GetProperty("params")[0].GetProperty("value").GetDouble());
        Assert.Equal("string", mobile.GetProperty("params")[1].GetProperty("type").GetString());

        // Single also shows that initialising the attribution service leaves no record of its own.
        JsonElement attribution = Assert.Single(Lines(DesktopAttribution.RecordName));
        Assert.Equal("500", attribution.GetProperty("params")[0].GetProperty("value").GetString());
    }

    [Fact]
    public void CrashReports_WriteAFatalRecordForAnUnobservedTaskException_AtOnce()
    {
        var mobile = new DesktopMobileAnalytics();
        SdkServices.MobileAnalytics = mobile;
        MobileAnalyticsInit.InitMobileAnalytics(mobile);
        Assert.True(mobile.ReportsCrashes);
        Unobserved();
        // .NET raises the unobserved-exception event only when the failed task is finalised, so
        // collection is forced. One pass may not be enough, hence up to three, ending early once
        // the record exists.
        for (int i = 0; i < 3 && !File.Exists(Record(DesktopMobileAnalytics.CrashRecordName)); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // No frame is stepped before this, so the record cannot depend on the game loop still
        // running.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Record(DesktopMobileAnalytics.CrashRecordName)), TimeSpan.FromSeconds(5)));
        JsonElement crash = Lines(DesktopMobileAnalytics.CrashRecordName).First();
        Assert.Equal("crash", crash.GetProperty("kind").GetString());
        Assert.Contains(crash.GetProperty("params").EnumerateArray(), p => p.GetProperty("key").GetString() == "message" && p.GetProperty("value").GetString()!.Contains("lost in a task", StringComparison.Ordinal));
        mobile.Dispose();
        Assert.False(mobile.ReportsCrashes);
    }

    [Fact]
    public void TheRemoteConfiguration_IsReadFromItsFileAfterTheDelay_AndNeverReadyWithoutIt()
    {
        var missing = new DesktopProductAnalytics { RemoteConfigDelay = 0f };
        missing.Initialize();
        // Waiting for the task to end makes the next check meaningful: the load is over and there
        // is still no configuration.
        Assert.True(SpinWait.SpinUntil(() => missing.RemoteConfigTask!.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.False(missing.IsRemoteConfigReady());

        Directory.CreateDirectory(JsonLinesRecorder.Folder);
        File.WriteAllText(DesktopProductAnalytics.RemoteConfigPath, "{ \"UI_Animation\": \"Off\", \"Limit\": 3 }");
        // The short delay leaves room to see the state before loading, which a delay of 0 might
        // not.
        var present = new DesktopProductAnalytics { RemoteConfigDelay = 0.05f };
        present.Initialize();
        Assert.False(present.IsRemoteConfigReady());
        Assert.True(SpinWait.SpinUntil(present.IsRemoteConfigReady, TimeSpan.FromSeconds(5)));
        Assert.Equal("Off", present.GetRemoteConfigValue("UI_Animation", "On"));
        // The file holds the number 3, and it is returned as text.
        Assert.Equal("3", present.GetRemoteConfigValue("Limit", "0"));
        Assert.Equal("x", present.GetRemoteConfigValue("Missing", "x"));

        // Cut-off JSON: the load has to end with a warning and without becoming ready.
        File.WriteAllText(DesktopProductAnalytics.RemoteConfigPath, "[1, 2");
        var broken = new DesktopProductAnalytics { RemoteConfigDelay = 0f };
        broken.Initialize();
        Assert.True(SpinWait.SpinUntil(() => broken.RemoteConfigTask!.IsCompleted, TimeSpan.FromSeconds(5)));
        // Runs a frame before the log is read, which lets a warning raised by the background task
        // arrive.
        Host.Step();
        Assert.False(broken.IsRemoteConfigReady());
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("remote-config.json cannot be read"));
    }

    [Fact]
    public void AnUnwritableFolder_IsLoggedOnce_AndTheGameGoesOn()
    {
        // A plain file stands where the data folder should be, so no directory can be created
        // beneath it.
        File.WriteAllText(_folder + "-file", "not a folder");
        Application.PersistentDataPath = _folder + "-file";
        var recorder = new JsonLinesRecorder("probe");
        recorder.Open();
        recorder.Record("event", "a");
        recorder.Record("event", "b");
        // One open and two records fail, yet there is one warning, and no exception reaches the
        // caller.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("probe records cannot be written"));
        // Removed here because Dispose deletes only the folder, not this file beside it.
        File.Delete(_folder + "-file");
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // A test that writes nothing leaves no folder behind, and Directory.Delete throws when its
        // target is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>A task that fails and is dropped unobserved (made in its own frame so that nothing keeps it alive).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Unobserved()
    {
        Task failing = Task.Run(static () => throw new InvalidOperationException("lost in a task"));
        // Polling IsCompleted does not count as observing the exception. Wait or Result would
        // rethrow it here and mark it as observed, and no crash would be reported.
        SpinWait.SpinUntil(() => failing.IsCompleted, TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Asks a fresh recorder for the path at the present UTC time without opening it, so checking
    /// for a record does not create one.
    /// </summary>
    private static string Record(string name) => new JsonLinesRecorder(name).PathFor(DateTime.UtcNow);

    /// <summary>
    /// Each line must be a complete JSON document or Parse throws. Clone detaches the element from
    /// its document, so it stays readable on its own.
    /// </summary>
    private static JsonElement[] Lines(string name) =>
        File.ReadAllLines(Record(name)).Select(static line => JsonDocument.Parse(line).RootElement.Clone()).ToArray();
}
