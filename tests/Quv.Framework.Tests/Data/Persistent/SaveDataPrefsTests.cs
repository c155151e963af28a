/*
 * Drives SaveData with the preference store, the backend in force after the base class resets the
 * facade. An entry is a text under "module.key", and the tests work from both ends: they write
 * through SaveData and look at the raw text, or plant raw text and read it through SaveData. Two
 * paths run through the tests: the value path writes plain culture-independent text, and the
 * object path writes JSON. They differ in how they fail, since a value that does not convert
 * becomes zero while an unreadable object gives the default and is backed up.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Data.Persistent;
using Quv.Framework.Tests.Data.Json;
using Quv.Security;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveDataPrefsTests : SaveTestBase
{
    public enum Fruit
    {
        Apple,
        Pear,
    }

    /// <summary>
    /// The casts matter, since the runtime type of each boxed value decides how it is written. A
    /// float gets seven significant digits, so 12345678 becomes 1.234568E+07, a double gets
    /// fifteen, and a decimal keeps its trailing zeros, as in 1.50.
    /// </summary>
    public static IEnumerable<object[]> WrittenTexts() => new[]
    {
        new object[] { (short)-7, "-7" },
        new object[] { (ushort)65535, "65535" },
        new object[] { 42, "42" },
        new object[] { uint.MaxValue, "4294967295" },
        new object[] { long.MinValue, "-9223372036854775808" },
        new object[] { ulong.MaxValue, "18446744073709551615" },
        new object[] { (byte)200, "200" },
        new object[] { 0.1f, "0.1" },
        new object[] { 1.5e-5f, "1.5E-05" },
        new object[] { 12345678f, "1.234568E+07" },
        new object[] { float.NaN, "NaN" },
        new object[] { float.NegativeInfinity, "-Infinity" },
        new object[] { 0.1, "0.1" },
        new object[] { 1.0 / 3.0, "0.333333333333333" },
        new object[] { 1.50m, "1.50" },
        new object[] { -0.000001m, "-0.000001" },
        new object[] { "plain text", "plain text" },
        new object[] { true, "True" },
    };

    [Theory]
    [MemberData(nameof(WrittenTexts))]
    public void ValuePathWritesInvariantTextUnderAnyCulture(object value, string expected)
    {
        // German uses a comma as decimal separator, so a culture-dependent write would give "0,1"
        // in place of "0.1".
        using var culture = new CultureScope("de-DE");
        WriteThrough((dynamic)value);
        Assert.Equal(expected, Stored("k"));
    }

    [Fact]
    public void GeneralEnumerationIsWrittenByNameAndTakesTheValuePath()
    {
        // The type argument is Enum itself, not Fruit. The stored text is the member name, so
        // renaming a member would change what is saved while reordering would not.
        SaveData.Set<Enum>("fruit", Fruit.Pear);
        Assert.Equal("Pear", Stored("fruit"));
    }

    [Theory]
    [InlineData(" 12 ", 12)]
    [InlineData("-3", -3)]
    [InlineData("abc", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("1.5", 0)]
    public void IntegersReadTheirTextOrZero(string text, int expected)
    {
        Prefs.SetString(Module + ".n", text);
        // The default 77 must not appear, because an entry is present in each row. "99999999999"
        // is beyond the int maximum of 2147483647 and "1.5" is no whole number, so both give 0.
        Assert.Equal(expected, SaveData.GetValue("n", 77));
    }

    [Theory]
    [InlineData("1,234.5", 1234.5f)]
    [InlineData("1E3", 1000f)]
    [InlineData("Infinity", float.PositiveInfinity)]
    public void FloatsAcceptGroupsExponentsAndSpecialWords(string text, float expected)
    {
        // The comma in "1,234.5" is read as a thousands separator, giving 1234.5.
        Prefs.SetString(Module + ".f", text);
        Assert.Equal(expected, SaveData.GetValue("f", 0f));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData("yes", false)]
    public void BoolsReadEitherWordInAnyCase(string text, bool expected)
    {
        Prefs.SetString(Module + ".b", text);
        // Passing the opposite of the expected result as default proves that the result came from
        // the stored text, or from the false that unreadable text such as "yes" yields.
        Assert.Equal(expected, SaveData.GetValue("b", !expected));
    }

    [Fact]
    public void TextThatDoesNotConvertIsLoggedAndGivesZeroNotTheDefault()
    {
        Prefs.SetString(Module + ".n", "letters");
        Assert.Equal(0, SaveData.GetValue("n", 5));
        Assert.NotEmpty(Logged);
    }

    [Fact]
    public void AbsentAndEmptyEntriesGiveTheCallersDefault()
    {
        Assert.Equal(9, SaveData.GetValue("never", 9));
        Assert.Equal("dflt", SaveData.GetObject<List<int>?>("never", null) is null ? "dflt" : "x");
        // An empty text is stored and its key exists, yet a read treats it like an absent entry
        // and returns the default.
        SaveData.SetValue("empty", string.Empty);
        Assert.True(Prefs.HasKey(Module + ".empty"));
        Assert.Equal("dflt", SaveData.GetValue("empty", "dflt"));
    }

    [Fact]
    public void AFloatWithMoreThanSevenDigitsReadsBackAsItsSevenDigitText()
    {
        // Floats of this size are 2 apart, so the literal is already 16777218 in memory. Seven
        // digits turn it into 1.677722E+07, which reads back as 16777220.
        SaveData.SetValue("f", 16777217.5f);
        Assert.Equal(float.Parse("1.677722E+07", System.Globalization.CultureInfo.InvariantCulture), SaveData.GetValue("f", 0f));
    }

    [Fact]
    public void BoolTakesTheObjectPathThroughSetButTheValuePathThroughSetValue()
    {
        // Set chooses the path from the type and sends a bool to the object path, where a bare
        // bool has no JSON form: nothing is stored and the failure is logged. SetValue forces the
        // value path, which writes "True".
        SaveData.Set("flag", true);
        Assert.Equal("<absent>", Stored("flag"));
        Assert.NotEmpty(Logged);

        SaveData.SetValue("flag", true);
        Assert.Equal("True", Stored("flag"));
        Assert.True(SaveData.GetValue("flag", false));
    }

    [Fact]
    public void ObjectsAreStoredAsCompactJsonUnderModuleAndKey()
    {
        SaveData.SetObject("list", new List<int> { 1, 2 });
        Assert.Equal("[1,2]", Stored("list"));
        Assert.Equal(new List<int> { 1, 2 }, SaveData.Get<List<int>?>("list", null));

        SaveData.SetObject("Other", "list", new Dictionary<string, int> { ["a"] = 1 });
        Assert.Equal("{\"a\":1}", Prefs.GetString("Other.list"));
    }

    [Fact]
    public void AnObjectWithoutJsonLeavesTheStoredEntryAndNamesModuleAndKey()
    {
        Prefs.SetString(Module + ".obj", "[7]");
        // A bare int yields no JSON on the object path. The entry must be left as it was, because
        // overwriting it would lose good data for a failed write.
        SaveData.SetObject("obj", 5);
        Assert.Equal("[7]", Stored("obj"));
        Assert.True(LoggedError(Module + ".obj"));
    }

    [Fact]
    public void AnUnreadableObjectIsBackedUpBeforeItCanBeOverwritten()
    {
        Prefs.SetString(Module + ".rec", "{\"broken\":");
        Assert.Null(SaveData.GetObject<List<int>?>("rec", null));
        // The raw text is copied to "rec.bak" during the read itself, so a caller that gets null
        // and then saves a new object does not destroy the only copy.
        Assert.Equal("{\"broken\":", Stored("rec.bak"));
        Assert.True(LoggedError(Module + ".rec"));
    }

    [Fact]
    public void UnsupportedOperationsFailWithTheirMessages()
    {
        SaveData.SetValue("kept", 1);
        Assert.Equal("SaveData - Prefs not support load!", Assert.ThrowsAny<Exception>(() => SaveData.Load()).Message);
        Assert.Equal("SaveData - Prefs not support async load!", Assert.ThrowsAny<Exception>(() => SaveData.LoadAsync(() => { })).Message);
        Assert.Equal("SaveData - Prefs not support clear with module!", Assert.ThrowsAny<Exception>(() => SaveData.Clear(Module)).Message);
        // The refused calls above, the module-wise Clear among them, must not have removed
        // anything.
        Assert.Equal("1", Stored("kept"));

        bool done = false;
        int saves = Store.SaveCount;
        Assert.Equal("SaveData - Prefs not support async save!", Assert.ThrowsAny<Exception>(() => SaveData.SaveAsync(() => done = true)).Message);
        // The store is flushed once before the exception is thrown, so the data is saved even
        // though the call fails and the callback does not run.
        Assert.Equal(saves + 1, Store.SaveCount);
        Assert.False(done);
    }

    [Fact]
    public void SaveFlushesAndClearEmptiesTheWholeStore()
    {
        SaveData.SetValue("a", 1);
        // This entry is written past SaveData and has no module prefix; Clear removes it as well,
        // since it empties the store as a whole.
        Prefs.SetInt("foreign", 3);
        SaveData.Save();
        Assert.Equal(1, Store.SaveCount);
        SaveData.Clear();
        Assert.Equal(0, Store.Count);
    }

    [Fact]
    public void DeleteRemovesTheEntry()
    {
        SaveData.SetValue("a", 1);
        SaveData.Delete("a");
        Assert.False(Prefs.HasKey(Module + ".a"));
    }

    [Fact]
    public void EncryptedEntriesCarryNeitherThePlainNameNorThePlainValue()
    {
        SaveData.SetValue("before", 5);
        SaveData.EncryptSave = true;
        SaveData.SetValue("secret", "treasure map");
        SaveData.SetObject("list", new List<int> { 4, 2 });

        Assert.False(Prefs.HasKey(Module + ".secret"));
        // PrefsAES is asked with the plain name, whereas the underlying store is asked with the
        // MD5 digest of "module.key".
        Assert.True(PrefsAES.HasKey(Module + ".secret"));
        Assert.NotEqual("treasure map", Prefs.GetString(MD5Util.GetMd5(Module + ".secret")));
        Assert.Equal("treasure map", SaveData.GetValue("secret", string.Empty));
        Assert.Equal(new List<int> { 4, 2 }, SaveData.GetObject<List<int>?>("list", null));
        // The entry was written before encryption was switched on and still sits under its plain
        // name, so the encrypted lookup misses it and gives the default.
        Assert.Equal(0, SaveData.GetValue("before", 0));

        SaveData.Delete("secret");
        Assert.False(PrefsAES.HasKey(Module + ".secret"));
    }

    [Fact]
    public void AModuleWithAFullStopMeetsAShorterModuleWithALongerKey()
    {
        // Module and key are joined with a full stop, so ("A.b", "c") and ("A", "b.c") both become
        // "A.b.c" and share one entry.
        SaveData.SetValue("A.b", "c", 1);
        Assert.Equal(1, SaveData.GetValue("A", "b.c", 0));
    }

    /// <summary>
    /// Called with a dynamic argument, so T is inferred from the runtime type of the value. Passing
    /// an object directly would make T object and miss the type under test.
    /// </summary>
    private static void WriteThrough<T>(T value) => SaveData.SetValue("k", value);
}
