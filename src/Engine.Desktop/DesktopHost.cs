using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Engine.Rendering;
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// The window host: opens a resizable Raylib window, runs one engine frame per window frame with
/// real elapsed time, draws the logical frame letterboxed, and maps focus, minimise and close to
/// the application. With <see cref="DesktopOptions.Headless"/> it runs the same frames with no
/// window, no GPU and no devices. Raylib is only ever called from the thread that calls <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Logical frame size the game draws at (portrait).</summary>
    public const int LogicalWidth = 1080;

    public const int LogicalHeight = 1920;

    /// <summary>Default window size: half the logical size.</summary>
    public const int DefaultWindowWidth = 540;

    public const int DefaultWindowHeight = 960;

    private readonly List<IDesktopDevice> _devices = new();
    private readonly Action<float> _runFrame;
    private bool _quitRequested;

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

    /// <summary>Frames per second the loop aims at; 0 or less runs unpaced (vsync still applies).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the window waits for the display's vertical blank; read when the window opens.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Colour of the bars around the logical frame and of the frame before any camera draws.</summary>
    public (float R, float G, float B, float A) BackgroundColor { get; set; } = (0f, 0f, 0f, 1f);

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the loop ends (window closed, quit asked, or frame count reached).</summary>
    public event Action? Quitting;

    /// <summary>Draws the frame's content into the logical target (after it is cleared), main thread.</summary>
    public Action? DrawContent { get; set; }

    /// <summary>Adds a device opened with the window (see <see cref="IDesktopDevice"/>).</summary>
    public void AddDevice(IDesktopDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _devices.Add(device);
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs until the window closes, a quit is asked for, or the frame count is reached. Returns the exit code.</summary>
    public int Run() => Options.Headless ? RunHeadless() : RunWindowed();

    private int RunHeadless()
    {
        if (Options.ScreenshotPath is not null)
        {
            Log.Warning("No screenshot in a headless run: there is no frame to capture.");
        }

        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!_quitRequested && (Options.Frames is null || FrameCount < Options.Frames))
        {
            double now = clock.Elapsed.TotalSeconds;
            _runFrame((float)(now - last));
            last = now;
            FrameCount++;
            if (TargetFrameRate > 0)
            {
                double wait = (1.0 / TargetFrameRate) - (clock.Elapsed.TotalSeconds - now);
                if (wait > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(wait));
                }
            }
        }

        Quitting?.Invoke();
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
        var renderer = new RaylibRenderer(LogicalWidth, LogicalHeight);
        try
        {
            foreach (IDesktopDevice device in _devices)
            {
                device.Open();
                opened.Add(device);
            }

            bool focused = Raylib.IsWindowFocused();
            bool minimised = Raylib.IsWindowMinimized();
            var clock = Stopwatch.StartNew();
            double last = 0;
            while (!_quitRequested && (Options.Frames is null || FrameCount < Options.Frames))
            {
                if (appliedFrameRate != TargetFrameRate)
                {
                    appliedFrameRate = TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
                }

                if (Raylib.WindowShouldClose())
                {
                    break;
                }

                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    FocusChanged?.Invoke(focused);
                }

                bool nowMinimised = Raylib.IsWindowMinimized();
                if (nowMinimised != minimised)
                {
                    minimised = nowMinimised;
                    PauseChanged?.Invoke(minimised);
                }

                double now = clock.Elapsed.TotalSeconds;
                _runFrame((float)(now - last));
                last = now;
                FrameCount++;
                foreach (IDesktopDevice device in opened)
                {
                    device.Update();
                }

                (float r, float g, float b, float a) = BackgroundColor;
                renderer.DrawLogicalFrame(r, g, b, a, DrawContent);
                var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), LogicalWidth, LogicalHeight);
                renderer.Present(box);
                if (Options.ScreenshotPath is not null && Options.Frames == FrameCount)
                {
                    // After drawing, before the swap: the frame exactly as it is about to be shown.
                    if (!SaveScreenshot(renderer, Options.ScreenshotPath))
                    {
                        exitCode = 1;
                    }
                }

                RaylibRenderer.EndPresent();
            }

            if (Options.ScreenshotPath is not null && Options.Frames is null)
            {
                // With no frame count the screenshot is of the last frame shown.
                if (!SaveScreenshot(renderer, Options.ScreenshotPath))
                {
                    exitCode = 1;
                }
            }

            Quitting?.Invoke();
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

            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return exitCode;
    }

    private static bool SaveScreenshot(RaylibRenderer renderer, string path)
    {
        try
        {
            Texture2D frame = renderer.ReadLogicalFrame();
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
