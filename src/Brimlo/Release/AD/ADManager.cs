using Engine;

namespace Quv.AD;

/// <summary>
/// Keeps the ad channel in use. No ad network is connected yet, so no channel is created and
/// <see cref="Instance"/> stays none: every readiness query answers false.
/// </summary>
public static class ADManager
{
    static ADManager() => EngineReset.Register(static () => Instance = null);

    /// <summary>The ad channel; none while no ad network is connected.</summary>
    public static ADChannelBase? Instance { get; internal set; }
}
