using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Finds out, before the window library is asked for anything, whether a window can be opened at all.
/// Without a display the window library only prints warnings and the process then dies in native
/// code, so the host checks first and stops with one clear message instead.
/// </summary>
/// <remarks>
/// An X display named by <c>DISPLAY</c> is opened and closed again through the X client library; a
/// Wayland display named by <c>WAYLAND_DISPLAY</c> counts when its socket exists. On systems other
/// than Linux and the BSDs the check always passes (the platform has its own desktop).
/// </remarks>
public static partial class DisplayProbe
{
    /// <summary>The message the executable prints when there is no display.</summary>
    public const string NoDisplayMessage = "no display: run under xvfb-run, or pass --headless";

    // Probed once per process: the X client library is not safe to call from several threads at once,
    // nor beside a window that another thread has open, and a display does not come and go in a run.
    private static readonly Lazy<string?> Probed = new(() => Problem(Environment.GetEnvironmentVariable, TryOpenX), isThreadSafe: true);

    /// <summary>Null when a window can be opened; otherwise why not (for the log). Probed once per process.</summary>
    public static string? Problem() => Probed.Value;

    /// <summary>The check with the environment and the X connection supplied (tests use this).</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> openX)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(openX);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? x = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x))
        {
            return openX(x) ? null : "the X display \"" + x + "\" cannot be opened";
        }

        string? wayland = environment("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            string socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(environment("XDG_RUNTIME_DIR") ?? string.Empty, wayland);
            return File.Exists(socket) ? null : "the Wayland display \"" + wayland + "\" has no socket at " + socket;
        }

        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    private static bool TryOpenX(string name)
    {
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library the window library cannot reach X either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
