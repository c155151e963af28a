/*
 * Drives one banner unit through the mediation SDK and keeps the flags that tell the channel its
 * state. The overrides issue the SDK requests, and the SDK's notifications come back through Post
 * to the Handle methods, which update those flags.
 */
using Engine;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// A banner unit at the bottom centre (transparent background, adaptive). It counts as ready once
/// loaded; one that loads during a game shows itself at once, otherwise it waits for
/// <c>SDKUtil.ShowBanner</c>. Showing starts the network's automatic refresh; a full-screen ad stops
/// it while it is displayed.
/// </summary>
public class ADMediationBanner : ADMediationSource
{
    public const string AdaptiveBannerKey = "adaptive_banner";

    /// <summary>
    /// True from a successful load until the next load request or a failed load. Close leaves it
    /// set, so the banner can be shown again without loading, and the channel's CloseBanner, which
    /// needs a ready source, can reach a banner on screen.
    /// </summary>
    public bool IsBannerReady;

    public override ADLocationType Type => ADLocationType.Banner;

    public override bool IsReady => IsBannerReady;

    protected override AdNotifications Notifications => Sdk.Banner;

    public override void Init(params object?[] args)
    {
        // Keeps a repeated Init from creating the banner view again.
        if (IsInited)
        {
            return;
        }

        base.Init(args);
        Sdk.CreateBanner(UnitId, AdViewPosition.BottomCenter);
        Sdk.SetBannerBackgroundColor(UnitId, new Color(0f, 0f, 0f, 0f));
        Sdk.SetBannerExtraParameter(UnitId, AdaptiveBannerKey, "true");
        IsBannerReady = false;
    }

    public override void Close()
    {
        StopAutoRefresh();
        IsShowing = false;
        Sdk.HideBanner(UnitId);
        Write("\tClose Request");
    }

    public void StartAutoRefresh()
    {
        Sdk.StartBannerAutoRefresh(UnitId);
        Write("\tStart AutoRefresh");
    }

    public void StopAutoRefresh()
    {
        Sdk.StopBannerAutoRefresh(UnitId);
        Write("\tStop AutoRefresh");
    }

    protected override void RequestLoad()
    {
        // Cleared before the request, so the unit does not count as ready while the new ad is
        // loading.
        IsBannerReady = false;
        StopAutoRefresh();
        Sdk.LoadBanner(UnitId);
    }

    protected override void RequestShow()
    {
        Sdk.ShowBanner(UnitId);
        StartAutoRefresh();
    }

    protected override void Subscribe(AdNotifications notifications)
    {
        base.Subscribe(notifications);
        notifications.Expanded += (unitId, _) => Post(unitId, HandleExpanded);
        notifications.Collapsed += (unitId, _) => Post(unitId, HandleCollapsed);
    }

    protected override void HandleLoaded(AdInfo info)
    {
        // Must be set before CompleteLoad: a PendingShow that hears of the load looks for a source
        // whose IsReady is true, and IsReady reads this flag.
        IsBannerReady = true;
        IsLoading = false;
        CompleteLoad(true);
        if (SdkHost.IsGaming)
        {
            Show(null);
        }

        Write("\tLoad Success");
    }

    protected override void HandleLoadFailed(AdError error)
    {
        // Takes a banner still on screen down before the base class handles the failure.
        Close();
        StopAutoRefresh();
        IsBannerReady = false;
        base.HandleLoadFailed(error);
    }

    private void HandleExpanded()
    {
        StartAutoRefresh();
        // The location reports IsDisplayed until HandleCollapsed clears this; PauseGame and
        // ResumeGame are paired the same way.
        IsDisplayed = true;
        PauseGame();
        Write("\tExpanded");
    }

    private void HandleCollapsed()
    {
        StopAutoRefresh();
        IsDisplayed = false;
        ResumeGame();
        Write("\tCollapsed");
    }
}
