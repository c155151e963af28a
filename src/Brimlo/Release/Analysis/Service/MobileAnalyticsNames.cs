namespace Quv.Analysis;

/// <summary>The mobile-analytics SDK's standard event and parameter names used for ad impressions.</summary>
public static class MobileAnalyticsNames
{
    public const string EventAdImpression = "ad_impression";
    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdFormat = "ad_format";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";
}
