/*
 * Collects design and business events in lists and counts start-ups and tracking requests, so
 * tests can read back what was reported. The three DesignEvent overloads share one list of tuples,
 * where an argument the overload lacks is stored as null. The answers are set beforehand through
 * RemoteConfig, RemoteReady and TrackingAnswer.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Quv.Analysis;

namespace Quv.Release.Tests;

/// <summary>A recording product-analytics SDK with a scriptable remote configuration and tracking answer.</summary>
public sealed class RecordingProductAnalytics : IProductAnalyticsSdk
{
    public List<(string Name, IReadOnlyDictionary<string, object?>? Fields, float? Value)> Designs { get; } = new();

    public List<(string Currency, int Amount, string ItemType, string ItemId, string CartType)> Business { get; } = new();

    public Dictionary<string, string> RemoteConfig { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Independent of RemoteConfig: values stored there are returned even while this is false, so
    /// checking readiness first is left to the caller.
    /// </summary>
    public bool RemoteReady { get; set; }

    /// <summary>Which answer a tracking request gets: 0 not determined, 1 restricted, 2 denied, 3 authorised.</summary>
    public int TrackingAnswer { get; set; } = 3;

    public int TrackingRequests { get; private set; }

    public int Initializations { get; private set; }

    public bool IsInitialized => Initializations > 0;

    public void Initialize() => Initializations++;

    /// <summary>
    /// Calls the listener back exactly once and before returning, so the caller must be ready for
    /// the answer while it is still making the request.
    /// </summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        TrackingRequests++;
        switch (TrackingAnswer)
        {
            case 0:
                listener.OnTrackingNotDetermined();
                break;
            case 1:
                listener.OnTrackingRestricted();
                break;
            case 2:
                listener.OnTrackingDenied();
                break;
            // Takes 3, the initial setting, and also any number outside 0 to 2.
            default:
                listener.OnTrackingAuthorized();
                break;
        }
    }

    public void DesignEvent(string eventName) => Designs.Add((eventName, null, null));

    public void DesignEvent(string eventName, IReadOnlyDictionary<string, object?> customFields) => Designs.Add((eventName, customFields, null));

    public void DesignEvent(string eventName, float value) => Designs.Add((eventName, null, value));

    public void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) => Business.Add((currency, amount, itemType, itemId, cartType));

    public bool IsRemoteConfigReady() => RemoteReady;

    public string GetRemoteConfigValue(string key, string defaultValue) => RemoteConfig.TryGetValue(key, out string? value) ? value : defaultValue;
}
