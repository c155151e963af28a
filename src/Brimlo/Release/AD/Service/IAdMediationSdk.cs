using System;
using Engine;

namespace Quv.AD;

/// <summary>
/// The ad-mediation SDK as the mediation channel uses it: start-up and user consent, and per ad kind
/// load, readiness, show and (banner) creation, hide and automatic refresh, with the notifications of
/// <see cref="Banner"/>, <see cref="Interstitial"/> and <see cref="Rewarded"/>. The application key
/// comes from the SDK's own configuration. Calls are made on the main thread; notifications may come
/// on any thread.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once the SDK has started (possibly on a worker thread).</summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    AdNotifications Banner { get; }

    AdNotifications Interstitial { get; }

    AdNotifications Rewarded { get; }

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    /// <summary>Whether the user agreed to personalised ads; without consent only non-personalised ads are served.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    void CreateBanner(string adUnitId, AdViewPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void LoadBanner(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void StartBannerAutoRefresh(string adUnitId);

    void StopBannerAutoRefresh(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);
}
