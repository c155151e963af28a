/*
 * Tests one agent, the default one of the music group, together with the audio source it drives.
 * The fixture supplies the manager and two clips, Clip of 0.5 s and Other of 1 s, whose lengths
 * the step counts rely on. Fades and clip lists advance only when the host steps a frame, so the
 * tests read the source between steps to see each stage. Fades use unscaled time, whereas the list
 * of playing clips is timed in scaled time.
 */
using System;
using Engine;
using Engine.Audio;
using Quv.Media.Audio;

namespace Quv.Framework.Tests.Audio;

public sealed class AudioAgentTests : AudioFixture
{
    private AudioAgent Agent => Group(AudioGroupType.BGM).DefaultAudioAgent!;

    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(3f, 1f, false)]
    public void Volume_ClampsAndMutesOnlyOnExactlyZero(float written, float volume, bool mute)
    {
        Agent.Volume = written;
        Assert.Equal(volume, Source(Agent).Volume);
        Assert.Equal(mute, Source(Agent).Mute);
    }

    [Fact]
    public void Readers_WithoutAndWithAClip()
    {
        // With no clip there is no length to divide by, and both readers give 0.
        Assert.Equal(0f, Agent.NormalizedTime);
        Assert.Equal(0f, Agent.Length);
        Agent.Play(Other);
        Host.Step(0.25f);
        Assert.Equal(1f, Agent.Length);
        Assert.Equal(0.25f, Agent.NormalizedTime, 3);
        Assert.True(Agent.IsPlaying);
        // Written through the agent but read from its group, where 2 has been limited to 1.
        Agent.VolumeInGroup = 2f;
        Assert.Equal(1f, Group(AudioGroupType.BGM).Volume, 5);
    }

    [Fact]
    public void FadedPlay_RampsInUnscaledTime_EvenAtTimeScaleZero()
    {
        Time.TimeScale = 0f;
        // Gives the current frame an unscaled time of 0.1 s. Play takes its first fade step at
        // once with that time, so the volume is already 0.1 / 0.4 = 0.25 before another frame is
        // stepped.
        Host.Step(0.1f);
        Agent.Play(Clip, true, 0.4f);
        Assert.True(Source(Agent).IsPlaying);
        Assert.Equal(0.25f, Agent.Volume, 4);
        Host.Step(0.1f);
        Assert.Equal(0.5f, Agent.Volume, 4);
        Host.Step(2, 0.1f);
        Assert.Equal(1f, Agent.Volume, 4);
        Assert.True(Source(Agent).Loop);
        Assert.False(Agent.Mute);
    }

    [Fact]
    public void FadedStop_EndsAtZeroMuted_AfterTheStepThatReachesTheTime()
    {
        Agent.Play(Clip, true);
        Agent.Stop(0.2f);
        Host.Step(0.1f);
        Assert.Equal(0.5f, Agent.Volume, 4);
        // The second step brings the fade to zero but leaves the source running; the stop and the
        // mute follow one frame later.
        Host.Step(0.1f);
        Assert.True(Source(Agent).IsPlaying);
        Assert.Equal(0f, Agent.Volume, 4);
        Host.Step(0.1f);
        Assert.False(Source(Agent).IsPlaying);
        Assert.True(Agent.Mute);

        // An instant play does not bring back the volume that the faded stop took away: the source
        // runs, but at 0 and muted.
        Agent.Play(Clip);
        Assert.True(Source(Agent).IsPlaying);
        Assert.Equal(0f, Agent.Volume);
        Assert.True(Agent.Mute);
    }

    [Fact]
    public void InstantStop_StopsAndKeepsTheVolume_ForTheNextInstantPlay()
    {
        Agent.Volume = 0.6f;
        Agent.Play(Clip, true);
        // Without a fade the volume is not touched, so the next instant play is heard at 0.6
        // again.
        Agent.Stop();
        Assert.False(Source(Agent).IsPlaying);
        Assert.Equal(0.6f, Agent.Volume);
        Assert.False(Agent.Mute);
        Agent.Play(Clip);
        Assert.True(Source(Agent).IsPlaying);
        Assert.Equal(0.6f, Agent.Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void PlayDuringAFadedStop_CancelsTheStop_SoTheNewClipKeepsPlaying(float fadeIn)
    {
        Agent.Play(Clip, true);
        Agent.Stop(0.2f);
        Host.Step(0.05f);
        Agent.Play(Other, true, fadeIn);
        // Half a second goes well past the 0.2 s fade, so a stop that was still pending would have
        // ended the new clip by now. Looping rules out an end by clip length.
        Host.Step(5, 0.1f);
        Assert.True(Source(Agent).IsPlaying);
        Assert.Same(Other, Source(Agent).Clip);
    }

    [Fact]
    public void ResumeDuringAFadedPause_CancelsThePause()
    {
        Agent.Play(Clip, true);
        Agent.Pause(0.2f);
        Host.Step(0.1f);
        Agent.Resume();
        // Steps beyond the point at which the 0.2 s pause would have taken effect.
        Host.Step(3, 0.1f);
        Assert.False(Source(Agent).IsPaused);
        Assert.True(Source(Agent).IsPlaying);
    }

    [Fact]
    public void FadedPauseThenFadedResume()
    {
        Agent.Play(Clip, true);
        Agent.Pause(0.1f);
        // One frame completes the 0.1 s fade and the next one pauses the source.
        Host.Step(2, 0.1f);
        Assert.True(Source(Agent).IsPaused);
        Agent.Resume(0.1f);
        // Resuming lifts the pause at once, since the fade in needs a running source; only the
        // volume takes more frames.
        Assert.False(Source(Agent).IsPaused);
        Host.Step(2, 0.1f);
        Assert.Equal(1f, Agent.Volume);
    }

    [Fact]
    public void OneShots_Overlap_AndCountAsPlayingUntilTheNextFrame()
    {
        Agent.PlayOneShot(Clip);
        Agent.PlayOneShot(Clip, 0.5f);
        Assert.Equal(2, Source(Agent).OneShotCount);
        Assert.Equal(new[] { Clip, Clip }, Agent.PlayClips);
        Host.Step();
        Assert.Empty(Agent.PlayClips);
    }

    [Fact]
    public void ClipLengthMultiple_KeepsAOneShotOnTheListForThatShareOfItsLength_InScaledTime()
    {
        // The full name is needed because inside this namespace the short name Audio means the
        // namespace itself. With a multiple of 1 the clip stays listed for its whole 0.5 s.
        Quv.Media.Audio.Audio.ClipLengthMultiple = 1f;
        Host.Step(0.1f);
        Agent.PlayOneShot(Clip);
        Host.Step(3, 0.1f);
        Assert.Single(Agent.PlayClips);
        Time.TimeScale = 0f;
        // These frames add no scaled time. The clip leaves the list after five counted frames of
        // 0.1 s: three before the freeze and two after it.
        Host.Step(5, 0.1f);
        Assert.Single(Agent.PlayClips);
        Time.TimeScale = 1f;
        Host.Step(0.1f);
        Assert.Single(Agent.PlayClips);
        Host.Step(0.1f);
        Assert.Empty(Agent.PlayClips);
    }

    [Fact]
    public void MissingOrWrongAssets_FailWithTheirMessages_BeforeAnythingChanges()
    {
        // Gives the source a known clip, so the end of the test can show that the failed calls
        // left it in place.
        Agent.Play(Clip);
        Assert.Equal("AudioAsset is NULL", Assert.Throws<NullReferenceException>(() => Agent.Play(null)).Message);
        // An asset of the wrong type gets the clip message, while null gets the asset message.
        Assert.Equal("AudioClip is NULL", Assert.Throws<NullReferenceException>(() => Agent.PlayOneShot("clip")).Message);
        AudioClip destroyed = AudioClip.Create("X", 10, 1, 44100);
        // The reference is still non-null to C#, but the agent treats a destroyed clip as missing.
        EngineObject.DestroyImmediate(destroyed);
        Assert.Equal("AudioClip is NULL", Assert.Throws<NullReferenceException>(() => Agent.Play(destroyed)).Message);
        Assert.Same(Clip, Source(Agent).Clip);
        Assert.Empty(Agent.PlayClips);
    }
}
