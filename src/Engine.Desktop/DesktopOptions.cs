using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// The executable's command line. Unknown options and malformed values are refused with a message
/// rather than ignored, so a typo in a CI script fails loudly instead of running the wrong thing.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>Run without a window (and without sound): frames are stepped as fast as they come.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Where the logical frame is saved as PNG: after frame <see cref="Frames"/>, or after the first
    /// frame when no frame count is given. Windowed runs only: a headless run draws nothing, so the
    /// option is refused there.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seed of the engine's shared random generator; null lets the engine choose.</summary>
    public int? Seed { get; init; }

    /// <summary>Overrides the folder of persistent data (prefs, saves).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Whether logged errors show their stack traces on the console (off: the message alone).</summary>
    public bool Debug { get; init; }

    /// <summary>Whether the usage was asked for (<c>--help</c> or <c>-h</c>): the caller prints it and runs nothing.</summary>
    public bool Help { get; init; }

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        bool headless = false;
        int? frames = null;
        int? seed = null;
        string? screenshot = null;
        string? dataDir = null;
        bool debug = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (IsHelp(arg))
            {
                return new DesktopOptions { Help = true };
            }

            // A second value would silently win over the first: a script that says both is wrong.
            if (arg.StartsWith('-') && !seen.Add(arg))
            {
                throw new FormatException("Option \"" + arg + "\" is given more than once.");
            }

            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    frames = ParseInt(arg, NextValue(args, ref i), 1, int.MaxValue);
                    break;
                case "--seed":
                    seed = ParseInt(arg, NextValue(args, ref i), int.MinValue, int.MaxValue);
                    break;
                case "--screenshot":
                    screenshot = NextValue(args, ref i);
                    break;
                case "--data-dir":
                    dataDir = NextValue(args, ref i);
                    break;
                case "--debug":
                    debug = true;
                    break;
                default:
                    throw new FormatException("Unknown option \"" + arg + "\".");
            }
        }

        if (headless && screenshot is not null)
        {
            throw new FormatException("Option \"--screenshot\" needs a window: a headless run draws no frame to capture.");
        }

        return new DesktopOptions
        {
            Debug = debug,
            Headless = headless,
            Frames = frames,
            Seed = seed,
            ScreenshotPath = screenshot,
            DataDirectory = dataDir,
        };
    }

    /// <summary>The options on one line, printed after a refused command line.</summary>
    public const string Usage =
        "Options: --headless | --frames N | --screenshot FILE | --seed N | --data-dir DIR | --debug | --help";

    /// <summary>One line per option with what it does, for <c>--help</c>.</summary>
    public static readonly string[] HelpLines =
    {
        "  --headless          no window and no sound device: the frames run on the headless host",
        "  --frames N          quit after N frames (1 to 2147483647)",
        "  --screenshot FILE   write the logical frame as PNG after frame N, or after the first frame (needs a window)",
        "  --seed N            seed the engine's shared random generator",
        "  --data-dir DIR      keep preferences and saves under DIR (created when missing)",
        "  --debug             logged errors show their stack traces",
        "  -h, --help          print this usage and exit",
    };

    /// <summary>Whether <paramref name="args"/> asks for the usage anywhere: help wins over every other option, even a bad one.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        foreach (string arg in args)
        {
            if (IsHelp(arg))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsHelp(string arg) => arg is "--help" or "-h";

    private static string NextValue(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
        {
            throw new FormatException("Option \"" + args[i] + "\" needs a value.");
        }

        i++;
        return args[i];
    }

    private static int ParseInt(string option, string text, int minimum, int maximum)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < minimum || value > maximum)
        {
            throw new FormatException("Option \"" + option + "\" needs a whole number of at least " + minimum.ToString(CultureInfo.InvariantCulture)
                + " and at most " + maximum.ToString(CultureInfo.InvariantCulture) + ", not \"" + text + "\".");
        }

        return value;
    }
}
