using System.Linq;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests : EngineTestBase
{
    // One second of mono at 100 Hz: frame times of 0.1 s move the clock by exact tenths.
    private readonly AudioClip second = AudioClip.Create("second", 100, 1, 100);
    private readonly AudioClip half = AudioClip.Create("half", 50, 1, 100);

    private static NullAudioBackend Backend => (NullAudioBackend)AudioSystem.Backend;

    private static AudioSource NewSource(out SceneObject owner)
    {
        owner = new SceneObject("speaker");
        return owner.AddComponent<AudioSource>();
    }

    [Fact]
    public void Clip_clock_runs_on_unscaled_time_times_pitch_and_ends_the_clip()
    {
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Single(Backend.Voices);

        Time.TimeScale = 0f; // a paused game does not hold sound
        Host.Step(3, 0.1f);
        Assert.Equal(0.3f, source.Time, 4);

        source.Pitch = 2f;
        Host.Step(3, 0.1f);
        Assert.Equal(0.9f, source.Time, 4);
        Assert.True(source.IsPlaying);

        Host.Step(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Looping_clip_wraps_its_clock_and_keeps_one_voice()
    {
        AudioSource source = NewSource(out _);
        source.Clip = half;
        source.Loop = true;
        source.Play();

        Host.Step(7, 0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
        NullAudioVoice voice = Assert.Single(Backend.Voices);
        Assert.True(voice.Loop);
        Assert.Equal(1, Backend.StartedCount);

        source.Loop = false;
        Assert.False(voice.Loop);
        Host.Step(3, 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_each_other_and_end_on_their_own_clocks()
    {
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(half, 0.5f);
        source.PlayOneShot(half, 1f);
        Host.Step(2, 0.1f);
        source.PlayOneShot(half);

        Assert.Equal(3, source.OneShotCount);
        Assert.Equal(4, Backend.Voices.Count);
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f, 0.5f }, Backend.Voices.OrderBy(v => v.Handle).Select(v => v.Settings.Gain));
        Assert.Equal(0.2f, source.Time, 4); // one-shots do not move the clip clock

        Host.Step(3, 0.1f); // the first two one-shots have run their 0.5 s
        Assert.Equal(1, source.OneShotCount);
        Assert.Equal(2, Backend.Voices.Count);

        Host.Step(2, 0.1f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Stop_pause_and_unpause_act_on_the_clip_and_the_one_shots_together()
    {
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.Play();
        source.PlayOneShot(half);
        Host.Step(0.1f);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(Backend.Voices, v => Assert.True(v.Paused));
        Host.Step(5, 0.1f);
        Assert.Equal(0.1f, source.Time, 4);
        Assert.Equal(1, source.OneShotCount);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.All(Backend.Voices, v => Assert.False(v.Paused));

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0f, source.Time);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_a_set_time_starts_a_stopped_one_there()
    {
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.Time = 0.6f;
        source.Play();
        Assert.Equal(0.6f, Assert.Single(Backend.Voices).StartTime, 4);

        Host.Step(0.1f);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(0f, Assert.Single(Backend.Voices).StartTime);

        source.Time = 0.25f; // seeking a playing clip moves its voice
        Assert.Equal(0.25f, Assert.Single(Backend.Voices).StartTime, 4);
        source.Time = 5f;
        Assert.Equal(0.99f, source.Time, 4);
    }

    [Fact]
    public void Deactivating_the_object_silences_the_source_and_an_inactive_source_refuses_to_play()
    {
        AudioSource source = NewSource(out SceneObject owner);
        source.Clip = second;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(half);

        owner.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Empty(Backend.Voices);
        Assert.Equal(0, AudioSystem.ActiveSourceCount);

        source.Play();
        source.PlayOneShot(half);
        Assert.Empty(Backend.Voices);
        Assert.Equal(2, CountLogged(LogKind.Warning));

        owner.SetActive(true);
        Assert.False(source.IsPlaying); // nothing resumes by itself
        source.Play();
        Assert.True(source.IsPlaying);

        source.Enabled = false; // disabling the component silences it the same way
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Voices);
    }

    [Fact]
    public void Missing_or_destroyed_clips_play_nothing_and_one_shots_say_so()
    {
        AudioSource source = NewSource(out _);
        source.Play(); // no clip: nothing to start
        source.Time = 0.5f;
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        AudioClip gone = AudioClip.Create("gone", 10, 1, 100);
        EngineObject.DestroyImmediate(gone);
        source.Clip = gone;
        source.Play();
        source.PlayOneShot(gone);
        source.PlayOneShot(null!);

        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Voices);
        Assert.Equal(2, CountLogged(LogKind.Error));
    }

    [Fact]
    public void Voice_gain_is_volume_times_mute_times_the_group_chain_and_follows_every_change()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup master = mixer.AddGroup("Master");
        AudioMixerGroup music = mixer.AddGroup("BGM", master);
        mixer.ExposeVolume("MasterVolume", master);
        mixer.ExposeVolume("BGMVolume", music);
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.OutputAudioMixerGroup = music;
        source.Play();
        source.PlayOneShot(half, 0.5f);
        NullAudioVoice clipVoice = Backend.GetVoice(source.ClipVoice)!;
        NullAudioVoice shotVoice = Backend.Voices.Single(v => v != clipVoice);

        mixer.SetFloat("BGMVolume", -6.0206f);
        Assert.Equal(0.5f, clipVoice.Settings.Gain, 4);
        Assert.Equal(0.25f, shotVoice.Settings.Gain, 4);

        mixer.SetFloat("MasterVolume", -6.0206f);
        source.Volume = 0.5f;
        Assert.Equal(0.125f, clipVoice.Settings.Gain, 4);
        Assert.Equal(0.125f, source.EffectiveGain, 4);

        source.Mute = true;
        Assert.Equal(0f, clipVoice.Settings.Gain);
        Assert.Equal(0f, shotVoice.Settings.Gain);
        source.Mute = false;

        mixer.SetFloat("MasterVolume", -80f);
        Assert.Equal(0f, clipVoice.Settings.Gain);
        mixer.SetFloat("MasterVolume", 0f);

        source.OutputAudioMixerGroup = null;
        Assert.Equal(0.5f, clipVoice.Settings.Gain, 4);
        Assert.True(source.IsPlaying); // gains never stop anything
    }

    [Fact]
    public void Instantiated_copy_keeps_the_settings_and_the_group_but_not_the_playback()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup sfx = mixer.AddGroup("SE");
        AudioSource source = NewSource(out SceneObject owner);
        source.Clip = second;
        source.Loop = true;
        source.Volume = 0.25f;
        source.Pitch = 1.5f;
        source.OutputAudioMixerGroup = sfx;
        owner.AddComponent<AudioLowPassFilter>().CutoffFrequency = 800f;
        source.Play();

        SceneObject copy = EngineObject.Instantiate(owner);
        AudioSource copied = copy.GetComponent<AudioSource>()!;

        Assert.Same(second, copied.Clip);
        Assert.True(copied.Loop);
        Assert.Equal(0.25f, copied.Volume);
        Assert.Equal(1.5f, copied.Pitch);
        Assert.Same(sfx, copied.OutputAudioMixerGroup);
        Assert.Equal(800f, copy.GetComponent<AudioLowPassFilter>()!.CutoffFrequency);
        Assert.False(copied.IsPlaying);
        Assert.Single(Backend.Voices);
    }

    [Fact]
    public void Settings_are_clamped_where_they_have_a_range_and_kept_otherwise()
    {
        AudioSource source = NewSource(out _);
        source.Volume = 2f;
        source.PanStereo = -3f;
        source.SpatialBlend = 4f;
        source.Priority = 999;
        source.Pitch = 5f;

        Assert.Equal(1f, source.Volume);
        Assert.Equal(-1f, source.PanStereo);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(256, source.Priority);
        Assert.Equal(5f, source.Pitch);
    }

    [Fact]
    public void Switching_backends_moves_sounding_voices_at_their_positions()
    {
        AudioSource source = NewSource(out _);
        source.Clip = second;
        source.Play();
        source.PlayOneShot(half);
        Host.Step(3, 0.1f);
        NullAudioBackend first = Backend;

        var next = new NullAudioBackend();
        AudioSystem.UseBackend(next);

        Assert.Empty(first.Voices);
        Assert.Equal(new[] { 0.3f, 0.3f }, next.Voices.Select(v => v.StartTime).ToArray(), new ToleranceComparer(1e-4f));
        Host.Step(2, 0.1f);
        Assert.Equal(0, source.OneShotCount);
        Assert.Single(next.Voices);
    }

    [Fact]
    public void Positional_source_fades_with_distance_from_the_listener_and_pans_to_its_side()
    {
        var ears = new SceneObject("ears");
        ears.AddComponent<AudioListener>();
        AudioSource source = NewSource(out SceneObject owner);
        owner.Transform.Position = new Vector3(4f, 0f, 0f);
        source.Clip = second;
        source.MinDistance = 1f;
        source.Play();

        Assert.Equal(1f, source.EffectiveGain); // two-dimensional by default
        source.SpatialBlend = 1f;
        Assert.Equal(0.25f, source.EffectiveGain, 4);
        Assert.Equal(1f, Backend.GetVoice(source.ClipVoice)!.Settings.Pan, 4);

        source.SpatialBlend = 0.5f;
        Assert.Equal(0.625f, source.EffectiveGain, 4);

        source.RolloffMode = AudioRolloffMode.Linear;
        source.MaxDistance = 7f; // 4 is half-way from 1 to 7
        Assert.Equal(0.75f, source.EffectiveGain, 4);
    }

    private sealed class ToleranceComparer : System.Collections.Generic.IEqualityComparer<float>
    {
        private readonly float tolerance;

        public ToleranceComparer(float tolerance) => this.tolerance = tolerance;

        public bool Equals(float x, float y) => System.Math.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
