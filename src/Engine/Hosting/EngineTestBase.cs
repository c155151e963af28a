using System;
using System.Collections.Generic;

namespace Engine.Hosting;

/// <summary>
/// Base of engine-bound tests (no test-framework dependency): the constructor makes a fresh
/// <see cref="HeadlessHost"/> (which resets every engine static), <see cref="Dispose"/> resets again.
/// Logged messages are recorded in <see cref="Logged"/>.
/// </summary>
public abstract class EngineTestBase : IDisposable
{
    private readonly List<LoggedMessage> _logged = new();

    protected EngineTestBase()
    {
        Host = new HeadlessHost();
        Log.MessageLogged += Record;
    }

    /// <summary>The host of this test.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every message logged since the test began, in order.</summary>
    public IReadOnlyList<LoggedMessage> Logged => _logged;

    /// <summary>The number of logged messages of <paramref name="kind"/>.</summary>
    public int CountLogged(LogKind kind)
    {
        int count = 0;
        foreach (LoggedMessage message in _logged)
        {
            if (message.Kind == kind)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Log.MessageLogged -= Record;
            Host.Dispose();
        }
    }

    private void Record(string text, string stack, LogKind kind)
    {
        _logged.Add(new LoggedMessage(kind, text, stack));
    }
}
