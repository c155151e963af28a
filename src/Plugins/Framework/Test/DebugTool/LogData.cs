namespace Quv.DebugTool;

/// <summary>One captured log message: local time ("HH:mm:ss"), kind name ("Info", "Warning", "Error", "Fatal"), text and stack trace.</summary>
public record struct LogData(string time, string type, string message, string stackTrace);
