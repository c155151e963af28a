using System;
using System.Collections.Generic;

namespace Engine.Hosting;

/// <summary>
/// Base of engine-bound tests (no test-framework dependency): the constructor makes a fresh
/// <see cref="HeadlessHost"/> (which resets every engine static), <see cref="Dispose()"/> resets again.
/// Logged messages are recorded in <see cref="Logged"/>.
/// </summary>
public abstract class EngineTestBase : IDisposable
{
    // The console stays on: engine-bound tests have always shown their log, which helps when one fails.
    private readonly LogRecorder _log;

    /// <summary>
    /// Makes the test's headless host (resetting every engine static) and starts recording the log, with the console left
    /// on.
    /// </summary>
    protected EngineTestBase()
    {
        Host = new HeadlessHost();
        _log = new LogRecorder(quietConsole: false);
    }

    /// <summary>The host of this test.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Every message logged since the test began, in order.</summary>
    public IReadOnlyList<LoggedMessage> Logged => _log.Messages;

    /// <summary>The number of logged messages of <paramref name="kind"/>.</summary>
    public int CountLogged(LogKind kind) => _log.Count(kind);

    /// <summary>Stops recording and disposes the host, which resets every engine static again.</summary>
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Releases the recorder and the host when <paramref name="disposing"/>; derived tests that override it call the
    /// base.
    /// </summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            _log.Dispose();
            Host.Dispose();
        }
    }
}
