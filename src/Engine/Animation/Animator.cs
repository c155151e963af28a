using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;

namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's tree: per layer a current state, and while a
/// transition runs the next one fading in; parameters drive the transitions. Runs each frame in the
/// animation phase (after the routines, before the late frame) on scaled time, or real time with
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>, times <see cref="Speed"/>; <see cref="Update"/> steps it
/// by hand (<c>Update(0)</c> applies the current pose at once).
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>An update advances each layer's states, then tries transitions (any-state ones first, then
/// the current state's, in list order) when no transition runs: a transition in progress is never
/// interrupted by another; <see cref="CrossFade(string, float, int, float, float)"/> is, and starts
/// from whichever of the two states weighs more. A transition that fires clears the triggers its
/// conditions test. A zero-length transition switches in the same update.</item>
/// <item>The pose: within a layer the fading states are weighed (next = elapsed / duration); each layer
/// covers the ones below by its weight. Every property is written once per update. Events of the clips
/// that played fire after the pose is written, in time order per state.</item>
/// <item><see cref="Play(string, int, float)"/> and the cross-fades change the state at once (state
/// queries see it immediately); the pose follows at the next update.</item>
/// <item>Properties bind to the tree the first time the animator poses it; call <see cref="Rebind"/> after
/// changing the tree. Deactivating the object keeps the animator's state and parameters. Animators
/// always animate, seen by a camera or not (there is no culling).</item>
/// <item>Unknown parameter, state or layer names are logged once per animator and name and ignored.</item>
/// <item><see cref="StringToHash"/>: 32-bit FNV-1a over the UTF-16 code units of the text (offset basis
/// 2166136261, prime 16777619), read as a signed int: stable across runs and machines.</item>
/// </list>
/// </remarks>
public sealed partial class Animator : Behaviour
{
    [Serialized]
    private RuntimeAnimatorController? _controller;

    private readonly AnimationPose _pose = new();
    private AnimatorController? _built;
    private int _builtRevision;
    private LayerRuntime[] _layers = Array.Empty<LayerRuntime>();
    private float[] _floats = Array.Empty<float>();
    private int[] _ints = Array.Empty<int>();
    private bool[] _bools = Array.Empty<bool>();
    private PendingEvents[] _pending = new PendingEvents[4];
    private int _pendingCount;
    private HashSet<string>? _warned;

    /// <summary>The controller played; setting one starts it over (default states, default parameter values).</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _built = null;
            _layers = Array.Empty<LayerRuntime>();
            _pose.Reset(null);
        }
    }

    /// <summary>Multiplies the frame time of every update (0 holds the pose; negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Which clock drives the frame's update: scaled time (the default) or real time.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The number of layers of the controller; 0 without one.</summary>
    public int LayerCount => Build() ? _layers.Length : 0;

    /// <summary>
    /// The name of layer <paramref name="layerIndex"/>, or "" (with a warning logged once) when there is no such layer.
    /// </summary>
    public string GetLayerName(int layerIndex) => LayerAt(layerIndex) is int i ? _built!.Layers[i].Name : string.Empty;

    /// <summary>The index of the layer named <paramref name="layerName"/>, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        if (!Build())
        {
            return -1;
        }

        return _built!.Layers.FindIndex(layer => layer.Name == layerName);
    }

    /// <summary>The weight of layer <paramref name="layerIndex"/> as set, or 0 when there is no such layer.</summary>
    public float GetLayerWeight(int layerIndex) => LayerAt(layerIndex) is int i ? _layers[i].Weight : 0f;

    /// <summary>Sets how much a layer covers the layers below (clamped to 0..1 when applied).</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (LayerAt(layerIndex) is int i)
        {
            _layers[i].Weight = weight;
        }
    }

    /// <summary>True when layer <paramref name="layerIndex"/> has a state whose name or path hashes to <paramref name="stateId"/>.</summary>
    public bool HasState(int layerIndex, int stateId) => Build() && (uint)layerIndex < (uint)_layers.Length && _built!.StateIndex(layerIndex, stateId) >= 0;

    /// <summary>
    /// Where layer <paramref name="layerIndex"/> stands in its current state; the default value (no state) without a
    /// controller or for a missing layer.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (LayerAt(layerIndex) is not int i || _layers[i].Current < 0)
        {
            return default;
        }

        LayerRuntime layer = _layers[i];
        return Info(_built!.Layers[i].States[layer.Current], layer.Time);
    }

    /// <summary>The state fading in on the layer; the default value when no transition runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (LayerAt(layerIndex) is not int i || _layers[i].Next < 0)
        {
            return default;
        }

        LayerRuntime layer = _layers[i];
        return Info(_built!.Layers[i].States[layer.Next], layer.NextTime);
    }

    /// <summary>True while layer <paramref name="layerIndex"/> fades from its current state to the next.</summary>
    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex) is int i && _layers[i].Next >= 0;

    /// <summary>
    /// Plays a state at once. <paramref name="layer"/> -1 takes the first layer that has it; a
    /// <paramref name="normalizedTime"/> of negative infinity starts the state from its beginning unless it
    /// already plays, in which case it goes on where it is. Any transition of the layer ends.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Play(StringToHash(stateName), layer, normalizedTime, stateName);
    }

    /// <summary>
    /// Plays the state whose name or "Layer.State" path hashes to <paramref name="stateNameHash"/>; see
    /// <see cref="Play(string, int, float)"/>.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) => Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>
    /// Fades to a state over <paramref name="normalizedTransitionDuration"/> times the current state's length,
    /// starting it at <paramref name="normalizedTimeOffset"/> (its start for negative infinity), the fade
    /// already <paramref name="normalizedTransitionTime"/> of the way through.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, false, layer, normalizedTimeOffset, normalizedTransitionTime, stateName);
    }

    /// <summary>
    /// Fades to the state whose name or path hashes to <paramref name="stateHashName"/>; see
    /// <see cref="CrossFade(string, float, int, float, float)"/>.
    /// </summary>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f) =>
        CrossFade(stateHashName, normalizedTransitionDuration, false, layer, normalizedTimeOffset, normalizedTransitionTime, null);

    /// <summary>As <see cref="CrossFade(string, float, int, float, float)"/> with the fade in seconds and the start offset in seconds of the state.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        CrossFade(StringToHash(stateName), fixedTransitionDuration, true, layer, fixedTimeOffset, normalizedTransitionTime, stateName);
    }

    /// <summary>
    /// Fades in seconds to the state whose name or path hashes to <paramref name="stateHashName"/>; see
    /// <see cref="CrossFadeInFixedTime(string, float, int, float, float)"/>.
    /// </summary>
    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f) =>
        CrossFade(stateHashName, fixedTransitionDuration, true, layer, fixedTimeOffset, normalizedTransitionTime, null);

    /// <summary>Binds the controller's properties to the object tree again (after the tree changed).</summary>
    public void Rebind() => _pose.Reset(null);

    /// <summary>
    /// Advances the animator by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), takes the
    /// transitions that are due, writes the pose and fires the events passed. <c>Update(0)</c> only writes
    /// the current pose.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (IsDestroyed || !Build() || float.IsNaN(deltaTime))
        {
            return;
        }

        float dt = deltaTime * Speed;
        AnimatorController controller = _built!;
        _pendingCount = 0;
        for (int i = 0; i < _layers.Length; i++)
        {
            Advance(controller.Layers[i], _layers[i], dt);
        }

        if (!ReferenceEquals(_pose.Root, SceneObject))
        {
            _pose.Reset(SceneObject);
        }

        for (int i = 0; i < _layers.Length; i++)
        {
            LayerRuntime layer = _layers[i];
            if (layer.Current < 0)
            {
                continue;
            }

            List<AnimatorState> states = controller.Layers[i].States;
            float next = layer.Next >= 0 ? layer.TransitionWeight : 0f;
            AddState(states[layer.Current], layer.Time, 1f - next);
            if (layer.Next >= 0)
            {
                AddState(states[layer.Next], layer.NextTime, next);
            }

            _pose.EndLayer(layer.Weight);
        }

        _pose.Apply();
        FirePending();
    }

    internal void FrameUpdate()
    {
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private protected override void EngineActivated() => AnimationRuntime.Add(this);

    private protected override void EngineDeactivated() => AnimationRuntime.Remove(this);

    private AnimatorStateInfo Info(AnimatorState state, double time)
    {
        float multiplier = SpeedMultiplier(state);
        float speed = MathF.Abs(state.Speed * multiplier);
        float length = state.ClipLength;
        return new AnimatorStateInfo(state.FullPathHash, state.NameHash, (float)(time / length), speed > 0f ? length / speed : length, state.Speed, multiplier, state.Loops);
    }

    private float SpeedMultiplier(AnimatorState state) => state.SpeedParameterIndex >= 0 ? _floats[state.SpeedParameterIndex] : 1f;

    private void AddState(AnimatorState state, double time, float weight)
    {
        if (state.Clip is AnimationClip clip && weight > 0f)
        {
            _pose.Add(clip, ClipTime.Wrap(time, clip.Length, state.ClipWrap), weight);
        }
    }

    private void Play(int hash, int layerIndex, float normalizedTime, string? name)
    {
        if (!FindState(hash, ref layerIndex, name, "Play", out int state))
        {
            return;
        }

        LayerRuntime layer = _layers[layerIndex];
        float length = _built!.Layers[layerIndex].States[state].ClipLength;
        layer.Next = -1;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (layer.Current == state)
            {
                return;
            }

            normalizedTime = 0f;
        }

        layer.Current = state;
        layer.Time = float.IsFinite(normalizedTime) ? normalizedTime * (double)length : 0.0;
        layer.FromStart = true;
    }

    private void CrossFade(int hash, float duration, bool fixedTime, int layerIndex, float offset, float transitionTime, string? name)
    {
        if (!FindState(hash, ref layerIndex, name, "CrossFade", out int state))
        {
            return;
        }

        LayerRuntime layer = _layers[layerIndex];
        List<AnimatorState> states = _built!.Layers[layerIndex].States;
        if (layer.Current < 0)
        {
            layer.Current = state;
        }

        if (layer.Next >= 0)
        {
            // The heavier side of the running fade becomes the source of the new one.
            if (layer.TransitionWeight >= 0.5f)
            {
                layer.Current = layer.Next;
                layer.Time = layer.NextTime;
            }

            layer.Next = -1;
        }

        AnimatorState destination = states[state];
        float seconds = fixedTime ? duration : duration * Info(states[layer.Current], layer.Time).Length;
        double start = float.IsNegativeInfinity(offset) || !float.IsFinite(offset) ? 0.0 : fixedTime ? offset : offset * (double)destination.ClipLength;
        Begin(layer, state, start, seconds, Math.Clamp(transitionTime, 0f, 1f) * seconds);
    }

    private bool FindState(int hash, ref int layerIndex, string? name, string call, out int state)
    {
        state = -1;
        if (!Build())
        {
            Warn("controller", call + ": the animator has no controller");
            return false;
        }

        if (layerIndex >= _layers.Length || layerIndex < -1)
        {
            Warn("layer:" + layerIndex.ToString(CultureInfo.InvariantCulture), call + ": the controller has no layer " + layerIndex.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        int first = layerIndex < 0 ? 0 : layerIndex;
        int last = layerIndex < 0 ? _layers.Length - 1 : layerIndex;
        for (int i = first; i <= last; i++)
        {
            state = _built!.StateIndex(i, hash);
            if (state >= 0)
            {
                layerIndex = i;
                return true;
            }
        }

        string shown = name ?? "#" + hash.ToString(CultureInfo.InvariantCulture);
        Warn("state:" + shown, call + ": the controller has no state \"" + shown + "\"" + (layerIndex < 0 ? string.Empty : " in layer " + layerIndex.ToString(CultureInfo.InvariantCulture)));
        return false;
    }

    private int? LayerAt(int layerIndex)
    {
        if (!Build())
        {
            return null;
        }

        if ((uint)layerIndex >= (uint)_layers.Length)
        {
            Warn("layer:" + layerIndex.ToString(CultureInfo.InvariantCulture), "the controller has no layer " + layerIndex.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return layerIndex;
    }

    private void Record(AnimatorState state, double from, double to, bool fromStart)
    {
        if (state.Clip is not AnimationClip clip || clip.EventList.Count == 0 || (from == to && !fromStart))
        {
            return;
        }

        if (_pendingCount == _pending.Length)
        {
            Array.Resize(ref _pending, _pending.Length * 2);
        }

        _pending[_pendingCount++] = new PendingEvents(clip, from, to, state.ClipWrap, fromStart);
    }

    private void FirePending()
    {
        int count = _pendingCount;
        if (count == 0)
        {
            return;
        }

        _pendingCount = 0;
        PendingEvents[] batch = ArrayPool<PendingEvents>.Shared.Rent(count);
        try
        {
            Array.Copy(_pending, batch, count);
            Array.Clear(_pending, 0, count);
            for (int i = 0; i < count && !IsDestroyed; i++)
            {
                PendingEvents pending = batch[i];
                ClipTime.FireEvents(pending.Clip, pending.From, pending.To, pending.Wrap, pending.FromStart, SceneObject);
            }
        }
        finally
        {
            Array.Clear(batch, 0, count);
            ArrayPool<PendingEvents>.Shared.Return(batch);
        }
    }

    /// <summary>Builds the run-time state for the controller (again when it changed); false without a usable controller.</summary>
    private bool Build()
    {
        if (_controller is not AnimatorController controller)
        {
            if (_controller is not null && _built is null)
            {
                Warn("kind", "a " + _controller.GetType().Name + " cannot drive an animator; assign an AnimatorController");
            }

            return false;
        }

        controller.EnsureResolved();
        if (ReferenceEquals(_built, controller) && _builtRevision == controller.Revision)
        {
            return true;
        }

        _built = controller;
        _builtRevision = controller.Revision;
        List<AnimatorControllerParameter> parameters = controller.Parameters;
        _floats = new float[parameters.Count];
        _ints = new int[parameters.Count];
        _bools = new bool[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            AnimatorControllerParameter parameter = parameters[i];
            _floats[i] = parameter.DefaultFloat;
            _ints[i] = parameter.DefaultInt;
            _bools[i] = parameter.Type == AnimatorControllerParameterType.Bool && parameter.DefaultBool;
        }

        _layers = new LayerRuntime[controller.Layers.Count];
        for (int i = 0; i < _layers.Length; i++)
        {
            AnimatorControllerLayer data = controller.Layers[i];
            _layers[i] = new LayerRuntime
            {
                Current = data.States.Count > 0 ? data.DefaultStateIndex : -1,
                FromStart = true,
                Weight = data.DefaultWeight,
            };
        }

        _pose.Reset(null);
        return true;
    }

    private void Warn(string key, string text)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key))
        {
            Log.Warning("Animator on \"" + Name + "\": " + text, this);
        }
    }

    private readonly record struct PendingEvents(AnimationClip Clip, double From, double To, WrapMode Wrap, bool FromStart);

    private sealed class LayerRuntime
    {
        public int Current = -1;
        public double Time;
        public bool FromStart;
        public int Next = -1;
        public double NextTime;
        public bool NextFromStart;
        public float Elapsed;
        public float Duration;
        public float Weight = 1f;

        public float TransitionWeight => Duration > 0f ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 1f;
    }
}
