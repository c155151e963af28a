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

    public static void Label(string? text, params GuiLayoutOption[] options) => Label(text, Gui.Skin.Label, options);

    public static void Label(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Label;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options, value);
        GuiContext.Label(r, value, style);
    }

    public static void Box(string? text, params GuiLayoutOption[] options) => Box(text, Gui.Skin.Box, options);

    public static void Box(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Box;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options, value);
        GuiContext.Box(r, value, style);
    }

    public static bool Button(string? text, params GuiLayoutOption[] options) => Button(text, Gui.Skin.Button, options);

    public static bool Button(string? text, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.Button;
        string value = text ?? string.Empty;
        Rect r = GuiContext.LayoutRect(style.CalcSize(value), style, options);
        return GuiContext.Button(r, value, style);
    }

    public static bool Toggle(bool value, string? text, params GuiLayoutOption[] options) => Toggle(value, text, Gui.Skin.Toggle, options);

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

    public static string TextField(string? text, params GuiLayoutOption[] options) => TextField(text, -1, Gui.Skin.TextField, options);

    public static string TextField(string? text, int maxLength, params GuiLayoutOption[] options) => TextField(text, maxLength, Gui.Skin.TextField, options);

    public static string TextField(string? text, int maxLength, GuiStyle style, params GuiLayoutOption[] options)
    {
        GuiContext.RequirePass();
        style ??= Gui.Skin.TextField;
        string value = text ?? string.Empty;
        Vector2 size = style.CalcSize(value.Length == 0 ? " " : value);
        Rect r = GuiContext.LayoutRect(size, style, options);
        return GuiContext.TextField(r, value, maxLength, style);
    }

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

    public static void BeginHorizontal(params GuiLayoutOption[] options) => GuiContext.BeginGroup(true, null, options);

    public static void BeginHorizontal(GuiStyle style, params GuiLayoutOption[] options) => GuiContext.BeginGroup(true, style, options);

    public static void EndHorizontal() => GuiContext.EndGroup(true);

    public static void BeginVertical(params GuiLayoutOption[] options) => GuiContext.BeginGroup(false, null, options);

    public static void BeginVertical(GuiStyle style, params GuiLayoutOption[] options) => GuiContext.BeginGroup(false, style, options);

    public static void EndVertical() => GuiContext.EndGroup(false);

    /// <summary>
    /// Opens a scroll view as the next child: as wide as the column and as tall as <see cref="Height"/>
    /// (100 without one); its content is laid out in a column until <see cref="EndScrollView"/>. Returns
    /// the scroll position as the wheel and the scroll bar left it.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options) => BeginScrollView(scrollPosition, Gui.Skin.ScrollView, options);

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

    public static GuiLayoutOption Width(float width) => new(GuiLayoutOptionKind.Width, width);

    public static GuiLayoutOption Height(float height) => new(GuiLayoutOptionKind.Height, height);

    public static GuiLayoutOption MinWidth(float width) => new(GuiLayoutOptionKind.MinWidth, width);

    public static GuiLayoutOption MaxWidth(float width) => new(GuiLayoutOptionKind.MaxWidth, width);

    public static GuiLayoutOption MinHeight(float height) => new(GuiLayoutOptionKind.MinHeight, height);

    public static GuiLayoutOption MaxHeight(float height) => new(GuiLayoutOptionKind.MaxHeight, height);

    /// <summary>In a row, whether the control shares the free width (true) or keeps its text's width (false); in a column, false keeps it at its text's width.</summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOptionKind.ExpandWidth, expand ? 1f : 0f);

    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOptionKind.ExpandHeight, expand ? 1f : 0f);
}
