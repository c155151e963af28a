/*
 * Checks that PrefsAES keeps each entry in Prefs under the MD5 digest of its key, with the value
 * as AES text. Tests write through PrefsAES and look beneath it through Prefs, or plant a raw
 * entry and read it back. Typed values travel as text, so the number test changes culture between
 * writing and reading.
 */
using Engine;
using Engine.Hosting;
using Quv.Framework.Tests.Data.Json;
using Quv.Security;

namespace Quv.Framework.Tests.Security;

public class PrefsAESTests : EngineTestBase
{
    [Fact]
    public void EntriesAreStoredUnderTheDigestWithAesText()
    {
        PrefsAES.SetInt("a", 1);
        Assert.False(Prefs.HasKey("a"));
        string stored = Prefs.GetString(MD5Util.GetMd5("a"));
        Assert.Equal("1", AESUtil.Decrypt(stored, AESKey.DefaultKey, AESKey.DefaultIV));
        Assert.Equal("1", PrefsAES.GetString("a"));
        Assert.Equal(1, PrefsAES.GetInt("a"));
    }

    [Fact]
    public void MissingEmptyAndMistypedEntriesGiveDefaults()
    {
        Assert.Null(PrefsAES.GetString("never"));
        Assert.Equal(0, PrefsAES.GetInt("never"));
        PrefsAES.SetString("empty", string.Empty);
        Assert.True(PrefsAES.HasKey("empty"));
        // An empty entry exists for HasKey, yet reading it gives the caller's default.
        Assert.Equal("x", PrefsAES.GetString("empty", "x"));
        PrefsAES.SetFloat("f", 1.5f);
        // The stored text 1.5 is no int, so the default 7 comes back instead of an exception.
        Assert.Equal(7, PrefsAES.GetInt("f", 7));
        PrefsAES.SetString("nul", "ab\0");
        Assert.Equal("ab", PrefsAES.GetString("nul"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void NumbersAreInvariantWhateverTheCulture(string culture)
    {
        using (new CultureScope(culture))
        {
            PrefsAES.SetFloat("f", 1.5f);
            PrefsAES.SetDouble("d", -2.25);
            PrefsAES.SetLong("l", -1234567890123);
            PrefsAES.SetBool("b", true);
        }

        Assert.Equal("1.5", PrefsAES.GetString("f"));
        using (new CultureScope("de-DE"))
        {
            Assert.Equal(1.5f, PrefsAES.GetFloat("f"));
            Assert.Equal(-2.25, PrefsAES.GetDouble("d"));
            Assert.Equal(-1234567890123, PrefsAES.GetLong("l"));
            Assert.True(PrefsAES.GetBool("b"));
        }
    }

    [Fact]
    public void DeleteAllAlsoRemovesPlainEntries()
    {
        Prefs.SetString("plain", "x");
        PrefsAES.SetString("hidden", "y");
        PrefsAES.DeleteKey("hidden");
        Assert.False(PrefsAES.HasKey("hidden"));
        // Clears the whole of Prefs, including entries PrefsAES never wrote.
        PrefsAES.DeleteAll();
        Assert.False(Prefs.HasKey("plain"));
    }

    [Fact]
    public void AStoredValueThatIsNoAesTextFails()
    {
        Prefs.SetString(MD5Util.GetMd5("k"), "not base64!");
        // Unlike a mistyped number, undecodable text does not fall back to the default.
        Assert.Throws<System.FormatException>(() => PrefsAES.GetInt("k"));
    }
}
