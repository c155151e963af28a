using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Color;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The window host: opens a resizable Raylib window, runs one engine frame
/// (<see cref="EngineLoop.RunFrame"/>) per window frame with the real elapsed time, draws the logical
/// frame letterboxed, and maps focus, minimise and close to <see cref="Application"/>; F3
/// (<see cref="DebugOverlayKey"/>) shows and hides the debug drawing overlay. With
/// <see cref="DesktopOptions.Headless"/> it runs the same frames with no window, no GPU and no
/// devices. Raylib is only ever called from the thread that calls <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Logical frame size the game draws at (portrait): the engine's <see cref="Screen.LogicalWidth"/>.</summary>
    public const int LogicalWidth = Screen.LogicalWidth;

    public const int LogicalHeight = Screen.LogicalHeight;

    /// <summary>Default window size: half the logical size.</summary>
    public const int DefaultWindowWidth = 540;

    public const int DefaultWindowHeight = 960;

    /// <summary>Frame rate used while <see cref="Application.TargetFrameRate"/> is not set (-1 or 0).</summary>
    public const int DefaultFrameRate = 60;

    private readonly List<IDesktopDevice> _devices = new();
    private readonly Action<float> _runFrame;
    private bool _quitRequested;
    private bool _prepared;

    // Set from the runtime's signal thread, read by the frame loop: the one value shared between them.
    private volatile string? _quitSignal;
    private int _signalCount;

    public DesktopHost(DesktopOptions options)
        : this(options, EngineLoop.RunFrame)
    {
    }

    /// <param name="options">Parsed command line.</param>
    /// <param name="runFrame">Runs one engine frame with the unscaled delta in seconds.</param>
    public DesktopHost(DesktopOptions options, Action<float> runFrame)
    {
        Options = options ?? throw new ArgumentNullException(nameof(options));
        _runFrame = runFrame ?? throw new ArgumentNullException(nameof(runFrame));
    }

    public DesktopOptions Options { get; }

    /// <summary>Window title.</summary>
    public string Title { get; set; } = "Brimlo";

    /// <summary>Whether the window waits for the display's vertical blank; read when the window opens.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Colour of the logical frame before any camera draws.</summary>
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Whether prefs live in the JSON file of the config folder (else they stay in memory, as in tests).</summary>
    public bool UsePrefsFile { get; set; } = true;

    /// <summary>Why no window can be opened, or null; <see cref="DisplayProbe.Problem()"/> unless a test stands in.</summary>
    internal Func<string?> DisplayCheck { get; set; } = DisplayProbe.Problem;

    /// <summary>The key that shows and hides the debug drawing overlay (<see cref="DebugDraw"/>); off at start.</summary>
    public KeyCode DebugOverlayKey { get; set; } = KeyCode.F3;

    /// <summary>
    /// Files, relative to <see cref="Resources.Root"/> with '/' between folders, that must all be there
    /// for the program to run: the first one missing stops the start with a message naming it, rather
    /// than a run whose pictures, sounds and settings silently fall back to nothing.
    /// </summary>
    public IReadOnlyList<string> RequiredAssets { get; set; } = Array.Empty<string>();

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Adds a device opened with the window (see <see cref="IDesktopDevice"/>).</summary>
    public void AddDevice(IDesktopDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _devices.Add(device);
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Sets up the process-wide engine state the options ask for (culture, data folder, random seed,
    /// main thread). Call before loading the first scene; <see cref="Run"/> calls it too.
    /// </summary>
    public void Prepare()
    {
        // Run prepares too: a second call must not install a new preference store over the one the
        // first scene already wrote to.
        if (_prepared)
        {
            return;
        }

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        ConsoleLogSink.ErrorStacks = Options.Debug;
        if (Options.Headless && Options.ScreenshotPath is not null)
        {
            throw new DesktopStartException("--screenshot needs a window: a headless run draws no frame to capture.");
        }

        if (!Options.Headless && DisplayCheck() is string why)
        {
            if (Options.Debug)
            {
                Log.Info("No display for the window: " + why);
            }

            throw new DesktopStartException(DisplayProbe.NoDisplayMessage);
        }

        MainThread.BindToCurrentThread();
        EngineModules.EnsureStarted();

        // Without it every picture, sound, font and setting fails on its own: one line says why instead.
        if (!Directory.Exists(Resources.Root))
        {
            throw new DesktopStartException("the assets folder " + Resources.Root + " is missing: the game's pictures, sounds, fonts and settings load from it; reinstall the game, or run it from its build output.");
        }

        foreach (string file in RequiredAssets)
        {
            if (!File.Exists(Path.Combine(Resources.Root, file.Replace('/', Path.DirectorySeparatorChar))))
            {
                throw new DesktopStartException("the file " + file + " is missing from the assets folder " + Resources.Root + ": reinstall the game, or run it from its build output.");
            }
        }

        if (Options.DataDirectory is not null)
        {
            UseDataDirectory(Options.DataDirectory);
        }
        else if (UsePrefsFile)
        {
            // Only a run that keeps its preferences in files (the game, not a test host) touches the user folders.
            WarnWhenUnwritable(Application.PersistentDataPath);
            if (Application.ConfigPath != Application.PersistentDataPath)
            {
                WarnWhenUnwritable(Application.ConfigPath);
            }
        }

        if (UsePrefsFile)
        {
            Prefs.UseFileStore();
        }

        if (Options.Seed is int seed)
        {
            EngineRandom.InitState(seed);
        }

        RenderPipeline.Install();
        _prepared = true;
    }

    /// <summary>
    /// Makes <paramref name="directory"/> the data folder: created when missing and proven writable
    /// with a probe file, so a folder that cannot hold saves stops the start with a clear message
    /// instead of failing at the first save.
    /// </summary>
    private static void UseDataDirectory(string directory)
    {
        string full;
        try
        {
            full = Path.GetFullPath(directory);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DesktopStartException("--data-dir \"" + directory + "\" is not a usable path: " + error.Message, error);
        }

        if (File.Exists(full))
        {
            throw new DesktopStartException("--data-dir \"" + directory + "\" names a file, not a folder.");
        }

        string? problem = WriteProblem(full);
        if (problem is not null)
        {
            throw new DesktopStartException("--data-dir \"" + directory + "\" cannot be created or written: " + problem);
        }

        Application.UseDataDirectory(full);
    }

    /// <summary>
    /// The user folders are not the user's choice, so one that cannot be written does not stop the game:
    /// one warning says so at start (with the way out) instead of a failure at every save.
    /// </summary>
    private static void WarnWhenUnwritable(string folder)
    {
        string? problem = WriteProblem(folder);
        if (problem is not null)
        {
            Log.Warning("The folder " + folder + " cannot be written (" + problem + "): progress will not be kept this run. Pass --data-dir DIR to keep it elsewhere.");
        }
    }

    /// <summary>Why <paramref name="folder"/> cannot hold files (created when missing), or null when it can.</summary>
    internal static string? WriteProblem(string folder)
    {
        string probe = Path.Combine(folder, ".write-probe-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// Runs until the window closes, a quit is asked for, the frame count is reached, or the process is
    /// asked to stop (SIGTERM, or SIGINT from Ctrl+C in the terminal): a signal ends the loop after the
    /// current frame and quits as closing the window does, so the quit callbacks save the game. A second
    /// signal is not held back, so a quit that hangs can still be interrupted. Returns the exit code.
    /// </summary>
    public int Run()
    {
        Prepare();
        Application.QuitRequested += RequestQuit;
        PosixSignalRegistration? terminate = ListenFor(PosixSignal.SIGTERM);
        PosixSignalRegistration? interrupt = ListenFor(PosixSignal.SIGINT);
        try
        {
            return Options.Headless ? RunHeadless() : RunWindowed();
        }
        finally
        {
            terminate?.Dispose();
            interrupt?.Dispose();
            Application.QuitRequested -= RequestQuit;
        }
    }

    private PosixSignalRegistration? ListenFor(PosixSignal signal)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, OnSignal);
        }
        catch (Exception error) when (error is PlatformNotSupportedException or IOException)
        {
            Log.Warning("The signal " + signal + " cannot be caught here (" + error.Message + "): it ends the game without saving.");
            return null;
        }
    }

    // Runs on the runtime's signal thread: it only marks the quit, which the frame loop carries out.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _signalCount) == 1)
        {
            context.Cancel = true;
            _quitSignal = context.Signal == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM";
        }
    }

    /// <summary>Logs the signal that ends the loop, once; true when one has arrived.</summary>
    private bool Signalled()
    {
        if (_quitSignal is not string signal)
        {
            return false;
        }

        if (!_quitRequested)
        {
            _quitRequested = true;
            Log.Info("Quitting on " + signal + ": the game in progress is saved.");
        }

        return true;
    }

    private static int FrameRate => Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;

    private bool MoreFrames => !Signalled() && !_quitRequested && (Options.Frames is null || FrameCount < Options.Frames);

    private int RunHeadless()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (MoreFrames)
        {
            double now = clock.Elapsed.TotalSeconds;
            _runFrame((float)(now - last));
            last = now;
            FrameCount++;
            double wait = (1.0 / FrameRate) - (clock.Elapsed.TotalSeconds - now);
            if (wait > 0 && Options.Frames is null)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }

        if (!Application.IsQuitting)
        {
            Application.Quit();
        }

        return 0;
    }

    private int RunWindowed()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWindowWidth, DefaultWindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return 1;
        }

        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DefaultWindowWidth / 4, DefaultWindowHeight / 4);
        int appliedFrameRate = int.MinValue;
        int exitCode = 0;
        var opened = new List<IDesktopDevice>();
        var device = new RaylibRenderDevice(LogicalWidth, LogicalHeight);
        Graphics.Device = device;
        IInputBackend previousInput = Input.Backend;
        var input = new RaylibInputBackend();
        Input.SetBackend(input);
        try
        {
            foreach (IDesktopDevice extra in _devices)
            {
                extra.Open();
                opened.Add(extra);
            }

            bool focused = Raylib.IsWindowFocused();
            bool minimised = Raylib.IsWindowMinimized();
            var clock = Stopwatch.StartNew();
            double last = 0;
            while (MoreFrames)
            {
                if (appliedFrameRate != FrameRate)
                {
                    appliedFrameRate = FrameRate;
                    Raylib.SetTargetFPS(appliedFrameRate);
                }

                if (Raylib.WindowShouldClose())
                {
                    // The close button quits like Application.Quit, callbacks and all.
                    Application.Quit();
                    break;
                }

                if (Screen.FullScreen != Raylib.IsWindowFullscreen())
                {
                    Raylib.ToggleFullscreen();
                }

                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    Application.NotifyFocus(focused);
                }

                bool nowMinimised = Raylib.IsWindowMinimized();
                if (nowMinimised != minimised)
                {
                    minimised = nowMinimised;
                    Application.NotifyPause(minimised);
                }

                Color background = BackgroundColor;
                device.BeginFrame(background.R, background.G, background.B, background.A);
                double now = clock.Elapsed.TotalSeconds;
                _runFrame((float)(now - last));
                last = now;
                FrameCount++;
                if (Input.GetKeyDown(DebugOverlayKey))
                {
                    // Shown from the next frame on: the frame just run has already drawn.
                    DebugDraw.Toggle();
                }

                foreach (IDesktopDevice extra in opened)
                {
                    extra.Update();
                }

                var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), LogicalWidth, LogicalHeight);
                device.Present(box);
                if (Options.ScreenshotPath is not null && (Options.Frames ?? 1) == FrameCount && !SaveScreenshot(Options.ScreenshotPath))
                {
                    // After drawing, before the swap: the frame exactly as it is about to be shown.
                    exitCode = 1;
                }

                Raylib.EndDrawing();
            }

            if (!Application.IsQuitting)
            {
                Application.Quit();
            }
        }
        finally
        {
            for (int i = opened.Count - 1; i >= 0; i--)
            {
                try
                {
                    opened[i].Close();
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            }

            Graphics.Device = null;
            Input.SetBackend(previousInput);
            input.Dispose();
            device.Dispose();
            Raylib.CloseWindow();
        }

        return exitCode;
    }

    private static bool SaveScreenshot(string path)
    {
        try
        {
            var frame = new Texture2D(LogicalWidth, LogicalHeight, TextureFormat.RGBA32, false) { Name = "Screen" };
            frame.ReadPixels(new Rect(0, 0, LogicalWidth, LogicalHeight), 0, 0);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, frame.EncodeToPNG());
            Log.Info("Screenshot saved to " + path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the screenshot to " + path + ": " + error.Message);
            return false;
        }
    }
}
