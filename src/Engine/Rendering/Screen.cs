namespace Engine;

/// <summary>
/// The logical screen the game draws on: always 1080 x 1920 pixels (portrait), whatever the size of
/// the window it is letterboxed into, so layout never depends on the window.
/// </summary>
public static class Screen
{
    public const int LogicalWidth = 1080;

    public const int LogicalHeight = 1920;

    public static int Width => LogicalWidth;

    public static int Height => LogicalHeight;

    /// <summary>Dots per inch the layout assumes (a phone-like density for the logical size).</summary>
    public static float Dpi => 326f;
}
