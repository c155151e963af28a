using System;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Engine.Desktop.Tests;

/// <summary>
/// A virtual X display of the test's own (a fresh Xvfb server) named by DISPLAY while it is open, so a
/// test that moves the pointer and sends input meets only its own window. Closing stops the server and
/// puts the previous DISPLAY back.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;
    private readonly string? _previous;

    private PrivateDisplay(Process server, string name, string? previous)
    {
        _server = server;
        _previous = previous;
        Environment.SetEnvironmentVariable("DISPLAY", name);
    }

    /// <summary>Whether a private display can be had here (the Xvfb server is on the path).</summary>
    public static bool CanOpen => FindServer() is not null;

    public static PrivateDisplay Open()
    {
        string server = FindServer() ?? throw new InvalidOperationException("Xvfb is not installed.");
        for (int number = 150; number < 250; number++)
        {
            if (File.Exists("/tmp/.X" + number + "-lock") || File.Exists("/tmp/.X11-unix/X" + number))
            {
                continue;
            }

            var start = new ProcessStartInfo(server) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in new[] { ":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }

            Process process = Process.Start(start)!;

            // Its messages are read and dropped: a full pipe would stop the server mid-test.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            for (int wait = 0; wait < 100 && !process.HasExited; wait++)
            {
                if (File.Exists("/tmp/.X11-unix/X" + number))
                {
                    return new PrivateDisplay(process, ":" + number, Environment.GetEnvironmentVariable("DISPLAY"));
                }

                Thread.Sleep(50);
            }

            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
        }

        throw new InvalidOperationException("No private X display could be started.");
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", _previous);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server.Dispose();
    }

    private static string? FindServer()
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(folder, "Xvfb");
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
