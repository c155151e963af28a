namespace Quv.AD;

/// <summary>A interstitial location of the editor channel.</summary>
public class ADEditorLocationInterstitial : ADLocationBase<ADEditorSourceInterstitial>
{
}
