using System;
using System.Collections.Generic;

namespace Engine.Hosting;

/// <summary>
/// Records every logged message while alive, in order, and keeps the console quiet meanwhile
/// (tests assert on what was logged, not on what scrolled past).
/// </summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<LoggedMessage> _messages = new();
    private readonly bool _consoleWasEnabled;
    private readonly bool _quiet;
    private bool _disposed;

    /// <summary>
    /// Starts recording; with <paramref name="quietConsole"/> (the default) the console is silenced until
    /// <see cref="Dispose"/>.
    /// </summary>
    public LogRecorder(bool quietConsole = true)
    {
        _quiet = quietConsole;
        _consoleWasEnabled = Log.ConsoleEnabled;
        if (quietConsole)
        {
            Log.ConsoleEnabled = false;
        }

        Log.MessageLogged += Record;
    }

    /// <summary>Every message logged since the recorder was made, in order.</summary>
    public IReadOnlyList<LoggedMessage> Messages => _messages;

    /// <summary>The texts of the errors and exceptions, in order.</summary>
    public IEnumerable<string> Errors
    {
        get
        {
            foreach (LoggedMessage message in _messages)
            {
                if (message.Kind is LogKind.Error or LogKind.Exception)
                {
                    yield return message.Text;
                }
            }
        }
    }

    /// <summary>The number of recorded messages of <paramref name="kind"/>.</summary>
    public int Count(LogKind kind)
    {
        int count = 0;
        foreach (LoggedMessage message in _messages)
        {
            if (message.Kind == kind)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Stops recording and puts the console back as it was; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Log.MessageLogged -= Record;
        if (_quiet)
        {
            Log.ConsoleEnabled = _consoleWasEnabled;
        }
    }

    private void Record(string text, string stack, LogKind kind) => _messages.Add(new LoggedMessage(kind, text, stack));
}
