using System;
using Engine;
using Quv.AD;
using Quv.Analysis;

namespace Quv.SDK;

/// <summary>
/// The outside services the SDK layer talks to, one instance each, made on first use: on the desktop
/// the simulated ad network, the JSON-lines recorders of the analytics and attribution SDKs, the
/// review modal, the installation's random identifier as advertising id and the Java bridge's
/// stand-ins, so nothing leaves the machine. Tests (and a port to a device) put their own in place before the SDK
/// starts. An engine reset stops and forgets them (the simulated network's worker thread included).
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class SdkServices
{
    private static IAdMediationSdk? s_mediation;
    private static IProductAnalyticsSdk? s_productAnalytics;
    private static IMobileAnalyticsSdk? s_mobileAnalytics;
    private static IAttributionSdk? s_attribution;
    private static IStoreReviewService? s_storeReview;
    private static IAdvertisingIdClient? s_advertisingId;
    private static IJavaBridge? s_javaBridge;

    static SdkServices() => EngineReset.Register(Reset);

    public static IAdMediationSdk Mediation
    {
        get => s_mediation ??= new SimulatedAdNetwork();
        set => Replace(ref s_mediation, value);
    }

    public static IProductAnalyticsSdk ProductAnalytics
    {
        get => s_productAnalytics ??= new DesktopProductAnalytics();
        set => Replace(ref s_productAnalytics, value);
    }

    public static IMobileAnalyticsSdk MobileAnalytics
    {
        get => s_mobileAnalytics ??= new DesktopMobileAnalytics();
        set => Replace(ref s_mobileAnalytics, value);
    }

    public static IAttributionSdk Attribution
    {
        get => s_attribution ??= new DesktopAttribution();
        set => Replace(ref s_attribution, value);
    }

    public static IStoreReviewService StoreReview
    {
        get => s_storeReview ??= new DesktopStoreReview();
        set => Replace(ref s_storeReview, value);
    }

    public static IAdvertisingIdClient AdvertisingId
    {
        get => s_advertisingId ??= new InstallAdvertisingIdClient();
        set => Replace(ref s_advertisingId, value);
    }

    public static IJavaBridge JavaBridge
    {
        get => s_javaBridge ??= new JavaBridgeStandIn();
        set => Replace(ref s_javaBridge, value);
    }

    /// <summary>Stops and forgets every service; the next use makes the desktop ones again.</summary>
    public static void Reset()
    {
        Replace(ref s_mediation, null);
        Replace(ref s_productAnalytics, null);
        Replace(ref s_mobileAnalytics, null);
        Replace(ref s_attribution, null);
        Replace(ref s_storeReview, null);
        Replace(ref s_advertisingId, null);
        Replace(ref s_javaBridge, null);
    }

    private static void Replace<T>(ref T? slot, T? value)
        where T : class
    {
        if (slot is IDisposable old && !ReferenceEquals(slot, value))
        {
            old.Dispose();
        }

        slot = value;
    }
}
