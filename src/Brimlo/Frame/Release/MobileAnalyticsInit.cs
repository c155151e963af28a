using System.Threading.Tasks;
using Engine;
using Quv.Analysis;
using Quv.Async;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>
/// Starts the mobile-analytics SDK when its scene is created: the SDK checks (and fixes where it can)
/// its dependencies asynchronously; when that answers Available, on whatever thread the answer comes,
/// collection is turned on with a 30-minute session time-out and uncaught exceptions reported as fatal
/// crashes. Any other answer writes one error line naming the status and leaves the SDK as it is.
/// </summary>
public class MobileAnalyticsInit : ScriptComponent
{
    public const int SessionTimeoutMinutes = 30;

    /// <summary>The continuation of the dependency check, once started.</summary>
    public Task? Started { get; private set; }

    /// <summary>Collection on, the session time-out, uncaught exceptions as fatal crashes. Touches only the SDK, so it may run on a worker thread.</summary>
    public static void InitMobileAnalytics(IMobileAnalyticsSdk sdk)
    {
        sdk.SetAnalyticsCollectionEnabled(true);
        sdk.SetSessionTimeoutDuration(System.TimeSpan.FromMinutes(SessionTimeoutMinutes));
        sdk.SetReportUncaughtExceptionsAsFatal(true);
    }

    public void InitMobileAnalytics() => InitMobileAnalytics(SdkServices.MobileAnalytics);

    protected override void OnCreated()
    {
        base.OnCreated();
        IMobileAnalyticsSdk sdk = SdkServices.MobileAnalytics;
        Started = sdk.CheckAndFixDependenciesAsync().ContinueWith(
            check =>
            {
                DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
                if (status == DependencyStatus.Available)
                {
                    InitMobileAnalytics(sdk);
                }
                else
                {
                    // The log belongs to the main thread; the line is written in its next frame.
                    EngineThread.ExecuteUpdate(() => Log.Error("Could not resolve all mobile-analytics dependencies: " + status));
                }
            },
            TaskScheduler.Default);
    }
}
