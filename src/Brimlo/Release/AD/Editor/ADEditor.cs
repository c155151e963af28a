using System;

namespace Quv.AD;

/// <summary>
/// The channel used when no ad network can be started: its <see cref="Init"/> does nothing, so it never
/// counts as initialised, yet the first interstitial and rewarded video answer ready and their shows
/// report success at once; every other operation is the generic one (nothing happens, queries answer false).
/// </summary>
public class ADEditor : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
{
    public override void Init(params object?[] args)
    {
    }

    public override bool IsInterstitialReady() => true;

    public override bool IsRewardedVideoReady() => true;

    public override void ShowInterstitial(Action<bool>? onDone) => onDone?.Invoke(true);

    public override void ShowRewardedVideo(Action<bool>? onDone) => onDone?.Invoke(true);

    public override void ShowBanner()
    {
    }
}
