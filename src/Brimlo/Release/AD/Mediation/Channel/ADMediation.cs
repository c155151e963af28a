using System;
using System.Collections.Generic;
using Engine;
using Quv.Analysis;
using Quv.Async;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// The ad channel over the ad-mediation SDK (<see cref="SdkServices.Mediation"/>). <see cref="Init"/>
/// starts the SDK; once it reports that it has started, on the main thread, the locations are built
/// from the ad settings and every source starts its first load.
/// </summary>
/// <remarks>
/// User consent is the saved preference <see cref="UserConsentKey"/> (1 given, 0 or absent not given:
/// the desktop default), handed to the SDK at start-up and whenever <see cref="HasUserConsent"/>
/// changes; without it only non-personalised ads are served. Every paid impression is reported once,
/// on the main thread, by <see cref="OnAdRevenuePaid"/>, which also keeps the revenue below a cent in
/// the bare preference key "TaichiTroasCache".
/// </remarks>
public class ADMediation : ADChannelBase<ADMediationLocationBanner, ADMediationLocationInterstitial, ADMediationLocationRewardedVideo>
{
    /// <summary>The ad-platform parameter of the revenue reports.</summary>
    public const string PlatformName = "Mediation";
    public const string RevenueCacheKey = "TaichiTroasCache";
    public const string UserConsentKey = "AdUserConsent";
    public const string Currency = "USD";
    public const string TotalRevenueEvent = "Total_Ads_Revenue_001";
    public const string ImpressionRevenueEvent = "Ad_Impression_Revenue";
    public const float TotalRevenueThreshold = 0.01f;

    private ADSetting? _setting;
    private bool _started;

    /// <summary>The saved consent to personalised ads; setting it saves it and tells a running channel's SDK.</summary>
    public static bool HasUserConsent
    {
        get => Prefs.GetInt(UserConsentKey, 0) == 1;
        set
        {
            Prefs.SetInt(UserConsentKey, value ? 1 : 0);
            Prefs.Save();
            if (ADChannelInUse.Channel is ADMediation)
            {
                SdkServices.Mediation.SetHasUserConsent(value);
            }
        }
    }

    /// <summary>Starts the SDK with the saved consent; the first argument is the ad settings the locations are built from.</summary>
    public override void Init(params object?[] args)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _setting = args.Length > 0 ? args[0] as ADSetting : null;
        IAdMediationSdk sdk = SdkServices.Mediation;
        sdk.Initialized += OnSdkInitialized;
        sdk.Initialize();
        sdk.SetHasUserConsent(HasUserConsent);
        SDKDebug.Log(ADSource.LogTitle, "Mediation channel: starting the ad-mediation SDK");
    }

    public override void OnInit(params object?[] args)
    {
        base.OnInit(args);
        if (IsInit)
        {
            SDKDebug.Log(ADSource.LogTitle, "Mediation channel: the SDK has started and the placements are ready");
        }
    }

    /// <summary>
    /// Reports one paid impression: the impression events with platform, network, format, unit,
    /// value and currency; the running total below a cent, reported and reset once it reaches 0.01;
    /// and a business event of the revenue in cents (halves to even).
    /// </summary>
    public static void OnAdRevenuePaid(AdInfo info)
    {
        IMobileAnalyticsSdk mobile = SdkServices.MobileAnalytics;
        IProductAnalyticsSdk product = SdkServices.ProductAnalytics;
        double revenue = info.Revenue;
        var parameters = new List<AnalyticsParameter>(6)
        {
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterAdPlatform, PlatformName),
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterAdSource, info.NetworkName),
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterAdFormat, info.AdFormat),
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterAdUnitName, info.AdUnitIdentifier),
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterValue, revenue),
            AnalyticsParameter.Of(MobileAnalyticsNames.ParameterCurrency, Currency),
        };
        mobile.LogEvent(MobileAnalyticsNames.EventAdImpression, parameters);
        mobile.LogEvent(ImpressionRevenueEvent, parameters);

        float total = (float)(revenue + Prefs.GetFloat(RevenueCacheKey, 0f));
        if (total >= TotalRevenueThreshold)
        {
            mobile.LogEvent(TotalRevenueEvent, new[]
            {
                AnalyticsParameter.Of(MobileAnalyticsNames.ParameterValue, (double)total),
                AnalyticsParameter.Of(MobileAnalyticsNames.ParameterCurrency, Currency),
            });
            product.DesignEvent(TotalRevenueEvent, total);
            total = 0f;
        }

        Prefs.SetFloat(RevenueCacheKey, total);
        Prefs.Save();
        product.BusinessEvent(Currency, RevenueInCents(revenue), info.Placement, info.NetworkName, info.AdFormat);
    }

    /// <summary>The revenue in US cents as a 32-bit float, rounded to the nearest integer with halves to the even neighbour.</summary>
    public static int RevenueInCents(double revenue) => (int)MathF.Round((float)(revenue * 100.0), MidpointRounding.ToEven);

    private void OnSdkInitialized()
    {
        // The SDK may report from any thread; the channel is only ever touched on the main one.
        EngineThread.ExecuteUpdate(() =>
        {
            if (IsInit)
            {
                return;
            }

            OnInit(_setting ?? ADSetting.Ins);
            Load();
        });
    }
}
