using System;

namespace Engine.Desktop;

/// <summary>
/// A start-up failure the user can mend (no display, an unusable data folder, a bad option): the
/// executable prints <see cref="Exception.Message"/> alone, with no stack trace, and exits with
/// <see cref="ExitCode"/>.
/// </summary>
public sealed class DesktopStartException : Exception
{
    /// <summary>The exit code of a start-up the user can mend, the same as for a bad option.</summary>
    public const int UsageExitCode = 2;

    public DesktopStartException(string message)
        : base(message)
    {
    }

    public DesktopStartException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public int ExitCode => UsageExitCode;
}
