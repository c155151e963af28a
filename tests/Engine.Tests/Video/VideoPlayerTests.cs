/*
 * Checks that a VideoPlayer's clock advances only while playing, holds on pause and returns to
 * zero on stop.
 */
using Engine.Hosting;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : EngineTestBase
{
    [Fact]
    public void TheClock_RunsAtThePlaybackSpeed_WhilePlaying()
    {
        VideoPlayer video = new SceneObject("Screen").AddComponent<VideoPlayer>();
        Host.Step(0.0625f);
        Assert.Equal(0d, video.Time);

        video.Play();
        video.PlaybackSpeed = 2f;
        // Eight steps of 0.0625 seconds make half a second, which double speed turns into 1.
        Host.Step(8, 0.0625f);
        Assert.Equal(1d, video.Time, 6);

        video.Pause();
        Host.Step(0.0625f);
        Assert.Equal((1d, true, false), (video.Time, video.IsPaused, video.IsPlaying));

        // A negative speed is stored as 0.
        video.PlaybackSpeed = -1f;
        Assert.Equal(0f, video.PlaybackSpeed);
        video.Stop();
        Assert.Equal((0d, false), (video.Time, video.IsPaused));
    }
}
