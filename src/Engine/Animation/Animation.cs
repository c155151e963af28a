using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The legacy clip player: one <see cref="AnimationState"/> per clip, by name, playing on scaled time
/// (real time with <see cref="UseUnscaledTime"/>) in the animation phase of each frame. Several states
/// may play at once, weighed against each other (cross-fades move the weights).
/// </summary>
/// <remarks>
/// A state's wrap mode decides its end: <see cref="WrapMode.Once"/> (and Clamp, and Default when
/// nothing sets another) plays to the end, leaves the last pose and stops, rewound to 0;
/// <see cref="WrapMode.ClampForever"/> holds the last pose and keeps playing; Loop and PingPong go on.
/// <see cref="PlayAutomatically"/> plays the default clip each time the component becomes active.
/// <c>IsPlaying(name)</c> is <see cref="IsStatePlaying"/> (a property already takes the name <see cref="IsPlaying"/>).
/// Events fire on the object's scripts after the pose of the frame is written. The animation types live
/// in namespace <c>Engine</c> beside the curves: a namespace named after this component would hide it.
/// </remarks>
public sealed class Animation : Behaviour, IEnumerable<AnimationState>
{
    [Serialized]
    private AnimationClip? _clip;

    [Serialized]
    private List<AnimationClip> _clips = new();

    [Serialized]
    private List<string> _clipNames = new();

    [Serialized]
    private bool _playAutomatically = true;

    [Serialized]
    private WrapMode _wrapMode = WrapMode.Default;

    [Serialized]
    private bool _useUnscaledTime;

    private readonly List<AnimationState> _states = new();
    private readonly AnimationPose _pose = new();
    private readonly List<AnimationState> _finished = new();
    private readonly List<(AnimationClip Clip, double From, double To, WrapMode Wrap, bool FromStart)> _pending = new();
    private readonly List<(AnimationClip Clip, double From, double To, WrapMode Wrap, bool FromStart)> _firing = new();
    private bool _statesBuilt;

    /// <summary>The default clip (played by <see cref="Play()"/>); setting one adds its state when missing.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && _statesBuilt && Find(value.Name) is null)
            {
                _states.Add(new AnimationState(this, value, value.Name));
            }
        }
    }

    /// <summary>Whether the default clip plays each time the component becomes active (true by default).</summary>
    public bool PlayAutomatically
    {
        get => _playAutomatically;
        set => _playAutomatically = value;
    }

    /// <summary>The wrap mode of states whose own and whose clip's wrap mode are Default.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>Plays on real time instead of scaled time.</summary>
    public bool UseUnscaledTime
    {
        get => _useUnscaledTime;
        set => _useUnscaledTime = value;
    }

    /// <summary>True while some state plays.</summary>
    public bool IsPlaying
    {
        get
        {
            EnsureStates();
            foreach (AnimationState state in _states)
            {
                if (state.Enabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state of the clip named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(name);
            EnsureStates();
            return Find(name);
        }
    }

    /// <summary>The number of states (clips by name) the component holds.</summary>
    public int GetClipCount()
    {
        EnsureStates();
        return _states.Count;
    }

    /// <summary>
    /// The clip of the state named <paramref name="name"/>, or null; null <paramref name="name"/> throws
    /// <see cref="ArgumentNullException"/>.
    /// </summary>
    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds a state for <paramref name="clip"/> under <paramref name="newName"/> (replacing a state of that name).</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(newName);
        EnsureStates();
        RemoveClip(newName);
        _clips.Add(clip);
        _clipNames.Add(newName);
        _states.Add(new AnimationState(this, clip, newName));
    }

    /// <summary>Removes the state named <paramref name="clipName"/>.</summary>
    public void RemoveClip(string clipName)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        EnsureStates();
        _states.RemoveAll(state => state.Name == clipName);
        for (int i = _clips.Count - 1; i >= 0; i--)
        {
            if (NameAt(i) == clipName)
            {
                _clips.RemoveAt(i);
                _clipNames.RemoveAt(i);
            }
        }
    }

    /// <summary>Removes every state of <paramref name="clip"/>.</summary>
    public void RemoveClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        EnsureStates();
        _states.RemoveAll(state => ReferenceEquals(state.Clip, clip));
        for (int i = _clips.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_clips[i], clip))
            {
                _clips.RemoveAt(i);
                _clipNames.RemoveAt(i);
            }
        }
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => Play(AnimationPlayMode.StopSameLayer);

    /// <summary>
    /// Plays the default clip; false when there is none. Both modes stop every other state, as this player has no layers.
    /// </summary>
    public bool Play(AnimationPlayMode mode) => _clip is not null && Play(_clip.Name, mode);

    /// <summary>
    /// Plays the state named <paramref name="animation"/> at full weight and stops the others; a state
    /// that already plays goes on from where it is. False when there is no such state.
    /// </summary>
    public bool Play(string animation, AnimationPlayMode mode = AnimationPlayMode.StopSameLayer)
    {
        ArgumentNullException.ThrowIfNull(animation);
        EnsureStates();
        AnimationState? target = Find(animation);
        if (target is null)
        {
            Log.Warning("Animation on \"" + Name + "\": no clip named \"" + animation + "\"", this);
            return false;
        }

        foreach (AnimationState state in _states)
        {
            if (!ReferenceEquals(state, target))
            {
                state.StopAndRewind();
            }
        }

        StartState(target);
        target.Weight = 1f;
        target.Fading = false;
        return true;
    }

    /// <summary>Fades the state named <paramref name="animation"/> in and the others out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string animation, float fadeLength = 0.3f, AnimationPlayMode mode = AnimationPlayMode.StopSameLayer)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!(fadeLength > 0f))
        {
            Play(animation, mode);
            return;
        }

        EnsureStates();
        AnimationState? target = Find(animation);
        if (target is null)
        {
            Log.Warning("Animation on \"" + Name + "\": no clip named \"" + animation + "\"", this);
            return;
        }

        if (!target.Enabled)
        {
            target.Weight = 0f;
        }

        StartState(target);
        target.StartFade(1f, fadeLength);
        foreach (AnimationState state in _states)
        {
            if (!ReferenceEquals(state, target) && state.Enabled)
            {
                state.StartFade(0f, fadeLength);
            }
        }
    }

    /// <summary>Stops every state and rewinds it; the pose stays as it is.</summary>
    public void Stop()
    {
        EnsureStates();
        foreach (AnimationState state in _states)
        {
            state.StopAndRewind();
        }
    }

    /// <summary>
    /// Stops and rewinds the state named <paramref name="name"/>; an unknown name is ignored. The pose stays as it is.
    /// </summary>
    public void Stop(string name) => this[name]?.StopAndRewind();

    /// <summary>True while the state named <paramref name="name"/> plays.</summary>
    public bool IsStatePlaying(string name) => this[name]?.Enabled == true;

    /// <summary>Writes the pose of the playing states at their current times now, without advancing or firing events.</summary>
    public void Sample()
    {
        EnsureStates();
        ApplyPose();
    }

    /// <summary>The states in the order they were added; enumerating builds them from the serialized clips first.</summary>
    public IEnumerator<AnimationState> GetEnumerator()
    {
        EnsureStates();
        return _states.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void FrameUpdate() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the playing states on by <paramref name="deltaTime"/> seconds, writes the pose and fires the events passed.</summary>
    internal void Advance(float deltaTime)
    {
        EnsureStates();
        _finished.Clear();
        _pending.Clear();
        float step = MathF.Abs(deltaTime);
        foreach (AnimationState state in _states)
        {
            if (state.Fading)
            {
                float weight = state.Weight + (MathF.Sign(state.FadeTarget - state.Weight) * state.FadeSpeed * step);
                bool arrived = state.FadeTarget >= state.Weight ? weight >= state.FadeTarget : weight <= state.FadeTarget;
                state.Weight = arrived ? state.FadeTarget : weight;
                if (arrived)
                {
                    state.Fading = false;
                    if (state.FadeTarget <= 0f)
                    {
                        state.StopAndRewind();
                        continue;
                    }
                }
            }

            if (!state.Enabled)
            {
                continue;
            }

            double from = state.RawTime;
            double to = from + (deltaTime * state.Speed);
            WrapMode mode = state.EffectiveWrapMode;
            float length = state.Length;
            bool once = mode is not (WrapMode.Loop or WrapMode.PingPong or WrapMode.ClampForever);
            if (once && (state.Speed >= 0f ? to >= length : to <= 0.0) && deltaTime != 0f)
            {
                to = state.Speed >= 0f ? length : 0.0;
                _finished.Add(state);
            }

            state.RawTime = to;
            if (state.Clip.EventList.Count > 0)
            {
                _pending.Add((state.Clip, from, to, mode, state.FromStart));
            }

            state.FromStart = false;
        }

        ApplyPose();
        foreach (AnimationState state in _finished)
        {
            state.StopAndRewind();
        }

        _firing.Clear();
        _firing.AddRange(_pending);
        foreach ((AnimationClip clip, double from, double to, WrapMode wrap, bool fromStart) in _firing)
        {
            if (IsDestroyed)
            {
                break;
            }

            ClipTime.FireEvents(clip, from, to, wrap, fromStart, SceneObject);
        }
    }

    private protected override void EngineActivated()
    {
        AnimationRuntime.Add(this);
        if (_playAutomatically && _clip is not null)
        {
            Play();
        }
    }

    private protected override void EngineDeactivated() => AnimationRuntime.Remove(this);

    private void ApplyPose()
    {
        if (!ReferenceEquals(_pose.Root, SceneObject))
        {
            _pose.Reset(SceneObject);
        }

        bool any = false;
        foreach (AnimationState state in _states)
        {
            if (state.Enabled && state.Weight > 0f)
            {
                _pose.Add(state.Clip, ClipTime.Wrap(state.RawTime, state.Length, state.EffectiveWrapMode), state.Weight);
                any = true;
            }
        }

        if (any)
        {
            _pose.EndLayer(1f);
            _pose.Apply();
        }
    }

    private void StartState(AnimationState state)
    {
        if (!state.Enabled)
        {
            state.RawTime = 0.0;
            state.FromStart = true;
            state.Enabled = true;
        }
    }

    private AnimationState? Find(string name)
    {
        foreach (AnimationState state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private string NameAt(int index) => index < _clipNames.Count && !string.IsNullOrEmpty(_clipNames[index]) ? _clipNames[index] : _clips[index]?.Name ?? string.Empty;

    private void EnsureStates()
    {
        if (_statesBuilt)
        {
            return;
        }

        _statesBuilt = true;
        while (_clipNames.Count < _clips.Count)
        {
            _clipNames.Add(string.Empty);
        }

        for (int i = 0; i < _clips.Count; i++)
        {
            if (_clips[i] is AnimationClip clip && Find(NameAt(i)) is null)
            {
                _states.Add(new AnimationState(this, clip, NameAt(i)));
            }
        }

        if (_clip is not null && Find(_clip.Name) is null)
        {
            _states.Add(new AnimationState(this, _clip, _clip.Name));
        }
    }
}
