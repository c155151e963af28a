using Quv.Data.Persistent;

namespace Quv.Game;

/// <summary>Saved flags and numbers of the rules and windows, each under "GameState_" + its key; a write is flushed at once.</summary>
public static class SaveState
{
    public const string Prefix = "GameState_";
    public const string FirstGetTargetScore = nameof(FirstGetTargetScore);
    public const string AllowBackHomeTip = nameof(AllowBackHomeTip);
    public const string ShowInAppRate = nameof(ShowInAppRate);
    public const string LaseReportBestScore = nameof(LaseReportBestScore);

    public static bool GetState(string key, bool defaultState) => SaveData.GetValue(Prefix + key, defaultState);

    public static void SetState(string key, bool state)
    {
        SaveData.SetValue(Prefix + key, state);
        SaveData.Save();
    }

    public static float GetValue(string key, float defaultValue) => SaveData.GetValue(Prefix + key, defaultValue);

    public static void SetValue(string key, float value)
    {
        SaveData.SetValue(Prefix + key, value);
        SaveData.Save();
    }
}
