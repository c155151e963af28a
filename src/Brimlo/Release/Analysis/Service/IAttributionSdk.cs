using System.Collections.Generic;

namespace Quv.Analysis;

/// <summary>The attribution SDK: in-game events with a name and an optional map of text parameters.</summary>
public interface IAttributionSdk
{
    /// <summary>Whether the SDK has started; events sent before are kept until then.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the SDK (the SDK facade does it at start-up).</summary>
    void Initialize();

    void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);
}
