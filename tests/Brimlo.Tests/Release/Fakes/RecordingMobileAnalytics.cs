/*
 * Holds logged events and the last value of each setting in memory for tests to read, with both
 * LogEvent overloads filling one list in call order.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Quv.Analysis;

namespace Quv.Release.Tests;

/// <summary>A recording mobile-analytics SDK whose dependency check answers a scripted status.</summary>
public sealed class RecordingMobileAnalytics : IMobileAnalyticsSdk
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public bool? Collection { get; private set; }

    public TimeSpan? SessionTimeout { get; private set; }

    public bool? CrashesAsFatal { get; private set; }

    /// <summary>
    /// Follows the collection switch: the initial null and a later false both give false.
    /// </summary>
    public bool IsInitialized => Collection == true;

    /// <summary>
    /// Status is read on a pool thread when the task runs, so the answer may arrive off the
    /// caller's thread.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => Collection = enabled;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void SetReportUncaughtExceptionsAsFatal(bool enabled) => CrashesAsFatal = enabled;

    public void LogEvent(string name) => Events.Add((name, Array.Empty<AnalyticsParameter>()));

    /// <summary>
    /// Copies the list, so a caller that reuses or changes it afterwards leaves the recorded event
    /// as it was.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, new List<AnalyticsParameter>(parameters)));
}
