using Engine;

namespace Quv.AD;

/// <summary>
/// The channel in use, held at the channels' layer so that the channels' own sources can reach it
/// (the mediation sources find the banner of the channel in use through it); the manager that makes
/// the channel above them all sets and reads it as <see cref="ADManager.Instance"/>.
/// </summary>
internal static class ADChannelInUse
{
    static ADChannelInUse() => EngineReset.Register(static () => Channel = null);

    /// <summary>None before the manager made one.</summary>
    internal static ADChannelBase? Channel { get; set; }
}
