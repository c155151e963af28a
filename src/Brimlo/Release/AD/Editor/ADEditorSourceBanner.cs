namespace Quv.AD;

/// <summary>The editor channel's always-ready banner source.</summary>
public class ADEditorSourceBanner : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Banner;
}
