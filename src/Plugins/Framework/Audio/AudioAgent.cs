using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Audio;

namespace Quv.Media.Audio;

/// <summary>
/// Plays one group's sounds through one engine audio source: clips with fades, overlapping one-shots,
/// and, when bound to a target, follows that target's position and frees itself when the target goes.
/// </summary>
/// <remarks>
/// <para>Fades run in unscaled time, so a paused game (time scale 0) still fades its music. An agent
/// runs at most one fade: a new faded call stops the running one, and any <see cref="Play(object, bool, float)"/>
/// or <see cref="Resume"/> cancels it first, so the after-action of an older fade (stopping or pausing
/// the source) can never cut a sound started since. An instant call (time below 1e-6) runs its actions
/// and leaves the volume and mute state as they were.</para>
/// <para>One-shot clips stand in <see cref="PlayClips"/> for clip length x <see cref="Audio.ClipLengthMultiple"/>
/// seconds of scaled time (at least until the next frame's routine pass). One small routine per agent
/// takes them off, instead of one delayed call per one-shot, so one-shots allocate nothing in steady use.</para>
/// </remarks>
public sealed class AudioAgent : ScriptComponent
{
    private readonly List<PendingRemoval> _pendingRemovals = new();
    private Routine? _fadeRoutine;
    private Routine? _removalRoutine;

    /// <summary>The engine source this agent plays through.</summary>
    public AudioSource? AudioSource { get; private set; }

    /// <summary>The owning group; none while the agent is free.</summary>
    public AudioGroup? AudioGroup { get; private set; }

    /// <summary>The agent's own transform.</summary>
    public Transform? ThisTrans { get; private set; }

    /// <summary>The transform this agent follows.</summary>
    public Transform? Target { get; private set; }

    /// <summary>The scene object of <see cref="Target"/>.</summary>
    public SceneObject? TargetObject { get; private set; }

    /// <summary>True while the agent follows <see cref="Target"/>.</summary>
    public bool IsAttaching { get; private set; }

    /// <summary>The one-shot clips started here and not yet taken off (a clip may stand several times).</summary>
    public List<AudioClip> PlayClips { get; } = new();

    /// <summary>The source volume, written clamped to 0..1; writing exactly 0 also mutes the source.</summary>
    public float Volume
    {
        get => Source.Volume;

        set
        {
            AudioSource source = Source;
            source.Volume = MathX.Clamp01(value);
            source.Mute = value == 0f;
        }
    }

    /// <summary>The owning group's volume.</summary>
    public float VolumeInGroup
    {
        get => Group.Volume;
        set => Group.Volume = MathX.Clamp01(value);
    }

    /// <summary>Playback position in seconds.</summary>
    public float Time => Source.Time;

    /// <summary>Length of the source's clip in seconds; 0 without a clip.</summary>
    public float Length => Source.Clip is { } clip ? clip.Length : 0f;

    /// <summary><see cref="Time"/> / <see cref="Length"/>; 0 for a clip shorter than 1e-6 s or none.</summary>
    public float NormalizedTime
    {
        get
        {
            float length = Length;
            return length < 0.000001f ? 0f : Time / length;
        }
    }

    public bool IsPlaying => Source.IsPlaying;

    public bool Mute
    {
        get => Source.Mute;
        set => Source.Mute = value;
    }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    public int Priority
    {
        get => Source.Priority;
        set => Source.Priority = value;
    }

    public float Pitch
    {
        get => Source.Pitch;
        set => Source.Pitch = value;
    }

    public float PanStereo
    {
        get => Source.PanStereo;
        set => Source.PanStereo = value;
    }

    /// <summary>0 fully two-dimensional, 1 fully positional.</summary>
    public float SpatialBlend
    {
        get => Source.SpatialBlend;
        set => Source.SpatialBlend = value;
    }

    public float MaxDistance
    {
        get => Source.MaxDistance;
        set => Source.MaxDistance = value;
    }

    public float DopplerLevel
    {
        get => Source.DopplerLevel;
        set => Source.DopplerLevel = value;
    }

    private AudioSource Source => AudioSource ?? throw new NullReferenceException("The audio agent " + SceneObject.Name + " has no audio source; it was never initialised.");

    private AudioGroup Group => AudioGroup ?? throw new NullReferenceException("The audio agent " + SceneObject.Name + " belongs to no group.");

    /// <summary>Joins <paramref name="group"/>: empties the one-shot list, makes the source when missing and routes it to the group's mixer group.</summary>
    public void Init(AudioGroup? group)
    {
        PlayClips.Clear();
        _pendingRemovals.Clear();
        AudioGroup = group;
        AudioSource ??= SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        AudioSource.OutputAudioMixerGroup = group?.AudioMixerGroup;
        ThisTrans = Transform;
        Target = null;
        IsAttaching = false;
        AudioSource.SpatialBlend = 0f;
    }

    /// <summary>Leaves the group: no group, no target, the source routed to the default output.</summary>
    public void Reset()
    {
        AudioGroup = null;
        Target = null;
        if (AudioSource is not null)
        {
            AudioSource.OutputAudioMixerGroup = null;
        }
    }

    /// <summary>Follows <paramref name="target"/> when it is a live transform (positional sound), else nothing (two-dimensional).</summary>
    public void BindTarget(object? target)
    {
        IsAttaching = false;
        if (target is Transform transform && transform.IsAlive())
        {
            Target = transform;
            TargetObject = transform.SceneObject;
            IsAttaching = true;
        }

        Source.SpatialBlend = IsAttaching ? 1f : 0f;
    }

    /// <summary>Sets the clip and loop and starts it, fading from 0 to 1 over <paramref name="fadeInTime"/>.</summary>
    public void Play(object? audioAsset, bool loop = false, float fadeInTime = 0f)
    {
        AudioClip clip = CheckAsset(audioAsset);
        Source.Clip = clip;
        Play(loop, fadeInTime);
    }

    /// <summary>Starts the current clip again, fading from 0 to 1.</summary>
    public void Play(bool loop = false, float fadeInTime = 0f)
    {
        Source.Loop = loop;
        FadeIn(Source.Play, fadeInTime);
    }

    /// <summary>Fades from the current volume to 0, then pauses.</summary>
    public void Pause(float fadeOutTime = 0f) => FadeOut(Source.Pause, fadeOutTime);

    /// <summary>Un-pauses, fading from 0 to 1.</summary>
    public void Resume(float fadeInTime = 0f) => FadeIn(Source.UnPause, fadeInTime);

    /// <summary>Fades from the current volume to 0, then stops.</summary>
    public void Stop(float fadeOutTime = 0f) => FadeOut(Source.Stop, fadeOutTime);

    /// <summary>Plays the clip once over whatever the source plays; no fade, the volume untouched.</summary>
    public void PlayOneShot(object? audioAsset, float volumeScale = 1f)
    {
        AudioClip clip = CheckAsset(audioAsset);
        Source.PlayOneShot(clip, volumeScale);
        PlayClips.Add(clip);
        _pendingRemovals.Add(new PendingRemoval(clip, clip.Length * Audio.ClipLengthMultiple, Engine.Time.DeltaTime, Engine.Time.FrameCount));
        if (_removalRoutine is null)
        {
            _removalRoutine = StartRoutine(RemoveOneShots());
        }
    }

    /// <summary>
    /// Runs <paramref name="before"/>, moves the volume from <paramref name="fromVolume"/> to
    /// <paramref name="toVolume"/> over <paramref name="fadeTime"/> seconds of unscaled time and runs
    /// <paramref name="after"/>; below 1e-6 s at once, leaving the volume as it was.
    /// </summary>
    public void FadeVolume(Action? before, Action? after, float fadeTime, float fromVolume, float toVolume)
    {
        if (fadeTime < 0.000001f)
        {
            float volume = Source.Volume;
            before?.Invoke();
            Volume = toVolume;
            after?.Invoke();
            Volume = volume;
            return;
        }

        CancelFade();
        _fadeRoutine = StartRoutine(Fade(before, after, fadeTime, fromVolume, toVolume));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsAttaching)
        {
            return;
        }

        if (Target.IsAlive() && TargetObject.IsAlive() && TargetObject.ActiveSelf)
        {
            Transform.Position = Target.Position;
        }
        else
        {
            AudioGroup?.ReleaseAudioAgent(this);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();

        // Deactivation ends the routines; forget their handles so the next use starts fresh ones.
        _fadeRoutine = null;
        _removalRoutine = null;
        _pendingRemovals.Clear();
    }

    private static AudioClip CheckAsset(object? audioAsset)
    {
        if (audioAsset is null)
        {
            throw new NullReferenceException("AudioAsset is NULL");
        }

        if (audioAsset is not AudioClip clip || clip.IsMissing())
        {
            throw new NullReferenceException("AudioClip is NULL");
        }

        return clip;
    }

    // A call that starts sound cancels the running fade first, so an older fade's after-action cannot cut it.
    private void FadeIn(Action start, float fadeInTime)
    {
        CancelFade();
        FadeVolume(start, null, fadeInTime, 0f, 1f);
    }

    private void FadeOut(Action end, float fadeOutTime) => FadeVolume(null, end, fadeOutTime, Source.Volume, 0f);

    private void CancelFade()
    {
        if (_fadeRoutine is not null)
        {
            StopRoutine(_fadeRoutine);
            _fadeRoutine = null;
        }
    }

    private IEnumerator Fade(Action? before, Action? after, float fadeTime, float fromVolume, float toVolume)
    {
        before?.Invoke();
        float timer = 0f;
        while (timer < fadeTime)
        {
            timer += Engine.Time.UnscaledDeltaTime;
            Volume = MathX.Lerp(fromVolume, toVolume, timer / fadeTime);
            yield return null;
        }

        Volume = toVolume;
        after?.Invoke();
        _fadeRoutine = null;
    }

    // Each entry has summed the scaled frame time of the frame it was started in; it comes off in the
    // first routine pass of a later frame at which its sum has reached its wait, exactly as a delayed
    // call started in that frame would ("not less than", so a NaN ends the wait).
    private IEnumerator RemoveOneShots()
    {
        while (_pendingRemovals.Count > 0)
        {
            yield return null;
            float dt = Engine.Time.DeltaTime;
            int frame = Engine.Time.FrameCount;
            for (int i = 0; i < _pendingRemovals.Count; i++)
            {
                PendingRemoval entry = _pendingRemovals[i];
                if (entry.Frame == frame)
                {
                    continue;
                }

                if (!(entry.Elapsed < entry.Wait))
                {
                    _pendingRemovals.RemoveAt(i);
                    i--;
                    PlayClips.Remove(entry.Clip);
                }
                else
                {
                    entry.Elapsed += dt;
                    _pendingRemovals[i] = entry;
                }
            }
        }

        _removalRoutine = null;
    }

    private struct PendingRemoval
    {
        public PendingRemoval(AudioClip clip, float wait, float elapsed, int frame)
        {
            Clip = clip;
            Wait = wait;
            Elapsed = elapsed;
            Frame = frame;
        }

        public AudioClip Clip;
        public float Wait;
        public float Elapsed;
        public int Frame;
    }
}
