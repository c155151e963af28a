using Quv.AD;

namespace Quv.SDK;

// The ad network's accessor lives beside its desktop stand-in, the simulated network.
public static partial class SdkServices
{
    public static IAdMediationSdk Mediation
    {
        get => (IAdMediationSdk)(s_mediation ??= new SimulatedAdNetwork());
        set => Replace(ref s_mediation, value);
    }
}
