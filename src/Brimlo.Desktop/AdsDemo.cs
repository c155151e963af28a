using Engine;
using Quv.AD;
using Quv.Frame;

namespace Brimlo.Desktop;

/// <summary>The ads demonstration of <c>--ads</c>: shows the asked-for ad once it is ready; F6, F7 and F8 show ads by hand.</summary>
public sealed class AdsDemo : ScriptComponent
{
    /// <summary>The ad still to show ("banner", "interstitial", "rewarded"), or none.</summary>
    public string? Pending;

    // Every readiness query is an SDK log line and an event, so the pending ad is asked for twice a second, not every frame.
    private float _nextTry;

    protected override void OnFrame()
    {
        base.OnFrame();
        ADChannelBase? channel = ADManager.Instance;
        if (channel is null || !channel.IsInit)
        {
            return;
        }

        if (Pending is not null && Time.UnscaledTime >= _nextTry)
        {
            _nextTry = Time.UnscaledTime + 0.5f;
            if (TryShow(channel, Pending))
            {
                Pending = null;
            }
        }

        if (Input.GetKeyDown(KeyCode.F6))
        {
            if (ADMediationSource.Banner is { IsShowing: true })
            {
                SDKUtil.CloseBanner();
            }
            else
            {
                TryShow(channel, "banner");
            }
        }

        if (Input.GetKeyDown(KeyCode.F7))
        {
            TryShow(channel, "interstitial");
        }

        if (Input.GetKeyDown(KeyCode.F8))
        {
            TryShow(channel, "rewarded");
        }
    }

    private static bool TryShow(ADChannelBase channel, string kind)
    {
        switch (kind)
        {
            case "banner" when channel.IsBannerReady():
                SDKUtil.ShowBanner();
                return true;
            case "interstitial" when channel.IsInterstitialReady():
                channel.ShowInterstitial(shown => Log.Info("[Ads demo]\tinterstitial ended, shown: " + shown));
                return true;
            case "rewarded" when channel.IsRewardedVideoReady():
                SDKUtil.RewardVideo("Revive", static () => Log.Info("[Ads demo]\trewarded video displayed"), static () => Log.Info("[Ads demo]\trewarded video failed"), null);
                return true;
            case "keys":
                return true;
            default:
                return false;
        }
    }
}
