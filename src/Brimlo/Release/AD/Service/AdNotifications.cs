using System;

namespace Quv.AD;

/// <summary>
/// The notifications of one ad kind. An SDK raises them, possibly on a worker thread; every
/// notification carries the ad unit id it concerns, and every source of the kind receives all of them,
/// so a source must check the unit id. Subscribe and unsubscribe on the main thread.
/// </summary>
public sealed class AdNotifications
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    /// <summary>A banner opened full screen (after a click).</summary>
    public event Action<string, AdInfo>? Expanded;

    /// <summary>A banner went back to its strip.</summary>
    public event Action<string, AdInfo>? Collapsed;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public event Action<string, AdInfo>? RevenuePaid;

    public void RaiseLoaded(string unitId, AdInfo info) => Loaded?.Invoke(unitId, info);

    public void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);

    public void RaiseDisplayed(string unitId, AdInfo info) => Displayed?.Invoke(unitId, info);

    public void RaiseDisplayFailed(string unitId, AdError error, AdInfo info) => DisplayFailed?.Invoke(unitId, error, info);

    public void RaiseClicked(string unitId, AdInfo info) => Clicked?.Invoke(unitId, info);

    public void RaiseHidden(string unitId, AdInfo info) => Hidden?.Invoke(unitId, info);

    public void RaiseExpanded(string unitId, AdInfo info) => Expanded?.Invoke(unitId, info);

    public void RaiseCollapsed(string unitId, AdInfo info) => Collapsed?.Invoke(unitId, info);

    public void RaiseRewardReceived(string unitId, AdReward reward, AdInfo info) => RewardReceived?.Invoke(unitId, reward, info);

    public void RaiseRevenuePaid(string unitId, AdInfo info) => RevenuePaid?.Invoke(unitId, info);
}
