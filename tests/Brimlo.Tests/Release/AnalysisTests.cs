/*
 * Tests the static AnalysisManager, the backends it can hold, the ParamToDic helper and the log
 * written through SDKDebug. Results are read where they end up: Product.Designs for events sent to
 * the product backend, Prefs for first-launch values, Logged for console lines and Events for what
 * the SDK log sends on. Backend, preferences and settings are shared state, so each test sets what
 * it needs before the first call that reads it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Analysis;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The analytics facade, its backends and helpers, and the SDK log.</summary>
public sealed class AnalysisTests : SdkTestBase
{
    [Fact]
    public void TheFacade_StartsWithThePlainBackend_ThatSendsNothing()
    {
        AnalysisBase backend = AnalysisManager.Instance;
        // IsType demands the exact class, so a derived backend such as AnalysisProduct would fail
        // here.
        Assert.IsType<AnalysisBase>(backend);
        Assert.True(AnalysisManager.EnableAnalysis);
        Assert.Contains(Logged, m => m.Text.EndsWith("[Analysis]</color>\tAnalysis Init.", StringComparison.Ordinal));
        Assert.Contains(Logged, m => m.Text.EndsWith("[Analysis]</color>\tAnalysis not use.", StringComparison.Ordinal));
        backend.Event("quiet", new Dictionary<string, object?> { ["a"] = 1 });
        Assert.Empty(Product.Designs);
        // The first-launch values are stored even though this backend sends nothing.
        Assert.True(Prefs.HasKey(AnalysisManager.FirstLaunchTimeKey));
        Assert.Equal(Application.Version, Prefs.GetString(AnalysisManager.FirstLaunchVersionKey));
    }

    [Fact]
    public void TheProductBackend_SendsDesignEventsWithTheirFields_AndLogsThemInDebug()
    {
        // Replaces the plain backend, so the event below reaches Product.Designs instead of being
        // dropped.
        AnalysisManager.Start(new AnalysisProduct());
        AnalysisManager.Instance.Event("level", new Dictionary<string, object?> { ["n"] = 3 });
        Assert.Equal(3, Assert.Single(Product.Designs).Fields!["n"]);
        Assert.Contains(Logged, m => m.Text.EndsWith("Event :level + n : 3", StringComparison.Ordinal));
    }

    [Fact]
    public void FirstLaunchValues_AreStoredOnce_UnderBareKeys_AndAgainForANewInstall()
    {
        string first = AnalysisManager.RegisterTime;
        Assert.Matches("^[0-9]{8}$", first);
        // Plants a date that today's cannot match. Getting it back twice shows that a read returns
        // the stored value and does not write a new one over it.
        Prefs.SetString(AnalysisManager.FirstLaunchTimeKey, "20200101");
        Assert.Equal("20200101", AnalysisManager.RegisterTime);
        Assert.Equal("20200101", AnalysisManager.RegisterTime);
        Prefs.SetString(AnalysisManager.FirstLaunchVersionKey, "0.9.0");
        Assert.Equal("0.9.0", AnalysisManager.RegisterVersion);

        // Emptied preferences look like a new install, so the next reads store today's date and
        // the running version again.
        Prefs.DeleteAll();
        Assert.Equal(first, AnalysisManager.RegisterTime);
        Assert.Equal(Application.Version, AnalysisManager.RegisterVersion);
        Assert.Matches("^[0-9]{8}-[0-9]{6}$", AnalysisManager.EventTime);
        Assert.Matches("^[0-9a-f]{32}_[0-9]{8}\\+[0-9]{8}-[0-9]{6}$", AnalysisManager.AnalysisUserID);
    }

    /// <summary>
    /// Elements are taken two by two as key and value. From "a", 1, "b" only a = 1 survives, and
    /// the leftover b is dropped with a log line. Keys become text, so 1 turns into "1", and a null
    /// value is allowed.
    /// </summary>
    [Fact]
    public void ParamToDic_PairsTheElements_AndSaysWhenOneIsLeftOver()
    {
        Dictionary<string, object?> map = AnalysisUtil.ParamToDic("a", 1, "b");
        Assert.Equal(1, Assert.Single(map).Value);
        Assert.Contains(Logged, m => m.Text.EndsWith("[Analysis]</color>\tParam should be pair!", StringComparison.Ordinal));
        Assert.Equal(new[] { "1", "x" }, AnalysisUtil.ParamToDic(1, "one", "x", null).Keys);
    }

    [Fact]
    public void TheSdkLog_SendsItsInformationLinesAsEvents_EvenWithItsConsoleOff()
    {
        // Registered before the first log call, so that the console switch is already off when the
        // lines arrive.
        Resources.RegisterBuilder<SDKSetting>("Setting/Android/SDKSetting", () => new SDKSetting { DebugLog = false });
        SDKDebug.Log("AD", "Banner_Main_1\tLoad Start");
        SDKDebug.Warning("AD", "quiet");
        // Only the Log line is here: a warning is not sent as an event.
        Assert.Equal(new[] { "AD - Banner_Main_1\tLoad Start" }, Events);
        Assert.DoesNotContain(Logged, m => m.Text.Contains("[AD]</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSdkLog_WritesColouredTitles_AndItsOneArgumentErrorIsAYellowSdkLine()
    {
        SDKDebug.Log("loaded");
        SDKDebug.Error("AD", "red one");
        SDKDebug.Error("broken");
        Assert.Equal(new[] { "SDK - loaded" }, Events);
        // Errors are picked out of the Info lines because SDKDebug writes them with that kind and
        // marks them by colour alone. With a title the error is red; without one it gets the SDK
        // title in yellow.
        string[] lines = Logged.Where(m => m.Kind == LogKind.Info).Select(m => m.Text).ToArray();
        Assert.Contains("<color=#00ff00ff>[SDK]</color>\tloaded", lines);
        Assert.Contains("<color=#ff0000ff>[AD]</color>\tred one", lines);
        Assert.Contains("<color=#ffff00ff>[SDK]</color>\tbroken", lines);
    }
}
