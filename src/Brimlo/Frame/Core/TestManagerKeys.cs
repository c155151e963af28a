using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Puts the developer operations of <see cref="TestManager"/> on keys, held with Ctrl: W win, L lose,
/// N next level, G start level <see cref="TestManager.LevelIndex"/> (Page Up and Page Down choose it),
/// 1 to 4 add 100, 1000, 10000 or 100000 points, C count a combo, X break it, I interstitial,
/// V rewarded video, Shift+Delete erase the save.
/// </summary>
/// <remarks>
/// The developer setting decides whether the keys are there, read once at start: the environment
/// variable "BRIMLO_DEBUG_HOOKS", else the preference "Developer.DebugHooks", each "on" or "off", else the
/// build (on in a debug build, off in a release build). An unknown value is reported with the name of
/// the variable or preference that holds it and leaves the keys off.
/// </remarks>
public class TestManagerKeys : GameEntity
{
    public const string EnvironmentVariable = "BRIMLO_DEBUG_HOOKS";

    public const string PreferenceKey = "Developer.DebugHooks";

#if DEBUG
    private const bool BuildDefault = true;
#else
    private const bool BuildDefault = false;
#endif

    /// <summary>The operations the keys run; the main scene's own when unset.</summary>
    public TestManager? Target;

    /// <summary>Whether the developer setting turns the keys on.</summary>
    public static bool IsEnabled()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Parse(fromEnvironment, "the environment variable " + EnvironmentVariable);
        }

        string fromPreference = Prefs.GetString(PreferenceKey, string.Empty);
        return string.IsNullOrWhiteSpace(fromPreference) ? BuildDefault : Parse(fromPreference, "the preference " + PreferenceKey);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Input.GetKey(KeyCode.LeftControl) && !Input.GetKey(KeyCode.RightControl))
        {
            return;
        }

        TestManager? test = Target ?? TestManager.Ins;
        if (test is null)
        {
            return;
        }

        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.W))
        {
            test.GameWin();
        }
        else if (Input.GetKeyDown(KeyCode.L))
        {
            test.GameLose();
        }
        else if (Input.GetKeyDown(KeyCode.N))
        {
            test.NextLevel();
        }
        else if (Input.GetKeyDown(KeyCode.G))
        {
            test.StartLevel();
        }
        else if (Input.GetKeyDown(KeyCode.PageUp) || Input.GetKeyDown(KeyCode.PageDown))
        {
            test.LevelIndex = Math.Clamp(test.LevelIndex + (Input.GetKeyDown(KeyCode.PageUp) ? 1 : -1), 1, Math.Max(1, TestManager.LevelCount));
            Log("Level to start", test.LevelIndex);
        }
        else if (Input.GetKeyDown(KeyCode.Alpha1))
        {
            test.AddScore100();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha2))
        {
            test.AddScore1000();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha3))
        {
            test.AddScore10000();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha4))
        {
            test.AddScore100000();
        }
        else if (Input.GetKeyDown(KeyCode.C))
        {
            test.Combo();
        }
        else if (Input.GetKeyDown(KeyCode.X))
        {
            test.ComboReset();
        }
        else if (Input.GetKeyDown(KeyCode.I))
        {
            test.ShowInterstitial();
        }
        else if (Input.GetKeyDown(KeyCode.V))
        {
            test.ShowRewardVideo();
        }
        else if (shift && Input.GetKeyDown(KeyCode.Delete))
        {
            test.ClearSaveData();
        }
    }

    private static bool Parse(string value, string source)
    {
        switch (value.Trim().ToLowerInvariant())
        {
            case "on":
                return true;
            case "off":
                return false;
            default:
                Engine.Log.Warning("Debug hooks: " + source + " is \"" + value + "\", which is not on or off; the debug keys stay off.");
                return false;
        }
    }
}
