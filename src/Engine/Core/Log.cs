using System;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// The engine's log. Every message goes to <see cref="MessageLogged"/> and then to the sinks; the
/// console sink is installed by default. Messages may carry the rich-text tags the framework uses
/// for coloured tags; sinks decide what to do with them.
/// </summary>
public static class Log
{
    /// <summary>Raised for every message: text, stack trace (may be empty) and kind.</summary>
    public static event Action<string, string, LogKind>? MessageLogged;

    /// <summary>Whether messages are also written to the console (the host may turn this off).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>
    /// Logs an informational message (<c>message.ToString()</c>, "Null" for null); a <paramref name="context"/> object's
    /// name is appended in brackets. No stack trace is taken.
    /// </summary>
    public static void Info(object? message, EngineObject? context = null) => Write(LogKind.Info, message, context, null);

    /// <summary>
    /// Logs a warning; a <paramref name="context"/> object's name is appended in brackets. No stack trace is taken.
    /// </summary>
    public static void Warning(object? message, EngineObject? context = null) => Write(LogKind.Warning, message, context, null);

    /// <summary>
    /// Logs an error together with the caller's stack trace (shown on the console only while
    /// <see cref="ConsoleLogSink.ErrorStacks"/> is on); a <paramref name="context"/> object's name is appended in
    /// brackets.
    /// </summary>
    public static void Error(object? message, EngineObject? context = null) => Write(LogKind.Error, message, context, null);

    /// <summary>Logs <paramref name="message"/> as a failed assertion, with the caller's stack, when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null, EngineObject? context = null)
    {
        if (!condition)
        {
            Write(LogKind.Assert, message ?? "Assertion failed", context, new StackTrace(1, false).ToString());
        }
    }

    /// <summary>
    /// Logs <paramref name="exception"/> as "Type: message" with its own stack trace; a <paramref name="context"/>
    /// object's name is appended in brackets. Null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public static void Exception(Exception exception, EngineObject? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogKind.Exception, exception.GetType().Name + ": " + exception.Message, context, exception.StackTrace ?? string.Empty);
    }

    private static void Write(LogKind kind, object? message, EngineObject? context, string? stack)
    {
        string text = message?.ToString() ?? "Null";
        if (context is not null)
        {
            text = text + " (" + context.Name + ")";
        }

        stack ??= kind == LogKind.Error ? new StackTrace(2, false).ToString() : string.Empty;
        try
        {
            MessageLogged?.Invoke(text, stack, kind);
        }
        catch (Exception listenerError)
        {
            // A broken listener must not take logging down with it.
            ConsoleLogSink.Write(LogKind.Exception, "Log listener failed: " + listenerError.Message, string.Empty);
        }

        if (ConsoleEnabled)
        {
            ConsoleLogSink.Write(kind, text, stack);
        }
    }

    internal static void ResetForTests()
    {
        MessageLogged = null;
        ConsoleEnabled = true;
        ConsoleLogSink.ErrorStacks = true;
    }
}
