namespace Engine.ImmediateGui;

/// <summary>How a control looks in one state (normal, hovered, pressed, switched on): its text colour and its flat background (transparent: none).</summary>
public sealed class GuiStyleState
{
    public GuiStyleState()
    {
    }

    public GuiStyleState(Color textColor, Color background)
    {
        TextColor = textColor;
        Background = background;
    }

    public Color TextColor { get; set; } = Color.White;

    public Color Background { get; set; } = Color.Clear;

    internal GuiStyleState Copy() => new(TextColor, Background);
}
