namespace Engine;

/// <summary>One test of a transition: a parameter, how it is tested, and the threshold of numeric tests.</summary>
public sealed class AnimatorCondition
{
    /// <summary>How the parameter is tested (set, by default).</summary>
    public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;

    /// <summary>
    /// The name of the parameter tested, matched exactly; a name the controller lacks is logged once and the transition
    /// never fires.
    /// </summary>
    public string Parameter { get; set; } = string.Empty;

    /// <summary>The value numeric tests compare with; unused by the set and clear tests.</summary>
    public float Threshold { get; set; }

    /// <summary>Index of the parameter in the controller, set when the controller resolves (-1 when it names none).</summary>
    internal int ParameterIndex { get; set; } = -1;
}
