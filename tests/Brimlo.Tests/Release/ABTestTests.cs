/*
 * Checks how ABTestSetting chooses a variant for a group and turns its value into the type the
 * caller asks for. A test lays down a saved choice under the group's own key, a fixed random
 * generator or a remote value, hands its groups to Use, and then reads through ABTestSetting.Ins
 * or GetValue. Together the tests fix an order of precedence: a ready remote configuration beats a
 * designer's TestKey, which beats the saved choice, which beats a weighted draw. The generator,
 * the setting and the saved strings are reached through static members or by key, so they are put
 * in place before the first read.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Release.Tests;

public sealed class ABTestTests : SdkTestBase
{
    /// <summary>
    /// Variant A has weight 0 and B has weight 10. A draw of 0 still lands on A, while 1 is already
    /// past A's share and lands on B, as does 10 after FixedRandom has clamped it to the range
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(10, "B")]
    public void TheFirstDraw_IsByWeight_AZeroDrawTakingTheFirstVariant(int draw, string expected)
    {
        IListExtension.Rand = new FixedRandom(draw);
        Use(Group("Colour", ("A", 0, "red"), ("B", 10, "blue")));
        Assert.Equal(expected, ABTestSetting.Ins!.GetGroup("Colour")!.CurrentKey);
        // The drawn key is stored under the group's key, which is what lets a later start find it
        // again.
        Assert.Equal(expected, new Quv.Data.Persistent.sString("Colour", string.Empty).Value);
    }

    [Fact]
    public void TheSavedChoice_SurvivesARestart_AndIsNeverDrawnAgain()
    {
        new Quv.Data.Persistent.sString("Colour", string.Empty).Value = "B";
        var never = new FixedRandom(0);
        IListExtension.Rand = never;
        Use(Group("Colour", ("A", 5, "red"), ("B", 5, "blue")));
        Assert.Equal("B", ABTestSetting.Ins!.GetGroup("Colour")!.CurrentKey);
        // Both weights are 5, so a draw of 0 would not prove much by its result alone; the count
        // shows that the generator was not asked.
        Assert.Equal(0, never.Draws);
    }

    [Fact]
    public void ShippedGroup_UIAnimation_HasTwoWeightedVariants_AndReadsAsBool()
    {
        IListExtension.Rand = new FixedRandom(0);
        // Use is not called here, so the group comes from the setting already registered. The null
        // key passed to GetValue below means the variant currently chosen.
        ABTestGroup group = ABTestSetting.Ins!.GetGroup("UI_Animation")!;
        Assert.Equal(2, group.ConfigList.Count);
        Assert.True(ABTestSetting.GetValue("UI_Animation", null, false));
    }

    [Fact]
    public void ADesignerKey_WinsOverTheSavedChoice_WhenItNamesAVariant()
    {
        new Quv.Data.Persistent.sString("Colour", string.Empty).Value = "B";
        ABTestGroup group = Group("Colour", ("A", 1, "red"), ("B", 1, "blue"));
        group.TestKey = "A";
        ABTestGroup unknown = Group("Size", ("S", 1, "1"), ("L", 1, "2"));
        // XL names no variant of Size, so this designer key is passed over and the saved L stands.
        unknown.TestKey = "XL";
        new Quv.Data.Persistent.sString("Size", string.Empty).Value = "L";
        Use(group, unknown);
        Assert.Equal("A", ABTestSetting.Ins!.GetGroup("Colour")!.CurrentKey);
        Assert.Equal("red", ABTestSetting.GetValue("Colour", null, "none"));
        Assert.Equal("L", ABTestSetting.Ins.GetGroup("Size")!.CurrentKey);

        ABTestSetting.Ins.ClearAllTest();
        // B comes back because the designer key only covered the saved choice and did not
        // overwrite it.
        Assert.Equal("B", ABTestSetting.Ins.GetGroup("Colour")!.CurrentKey);
    }

    [Fact]
    public void ADesignerValue_AnswersForEveryKey()
    {
        ABTestGroup group = Group("Colour", ("A", 1, "red"), ("B", 1, "blue"));
        group.TestValue = "green";
        Use(group);
        Assert.Equal("green", ABTestSetting.GetValue("Colour", "A", "none"));
        // No variant is called "nothing", yet the designer value answers, so it is taken before
        // the key is looked up.
        Assert.Equal("green", ABTestSetting.GetValue("Colour", "nothing", "none"));
        Assert.Equal("green", ABTestSetting.Ins!.GetGroup("Colour")!.CurrentValue);
    }

    [Fact]
    public void TheRemoteConfiguration_TakesOverOnceReady_ForTheRestOfTheProcess()
    {
        new Quv.Data.Persistent.sString("Colour", string.Empty).Value = "B";
        new Quv.Data.Persistent.sString("Size", string.Empty).Value = "L";
        ABTestGroup colour = Group("Colour", ("A", 1, "red"), ("B", 1, "blue"));
        colour.TestKey = "B";
        Use(colour, Group("Size", ("S", 1, "1"), ("L", 1, "2")));
        ABTestGroup group = ABTestSetting.Ins!.GetGroup("Colour")!;
        ABTestGroup size = ABTestSetting.Ins.GetGroup("Size")!;
        Product.RemoteConfig["Colour"] = "A";
        // The remote value is present but not yet ready, so it has no effect.
        Assert.Equal("B", group.CurrentKey);

        Product.RemoteReady = true;
        Assert.Equal("A", group.CurrentKey);
        // Size has no remote value. Once the configuration is ready its saved L is dropped all the
        // same, and the first variant S is used.
        Assert.Equal("S", size.CurrentKey);
        Product.RemoteReady = false;
        // The switch is one-way: losing readiness does not bring the designer key or the saved
        // choice back.
        Assert.Equal("A", group.CurrentKey);
    }

    /// <summary>
    /// The caller's default is true in each row. "yes" is no bool, so it gives false and a log line
    /// quoting it, while an empty value gives the default without such a line.
    /// </summary>
    [Theory]
    [InlineData("true", true, false)]
    [InlineData("yes", false, true)]
    [InlineData("", true, false)]
    public void TypedValues_ConvertInTheInvariantCulture_PassingTheCallersDefaultForAnEmptyValue(string value, bool expected, bool logged)
    {
        Use(Group("Flag", ("On", 1, value)));
        Assert.Equal(expected, ABTestSetting.GetValue("Flag", "On", true));
        Assert.Equal(logged, System.Linq.Enumerable.Any(Logged, m => m.Text.Contains("yes", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingGroup_GivesTheCallersDefault()
    {
        Use(Group("Colour", ("A", 1, "red")));
        Assert.Equal("fallback", ABTestSetting.GetValue("Nothing", null, "fallback"));
        Assert.Equal(7, ABTestSetting.GetValue("Nothing", null, 7));
        Assert.True(ABTestSetting.GetValue("Nothing", null, true));
        Assert.Null(ABTestSetting.Ins!.ConfigPath);
    }

    [Fact]
    public void ARepeatedKey_FailsTheLoad_WithTheReason()
    {
        Use(Group("Colour", ("A", 1, "red"), ("A", 1, "blue")));
        Assert.Null(ABTestSetting.Ins);
        Assert.Contains(Logged, m => m.Text.Contains("lists the variant \"A\" twice"));
    }

    /// <summary>
    /// The order of the tuples becomes the order of ConfigList, which matters because the first
    /// variant wins a zero draw.
    /// </summary>
    private static ABTestGroup Group(string key, params (string Key, int Weight, string Value)[] configs)
    {
        var group = new ABTestGroup { Key = key };
        foreach ((string configKey, int weight, string value) in configs)
        {
            group.ConfigList.Add(new ABTestConfig { Key = configKey, Weight = weight, Value = value });
        }

        return group;
    }

    /// <summary>
    /// The builder makes a new setting and list on each call but hands out the same group objects,
    /// so a TestKey or TestValue set on a group beforehand is seen by the setting.
    /// </summary>
    private static void Use(params ABTestGroup[] groups) =>
        Resources.RegisterBuilder<ABTestSetting>("Setting/ABTestSetting", () => new ABTestSetting { GroupList = new List<ABTestGroup>(groups) });

    /// <summary>A generator whose integer draws all give one value.</summary>
    private sealed class FixedRandom : Random
    {
        private readonly int _value;

        public FixedRandom(int value) => _value = value;

        public int Draws { get; private set; }

        /// <summary>
        /// Keeps the contract of Random.Next, whose upper bound is exclusive: a value of 10 asked
        /// for within 0 to 10 comes back as 9.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return Math.Clamp(_value, minValue, maxValue - 1);
        }
    }
}
