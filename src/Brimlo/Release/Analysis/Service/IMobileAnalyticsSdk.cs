using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Quv.Analysis;

/// <summary>
/// The mobile-analytics SDK with crash reporting, as the game uses it: the dependency check (answered
/// asynchronously, possibly on a worker thread), the collection switch, the session time-out, uncaught
/// exceptions reported as fatal crashes, and events with typed parameters.
/// </summary>
public interface IMobileAnalyticsSdk
{
    /// <summary>Whether the SDK has been set up (collection switched on); events sent before are kept until then.</summary>
    bool IsInitialized { get; }

    /// <summary>Checks and, where it can, fixes what the SDK needs on the device.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>Has the crash reporter record uncaught exceptions as fatal crashes.</summary>
    void SetReportUncaughtExceptionsAsFatal(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
