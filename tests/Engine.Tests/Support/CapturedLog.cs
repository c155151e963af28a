/*
 * Subscribes to the static log on construction and gathers messages until Dispose unsubscribes, so
 * it belongs in a using block around the code under test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Engine.Tests.Support;

/// <summary>Collects logged messages for the lifetime of a test, with the console quiet.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly bool consoleWasEnabled;

    public CapturedLog()
    {
        consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += OnMessage;
    }

    public List<(string Text, LogKind Kind)> Messages { get; } = new();

    public IEnumerable<string> Errors => Messages.Where(m => m.Kind is LogKind.Error or LogKind.Exception).Select(m => m.Text);

    public void Dispose()
    {
        // Without this the static event would keep this object alive and go on filling Messages.
        Log.MessageLogged -= OnMessage;
        Log.ConsoleEnabled = consoleWasEnabled;
    }

    private void OnMessage(string text, string stack, LogKind kind) => Messages.Add((text, kind));
}
