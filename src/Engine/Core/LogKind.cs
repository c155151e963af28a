namespace Engine;

/// <summary>How serious a logged message is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
