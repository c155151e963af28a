using System;
using System.Collections.Generic;
using Engine;
using Quv.Extension;

namespace Quv.Media.Audio;

/// <summary>
/// Holds the mixer and makes the six sound groups, one child object per group, at start-up after the
/// first scene has loaded. Place it (the template "Mixer/AudioManager" is ready-made) in the first scene.
/// </summary>
/// <remarks>
/// <para>The groups live for the rest of the process: from its first frame on the manager's object
/// survives scene loads, and requests for existing groups are answered from
/// <see cref="AudioGroupDic"/> without looking at the manager again.</para>
/// <para>Without an active manager in the loaded scenes the start-up logs one error naming the
/// problem and makes no group; a later request for a group then fails with a null-reference error
/// that says the same.</para>
/// </remarks>
public sealed class AudioManager : ScriptComponent
{
    private const string NoManager = "No active AudioManager in the loaded scenes: the audio groups cannot be made. Place one (the template \"Mixer/AudioManager\") in the first scene.";

    /// <summary>The engine mixer; it exposes one decibel parameter per group, named after the group followed by "Volume".</summary>
    public Engine.Audio.AudioMixer? AudioMixer;

    /// <summary>The mixer group of each sound group, at most one entry per type.</summary>
    public List<AudioMixerGroupMap> GroupMaps = new();

    public AudioGroup? Master;
    public AudioGroup? BGM;
    public AudioGroup? BGS;
    public AudioGroup? SE;
    public AudioGroup? ME;
    public AudioGroup? Voice;

    /// <summary>One group per type for the whole process.</summary>
    internal static Dictionary<AudioGroupType, AudioGroup> AudioGroupDic { get; private set; } = new();

    /// <summary>The mixer groups of <see cref="GroupMaps"/>, by type.</summary>
    internal static Dictionary<AudioGroupType, Engine.Audio.AudioMixerGroup?> AudioMixerGroupDic { get; private set; } = new();

    /// <summary>The manager in use, found on first access.</summary>
    private static AudioManager? Instance { get; set; }

    /// <summary>The manager: the cached one while it lives, else the first active one in the loaded scenes; none when there is none.</summary>
    internal static AudioManager? Ins
    {
        get
        {
            if (Instance.IsMissing())
            {
                Instance = FindObjectOfType<AudioManager>();
            }

            return Instance;
        }
    }

    /// <summary>Start-up, once, after the first scene has loaded: makes the six groups in type order.</summary>
    [RunOnStart(StartPhase.AfterFirstScene)]
    internal static void Init()
    {
        AudioManager? manager = Ins;
        if (manager is null)
        {
            Log.Error(NoManager);
            return;
        }

        // Built before anything is created, so a repeated type fails with nothing made.
        Dictionary<AudioGroupType, Engine.Audio.AudioMixerGroup?> mixerGroups = manager.GroupMaps.ToDictionary(map => map.Type, map => map.Group);
        AudioGroupDic = new Dictionary<AudioGroupType, AudioGroup>();
        AudioMixerGroupDic = mixerGroups;
        manager.Master = GetAudioGroup(AudioGroupType.Master);
        manager.BGM = GetAudioGroup(AudioGroupType.BGM);
        manager.BGS = GetAudioGroup(AudioGroupType.BGS);
        manager.SE = GetAudioGroup(AudioGroupType.SE);
        manager.ME = GetAudioGroup(AudioGroupType.ME);
        manager.Voice = GetAudioGroup(AudioGroupType.Voice);
    }

    /// <summary>The group of <paramref name="type"/>, made under the manager on first request.</summary>
    public static AudioGroup GetAudioGroup(AudioGroupType type)
    {
        if (AudioGroupDic.TryGetValue(type, out AudioGroup? existing) && existing.IsAlive())
        {
            return existing;
        }

        AudioManager manager = Ins ?? throw new NullReferenceException(NoManager);
        string name = type.ToString();
        SceneObject groupObject = new("AudioGroup - " + name);
        groupObject.Transform.SetParent(manager.Transform, true);
        AudioGroup group = groupObject.AddComponent<AudioGroup>();
        group.Type = type;
        group.AudioMixer = manager.AudioMixer;
        group.AudioMixerGroup = AudioMixerGroupDic.GetValueOrDefault(type);
        group.Init();
        AudioGroupDic[type] = group;
        return group;
    }

    /// <summary>The group of <paramref name="type"/> when it exists, without making one.</summary>
    internal static AudioGroup? FindAudioGroup(AudioGroupType type) =>
        AudioGroupDic.TryGetValue(type, out AudioGroup? group) && group.IsAlive() ? group : null;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Transform.Parent is null)
        {
            SceneObject.KeepAcrossLoads();
        }
        else
        {
            Transform.Root.SceneObject.KeepAcrossLoads();
        }
    }

    internal static void ResetForTests()
    {
        Instance = null;
        AudioGroupDic = new Dictionary<AudioGroupType, AudioGroup>();
        AudioMixerGroupDic = new Dictionary<AudioGroupType, Engine.Audio.AudioMixerGroup?>();
    }
}
