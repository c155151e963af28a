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
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    frames = ParseInt(arg, NextValue(args, ref i), 1);
                    break;
                case "--seed":
                    seed = ParseInt(arg, NextValue(args, ref i), int.MinValue);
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

    /// <summary>One line per option, for the usage message.</summary>
    public const string Usage =
        "Options: --headless | --frames N | --screenshot FILE | --seed N | --data-dir DIR | --debug";

    private static string NextValue(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
        {
            throw new FormatException("Option \"" + args[i] + "\" needs a value.");
        }

        i++;
        return args[i];
    }

    private static int ParseInt(string option, string text, int minimum)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < minimum)
        {
            throw new FormatException("Option \"" + option + "\" needs a whole number" + (minimum > int.MinValue ? " of at least " + minimum.ToString(CultureInfo.InvariantCulture) : string.Empty) + ", not \"" + text + "\".");
        }

        return value;
    }
}
