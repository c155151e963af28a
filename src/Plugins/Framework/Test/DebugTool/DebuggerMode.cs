namespace Quv.DebugTool;

/// <summary>What the developer setting asks of the debug window.</summary>
public enum DebuggerMode
{
    /// <summary>No debug window.</summary>
    Off,

    /// <summary>The window is there and captures the log, hidden until its key is pressed.</summary>
    On,

    /// <summary>The window is shown from the start.</summary>
    Open,
}
