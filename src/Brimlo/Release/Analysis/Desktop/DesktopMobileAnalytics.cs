/*
 * Turns mobile-analytics calls into local JSON-lines records through two recorders, one for
 * settings and events, one for crashes. Switching collection on opens the first; switching crash
 * reporting on opens the second and hooks two process-wide exception events, whose handlers both
 * end in RecordCrash. The two switches are independent, so crashes can be recorded while
 * collection is off. Dispose the instance when done with it, because the static events keep it
 * reachable while its handlers are attached.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Quv.SDK;

namespace Quv.Analysis;

/// <summary>
/// The mobile-analytics SDK of the desktop: events go to "sdk/mobile-analytics-&lt;day&gt;.jsonl" once
/// collection is on (those sent before wait); with crash reporting on, unhandled exceptions and
/// unobserved task exceptions go to "sdk/crash-&lt;day&gt;.jsonl", written at once. The dependency check
/// answers Available on a worker task. Nothing leaves the machine.
/// </summary>
public sealed class DesktopMobileAnalytics : IMobileAnalyticsSdk, IDisposable
{
    public const string RecordName = "mobile-analytics";
    public const string CrashRecordName = "crash";

    private readonly JsonLinesRecorder _records = new(RecordName);
    private readonly JsonLinesRecorder _crashes = new(CrashRecordName);
    private bool _crashReporting;

    public bool IsInitialized { get; private set; }

    /// <summary>The session time-out last set.</summary>
    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);

    public bool ReportsCrashes => _crashReporting;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(static () => DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        IsInitialized = enabled;
        if (enabled)
        {
            _records.Open();
        }

        _records.Record("config", "analytics_collection", SdkRecordValue.Of("enabled", enabled));
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        SessionTimeout = timeout;
        _records.Record("config", "session_timeout", SdkRecordValue.Of("seconds", timeout.TotalSeconds));
    }

    public void SetReportUncaughtExceptionsAsFatal(bool enabled)
    {
        // A repeated value must change nothing: += would attach the handlers a second time, each
        // crash would be written twice, and a single later switch-off would detach only one of the
        // pair.
        if (enabled == _crashReporting)
        {
            return;
        }

        _crashReporting = enabled;
        if (enabled)
        {
            // Opened before the handlers are attached, so a crash caught by them does not meet an
            // unopened recorder.
            _crashes.Open();
            AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
            TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        }
        else
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
            TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        }
    }

    public void LogEvent(string name) => _records.Record("event", name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new SdkRecordValue[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            AnalyticsParameter parameter = parameters[i];
            // Kind tells which property holds the value: Of("level", 3L) has Kind Integer, so
            // Integer (3) is written, while its Text is null and its Real is 0. Text parameters
            // take the last arm.
            values[i] = parameter.Kind switch
            {
                AnalyticsParameterKind.Integer => SdkRecordValue.Of(parameter.Name, parameter.Integer),
                AnalyticsParameterKind.Real => SdkRecordValue.Of(parameter.Name, parameter.Real),
                _ => SdkRecordValue.Of(parameter.Name, parameter.Text),
            };
        }

        _records.Record("event", name, values);
    }

    /// <summary>Writes one crash record (what the handlers do); callable for a caught exception too.</summary>
    public void RecordCrash(Exception error, bool fatal)
    {
        // FullName can be null for some generic types, hence the fall-back to Name. ToString gives
        // the stack together with inner exceptions, which StackTrace alone would leave out.
        _crashes.Record(
            "crash",
            error.GetType().FullName ?? error.GetType().Name,
            SdkRecordValue.Of("fatal", fatal),
            SdkRecordValue.Of("message", error.Message),
            SdkRecordValue.Of("stack", error.ToString()));
    }

    public void Dispose() => SetReportUncaughtExceptionsAsFatal(false);

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        // The runtime passes a plain object here, since code in other languages can throw
        // something that is not an Exception; such a throw writes no record.
        if (args.ExceptionObject is Exception error)
        {
            RecordCrash(error, fatal: true);
        }
    }

    /// <summary>
    /// Raised when a faulted task is collected without its exception having been observed. The
    /// exception is an AggregateException, so the record carries that type name and the real cause
    /// stands in the stack text.
    /// </summary>
    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs args) => RecordCrash(args.Exception, fatal: false);
}
