using System;
using System.Collections.Generic;

namespace Engine.ImmediateGui;

/// <summary>
/// Automatic layout in one pass. A vertical group stacks its children, each as wide as the group;
/// a horizontal row places them side by side, each as wide as its text unless it stretches (buttons,
/// text fields, boxes and sliders do), in which case the stretching children share the row's free
/// width as it was measured in the previous frame (the first frame shows them at their text's width).
/// Children are <see cref="Spacing"/> apart; a group's own size is known when it ends, which is when a
/// styled group's background is sized.
/// </summary>
internal static partial class GuiContext
{
    private static readonly List<LayoutGroup> Groups = new();
    private static readonly Stack<LayoutGroup> Pool = new();
    private static readonly Dictionary<long, GroupMemo> Memos = new();
    private static int s_sequence;

    /// <summary>The last rectangle layout gave out, in absolute GUI space.</summary>
    internal static Rect LastRect { get; private set; }

    internal static LayoutGroup Top => Groups[^1];

    /// <summary>Opens a vertical layout over <paramref name="area"/> (absolute; height may be unbounded).</summary>
    internal static void BeginRoot(Rect area)
    {
        LayoutGroup root = RentGroup();
        root.Horizontal = false;
        root.Area = area;
        root.Cursor = area.Y;
        root.IsRoot = true;
        Groups.Add(root);
    }

    internal static void EndRoot()
    {
        if (Groups.Count == 0 || !Top.IsRoot)
        {
            Log.Error("A GUI layout area was ended while a group inside it was still open.");
            UnwindTo(static g => g.IsRoot);
            if (Groups.Count == 0)
            {
                return;
            }
        }

        ReturnGroup(Top);
        Groups.RemoveAt(Groups.Count - 1);
    }

    /// <summary>
    /// A rectangle for one control of content size <paramref name="content"/>; with a word-wrapping style,
    /// the height of <paramref name="wrapped"/> at the width given.
    /// </summary>
    internal static Rect LayoutRect(Vector2 content, GuiStyle style, ReadOnlySpan<GuiLayoutOption> options, string? wrapped = null)
    {
        Options o = Options.Read(options, style);
        LayoutGroup g = Top;
        float width;
        bool expanding = false;
        if (g.Horizontal)
        {
            bool stretch = o.ExpandWidth ?? style.StretchWidth;
            if (o.Width is float fixedWidth)
            {
                width = fixedWidth;
            }
            else if (stretch)
            {
                expanding = true;
                width = g.Share > 0f ? g.Share : content.X;
            }
            else
            {
                width = content.X;
            }
        }
        else
        {
            width = o.Width ?? (o.ExpandWidth == false ? content.X : g.Area.Width);
        }

        width = Math.Clamp(width, o.MinWidth, Math.Max(o.MinWidth, o.MaxWidth));
        float height = o.Height ?? (wrapped is not null && style.WordWrap ? style.CalcHeight(wrapped, width) : content.Y);
        height = Math.Clamp(height, o.MinHeight, Math.Max(o.MinHeight, o.MaxHeight));
        return Place(g, width, height, expanding);
    }

    /// <summary>An empty stretch of <paramref name="pixels"/> along the group's direction.</summary>
    internal static void Space(float pixels)
    {
        LayoutGroup g = Top;
        g.Cursor += pixels;
    }

    /// <summary>In a row, an empty child that takes a share of the free width; in a column, nothing.</summary>
    internal static void FlexibleSpace()
    {
        LayoutGroup g = Top;
        if (g.Horizontal)
        {
            Place(g, g.Share, 0f, expanding: true);
        }
    }

    /// <summary>Opens a row or column as the next child of the current group.</summary>
    internal static void BeginGroup(bool horizontal, GuiStyle? style, ReadOnlySpan<GuiLayoutOption> options)
    {
        RequirePass();
        LayoutGroup parent = Top;
        long key = NextKey();
        Memos.TryGetValue(key, out GroupMemo memo);
        Options o = Options.Read(options, style);
        RectOffset? pad = style?.Padding;
        int padLeft = pad?.Left ?? 0;
        int padTop = pad?.Top ?? 0;
        int padH = pad?.Horizontal ?? 0;
        bool expandInParent = parent.Horizontal && (o.ExpandWidth ?? false);
        float outerWidth;
        if (o.Width is float fixedWidth)
        {
            outerWidth = fixedWidth;
        }
        else if (parent.Horizontal)
        {
            float remaining = Math.Max(0f, parent.Area.XMax - (parent.Cursor + (parent.Count > 0 ? Spacing : 0f)));
            outerWidth = expandInParent && parent.Share > 0f ? parent.Share : memo.Width > 0f ? Math.Min(memo.Width, remaining) : remaining;
        }
        else
        {
            outerWidth = parent.Area.Width;
        }

        float gap = parent.Count > 0 ? Spacing : 0f;
        float x = parent.Horizontal ? parent.Cursor + gap : parent.Area.X;
        float y = parent.Horizontal ? parent.Area.Y : parent.Cursor + gap;
        LayoutGroup g = RentGroup();
        g.Horizontal = horizontal;
        g.Area = new Rect(x + padLeft, y + padTop, Math.Max(0f, outerWidth - padH), float.PositiveInfinity);
        g.Cursor = horizontal ? g.Area.X : g.Area.Y;
        g.Key = key;
        g.OuterX = x;
        g.OuterY = y;
        g.OuterWidth = outerWidth;
        g.FixedWidth = o.Width;
        g.FixedHeight = o.Height;
        g.ExpandInParent = expandInParent;
        g.PadHorizontal = padH;
        g.PadVertical = pad?.Vertical ?? 0;
        if (horizontal && memo.ExpandCount > 0)
        {
            float free = g.Area.Width - memo.FixedTotal - (Spacing * Math.Max(0, memo.Count - 1));
            g.Share = Math.Max(0f, free / memo.ExpandCount);
        }

        Color background = style?.Normal.Background ?? Color.Clear;
        g.BackgroundItem = background.A > 0f ? AddFill(new Rect(x, y, outerWidth, 0f), Tint(background, Gui.BackgroundColor)) : -1;
        Groups.Add(g);
    }

    /// <summary>Closes the current row or column; the parent places it at its measured size.</summary>
    internal static void EndGroup(bool horizontal)
    {
        RequirePass();
        if (Groups.Count < 2 || Top.IsRoot || Top.IsScroll || Top.Horizontal != horizontal)
        {
            Log.Error("GuiLayout.End" + (horizontal ? "Horizontal" : "Vertical") + " does not match the group that is open.");
            return;
        }

        LayoutGroup g = Top;
        Groups.RemoveAt(Groups.Count - 1);
        LayoutGroup parent = Top;
        float contentWidth = g.Horizontal ? g.Cursor - g.Area.X : g.Extent;
        float contentHeight = g.Horizontal ? g.Extent : g.Cursor - g.Area.Y;
        float outerWidth = g.FixedWidth ?? (parent.Horizontal && !g.ExpandInParent ? contentWidth + g.PadHorizontal : g.OuterWidth);
        float outerHeight = g.FixedHeight ?? (contentHeight + g.PadVertical);
        Rect placed = Place(parent, outerWidth, outerHeight, parent.Horizontal && g.ExpandInParent);
        if (g.BackgroundItem >= 0)
        {
            ResizeFill(g.BackgroundItem, placed);
        }

        Memos[g.Key] = new GroupMemo(g.FixedTotal, g.ExpandCount, g.Count, outerWidth, contentHeight);
        ReturnGroup(g);
    }

    /// <summary>The memo of the next group, for scroll views that need last frame's content size before laying it out.</summary>
    internal static long NextKey()
    {
        int window = s_window?.Id ?? -1;
        return ((long)(window + 2) << 32) | (uint)++s_sequence;
    }

    internal static GroupMemo MemoOf(long key) => Memos.TryGetValue(key, out GroupMemo memo) ? memo : default;

    internal static void RememberContent(long key, float width, float height) => Memos[key] = new GroupMemo(0f, 0, 0, width, height);

    /// <summary>Pushes the vertical group a scroll view lays its content out in.</summary>
    internal static void BeginScrollContent(Rect area, long key)
    {
        LayoutGroup g = RentGroup();
        g.Horizontal = false;
        g.Area = area;
        g.Cursor = area.Y;
        g.Key = key;
        g.IsScroll = true;
        Groups.Add(g);
    }

    /// <summary>Pops the scroll view's content group; returns how tall and wide its content was.</summary>
    internal static Vector2 EndScrollContent()
    {
        if (Groups.Count == 0 || !Top.IsScroll)
        {
            Log.Error("EndScrollView does not match an open scroll view.");
            UnwindTo(static g => g.IsScroll);
            if (Groups.Count == 0)
            {
                return Vector2.Zero;
            }
        }

        LayoutGroup g = Top;
        Groups.RemoveAt(Groups.Count - 1);
        var size = new Vector2(g.Extent, Math.Max(0f, g.Cursor - g.Area.Y));
        ReturnGroup(g);
        return size;
    }

    private static void UnwindTo(Func<LayoutGroup, bool> stop)
    {
        while (Groups.Count > 0 && !stop(Top))
        {
            ReturnGroup(Top);
            Groups.RemoveAt(Groups.Count - 1);
        }
    }

    private static Rect Place(LayoutGroup g, float width, float height, bool expanding)
    {
        if (g.Count > 0)
        {
            g.Cursor += Spacing;
        }

        Rect r = g.Horizontal ? new Rect(g.Cursor, g.Area.Y, width, height) : new Rect(g.Area.X, g.Cursor, width, height);
        LastRect = r;
        g.Cursor += g.Horizontal ? width : height;
        g.Extent = Math.Max(g.Extent, g.Horizontal ? height : width);
        g.Count++;
        if (g.Horizontal)
        {
            if (expanding)
            {
                g.ExpandCount++;
            }
            else
            {
                g.FixedTotal += width;
            }
        }

        return r;
    }

    private static LayoutGroup RentGroup()
    {
        LayoutGroup g = Pool.Count > 0 ? Pool.Pop() : new LayoutGroup();
        g.Clear();
        return g;
    }

    private static void ReturnGroup(LayoutGroup g) => Pool.Push(g);

    internal readonly record struct GroupMemo(float FixedTotal, int ExpandCount, int Count, float Width, float ContentHeight);

    /// <summary>One open row, column or scroll content, pooled so a steady frame allocates none.</summary>
    internal sealed class LayoutGroup
    {
        public bool Horizontal;
        public bool IsRoot;
        public bool IsScroll;
        public Rect Area;
        public float Cursor;
        public float Extent;
        public int Count;
        public float FixedTotal;
        public int ExpandCount;
        public float Share;
        public long Key;
        public float OuterX;
        public float OuterY;
        public float OuterWidth;
        public float? FixedWidth;
        public float? FixedHeight;
        public bool ExpandInParent;
        public int PadHorizontal;
        public int PadVertical;
        public int BackgroundItem;

        public void Clear()
        {
            Horizontal = false;
            IsRoot = false;
            IsScroll = false;
            Area = default;
            Cursor = 0f;
            Extent = 0f;
            Count = 0;
            FixedTotal = 0f;
            ExpandCount = 0;
            Share = 0f;
            Key = 0;
            OuterX = 0f;
            OuterY = 0f;
            OuterWidth = 0f;
            FixedWidth = null;
            FixedHeight = null;
            ExpandInParent = false;
            PadHorizontal = 0;
            PadVertical = 0;
            BackgroundItem = -1;
        }
    }

    /// <summary>The size rules of one control or group, from its options and its style.</summary>
    private struct Options
    {
        public float? Width;
        public float? Height;
        public float MinWidth;
        public float MaxWidth;
        public float MinHeight;
        public float MaxHeight;
        public bool? ExpandWidth;

        public static Options Read(ReadOnlySpan<GuiLayoutOption> options, GuiStyle? style)
        {
            var o = new Options
            {
                Width = style is not null && style.FixedWidth > 0f ? style.FixedWidth : null,
                Height = style is not null && style.FixedHeight > 0f ? style.FixedHeight : null,
                MinWidth = 0f,
                MaxWidth = float.PositiveInfinity,
                MinHeight = 0f,
                MaxHeight = float.PositiveInfinity,
            };
            for (int i = 0; i < options.Length; i++)
            {
                float v = options[i].Value;
                switch (options[i].Kind)
                {
                    case GuiLayoutOptionKind.Width:
                        o.Width = v;
                        break;
                    case GuiLayoutOptionKind.Height:
                        o.Height = v;
                        break;
                    case GuiLayoutOptionKind.MinWidth:
                        o.MinWidth = v;
                        break;
                    case GuiLayoutOptionKind.MaxWidth:
                        o.MaxWidth = v;
                        break;
                    case GuiLayoutOptionKind.MinHeight:
                        o.MinHeight = v;
                        break;
                    case GuiLayoutOptionKind.MaxHeight:
                        o.MaxHeight = v;
                        break;
                    case GuiLayoutOptionKind.ExpandWidth:
                        o.ExpandWidth = v != 0f;
                        break;
                }
            }

            return o;
        }
    }
}
