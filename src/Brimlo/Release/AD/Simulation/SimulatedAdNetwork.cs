using System;
using System.Collections.Generic;
using Engine;
using Quv.Async;

namespace Quv.AD;

/// <summary>
/// The ad-mediation SDK of the desktop: a simulated network driven by <see cref="SdkSimSetting"/>
/// with a fixed seed. It starts after a delay, fills loads by kind with the configured rates and
/// delays (or fails them with one of the configured error names, or a network error when offline),
/// and raises every notification on a worker thread of its own, as a real SDK does. Showing a
/// full-screen ad draws it in the window above everything (<see cref="SimulatedAdScreen"/>); closing a
/// rewarded video before its reward time hides it without a reward. A shown banner is the 50-pixel
/// strip at the bottom centre; each banner ad shown, and each refresh while refresh is on, is one paid
/// impression. Nothing leaves the machine.
/// </summary>
/// <remarks>
/// Every random draw is made on the calling (main) thread when the request is made, so a run with the
/// same seed and the same requests gets the same fills, networks and revenues whatever the timing.
/// Without the user's consent the ads are non-personalised: marked so on screen and paid
/// <see cref="SdkSimSetting.NonPersonalisedRevenueFactor"/> of the revenue. Calls other than the
/// notifications belong to the main thread.
/// </remarks>
public sealed class SimulatedAdNetwork : IAdMediationSdk, IDisposable
{
    private readonly object _gate = new();
    private readonly SimulatedAdWorker _worker = new();
    private readonly Random _random;
    private readonly Dictionary<string, SimulatedAdUnit> _units = new(StringComparer.Ordinal);
    private readonly List<AdErrorCode> _errorCodes;
    private readonly float _startDelay;
    private readonly float _displayFailRate;
    private readonly float _rewardValidRate;
    private SimulatedAdScreen? _screen;
    private SimulatedAdUnit? _fullScreen;
    private AdInfo? _fullScreenAd;
    private bool _expanded;
    private bool _startRequested;
    private volatile bool _initialized;
    private volatile bool _consent;

    public SimulatedAdNetwork()
        : this(SdkSimSetting.Ins ?? new SdkSimSetting())
    {
    }

    public SimulatedAdNetwork(SdkSimSetting setting)
    {
        Setting = setting ?? throw new ArgumentNullException(nameof(setting));
        _random = new Random(setting.Seed);
        _errorCodes = setting.LoadErrorCodes();
        _startDelay = SdkSimSetting.Seconds(setting.StartDelay, nameof(SdkSimSetting.StartDelay));
        _displayFailRate = SdkSimSetting.Rate(setting.DisplayFailRate, nameof(SdkSimSetting.DisplayFailRate));
        _rewardValidRate = SdkSimSetting.Rate(setting.RewardValidRate, nameof(SdkSimSetting.RewardValidRate));
        BannerRefreshSeconds = Math.Max(1f, SdkSimSetting.Seconds(setting.BannerRefreshSeconds, nameof(SdkSimSetting.BannerRefreshSeconds)));
        BannerKind = new Kind(AdInfo.BannerFormat, setting.BannerLoadDelay, setting.BannerFillRate, setting.BannerRevenue, nameof(SdkSimSetting.BannerLoadDelay), nameof(SdkSimSetting.BannerFillRate));
        InterstitialKind = new Kind(AdInfo.InterstitialFormat, setting.InterstitialLoadDelay, setting.InterstitialFillRate, setting.InterstitialRevenue, nameof(SdkSimSetting.InterstitialLoadDelay), nameof(SdkSimSetting.InterstitialFillRate));
        RewardedKind = new Kind(AdInfo.RewardedFormat, setting.RewardedLoadDelay, setting.RewardedFillRate, setting.RewardedRevenue, nameof(SdkSimSetting.RewardedLoadDelay), nameof(SdkSimSetting.RewardedFillRate));
    }

    public event Action? Initialized;

    public SdkSimSetting Setting { get; }

    public bool IsInitialized => _initialized;

    /// <summary>The consent last handed over (none: not given).</summary>
    public bool HasUserConsent => _consent;

    public AdNotifications Banner { get; } = new();

    public AdNotifications Interstitial { get; } = new();

    public AdNotifications Rewarded { get; } = new();

    /// <summary>The managed id of the thread that raises the notifications.</summary>
    public int NotificationThreadId => _worker.ThreadId;

    /// <summary>The window's ad drawing, once something was shown.</summary>
    public SimulatedAdScreen? Screen => _screen.IsAlive() ? _screen : null;

    /// <summary>The unit of the full-screen ad on screen, or none.</summary>
    public string? FullScreenUnitId => _fullScreen?.UnitId;

    internal float BannerRefreshSeconds { get; }

    private Kind BannerKind { get; }

    private Kind InterstitialKind { get; }

    private Kind RewardedKind { get; }

    public void Initialize()
    {
        if (_startRequested)
        {
            return;
        }

        _startRequested = true;
        _worker.Schedule(_startDelay, () =>
        {
            _initialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetHasUserConsent(bool hasUserConsent) => _consent = hasUserConsent;

    public void CreateBanner(string adUnitId, AdViewPosition position)
    {
        lock (_gate)
        {
            SimulatedAdUnit unit = Unit(adUnitId, BannerKind, Banner);
            unit.Created = true;
            unit.Position = position;
        }
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        lock (_gate)
        {
            Unit(adUnitId, BannerKind, Banner).Background = color;
        }
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        lock (_gate)
        {
            Unit(adUnitId, BannerKind, Banner).Extra[key] = value;
        }
    }

    public void LoadBanner(string adUnitId) => Load(adUnitId, BannerKind, Banner);

    public void ShowBanner(string adUnitId)
    {
        SimulatedAdUnit unit;
        lock (_gate)
        {
            unit = Unit(adUnitId, BannerKind, Banner);
            unit.Visible = true;
        }

        PresentBanner(unit);
    }

    public void HideBanner(string adUnitId)
    {
        lock (_gate)
        {
            Unit(adUnitId, BannerKind, Banner).Visible = false;
        }

        Screen?.HideBanner();
    }

    public void StartBannerAutoRefresh(string adUnitId)
    {
        lock (_gate)
        {
            Unit(adUnitId, BannerKind, Banner).AutoRefresh = true;
        }
    }

    public void StopBannerAutoRefresh(string adUnitId)
    {
        lock (_gate)
        {
            Unit(adUnitId, BannerKind, Banner).AutoRefresh = false;
        }
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, InterstitialKind, Interstitial);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, InterstitialKind, Interstitial);

    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        ShowFullScreen(adUnitId, InterstitialKind, Interstitial, placement, rewarded: false);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, RewardedKind, Rewarded);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, RewardedKind, Rewarded);

    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        ShowFullScreen(adUnitId, RewardedKind, Rewarded, placement, rewarded: true);

    /// <summary>Whether the banner unit is shown, its background colour and an extra parameter (null when unset): what the window would show.</summary>
    public (bool Visible, bool AutoRefresh, Color Background, AdViewPosition Position) BannerState(string adUnitId)
    {
        lock (_gate)
        {
            SimulatedAdUnit unit = Unit(adUnitId, BannerKind, Banner);
            return (unit.Visible, unit.AutoRefresh, unit.Background, unit.Position);
        }
    }

    public string? BannerExtraParameter(string adUnitId, string key)
    {
        lock (_gate)
        {
            return Unit(adUnitId, BannerKind, Banner).Extra.TryGetValue(key, out string? value) ? value : null;
        }
    }

    /// <summary>Closes the full-screen ad on screen, as its close button does: a rewarded video closed before its reward time earns nothing.</summary>
    public void CloseFullScreenAd()
    {
        SimulatedAdUnit? unit = _fullScreen;
        AdInfo? ad = _fullScreenAd;
        if (unit is null || ad is null)
        {
            return;
        }

        bool expanded = _expanded;
        _fullScreen = null;
        _fullScreenAd = null;
        _expanded = false;
        lock (_gate)
        {
            unit.Showing = false;
        }

        Screen?.HideFullScreen();
        if (expanded)
        {
            _worker.Schedule(0f, () => unit.Notifications.RaiseCollapsed(unit.UnitId, ad));
        }
        else
        {
            _worker.Schedule(0f, () => unit.Notifications.RaiseHidden(unit.UnitId, ad));
        }
    }

    public void Dispose()
    {
        _worker.Dispose();
        if (_screen.IsAlive())
        {
            EngineObject.Destroy(_screen!.SceneObject);
        }

        _screen = null;
    }

    /// <summary>The reward time of the rewarded video on screen has passed: the reward is earned (valid by the configured rate).</summary>
    internal void EarnReward()
    {
        SimulatedAdUnit? unit = _fullScreen;
        AdInfo? ad = _fullScreenAd;
        if (unit is null || ad is null || unit.Format != AdInfo.RewardedFormat)
        {
            return;
        }

        bool valid;
        lock (_gate)
        {
            valid = _random.NextDouble() < _rewardValidRate;
        }

        var reward = new AdReward("Reward", 1, valid);
        _worker.Schedule(0f, () => unit.Notifications.RaiseRewardReceived(unit.UnitId, reward, ad));
    }

    /// <summary>The banner strip was clicked: clicked, then expanded to full screen until closed (collapsed).</summary>
    internal void ClickBanner()
    {
        SimulatedAdUnit? unit = null;
        lock (_gate)
        {
            foreach (SimulatedAdUnit candidate in _units.Values)
            {
                if (candidate.Format == AdInfo.BannerFormat && candidate.Visible && candidate.Loaded is not null)
                {
                    unit = candidate;
                    break;
                }
            }
        }

        if (unit?.Loaded is not { } ad || _fullScreen is not null)
        {
            return;
        }

        _fullScreen = unit;
        _fullScreenAd = ad;
        _expanded = true;
        EnsureScreen().ShowExpanded(ad, _consent);
        _worker.Schedule(0f, () => unit.Notifications.RaiseClicked(unit.UnitId, ad));
        _worker.Schedule(0f, () => unit.Notifications.RaiseExpanded(unit.UnitId, ad));
    }

    /// <summary>Refreshes every shown banner with automatic refresh on: a new ad (a new paid impression) or a failed load.</summary>
    internal void RefreshBanners()
    {
        var refreshed = new List<SimulatedAdUnit>();
        lock (_gate)
        {
            foreach (SimulatedAdUnit unit in _units.Values)
            {
                if (unit.Format == AdInfo.BannerFormat && unit.Visible && unit.AutoRefresh && !unit.Loading)
                {
                    refreshed.Add(unit);
                }
            }
        }

        foreach (SimulatedAdUnit unit in refreshed)
        {
            Load(unit.UnitId, BannerKind, Banner);
        }
    }

    private void Load(string adUnitId, Kind kind, AdNotifications notifications)
    {
        SimulatedAdUnit unit;
        AdInfo? filled;
        AdError? failure;
        float delay;
        lock (_gate)
        {
            unit = Unit(adUnitId, kind, notifications);
            if (unit.Loading)
            {
                return;
            }

            unit.Loading = true;
            delay = kind.LoadDelay;
            (filled, failure) = Draw(unit, kind);
        }

        _worker.Schedule(delay, () =>
        {
            lock (_gate)
            {
                unit.Loading = false;
                if (filled is not null)
                {
                    unit.Loaded = filled;
                }
            }

            if (filled is not null)
            {
                notifications.RaiseLoaded(unit.UnitId, filled);
            }
            else
            {
                notifications.RaiseLoadFailed(unit.UnitId, failure!);
            }
        });

        if (filled is not null && kind == BannerKind)
        {
            // A refreshed banner on screen shows its new ad once it has loaded.
            _worker.Schedule(delay, () => EngineThread.ExecuteUpdate(() => PresentBanner(unit)));
        }
    }

    private (AdInfo? Filled, AdError? Failure) Draw(SimulatedAdUnit unit, Kind kind)
    {
        if (!_initialized)
        {
            return (null, new AdError(AdErrorCode.Unspecified, "the ad-mediation SDK has not started yet"));
        }

        if (Setting.Offline)
        {
            return (null, new AdError(AdErrorCode.NetworkError, "no network (the simulated network is offline)"));
        }

        if (_random.NextDouble() >= kind.FillRate)
        {
            AdErrorCode code = _errorCodes[_random.Next(_errorCodes.Count)];
            return (null, new AdError(code, "the simulated network had no ad (" + code + ")"));
        }

        string network = Setting.NetworkNames is { Count: > 0 } names ? names[_random.Next(names.Count)] : "SimNet";
        double revenue = kind.RevenueMin + (_random.NextDouble() * (kind.RevenueMax - kind.RevenueMin));
        if (!_consent)
        {
            revenue *= SdkSimSetting.Rate(Setting.NonPersonalisedRevenueFactor, nameof(SdkSimSetting.NonPersonalisedRevenueFactor));
        }

        return (new AdInfo(unit.UnitId, kind.Format, network, string.Empty, revenue), null);
    }

    private bool IsReady(string adUnitId, Kind kind, AdNotifications notifications)
    {
        lock (_gate)
        {
            SimulatedAdUnit unit = Unit(adUnitId, kind, notifications);
            return unit.Loaded is not null && !unit.Showing;
        }
    }

    private void ShowFullScreen(string adUnitId, Kind kind, AdNotifications notifications, string? placement, bool rewarded)
    {
        SimulatedAdUnit unit;
        AdInfo? loaded;
        bool fails;
        lock (_gate)
        {
            unit = Unit(adUnitId, kind, notifications);
            loaded = unit.Loaded;
            fails = loaded is null || _fullScreen is not null || _random.NextDouble() < _displayFailRate;
            unit.Loaded = null;
            if (!fails)
            {
                unit.Showing = true;
            }
        }

        AdInfo ad = loaded is null
            ? new AdInfo(adUnitId, kind.Format, string.Empty, placement ?? string.Empty, 0)
            : new AdInfo(adUnitId, kind.Format, loaded.NetworkName, placement ?? string.Empty, loaded.Revenue);
        if (fails)
        {
            string why = loaded is null ? "no ad is loaded for this unit" : _fullScreen is not null ? "another full-screen ad is showing" : "the simulated ad failed to display";
            _worker.Schedule(0f, () => notifications.RaiseDisplayFailed(unit.UnitId, new AdError(AdErrorCode.DisplayFailed, why), ad));
            return;
        }

        _fullScreen = unit;
        _fullScreenAd = ad;
        _expanded = false;
        EnsureScreen().ShowFullScreen(
            ad,
            rewarded,
            _consent,
            SdkSimSetting.Seconds(Setting.CloseButtonSeconds, nameof(SdkSimSetting.CloseButtonSeconds)),
            SdkSimSetting.Seconds(Setting.RewardSeconds, nameof(SdkSimSetting.RewardSeconds)));
        _worker.Schedule(0f, () => notifications.RaiseDisplayed(unit.UnitId, ad));
        _worker.Schedule(0f, () => notifications.RaiseRevenuePaid(unit.UnitId, ad));
    }

    /// <summary>Draws the banner's current ad when it is to be shown, paying each ad's impression once.</summary>
    private void PresentBanner(SimulatedAdUnit unit)
    {
        AdInfo? ad;
        Color background;
        bool pay;
        lock (_gate)
        {
            ad = unit.Loaded;
            background = unit.Background;
            if (!unit.Visible || ad is null)
            {
                return;
            }

            pay = !ReferenceEquals(unit.PaidImpression, ad);
            unit.PaidImpression = ad;
        }

        EnsureScreen().ShowBanner(ad, background, _consent);
        if (pay)
        {
            _worker.Schedule(0f, () => unit.Notifications.RaiseRevenuePaid(unit.UnitId, ad));
        }
    }

    private SimulatedAdScreen EnsureScreen()
    {
        if (!_screen.IsAlive())
        {
            _screen = SimulatedAdScreen.Build(this);
        }

        return _screen!;
    }

    private SimulatedAdUnit Unit(string adUnitId, Kind kind, AdNotifications notifications)
    {
        if (!_units.TryGetValue(adUnitId, out SimulatedAdUnit? unit))
        {
            unit = new SimulatedAdUnit(adUnitId, kind.Format, notifications);
            _units.Add(adUnitId, unit);
        }

        return unit;
    }

    /// <summary>The configured behaviour of one ad kind, checked once.</summary>
    private sealed class Kind
    {
        public Kind(string format, float loadDelay, float fillRate, Vector2 revenue, string delayField, string rateField)
        {
            Format = format;
            LoadDelay = SdkSimSetting.Seconds(loadDelay, delayField);
            FillRate = SdkSimSetting.Rate(fillRate, rateField);
            RevenueMin = Math.Max(0f, Math.Min(revenue.X, revenue.Y));
            RevenueMax = Math.Max(0f, Math.Max(revenue.X, revenue.Y));
        }

        public string Format { get; }

        public float LoadDelay { get; }

        public float FillRate { get; }

        public double RevenueMin { get; }

        public double RevenueMax { get; }
    }
}
