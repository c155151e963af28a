using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// A rewarded-video unit. Its caller hears true as soon as the video is displayed (false when it
/// fails to display), once per show; whether the reward was earned reaches only
/// <see cref="ADChannelBase.OnRewardedVideoResult"/>. The game pauses while it is displayed.
/// </summary>
public class ADMediationRewardedVideo : ADMediationFullScreenSource
{
    public override ADLocationType Type => ADLocationType.RewardedVideo;

    protected override AdNotifications Notifications => Sdk.Rewarded;

    protected override bool QueryReady() => Sdk.IsRewardedAdReady(UnitId);

    protected override void RequestLoad() => Sdk.LoadRewardedAd(UnitId);

    protected override void RequestShow() => Sdk.ShowRewardedAd(UnitId);

    protected override void Subscribe(AdNotifications notifications)
    {
        base.Subscribe(notifications);
        notifications.RewardReceived += (unitId, reward, _) => Post(unitId, () => HandleReward(reward));
    }

    protected override void HandleLoaded(AdInfo info)
    {
        base.HandleLoaded(info);
        SdkHost.SendEvent("s_ad_load_success_" + Name);
        SdkHost.SendEvent("s_ad_load_success");
    }

    protected override void HandleLoadFailed(AdError error)
    {
        base.HandleLoadFailed(error);
        SdkHost.SendEvent("s_ad_load_fail_" + Name);
        SdkHost.SendEvent("s_ad_load_fail");
    }

    protected override void HandleHidden()
    {
        Banner?.StartAutoRefresh();
        IsShowing = false;
        ResumeGame();
        Load(null);
        Write("\tHidden");
    }

    protected override void HandleDisplayFailed(AdError error)
    {
        IsShowing = false;
        OnResult(false);
        CompleteShow(false);
        RetryLoad();
        WriteError("\tShow Fail   " + error.Code + " " + error.Message);
    }

    private void HandleReward(AdReward reward)
    {
        IsShowing = false;
        bool valid = reward.IsValid();
        OnResult(valid);
        Write("\tReward " + (valid ? "Success" : "Failed"));
    }
}
