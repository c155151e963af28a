namespace Engine;

/// <summary>
/// The screen the game sees: a fixed logical portrait surface of 1080 x 1920 pixels, whatever the
/// window's real size (the desktop host letterboxes and maps the pointer back). Origin bottom left.
/// </summary>
public static class Screen
{
    /// <summary>The logical width, 1080 pixels.</summary>
    public const int LogicalWidth = 1080;
    /// <summary>The logical height, 1920 pixels.</summary>
    public const int LogicalHeight = 1920;
    /// <summary>The dots per inch assumed when the host reports none (96).</summary>
    public const float DefaultDpi = 96f;

    /// <summary>
    /// The logical width in pixels (1080), whatever the window's size; pointer positions and overlay canvases use it.
    /// </summary>
    public static int Width => LogicalWidth;

    /// <summary>The logical height in pixels (1920), whatever the window's size.</summary>
    public static int Height => LogicalHeight;

    /// <summary>Dots per inch of the logical surface as the host reports it (96 unless told otherwise).</summary>
    public static float Dpi { get; internal set; } = DefaultDpi;

    /// <summary>The area free of notches and bars: the whole logical surface here.</summary>
    public static Rect SafeArea => new(0f, 0f, LogicalWidth, LogicalHeight);

    /// <summary>Always portrait: the logical surface never turns.</summary>
    public static ScreenOrientation Orientation => ScreenOrientation.Portrait;

    /// <summary>
    /// Whether the window should fill the screen; the desktop host applies a change at the start of
    /// the next frame (the logical surface stays 1080 x 1920, letterboxed). Headless it is only kept.
    /// </summary>
    public static bool FullScreen { get; set; }

    internal static void ResetForTests()
    {
        Dpi = DefaultDpi;
        FullScreen = false;
    }
}
