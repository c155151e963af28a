/*
 * Tests the static audio entry point, its extension calls on transforms and clips, and the
 * components built on it. A call goes to a group's default agent unless a transform is given, in
 * which case it goes to that transform's own agent in the group. The tests read the agents'
 * sources and their PlayClips lists after stepping frames. The component tests build their objects
 * inactive, set them up and then activate them, because activation is what starts a player or
 * fills a slider.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Audio;
using Engine.UI;
using Quv.Media.Audio;
using AudioFacade = Quv.Media.Audio.Audio;

namespace Quv.Framework.Tests.Audio;

public sealed class AudioFacadeTests : AudioFixture
{
    private AudioAgent SeDefault => AudioFacade.SE!.DefaultAudioAgent!;

    private AudioAgent BgmDefault => AudioFacade.BGM!.DefaultAudioAgent!;

    [Fact]
    public void OneShots_GoToTheSoundGroupByDefault_AndTheRepeatTestDropsASecondInTheSameFrame()
    {
        AudioFacade.PlayOneShot(Clip);
        // Without the repeat test the same clip may be played twice in one frame, and both count.
        AudioFacade.PlayOneShot(Clip);
        Assert.Equal(2, Source(SeDefault).OneShotCount);

        AudioFacade.PlayOneShot(AudioGroupType.SE, Other, true);
        // Dropped, because the clip was already started in this frame: the count goes from 2 to 3,
        // not 4. After one step the same call is accepted again.
        AudioFacade.PlayOneShot(AudioGroupType.SE, Other, true);
        Assert.Equal(3, Source(SeDefault).OneShotCount);
        Host.Step();
        AudioFacade.PlayOneShot(AudioGroupType.SE, Other, true);
        Assert.Equal(4, Source(SeDefault).OneShotCount);

        // The music group has its own default agent, so its count starts from zero.
        AudioFacade.PlayOneShot(AudioGroupType.BGM, Clip, 0.5f);
        Assert.Equal(1, Source(BgmDefault).OneShotCount);
    }

    [Fact]
    public void Play_GoesToMusicOnceAndAtOnce_AtTheAgentsCurrentVolume()
    {
        // A value other than 1 shows that an instant play leaves the agent's volume as it was.
        BgmDefault.Volume = 0.7f;
        AudioFacade.Play(Clip);
        Assert.True(Source(BgmDefault).IsPlaying);
        Assert.False(Source(BgmDefault).Loop);
        Assert.Equal(0.7f, BgmDefault.Volume);
        AudioFacade.Play(AudioGroupType.BGM, Other, true, 1f);
        Assert.Same(Other, Source(BgmDefault).Clip);
        Assert.True(Source(BgmDefault).Loop);
    }

    [Fact]
    public void Stop_StopsTheWholeGroup_StopWithATransformOnlyThatAgent()
    {
        SceneObject a = new("A");
        SceneObject b = new("B");
        AudioFacade.Play(AudioGroupType.BGM, a.Transform, Clip, true);
        AudioFacade.Play(AudioGroupType.BGM, b.Transform, Clip, true);
        // Only the agent belonging to a stops; b plays on until the whole group is stopped below.
        AudioFacade.Stop(AudioGroupType.BGM, a.Transform, 0f);
        Assert.False(Source(AudioFacade.GetAudioAgent(AudioGroupType.BGM, a.Transform)).IsPlaying);
        Assert.True(Source(AudioFacade.GetAudioAgent(AudioGroupType.BGM, b.Transform)).IsPlaying);

        SceneObject c = new("C");
        AudioFacade.Stop(AudioGroupType.BGM, c.Transform, 0f);
        // The count is made up of the default agent and one each for a, b and c. Even a Stop on a
        // transform without an agent creates one.
        Assert.Equal(4, AudioFacade.BGM!.Count);

        AudioFacade.Play(Clip, true);
        // With no arguments the stop covers the whole music group, so it reaches the default agent
        // and the one of b alike.
        AudioFacade.Stop();
        Assert.False(Source(BgmDefault).IsPlaying);
        Assert.False(Source(AudioFacade.GetAudioAgent(AudioGroupType.BGM, b.Transform)).IsPlaying);
    }

    [Fact]
    public void TransformCalls_ActOnTheTransformsOwnAgentOnly()
    {
        SceneObject a = new("A");
        AudioFacade.Play(Clip, true);
        // Without a group the transform's Play, Pause, Resume and Stop mean music, while
        // PlayOneShot means sound effects. The default music agent runs alongside to show that it
        // is not touched.
        a.Transform.Play(Other, true);
        a.Transform.Pause();
        Assert.True(Source(a.Transform.GetAudioAgent(AudioGroupType.BGM)).IsPaused);
        Assert.True(Source(BgmDefault).IsPlaying);
        // Each call returns the transform, which allows chaining.
        a.Transform.Resume().Stop();
        Assert.False(Source(a.Transform.GetAudioAgent(AudioGroupType.BGM)).IsPlaying);

        a.Transform.PlayOneShot(Clip).SetVolume(AudioGroupType.SE, 0.4f);
        Assert.Equal(1, Source(a.Transform.GetAudioAgent(AudioGroupType.SE)).OneShotCount);
        Assert.Equal(0.4f, a.Transform.GetVolume(AudioGroupType.SE));
        Assert.Same(AudioFacade.SE, a.Transform.GetAudioGroup(AudioGroupType.SE));
    }

    [Fact]
    public void ClipCalls_ReturnTheClip()
    {
        // Both calls hand back the clip they were called on, so the chain plays it in two groups
        // and still ends with the same reference.
        Assert.Same(Clip, Clip.PlayOneShot().Play(AudioGroupType.ME, true));
        Assert.Equal(1, Source(SeDefault).OneShotCount);
        Assert.True(Source(AudioFacade.ME!.DefaultAudioAgent!).Loop);
    }

    [Fact]
    public void PathsAndKeys_NamingNoClip_ReachTheAgentAsAMissingAsset()
    {
        Assert.Null(AudioFacade.GetAudioClip("Audio/NoSuchClip"));
        // The lookup gives null for an unknown path, and it is the agent that refuses it, hence
        // the same message as for a null asset.
        Assert.Equal("AudioAsset is NULL", Assert.Throws<NullReferenceException>(() => AudioFacade.PlayOneShot("Audio/NoSuchClip")).Message);
        // The cast picks the overload that takes a key; an enum value that is no clip's key ends
        // up as a missing asset as well.
        Assert.Equal("AudioAsset is NULL", Assert.Throws<NullReferenceException>(() => AudioFacade.Play(AudioGroupType.BGM, (object)AudioGroupType.SE)).Message);
        Assert.Throws<NullReferenceException>(() => AudioFacade.PlayOneShot((object)null!));
    }

    [Fact]
    public void GroupVolumes_ThroughTheFacade()
    {
        AudioFacade.SetVolume(0.5f);
        // Set after the general volume, which keeps its 0.5: the two values are held apart. As
        // with an agent, a volume of exactly 0 mutes the group.
        AudioFacade.SetVolume(AudioGroupType.SE, 0f);
        Assert.Equal(0.5f, AudioFacade.GetVolume(), 5);
        Assert.Equal(0f, AudioFacade.GetVolume(AudioGroupType.SE));
        Assert.True(AudioFacade.SE!.Mute);
    }
}

/// <summary>
/// Covers the player, the button sounds and the volume slider. Clip starts are counted from
/// PlayClips, so each frame has to be looked at once.
/// </summary>
public sealed class AudioComponentTests : AudioFixture
{
    [Fact]
    public void Player_OneClipNoLoop_PlaysOnce_AndStopsWhenItsLengthHasPassed()
    {
        AudioPlayer player = MakePlayer(loop: false, Clip);
        AudioAgent agent = AudioFacade.GetAudioAgent(AudioGroupType.SE, player.Transform);
        Assert.True(player.IsPlaying);
        Assert.Equal(1, Source(agent).OneShotCount);
        // The left operand is evaluated first, so the start made by activation is counted before
        // any frame is stepped. Four frames make 0.4 s, less than the clip's 0.5 s; the two after
        // them reach 0.6 s and end playback.
        int starts = agent.PlayClips.Count + StepCounting(agent, 4, 0.1f);
        Assert.True(player.IsPlaying);
        starts += StepCounting(agent, 2, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Player_WaitsInScaledTime_OrInRealTime()
    {
        AudioPlayer scaled = MakePlayer(loop: true, Clip);
        AudioPlayer real = MakePlayer(loop: true, Clip);
        // Activation has already started a sequence in scaled time, so Play is called again for
        // the new setting to apply from the start.
        real.TimeScale = false;
        real.Play();
        Time.TimeScale = 0f;
        AudioAgent scaledAgent = AudioFacade.GetAudioAgent(AudioGroupType.SE, scaled.Transform);
        AudioAgent realAgent = AudioFacade.GetAudioAgent(AudioGroupType.SE, real.Transform);
        int scaledStarts = 0;
        int realStarts = 0;
        // Twelve frames make 1.2 s. The real-time player starts its 0.5 s clip again twice, after
        // 0.5 s and after 1 s; the starts made before the loop have left the lists by the first
        // look.
        for (int i = 0; i < 12; i++)
        {
            // This call steps the host for both players. The other agent is therefore read
            // directly, as a second step would double the time.
            scaledStarts += StepCounting(scaledAgent, 1, 0.1f);
            realStarts += realAgent.PlayClips.Count;
        }

        Assert.Equal(0, scaledStarts);
        Assert.Equal(2, realStarts);
    }

    [Fact]
    public void Player_PlayWhileRunning_RestartsInsteadOfStackingSequences()
    {
        AudioPlayer player = MakePlayer(loop: true, Clip, Other);
        // Set after activation, which has already started one clip, so the mode is followed by the
        // restarts below.
        player.PlayMode = AudioPlayer.PlayModeType.Sequence;
        player.Play();
        player.Play();
        AudioAgent agent = AudioFacade.GetAudioAgent(AudioGroupType.SE, player.Transform);

        // Activation and each Play start a clip at once; only the last routine goes on.
        Assert.Equal(3, agent.PlayClips.Count);

        // One sequence of 0.5 s and 1 s clips: starts at 0, 0.5, 1.5, 2, 3 s; a second stacked sequence would double them.
        Assert.Equal(4, StepCounting(agent, 31, 0.1f));
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ButtonSounds_EnterExitAlways_ClickOrDisableByInteractable()
    {
        SceneObject obj = new("Button", typeof(RectTransform));
        Button button = obj.AddComponent<Button>();
        UIButtonAudio sounds = obj.AddComponent<UIButtonAudio>();
        sounds.Click = Clip;
        sounds.Enter = Other;
        // The handlers are called directly, so no event system is needed to deliver the event.
        PointerEventData data = new(null);
        AudioAgent se = AudioFacade.SE!.DefaultAudioAgent!;

        sounds.OnPointerEnter(data);
        // No clip is assigned for leaving, so the list keeps only the enter sound. No frame is
        // stepped in this test, so the list grows through to the end.
        sounds.OnPointerExit(data);
        Assert.Equal(new[] { Other }, se.PlayClips);
        sounds.OnPointerClick(data);
        Assert.Equal(new[] { Other, Clip }, se.PlayClips);
        button.Interactable = false;
        // A button that is not interactable plays its Disable clip instead of Click. With none
        // assigned the click is silent, and the count stays at 2.
        sounds.OnPointerClick(data);
        Assert.Equal(2, se.PlayClips.Count);
        sounds.Disable = Other;
        sounds.OnPointerClick(data);
        Assert.Equal(new[] { Other, Clip, Other }, se.PlayClips);
    }

    [Fact]
    public void VolumeSlider_ShowsAndWritesTheGroupVolumeOverItsRange()
    {
        AudioFacade.SetVolume(AudioGroupType.BGM, 1f);
        // The slider takes its value from the group when it is activated: volume 1 on a range of 0
        // to 100 shows as 100. Writing 50 goes the other way and gives 0.5.
        Slider slider = MakeSlider(0f, 100f, AudioGroupType.BGM, out _);
        Assert.Equal(100f, slider.Value);
        slider.Value = 50f;
        Assert.Equal(0.5f, AudioFacade.GetVolume(AudioGroupType.BGM), 4);

        AudioFacade.SetVolume(AudioGroupType.SE, 0f);
        Slider silent = MakeSlider(0f, 100f, AudioGroupType.SE, out _);
        Assert.Equal(0f, silent.Value);
    }

    [Fact]
    public void VolumeSlider_WithAnEmptyRange_StandsForVolumeOne_AndWarnsOnce()
    {
        AudioFacade.SetVolume(AudioGroupType.SE, 0.2f);
        MakeSlider(5f, 5f, AudioGroupType.SE, out UIVolumeSlider volume);
        // Called directly, since a slider whose minimum equals its maximum has no other value to
        // move to. The range has no width to divide by, so volume 1 is written in place of the 0.2
        // set before, and two calls still log one warning.
        volume.OnValueChanged(0f);
        volume.OnValueChanged(0f);
        Assert.Equal(1f, AudioFacade.GetVolume(AudioGroupType.SE), 5);
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("minimum equals its maximum", StringComparison.Ordinal));
    }

    // With the default clip-length multiple a started clip stands in the list until the next frame's
    // routine pass, so the sum over single steps counts each start once.
    private int StepCounting(AudioAgent agent, int frames, float dt)
    {
        int starts = 0;
        for (int i = 0; i < frames; i++)
        {
            // One frame at a time, because the list shows only recent starts; stepping several
            // frames at once would miss those in between.
            Host.Step(dt);
            starts += agent.PlayClips.Count;
        }

        return starts;
    }

    private AudioPlayer MakePlayer(bool loop, params AudioClip[] clips)
    {
        SceneObject obj = new("Player");
        // Kept inactive while the clips and the loop flag are set, since activation starts playing
        // at once. Callers therefore receive a player that is already running.
        obj.SetActive(false);
        AudioPlayer player = obj.AddComponent<AudioPlayer>();
        player.AudioClips = new List<AudioClip?>(clips);
        player.Loop = loop;
        obj.SetActive(true);
        return player;
    }

    private static Slider MakeSlider(float min, float max, AudioGroupType type, out UIVolumeSlider volume)
    {
        SceneObject obj = new("Slider", typeof(RectTransform));
        // The range and the group must be in place before activation, when the volume component
        // reads the group's volume and puts it on the slider.
        obj.SetActive(false);
        Slider slider = obj.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        volume = obj.AddComponent<UIVolumeSlider>();
        volume.GroupType = type;
        obj.SetActive(true);
        return slider;
    }
}
