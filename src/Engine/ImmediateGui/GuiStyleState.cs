namespace Engine.ImmediateGui;

/// <summary>How a control looks in one state (normal, hovered, pressed, switched on): its text colour and its flat background (transparent: none).</summary>
public sealed class GuiStyleState
{
    /// <summary>Makes a state with white text and no background.</summary>
    public GuiStyleState()
    {
    }

    /// <summary>
    /// Makes a state with <paramref name="textColor"/> and the flat <paramref name="background"/> (transparent: none).
    /// </summary>
    public GuiStyleState(Color textColor, Color background)
    {
        TextColor = textColor;
        Background = background;
    }

    /// <summary>The colour of the text, times <see cref="Gui.ContentColor"/> and <see cref="Gui.Color"/>.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>
    /// The flat fill behind the control; transparent (the default) draws none. Times <see cref="Gui.BackgroundColor"/>
    /// and <see cref="Gui.Color"/>.
    /// </summary>
    public Color Background { get; set; } = Color.Clear;

    internal GuiStyleState Copy() => new(TextColor, Background);
}
