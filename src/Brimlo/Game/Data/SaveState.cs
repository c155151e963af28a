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

    public static bool GetState(string key, bool defaultState) => SaveData.GetValue(Stored(key), defaultState);

    public static void SetState(string key, bool state)
    {
        SaveData.SetValue(Stored(key), state);
        SaveData.Save();
    }

    public static float GetValue(string key, float defaultValue) => SaveData.GetValue(Stored(key), defaultValue);

    public static void SetValue(string key, float value)
    {
        SaveData.SetValue(Stored(key), value);
        SaveData.Save();
    }

    /// <summary>The stored key; the known keys are joined once, since the rules read some of them at every score change.</summary>
    private static string Stored(string key) => key switch
    {
        FirstGetTargetScore => Prefix + FirstGetTargetScore,
        AllowBackHomeTip => Prefix + AllowBackHomeTip,
        ShowInAppRate => Prefix + ShowInAppRate,
        LaseReportBestScore => Prefix + LaseReportBestScore,
        _ => Prefix + key,
    };
}
