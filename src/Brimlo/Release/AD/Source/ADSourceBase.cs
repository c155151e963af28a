using System;

namespace Quv.AD;

/// <summary>
/// One ad unit of a location: what a network-specific source implements. Its callbacks are forwarded
/// to the location that owns it; <see cref="LoadCompleted"/> tells every listener the outcome of each
/// load, whoever asked for it, so a location waiting for any of its sources never misses one.
/// </summary>
public abstract class ADSourceBase
{
    /// <summary>The key of the location.</summary>
    public string Key = string.Empty;

    /// <summary>Position in the location, from 1.</summary>
    public int Index;
    public ADLocationBase? Location;

    public Action<bool> OnInited = static _ => { };
    public Action<bool> OnLoaded = static _ => { };
    public Action OnShowed = static () => { };
    public Action OnCloseed = static () => { };
    public Action<bool> OnResult = static _ => { };

    public bool IsInited;
    public bool IsLoading;
    public bool IsShowing;

    /// <summary>
    /// The unit's full-screen ad is on screen: from the network's "displayed" notice to its "hidden"
    /// (or a failed display). Unlike <see cref="IsShowing"/>, which a rewarded video drops as soon as
    /// its reward is decided, this lasts as long as the ad covers the game, so the game's back key
    /// leaves the windows behind it alone.
    /// </summary>
    public bool IsDisplayed;

    private string? _name;

    /// <summary>Raised with the source and the result whenever one of its loads ends.</summary>
    public event Action<ADSourceBase, bool>? LoadCompleted;

    /// <summary>Kind name, "_", location key and, once the location holds sources, "_" and the index: RewardedVideo_Revive_1. Built on first read.</summary>
    public string Name => _name ??= Type + "_" + Key + (Location is { Sources.Count: > 0 } ? "_" + Index.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);

    public abstract ADLocationType Type { get; }

    public abstract bool IsReady { get; }

    public abstract void Init(params object?[] args);

    public abstract void Load(Action<bool>? onDone);

    public abstract void Show(Action<bool>? onDone);

    public abstract void Close();

    /// <summary>Tells the <see cref="LoadCompleted"/> listeners how a load ended.</summary>
    protected void NotifyLoadCompleted(bool loaded) => LoadCompleted?.Invoke(this, loaded);
}
