using System;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// A source with an explicit state: Unload, Loading (<see cref="Load"/>), Ready or Unload again
/// (<see cref="OnLoad"/>), Showing (<see cref="Show"/>, <see cref="OnShow"/>), Unload (<see cref="OnClose"/>,
/// <see cref="OnReward"/> or a failed show). The On... hooks are what a network-specific subclass calls
/// when its network reports; each request and report is written to the SDK log under the title "AD".
/// </summary>
public class ADSource : ADSourceBase
{
    public const string LogTitle = "AD";

    /// <summary>Kept for subclasses; nothing here reads it.</summary>
    public int MaxFailLoadCount = 10;
    public int LoadFailCount;

    public string UnitId = string.Empty;
    public SourceState SourceState;

    /// <summary>The callback of the load in progress, called once when it ends.</summary>
    protected Action<bool>? _loadCallback;

    /// <summary>Raised by each show request.</summary>
    public event Action OnShowRequest = static () => { };

    /// <summary>Raised by each load request.</summary>
    public event Action OnLoadRequest = static () => { };

    public override ADLocationType Type => ADLocationType.None;

    public override bool IsReady => SourceState == SourceState.Ready;

    /// <summary>The unit id is the first argument.</summary>
    public override void Init(params object?[] args)
    {
        UnitId = args.Length > 0 ? args[0] as string ?? string.Empty : string.Empty;
        SourceState = SourceState.Unload;
        IsInited = true;
        Write("\t Init request");
    }

    public override void Load(Action<bool>? onDone)
    {
        SourceState = SourceState.Loading;
        IsLoading = true;
        _loadCallback = onDone;
        OnLoadRequest();
        Write("\t Load request");
    }

    public override void Show(Action<bool>? onDone)
    {
        SourceState = SourceState.Showing;
        OnShowRequest();
        Write("\t Show request");
    }

    public override void Close() => Write("\t Close request");

    public virtual void OnInit(bool isInit, string msg)
    {
        OnInited(isInit);
        Write(isInit ? "\t OnInit Success!" : "\t OnInit Failed! " + msg);
    }

    public virtual void OnLoad(bool isLoaded, string msg)
    {
        IsLoading = false;
        SourceState = isLoaded ? SourceState.Ready : SourceState.Unload;
        OnLoaded(isLoaded);
        Action<bool>? callback = _loadCallback;
        _loadCallback = null;
        callback?.Invoke(isLoaded);
        NotifyLoadCompleted(isLoaded);
        Write(isLoaded ? "\t OnLoad Success!" : "\t OnLoad Failed! " + msg);
    }

    public virtual void OnShow(bool isShow, string msg)
    {
        SourceState = isShow ? SourceState.Showing : SourceState.Unload;
        if (isShow)
        {
            OnShowed();
        }

        Write(isShow ? "\t OnShow Success!" : "\t OnShow Failed! " + msg);
    }

    public virtual void OnClose()
    {
        SourceState = SourceState.Unload;
        OnCloseed();
        Write("\t OnClose");
    }

    public virtual void OnReward()
    {
        SourceState = SourceState.Unload;
        OnResult(true);
        Write("\t OnReward");
    }

    /// <summary><see cref="ADSourceBase.Name"/> + "_" + <see cref="UnitId"/>.</summary>
    public override string ToString() => Name + "_" + UnitId;

    private void Write(string text) => SDKDebug.Log(LogTitle, ToString() + text);
}
