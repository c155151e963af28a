using System;

namespace Quv.AD;

/// <summary>
/// An interstitial unit. Its caller hears true when the ad is hidden and false when it fails to
/// display, exactly once per show. The game pauses while it is displayed.
/// </summary>
public class ADMediationInterstitial : ADMediationFullScreenSource
{
    private Action<bool>? _showCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    protected override AdNotifications Notifications => Sdk.Interstitial;

    protected override bool QueryReady() => Sdk.IsInterstitialReady(UnitId);

    protected override void KeepShowCallback(Action<bool>? onDone) => _showCallback = onDone;

    protected override void RequestLoad() => Sdk.LoadInterstitial(UnitId);

    protected override void RequestShow() => Sdk.ShowInterstitial(UnitId);

    protected override void HandleHidden()
    {
        Banner?.StartAutoRefresh();
        IsShowing = false;
        OnResult(true);
        Answer(true);
        ResumeGame();
        Load(null);
        Write("\tHidden");
    }

    protected override void HandleDisplayFailed(AdError error)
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
