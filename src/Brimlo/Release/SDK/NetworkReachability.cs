using System;
using System.Net.NetworkInformation;
using Engine;

namespace Quv.SDK;

/// <summary>
/// Whether the device reports any network: on the desktop, whether some network interface is up.
/// Tests (and a developer simulating an offline device) replace <see cref="Probe"/>; an engine reset
/// puts the real probe back.
/// </summary>
public static class NetworkReachability
{
    static NetworkReachability() => EngineReset.Register(static () => Probe = DeviceProbe);

    /// <summary>The check behind <see cref="IsReachable"/>.</summary>
    public static Func<bool> Probe { get; set; } = DeviceProbe;

    public static bool IsReachable => Probe();

    private static bool DeviceProbe()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A platform that cannot tell is treated as connected: the loads then report for themselves.
            return true;
        }
    }
}
