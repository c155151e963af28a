namespace Quv.AD;

/// <summary>A placement of the mediation channel served by <see cref="ADMediationInterstitial"/> units.</summary>
public class ADMediationLocationInterstitial : ADLocationBase<ADMediationInterstitial>
{
}
