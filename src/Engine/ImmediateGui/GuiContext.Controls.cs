/*
 * Runs and draws immediate-mode controls: an interactive call hit-tests its rectangle, updates the
 * shared press and focus state, adds fills and text lines to the current layer, and returns its
 * result at once. Interactive controls take an id from NextId, a running count, so ids hold only
 * while the calls keep their order. ActiveId carries a press across frames until EndPass clears it
 * once the button is up, while KeyboardId keeps typing focus beyond the release. BeginScroll and
 * EndScroll must be paired, since each pair pushes and pops both a clip frame and a layout group.
 */
using System;

namespace Engine.ImmediateGui;

/// <summary>The controls themselves, on absolute GUI rectangles: what they answer and what they draw.</summary>
internal static partial class GuiContext
{
    private const float CheckSize = 14f;
    /// <summary>
    /// GUI units scrolled per unit of wheel delta: a delta of 1 lowers scroll.Y by 40.
    /// </summary>
    private const float WheelStep = 40f;

    /// <summary>
    /// AddFill and AddTextLine store colors as given, so callers apply this once per item, with
    /// BackgroundColor for surfaces or ContentColor for text and marks. A disabled GUI halves the
    /// alpha after the multiplication.
    /// </summary>
    internal static Color Tint(Color color, Color channel)
    {
        Color c = color * channel * Gui.Color;
        if (!Gui.Enabled)
        {
            c.A *= 0.5f;
        }

        return c;
    }

    /// <summary>A flat rectangle at a local (current frame) position.</summary>
    internal static void DrawBackground(Rect local, Color color)
    {
        // The untinted alpha decides here, so a style without a background adds no item to the
        // layer.
        if (color.A > 0f)
        {
            AddFill(ToAbsolute(local), Tint(color, Gui.BackgroundColor));
        }
    }

    /// <summary>Text inside a local rectangle, placed by the style's padding and alignment.</summary>
    internal static void DrawText(Rect local, string? text, GuiStyle style, Color color, bool clipToRect = false)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        DrawTextAbsolute(ToAbsolute(local), text, style, color, clipToRect);
    }

    /// <summary>
    /// Measures the whole block first to find its top, then places each line separately. Text that
    /// tints to zero alpha is dropped before any measuring.
    /// </summary>
    internal static void DrawTextAbsolute(Rect absolute, string text, GuiStyle style, Color color, bool clipToRect)
    {
        Color tinted = Tint(color, Gui.ContentColor);
        if (tinted.A <= 0f)
        {
            return;
        }

        int size = style.EffectiveFontSize;
        RectOffset pad = style.Padding;
        var inner = new Rect(absolute.X + pad.Left, absolute.Y + pad.Top, absolute.Width - pad.Horizontal, absolute.Height - pad.Vertical);
        // Zero is what a non-wrapping style passes on, so a wrapping style is held at 1 or more
        // even when the padding uses up the whole width.
        float wrapWidth = style.WordWrap ? Math.Max(1f, inner.Width) : 0f;
        float lineHeight = GuiText.LineHeight(size);
        int lines = style.WordWrap ? GuiText.WrappedLineCount(text, size, wrapWidth) : GuiText.LineCount(text);
        float total = lines * lineHeight;
        // Alignment is read as a three by three grid, row first: value 4 gives row 1 and column 1,
        // centred both ways. Reordering the enum's values would break this split.
        int row = (int)style.Alignment / 3;
        int column = (int)style.Alignment % 3;
        float top = row switch
        {
            0 => inner.Y,
            1 => inner.Y + ((inner.Height - total) * 0.5f),
            _ => inner.YMax - total,
        };
        bool clipped = clipToRect || s_hasClip;
        // Clipping to the rectangle only narrows a clip already in force, so text in a scroll view
        // cannot spill out of the view. Without clipToRect the current clip is used as it is.
        Rect clip = clipToRect ? (s_hasClip ? Intersect(s_clip, absolute) : absolute) : s_clip;
        float ascent = GuiText.Ascent(size);
        int start = 0;
        int line = 0;
        // NextLine moves start forward and reports each line's span. Every line is measured by
        // itself because centred and right-aligned lines of different widths start at different x
        // positions.
        while (GuiText.NextLine(text, ref start, size, wrapWidth, out int lineStart, out int lineLength))
        {
            float width = GuiText.Width(text.AsSpan(lineStart, lineLength), size);
            float x = column switch
            {
                0 => inner.X,
                1 => inner.X + ((inner.Width - width) * 0.5f),
                _ => inner.XMax - width,
            };
            // AddTextLine wants a baseline, not a top edge, hence the added ascent.
            AddTextLine(text, lineStart, lineLength, x, top + (line * lineHeight) + ascent, size, tinted, clipped, clip);
            line++;
        }
    }

    internal static void Label(Rect absolute, string? text, GuiStyle style)
    {
        // Labels and boxes take no id, so adding or removing one does not shift the ids of the
        // controls after it.
        RequirePass();
        if (style.Normal.Background.A > 0f)
        {
            AddFill(absolute, Tint(style.Normal.Background, Gui.BackgroundColor));
        }

        if (!string.IsNullOrEmpty(text))
        {
            DrawTextAbsolute(absolute, text, style, style.Normal.TextColor, clipToRect: false);
        }
    }

    internal static void Box(Rect absolute, string? text, GuiStyle style)
    {
        RequirePass();
        if (style.Normal.Background.A > 0f)
        {
            AddFill(absolute, Tint(style.Normal.Background, Gui.BackgroundColor));
        }

        if (!string.IsNullOrEmpty(text))
        {
            DrawTextAbsolute(absolute, text, style, style.Normal.TextColor, clipToRect: true);
        }
    }

    /// <summary>True in the frame the press that began on the button is released over it.</summary>
    internal static bool Button(Rect absolute, string? text, GuiStyle style)
    {
        RequirePass();
        // The id is taken on every call, whether or not the pointer is near; skipping it would
        // renumber the later controls and could hand a held press to another one.
        int id = NextId();
        bool clicked = Press(id, absolute, out bool hot);
        // ActiveId stays set through the frame of the release, because EndPass clears it only
        // after the controls have run. The pressed look therefore also shows in the frame that
        // reports the click, and remains while a held pointer is off the button.
        GuiStyleState state = ActiveId == id ? style.Active : hot ? style.Hover : style.Normal;
        if (state.Background.A > 0f)
        {
            AddFill(absolute, Tint(state.Background, Gui.BackgroundColor));
        }

        if (!string.IsNullOrEmpty(text))
        {
            DrawTextAbsolute(absolute, text, style, state.TextColor, clipToRect: true);
        }

        return clicked;
    }

    internal static bool Toggle(Rect absolute, bool value, string? text, GuiStyle style)
    {
        RequirePass();
        int id = NextId();
        if (Press(id, absolute, out bool hot))
        {
            // The value flips before the state is chosen below, so the new look shows in the same
            // frame.
            value = !value;
            Gui.Changed = true;
        }

        GuiStyleState state = value ? style.OnNormal : hot ? style.Hover : style.Normal;
        if (state.Background.A > 0f)
        {
            AddFill(absolute, Tint(state.Background, Gui.BackgroundColor));
        }

        // The check box sits in the left padding, centred on the text's height.
        float box = Math.Min(CheckSize, absolute.Height - 2f);
        var check = new Rect(absolute.X + 3f, absolute.Y + ((absolute.Height - box) * 0.5f), box, box);
        AddFill(check, Tint(new Color(0.08f, 0.09f, 0.11f, 1f), Gui.BackgroundColor));
        var rim = new Color(0.55f, 0.6f, 0.72f, 1f);
        AddFill(new Rect(check.X, check.Y, check.Width, 1.5f), Tint(rim, Gui.BackgroundColor));
        AddFill(new Rect(check.X, check.YMax - 1.5f, check.Width, 1.5f), Tint(rim, Gui.BackgroundColor));
        AddFill(new Rect(check.X, check.Y, 1.5f, check.Height), Tint(rim, Gui.BackgroundColor));
        AddFill(new Rect(check.XMax - 1.5f, check.Y, 1.5f, check.Height), Tint(rim, Gui.BackgroundColor));
        if (value)
        {
            // A quarter inset on each side leaves a mark half as wide as the box: 14 gives an
            // inset of 3.5 and a mark of 7.
            float inset = box * 0.25f;
            AddFill(new Rect(check.X + inset, check.Y + inset, box - (2f * inset), box - (2f * inset)), Tint(new Color(0.5f, 0.85f, 1f, 1f), Gui.ContentColor));
        }

        if (!string.IsNullOrEmpty(text))
        {
            DrawTextAbsolute(absolute, text, style, state.TextColor, clipToRect: false);
        }

        return value;
    }

    /// <summary>A one-line field: pressing it takes the keys; typed characters are added at the end, backspace removes the last, return or escape lets go.</summary>
    internal static string TextField(Rect absolute, string? text, int maxLength, GuiStyle style)
    {
        RequirePass();
        int id = NextId();
        string value = text ?? string.Empty;
        bool hot = Hit(absolute);
        if (hot)
        {
            ClaimPointer();
            // Focus and the press are taken together. Holding ActiveId stops controls drawn later
            // under the pointer from answering the same press.
            if (Down && ActiveId == 0)
            {
                KeyboardId = id;
                ActiveId = id;
            }
        }

        if (KeyboardId == id)
        {
            // Without this claim, EndPass would drop the focus on any frame with a press,
            // including the press that gave it.
            ClaimKeyboard();
            if (Down && !hot)
            {
                // A press elsewhere ends typing and ignores this frame's characters. If a field
                // drawn earlier has taken the focus, KeyboardId already differs and this branch is
                // not reached, so the new focus survives.
                KeyboardId = 0;
            }
            else
            {
                value = Type(value, maxLength);
            }
        }

        // Read again because Type may have let go of the focus.
        bool focused = KeyboardId == id;
        GuiStyleState state = focused ? style.Active : hot ? style.Hover : style.Normal;
        if (state.Background.A > 0f)
        {
            AddFill(absolute, Tint(state.Background, Gui.BackgroundColor));
        }

        GuiStyle single = style;
        DrawTextAbsolute(absolute, value, single, state.TextColor, clipToRect: true);
        // The caret alternates every half second of unscaled time: at 0.3 s the product truncates
        // to 0 and it shows, at 0.7 s to 1 and it is hidden.
        if (focused && ((int)(Time.UnscaledTime * 2f) & 1) == 0)
        {
            int size = style.EffectiveFontSize;
            float x = absolute.X + style.Padding.Left + GuiText.Width(value, size) + 1f;
            float height = GuiText.LineHeight(size);
            float y = absolute.Y + ((absolute.Height - height) * 0.5f);
            // With text wider than the field, the caret stays 2 units inside the right edge.
            AddFill(new Rect(Math.Min(x, absolute.XMax - 2f), y, 1.5f, height), Tint(state.TextColor, Gui.ContentColor));
        }

        return value;
    }

    internal static float HorizontalSlider(Rect absolute, float value, float left, float right, GuiStyle slider, GuiStyle thumb)
    {
        RequirePass();
        int id = NextId();
        bool hot = Hit(absolute);
        if (hot)
        {
            ClaimPointer();
            if (Down && ActiveId == 0)
            {
                ActiveId = id;
            }
        }

        float thumbWidth = thumb.FixedWidth > 0f ? thumb.FixedWidth : absolute.Height;
        // The small minimum keeps the division below finite when the thumb is as wide as the
        // slider.
        float travel = Math.Max(1e-4f, absolute.Width - thumbWidth);
        // The pointer need not stay over the slider during a drag; owning the press is enough.
        if (ActiveId == id && Held)
        {
            // Puts the thumb's centre under the pointer, so a press on the track jumps there. With
            // width 110 and thumb 10, travel is 100; a pointer 55 units in gives (55 - 5) / 100 =
            // 0.5, or 5 on a range of 0 to 10.
            float t = MathX.Clamp01((Pointer.X - absolute.X - (thumbWidth * 0.5f)) / travel);
            float next = MathX.LerpUnclamped(left, right, t);
            if (next != value)
            {
                value = next;
                Gui.Changed = true;
            }
        }

        float span = right - left;
        // Works for reversed ranges too: left 10, right 0 and value 2.5 give 0.75. The clamp
        // affects only the drawn thumb; a value outside the range is returned unchanged until it
        // is dragged.
        float at = span != 0f ? MathX.Clamp01((value - left) / span) : 0f;
        float trackHeight = slider.FixedHeight > 0f ? Math.Min(slider.FixedHeight, absolute.Height) : absolute.Height;
        var track = new Rect(absolute.X, absolute.Y + ((absolute.Height - trackHeight) * 0.5f), absolute.Width, trackHeight);
        AddFill(track, Tint(slider.Normal.Background, Gui.BackgroundColor));
        GuiStyleState state = ActiveId == id ? thumb.Active : hot ? thumb.Hover : thumb.Normal;
        AddFill(new Rect(absolute.X + (travel * at), absolute.Y, thumbWidth, absolute.Height), Tint(state.Background, Gui.BackgroundColor));
        return value;
    }

    /// <summary>
    /// Starts a scroll view over <paramref name="outer"/> (absolute) whose content is <paramref name="content"/>
    /// in size: the wheel over it and its scroll bar's thumb move it; returns the scroll position kept
    /// within the content, and opens the clipped frame the content is drawn in.
    /// </summary>
    internal static Vector2 BeginScroll(Rect outer, Vector2 scroll, Vector2 content, GuiStyle style, long key)
    {
        RequirePass();
        int id = NextId();
        if (style.Normal.Background.A > 0f)
        {
            AddFill(outer, Tint(style.Normal.Background, Gui.BackgroundColor));
        }

        RectOffset pad = style.Padding;
        var inner = new Rect(outer.X + pad.Left, outer.Y + pad.Top, Math.Max(0f, outer.Width - pad.Horizontal), Math.Max(0f, outer.Height - pad.Vertical));
        GuiStyle bar = Gui.Skin.VerticalScrollbar;
        GuiStyle barThumb = Gui.Skin.VerticalScrollbarThumb;
        float barWidth = bar.FixedWidth > 0f ? bar.FixedWidth : 10f;
        // Half a unit of tolerance keeps rounding in the measured height from bringing up a bar.
        bool vertical = content.Y > inner.Height + 0.5f;
        // The bar and a 2-unit gap come out of the content's width.
        float viewWidth = vertical ? Math.Max(0f, inner.Width - barWidth - 2f) : inner.Width;
        float maxY = Math.Max(0f, content.Y - inner.Height);
        float maxX = Math.Max(0f, content.X - viewWidth);
        if (Hit(outer))
        {
            ClaimPointer();
            float wheel = Input.MouseScrollDelta.Y;
            if (wheel != 0f)
            {
                // May leave the range for now; the clamp below brings it back.
                scroll.Y -= wheel * WheelStep;
            }
        }

        if (vertical)
        {
            var track = new Rect(inner.XMax - barWidth, inner.Y, barWidth, inner.Height);
            // The thumb's share of the track equals the visible share of the content, but never
            // less than the bar's width. A view of 200 over content of 800 gives a thumb of 50 and
            // travel of 150.
            float thumbHeight = Math.Max(barWidth, inner.Height * (inner.Height / content.Y));
            float travel = Math.Max(1e-4f, track.Height - thumbHeight);
            if (Hit(track) && Down && ActiveId == 0)
            {
                ActiveId = id;
            }

            if (ActiveId == id && Held)
            {
                // With those numbers maxY is 600, and a pointer 100 units down the track gives
                // (100 - 25) / 150 = 0.5, so scroll.Y becomes 300.
                scroll.Y = MathX.Clamp01((Pointer.Y - track.Y - (thumbHeight * 0.5f)) / travel) * maxY;
            }

            // Also pulls the position back when the content has become shorter since the last
            // call.
            scroll.Y = Math.Clamp(scroll.Y, 0f, maxY);
            AddFill(track, Tint(bar.Normal.Background, Gui.BackgroundColor));
            float at = maxY > 0f ? scroll.Y / maxY : 0f;
            GuiStyleState state = ActiveId == id ? barThumb.Hover : barThumb.Normal;
            AddFill(new Rect(track.X, track.Y + (travel * at), barWidth, thumbHeight), Tint(state.Background, Gui.BackgroundColor));
        }
        else
        {
            scroll.Y = 0f;
        }

        // Horizontal scrolling has no bar or wheel here; a position passed in is only kept within
        // range.
        scroll.X = Math.Clamp(scroll.X, 0f, maxX);
        var view = new Rect(inner.X, inner.Y, viewWidth, inner.Height);
        // The background and bar are added before this push, so the view's clip does not cut them.
        // Moving the origin back by the scroll shifts local rectangles, and the layout group below
        // starts at the same shifted point so both kinds of content move together.
        PushFrame(new Vector2(inner.X - scroll.X, inner.Y - scroll.Y), view);
        BeginScrollContent(new Rect(inner.X - scroll.X, inner.Y - scroll.Y, viewWidth, float.PositiveInfinity), key);
        return scroll;
    }

    /// <summary>Ends the scroll view begun last; returns its laid-out content's size.</summary>
    internal static Vector2 EndScroll()
    {
        RequirePass();
        // The measured size is available only now, while BeginScroll needs one up front;
        // RememberContent and MemoOf can carry it to the next frame.
        Vector2 size = EndScrollContent();
        PopFrame();
        return size;
    }

    /// <summary>The press logic of buttons and toggles: true when a press that began here is released here.</summary>
    private static bool Press(int id, Rect absolute, out bool hot)
    {
        // While another control holds the press, this one neither highlights nor claims the
        // pointer. Hit is false when the GUI is disabled, so no press can start then.
        hot = Hit(absolute) && (ActiveId == 0 || ActiveId == id);
        if (hot)
        {
            ClaimPointer();
            if (Down && ActiveId == 0)
            {
                ActiveId = id;
            }
        }

        // Releasing outside gives false, and EndPass then frees ActiveId, which cancels the click.
        return ActiveId == id && Up && hot;
    }

    /// <summary>
    /// Applies this frame's input to the end of the value in the order it arrived, and clears
    /// KeyboardId when the field should let go.
    /// </summary>
    private static string Type(string value, int maxLength)
    {
        string typed = Input.InputString;
        string result = value;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (result.Length > 0)
                {
                    result = result.Substring(0, result.Length - 1);
                }
            }
            else if (c == '\n' || c == '\r')
            {
                KeyboardId = 0;
            }
            else if (!char.IsControl(c) && (maxLength < 0 || result.Length < maxLength))
            {
                // A negative maxLength means no limit and zero admits nothing. Text already over
                // the limit is kept and merely cannot grow.
                result += c;
            }
        }

        // Covers input where the key press brings no backspace character; the IndexOf test
        // prevents one press from deleting twice.
        if (Input.GetKeyDown(KeyCode.Backspace) && result.Length > 0 && typed.IndexOf('\b') < 0)
        {
            result = result.Substring(0, result.Length - 1);
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape))
        {
            KeyboardId = 0;
        }

        // Strings are immutable, so an unchanged reference means no edit. Typing a character and
        // deleting it in one frame can still count as a change: "ab" comes back as a new "ab".
        if (!ReferenceEquals(result, value))
        {
            Gui.Changed = true;
        }

        return result;
    }
}
