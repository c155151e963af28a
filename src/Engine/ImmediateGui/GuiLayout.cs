using System;

namespace Engine.ImmediateGui;

/// <summary>
/// <see cref="Gui"/>'s controls placed automatically, one after the other in the open row or column
/// (the screen, an area or a window's content is a column): in a column each control is as wide as
/// the column; in a row each is as wide as its text, except those whose style stretches (buttons,
/// text fields, boxes, sliders), which share the row's free width. Options fix or bound a control's
/// size (<see cref="Width"/>, <see cref="Height"/>, ...). Rows and columns can be nested and styled
/// ("Box" draws a panel behind them).
/// </summary>
public static class GuiLayout
{
    /// <summary>The gap layout leaves between two children of a row or column (none before the first).</summary>
    public const float Spacing = GuiContext.Spacing;

    private const float DefaultScrollHeight = 100f;

    /// <summary>Draws <paramref name="text"/> as the next control in the skin's label style; takes no input.</summary>
    public static void Label(string? text, params GuiLayoutOption[] options) => Label(text, Gui.Skin.Label, options);

    /// <summary>Draws <paramref name="text"/> as the next control in <paramref name="style"/>; takes no input.</summary>
    public static void Label(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Label;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options, value);
        GuiContext.Label(r, value, style);
    }

    /// <summary>Draws a panel with <paramref name="text"/> as the next control in the skin's box style.</summary>
    public static void Box(string? text, params GuiLayoutOption[] options) => Box(text, Gui.Skin.Box, options);

    /// <summary>Draws a panel with <paramref name="text"/> as the next control in <paramref name="style"/>.</summary>
    public static void Box(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Box;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options, value);
        GuiContext.Box(r, value, style);
    }

    /// <summary>Draws a button as the next control; true in the frame it is clicked.</summary>
    public static bool Button(string? text, params GuiLayoutOption[] options) => Button(text, Gui.Skin.Button, options);

    /// <summary>Draws a button as the next control in <paramref name="style"/>; true in the frame it is clicked.</summary>
    public static bool Button(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Button;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options);
        return GuiContext.Button(r, value, style);
    }

    /// <summary>
    /// Draws a toggle as the next control; returns <paramref name="value"/>, flipped in the frame it is clicked.
    /// </summary>
    public static bool Toggle(bool value, string? text, params GuiLayoutOption[] options) => Toggle(value, text, Gui.Skin.Toggle, options);

    /// <summary>
    /// Draws a toggle as the next control in <paramref name="style"/>; returns <paramref name="value"/>, flipped in the
    /// frame it is clicked.
    /// </summary>
    public static bool Toggle(bool value, string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Toggle;
        string label = text ?? string.Empty;
        Vector2 size = style.CalcSize(label);
        size.Y = Math.Max(size.Y, 18f);
        Rect r = GuiContext.LayoutRect(size, style, options);
        return GuiContext.Toggle(r, value, label, style);
    }

    /// <summary>
    /// Draws a text field as the next control, without a length limit; returns the text as edited this frame.
    /// </summary>
    public static string TextField(string? text, params GuiLayoutOption[] options) => TextField(text, -1, Gui.Skin.TextField, options);

    /// <summary>
    /// Draws a text field as the next control; returns the text as edited this frame, at most
    /// <paramref name="maxLength"/> characters when that is 0 or more.
    /// </summary>
    public static string TextField(string? text, int maxLength, params GuiLayoutOption[] options) => TextField(text, maxLength, Gui.Skin.TextField, options);

    /// <summary>
    /// Draws a text field as the next control in <paramref name="style"/>; returns the text as edited this frame.
    /// </summary>
    public static string TextField(string? text, int maxLength, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.TextField;
        string value = text ?? string.Empty;
        Vector2 size = style.CalcSize(value.Length == 0 ? " " : value);
        Rect r = GuiContext.LayoutRect(size, style, options);
        return GuiContext.TextField(r, value, maxLength, style);
    }

    /// <summary>
    /// Draws a slider as the next control; returns the value as dragging left it, between <paramref name="leftValue"/>
    /// and <paramref name="rightValue"/>.
    /// </summary>
    public static float HorizontalSlider(float value, float leftValue, float rightValue, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        GuiStyle slider = Gui.Skin.HorizontalSlider;
        GuiStyle thumb = Gui.Skin.HorizontalSliderThumb;
        float height = Math.Max(slider.FixedHeight, thumb.FixedHeight > 0f ? thumb.FixedHeight : 12f);
        Rect r = GuiContext.LayoutRect(new Vector2(60f, Math.Max(height, 16f)), slider, options);
        return GuiContext.HorizontalSlider(r, value, leftValue, rightValue, slider, thumb);
    }

    /// <summary>Leaves <paramref name="pixels"/> of empty space in the row or column.</summary>
    public static void Space(float pixels)
    {
        GuiContext.RequirePass();
        GuiContext.Space(pixels);
    }

    /// <summary>In a row, an empty part that takes a share of the free width (pushing what follows to the right).</summary>
    public static void FlexibleSpace()
    {
        GuiContext.RequirePass();
        GuiContext.FlexibleSpace();
    }

    /// <summary>Opens a row: the controls until <see cref="EndHorizontal"/> go side by side.</summary>
    public static void BeginHorizontal(params GuiLayoutOption[] options) => GuiContext.BeginGroup(true, null, options);

    /// <summary>Opens a row drawn over a panel of <paramref name="style"/>.</summary>
    public static void BeginHorizontal(GuiStyle style, params GuiLayoutOption[] options) => GuiContext.BeginGroup(true, style, options);

    /// <summary>Closes the row opened last.</summary>
    public static void EndHorizontal() => GuiContext.EndGroup(true);

    /// <summary>Opens a column: the controls until <see cref="EndVertical"/> go one under the other.</summary>
    public static void BeginVertical(params GuiLayoutOption[] options) => GuiContext.BeginGroup(false, null, options);

    /// <summary>Opens a column drawn over a panel of <paramref name="style"/>.</summary>
    public static void BeginVertical(GuiStyle style, params GuiLayoutOption[] options) => GuiContext.BeginGroup(false, style, options);

    /// <summary>Closes the column opened last.</summary>
    public static void EndVertical() => GuiContext.EndGroup(false);

    /// <summary>
    /// Opens a scroll view as the next child: as wide as the column and as tall as <see cref="Height"/>
    /// (100 without one); its content is laid out in a column until <see cref="EndScrollView"/>. Returns
    /// the scroll position as the wheel and the scroll bar left it.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options) => BeginScrollView(scrollPosition, Gui.Skin.ScrollView, options);

    /// <summary>
    /// Opens a scroll view as the next child, in <paramref name="style"/>; see
    /// <see cref="BeginScrollView(Vector2, GuiLayoutOption[])"/>.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.ScrollView;
        long key = GuiContext.NextKey();
        GuiContext.GroupMemo memo = GuiContext.MemoOf(key);
        bool hasHeight = false;
        foreach (GuiLayoutOption option in options)
        {
            hasHeight |= option.Kind == GuiLayoutOptionKind.Height;
        }

        float height = hasHeight ? 0f : DefaultScrollHeight;
        Rect outer = GuiContext.LayoutRect(new Vector2(0f, height), style, options);
        return GuiContext.BeginScroll(outer, scrollPosition, new Vector2(memo.Width, memo.ContentHeight), style, key);
    }

    /// <summary>
    /// Closes the scroll view opened last and remembers its content's size for the next frame's scroll bar.
    /// </summary>
    public static void EndScrollView()
    {
        long key = GuiContext.Top.Key;
        Vector2 size = GuiContext.EndScroll();
        GuiContext.RememberContent(key, size.X, size.Y);
    }

    /// <summary>Lays out the controls drawn until <see cref="EndArea"/> in a column over <paramref name="screenRect"/> (GUI space), clipped to it.</summary>
    public static void BeginArea(Rect screenRect)
    {
        GuiContext.RequirePass();
        Rect absolute = GuiContext.ToAbsolute(screenRect);
        GuiContext.PushFrame(absolute.Position, absolute);
        GuiContext.BeginRoot(new Rect(absolute.X, absolute.Y, absolute.Width, float.PositiveInfinity));
    }

    /// <summary>Closes the area opened last.</summary>
    public static void EndArea()
    {
        GuiContext.RequirePass();
        GuiContext.EndRoot();
        GuiContext.PopFrame();
    }

    /// <summary>Where layout put the last control or group (relative to the open group, scroll view or window).</summary>
    public static Rect GetLastRect()
    {
        GuiContext.RequirePass();
        Rect r = GuiContext.LastRect;
        Vector2 origin = GuiContext.Origin;
        return new Rect(r.X - origin.X, r.Y - origin.Y, r.Width, r.Height);
    }

    /// <summary>Fixes the control's width in GUI units.</summary>
    public static GuiLayoutOption Width(float width) => new(GuiLayoutOptionKind.Width, width);

    /// <summary>Fixes the control's height in GUI units.</summary>
    public static GuiLayoutOption Height(float height) => new(GuiLayoutOptionKind.Height, height);

    /// <summary>The control is never narrower than <paramref name="width"/>.</summary>
    public static GuiLayoutOption MinWidth(float width) => new(GuiLayoutOptionKind.MinWidth, width);

    /// <summary>The control is never wider than <paramref name="width"/>.</summary>
    public static GuiLayoutOption MaxWidth(float width) => new(GuiLayoutOptionKind.MaxWidth, width);

    /// <summary>The control is never lower than <paramref name="height"/>.</summary>
    public static GuiLayoutOption MinHeight(float height) => new(GuiLayoutOptionKind.MinHeight, height);

    /// <summary>The control is never taller than <paramref name="height"/>.</summary>
    public static GuiLayoutOption MaxHeight(float height) => new(GuiLayoutOptionKind.MaxHeight, height);

    /// <summary>In a row, whether the control shares the free width (true) or keeps its text's width (false); in a column, false keeps it at its text's width.</summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOptionKind.ExpandWidth, expand ? 1f : 0f);

    /// <summary>
    /// Whether the control takes a share of the free height of its column (true) or keeps its own height (false).
    /// </summary>
    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOptionKind.ExpandHeight, expand ? 1f : 0f);
}
