/*
 * Covers the wrapper types built on SaveValue, which tie a key and a default to an entry in the
 * store. An instance caches its first read and refreshes the cache when it writes. The callbacks
 * and the latest instance live in static tables per value type, looked up by key, so instances
 * with the same type and key share them.
 */
using System;
using System.Collections.Generic;
using Quv.Data.Persistent;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveValueTests : SaveTestBase
{
    [Fact]
    public void TheFirstReadIsCachedUntilTheInstanceWritesItself()
    {
        var count = new sInt("Count", 4);
        Assert.Equal(4, count.Value);

        // This write goes past the instance, so its cached 4 stays in place although the store now
        // holds 10.
        SaveData.SetValue("Count", 10);
        Assert.Equal(4, count.Value);

        count.Value = 11;
        Assert.Equal("11", Stored("Count"));
        Assert.Equal(11, count.Value);
    }

    [Fact]
    public void TwoInstancesShareTheEntryAndTheCallbackButNotTheCache()
    {
        var first = new sInt("Shared", 0);
        var second = new sInt("Shared", 0);
        Assert.Equal(0, first.Value);

        var seen = new List<int>();
        first.OnChangeValue += seen.Add;
        second.Value = 5;
        // Writing an equal value still calls the callback, hence two fives in the list.
        second.Value = 5;

        Assert.Equal(new[] { 5, 5 }, seen);
        Assert.Equal(5, second.Value);
        Assert.Equal(0, first.Value);
        first.Value = 6;
        Assert.Equal(6, first.Value);
        Assert.Equal(5, second.Value);
        // The table holds the instance created last for a key, so the second one has replaced the
        // first.
        Assert.Same(second, SaveValue<int>.ParamDic["Shared"]);
    }

    [Fact]
    public void AWriteReadsBackWhatTheStoreMadeOfIt()
    {
        var f = new sFloat("F", 0f);
        f.Value = 16777217.5f;
        // After a write the value is what the store gives back, here a number cut to seven digits,
        // not the one assigned.
        Assert.NotEqual(16777217.5f, f.Value);
        Assert.Equal("1.677722E+07", Stored("F"));
    }

    [Fact]
    public void CallbacksAreKeptPerTypeAndKey()
    {
        var calls = new List<string>();
        var number = new sInt("Same", 0) { OnChangeValue = v => calls.Add("int " + v) };
        var text = new sString("Same", string.Empty);
        text.OnChangeValue += v => calls.Add("text " + v);

        number.Value = 3;
        text.Value = "x";
        Assert.Equal(new[] { "int 3", "text x" }, calls);

        // A new instance with the same type and key finds the callback registered by the first
        // one.
        new sInt("Same", 9).Value = 4;
        Assert.Equal("int 4", calls[^1]);
    }

    [Fact]
    public void AKeyWithoutCallbackGetsADoNothingCallbackAndNoCallbackAtAllIsAllowed()
    {
        Action<int>? callback = SaveValue<int>.GetCallback("Fresh");
        Assert.NotNull(callback);
        Assert.True(SaveValue<int>.OnChangeValueDic.ContainsKey("Fresh"));

        // Setting null replaces the do-nothing callback, and the write below must cope with that.
        var value = new sInt("Fresh", 0) { OnChangeValue = null };
        value.Value = 2;
        Assert.Equal(2, value.Value);
    }

    [Fact]
    public void AFailingCallbackReachesTheWriterAfterTheValueIsStored()
    {
        var value = new sInt("Throws", 0) { OnChangeValue = _ => throw new InvalidOperationException("boom") };
        // The store is written before the callback runs, so the exception reaches the caller but
        // the 8 remains.
        Assert.Throws<InvalidOperationException>(() => value.Value = 8);
        Assert.Equal(8, value.Value);
    }

    [Fact]
    public void TheTablesAreResetBetweenTests()
    {
        Assert.False(SaveValue<int>.ParamDic.ContainsKey("Shared"));
    }
}
