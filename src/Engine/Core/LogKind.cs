namespace Engine;

/// <summary>How serious a logged message is.</summary>
public enum LogKind
{
    /// <summary>Progress and diagnostics; written without a stack trace.</summary>
    Info,
    /// <summary>Something unexpected that the code recovered from; written without a stack trace.</summary>
    Warning,
    /// <summary>A failure; carries the caller's stack trace.</summary>
    Error,
    /// <summary>
    /// A caught exception, logged with the exception's own stack trace (callbacks that throw end up here).
    /// </summary>
    Exception,

    /// <summary>A failed assertion (<see cref="Log.Assert"/>).</summary>
    Assert,
}
