/*
 * Checks that a settings file which exists but cannot be parsed is reported with its path and
 * cause. Each case gets its own temporary resource root, writes the broken text there, loads the
 * settings and reads the captured log.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Hosting;

namespace Quv.Frame.Tests;

public sealed class SettingLoadTests : EngineTestBase
{
    /// <summary>
    /// The random part keeps runs from sharing a directory, so deleting one cannot remove another's
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "brimlo-settings-" + Guid.NewGuid().ToString("N"));

    public SettingLoadTests()
    {
        Log.ConsoleEnabled = false;
        // WriteAllText does not create directories, so this one must exist first.
        Directory.CreateDirectory(Path.Combine(_root, "Setting"));
        Engine.Resources.Root = _root;
    }

    protected override void Dispose(bool disposing)
    {
        // The base is torn down before the directory that the resource root points to is deleted.
        base.Dispose(disposing);
        Directory.Delete(_root, true);
    }

    [Theory]
    [InlineData("{ \"DefaultCoin\": 1,, }", "could not be read")]
    [InlineData("{ \"DefaultCoin\": \"lots\" }", "DefaultCoin")]
    [InlineData("", "could not be read")]
    public void UnreadableSettingsFile_IsReportedAsUnreadable_NotAsMissing(string text, string reported)
    {
        File.WriteAllText(Path.Combine(_root, "Setting", "GeneralSetting.json"), text);

        Assert.Null(GeneralSetting.Load());

        List<LoggedMessage> logged = new(Logged);
        LoggedMessage failure = Assert.Single(logged, m => m.Text.StartsWith("Load Fail " + typeof(GeneralSetting).FullName, StringComparison.Ordinal));
        Assert.DoesNotContain("No settings asset", failure.Text);
        // The failure names the file by its disk path, with the platform's separator, while the
        // error below uses the resource path with a forward slash.
        Assert.Contains(Path.Combine("Setting", "GeneralSetting.json"), failure.Text);
        Assert.Contains(logged, m => m.Kind == LogKind.Error && m.Text.Contains("Setting/GeneralSetting") && m.Text.Contains(reported));
    }
}
