using System;
using System.Collections.Generic;

namespace Quv.AD;

/// <summary>
/// The game's side of an ad network: per ad kind a list of locations, one per placement of the ad
/// settings, and the same locations by key. Operations without a key act on the first location of the
/// kind; keyed ones look the placement up. Nothing happens, and no callback comes, while the channel is
/// not initialised or a key names no placement.
/// </summary>
public abstract class ADChannelBase
{
    /// <summary>Set once the locations were built.</summary>
    public bool IsInit;

    public Action<bool> OnInited = static _ => { };
    public Action OnBannerShowed = static () => { };
    public Action OnInterstitialShowed = static () => { };
    public Action OnInterstitialClosed = static () => { };
    public Action<bool> OnRewardedVideoLoaded = static _ => { };
    public Action OnRewardedVideoShowed = static () => { };
    public Action OnRewardedVideoClosed = static () => { };
    public Action<bool> OnRewardedVideoResult = static _ => { };

    public List<ADLocationBase> BannerList = new();
    public List<ADLocationBase> InterstitialList = new();
    public List<ADLocationBase> RewardedVideoList = new();
    public Dictionary<string, ADLocationBase> BannerDic = new(StringComparer.Ordinal);
    public Dictionary<string, ADLocationBase> InterstitialDic = new(StringComparer.Ordinal);
    public Dictionary<string, ADLocationBase> RewardedVideosDic = new(StringComparer.Ordinal);

    /// <summary>The first banner location; none when there is none.</summary>
    public ADLocationBase? Banner => First(BannerList);

    public ADLocationBase? Interstitial => First(InterstitialList);

    public ADLocationBase? RewardedVideo => First(RewardedVideoList);

    public abstract void Init(params object?[] args);

    public abstract void OnInit(params object?[] args);

    public abstract void Load();

    public abstract bool IsBannerReady();

    public abstract void ShowBanner(string key);

    public abstract void ShowBanner();

    public abstract void CloseBanner();

    public abstract bool IsInterstitialReady();

    public abstract bool IsInterstitialReady(string key);

    public abstract void ShowInterstitial(string key, Action<bool>? onDone);

    public abstract void ShowInterstitial(Action<bool>? onDone);

    public abstract bool IsRewardedVideoReady();

    public abstract bool IsRewardedVideoReady(string key);

    public abstract void ShowRewardedVideo(string key, Action<bool>? onDone);

    public abstract void ShowRewardedVideo(Action<bool>? onDone);

    public abstract bool IsRewardedVideoShowing();

    /// <summary>Whether a placement of that key exists among the rewarded-video locations of an initialised channel.</summary>
    public bool HasRewardedVideo(string key) => IsInit && RewardedVideosDic.ContainsKey(key);

    /// <summary>Whether an interstitial or a rewarded video is being shown or is on screen (a video whose reward is decided stays on screen until it is closed), or a clicked banner is expanded over the game.</summary>
    public bool IsFullScreenAdShowing()
    {
        if (!IsInit)
        {
            return false;
        }

        foreach (ADLocationBase location in InterstitialList)
        {
            if (location.IsShowing || location.IsDisplayed)
            {
                return true;
            }
        }

        return AnyDisplayed(RewardedVideoList) || AnyDisplayed(BannerList) || IsRewardedVideoShowing();
    }

    private static bool AnyDisplayed(List<ADLocationBase> locations)
    {
        foreach (ADLocationBase location in locations)
        {
            if (location.IsDisplayed)
            {
                return true;
            }
        }

        return false;
    }

    private static ADLocationBase? First(List<ADLocationBase>? list) => list is { Count: > 0 } ? list[0] : null;
}
