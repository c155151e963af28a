using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Reads the window's keyboard and mouse for the engine's <see cref="Input"/>: the pointer mapped
/// into logical pixels (y up, letterbox bars outside 0..size), key and button changes, the wheel and
/// typed characters. Losing focus lets go of everything held, so no key stays stuck down.
/// </summary>
/// <remarks>
/// No press is lost when its release comes within the same event poll (<see cref="ButtonEdges"/>):
/// for keys the window library's queue of pressed keys tells which keys went down in the poll; for
/// the mouse, which has no such queue, the X server's raw button events are counted
/// (<see cref="X11RawButtons"/>, where there is an X display). A chord typed within one poll stays a
/// chord (<see cref="KeyboardEdges"/>). Dispose it with the window.
/// </remarks>
internal sealed class RaylibInputBackend : IInputBackend, System.IDisposable
{
    // Window key numbers (the GLFW codes Raylib uses) paired with the engine's key codes.
    private static readonly (int Window, KeyCode Key)[] Keys = BuildKeys();

    private static readonly (MouseButton Window, KeyCode Key)[] Buttons =
    [
        (MouseButton.Left, KeyCode.Mouse0),
        (MouseButton.Right, KeyCode.Mouse1),
        (MouseButton.Middle, KeyCode.Mouse2),
        (MouseButton.Side, KeyCode.Mouse3),
        (MouseButton.Extra, KeyCode.Mouse4),
        (MouseButton.Forward, KeyCode.Mouse5),
        (MouseButton.Back, KeyCode.Mouse6),
    ];

    // One past the highest window key number.
    private const int QueueKeys = 349;

    private readonly KeyboardEdges _keyEdges = new(System.Array.ConvertAll(Keys, static k => k.Key));
    private readonly ButtonEdges[] _buttonEdges = NewEdges(Buttons.Length);

    // Presses of each window key number in this poll's queue, and this poll's view per key of the table.
    private readonly int[] _queued = new int[QueueKeys];
    private readonly bool[] _keyPressed = new bool[Keys.Length];
    private readonly bool[] _keyReleased = new bool[Keys.Length];
    private readonly int[] _keyQueued = new int[Keys.Length];

    // The raw press totals of the previous drain, per button (-1 before the first).
    private readonly long[] _settled = NewSettled(Buttons.Length);
    private readonly X11RawButtons? _raw;
    private bool _focused = true;

    /// <param name="countRawButtons">False leaves the mouse to the window library's own view (no X connection of ours).</param>
    public RaylibInputBackend(bool countRawButtons = true)
    {
        _raw = countRawButtons ? X11RawButtons.TryOpen() : null;
    }

    public void Dispose() => _raw?.Dispose();

    public void Poll(InputFrame frame)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused && _focused)
        {
            frame.ReleaseAll = true;
        }

        _focused = focused;
        var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        (float x, float y) = box.WindowToLogical(mouse.X, mouse.Y);
        frame.PointerPosition = new Vector2(x, y);
        frame.PointerPresent = Raylib.IsCursorOnScreen();
        System.Array.Clear(_queued);
        for (int window = Raylib.GetKeyPressed(); window > 0; window = Raylib.GetKeyPressed())
        {
            if (window < QueueKeys)
            {
                _queued[window]++;
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            int window = Keys[i].Window;
            _keyPressed[i] = Raylib.IsKeyPressed((KeyboardKey)window);
            _keyReleased[i] = Raylib.IsKeyReleased((KeyboardKey)window);
            _keyQueued[i] = _queued[window];
        }

        _keyEdges.Poll(_keyPressed, _keyReleased, _keyQueued, frame);

        // Raw presses drained now may still be in the window library's next poll; those of the previous
        // drain are settled: the library has had its chance to report them.
        _raw?.Drain(focused && frame.PointerPresent);
        for (int i = 0; i < Buttons.Length; i++)
        {
            (MouseButton window, KeyCode key) = Buttons[i];
            long latest = _raw?.Presses(i) ?? -1;
            _buttonEdges[i].Poll(Raylib.IsMouseButtonPressed(window), Raylib.IsMouseButtonReleased(window), _settled[i], latest, frame, key);
            _settled[i] = latest;
        }

        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
        {
            frame.AddScroll(new Vector2(wheel.X, wheel.Y));
        }

        for (int codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint < 0x10000)
            {
                frame.AddText((char)codepoint);
            }
            else if (codepoint <= 0x10FFFF)
            {
                int v = codepoint - 0x10000;
                frame.AddText((char)(0xD800 + (v >> 10)));
                frame.AddText((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    private static ButtonEdges[] NewEdges(int count)
    {
        var edges = new ButtonEdges[count];
        for (int i = 0; i < count; i++)
        {
            edges[i] = new ButtonEdges();
        }

        return edges;
    }

    private static long[] NewSettled(int count)
    {
        var settled = new long[count];
        System.Array.Fill(settled, -1L);
        return settled;
    }

    private static (int, KeyCode)[] BuildKeys()
    {
        var keys = new System.Collections.Generic.List<(int, KeyCode)>
        {
            (32, KeyCode.Space), (39, KeyCode.Quote), (44, KeyCode.Comma), (45, KeyCode.Minus), (46, KeyCode.Period),
            (47, KeyCode.Slash), (59, KeyCode.Semicolon), (61, KeyCode.Equals), (91, KeyCode.LeftBracket),
            (92, KeyCode.Backslash), (93, KeyCode.RightBracket), (96, KeyCode.BackQuote),
            (256, KeyCode.Escape), (257, KeyCode.Return), (258, KeyCode.Tab), (259, KeyCode.Backspace),
            (260, KeyCode.Insert), (261, KeyCode.Delete), (262, KeyCode.RightArrow), (263, KeyCode.LeftArrow),
            (264, KeyCode.DownArrow), (265, KeyCode.UpArrow), (266, KeyCode.PageUp), (267, KeyCode.PageDown),
            (268, KeyCode.Home), (269, KeyCode.End), (280, KeyCode.CapsLock), (281, KeyCode.ScrollLock),
            (282, KeyCode.Numlock), (283, KeyCode.Print), (284, KeyCode.Pause),
            (330, KeyCode.KeypadPeriod), (331, KeyCode.KeypadDivide), (332, KeyCode.KeypadMultiply),
            (333, KeyCode.KeypadMinus), (334, KeyCode.KeypadPlus), (335, KeyCode.KeypadEnter), (336, KeyCode.KeypadEquals),
            (340, KeyCode.LeftShift), (341, KeyCode.LeftControl), (342, KeyCode.LeftAlt), (343, KeyCode.LeftCommand),
            (344, KeyCode.RightShift), (345, KeyCode.RightControl), (346, KeyCode.RightAlt), (347, KeyCode.RightCommand),
            (348, KeyCode.Menu),
        };
        for (int i = 0; i < 10; i++)
        {
            keys.Add((48 + i, KeyCode.Alpha0 + i));
            keys.Add((320 + i, KeyCode.Keypad0 + i));
        }

        for (int i = 0; i < 26; i++)
        {
            keys.Add((65 + i, KeyCode.A + i));
        }

        for (int i = 0; i < 12; i++)
        {
            keys.Add((290 + i, KeyCode.F1 + i));
        }

        return keys.ToArray();
    }
}
