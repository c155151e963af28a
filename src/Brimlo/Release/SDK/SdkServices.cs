using System;
using Engine;

namespace Quv.SDK;

/// <summary>
/// The outside services the SDK layer talks to, one instance each, made on first use: on the desktop
/// the simulated ad network, the JSON-lines recorders of the analytics and attribution SDKs, the
/// review modal, the installation's random identifier as advertising id and the Java bridge's
/// stand-ins, so nothing leaves the machine. Tests (and a port to a device) put their own in place before the SDK
/// starts. An engine reset stops and forgets them (the simulated network's worker thread included).
/// </summary>
/// <remarks>
/// Main thread only. Each service's accessor lives beside its desktop stand-in: the ad network's in
/// <c>Release/AD/Simulation</c>, the analytics SDKs' in <c>Release/Analysis/Desktop</c>, the Java
/// bridge's in <c>Release/SDK/Bridge</c>; those folders build on this one, so the services they
/// define are kept here as plain objects, typed by their accessors.
/// </remarks>
public static partial class SdkServices
{
    private static object? s_mediation;
    private static object? s_productAnalytics;
    private static object? s_mobileAnalytics;
    private static object? s_attribution;
    private static IStoreReviewService? s_storeReview;
    private static IAdvertisingIdClient? s_advertisingId;
    private static IJavaBridge? s_javaBridge;

    static SdkServices() => EngineReset.Register(Reset);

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
