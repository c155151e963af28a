namespace Quv.SDK;

/// <summary>
/// The log of the SDK code (ads, native bridge). Every information line also goes out as the analytics
/// event title + " - " + message, whether or not console output is on, and reaches the console once
/// (as the SDK line, not again as the event's own line); warnings and errors are console lines only. Console output follows <see cref="SDKSetting.DebugLog"/> (on without the asset). The
/// coloured titles are written as hex colour tags (green, yellow, red), which the console renders.
/// </summary>
public static class SDKDebug
{
    public const string DefaultTitle = "SDK";
    private const string Green = "<color=#00ff00ff>";
    private const string Yellow = "<color=#ffff00ff>";
    private const string Red = "<color=#ff0000ff>";

    /// <summary>Whether the lines are written to the console.</summary>
    public static bool ShowLog => SDKSetting.Ins?.DebugLog ?? true;

    public static void Log(string title, string msg)
    {
        // The event is the same line again: with the line written here, its own echo is left out.
        SdkHost.SendEvent(title + " - " + msg, echo: !ShowLog);
        if (ShowLog)
        {
            Engine.Log.Info(Green + "[" + title + "]</color>\t" + msg);
        }
    }

    public static void Log(string msg) => Log(DefaultTitle, msg);

    public static void Warning(string title, string msg)
    {
        if (ShowLog)
        {
            Engine.Log.Info(Yellow + "[" + title + "]</color>\t" + msg);
        }
    }

    public static void Warning(string msg) => Warning(DefaultTitle, msg);

    public static void Error(string title, string msg)
    {
        if (ShowLog)
        {
            Engine.Log.Info(Red + "[" + title + "]</color>\t" + msg);
        }
    }

    /// <summary>Written as a warning (a yellow line) titled "SDK".</summary>
    public static void Error(string msg) => Warning(DefaultTitle, msg);
}
