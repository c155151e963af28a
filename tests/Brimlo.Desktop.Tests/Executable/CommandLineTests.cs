/*
 * Starts the built executable as a child process and checks its exit code and what it writes to
 * standard output and standard error. Most tests go through GameProcess.Run, which returns the log
 * lines and the output separately. The missing-asset test launches a damaged copy by itself, and
 * the saved-data test edits the preference file between runs. Files that a test makes stay under
 * one temporary folder, which Dispose removes.
 */
using System;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brimlo.Desktop.Tests.Executable;

/// <summary>The real executable's command line and start-up, as a user at a terminal meets them.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder name.
    /// Nothing is created here; the tests that need the folder bring it into being.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "brimlo-cli-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The third case puts another option and its value first, so help must still win when it is
    /// not the first argument.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "0", "--help")]
    public void Help_PrintsTheUsageOnStandardOutput_AndExitsZero(params string[] args)
    {
        var (code, lines, output) = GameProcess.Run(30, args);
        Assert.Equal(0, code);
        Assert.StartsWith("Usage: Brimlo.Desktop", output.FirstOrDefault() ?? string.Empty, StringComparison.Ordinal);
        foreach (string option in new[] { "--headless", "--frames N", "--screenshot FILE", "--seed N", "--data-dir DIR", "--debug", "--test-card", "--ads KIND", "--autoplay N", "--help" })
        {
            Assert.Contains(output, line => line.Contains(option, StringComparison.Ordinal));
        }

        // These are the standard error lines: asking for help must log nothing there.
        Assert.Empty(lines);
    }

    /// <summary>
    /// The first text in each case must appear in the first line of standard error. The cases cover
    /// a number above the int range, options given twice with or without a value, an unknown
    /// option, and --autoplay without --headless.
    /// </summary>
    [Theory]
    [InlineData("at most 2147483647", "--headless", "--frames", "99999999999")]
    [InlineData("\"--frames\" is given more than once", "--headless", "--frames", "1", "--frames", "2")]
    [InlineData("\"--headless\" is given more than once", "--headless", "--headless", "--frames", "1")]
    [InlineData("\"--ads\" is given more than once", "--ads", "banner", "--ads", "keys", "--headless")]
    [InlineData("\"--test-card\" is given more than once", "--test-card", "--test-card", "--headless")]
    [InlineData("Unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("add --headless", "--autoplay", "3")]
    public void ABadCommandLine_ExitsTwo_NamingTheOption(string expected, params string[] args)
    {
        var (code, lines, _) = GameProcess.Run(30, args);
        Assert.Equal(2, code);
        Assert.Contains(expected, lines.FirstOrDefault() ?? string.Empty, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAssetsFolderWithoutAGameFile_StopsTheStart_NamingTheFirstOneMissing()
    {
        string copy = Path.Combine(_temp, "game");
        // The whole build folder is copied because files are deleted next, and the other tests
        // start the executable from the original folder.
        CopyFolder(Path.GetDirectoryName(GameProcess.ExecutablePath)!, copy);
        File.Delete(Path.Combine(copy, "assets", "Setting", "BlockSetting.json"));
        // Two files are removed so that the test also pins which is named: only BlockSetting.json
        // is expected in the message.
        File.Delete(Path.Combine(copy, "assets", "Setting", "MapSetting.json"));

        // GameProcess always launches the executable in the build folder, so the copy needs its
        // own start information.
        var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(copy, Path.GetFileName(GameProcess.ExecutablePath)))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "--headless", "--frames", "5", "--data-dir", Path.Combine(_temp, "data") })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(2, process.ExitCode);
        // Exactly one non-empty error line is allowed, so a stack trace or a second message would
        // fail the test.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Setting/BlockSetting.json", line, StringComparison.Ordinal);
    }

    [Fact]
    public void DamagedSavedData_IsReported_WithoutAStackTrace_UnlessDebugIsAsked()
    {
        string data = Path.Combine(_temp, "data");
        // This clean run creates the prefs.json that WritePrefs reads and edits.
        Assert.Equal(0, GameProcess.Run(60, "--headless", "--frames", "5", "--data-dir", data).ExitCode);
        WritePrefs(data, entries =>
        {
            // The file stays valid JSON with a matching checksum; the damage lies inside the
            // values: a word under the level index, a word under a setting, and a save slot whose
            // JSON breaks off.
            entries["Brimlo.LevelIndex"] = new JsonObject { ["t"] = "string", ["v"] = "abc" };
            entries["Brimlo.Setting_SettingSe"] = new JsonObject { ["t"] = "string", ["v"] = "maybe" };
            entries["Brimlo.SaveSlotData"] = new JsonObject { ["t"] = "string", ["v"] = "{\"Key\":\"SaveSlotData\",\"SaveClassicProgress\":{\"Step\":" };
        });

        var (code, lines, _) = GameProcess.Run(60, "--headless", "--frames", "60", "--data-dir", data);
        Assert.Equal(0, code);
        Assert.Contains(lines, line => line.Contains("\"LevelIndex\"", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("SaveSlotData", StringComparison.Ordinal) && line.Contains("[error]", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, IsStackFrame);

        // The slot is damaged again because the run before was free to write it anew; with --debug
        // the same kind of damage must now show stack frames.
        WritePrefs(data, entries => entries["Brimlo.SaveSlotData"] = new JsonObject { ["t"] = "string", ["v"] = "{\"Key\":" });
        var (_, debugLines, _) = GameProcess.Run(60, "--headless", "--frames", "60", "--debug", "--data-dir", data);
        Assert.Contains(debugLines, IsStackFrame);
    }

    public void Dispose()
    {
        // Cases that only pass arguments never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_temp))
        {
            Directory.Delete(_temp, true);
        }
    }

    /// <summary>
    /// .NET prints each stack frame with three spaces and "at" in front.
    /// </summary>
    private static bool IsStackFrame(string line) => line.StartsWith("   at ", StringComparison.Ordinal);

    /// <summary>
    /// Applies a change to the entries of an existing preference file and writes it back with a
    /// fresh checksum.
    /// </summary>
    private static void WritePrefs(string data, Action<JsonObject> change)
    {
        string path = Path.Combine(data, "prefs.json");
        JsonObject root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        JsonObject entries = root["entries"]!.AsObject();
        change(entries);
        string text = entries.ToJsonString();
        root["entries"] = JsonNode.Parse(text);
        // The hash covers the UTF-8 bytes of the compact entries text as lowercase hex. The same
        // string is placed in the file below, so hashed and stored text cannot differ in spacing
        // or order.
        root["checksum"] = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        File.WriteAllText(path, "{\"version\":2,\"checksum\":\"" + root["checksum"] + "\",\"entries\":" + text + "}");
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create missing ones. Each target path is
        // the source path with the root swapped.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(folder.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), true);
            // The suffix matches the extensionless executable but not Brimlo.Desktop.dll; its Unix
            // mode is carried over so that the copy can be started.
            if (file.EndsWith("Brimlo.Desktop", StringComparison.Ordinal) && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(file.Replace(from, to, StringComparison.Ordinal), File.GetUnixFileMode(file));
            }
        }
    }
}
