namespace Engine;

/// <summary>One named virtual button or axis of the input table.</summary>
internal sealed class VirtualAxis
{
    public VirtualAxis(string name, VirtualAxisKind kind, KeyCode positive, KeyCode negative = KeyCode.None, KeyCode altPositive = KeyCode.None, KeyCode altNegative = KeyCode.None)
    {
        Name = name;
        Kind = kind;
        Positive = positive;
        Negative = negative;
        AltPositive = altPositive;
        AltNegative = altNegative;
    }

    public string Name { get; }

    public VirtualAxisKind Kind { get; }

    public KeyCode Positive { get; }

    public KeyCode Negative { get; }

    public KeyCode AltPositive { get; }

    public KeyCode AltNegative { get; }

    /// <summary>The smoothed value of a key axis, moved each poll towards the raw value.</summary>
    public float Value { get; set; }
}
