namespace Quv.AD;

/// <summary>What the mediation SDK tells about one ad with its notifications: unit, format, serving network, placement and revenue.</summary>
public sealed class AdInfo
{
    public const string BannerFormat = "BANNER";
    public const string InterstitialFormat = "INTER";
    public const string RewardedFormat = "REWARDED";

    public AdInfo(string adUnitIdentifier, string adFormat, string networkName, string placement, double revenue)
    {
        AdUnitIdentifier = adUnitIdentifier;
        AdFormat = adFormat;
        NetworkName = networkName;
        Placement = placement;
        Revenue = revenue;
    }

    public string AdUnitIdentifier { get; }

    /// <summary><see cref="BannerFormat"/>, <see cref="InterstitialFormat"/> or <see cref="RewardedFormat"/>.</summary>
    public string AdFormat { get; }

    /// <summary>The network that served the ad; empty before one did.</summary>
    public string NetworkName { get; }

    /// <summary>The placement name given to the show; empty when none was.</summary>
    public string Placement { get; }

    /// <summary>Revenue of the impression in US dollars; 0 until paid.</summary>
    public double Revenue { get; }

    public override string ToString() => AdFormat + " " + AdUnitIdentifier + " via " + NetworkName;
}
