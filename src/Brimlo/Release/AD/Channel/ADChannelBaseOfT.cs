/*
 * Turns the placements of an ad setting into location objects of three kinds and routes load,
 * show, close and readiness calls to them. OnInit fills a list and a key dictionary per kind and
 * sets IsInit last; the lookups and Load check that flag first. Calls without a key go to the
 * first location of the list, while calls with a key go through the dictionary. What the locations
 * report travels back through the callbacks wired in OnInit.
 */
using System;
using System.Collections.Generic;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// The generic channel: builds one location class per kind from the <see cref="ADSetting"/> handed to
/// <see cref="OnInit"/> and implements every operation but <see cref="ADChannelBase.Init"/>, which
/// the concrete channel supplies.
/// </summary>
public abstract class ADChannelBase<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo> : ADChannelBase
    where TLocationBanner : ADLocationBase, new()
    where TLocationInterstitial : ADLocationBase, new()
    where TLocationRewardedVideo : ADLocationBase, new()
{
    /// <summary>
    /// The first argument must be an <see cref="ADSetting"/> (else <see cref="ADChannelBase.OnInited"/>
    /// false). A placement key repeated within one kind is logged as an error and leaves the channel
    /// uninitialised.
    /// </summary>
    public override void OnInit(params object?[] args)
    {
        if (args.Length == 0 || args[0] is not ADSetting setting)
        {
            OnInited(false);
            return;
        }

        BannerList = new List<ADLocationBase>();
        InterstitialList = new List<ADLocationBase>();
        RewardedVideoList = new List<ADLocationBase>();
        foreach (ADLocationParam param in setting.BannerList)
        {
            var location = new TLocationBanner();
            // Wired before Init, so an event raised while the sources start up already reaches the
            // channel.
            location.OnShowed = () => OnBannerShowed();
            location.Init(param);
            BannerList.Add(location);
        }

        // Indexing has to follow the loop because a location only gets its Key inside Init. A
        // repeat returns before IsInit is set, and the later kinds are then not built.
        if (!TryIndex(BannerList, "banner", out BannerDic))
        {
            return;
        }

        foreach (ADLocationParam param in setting.InterstitialList)
        {
            var location = new TLocationInterstitial();
            location.OnShowed = () => OnInterstitialShowed();
            location.OnClosed = () => OnInterstitialClosed();
            location.Init(param);
            InterstitialList.Add(location);
        }

        if (!TryIndex(InterstitialList, "interstitial", out InterstitialDic))
        {
            return;
        }

        foreach (ADLocationParam param in setting.RewardedVideoList)
        {
            var location = new TLocationRewardedVideo();
            // Rewarded videos also pass on load outcomes and results; banners forward only the
            // show, interstitials the show and the close.
            location.OnLoaded = ok => OnRewardedVideoLoaded(ok);
            location.OnShowed = () => OnRewardedVideoShowed();
            location.OnClosed = () => OnRewardedVideoClosed();
            location.OnResult = ok => OnRewardedVideoResult(ok);
            location.Init(param);
            RewardedVideoList.Add(location);
        }

        if (!TryIndex(RewardedVideoList, "rewarded-video", out RewardedVideosDic))
        {
            return;
        }

        // Set before the callback, so a handler of OnInited can already load or show.
        IsInit = true;
        OnInited(true);
    }

    public override void Load()
    {
        // An early call is dropped, not queued, which is why ADMediation calls Load right after
        // OnInit.
        if (!IsInit)
        {
            return;
        }

        LoadAll(BannerList);
        LoadAll(InterstitialList);
        LoadAll(RewardedVideoList);
    }

    public override bool IsBannerReady() => ReadyFirst(BannerList) is not null;

    /// <summary>
    /// Readiness is not checked here: an ADLocationBase&lt;TSource&gt; without a ready source
    /// starts loading and shows the first one that fills.
    /// </summary>
    public override void ShowBanner(string key)
    {
        if (Find(BannerDic, key) is { } location)
        {
            location.Show(null);
        }
    }

    /// <summary>
    /// Unlike the keyed overload, this starts no load when the first location is not ready.
    /// </summary>
    public override void ShowBanner() => ReadyFirst(BannerList)?.Show(null);

    /// <summary>Closes the first banner location, only while it has a ready source.</summary>
    public override void CloseBanner() => ReadyFirst(BannerList)?.Close();

    public override bool IsInterstitialReady() => ReadyFirst(InterstitialList) is not null;

    public override bool IsInterstitialReady(string key) => Find(InterstitialDic, key)?.IsReady ?? false;

    /// <summary>
    /// With an unknown key or before initialisation nothing happens and onDone is not called.
    /// </summary>
    public override void ShowInterstitial(string key, Action<bool>? onDone) => Find(InterstitialDic, key)?.Show(onDone);

    public override void ShowInterstitial(Action<bool>? onDone) => ReadyFirst(InterstitialList)?.Show(onDone);

    public override bool IsRewardedVideoReady() => ReadyFirst(RewardedVideoList) is not null;

    public override bool IsRewardedVideoReady(string key) => Find(RewardedVideosDic, key)?.IsReady ?? false;

    public override void ShowRewardedVideo(string key, Action<bool>? onDone) => Find(RewardedVideosDic, key)?.Show(onDone);

    public override void ShowRewardedVideo(Action<bool>? onDone) => ReadyFirst(RewardedVideoList)?.Show(onDone);

    public override bool IsRewardedVideoShowing()
    {
        if (!IsInit)
        {
            return false;
        }

        // Looks at the whole list, not just the first location, because a keyed show can have
        // started any of them.
        foreach (ADLocationBase location in RewardedVideoList)
        {
            if (location.IsShowing)
            {
                return true;
            }
        }

        return false;
    }

    private static void LoadAll(List<ADLocationBase> locations)
    {
        foreach (ADLocationBase location in locations)
        {
            location.Load(null);
        }
    }

    /// <summary>
    /// Keys are compared ordinally, so "Home" and "home" are two placements.
    /// </summary>
    private static bool TryIndex(List<ADLocationBase> locations, string kind, out Dictionary<string, ADLocationBase> byKey)
    {
        byKey = new Dictionary<string, ADLocationBase>(StringComparer.Ordinal);
        foreach (ADLocationBase location in locations)
        {
            // With keys a, b, a the third TryAdd returns false: byKey holds a and b, and the
            // method answers false.
            if (!byKey.TryAdd(location.Key, location))
            {
                SDKDebug.Error(ADSource.LogTitle, "The " + kind + " placement key \"" + location.Key + "\" is repeated in ADSetting: the ad channel stays uninitialised");
                return false;
            }
        }

        return true;
    }

    /// <summary>The first location of the kind when the channel is initialised and that location is ready.</summary>
    private ADLocationBase? ReadyFirst(List<ADLocationBase> locations)
    {
        if (!IsInit || locations.Count == 0)
        {
            return null;
        }

        ADLocationBase first = locations[0];
        // Later locations are not tried: if only the second is ready, the result is null.
        return first.IsReady ? first : null;
    }

    /// <summary>
    /// The null test must precede TryGetValue, which throws on a null key.
    /// </summary>
    private ADLocationBase? Find(Dictionary<string, ADLocationBase> byKey, string key) =>
        IsInit && key is not null && byKey.TryGetValue(key, out ADLocationBase? location) ? location : null;
}
