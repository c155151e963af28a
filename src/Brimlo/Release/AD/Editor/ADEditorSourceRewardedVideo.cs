namespace Quv.AD;

/// <summary>The editor channel's always-ready rewarded-video source.</summary>
public class ADEditorSourceRewardedVideo : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.RewardedVideo;
}
