using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// The data of an animator: parameters with their start values and layers of states and transitions.
/// A controller is a data asset, usually a JSON file under the assets:
/// <code>{ "Parameters": [ { "Name": "Run", "Type": "Bool" }, { "Name": "Hit", "Type": "Trigger" } ],
///   "Layers": [ { "Name": "Base", "DefaultState": "Idle",
///     "States": [
///       { "Name": "Idle", "Clip": "Animation/Idle", "Loop": true,
///         "Transitions": [ { "DestinationState": "Run", "Duration": 0.2,
///                            "Conditions": [ { "Mode": "If", "Parameter": "Run" } ] } ] },
///       { "Name": "Run", "Clip": "Animation/Run", "Speed": 1.5, "SpeedParameter": "RunSpeed" } ],
///     "AnyStateTransitions": [ { "DestinationState": "Hit", "Conditions": [ { "Parameter": "Hit" } ] } ] } ] }</code>
/// Clips are resource paths. Names are resolved when an animator first uses the controller; a
/// transition or condition that names nothing is logged once (naming the controller) and never fires.
/// Edit a controller before animators use it, or assign it again to make them start over.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private List<AnimatorControllerParameter> _parameters = new();
    private List<AnimatorControllerLayer> _layers = new();
    private readonly Dictionary<int, int> _parameterByHash = new();
    private bool _resolved;

    /// <summary>
    /// The parameters, in order; the list is the controller's own (changes count when animators next start over). Setting
    /// null stores an empty list.
    /// </summary>
    public List<AnimatorControllerParameter> Parameters
    {
        get => _parameters;
        set
        {
            _parameters = value ?? new List<AnimatorControllerParameter>();
            _resolved = false;
        }
    }

    /// <summary>The layers, lowest first; the list is the controller's own. Setting null stores an empty list.</summary>
    public List<AnimatorControllerLayer> Layers
    {
        get => _layers;
        set
        {
            _layers = value ?? new List<AnimatorControllerLayer>();
            _resolved = false;
        }
    }

    /// <summary>Every clip the states play, each once, in layer and state order (a new array).</summary>
    [JsonIgnore]
    public override AnimationClip[] AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (AnimatorControllerLayer layer in _layers)
            {
                foreach (AnimatorState state in layer.States)
                {
                    if (state.Clip is not null && !clips.Contains(state.Clip))
                    {
                        clips.Add(state.Clip);
                    }
                }
            }

            return clips.ToArray();
        }
    }

    /// <summary>Bumped each time the controller resolves again, so animators rebuild.</summary>
    internal int Revision { get; private set; }

    /// <summary>Index of the parameter whose name hashes to <paramref name="hash"/>, or -1.</summary>
    internal int ParameterIndex(int hash)
    {
        EnsureResolved();
        return _parameterByHash.TryGetValue(hash, out int index) ? index : -1;
    }

    /// <summary>Finds the state whose short name or "Layer.State" path hashes to <paramref name="hash"/> in <paramref name="layer"/>, or -1.</summary>
    internal int StateIndex(int layer, int hash)
    {
        List<AnimatorState> states = _layers[layer].States;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].NameHash == hash || states[i].FullPathHash == hash)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Resolves names to indices and hashes (once, again after <see cref="Parameters"/> or <see cref="Layers"/> is replaced).</summary>
    internal void EnsureResolved()
    {
        if (_resolved)
        {
            return;
        }

        _resolved = true;
        Revision++;
        _parameterByHash.Clear();
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (!_parameterByHash.TryAdd(_parameters[i].NameHash, i))
            {
                Warn("has two parameters named \"" + _parameters[i].Name + "\"; the first is used");
            }
        }

        foreach (AnimatorControllerLayer layer in _layers)
        {
            List<AnimatorState> states = layer.States;
            layer.DefaultStateIndex = 0;
            for (int i = 0; i < states.Count; i++)
            {
                AnimatorState state = states[i];
                state.NameHash = Animator.StringToHash(state.Name);
                state.FullPathHash = Animator.StringToHash(layer.Name + "." + state.Name);
                state.SpeedParameterIndex = state.SpeedParameter.Length == 0 ? -1 : FindParameter(state.SpeedParameter, "the speed of state \"" + state.Name + "\"");
                if (layer.DefaultState.Length > 0 && state.Name == layer.DefaultState)
                {
                    layer.DefaultStateIndex = i;
                }
            }

            if (layer.DefaultState.Length > 0 && (states.Count == 0 || states[layer.DefaultStateIndex].Name != layer.DefaultState))
            {
                Warn("layer \"" + layer.Name + "\" starts in \"" + layer.DefaultState + "\", which it does not have; its first state is used");
            }

            foreach (AnimatorState state in states)
            {
                foreach (AnimatorStateTransition transition in state.Transitions)
                {
                    Resolve(layer, transition, "state \"" + state.Name + "\"");
                }
            }

            foreach (AnimatorStateTransition transition in layer.AnyStateTransitions)
            {
                Resolve(layer, transition, "any state");
            }
        }
    }

    private void Resolve(AnimatorControllerLayer layer, AnimatorStateTransition transition, string from)
    {
        transition.DestinationIndex = layer.States.FindIndex(s => s.Name == transition.DestinationState);
        if (transition.DestinationIndex < 0)
        {
            Warn("the transition from " + from + " in layer \"" + layer.Name + "\" leads to \"" + transition.DestinationState + "\", which the layer does not have");
        }

        if (!transition.HasExitTime && transition.Conditions.Count == 0)
        {
            Warn("the transition from " + from + " to \"" + transition.DestinationState + "\" has neither an exit time nor a condition, so it never fires");
        }

        foreach (AnimatorCondition condition in transition.Conditions)
        {
            condition.ParameterIndex = FindParameter(condition.Parameter, "a condition of the transition from " + from + " to \"" + transition.DestinationState + "\"");
        }
    }

    private int FindParameter(string name, string user)
    {
        if (_parameterByHash.TryGetValue(Animator.StringToHash(name), out int index))
        {
            return index;
        }

        Warn(user + " names the parameter \"" + name + "\", which the controller does not have");
        return -1;
    }

    private void Warn(string text) => Log.Warning("Animator controller \"" + Name + "\": " + text, this);
}
