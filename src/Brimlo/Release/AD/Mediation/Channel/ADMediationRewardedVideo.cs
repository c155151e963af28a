using Quv.Frame;

namespace Quv.AD;

/// <summary>
/// A rewarded-video unit. Its caller hears true as soon as the video is displayed (false when it
/// fails to display), once per show; whether the reward was earned reaches only
/// <see cref="ADChannelBase.OnRewardedVideoResult"/>. The game pauses while it is displayed.
/// </summary>
public class ADMediationRewardedVideo : ADMediationSource
{
    public override ADLocationType Type => ADLocationType.RewardedVideo;

    /// <summary>Asks the network, and writes the readiness line, on every read.</summary>
    public override bool IsReady
    {
        get
        {
            bool ready = Sdk.IsRewardedAdReady(UnitId);
            Write("\tReady\t" + (ready ? "True" : "False"));
            return ready;
        }
    }

    protected override AdNotifications Notifications => Sdk.Rewarded;

    /// <summary>Nothing to close: the network closes its own ad.</summary>
    public override void Close()
    {
    }

    protected override void RequestLoad() => Sdk.LoadRewardedAd(UnitId);

    protected override void RequestShow() => Sdk.ShowRewardedAd(UnitId);

    protected override void Subscribe(AdNotifications notifications)
    {
        base.Subscribe(notifications);
        notifications.Displayed += (unitId, _) => Post(unitId, HandleDisplayed);
        notifications.Hidden += (unitId, _) => Post(unitId, HandleHidden);
        notifications.DisplayFailed += (unitId, error, _) => Post(unitId, () => HandleDisplayFailed(error));
        notifications.RewardReceived += (unitId, reward, _) => Post(unitId, () => HandleReward(reward));
    }

    protected override void HandleLoaded(AdInfo info)
    {
        IsLoading = false;
        CompleteLoad(true);
        Write("\tLoad Success");
        SDKUtil.Event("s_ad_load_success_" + Name);
        SDKUtil.Event("s_ad_load_success");
    }

    protected override void HandleLoadFailed(AdError error)
    {
        base.HandleLoadFailed(error);
        SDKUtil.Event("s_ad_load_fail_" + Name);
        SDKUtil.Event("s_ad_load_fail");
    }

    private void HandleDisplayed()
    {
        Banner?.StopAutoRefresh();
        IsShowing = true;
        OnShowed();
        CompleteShow(true);
        PauseGame();
        Write("\tShow Success");
    }

    private void HandleReward(AdReward reward)
    {
        IsShowing = false;
        bool valid = reward.IsValid();
        OnResult(valid);
        Write("\tReward " + (valid ? "Success" : "Failed"));
    }

    private void HandleHidden()
    {
        Banner?.StartAutoRefresh();
        IsShowing = false;
        ResumeGame();
        Load(null);
        Write("\tHidden");
    }

    private void HandleDisplayFailed(AdError error)
    {
        IsShowing = false;
        OnResult(false);
        CompleteShow(false);
        RetryLoad();
        WriteError("\tShow Fail   " + error.Code + " " + error.Message);
    }
}
