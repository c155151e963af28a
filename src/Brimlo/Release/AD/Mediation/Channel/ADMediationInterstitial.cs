using System;

namespace Quv.AD;

/// <summary>
/// An interstitial unit. Its caller hears true when the ad is hidden and false when it fails to
/// display, exactly once per show. The game pauses while it is displayed.
/// </summary>
public class ADMediationInterstitial : ADMediationSource
{
    private Action<bool>? _showCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    /// <summary>Asks the network, and writes the readiness line, on every read.</summary>
    public override bool IsReady
    {
        get
        {
            bool ready = Sdk.IsInterstitialReady(UnitId);
            Write("\tReady\t" + (ready ? "True" : "False"));
            return ready;
        }
    }

    protected override AdNotifications Notifications => Sdk.Interstitial;

    /// <summary>Nothing to close: the network closes its own ad.</summary>
    public override void Close()
    {
    }

    protected override void KeepShowCallback(Action<bool>? onDone) => _showCallback = onDone;

    protected override void RequestLoad() => Sdk.LoadInterstitial(UnitId);

    protected override void RequestShow() => Sdk.ShowInterstitial(UnitId);

    protected override void Subscribe(AdNotifications notifications)
    {
        base.Subscribe(notifications);
        notifications.Displayed += (unitId, _) => Post(unitId, HandleDisplayed);
        notifications.Hidden += (unitId, _) => Post(unitId, HandleHidden);
        notifications.DisplayFailed += (unitId, error, _) => Post(unitId, () => HandleDisplayFailed(error));
    }

    protected override void HandleLoaded(AdInfo info)
    {
        IsLoading = false;
        CompleteLoad(true);
        Write("\tLoad Success");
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

    private void HandleHidden()
    {
        Banner?.StartAutoRefresh();
        IsShowing = false;
        OnResult(true);
        Answer(true);
        ResumeGame();
        Load(null);
        Write("\tHidden");
    }

    private void HandleDisplayFailed(AdError error)
    {
        IsShowing = false;
        OnResult(false);
        Answer(false);
        CompleteShow(false);
        RetryLoad();
        WriteError("\tShow Fail   " + error.Code + " " + error.Message);
    }

    private void Answer(bool shown)
    {
        Action<bool>? callback = _showCallback;
        _showCallback = null;
        callback?.Invoke(shown);
    }
}
