using System.Collections.Generic;

namespace Quv.Analysis;

/// <summary>
/// The product-analytics SDK as the game uses it: start-up, the tracking-authorisation request,
/// design events (a name alone, with custom fields, or with a value), business events and the remote
/// configuration.
/// </summary>
public interface IProductAnalyticsSdk
{
    /// <summary>Whether <see cref="Initialize"/> has run; events sent before are kept until then.</summary>
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>Asks the user for tracking authorisation; exactly one of the listener's answers follows.</summary>
    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);

    void DesignEvent(string eventName);

    void DesignEvent(string eventName, IReadOnlyDictionary<string, object?> customFields);

    void DesignEvent(string eventName, float value);

    void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);

    /// <summary>Whether the remote configuration has arrived.</summary>
    bool IsRemoteConfigReady();

    /// <summary>The remote configuration's text for <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetRemoteConfigValue(string key, string defaultValue);
}
