using System;
using Engine;

namespace Quv.DebugTool;

/// <summary>
/// The developer setting that puts the debug window into a running game, read once at start:
/// the environment variable "BRIMLO_DEBUGGER", else the preference "Developer.Debugger" (a string),
/// else the build (a debug build of the framework gives "on", a release build "off"). The values:
/// "off" (no debug window, nothing captured), "on" (the window is there, hidden until
/// <see cref="ToggleKey"/> is pressed) and "open" (shown expanded from the first frame, on the console
/// tab, or on the tab named after a colon: "open:System"). F12 shows and hides it.
/// </summary>
/// <remarks>An unknown value is reported with the name of the variable or preference that holds it, and leaves the window off.</remarks>
public static class DeveloperSettings
{
    public const string EnvironmentVariable = "BRIMLO_DEBUGGER";

    public const string PreferenceKey = "Developer.Debugger";

    /// <summary>The key that shows and hides the window.</summary>
    public const KeyCode ToggleKey = KeyCode.F12;

#if DEBUG
    private const DebuggerMode BuildDefault = DebuggerMode.On;
#else
    private const DebuggerMode BuildDefault = DebuggerMode.Off;
#endif

    /// <summary>The mode the setting asks for.</summary>
    public static DebuggerMode ReadMode() => Read().Mode;

    /// <summary>The mode and, for "open", the tab shown first.</summary>
    public static (DebuggerMode Mode, DebugType Tab) Read()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Parse(fromEnvironment, "the environment variable " + EnvironmentVariable);
        }

        string fromPreference = Prefs.GetString(PreferenceKey, string.Empty);
        if (!string.IsNullOrWhiteSpace(fromPreference))
        {
            return Parse(fromPreference, "the preference " + PreferenceKey);
        }

        return (BuildDefault, DebugType.Console);
    }

    /// <summary>
    /// Adds the debug window to the running game as the setting says (a scene object "Debugger",
    /// kept across scene loads); returns it, or null when the setting is off. Call it after the first
    /// scene has loaded.
    /// </summary>
    public static Debugger? InstallDebugger()
    {
        (DebuggerMode mode, DebugType tab) = Read();
        return InstallDebugger(mode, tab);
    }

    public static Debugger? InstallDebugger(DebuggerMode mode, DebugType tab = DebugType.Console)
    {
        if (mode == DebuggerMode.Off)
        {
            return null;
        }

        var holder = new SceneObject("Debugger");
        holder.KeepAcrossLoads();
        Debugger debugger = holder.AddComponent<Debugger>();
        debugger.ToggleKey = ToggleKey;
        debugger.Visible = mode == DebuggerMode.Open;
        if (mode == DebuggerMode.Open)
        {
            debugger.SetExpanded(true);
            debugger.SelectTab(tab);
        }

        return debugger;
    }

    private static (DebuggerMode Mode, DebugType Tab) Parse(string value, string source)
    {
        string text = value.Trim();
        int colon = text.IndexOf(':');
        string word = (colon < 0 ? text : text[..colon]).ToLowerInvariant();
        string tabName = colon < 0 ? string.Empty : text[(colon + 1)..].Trim();
        if (word == "off" && colon < 0)
        {
            return (DebuggerMode.Off, DebugType.Console);
        }

        if (word == "on" && colon < 0)
        {
            return (DebuggerMode.On, DebugType.Console);
        }

        if (word == "open")
        {
            if (tabName.Length == 0)
            {
                return (DebuggerMode.Open, DebugType.Console);
            }

            if (Enum.TryParse(tabName, true, out DebugType tab) && Enum.IsDefined(tab) && !int.TryParse(tabName, out _))
            {
                return (DebuggerMode.Open, tab);
            }
        }

        Log.Warning("Debug window: " + source + " is \"" + value + "\", which is not off, on, open or open:<tab> (Console, Memory, System, Screen, Quality, Environment); the debug window stays off.");
        return (DebuggerMode.Off, DebugType.Console);
    }
}
