using Engine.Desktop;

namespace Brimlo.Desktop.Tests;

/// <summary>A test that opens a window; skipped, with the way to run it, when there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.Problem() is string why)
        {
            Skip = "Needs a window, and " + why + ": run the window tests with `xvfb-run -a dotnet test`.";
        }
    }
}
