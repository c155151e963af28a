/*
 * Checks that saved counters are repaired when the save component is created. Each test writes raw
 * text into the save data first and only then adds the component, because the check runs at that
 * point; the repaired value must be visible both in the component and in the stored data.
 */
using System.Linq;
using Engine;
using Quv.Data.Persistent;
using Quv.Game;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>Saved counters come from a file a user may edit: each is brought into its range before the game reads it.</summary>
public sealed class SavedValueRangeTests : GameTestBase
{
    /// <summary>
    /// Expected values of -1 and -2 are markers for limits that depend on the shipped maps. Numbers
    /// too large even for an int clamp to the maximum, while text that is no whole number falls
    /// back to the default. PlayCount stops one below the int maximum, which leaves room for one
    /// more increment.
    /// </summary>
    [Theory]
    [InlineData("LevelIndex", "-5", 1)]
    [InlineData("LevelIndex", "99999999", -1)]
    [InlineData("LevelIndex", "99999999999999", -1)]
    [InlineData("LevelIndex", "abc", 1)]
    [InlineData("LevelIndex", "2.5", 1)]
    [InlineData("ChapterThemeIndex", "40", -2)]
    [InlineData("BestClassicScore", "-1", 0)]
    [InlineData("PlayCount", "2147483647", 2147483646)]
    [InlineData("ShowRvGuideInToday", "zz", 0)]
    public void AValueOutOfRange_IsClampedOrFallsBack_WithOneWarningNamingTheKey(string key, string stored, int expected)
    {
        SaveData.SetValue(key, stored);
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        int wanted = expected switch
        {
            -1 => Maps.Count,
            -2 => Maps.ChapterList.Count - 1,
            _ => expected,
        };

        sInt value = key switch
        {
            "LevelIndex" => save.LevelIndex,
            "ChapterThemeIndex" => save.ChapterThemeIndex,
            "BestClassicScore" => save.BestClassicScore,
            "PlayCount" => save.PlayCount,
            _ => save.ShowRvGuideInToday,
        };
        Assert.Equal(wanted, value.Value);
        // The fallback int.MinValue matches no expected value, so a missing or unreadable entry
        // fails here.
        Assert.Equal(wanted, SaveData.GetValue(key, int.MinValue));
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("\"" + key + "\""));
        Assert.DoesNotContain(Logged, m => m.Kind == LogKind.Info && m.Text.Contains("FormatException"));
    }

    [Fact]
    public void ValuesInRange_AreLeftAlone_AndSayNothing()
    {
        SaveData.SetValue("LevelIndex", "2");
        // The score accepts the full int range, unlike PlayCount.
        SaveData.SetValue("BestClassicScore", "2147483647");
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        Assert.Equal(2, save.LevelIndex.Value);
        Assert.Equal(int.MaxValue, save.BestClassicScore.Value);
        Assert.DoesNotContain(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("Saved value"));
    }
}
