namespace Engine.Desktop.Tests;

/// <summary>
/// A test that needs a display to open a window; skipped, with the way to run it, when there is none
/// (the same check the host makes before it opens its window).
/// </summary>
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
