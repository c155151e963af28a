using Engine;
using Engine.Rendering;
using Engine.Video;

namespace Quv.Glentra;

/// <summary>Starts tweens from a video player; each method calls the builder of the same name without the leading Tween.</summary>
public static class VideoPlayerExtension
{
    public static TweenVideoPlaybackSpeed TweenPlaybackSpeed(this VideoPlayer videoPlayer, float to, float duration) => Zolmo.PlaybackSpeed(videoPlayer, to, duration);

    public static TweenVideoPlaybackSpeed TweenPlaybackSpeed(this VideoPlayer videoPlayer, float from, float to, float duration) => Zolmo.PlaybackSpeed(videoPlayer, from, to, duration);
}
