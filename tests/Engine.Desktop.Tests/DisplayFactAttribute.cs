using System;

namespace Engine.Desktop.Tests;

/// <summary>A test that needs a display to open a window; skipped when there is none (no DISPLAY or WAYLAND_DISPLAY).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "No display to open a window on (run under xvfb-run).";
        }
    }
}
