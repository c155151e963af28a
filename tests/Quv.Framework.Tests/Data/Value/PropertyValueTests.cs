/*
 * Checks the attribute types PropertyInt, PropertyFloat and PropertyObject, which combine a base,
 * a buff and an equip value into one Value. The callback tests record strings in a list, so they
 * check the order of notifications as well as their numbers. The rest cover increment, comparison
 * and the object variant, which picks a value instead of adding.
 */
using System.Collections.Generic;
using Quv.Data;

namespace Quv.Framework.Tests.Data.Value;

public class PropertyValueTests
{
    [Fact]
    public void PartsAddUpAndEveryWriteRunsBothCallbacks()
    {
        var attack = new PropertyInt(10) { BuffValue = 2, EquipValue = 3 };
        Assert.Equal(15, attack.Value);

        var calls = new List<string>();
        attack.OnBuffValueChange += (a, b) => calls.Add($"buff {a}->{b}");
        attack.OnValueChange += (a, b) => calls.Add($"value {a}->{b}");
        attack.BuffValue = 5;
        attack.BuffValue = 5;
        // The part's callback runs before the total's. The setter does not compare with the old
        // value, so writing 5 again still notifies both.
        Assert.Equal(new[] { "buff 2->5", "value 15->18", "buff 5->5", "value 18->18" }, calls);

        // Writing Value replaces only the base, so reading it back gives 20 + 5 + 3 = 28.
        attack.Value = 20;
        Assert.Equal(20, attack.BaseValue);
        Assert.Equal(28, attack.Value);
    }

    [Fact]
    public void ResetRunsSixCallbacksInOrder()
    {
        var hp = new PropertyInt(10) { BuffValue = 2, EquipValue = 3 };
        var calls = new List<string>();
        hp.OnBaseValueChange += (a, b) => calls.Add($"base {a}->{b}");
        hp.OnBuffValueChange += (a, b) => calls.Add($"buff {a}->{b}");
        hp.OnEquipValueChange += (a, b) => calls.Add($"equip {a}->{b}");
        hp.OnValueChange += (a, b) => calls.Add($"value {a}->{b}");
        hp.Reset(7);
        // The parts are reset one at a time, so listeners see the totals 12 and 10 before the
        // final 7.
        Assert.Equal(
            new[] { "base 10->7", "value 15->12", "buff 2->0", "value 12->10", "equip 3->0", "value 10->7" },
            calls);
        Assert.Equal(7, hp.Value);
    }

    [Fact]
    public void IncrementMakesANewObject()
    {
        PropertyInt level = new PropertyInt(10) { BuffValue = 5 };
        PropertyInt before = level;
        level++;
        Assert.NotSame(before, level);
        // The new base is the old total plus one, 10 + 5 + 1, and the buff is not carried over.
        Assert.Equal(16, level.BaseValue);
        Assert.Equal(0, level.BuffValue);
        Assert.Equal(15, before.Value);
    }

    [Fact]
    public void Comparisons()
    {
        PropertyInt? none = null, alsoNone = null;
        Assert.True(none == alsoNone);
        Assert.False(new PropertyInt(1).Equals((PropertyInt?)null));
        Assert.True(new PropertyInt(3) == new PropertyInt(3));
        Assert.Equal(-1, new PropertyInt(3).CompareTo(9));

        // Float equality has a tolerance: a gap of about 0.0000005 is equal, one of 0.00001 is
        // not.
        Assert.True(new PropertyFloat(1f) == new PropertyFloat(1.0000005f));
        Assert.True(new PropertyFloat(1f) != new PropertyFloat(1.00001f));
        var nan = new PropertyFloat(float.NaN);
        // With NaN both operators return false, so != is not simply the negation of ==.
        Assert.False(nan == new PropertyFloat(1f));
        Assert.False(nan != new PropertyFloat(1f));
        Assert.Equal("1.5", new PropertyFloat(1.5f).ToString());
    }

    [Fact]
    public void AnObjectAttributeReadsTheBuffWhenThereIsOne()
    {
        var weapon = new PropertyObject<string>("sword") { EquipValue = "axe" };
        // An equip value alone does not change Value.
        Assert.Equal("sword", weapon.Value);
        weapon.BuffValue = "flaming sword";
        Assert.Equal("flaming sword", (string)weapon);
    }
}
