namespace Quv.AD;

/// <summary>The ad kinds a location or source serves.</summary>
public enum ADLocationType
{
    None = -1,
    Banner = 10,
    Interstitial = 20,
    RewardedVideo = 30,
    NativeAd = 40,
}
