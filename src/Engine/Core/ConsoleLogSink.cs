using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// Writes log messages, of every kind, to standard error (standard output stays for what a command prints, such as its usage). On a terminal the rich-text tags <c>&lt;color=#rrggbb[aa]&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c> become ANSI escapes; elsewhere (files, pipes, CI) they are stripped.
/// </summary>
public static partial class ConsoleLogSink
{
    private static readonly object Gate = new();

    [GeneratedRegex("<color=#([0-9a-fA-F]{6})([0-9a-fA-F]{2})?>|</color>|<b>|</b>|<i>|</i>", RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();

    /// <summary>Whether ANSI colours are written; true when standard error is a terminal.</summary>
    public static bool UseAnsi { get; set; } = !Console.IsErrorRedirected;

    /// <summary>
    /// Whether errors and exceptions are followed by their stack trace. On by default (tests and
    /// developers want them); the executable turns it off unless asked for debug output, so a user who
    /// named a bad path reads the message alone. Listeners of <see cref="Log.MessageLogged"/> always get
    /// the stack.
    /// </summary>
    public static bool ErrorStacks { get; set; } = true;

    /// <summary>
    /// Writes one message as one line on standard error, prefixed with its kind ("[info] ", "[warn] ",
    /// "[error] ", "[exception] ", "[assert] "); with <see cref="ErrorStacks"/> on, errors, exceptions
    /// and assertions are followed by <paramref name="stack"/>. Safe from any thread: lines never interleave.
    /// </summary>
    public static void Write(LogKind kind, string text, string stack)
    {
        string prefix = kind switch
        {
            LogKind.Warning => "[warn] ",
            LogKind.Error => "[error] ",
            LogKind.Exception => "[exception] ",
            LogKind.Assert => "[assert] ",
            _ => "[info] ",
        };
        string line = prefix + Render(ErrorStacks ? text : WithoutStackFrames(text), UseAnsi);
        if (ErrorStacks && (kind is LogKind.Exception or LogKind.Error or LogKind.Assert) && stack.Length > 0)
        {
            line += Environment.NewLine + stack;
        }

        // Console writes may come from worker threads (dispatchers log from there); keep lines whole.
        lock (Gate)
        {
            TextWriter error = Console.Error;
            error.WriteLine(line);
        }
    }

    /// <summary>
    /// <paramref name="text"/> without the frames of a stack trace that a message carries in its own
    /// text (an exception written into it, whose text ends with its frames): without stacks the user
    /// reads the messages alone, whichever way a caller built the line.
    /// </summary>
    public static string WithoutStackFrames(string text)
    {
        if (text.IndexOf('\n') < 0)
        {
            return text;
        }

        string[] lines = text.Split('\n');
        var kept = new StringBuilder(text.Length);
        foreach (string line in lines)
        {
            string trimmed = line.TrimStart();
            bool frame = (trimmed.Length < line.Length && trimmed.StartsWith("at ", StringComparison.Ordinal))
                || trimmed.StartsWith("--- End of ", StringComparison.Ordinal);
            if (frame)
            {
                continue;
            }

            if (kept.Length > 0)
            {
                kept.Append('\n');
            }

            kept.Append(line.TrimEnd('\r'));
        }

        return kept.ToString().TrimEnd();
    }

    /// <summary>Turns the supported tags into ANSI escapes, or strips them when <paramref name="ansi"/> is false.</summary>
    public static string Render(string text, bool ansi)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        return TagPattern().Replace(text, match =>
        {
            if (!ansi)
            {
                return string.Empty;
            }

            string tag = match.Value;
            if (tag.StartsWith("<color=", StringComparison.Ordinal))
            {
                string hex = match.Groups[1].Value;
                int r = int.Parse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                int g = int.Parse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                int b = int.Parse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return new StringBuilder().Append("\u001b[38;2;").Append(r).Append(';').Append(g).Append(';').Append(b).Append('m').ToString();
            }

            return tag switch
            {
                "<b>" => "\u001b[1m",
                "</b>" => "\u001b[22m",
                "<i>" => "\u001b[3m",
                "</i>" => "\u001b[23m",
                _ => "\u001b[39m",
            };
        });
    }
}
