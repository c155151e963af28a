using Quv.Analysis;

namespace Quv.SDK;

/// <summary>The desktop's advertising id: the installation's random identifier (<see cref="InstallIdentity"/>), never a hardware or machine id.</summary>
public sealed class InstallAdvertisingIdClient : IAdvertisingIdClient
{
    public AdvertisingIdInfo? GetAdvertisingIdInfo() => new(InstallIdentity.Id, isLimitAdTrackingEnabled: false);
}
