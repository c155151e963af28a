/*
 * Checks how audio tweeners translate and write their values, on a small mixer and on components
 * of one scene object. Group volumes go through a decibel mapping and a name rule that turns a
 * group name into an exposed parameter, while plain mixer properties, filters and sources take the
 * number unchanged. The mixer helper exposes the parameters, and the read helper fetches them back
 * after a direct sample or a few stepped frames. Two frames are half of each 0.25 second tween.
 */
using Engine;
using Engine.Audio;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Audio;

/// <summary>Audio tweeners: the mixer's decibel mapping and missing parameters, filters and sources.</summary>
public class AudioTweenerTests : TweenTestBase
{
    private static AudioMixer Mixer(float masterDecibels = 0f)
    {
        var mixer = new AudioMixer { Name = "Mix" };
        AudioMixerGroup master = mixer.AddGroup("Master");
        mixer.ExposeVolume("MasterVolume", master, masterDecibels);
        mixer.ExposeVolume("MusicVolume", mixer.AddGroup("Music", master), 0f);
        mixer.ExposeParameter("Cutoff", 100f);
        return mixer;
    }

    /// <summary>
    /// Asserts that the parameter exists before returning it, so a missing name fails the test
    /// instead of passing as a plausible 0.
    /// </summary>
    private static float Decibels(AudioMixer mixer, string name)
    {
        Assert.True(mixer.GetFloat(name, out float value));
        return value;
    }

    /// <summary>
    /// The volume is clamped to 0..1 and then mapped to 80 * volume - 80 decibels, so 0.25 gives
    /// -60. In the third row 2 is cut to 1, giving 0 decibels; in the last, 1 - 2 * 0.75 = -0.5 is
    /// cut to 0, giving -80.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, -40f)]
    [InlineData(0f, 1f, 0.25f, -60f)]
    [InlineData(0f, 2f, 1f, 0f)]
    [InlineData(1f, -1f, 0.75f, -80f)]
    public void GroupVolume_IsLinearInDecibels_AndLimitedToZeroToOne(float from, float to, float factor, float decibels)
    {
        AudioMixer mixer = Mixer();
        new TweenAudioMixerVolume().Ready(mixer, from, to).Sample(factor);
        Assert.Equal(decibels, Decibels(mixer, "MasterVolume"), 4);
    }

    [Fact]
    public void GroupVolume_ReadsAboveOneOverZeroDecibels_AndBuildersNameTheGroup()
    {
        AudioMixer mixer = Mixer(8f);
        // Reading is not clamped: 8 decibels come back as (8 + 80) / 80 = 1.1.
        Assert.Equal(1.1f, mixer.TweenVolume(0f, 0.25f).From.Value, 5);
        // The group name Music leads to the parameter MusicVolume, whose 0 decibels read as a
        // start of 1. Half way to 0 is 0.5, or -40 decibels.
        TweenAudioMixerVolume music = Zolmo.Volume(mixer, "Music", 0f, 0.25f);
        Assert.Equal(("Music", 1f), (music.Group, music.From.Value));
        StepFrames(2);
        Assert.Equal(-40f, Decibels(mixer, "MusicVolume"), 4);
    }

    [Fact]
    public void AMissingParameter_ReadsSilence_ChangesNothing_AndIsLoggedOnce()
    {
        AudioMixer mixer = Mixer();
        // A missing volume reads as 0, the silent end of the scale, and the tween built on it
        // starts there.
        Assert.Equal(0f, mixer.GetVolume("Voice"));
        TweenAudioMixerVolume voice = mixer.TweenVolume("Voice", 1f, 0.25f);
        Assert.Equal(0f, voice.From.Value);
        TweenAudioMixerProperty missing = Zolmo.Property(mixer, "Reverb", 5f, 0.25f);
        Assert.Equal(0f, missing.From.Value);
        StepFrames(5);
        // Two names are missing, so exactly two warnings are expected, although the mixer is asked
        // for each of them while building and over the frames that follow.
        Assert.Equal(2, System.Linq.Enumerable.Count(Logged, m => m.Kind == LogKind.Warning && m.Text.StartsWith("Audio mixer", System.StringComparison.Ordinal)));
        Assert.False(mixer.GetFloat("VoiceVolume", out _));
    }

    [Fact]
    public void MixerProperty_WritesTheValueAsItIs()
    {
        AudioMixer mixer = Mixer();
        Assert.Equal(100f, mixer.TweenProperty("Cutoff", 500f, 0.25f).From.Value);
        StepFrames(2);
        // No decibel mapping applies here: the midpoint of 100 and 500 is written as 300.
        Assert.Equal(300f, Decibels(mixer, "Cutoff"));
    }

    [Fact]
    public void FiltersAndSources_WriteOnlyTheirSetting_WithoutTheDeclaredLimits()
    {
        var obj = new SceneObject("Sound");
        AudioSource source = obj.AddComponent<AudioSource>();
        AudioEchoFilter echo = obj.AddComponent<AudioEchoFilter>();
        AudioChorusFilter chorus = obj.AddComponent<AudioChorusFilter>();
        AudioLowPassFilter low = obj.AddComponent<AudioLowPassFilter>();
        AudioHighPassFilter high = obj.AddComponent<AudioHighPassFilter>();
        AudioDistortionFilter distortion = obj.AddComponent<AudioDistortionFilter>();
        // The wet mix is recorded first so the later comparison shows that tweening the decay
        // ratio leaves the other echo setting alone.
        float wet = echo.WetMix;
        echo.TweenDecayRatio(0f, 0.3f, 0.25f);
        chorus.TweenRate(0f, 10f, 0.25f);
        low.TweenCutoffFrequency(1000f, 3000f, 0.25f);
        Zolmo.HighpassResonanceQ(high, 1f, 3f, 0.25f);
        distortion.TweenDistortionLevel(0f, 1f, 0.25f);
        source.TweenPitch(1f, 5f, 0.25f);
        source.TweenStereoPan(0f, -1f, 0.25f);
        source.TweenPriority(0, 256, 0.25f);
        Assert.Equal(1f, Zolmo.Volume(source, 0f, 0.25f).From.Value);
        StepFrames(2);

        Assert.Equal((0.15f, wet, 5f, 2000f, 2f, 0.5f), (echo.DecayRatio, echo.WetMix, chorus.Rate, low.CutoffFrequency, high.HighpassResonanceQ, distortion.DistortionLevel));
        Assert.Equal((3f, -0.5f, 128, 0.5f), (source.Pitch, source.PanStereo, source.Priority, source.Volume));
        // Pitch passes 3 at the midpoint, so only the finished tween shows that the end value of 5
        // is written without being cut.
        StepFrames(2);
        Assert.Equal(5f, source.Pitch);
    }
}
