namespace Engine.ImmediateGui;

/// <summary>A size rule for one laid-out control or group (made by <see cref="GuiLayout.Width"/> and the like).</summary>
public readonly struct GuiLayoutOption
{
    internal GuiLayoutOption(GuiLayoutOptionKind kind, float value)
    {
        Kind = kind;
        Value = value;
    }

    internal GuiLayoutOptionKind Kind { get; }

    internal float Value { get; }
}
