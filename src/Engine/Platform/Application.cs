using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Engine;

/// <summary>
/// The running application: identity, data folders, frame-rate wish, life-cycle events and quitting.
/// </summary>
/// <remarks>
/// The hosts report focus, pause and the window's close button through <see cref="NotifyFocus"/>,
/// <see cref="NotifyPause"/> and <see cref="Quit"/>, and watch <see cref="QuitRequested"/> to stop their
/// frame loop: quitting never ends the process from inside the engine, so a headless test can quit and
/// go on inspecting state.
/// </remarks>
public static class Application
{
    private static readonly HashSet<string> AllowedUrlSchemes = new(StringComparer.OrdinalIgnoreCase) { "http", "https", "mailto" };

    private static string? persistentDataPath;
    private static string? configPath;
    private static bool quitStarted;

    /// <summary>Raised by the host when the window gains (true) or loses (false) focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised by the host when the application is paused (true) or resumed (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once by <see cref="Quit"/>, after the components' quit callbacks and before prefs are flushed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised once by <see cref="Quit"/>, last: the host stops its frame loop when it sees it.</summary>
    public static event Action? QuitRequested;

    /// <summary>The product name; also the last folder of the data and config paths.</summary>
    public static string ProductName => "Brimlo";

    /// <summary>The maker's name; the folder above the product in the data and config paths.</summary>
    public static string CompanyName => "Quv";

    /// <summary>The product version, as shown to players and sent with analytics.</summary>
    public static string Version => "1.0.0";

    /// <summary>Always true: there is no editor mode in this engine, code only ever runs in a playing application.</summary>
    public static bool IsPlaying => true;

    /// <summary>True from the moment <see cref="Quit"/> starts.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Whether the window has focus, as last reported by the host.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Whether the application is paused, as last reported by the host.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 lets the host choose (its display rate or as fast as it can).</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Whether the host keeps stepping frames while the window has no focus.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>The operating system family the process runs on: "Linux", "Windows", "macOS" or "Other".</summary>
    public static string Platform
    {
        get
        {
            if (OperatingSystem.IsLinux())
            {
                return "Linux";
            }

            if (OperatingSystem.IsWindows())
            {
                return "Windows";
            }

            return OperatingSystem.IsMacOS() ? "macOS" : "Other";
        }
    }

    /// <summary>
    /// Folder for files the game keeps between runs: <c>$XDG_DATA_HOME/Quv/Brimlo</c>, or
    /// <c>~/.local/share/Quv/Brimlo</c> when the variable is unset or not absolute. The host may set
    /// another folder (<c>--data-dir</c>). Reading it does not create the folder.
    /// </summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ??= Path.Combine(XdgBase("XDG_DATA_HOME", Path.Combine(".local", "share")), CompanyName, ProductName);
        set => persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>
    /// Folder of the preference file: <c>$XDG_CONFIG_HOME/Quv/Brimlo</c>, or <c>~/.config/Quv/Brimlo</c>.
    /// The host may set another folder.
    /// </summary>
    public static string ConfigPath
    {
        get => configPath ??= Path.Combine(XdgBase("XDG_CONFIG_HOME", ".config"), CompanyName, ProductName);
        set => configPath = Path.GetFullPath(value);
    }

    /// <summary>
    /// Starts processes for <see cref="OpenUrl"/> and returns whether one started. The engine reset of
    /// tests replaces it with one that launches nothing.
    /// </summary>
    internal static Func<ProcessStartInfo, bool> ProcessStarter { get; set; } = StartProcess;

    /// <summary>
    /// Puts every file of this run under one folder (the host's <c>--data-dir</c>): persistent data and
    /// the preference file both live there.
    /// </summary>
    public static void UseDataDirectory(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        PersistentDataPath = directory;
        ConfigPath = directory;
    }

    /// <summary>
    /// Opens a web or mail link with the desktop's handler. Only http, https and mailto links are
    /// opened; they are handed to <c>xdg-open</c> as one argument, never through a shell, so no part of
    /// the link can become a command. Anything else is refused and logged.
    /// </summary>
    /// <returns>Whether a handler was started.</returns>
    public static bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || !AllowedUrlSchemes.Contains(uri.Scheme))
        {
            Log.Error("OpenUrl refused \"" + url + "\": only http, https and mailto links are opened");
            return false;
        }

        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            return ProcessStarter(start);
        }
        catch (Exception error)
        {
            Log.Error("OpenUrl could not start xdg-open for \"" + url + "\": " + error.Message);
            return false;
        }
    }

    /// <summary>
    /// Quits: the components' quit callbacks and <see cref="Quitting"/> run, <see cref="IsQuitting"/>
    /// turns true, prefs are saved, and <see cref="QuitRequested"/> tells the host to stop. A second call
    /// does nothing.
    /// </summary>
    public static void Quit()
    {
        if (quitStarted)
        {
            return;
        }

        quitStarted = true;
        EventRaiser.Raise(ApplicationNotices.QuitHandler);
        EventRaiser.Raise(Quitting);
        IsQuitting = true;
        Prefs.Save();
        EventRaiser.Raise(QuitRequested);
    }

    /// <summary>Called by the host when the window gains or loses focus; repeated reports of the same state are ignored.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        EventRaiser.Raise(ApplicationNotices.FocusHandler, focused);
        EventRaiser.Raise(FocusChanged, focused);
    }

    /// <summary>Called by the host when the application is paused or resumed; repeated reports of the same state are ignored.</summary>
    public static void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        EventRaiser.Raise(ApplicationNotices.PauseHandler, paused);
        EventRaiser.Raise(PauseChanged, paused);
    }

    internal static void ResetForTests()
    {
        FocusChanged = null;
        PauseChanged = null;
        Quitting = null;
        QuitRequested = null;
        IsQuitting = false;
        quitStarted = false;
        IsFocused = true;
        IsPaused = false;
        TargetFrameRate = -1;
        RunInBackground = true;
        persistentDataPath = null;
        configPath = null;

        // Engine-bound tests of any module may follow a link; none of them may start a browser.
        ProcessStarter = static _ => true;
    }

    private static string XdgBase(string variable, string homeRelative)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        string? fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathRooted(fromEnvironment))
        {
            return fromEnvironment;
        }

        string? home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, homeRelative);
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using Process? process = Process.Start(start);
        return process is not null;
    }
}
