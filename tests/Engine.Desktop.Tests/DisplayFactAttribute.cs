using System.IO;
using System.Runtime.CompilerServices;
namespace Engine.Desktop.Tests;

/// <summary>
/// A test that needs a display to open a window; skipped, with the way to run it, when there is none
/// (the same check the host makes before it opens its window). The reason also stands in the test's
/// shown name, because the test command's normal output lists a skipped test by its name alone.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        if (DisplayProbe.Problem() is string why)
        {
            Skip = "Needs a window, and " + why + ": run the window tests with `xvfb-run -a dotnet test`.";
            DisplayName = Path.GetFileNameWithoutExtension(file) + "." + test + " (skipped: no display; run `xvfb-run -a dotnet test`)";
        }
    }
}
