using System.Collections.Generic;
using Quv.SDK;

namespace Quv.AD;

/// <summary>The ad placements per kind ("Setting/ADSetting", with the debug and platform variants of the SDK settings).</summary>
public class ADSetting : SDKSettingBase<ADSetting>
{
    /// <summary>Network application id; not read (the network takes its key from its own configuration).</summary>
    public string AppID = string.Empty;
    public List<ADLocationParam> BannerList = new();
    public List<ADLocationParam> InterstitialList = new();
    public List<ADLocationParam> RewardedVideoList = new();
}
