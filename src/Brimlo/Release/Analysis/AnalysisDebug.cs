namespace Quv.Analysis;

/// <summary>The analytics facade's console lines (all at the informational level); warnings and errors only while <see cref="IsDebug"/>.</summary>
public static class AnalysisDebug
{
    private const string Green = "<color=#00ff00ff>";
    private const string Yellow = "<color=#ffff00ff>";
    private const string Red = "<color=#ff0000ff>";

    static AnalysisDebug() => Engine.EngineReset.Register(static () => IsDebug = true);

    public static bool IsDebug { get; set; } = true;

    public static void Log(string msg) => Engine.Log.Info(Green + "[Analysis]</color>\t" + msg);

    public static void Warning(string msg)
    {
        if (IsDebug)
        {
            Engine.Log.Info(Yellow + "[Analysis]</color>\t" + msg);
        }
    }

    public static void Error(string msg)
    {
        if (IsDebug)
        {
            Engine.Log.Info(Red + "[Analysis]</color>\t" + msg);
        }
    }
}
