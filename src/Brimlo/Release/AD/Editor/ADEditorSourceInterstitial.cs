namespace Quv.AD;

/// <summary>The editor channel's always-ready interstitial source.</summary>
public class ADEditorSourceInterstitial : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Interstitial;
}
