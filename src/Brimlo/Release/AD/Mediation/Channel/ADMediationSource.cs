using System;
using Quv.Async;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// Base of the mediation channel's sources: turns the framework's requests into calls on the
/// ad-mediation SDK and its notifications into the framework's callbacks. Each source acts only on
/// notifications of its own ad unit id, and every one of them is posted to the main thread before
/// anything runs (the revenue report included), in arrival order.
/// </summary>
/// <remarks>
/// A show is guarded by a 100 s watchdog (scaled time) that clears <see cref="ADSourceBase.IsShowing"/>
/// when no notification ended the show; a watchdog belongs to its own show and never clears a later
/// one. A failed load or display loads again after 5 s. <see cref="OnLoadAction"/> and
/// <see cref="OnShowAction"/> are each called once for their request, then forgotten.
/// </remarks>
public abstract class ADMediationSource : ADSource
{
    public const float ShowWatchdogSeconds = 100f;
    public const float RetryDelaySeconds = 5f;

    /// <summary>The caller's callback of the load in progress.</summary>
    public Action<bool> OnLoadAction = static _ => { };

    /// <summary>The caller's callback of the show in progress.</summary>
    public Action<bool> OnShowAction = static _ => { };

    private int _showGeneration;
    private bool _pausedTheGame;

    /// <summary>The mediation banner source in use: the current source of the channel's first banner location, when it is one.</summary>
    public static ADMediationBanner? Banner => ADChannelInUse.Channel?.Banner?.CurrentSource as ADMediationBanner;

    protected static IAdMediationSdk Sdk => SdkServices.Mediation;

    /// <summary>The SDK's notifications of this source's kind.</summary>
    protected abstract AdNotifications Notifications { get; }

    public override void Init(params object?[] args)
    {
        if (IsInited)
        {
            return;
        }

        UnitId = args.Length > 0 ? args[0] as string ?? string.Empty : string.Empty;
        Subscribe(Notifications);
        IsInited = true;
        OnInited(true);
        Write("\tInit Success");
    }

    public override void Load(Action<bool>? onDone)
    {
        if (!IsInited || IsLoading)
        {
            return;
        }

        OnLoadAction = onDone ?? (static _ => { });
        RequestLoad();
        IsLoading = true;
        Write("\tLoad Start");
    }

    public override void Show(Action<bool>? onDone)
    {
        if (!IsInited || IsShowing)
        {
            return;
        }

        KeepShowCallback(onDone);
        IsShowing = true;
        RequestShow();
        Write("\tShow Request");
        int show = ++_showGeneration;
        EngineThread.ExecuteDelay(
            () =>
            {
                if (show == _showGeneration)
                {
                    IsShowing = false;
                }
            },
            ShowWatchdogSeconds);
    }

    /// <summary>Asks the SDK to load this unit.</summary>
    protected abstract void RequestLoad();

    /// <summary>Asks the SDK to show this unit.</summary>
    protected abstract void RequestShow();

    /// <summary>Where the kind keeps the caller's show callback.</summary>
    protected virtual void KeepShowCallback(Action<bool>? onDone) => OnShowAction = onDone ?? (static _ => { });

    /// <summary>Subscribes the handlers of the kind's notifications; every one runs on the main thread, for this unit only.</summary>
    protected virtual void Subscribe(AdNotifications notifications)
    {
        notifications.Loaded += (unitId, info) => Post(unitId, () => HandleLoaded(info));
        notifications.LoadFailed += (unitId, error) => Post(unitId, () => HandleLoadFailed(error));
        notifications.Clicked += (unitId, _) => Post(unitId, () => Write("\tClicked"));
        notifications.RevenuePaid += (unitId, info) => Post(unitId, () => ADMediation.OnAdRevenuePaid(info));
    }

    protected abstract void HandleLoaded(AdInfo info);

    /// <summary>The common steps of a failed load: the caller hears false, the error line, a new load in 5 s.</summary>
    protected virtual void HandleLoadFailed(AdError error)
    {
        IsLoading = false;
        CompleteLoad(false);
        WriteError("\tLoad Fail   " + error.Code + " " + error.Message);
        RetryLoad();
    }

    /// <summary>Runs <paramref name="work"/> on the main thread when the notification is this unit's.</summary>
    protected void Post(string unitId, Action work)
    {
        if (unitId == UnitId)
        {
            EngineThread.ExecuteUpdate(work);
        }
    }

    /// <summary>Calls the load callback once with the result and tells the listeners.</summary>
    protected void CompleteLoad(bool loaded)
    {
        Action<bool> callback = OnLoadAction;
        OnLoadAction = static _ => { };
        callback(loaded);
        NotifyLoadCompleted(loaded);
    }

    /// <summary>Calls the show callback once with the result.</summary>
    protected void CompleteShow(bool shown)
    {
        Action<bool> callback = OnShowAction;
        OnShowAction = static _ => { };
        callback(shown);
    }

    protected void RetryLoad() => EngineThread.ExecuteDelay(() => Load(null), RetryDelaySeconds);

    /// <summary>Pauses a running game for the ad; a game the player had already paused (or that is over) is left as it is.</summary>
    protected void PauseGame()
    {
        _pausedTheGame = SdkHost.IsGaming;
        SdkHost.PauseGame();
    }

    /// <summary>Resumes the game only when the ad paused it, so an ad over the pause window leaves the game paused behind it.</summary>
    protected void ResumeGame()
    {
        if (_pausedTheGame)
        {
            _pausedTheGame = false;
            SdkHost.ResumeGame();
        }
    }

    protected void Write(string text) => SDKDebug.Log(LogTitle, Name + text);

    protected void WriteError(string text) => SDKDebug.Error(LogTitle, Name + text);
}
