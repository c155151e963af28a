namespace Quv.AD;

/// <summary>A rewarded-video location of the editor channel.</summary>
public class ADEditorLocationRewardedVideo : ADLocationBase<ADEditorSourceRewardedVideo>
{
}
