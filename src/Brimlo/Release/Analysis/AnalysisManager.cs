using System;
using System.Globalization;
using Engine;

namespace Quv.Analysis;

/// <summary>
/// The framework's analytics facade with an exchangeable backend. Its first use starts it: analysis
/// is enabled, "Analysis Init." is written and, when no backend was set, the plain
/// <see cref="AnalysisBase"/> (which sends nothing) becomes <see cref="Instance"/> and is initialised.
/// The first-launch values live in the bare preference keys "FirstLaunchTime" and "FirstLaunchVersion".
/// </summary>
/// <remarks>
/// Dates of the first launch and of events are written in UTC + 8 hours (the time zone of the
/// analytics dashboards), in the invariant culture. <see cref="UserID"/> is the installation's random
/// identifier (<see cref="InstallIdentity"/>), never a hardware id.
/// </remarks>
public static class AnalysisManager
{
    public const string FirstLaunchTimeKey = "FirstLaunchTime";
    public const string FirstLaunchVersionKey = "FirstLaunchVersion";

    private static AnalysisBase? s_instance;
    private static string? s_userId;

    static AnalysisManager() => EngineReset.Register(static () =>
    {
        s_instance = null;
        s_userId = null;
        EnableAnalysis = false;
    });

    /// <summary>Set at start-up; not read.</summary>
    public static bool EnableAnalysis { get; set; }

    /// <summary>The backend; the first use of the facade starts it.</summary>
    public static AnalysisBase Instance
    {
        get
        {
            if (s_instance is null)
            {
                Start(null);
            }

            return s_instance!;
        }
    }

    /// <summary>The installation's identifier, read once and cached.</summary>
    public static string UserID => s_userId ??= InstallIdentity.Id;

    /// <summary><see cref="UserID"/> + "_" + <see cref="RegisterTime"/> + "+" + the UTC time as yyyyMMdd-HHmmss.</summary>
    public static string AnalysisUserID => UserID + "_" + RegisterTime + "+" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>The stored first-launch day; when none is stored, today (UTC + 8 h) as yyyyMMdd, stored.</summary>
    public static string RegisterTime => StoredOr(FirstLaunchTimeKey, static () => DateTime.UtcNow.AddHours(8).ToString("yyyyMMdd", CultureInfo.InvariantCulture));

    /// <summary>The stored first-launch version; when none is stored, the application's version, stored.</summary>
    public static string RegisterVersion => StoredOr(FirstLaunchVersionKey, static () => Application.Version);

    /// <summary>The current time, UTC + 8 h, as yyyyMMdd-HHmmss.</summary>
    public static string EventTime => DateTime.UtcNow.AddHours(8).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>Starts the facade with <paramref name="backend"/> (the plain base when none is given) unless it runs already.</summary>
    public static void Start(AnalysisBase? backend)
    {
        if (s_instance is not null)
        {
            return;
        }

        EnableAnalysis = true;
        AnalysisDebug.Log("Analysis Init.");
        if (backend is null)
        {
            AnalysisDebug.Log("Analysis not use.");
            backend = new AnalysisBase();
        }

        s_instance = backend;
        backend.Init();
    }

    private static string StoredOr(string key, Func<string> make)
    {
        string stored = Prefs.GetString(key, string.Empty);
        if (stored.Length > 0)
        {
            return stored;
        }

        stored = make();
        Prefs.SetString(key, stored);
        Prefs.Save();
        return stored;
    }
}
