/*
 * Subscribes to the engine's static log event from construction to Dispose and stores text and
 * kind, dropping the stack. Without Dispose, the event would keep this object alive and the
 * console would stay off.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Extension.Tests.Support;

/// <summary>Collects the engine log's lines while alive and keeps the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool consoleWas;

    public LogCapture()
    {
        consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += OnLogged;
    }

    public List<(string Text, LogKind Kind)> Lines { get; } = new();

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleEnabled = consoleWas;
    }

    private void OnLogged(string text, string stack, LogKind kind) => Lines.Add((text, kind));
}
