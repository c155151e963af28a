using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Threading;

namespace Brimlo.Desktop.Tests.Executable;

/// <summary>
/// The built game executable run as a child process, as a user starts it: its log lines (standard
/// error) and output are collected as they come, and it can be sent a signal or killed outright.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly List<string> _output = new();

    private GameProcess(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(ExecutablePath)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(ExecutablePath)!,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The debug keys and the debugger stay as a user has them.
        start.Environment.Remove("BRIMLO_DEBUG_HOOKS");
        start.Environment.Remove("BRIMLO_DEBUGGER");
        _process = new Process { StartInfo = start };
        _process.ErrorDataReceived += (_, e) => Add(_lines, e.Data);
        _process.OutputDataReceived += (_, e) => Add(_output, e.Data);
        _process.Start();
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The executable built beside this test assembly's configuration (Debug or Release).</summary>
    public static string ExecutablePath
    {
        get
        {
            string here = AppContext.BaseDirectory;
            string configuration = new DirectoryInfo(here).Parent!.Name;
            DirectoryInfo? root = new(here);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Brimlo.slnx")))
            {
                root = root.Parent;
            }

            if (root is null)
            {
                throw new InvalidOperationException("the repository root above " + here + " was not found");
            }

            string name = OperatingSystem.IsWindows() ? "Brimlo.Desktop.exe" : "Brimlo.Desktop";
            return Path.Combine(root.FullName, "src", "Brimlo.Desktop", "bin", configuration, "net10.0", name);
        }
    }

    /// <summary>The log lines written so far.</summary>
    public IReadOnlyList<string> Lines => Snapshot(_lines);

    /// <summary>The standard output written so far.</summary>
    public IReadOnlyList<string> Output => Snapshot(_output);

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Runs to the end (at most <paramref name="seconds"/>), then answers the exit code.</summary>
    public static (int ExitCode, IReadOnlyList<string> Lines, IReadOnlyList<string> Output) Run(int seconds, params string[] args)
    {
        using GameProcess game = Start(args);
        Assert.True(game.WaitForExit(seconds), "the game did not end within " + seconds + " s:\n" + string.Join("\n", game.Lines));
        return (game.ExitCode, game.Lines, game.Output);
    }

    /// <summary>Waits for a log line that contains <paramref name="text"/>; fails with the log when it does not come.</summary>
    public string WaitForLine(string text, int seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            foreach (string line in Lines)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return line;
                }
            }

            if (_process.HasExited)
            {
                break;
            }

            Thread.Sleep(5);
        }

        Assert.Fail("no line with \"" + text + "\" (exited: " + _process.HasExited + "):\n" + string.Join("\n", Lines));
        return string.Empty;
    }

    public bool WaitForExit(int seconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            return false;
        }

        _process.WaitForExit();
        return true;
    }

    /// <summary>Sends a POSIX signal (SIGTERM 15, SIGINT 2, SIGKILL 9) to the game.</summary>
    public void Signal(int signal) => Assert.Equal(0, SendSignal(_process.Id, signal));

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    /// <summary>The saved game in progress of classic mode in the preference file of <paramref name="dataDir"/>: its step count and score, or null.</summary>
    public static (int Step, int Score)? SavedClassicGame(string dataDir)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "prefs.json")));
        if (!prefs.RootElement.GetProperty("entries").TryGetProperty("Brimlo.SaveSlotData", out JsonElement entry))
        {
            return null;
        }

        using JsonDocument slot = JsonDocument.Parse(entry.GetProperty("v").GetString()!);
        JsonElement progress = slot.RootElement.GetProperty("SaveClassicProgress");
        return progress.ValueKind == JsonValueKind.Null ? null : (progress.GetProperty("Step").GetInt32(), progress.GetProperty("Score").GetInt32());
    }

    /// <summary>The step count and score a line "Autoplay: move K settled (step S, score P)" names.</summary>
    public static (int Step, int Score) SettledAt(string line)
    {
        int step = line.IndexOf("(step ", StringComparison.Ordinal) + 6;
        int comma = line.IndexOf(',', step);
        int score = line.IndexOf("score ", comma, StringComparison.Ordinal) + 6;
        int close = line.IndexOf(')', score);
        return (int.Parse(line[step..comma], System.Globalization.CultureInfo.InvariantCulture), int.Parse(line[score..close], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }

    private static List<string> Snapshot(List<string> lines)
    {
        lock (lines)
        {
            return new List<string>(lines);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
