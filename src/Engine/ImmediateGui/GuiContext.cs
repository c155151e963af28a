using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.ImmediateGui;

/// <summary>
/// The state behind <see cref="Gui"/> and <see cref="GuiLayout"/>: one pass per frame, before the UI's
/// events, in which the scripts' <c>OnGui</c> run, controls answer the pointer and keys, and what they
/// draw is recorded for the overlay drawn over everything.
/// </summary>
/// <remarks>
/// <para>GUI space has its origin at the top-left of the screen, y down, in logical pixels, mapped to
/// the screen by <see cref="Gui.Matrix"/>. Controls are told apart by the order they are drawn in
/// (counted per window), so a control keeps its identity from frame to frame as long as the code
/// draws the same controls.</para>
/// <para>A press belongs to the control it lands on (the first one drawn there) until the release;
/// a button reports a click when the release comes over it. Windows lie above the free controls, the
/// last one pressed on top; a control under a window drawn above it (as placed in the previous frame)
/// gets no pointer. While the pointer is over a window or an interactive control, or a GUI press is
/// held, the GUI owns the pointer and the UI below sees none of it.</para>
/// </remarks>
internal static partial class GuiContext
{
    internal const float Spacing = 4f;
    private const int DragId = int.MinValue + 1;

    private static readonly Dictionary<int, WindowState> Windows = new();
    private static readonly List<GuiLayer> Ordered = new();
    private static readonly List<WindowState> Sorting = new();
    private static readonly List<Frame> Frames = new();
    private static readonly GuiLayer BaseLayer = new();
    private static readonly Action PassAction = RunPass;
    private static readonly Action<DrawList> FlushAction = Flush;

    // The title sits in the strip the window style's top padding makes, without that padding.
    private static readonly GuiStyle TitleStyle = new() { Name = "WindowTitle", Padding = new RectOffset(4, 4, 0, 0) };

    private static int s_zCounter;
    private static bool s_inPass;
    private static bool s_keyboardClaimed;
    private static bool s_pointerOverGui;
    private static GuiLayer s_layer = BaseLayer;
    private static WindowState? s_window;
    private static int s_counter;
    private static Vector2 s_origin;
    private static bool s_hasClip;
    private static Rect s_clip;
    private static Matrix4x4 s_matrix = Matrix4x4.Identity;
    private static Matrix4x4 s_inverse = Matrix4x4.Identity;

    /// <summary>The control holding the press (0: none).</summary>
    internal static int ActiveId { get; set; }

    /// <summary>The text field typed into (0: none).</summary>
    internal static int KeyboardId { get; set; }

    /// <summary>Whether the GUI took the pointer in this frame's pass.</summary>
    internal static bool OwnsPointer { get; private set; }

    internal static bool InPass => s_inPass;

    /// <summary>The pointer in screen pixels, y down.</summary>
    internal static Vector2 ScreenPointer { get; private set; }

    internal static bool Down { get; private set; }

    internal static bool Up { get; private set; }

    internal static bool Held { get; private set; }

    internal static Matrix4x4 Matrix
    {
        get => s_matrix;
        set
        {
            s_matrix = value;
            s_inverse = value.Inverse;
        }
    }

    /// <summary>The pointer in the current GUI space.</summary>
    internal static Vector2 Pointer
    {
        get
        {
            Vector3 p = s_inverse.MultiplyPoint3x4(new Vector3(ScreenPointer.X, ScreenPointer.Y, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal static Vector2 Origin => s_origin;

    internal static void Install()
    {
        FrameHooks.Register(FramePhase.UIEvents, PassAction, order: -100);
        RenderPipeline.AddOverlay(FlushAction, order: 1000);
    }

    internal static void Reset()
    {
        Windows.Clear();
        Ordered.Clear();
        Sorting.Clear();
        Frames.Clear();
        BaseLayer.Items.Clear();
        Groups.Clear();
        Memos.Clear();
        s_zCounter = 0;
        s_inPass = false;
        ActiveId = 0;
        KeyboardId = 0;
        OwnsPointer = false;
        s_layer = BaseLayer;
        s_window = null;
        Gui.ResetState();
        Gui.ResetSkin();
        GuiDrawing.Reset();
        Install();
    }

    /// <summary>Throws unless a GUI pass is running: controls only mean something while it does.</summary>
    internal static void RequirePass()
    {
        if (!s_inPass)
        {
            throw new InvalidOperationException("GUI controls can only be used from OnGui.");
        }
    }

    /// <summary>The next control's identity (stable while the same controls are drawn in the same order).</summary>
    internal static int NextId()
    {
        s_counter++;
        int window = s_window?.Id ?? -1;
        return unchecked(((window + 2) * 1_000_003) + s_counter);
    }

    /// <summary>A local rectangle in absolute GUI space.</summary>
    internal static Rect ToAbsolute(Rect local) => new(local.X + s_origin.X, local.Y + s_origin.Y, local.Width, local.Height);

    /// <summary>The screen box (y down) of a GUI rectangle under <paramref name="matrix"/>.</summary>
    internal static Rect ToScreen(Rect rect, in Matrix4x4 matrix)
    {
        Vector3 a = matrix.MultiplyPoint3x4(new Vector3(rect.XMin, rect.YMin, 0f));
        Vector3 b = matrix.MultiplyPoint3x4(new Vector3(rect.XMax, rect.YMin, 0f));
        Vector3 c = matrix.MultiplyPoint3x4(new Vector3(rect.XMin, rect.YMax, 0f));
        Vector3 d = matrix.MultiplyPoint3x4(new Vector3(rect.XMax, rect.YMax, 0f));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Whether the pointer is over <paramref name="absolute"/> (inside the clip, not under a window above, the GUI enabled).</summary>
    internal static bool Hit(Rect absolute)
    {
        if (!Gui.Enabled)
        {
            return false;
        }

        Vector2 p = Pointer;
        return absolute.Contains(p) && (!s_hasClip || s_clip.Contains(p)) && PointerAvailable(s_window?.Z ?? int.MinValue);
    }

    /// <summary>Marks that an interactive control or a window is under the pointer.</summary>
    internal static void ClaimPointer() => s_pointerOverGui = true;

    internal static void ClaimKeyboard() => s_keyboardClaimed = true;

    /// <summary>Opens a coordinate frame: later local rectangles are relative to <paramref name="origin"/> and clipped to <paramref name="clip"/> (within the current clip unless <paramref name="replaceClip"/>).</summary>
    internal static void PushFrame(Vector2 origin, Rect clip, bool replaceClip = false)
    {
        Frames.Add(new Frame(s_origin, s_hasClip, s_clip));
        s_origin = origin;
        s_clip = s_hasClip && !replaceClip ? Intersect(s_clip, clip) : clip;
        s_hasClip = true;
    }

    internal static void PopFrame()
    {
        if (Frames.Count == 0)
        {
            Log.Error("A GUI group, scroll view or area was ended more often than it was begun.");
            return;
        }

        Frame frame = Frames[^1];
        Frames.RemoveAt(Frames.Count - 1);
        s_origin = frame.Origin;
        s_hasClip = frame.HasClip;
        s_clip = frame.Clip;
    }

    /// <summary>Adds a flat rectangle (absolute GUI space) to the current layer; returns its index so a group can size it later.</summary>
    internal static int AddFill(Rect absolute, Color color)
    {
        var item = new GuiItem
        {
            Rect = absolute,
            Matrix = s_matrix,
            Color = color,
            Clipped = s_hasClip,
            Clip = s_clip,
        };
        s_layer.Items.Add(item);
        return s_layer.Items.Count - 1;
    }

    /// <summary>Resizes a rectangle added earlier in the current layer.</summary>
    internal static void ResizeFill(int index, Rect absolute)
    {
        List<GuiItem> items = s_layer.Items;
        if ((uint)index < (uint)items.Count)
        {
            GuiItem item = items[index];
            item.Rect = absolute;
            items[index] = item;
        }
    }

    /// <summary>Adds one line of text starting at its baseline's left end (absolute GUI space).</summary>
    internal static void AddTextLine(string text, int start, int length, float x, float baseline, int size, Color color, bool clipped, Rect clip)
    {
        if (length <= 0)
        {
            return;
        }

        s_layer.Items.Add(new GuiItem
        {
            IsText = true,
            Rect = new Rect(x, baseline, 0f, 0f),
            Matrix = s_matrix,
            Color = color,
            Clipped = clipped,
            Clip = clip,
            Text = text,
            Start = start,
            Length = length,
            Size = size,
        });
    }

    internal static bool HasClip => s_hasClip;

    internal static Rect Clip => s_clip;

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin);
        float y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        float y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Draws window <paramref name="id"/>: moves it while it is dragged, brings it to the front when
    /// pressed, runs <paramref name="content"/> in its own coordinates and layer, and returns where it is now.
    /// </summary>
    internal static Rect Window(int id, Rect rect, GuiWindowFunction content, string title, GuiStyle style)
    {
        if (!Windows.TryGetValue(id, out WindowState? window))
        {
            window = new WindowState(id) { Z = ++s_zCounter };
            Windows[id] = window;
        }

        if (window.Seen)
        {
            Log.Warning("GUI window " + id + " was drawn twice in one frame; ids must be unique.");
        }

        window.Seen = true;
        if (window.Dragging && ActiveId == DragId)
        {
            Vector2 moved = Pointer - window.DragPointerStart;
            rect.Position = window.DragRectStart + moved;
        }

        window.Rect = rect;
        Vector2 p = Pointer;
        bool over = rect.Contains(p) && Gui.Enabled && PointerAvailable(window.Z);
        if (over)
        {
            ClaimPointer();
            if (Down)
            {
                window.Z = ++s_zCounter;
            }
        }

        GuiLayer previousLayer = s_layer;
        WindowState? previousWindow = s_window;
        int previousCounter = s_counter;
        int previousSequence = s_sequence;
        int previousGroups = Groups.Count;
        s_layer = window.Layer;
        s_window = window;
        s_counter = 0;
        s_sequence = 0;
        PushFrame(rect.Position, rect, replaceClip: true);
        try
        {
            var local = new Rect(0f, 0f, rect.Width, rect.Height);
            DrawBackground(local, style.Normal.Background);
            var strip = new Rect(0f, 0f, rect.Width, style.Padding.Top);
            DrawBackground(strip, style.OnNormal.Background);
            TitleStyle.FontSize = style.FontSize;
            TitleStyle.Alignment = GuiAlignment.MiddleCenter;
            DrawText(strip, title, TitleStyle, style.Normal.TextColor, clipToRect: true);
            BeginRoot(new Rect(rect.X + style.Padding.Left, rect.Y + style.Padding.Top, Math.Max(0f, rect.Width - style.Padding.Horizontal), float.PositiveInfinity));
            try
            {
                content(id);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        finally
        {
            while (Groups.Count > previousGroups)
            {
                ReturnGroup(Groups[^1]);
                Groups.RemoveAt(Groups.Count - 1);
            }

            PopFrame();
            window.ScreenRect = ToScreen(rect, s_matrix);
            s_layer = previousLayer;
            s_window = previousWindow;
            s_counter = previousCounter;
            s_sequence = previousSequence;
        }

        return rect;
    }

    /// <summary>Lets the part <paramref name="local"/> of the current window (window coordinates) drag it.</summary>
    internal static void DragWindow(Rect local)
    {
        WindowState? window = s_window;
        if (window is null)
        {
            Log.Warning("DragWindow only works inside a window's content.");
            return;
        }

        Rect absolute = ToAbsolute(local);
        if (Down && ActiveId == 0 && Hit(absolute))
        {
            ActiveId = DragId;
            window.Dragging = true;
            window.DragPointerStart = Pointer;
            window.DragRectStart = window.Rect.Position;
        }
    }

    /// <summary>The current window's size (the free layer: the screen in GUI units).</summary>
    internal static Vector2 CurrentAreaSize()
    {
        if (s_window is not null)
        {
            return s_window.Rect.Size;
        }

        Vector3 corner = s_inverse.MultiplyPoint3x4(new Vector3(Screen.Width, Screen.Height, 0f));
        return new Vector2(corner.X, corner.Y);
    }

    private static bool PointerAvailable(int z)
    {
        Vector2 screen = ScreenPointer;
        foreach (WindowState window in Windows.Values)
        {
            if (window.HasScreenRect && window.Z > z && window.ScreenRect.Contains(screen))
            {
                return false;
            }
        }

        return true;
    }

    private static void RunPass()
    {
        BeginPass();
        try
        {
            EngineLoop.RunGuiPass();
        }
        finally
        {
            EndPass();
        }
    }

    private static void BeginPass()
    {
        s_inPass = true;
        Vector3 mouse = Input.MousePosition;
        ScreenPointer = new Vector2(mouse.X, Screen.Height - mouse.Y);
        Down = Input.GetMouseButtonDown(0);
        Up = Input.GetMouseButtonUp(0);
        Held = Input.GetMouseButton(0);
        s_keyboardClaimed = false;
        s_pointerOverGui = false;
        Gui.ResetState();
        BaseLayer.Items.Clear();
        foreach (WindowState window in Windows.Values)
        {
            window.Seen = false;
            window.Layer.Items.Clear();
        }

        s_layer = BaseLayer;
        s_window = null;
        s_counter = 0;
        s_sequence = 0;
        s_origin = Vector2.Zero;
        s_hasClip = false;
        Frames.Clear();
        Vector2 size = CurrentAreaSize();
        BeginRoot(new Rect(0f, 0f, size.X, float.PositiveInfinity));
    }

    private static void EndPass()
    {
        while (Groups.Count > 0)
        {
            ReturnGroup(Groups[^1]);
            Groups.RemoveAt(Groups.Count - 1);
        }

        Frames.Clear();
        Ordered.Clear();
        Sorting.Clear();
        foreach (WindowState window in Windows.Values)
        {
            if (window.Seen)
            {
                Sorting.Add(window);
            }
            else
            {
                // A window not drawn this frame neither shows nor blocks the pointer.
                window.HasScreenRect = false;
                window.Dragging = false;
            }
        }

        // Back to front; a handful of windows at most.
        Sorting.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        for (int i = 0; i < Sorting.Count; i++)
        {
            Sorting[i].HasScreenRect = true;
            Ordered.Add(Sorting[i].Layer);
        }

        if (Down && !s_keyboardClaimed)
        {
            KeyboardId = 0;
        }

        if (!Held)
        {
            ActiveId = 0;
            foreach (WindowState window in Windows.Values)
            {
                window.Dragging = false;
            }
        }

        OwnsPointer = s_pointerOverGui || ActiveId != 0;
        s_inPass = false;
        s_layer = BaseLayer;
        s_window = null;
        Gui.ResetState();
    }

    private static void Flush(DrawList list) => GuiDrawing.Flush(list, BaseLayer, Ordered);

    private readonly record struct Frame(Vector2 Origin, bool HasClip, Rect Clip);

    private sealed class WindowState
    {
        public WindowState(int id)
        {
            Id = id;
        }

        public int Id { get; }

        public GuiLayer Layer { get; } = new();

        public int Z { get; set; }

        public bool Seen { get; set; }

        public Rect Rect { get; set; }

        public Rect ScreenRect { get; set; }

        public bool HasScreenRect { get; set; }

        public bool Dragging { get; set; }

        public Vector2 DragPointerStart { get; set; }

        public Vector2 DragRectStart { get; set; }
    }
}
