/*
 * Writes each request to Calls as text and never answers by itself; the test decides when an
 * answer comes. It does so through Raise, with a lambda that calls one of the three
 * AdNotifications objects, or through RaiseInitialized. Readiness is scripted separately: raising
 * a loaded notification leaves ReadyUnits untouched, so a test that wants a unit to be ready adds
 * it there. Raising on a worker lets a test check that the code under test moves its work to the
 * main thread.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Engine;
using Quv.AD;

namespace Quv.Release.Tests;

/// <summary>
/// A scriptable ad-mediation SDK: records every call as text ("LoadInterstitial(unit)"), answers
/// readiness from <see cref="ReadyUnits"/>, and raises each notification on demand, on the calling
/// thread or on a worker thread (joined before the call returns).
/// </summary>
public sealed class RecordingAdMediationSdk : IAdMediationSdk
{
    public event Action? Initialized;

    public List<string> Calls { get; } = new();

    /// <summary>Units whose IsInterstitialReady / IsRewardedAdReady answer true.</summary>
    public HashSet<string> ReadyUnits { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Null until SetHasUserConsent is first called, which tells a consent never handed over apart
    /// from a refused one.
    /// </summary>
    public bool? Consent { get; private set; }

    public bool IsInitialized { get; private set; }

    public AdNotifications Banner { get; } = new();

    public AdNotifications Interstitial { get; } = new();

    public AdNotifications Rewarded { get; } = new();

    /// <summary>The thread of the last notification raised.</summary>
    public int LastRaiseThread { get; private set; }

    /// <summary>
    /// Leaves IsInitialized false and raises nothing; the test ends the start-up with
    /// RaiseInitialized, so the state in between can be checked.
    /// </summary>
    public void Initialize() => Calls.Add("Initialize");

    public void SetHasUserConsent(bool hasUserConsent)
    {
        Consent = hasUserConsent;
        Calls.Add("SetHasUserConsent(" + hasUserConsent + ")");
    }

    public void CreateBanner(string adUnitId, AdViewPosition position) => Calls.Add("CreateBanner(" + adUnitId + "," + position + ")");

    /// <summary>
    /// Only the alpha part goes into the text, so a fully transparent color reads as 0 whatever its
    /// other channels hold.
    /// </summary>
    public void SetBannerBackgroundColor(string adUnitId, Color color) => Calls.Add("SetBannerBackgroundColor(" + adUnitId + "," + color.A + ")");

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => Calls.Add("SetBannerExtraParameter(" + adUnitId + "," + key + "," + value + ")");

    public void LoadBanner(string adUnitId) => Calls.Add("LoadBanner(" + adUnitId + ")");

    public void ShowBanner(string adUnitId) => Calls.Add("ShowBanner(" + adUnitId + ")");

    public void HideBanner(string adUnitId) => Calls.Add("HideBanner(" + adUnitId + ")");

    public void StartBannerAutoRefresh(string adUnitId) => Calls.Add("StartBannerAutoRefresh(" + adUnitId + ")");

    public void StopBannerAutoRefresh(string adUnitId) => Calls.Add("StopBannerAutoRefresh(" + adUnitId + ")");

    public void LoadInterstitial(string adUnitId) => Calls.Add("LoadInterstitial(" + adUnitId + ")");

    public bool IsInterstitialReady(string adUnitId) => ReadyUnits.Contains(adUnitId);

    /// <summary>
    /// The text holds the unit only; placement and custom data are dropped, so Calls can't show
    /// what was passed for them.
    /// </summary>
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) => Calls.Add("ShowInterstitial(" + adUnitId + ")");

    public void LoadRewardedAd(string adUnitId) => Calls.Add("LoadRewardedAd(" + adUnitId + ")");

    public bool IsRewardedAdReady(string adUnitId) => ReadyUnits.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) => Calls.Add("ShowRewardedAd(" + adUnitId + ")");

    /// <summary>How many recorded calls start with <paramref name="prefix"/>.</summary>
    public int Count(string prefix) => Calls.FindAll(call => call.StartsWith(prefix, StringComparison.Ordinal)).Count;

    public void RaiseInitialized(bool onWorker = false) => Raise(onWorker, () =>
    {
        // Set before the event is raised, so a handler that reads IsInitialized already sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    });

    /// <summary>Runs <paramref name="raise"/> here or on a new thread, waiting for it either way.</summary>
    public void Raise(bool onWorker, Action raise)
    {
        if (!onWorker)
        {
            LastRaiseThread = Environment.CurrentManagedThreadId;
            raise();
            return;
        }

        var worker = new Thread(() =>
        {
            LastRaiseThread = Environment.CurrentManagedThreadId;
            raise();
        });
        worker.Start();
        // Once this returns, the handlers have finished on the worker and LastRaiseThread holds
        // its id, so a test can assert at once without a race.
        worker.Join();
    }

    public static AdInfo Info(string unitId, string format = AdInfo.RewardedFormat, double revenue = 0.001, string network = "TestNet", string placement = "") =>
        new(unitId, format, network, placement, revenue);
}
