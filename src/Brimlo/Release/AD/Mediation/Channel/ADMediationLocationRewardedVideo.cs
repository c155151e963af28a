namespace Quv.AD;

/// <summary>A placement of the mediation channel served by <see cref="ADMediationRewardedVideo"/> units.</summary>
public class ADMediationLocationRewardedVideo : ADLocationBase<ADMediationRewardedVideo>
{
}
