namespace Quv.AD;

/// <summary>A banner location of the editor channel.</summary>
public class ADEditorLocationBanner : ADLocationBase<ADEditorSourceBanner>
{
}
