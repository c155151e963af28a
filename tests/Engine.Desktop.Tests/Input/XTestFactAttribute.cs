using System;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Tests;

/// <summary>A window test that drives the X server's test extension on a display of its own; skipped without a display, that library or the Xvfb server.</summary>
public sealed class XTestFactAttribute : FactAttribute
{
    public XTestFactAttribute()
    {
        if (DisplayProbe.Problem() is string why)
        {
            Skip = "Needs a window, and " + why + ": run the window tests with `xvfb-run -a dotnet test`.";
        }
        else if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libXtst.so.6", out IntPtr library))
        {
            Skip = "Needs the X test extension's client library (libXtst.so.6), as xdotool brings it.";
        }
        else if (!PrivateDisplay.CanOpen)
        {
            NativeLibrary.Free(library);
            Skip = "Needs the Xvfb server for a display of its own, as xvfb-run brings it.";
        }
        else
        {
            NativeLibrary.Free(library);
        }
    }
}
