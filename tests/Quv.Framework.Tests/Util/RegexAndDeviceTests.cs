/*
 * Checks the shared regular expressions and the device queries in Quv.Util. The regex tests reach
 * the patterns by reflection, so the rules on time-out and options are tested on the public Regex
 * fields as a group, while sample texts and a long input test single patterns. The device tests
 * pass plain numbers to the screen-shape check and then ask what the running build reports about
 * itself.
 */
using System;
using System.Diagnostics;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class RegexAndDeviceTests
{
    /// <summary>
    /// The .NET non-backtracking engine rejects constructs such as lookarounds and back-references.
    /// A pattern that needs one has to be named here, or the option check below fails.
    /// </summary>
    private static readonly string[] Backtracking = { nameof(RegexUtil.RegexHtml), nameof(RegexUtil.RegexPwdStrong), nameof(RegexUtil.RegexPostCode) };

    [Fact]
    public void EveryRegex_HasTheTimeOut_AndRunsWithoutBacktrackingWherePossible()
    {
        FieldInfo[] fields = typeof(RegexUtil).GetFields().Where(f => f.FieldType == typeof(Regex)).ToArray();
        // Pins the number of public Regex fields. Adding or removing one fails here until the
        // count is changed on purpose.
        Assert.Equal(26, fields.Length);
        foreach (FieldInfo field in fields)
        {
            var regex = (Regex)field.GetValue(null)!;
            Assert.Equal(TimeSpan.FromMilliseconds(200), regex.MatchTimeout);
            // Works both ways: a listed field must lack the option and an unlisted one must have
            // it.
            Assert.Equal(!Backtracking.Contains(field.Name), regex.Options.HasFlag(RegexOptions.NonBacktracking));
        }
    }

    [Theory]
    [InlineData(nameof(RegexUtil.RegexMonth), "09", true)]
    [InlineData(nameof(RegexUtil.RegexMonth), "13", false)]
    [InlineData(nameof(RegexUtil.RegexIpV4), "192.168.0.1", true)]
    [InlineData(nameof(RegexUtil.RegexIpV4), "256.1.1.1", false)]
    [InlineData(nameof(RegexUtil.RegexEmail), "a.b@c.org", true)]
    [InlineData(nameof(RegexUtil.RegexPwdStrong), "abcD1234", true)]
    [InlineData(nameof(RegexUtil.RegexPwdStrong), "abcd1234", false)]
    [InlineData(nameof(RegexUtil.RegexHtml), "<b>x</b>", true)]
    [InlineData(nameof(RegexUtil.RegexPostCode), "1000001", false)]
    [InlineData(nameof(RegexUtil.RegexPostCode), "x100000", true)]
    [InlineData(nameof(RegexUtil.RegexXml), @"config\.xml", true)] // the pattern wants a backslash before the extension
    [InlineData(nameof(RegexUtil.RegexXml), "config.xml", false)]
    [InlineData(nameof(RegexUtil.RegexChinese), "中", true)]
    public void Patterns_KeepTheirMeaning(string name, string text, bool matches)
    {
        var regex = (Regex)typeof(RegexUtil).GetField(name)!.GetValue(null)!;
        Assert.Equal(matches, regex.IsMatch(text));
    }

    [Fact]
    public void AHostileText_CannotStallAMatch()
    {
        // 10,001 characters whose last one spoils the match, the kind of text on which nested
        // repeats backtrack for a long time.
        string hostile = string.Concat(Enumerable.Repeat("a-", 5000)) + "!";
        var watch = Stopwatch.StartNew();
        // A time-out would surface as an exception from the match, so passing means a real "no
        // match" was reached within the limit.
        Assert.DoesNotMatch(RegexUtil.RegexXml, hostile);
        Assert.DoesNotMatch(RegexUtil.RegexEmail, new string('a', 20000) + "@");
        Assert.True(watch.ElapsedMilliseconds < 2000);
    }

    [Theory]
    [InlineData(1080, 2340, false, false)]
    [InlineData(1080, 1920, true, false)]
    [InlineData(1920, 1080, true, false)]
    [InlineData(1536, 2048, false, true)]
    public void ScreenShapes(int width, int height, bool phone, bool pad)
    {
        Assert.Equal(phone, DeviceUtil.ScreenShape(width, height, 16f / 9f));
        Assert.Equal(pad, DeviceUtil.ScreenShape(width, height, 4f / 3f));
        if (width == 1080 && height == 2340)
        {
            // 2340 / 1080 is about 2.17, so a tall screen must also miss these lower ratios.
            foreach (float centre in new[] { 5f / 3f, 1.6f, 1.5f })
            {
                Assert.False(DeviceUtil.ScreenShape(width, height, centre));
            }
        }
    }

    [Fact]
    public void ThisDesktopBuild_IsNoHandheld()
    {
        Assert.True(DeviceUtil.PhoneResolution()); // the logical screen is 1080 x 1920
        Assert.False(DeviceUtil.IsAndroid() || DeviceUtil.IsAndroidPhone() || DeviceUtil.IsIPhone() || DeviceUtil.IsIPad() || DeviceUtil.IsEditor());
        Assert.Equal(-100, DeviceUtil.GetAppleDeviceGeneration());
        Assert.Equal(OperatingSystem.IsMacOS(), DeviceUtil.IsApple());
    }
}
