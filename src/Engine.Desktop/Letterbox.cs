using System;

namespace Engine.Desktop;

/// <summary>
/// Where the logical frame sits in the window: scaled uniformly to fit, centred, with bars on the
/// two sides that are left over. Window coordinates have y down; logical ones have y up.
/// </summary>
internal readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        float w = Math.Max(1, windowWidth);
        float h = Math.Max(1, windowHeight);
        Scale = Math.Min(w / logicalWidth, h / logicalHeight);
        Width = logicalWidth * Scale;
        Height = logicalHeight * Scale;
        X = (w - Width) * 0.5f;
        Y = (h - Height) * 0.5f;
    }

    public int LogicalWidth { get; }

    public int LogicalHeight { get; }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the frame in the window.</summary>
    public float X { get; }

    /// <summary>Top edge of the frame in the window (y down).</summary>
    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Maps a window point (y down) to logical pixels (y up); points on the bars fall outside 0..size.</summary>
    public (float X, float Y) WindowToLogical(float windowX, float windowY)
    {
        float x = (windowX - X) / Scale;
        float y = LogicalHeight - ((windowY - Y) / Scale);
        return (x, y);
    }
}
