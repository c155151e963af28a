using System.Collections.Generic;

namespace Engine;

/// <summary>A layer of a controller: its own states and state machine, weighed over the layers below.</summary>
public sealed class AnimatorControllerLayer
{
    private string _name = string.Empty;
    private List<AnimatorState> _states = new();
    private List<AnimatorStateTransition> _anyStateTransitions = new();

    /// <summary>The layer's name, matched exactly by <see cref="Animator.GetLayerIndex"/>; null is stored as "".</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>The weight the layer starts with (0..1).</summary>
    public float DefaultWeight { get; set; } = 1f;

    /// <summary>How the layer combines with those below; additive is accepted and blends as override.</summary>
    public AnimatorLayerBlendingMode BlendingMode { get; set; } = AnimatorLayerBlendingMode.Override;

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    public string DefaultState { get; set; } = string.Empty;

    /// <summary>The states, in order; the list is the layer's own. Setting null stores an empty list.</summary>
    public List<AnimatorState> States
    {
        get => _states;
        set => _states = value ?? new List<AnimatorState>();
    }

    /// <summary>Transitions tried from whatever state plays, before that state's own.</summary>
    public List<AnimatorStateTransition> AnyStateTransitions
    {
        get => _anyStateTransitions;
        set => _anyStateTransitions = value ?? new List<AnimatorStateTransition>();
    }

    internal int DefaultStateIndex { get; set; }
}
