/*
 * Covers how SDK settings are found, read and remembered. A settings class is reached through its
 * static Ins, which looks for an asset in a debug, platform or plain location and keeps the
 * outcome, even a miss, until Reload. Tests either read the shipped files, point Resources.Root at
 * a temporary folder, or register builders for chosen paths; this has to happen before Ins is
 * first read. Faults in a file give a null Ins and a log line instead of an exception.
 */
using System;
using System.IO;
using Engine;
using Quv.AD;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

public sealed class SdkSettingTests : GameTestBase
{
    /// <summary>
    /// One list can hold different condition classes, so the concrete types are checked as well as
    /// their values. The final check makes sure that loading logged no error.
    /// </summary>
    [Fact]
    public void ShippedSettings_LoadWithTheirMixedConditionLists()
    {
        SDKSetting setting = SDKSetting.Ins!;
        Assert.False(setting.DebugMode);
        Assert.Equal(60f, setting.InterMinInterval);
        Assert.IsType<PlayCountCondition>(setting.ClassicShowInterCondition[0]);
        var score = Assert.IsType<ScoreCondition>(setting.ClassicShowRvCondition[1]);
        Assert.Equal(ScoreConditionMode.BestScorePercent, score.Mode);
        Assert.Equal(0.5f, score.BestScorePercent);
        Assert.Equal(5, Assert.IsType<LevelLimitCondition>(setting.AdventureShowInterCondition[0]).LevelLimit);
        Assert.NotEmpty(setting.ActiveScoreList);
        Assert.Equal("market://details?id=com.quv.brimlo", setting.AppMarketUrl);

        ADSetting ads = ADSetting.Ins!;
        Assert.Equal("Revive", ads.RewardedVideoList[0].Key);
        Assert.Equal(new[] { "sim-inter-main-1", "sim-inter-main-2" }, ads.InterstitialList[0].IdList);
        Assert.NotNull(ShareSetting.Ins);
        Assert.Equal(1f, SdkSimSetting.Ins!.RewardedFillRate);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void ConditionListsAbsentFromTheFile_AreEmpty_AndABadValueNamesFileAndField()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brimlo-sdk-setting-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Setting"));
        try
        {
            // "$type" selects the condition class. The other condition lists are left out on
            // purpose and must come back empty rather than null.
            File.WriteAllText(Path.Combine(folder, "Setting", "SDKSetting.json"), "{ \"InterMinInterval\": 30, \"ClassicShowInterCondition\": [ { \"$type\": \"ReviveLimitCondition\", \"ReviveCountLimit\": 2 } ] }");
            // A number where text is expected: the whole asset is refused, and the log names both
            // the asset and the field.
            File.WriteAllText(Path.Combine(folder, "Setting", "ShareSetting.json"), "{ \"ShareTitle\": 3 }");
            // Set before Ins is read, so that the lookup goes to this folder instead of the
            // shipped settings.
            Resources.Root = folder;

            SDKSetting setting = SDKSetting.Ins!;
            Assert.Equal(30f, setting.InterMinInterval);
            Assert.Equal(2, Assert.IsType<ReviveLimitCondition>(Assert.Single(setting.ClassicShowInterCondition)).ReviveCountLimit);
            Assert.Empty(setting.ClassicShowRvCondition);
            Assert.Empty(setting.AdventureShowInterCondition);

            Assert.Null(ShareSetting.Ins);
            Assert.Contains(Logged, m => m.Text.Contains("Setting/ShareSetting") && m.Text.Contains("field \"ShareTitle\""));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One unknown class name makes the whole asset unavailable; the list is not loaded without
    /// that entry.
    /// </summary>
    [Fact]
    public void AnUnknownConditionClass_IsRefused_NamingTheFile()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brimlo-sdk-setting-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Setting"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "Setting", "SDKSetting.json"), "{ \"ClassicShowRvCondition\": [ { \"$type\": \"NoSuchCondition\" } ] }");
            Resources.Root = folder;
            Assert.Null(SDKSetting.Ins);
            Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("Setting/SDKSetting") && m.Text.Contains("ClassicShowRvCondition"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Debug mode tries debug, then platform, then plain. With it off the debug variant is skipped
    /// even when present, as the first two cases show.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true, "platform")]
    [InlineData(false, false, true, true, "plain")]
    [InlineData(true, true, true, true, "debug")]
    [InlineData(true, false, true, false, "debug")]
    [InlineData(true, true, false, true, "platform")]
    [InlineData(true, false, false, true, "plain")]
    public void Settings_AreLookedUpInTheDebugThenPlatformThenPlainVariant(bool debugMode, bool platform, bool debug, bool plain, string expected)
    {
        Resources.RegisterBuilder<SDKSetting>("Setting/Android/SDKSetting", () => new SDKSetting { DebugMode = debugMode });
        // The interval of -1 is a marker that would reveal the debug variant being used for
        // SDKSetting. Since SDKSetting holds the DebugMode flag, it has to be found without
        // consulting that flag.
        Resources.RegisterBuilder<SDKSetting>("Setting/Debug/SDKSetting", () => new SDKSetting { InterMinInterval = -1f });
        Register("Setting/Android/ProbeSetting", platform, "platform");
        Register("Setting/Debug/ProbeSetting", debug, "debug");
        Register("Setting/ProbeSetting", plain, "plain");

        Assert.Equal(expected, ProbeSetting.Ins!.Variant);

        // The ad policy itself never takes the debug variant.
        Assert.NotEqual(-1f, SDKSetting.Ins!.InterMinInterval);
    }

    [Fact]
    public void ShippedDebugVariant_ServesTheDebugUnits()
    {
        // Turns on the flag alone; the ad units checked next come from the shipped debug asset.
        Resources.RegisterBuilder<SDKSetting>("Setting/Android/SDKSetting", () => new SDKSetting { DebugMode = true });
        Assert.Equal("sim-debug-inter", ADSetting.Ins!.InterstitialList[0].IdList[0]);
        Assert.Equal(1f, SdkSimSetting.Ins!.InterstitialFillRate);
    }

    [Fact]
    public void AMissingAsset_IsLookedUpAndLoggedOnce_UntilReload()
    {
        int builds = 0;
        // A builder that returns null acts as a missing asset, and the counter shows how often the
        // lookup really runs.
        Resources.RegisterBuilder<ProbeSetting>("Setting/ProbeSetting", () =>
        {
            builds++;
            return null;
        });

        for (int i = 0; i < 5; i++)
        {
            Assert.Null(ProbeSetting.Ins);
        }

        Assert.Equal(1, builds);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("\"ProbeSetting\" not found"));

        // Reload forgets the remembered miss, so the next read searches again and the count rises
        // from 1 to 2.
        ProbeSetting.Reload();
        Assert.Null(ProbeSetting.Ins);
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// The shipped link uses the market scheme, which the opener refuses: the call answers false
    /// and the refused address is logged.
    /// </summary>
    [Fact]
    public void TheStoreLink_OpensOnlyThroughTheSafeOpener_WhichRefusesItsScheme()
    {
        Assert.False(SDKSetting.Ins!.OpenAppMarket());
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("OpenUrl refused \"market://details?id=com.quv.brimlo\""));
    }

    /// <summary>
    /// An absent variant is left unregistered, so the lookup has to move on to the next location.
    /// </summary>
    private static void Register(string path, bool present, string variant)
    {
        if (present)
        {
            Resources.RegisterBuilder<ProbeSetting>(path, () => new ProbeSetting { Variant = variant });
        }
    }

    /// <summary>An SDK settings class with no file of its own: every variant comes from the test.</summary>
    public sealed class ProbeSetting : SDKSettingBase<ProbeSetting>
    {
        /// <summary>
        /// Names the path whose builder produced the instance, which is how the lookup order
        /// becomes visible.
        /// </summary>
        public string Variant = string.Empty;
    }
}
