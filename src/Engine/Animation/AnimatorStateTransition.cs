using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// A way from a state (or from any state) to <see cref="DestinationState"/>: it fires when every
/// condition holds and, with <see cref="HasExitTime"/>, once the source state reaches
/// <see cref="ExitTime"/>; the destination then fades in over <see cref="Duration"/>. A transition with
/// neither an exit time nor a condition never fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private List<AnimatorCondition> _conditions = new();

    /// <summary>Name of the state it leads to, in the same layer.</summary>
    public string DestinationState { get; set; } = string.Empty;

    /// <summary>
    /// Every condition must hold for the transition to fire; the list is the transition's own. Setting null stores an
    /// empty list.
    /// </summary>
    public List<AnimatorCondition> Conditions
    {
        get => _conditions;
        set => _conditions = value ?? new List<AnimatorCondition>();
    }

    /// <summary>
    /// Whether the transition waits for the source state to reach <see cref="ExitTime"/> (false by default).
    /// </summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalised time of the source state at which the transition may fire. Below 1 on a looping state it
    /// is met once per loop, when the loop passes it; otherwise from that time on.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>The cross-fade's length: seconds when <see cref="HasFixedDuration"/>, else a fraction of the source state's length.</summary>
    public float Duration { get; set; }

    /// <summary>
    /// Whether <see cref="Duration"/> is in seconds (the default) or a fraction of the source state's length.
    /// </summary>
    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    /// <summary>Index of the destination in its layer, set when the controller resolves (-1 when it names none).</summary>
    [JsonIgnore]
    internal int DestinationIndex { get; set; } = -1;
}
