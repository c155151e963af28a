using System.Collections.Generic;
using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// One sound group: its volume lives in the mixer (the parameter named after the group followed by
/// "Volume"), and it plays through agents, one default agent for sounds bound to no object and one
/// agent per bound object, pooled first-in first-out when released.
/// </summary>
/// <remarks>
/// <para>Muting remembers the last volume above silence and unmuting writes it back, so muting a
/// group that is already silent and unmuting it restores the volume it had before it went silent.
/// Writing a volume above 0 is remembered the same way.</para>
/// <para>When the mixer has no parameter for the group (one warning is logged), <see cref="Volume"/>
/// reads the volume written last instead of full volume.</para>
/// </remarks>
public sealed class AudioGroup : ScriptComponent
{
    private string? _name;
    private float _rememberedVolume = 1f;
    private float _writtenVolume = 1f;

    /// <summary>The agent in use for each transform: the default agent under the group's own transform, a bound one under its target.</summary>
    internal Dictionary<Transform, AudioAgent> AudioAgentDic { get; } = new();

    /// <summary>Released agents, oldest first; their objects are inactive.</summary>
    internal Queue<AudioAgent> UnusedAudioAgents { get; } = new();

    public AudioGroupType Type { get; internal set; }

    /// <summary>The manager's mixer.</summary>
    public AudioMixer? AudioMixer { get; internal set; }

    /// <summary>The mixer group the agents play into, or none for the engine's default output.</summary>
    public AudioMixerGroup? AudioMixerGroup { get; internal set; }

    /// <summary>The agent for sounds bound to no object.</summary>
    public AudioAgent? DefaultAudioAgent { get; private set; }

    /// <summary>The type's name ("Master", "BGM", ...; the number for a value without a name).</summary>
    public new string Name => _name ??= Type.ToString();

    /// <summary>The agents in use, the default agent included.</summary>
    public int Count => AudioAgentDic.Count;

    /// <summary>The agents in use, the default one first, as a new list.</summary>
    public List<AudioAgent> AudioAgents => new(AudioAgentDic.Values);

    /// <summary>The group's linear volume as the mixer holds it (0 for silence).</summary>
    public float Volume
    {
        get
        {
            AudioMixer mixer = AudioMixer ?? throw new System.NullReferenceException("The audio group " + Name + " has no mixer.");
            return AudioMixerExtension.TryGetVolume(mixer, Name, out float linear) ? linear : _writtenVolume;
        }

        set
        {
            if (value > 0f)
            {
                _rememberedVolume = value;
            }

            Apply(value);
        }
    }

    /// <summary>True while the group is silent (its volume reads 0.0001 or less).</summary>
    public bool Mute
    {
        get => Volume <= 0.0001f;

        set
        {
            if (value)
            {
                float current = Volume;
                if (current > 0.0001f)
                {
                    _rememberedVolume = current;
                }

                Apply(0f);
            }
            else
            {
                Volume = _rememberedVolume;
            }
        }
    }

    /// <summary>Empties the agent tables and makes the default agent.</summary>
    internal void Init()
    {
        AudioAgentDic.Clear();
        UnusedAudioAgents.Clear();
        DefaultAudioAgent = GetAudioAgent(null);
    }

    /// <summary>Nothing to reset: the group keeps its agents and volume.</summary>
    internal void Reset()
    {
    }

    /// <summary>
    /// The agent for <paramref name="bindTarget"/>: a live transform gets its own agent (made or taken
    /// from the free queue, bound to follow it); anything else the default agent. Every agent handed
    /// out plays fully two-dimensional until a caller writes its spatial blend.
    /// </summary>
    public AudioAgent GetAudioAgent(object? bindTarget = null)
    {
        Transform own = Transform;
        Transform target = bindTarget is Transform transform && transform.IsAlive() ? transform : own;
        if (AudioAgentDic.TryGetValue(target, out AudioAgent? existing))
        {
            return existing;
        }

        string name = "AudioAgent - " + (target == own ? "Default" : target.SceneObject.Name);
        AudioAgent? agent = null;
        while (agent is null && UnusedAudioAgents.Count > 0)
        {
            AudioAgent candidate = UnusedAudioAgents.Dequeue();
            if (candidate.IsAlive())
            {
                agent = candidate;
                agent.SceneObject.Name = name;
                agent.SceneObject.SetActive(true);
            }
        }

        if (agent is null)
        {
            SceneObject agentObject = new(name);
            agentObject.Transform.SetParent(own, true);
            agent = agentObject.AddComponent<AudioAgent>();
        }

        agent.Init(this);
        if (target != own)
        {
            agent.BindTarget(target);
        }

        agent.AudioSource!.SpatialBlend = 0f;
        AudioAgentDic.Add(target, agent);
        return agent;
    }

    /// <summary>Returns a bound agent to the free queue: reset, object deactivated (which silences it and ends its routines).</summary>
    public void ReleaseAudioAgent(AudioAgent audioAgent)
    {
        Transform? key = null;
        foreach (KeyValuePair<Transform, AudioAgent> entry in AudioAgentDic)
        {
            if (entry.Value == audioAgent)
            {
                key = entry.Key;
                break;
            }
        }

        if (key is null)
        {
            return;
        }

        AudioAgentDic.Remove(key);
        audioAgent.Reset();
        audioAgent.SceneObject.SetActive(false);
        UnusedAudioAgents.Enqueue(audioAgent);
    }

    /// <summary>The default agent plays <paramref name="audioAsset"/> (an audio clip), fading in over <paramref name="fadeInTime"/>.</summary>
    public void Play(object? audioAsset, bool loop = false, float fadeInTime = 0f) => Default.Play(audioAsset, loop, fadeInTime);

    /// <summary>Every agent of the group plays its current clip again.</summary>
    public void Play(bool loop = false, float fadeInTime = 0f)
    {
        foreach (AudioAgent agent in AudioAgentDic.Values)
        {
            agent.Play(loop, fadeInTime);
        }
    }

    /// <summary>Every agent fades to 0 and pauses.</summary>
    public void Pause(float fadeOutTime = 0f)
    {
        foreach (AudioAgent agent in AudioAgentDic.Values)
        {
            agent.Pause(fadeOutTime);
        }
    }

    /// <summary>Every agent un-pauses and fades back in.</summary>
    public void Resume(float fadeInTime = 0f)
    {
        foreach (AudioAgent agent in AudioAgentDic.Values)
        {
            agent.Resume(fadeInTime);
        }
    }

    /// <summary>Every agent fades to 0 and stops.</summary>
    public void Stop(float fadeOutTime = 0f)
    {
        foreach (AudioAgent agent in AudioAgentDic.Values)
        {
            agent.Stop(fadeOutTime);
        }
    }

    /// <summary>The default agent plays <paramref name="audioAsset"/> once, over whatever it plays.</summary>
    public void PlayOneShot(object? audioAsset, float volumeScale = 1f) => Default.PlayOneShot(audioAsset, volumeScale);

    private AudioAgent Default => DefaultAudioAgent ?? throw new System.NullReferenceException("The audio group " + Name + " has no default agent.");

    // Silences or sets the mixer parameter and the default agent without touching the remembered volume.
    private void Apply(float value)
    {
        AudioMixer mixer = AudioMixer ?? throw new System.NullReferenceException("The audio group " + Name + " has no mixer.");
        _writtenVolume = value;
        mixer.SetVolume(Name, value);
        if (DefaultAudioAgent is not null)
        {
            DefaultAudioAgent.Volume = value;
        }
    }
}
