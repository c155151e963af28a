using System;

namespace Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI for developer tools: controls drawn at given rectangles, each call both
/// drawing the control and answering for it (a button returns true when clicked). Use it from a
/// script's <c>OnGui</c>, which runs once per frame before the UI's events; what it draws is shown over
/// everything else, and while the pointer is over a window or an interactive control the UI below does
/// not see the pointer (<see cref="OwnsPointer"/>).
/// </summary>
/// <remarks>
/// Rectangles are in GUI units with the origin at the top-left and y down: logical screen pixels
/// under <see cref="Matrix"/> (a scale matrix lays the GUI out on a virtual screen), relative to the
/// open group, scroll view or window. <see cref="Color"/>, <see cref="ContentColor"/> (text),
/// <see cref="BackgroundColor"/>, <see cref="Enabled"/> and <see cref="Matrix"/> start each frame as
/// white, white, white, true and identity. <see cref="GuiLayout"/> places controls automatically.
/// </remarks>
public static class Gui
{
    private static GuiSkin? s_skin;

    /// <summary>Tints everything drawn next.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Tints the text drawn next.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>Tints the backgrounds drawn next.</summary>
    public static Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Controls drawn while false are dimmed and do not answer.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Set when a control's value changed (a toggle flipped, a slider moved, a field typed in); callers may clear it.</summary>
    public static bool Changed { get; set; }

    /// <summary>Maps GUI space to the screen, for the controls drawn next.</summary>
    public static Matrix4x4 Matrix
    {
        get => GuiContext.Matrix;
        set => GuiContext.Matrix = value;
    }

    /// <summary>
    /// The styles controls use unless given one; a new default skin is made on first read. Setting one restyles every
    /// control drawn after.
    /// </summary>
    public static GuiSkin Skin
    {
        get => s_skin ??= new GuiSkin();
        set => s_skin = value;
    }

    /// <summary>Whether the GUI took the pointer this frame (over a window or a control, or holding a press).</summary>
    public static bool OwnsPointer => GuiContext.OwnsPointer;

    /// <summary>Whether a text field is taking the keys.</summary>
    public static bool HasKeyboardFocus => GuiContext.KeyboardId != 0;

    /// <summary>
    /// Draws <paramref name="text"/> in the skin's label style at <paramref name="position"/> (GUI units, y down,
    /// relative to the open group); takes no input. Only from <c>OnGui</c> (else
    /// <see cref="InvalidOperationException"/>).
    /// </summary>
    public static void Label(Rect position, string? text) => Label(position, text, Skin.Label);

    /// <summary>
    /// Draws <paramref name="text"/> in <paramref name="style"/> (null: the skin's label style) at
    /// <paramref name="position"/>; takes no input.
    /// </summary>
    public static void Label(Rect position, string? text, GuiStyle style) => GuiContext.Label(GuiContext.ToAbsolute(position), text, style ?? Skin.Label);

    /// <summary>Draws a panel in the skin's box style with <paramref name="text"/> in it; takes no input.</summary>
    public static void Box(Rect position, string? text = "") => Box(position, text, Skin.Box);

    /// <summary>
    /// Draws a panel in <paramref name="style"/> (null: the skin's box style) with <paramref name="text"/> in it; takes
    /// no input.
    /// </summary>
    public static void Box(Rect position, string? text, GuiStyle style) => GuiContext.Box(GuiContext.ToAbsolute(position), text, style ?? Skin.Box);

    /// <summary>
    /// Draws a button in the skin's button style; true in the frame a press that began on it is released over it.
    /// </summary>
    public static bool Button(Rect position, string? text) => Button(position, text, Skin.Button);

    /// <summary>
    /// Draws a button in <paramref name="style"/> (null: the skin's button style); true in the frame a press that began
    /// on it is released over it.
    /// </summary>
    public static bool Button(Rect position, string? text, GuiStyle style) => GuiContext.Button(GuiContext.ToAbsolute(position), text, style ?? Skin.Button);

    /// <summary>
    /// Draws a toggle in the skin's toggle style; returns <paramref name="value"/> flipped in the frame it is clicked
    /// (setting <see cref="Changed"/>), else as given.
    /// </summary>
    public static bool Toggle(Rect position, bool value, string? text) => Toggle(position, value, text, Skin.Toggle);

    /// <summary>
    /// Draws a toggle in <paramref name="style"/> (null: the skin's toggle style); returns the value, flipped in the
    /// frame it is clicked.
    /// </summary>
    public static bool Toggle(Rect position, bool value, string? text, GuiStyle style) =>
        GuiContext.Toggle(GuiContext.ToAbsolute(position), value, text, style ?? Skin.Toggle);

    /// <summary>The text as edited this frame (at most <paramref name="maxLength"/> characters when that is 0 or more).</summary>
    public static string TextField(Rect position, string? text, int maxLength = -1) => TextField(position, text, maxLength, Skin.TextField);

    /// <summary>
    /// Draws a one-line text field in <paramref name="style"/> (null: the skin's); returns the text as edited this frame
    /// while it has the keys (press it to focus). No selection and no clipboard.
    /// </summary>
    public static string TextField(Rect position, string? text, int maxLength, GuiStyle style) =>
        GuiContext.TextField(GuiContext.ToAbsolute(position), text, maxLength, style ?? Skin.TextField);

    /// <summary>The value after dragging, between <paramref name="leftValue"/> and <paramref name="rightValue"/>.</summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue) =>
        HorizontalSlider(position, value, leftValue, rightValue, Skin.HorizontalSlider, Skin.HorizontalSliderThumb);

    /// <summary>
    /// Draws a slider in the given track and thumb styles (null: the skin's); returns the value as dragging left it,
    /// between <paramref name="leftValue"/> and <paramref name="rightValue"/>.
    /// </summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue, GuiStyle slider, GuiStyle thumb) =>
        GuiContext.HorizontalSlider(GuiContext.ToAbsolute(position), value, leftValue, rightValue, slider ?? Skin.HorizontalSlider, thumb ?? Skin.HorizontalSliderThumb);

    /// <summary>Opens a group: what is drawn until <see cref="EndGroup"/> is placed relative to it and clipped to it.</summary>
    public static void BeginGroup(Rect position) => BeginGroup(position, string.Empty, null);

    /// <summary>
    /// Opens a group at <paramref name="position"/>, drawing a box of <paramref name="style"/> with
    /// <paramref name="text"/> behind it first (null style: none); what follows is placed relative to it and clipped to
    /// it until <see cref="EndGroup"/>.
    /// </summary>
    public static void BeginGroup(Rect position, string? text, GuiStyle? style)
    {
        GuiContext.RequirePass();
        Rect absolute = GuiContext.ToAbsolute(position);
        if (style is not null)
        {
            GuiContext.Box(absolute, text, style);
        }

        GuiContext.PushFrame(absolute.Position, absolute);
        GuiContext.BeginRoot(new Rect(absolute.X, absolute.Y, absolute.Width, float.PositiveInfinity));
    }

    /// <summary>Closes the group opened last; every <see cref="BeginGroup(Rect)"/> needs one.</summary>
    public static void EndGroup()
    {
        GuiContext.RequirePass();
        GuiContext.EndRoot();
        GuiContext.PopFrame();
    }

    /// <summary>
    /// Opens a scroll view showing part of <paramref name="viewRect"/> (the content's extent) inside
    /// <paramref name="position"/>; returns the scroll position as the wheel and the scroll bar left it.
    /// Content until <see cref="EndScrollView"/> is placed in the content's coordinates.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect) =>
        GuiContext.BeginScroll(GuiContext.ToAbsolute(position), scrollPosition, viewRect.Size, Skin.ScrollView, GuiContext.NextKey());

    /// <summary>Closes the scroll view opened last; every <see cref="BeginScrollView"/> needs one.</summary>
    public static void EndScrollView() => GuiContext.EndScroll();

    /// <summary>
    /// Draws window <paramref name="id"/> at <paramref name="clientRect"/> (GUI space, not relative to any
    /// group) with <paramref name="text"/> in its title strip, and <paramref name="function"/> for its
    /// content, in the window's coordinates. Returns the rectangle as dragging has left it: store it
    /// and pass it back next frame.
    /// </summary>
    public static Rect Window(int id, Rect clientRect, GuiWindowFunction function, string? text) => Window(id, clientRect, function, text, Skin.Window);

    /// <summary>
    /// Draws window <paramref name="id"/> in <paramref name="style"/> (null: the skin's window style); see
    /// <see cref="Window(int, Rect, GuiWindowFunction, string?)"/>.
    /// </summary>
    public static Rect Window(int id, Rect clientRect, GuiWindowFunction function, string? text, GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(function);
        GuiContext.RequirePass();
        return GuiContext.Window(id, clientRect, function, text ?? string.Empty, style ?? Skin.Window);
    }

    /// <summary>Inside a window's content: pressing <paramref name="position"/> (window coordinates) and moving drags the window.</summary>
    public static void DragWindow(Rect position)
    {
        GuiContext.RequirePass();
        GuiContext.DragWindow(position);
    }

    /// <summary>Inside a window's content: the whole window drags.</summary>
    public static void DragWindow() => DragWindow(new Rect(0f, 0f, 10000f, 10000f));

    internal static void ResetState()
    {
        Color = Color.White;
        ContentColor = Color.White;
        BackgroundColor = Color.White;
        Enabled = true;
        GuiContext.Matrix = Matrix4x4.Identity;
    }

    internal static void ResetSkin() => s_skin = null;
}
