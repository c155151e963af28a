using System;

namespace Quv.AD;

/// <summary>An ad channel: the game's side of an ad network, here only its rewarded-video operations.</summary>
public abstract class ADChannelBase
{
    /// <summary>Whether the first rewarded-video location has a video ready.</summary>
    public abstract bool IsRewardedVideoReady();

    /// <summary>Shows a rewarded video of the placement <paramref name="key"/>; <paramref name="onDone"/> gets true once it is displayed, false when it failed to display.</summary>
    public abstract void ShowRewardedVideo(string key, Action<bool>? onDone);

    /// <summary>Whether a rewarded video is on screen.</summary>
    public abstract bool IsRewardedVideoShowing();
}
