/*
 * Exercises the audio manager's groups through the manager, host and log that the base fixture
 * supplies. Each group test picks a group by type, writes its volume or mute state or asks it for
 * an agent bound to a transform, and then reads the outcome back from the mixer parameter, the
 * agent's source or the group's own counters. Following a target and freeing an agent happen on a
 * host step, so such a test calls Host.Step() before it asserts. The last two tests spoil the
 * manager's set-up first and then run AudioManager.Init again.
 */
using System;
using System.Linq;
using Engine;
using Engine.Audio;
using Quv.Media.Audio;

namespace Quv.Framework.Tests.Audio;

public sealed class AudioGroupTests : AudioFixture
{
    [Fact]
    public void StartUp_MakesSixGroupsInOrder_EachWithADefaultAgentRoutedToItsMixerGroup()
    {
        Transform root = Manager.Transform;
        // The two sequences are compared whole, so a missing, extra or reordered child of the
        // manager fails here.
        Assert.Equal(
            new[] { "AudioGroup - Master", "AudioGroup - BGM", "AudioGroup - BGS", "AudioGroup - SE", "AudioGroup - ME", "AudioGroup - Voice" },
            Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).SceneObject.Name));
        foreach (AudioGroupType type in Enum.GetValues<AudioGroupType>())
        {
            AudioGroup group = Group(type);
            Assert.Equal(type.ToString(), group.Name);
            Assert.Equal(1, group.Count);
            Assert.Equal("AudioAgent - Default", group.DefaultAudioAgent!.SceneObject.Name);
            // Routing goes by name: the mixer group is looked up with the enumeration member's own
            // text, so renaming a member also needs a mixer group of the new name.
            Assert.Same(group.AudioMixer!.FindGroup(type.ToString()), Source(group.DefaultAudioAgent).OutputAudioMixerGroup);
        }

        // The full name is needed because a bare Audio inside this namespace means the namespace,
        // not the class.
        Assert.Same(Manager.BGM, Quv.Media.Audio.Audio.BGM);
    }

    /// <summary>
    /// The mixer holds 20 * log10(volume): 0.5 gives -6.0206 dB. The floor is -80 dB, which 0.0001
    /// reaches exactly (20 * -4), so that volume reads back as 0 and counts as muted, just as 0
    /// does.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(0.5f, 0.5f, -6.0206f, false)]
    [InlineData(0f, 0f, -80f, true)]
    [InlineData(0.0001f, 0f, -80f, true)]
    public void Volume_IsDecibelsInTheMixer_AndSilenceReadsZero(float written, float read, float decibels, bool mute)
    {
        AudioGroup se = Group(AudioGroupType.SE);
        se.Volume = written;
        Assert.Equal(read, se.Volume, 4);
        Assert.True(se.AudioMixer!.GetFloat("SEVolume", out float db));
        Assert.Equal(decibels, db, 3);
        Assert.Equal(mute, se.Mute);
        // The agent keeps the number as written, so for 0.0001 it differs from the group, which
        // reads 0.
        Assert.Equal(written, se.DefaultAudioAgent!.Volume);
    }

    [Fact]
    public void Mute_RemembersTheLastVolumeAboveSilence()
    {
        AudioGroup bgm = Group(AudioGroupType.BGM);
        bgm.Volume = 0.5f;
        bgm.Mute = true;
        Assert.True(bgm.Mute);
        Assert.True(Source(bgm.DefaultAudioAgent!).Mute);
        // Muting twice must not store the silent volume as the one to return to; otherwise the
        // next unmute would stay at 0.
        bgm.Mute = true;
        bgm.Mute = false;
        Assert.Equal(0.5f, bgm.Volume, 5);

        // Volume 0 is silence and is not remembered, so unmuting goes back to 0.5, the last
        // audible value.
        bgm.Volume = 0f;
        bgm.Mute = true;
        bgm.Mute = false;
        Assert.Equal(0.5f, bgm.Volume, 5);

        // A volume written while muted replaces the remembered one, so unmuting afterwards gives
        // 0.3 and not 0.5.
        bgm.Mute = true;
        bgm.Volume = 0.3f;
        bgm.Mute = false;
        Assert.Equal(0.3f, bgm.Volume, 5);
    }

    [Fact]
    public void AMissingMixerParameter_IsWarnedOnce_AndReadsTheVolumeWrittenLast()
    {
        AudioGroup se = Group(AudioGroupType.SE);
        se.AudioMixer!.Parameters.RemoveAll(p => p.Name == "SEVolume");
        // The list was edited in place, so it is assigned back to run the property's setter on the
        // shortened list.
        se.AudioMixer.Parameters = se.AudioMixer.Parameters;
        se.Volume = 0.25f;
        Assert.Equal(0.25f, se.Volume);
        se.Volume = 0f;
        Assert.Equal(0f, se.Volume);
        Assert.True(se.Mute);
        // Two writes and several reads have missed the parameter by now, yet one warning is
        // allowed.
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("\"SEVolume\"", StringComparison.Ordinal));
        Assert.Equal(0f, se.AudioMixer.GetVolume("SE"));
    }

    [Fact]
    public void GetAudioAgent_OneAgentPerLiveTransform_AnythingElseGetsTheDefault()
    {
        AudioGroup se = Group(AudioGroupType.SE);
        SceneObject ship = new("Ship");
        AudioAgent bound = se.GetAudioAgent(ship.Transform);
        Assert.Same(bound, se.GetAudioAgent(ship.Transform));
        Assert.Equal("AudioAgent - Ship", bound.SceneObject.Name);
        Assert.True(bound.IsAttaching);
        Assert.Equal(0f, bound.SpatialBlend);
        // The default agent and the one bound to Ship; the repeated request above added none.
        Assert.Equal(2, se.Count);

        // A destroyed target, null and a scene object passed in place of its transform all fall
        // back to the default agent, even though Ship's transform has an agent of its own.
        SceneObject gone = new("Gone");
        EngineObject.DestroyImmediate(gone);
        Assert.Same(se.DefaultAudioAgent, se.GetAudioAgent(gone.Transform));
        Assert.Same(se.DefaultAudioAgent, se.GetAudioAgent(null));
        Assert.Same(se.DefaultAudioAgent, se.GetAudioAgent(ship));
    }

    [Fact]
    public void ABoundAgent_FollowsItsTarget_IsFreedWhenTheTargetGoesInactive_AndReusedOldestFirst()
    {
        AudioGroup se = Group(AudioGroupType.SE);
        SceneObject a = new("A");
        SceneObject b = new("B");
        AudioAgent agentA = se.GetAudioAgent(a.Transform);
        AudioAgent agentB = se.GetAudioAgent(b.Transform);
        a.Transform.Position = new Vector3(3, 4, 0);
        Host.Step();
        Assert.Equal(new Vector3(3, 4, 0), agentA.Transform.Position);

        // One target is switched off and the other destroyed; a single step frees both agents and
        // leaves the default one in the count.
        a.SetActive(false);
        EngineObject.DestroyImmediate(b);
        Host.Step();
        Assert.Equal(1, se.Count);
        Assert.False(agentA.SceneObject.ActiveSelf);
        Assert.Null(agentA.AudioGroup);

        SceneObject c = new("C");
        AudioAgent reused = se.GetAudioAgent(c.Transform);
        Assert.Same(agentA, reused);
        Assert.Equal("AudioAgent - C", reused.SceneObject.Name);
        Assert.True(reused.SceneObject.ActiveSelf);
        // The agent freed second comes out second, so the free agents form a queue and not a
        // stack.
        Assert.Same(agentB, se.GetAudioAgent(new SceneObject("D").Transform));
    }

    [Fact]
    public void ReleasingAnAgentTheGroupDoesNotHold_ChangesNothing()
    {
        AudioGroup se = Group(AudioGroupType.SE);
        AudioAgent foreign = Group(AudioGroupType.BGM).GetAudioAgent(new SceneObject("X").Transform);
        se.ReleaseAudioAgent(foreign);
        Assert.True(foreign.SceneObject.ActiveSelf);
        Assert.Equal(1, se.Count);
        // The foreign agent must not enter this group's free list either, or two groups could hand
        // out the same agent.
        Assert.Empty(se.UnusedAudioAgents);
    }

    [Fact]
    public void NoManager_StartUpLogsTheProblem_AndGroupRequestsSayIt()
    {
        EngineObject.DestroyImmediate(Manager.SceneObject);
        // Start-up without a manager logs an error and returns; the exception comes later, when a
        // group is requested.
        AudioManager.Init();
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.StartsWith("No active AudioManager", StringComparison.Ordinal));
        NullReferenceException error = Assert.Throws<NullReferenceException>(() => AudioManager.GetAudioGroup(AudioGroupType.SE));
        Assert.StartsWith("No active AudioManager", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARepeatedGroupMap_FailsBeforeAnyGroupIsMade()
    {
        // SE now appears twice in the maps, which Init must reject.
        Manager.GroupMaps.Add(new AudioMixerGroupMap(AudioGroupType.SE, null));
        int children = Manager.Transform.ChildCount;
        Assert.Throws<ArgumentException>(AudioManager.Init);
        // The count is compared with the earlier one and not with zero, because the fixture's
        // start-up has already made its groups.
        Assert.Equal(children, Manager.Transform.ChildCount);
    }
}
