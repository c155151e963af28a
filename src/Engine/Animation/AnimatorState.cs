using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// One state of a layer: a clip played at <see cref="Speed"/> (times the float parameter
/// <see cref="SpeedParameter"/> when one is named), looping or holding its last pose, and the
/// transitions that leave it in the order they are tried. A state without a clip lasts one second.
/// </summary>
public sealed class AnimatorState
{
    private string _name = string.Empty;
    private List<AnimatorStateTransition> _transitions = new();

    /// <summary>
    /// The state's name, matched exactly; with the layer's, it makes the "Layer.State" path. Null is stored as "".
    /// </summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>The clip played; null makes a state of one second that poses nothing.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the clip's playback (1 by default; 0 holds it, negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by; empty for none.</summary>
    public string SpeedParameter { get; set; } = string.Empty;

    /// <summary>Whether the state loops; when not given, it loops when its clip's wrap mode loops or ping-pongs.</summary>
    public bool? Loop { get; set; }

    /// <summary>
    /// The transitions leaving the state, tried in this order; the list is the state's own. Setting null stores an empty
    /// list.
    /// </summary>
    public List<AnimatorStateTransition> Transitions
    {
        get => _transitions;
        set => _transitions = value ?? new List<AnimatorStateTransition>();
    }

    [JsonIgnore]
    internal int NameHash { get; set; }

    [JsonIgnore]
    internal int FullPathHash { get; set; }

    [JsonIgnore]
    internal int SpeedParameterIndex { get; set; } = -1;

    [JsonIgnore]
    internal bool Loops => Loop ?? (Clip is not null && Clip.IsLooping);

    /// <summary>Clip time is mirrored on the way back when the clip ping-pongs.</summary>
    [JsonIgnore]
    internal WrapMode ClipWrap => !Loops ? WrapMode.ClampForever : Clip is not null && Clip.WrapMode == WrapMode.PingPong ? WrapMode.PingPong : WrapMode.Loop;

    /// <summary>Seconds of clip time in one pass (one second without a clip or with an empty one).</summary>
    [JsonIgnore]
    internal float ClipLength
    {
        get
        {
            float length = Clip?.Length ?? 0f;
            return length > 0f ? length : 1f;
        }
    }
}
