/*
 * Creates each desktop analytics implementation when its property is first read with an empty
 * backing field, and keeps it there for later reads. Setting a property before that read supplies
 * another implementation through Replace.
 */
using Quv.Analysis;

namespace Quv.SDK;

// The analytics and attribution SDKs' accessors live beside their desktop recorders.
public static partial class SdkServices
{
    public static IProductAnalyticsSdk ProductAnalytics
    {
        get => (IProductAnalyticsSdk)(s_productAnalytics ??= new DesktopProductAnalytics());
        set => Replace(ref s_productAnalytics, value);
    }

    public static IMobileAnalyticsSdk MobileAnalytics
    {
        get => (IMobileAnalyticsSdk)(s_mobileAnalytics ??= new DesktopMobileAnalytics());
        set => Replace(ref s_mobileAnalytics, value);
    }

    public static IAttributionSdk Attribution
    {
        get => (IAttributionSdk)(s_attribution ??= new DesktopAttribution());
        set => Replace(ref s_attribution, value);
    }
}
