namespace Quv.AD;

/// <summary>A placement of the mediation channel served by <see cref="ADMediationBanner"/> units.</summary>
public class ADMediationLocationBanner : ADLocationBase<ADMediationBanner>
{
}
