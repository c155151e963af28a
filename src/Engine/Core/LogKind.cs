namespace Engine;

/// <summary>How serious a logged message is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,

    /// <summary>A failed assertion (<see cref="Log.Assert"/>).</summary>
    Assert,
}
