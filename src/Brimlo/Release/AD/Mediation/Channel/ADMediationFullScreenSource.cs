namespace Quv.AD;

/// <summary>
/// What the interstitial and rewarded-video units share: readiness asked of the network (its log line
/// written when the answer changes, not on every query: the game asks every frame), nothing to close,
/// and the display that stops the banner's refresh and pauses the game.
/// </summary>
public abstract class ADMediationFullScreenSource : ADMediationSource
{
    private bool? _loggedReady;

    /// <summary>Asks the network on every read; the readiness line is written only when the answer differs from the last one written.</summary>
    public override bool IsReady
    {
        get
        {
            bool ready = QueryReady();
            if (_loggedReady != ready)
            {
                _loggedReady = ready;
                Write(ready ? "\tReady\tTrue" : "\tReady\tFalse");
            }

            return ready;
        }
    }

    /// <summary>Nothing to close: the network closes its own ad.</summary>
    public override void Close()
    {
    }

    /// <summary>The network's readiness of this unit.</summary>
    protected abstract bool QueryReady();

    protected override void Subscribe(AdNotifications notifications)
    {
        base.Subscribe(notifications);
        notifications.Displayed += (unitId, _) => Post(unitId, HandleDisplayed);
        notifications.Hidden += (unitId, _) => Post(unitId, () =>
        {
            IsDisplayed = false;
            HandleHidden();
        });
        notifications.DisplayFailed += (unitId, error, _) => Post(unitId, () =>
        {
            IsDisplayed = false;
            HandleDisplayFailed(error);
        });
    }

    protected override void HandleLoaded(AdInfo info)
    {
        IsLoading = false;
        CompleteLoad(true);
        Write("\tLoad Success");
    }

    /// <summary>The ad is on screen: the banner stops refreshing, the show callback hears true, the game pauses.</summary>
    protected virtual void HandleDisplayed()
    {
        Banner?.StopAutoRefresh();
        IsShowing = true;
        IsDisplayed = true;
        OnShowed();
        CompleteShow(true);
        PauseGame();
        Write("\tShow Success");
    }

    protected abstract void HandleHidden();

    protected abstract void HandleDisplayFailed(AdError error);
}
