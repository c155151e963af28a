/*
 * Remembers the thread's two cultures, installs the named one for both, and puts the old ones back
 * in Dispose. Use it in a using statement, or later tests would format and parse under the wrong
 * culture.
 */
using System;
using System.Globalization;

namespace Quv.Extension.Tests.Support;

/// <summary>Runs a test body under a culture that writes "1,5" and groups with ".".</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo culture;
    private readonly CultureInfo uiCulture;

    public CultureScope(string name = "de-DE")
    {
        culture = CultureInfo.CurrentCulture;
        uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        CultureInfo.CurrentUICulture = new CultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
