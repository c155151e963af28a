namespace Engine;

/// <summary>One test of a transition: a parameter, how it is tested, and the threshold of numeric tests.</summary>
public sealed class AnimatorCondition
{
    public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;

    public string Parameter { get; set; } = string.Empty;

    public float Threshold { get; set; }

    /// <summary>Index of the parameter in the controller, set when the controller resolves (-1 when it names none).</summary>
    internal int ParameterIndex { get; set; } = -1;
}
