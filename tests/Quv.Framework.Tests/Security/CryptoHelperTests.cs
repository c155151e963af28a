/*
 * Checks the hashing, cipher, signature and Base64 helpers, and the key classes that supply their
 * default keys. Fixed expected values guard formats that a round trip alone could not, since
 * encrypting and decrypting could change together and still agree. Default keys come from a JSON
 * settings file, whose path an environment variable can replace, and are cached after the first
 * successful read. USecurityInterface.Load is a static hook for supplying keys by name, so a test
 * that replaces it affects the key lookups that follow.
 */
using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Quv.Security;

namespace Quv.Framework.Tests.Security;

public class CryptoHelperTests : EngineTestBase
{
    /// <summary>
    /// AES needs a key of 16, 24 or 32 bytes and an IV of 16; these ASCII texts give 16 bytes each.
    /// </summary>
    private const string Key16 = "0123456789abcdef";
    private const string Iv16 = "fedcba9876543210";

    [Fact]
    public void Md5DigestsAndShortCodes()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Util.GetMd5("abc"));
        Assert.Equal(MD5Util.GetMd5("abc"), MD5Util.GetMd5(Encoding.UTF8.GetBytes("abc")));
        Assert.Equal("nvtbr8", MD5Util.GetShortMd5("abc"));
        Assert.Matches("^[0-9a-f]{32}$", MD5Util.GetMd5("中文"));
    }

    [Fact]
    public void AFileDigestReadsAReadOnlyFileThatIsOpenElsewhere()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "abc");
            File.SetAttributes(path, FileAttributes.ReadOnly);
            // This handle shares the file for reading only, so the digest must open it without
            // asking for write access. It is closed when the try block ends, before the file is
            // deleted.
            using var open = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Util.GetMd5FormFile(path));
        }
        finally
        {
            // Windows refuses to delete a read-only file, so the attribute is cleared first.
            File.SetAttributes(path, FileAttributes.Normal);
            File.Delete(path);
        }
    }

    [Fact]
    public void Rc4IsItsOwnInverseAndKeepsHighBytes()
    {
        string plain = "Hello 中文\u0001";
        string cipher = RC4Util.Encrypt(plain, "key");
        Assert.Equal(plain.Length, cipher.Length);
        Assert.NotEqual(plain, cipher);
        Assert.Equal(plain, RC4Util.Decrypt(cipher, "key"));
        // Index 6 is 中, U+4E2D. The keystream changes the low byte of a character, so the high
        // byte 0x4E passes through, and ASCII text stays below 0x100.
        Assert.Equal(0x4E, cipher[6] >> 8);
        Assert.All(RC4Util.Encrypt("plain ascii", "key"), c => Assert.True(c < 0x100));
        Assert.Equal("abc", RC4Util.Decrypt(RC4Util.Encrypt("abc")));
        // An empty key has no character to index during key setup, so it throws instead of falling
        // back to the default key.
        Assert.Throws<IndexOutOfRangeException>(() => RC4Util.Encrypt("abc", string.Empty));
    }

    [Fact]
    public void Rc4KeepsItsOwnVariantOfTheKeystream()
    {
        // Texts already stored depend on this variant (output index from 0, j carried over), not on standard RC4.
        int[] expected = { 175, 30, 35, 41, 156, 112, 125, 232, 228 };
        Assert.Equal(expected, Array.ConvertAll(RC4Util.Encrypt("Plaintext", "Key").ToCharArray(), c => (int)c));
    }

    /// <summary>
    /// Zero padding adds nothing to a full block: 16 characters stay 16 bytes, or 24 in Base64,
    /// while 17 grow to 32 bytes, or 44. Empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0123456789abcdef", 24)]
    [InlineData("0123456789abcdefg", 44)]
    public void AesTextFormsFillWholeBlocks(string plain, int base64Length)
    {
        string cipher = AESUtil.Encrypt(plain, Key16, Iv16);
        Assert.Equal(base64Length, cipher.Length);
        Assert.Equal(plain, AESUtil.Decrypt(cipher, Key16, Iv16));
    }

    [Fact]
    public void AesTextFormIsCbcWithZeroPaddingUnderTheKeysUtf8Bytes()
    {
        Assert.Equal("taQ+/QWmhZPpDNGsCu8cDg==", AESUtil.Encrypt("abc", Key16, Iv16));
    }

    [Fact]
    public void AesTextFormsLoseTrailingZerosWhileByteFormsKeepThem()
    {
        // With zero padding, real trailing zeros look the same as padding and are removed with it.
        Assert.Equal("ab", AESUtil.Decrypt(AESUtil.Encrypt("ab\0\0", Key16, Iv16), Key16, Iv16));

        byte[] plain = { 1, 0, 0 };
        byte[] cipher = AESUtil.Encrypt(plain, Key16, Iv16);
        // The byte form returns the UTF-8 bytes of a Base64 text, not the raw cipher, so it has to
        // be decoded before its block length can be measured.
        Assert.Equal(16, Convert.FromBase64String(Encoding.UTF8.GetString(cipher)).Length);
        Assert.Equal(plain, AESUtil.Decrypt(cipher, Key16, Iv16));
        Assert.Empty(AESUtil.Decrypt(AESUtil.Encrypt(Array.Empty<byte>(), Key16, Iv16), Key16, Iv16));
        // Sixteen bytes grow to 32 because this form adds a whole padding block to a full one,
        // which is what lets it tell padding from real zeros.
        Assert.Equal(32, Convert.FromBase64String(Encoding.UTF8.GetString(AESUtil.Encrypt(new byte[16], Key16, Iv16))).Length);
    }

    [Fact]
    public void AesRefusesBadKeysAndInput()
    {
        Assert.ThrowsAny<CryptographicException>(() => AESUtil.Encrypt("x", "short", Iv16));
        Assert.ThrowsAny<CryptographicException>(() => AESUtil.Encrypt("x", Key16, "short"));
        Assert.Throws<FormatException>(() => AESUtil.Decrypt("not base64!", Key16, Iv16));
        // Valid Base64, but 5 bytes are not a multiple of the 16-byte block.
        Assert.ThrowsAny<CryptographicException>(() => AESUtil.Decrypt(Convert.ToBase64String(new byte[5]), Key16, Iv16));
    }

    [Fact]
    public void DesAddsAWholePaddingBlockAndRoundTrips()
    {
        // Eight bytes already fill one DES block, so padding adds a second one and the result is
        // 16 bytes.
        byte[] cipher = DESUtil.Encrypt(Encoding.ASCII.GetBytes("8 bytes!"), "k3y5n0w!", "1v1v1v1v");
        Assert.Equal(16, cipher.Length);
        Assert.Equal("8 bytes!", Encoding.ASCII.GetString(DESUtil.Decrypt(cipher, "k3y5n0w!", "1v1v1v1v")));
        Assert.Equal("Grüße", DESUtil.Decrypt(DESUtil.Encrypt("Grüße")));
        Assert.ThrowsAny<ArgumentException>(() => DESUtil.Encrypt("x", "short", "1v1v1v1v"));
    }

    [Fact]
    public void RsaRoundTripsAndSignsWithTheSettingsKeys()
    {
        string signature = RSAUtil.Sign("order 66");
        Assert.True(RSAUtil.SignCheck("order 66", signature));
        // A wrong text, a malformed signature and a malformed key each give false, so callers of
        // SignCheck need not catch exceptions for these.
        Assert.False(RSAUtil.SignCheck("order 67", signature));
        Assert.False(RSAUtil.SignCheck("order 66", "not base64!"));
        Assert.False(RSAUtil.SignCheck("order 66", signature, "not xml"));

        Assert.Equal("secret", RSAUtil.Decrypt(RSAUtil.Encrypt("secret")));
        Assert.Equal("secret", "secret".EncryptRSA().DecryptRSA());

        byte[] plain = { 0, 0, 7 };
        byte[] first = RSAUtil.Encrypt(plain);
        // RSA encryption padding contains random bytes, so encrypting the same data twice gives
        // different results; compare decrypted data, not ciphers. The leading zeros in the sample
        // must survive the trip.
        Assert.NotEqual(first, RSAUtil.Encrypt(plain));
        Assert.Equal(plain, RSAUtil.Decrypt(first));
        // Signing needs the private part of the key, which the public key does not hold.
        Assert.ThrowsAny<CryptographicException>(() => RSAUtil.Sign("x", RSAKey.DefaultPublicKey));
    }

    [Fact]
    public void Base64IsPlainBase64OfTheUtf8Bytes()
    {
        Assert.Equal("YWJj", Base64Util.Encode("abc"));
        Assert.Equal("abc", Base64Util.Decode(Base64Util.Encode("abc")));
        Assert.Equal("中文", Base64Util.Decode(Base64Util.Encode("中文")));
    }

    [Fact]
    public void DefaultKeysComeFromTheSettingsFileAndAreCached()
    {
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(SecurityKeySettings.FilePath));
        Assert.Equal(settings.RootElement.GetProperty("AESKey").GetProperty("key").GetString(), AESKey.DefaultKey);
        Assert.Equal(16, AESKey.DefaultIV.Length);
        Assert.Equal(8, DESKey.DefaultKey.Length);
        Assert.Equal(16, RC4Key.DefaultKey.Length);
        Assert.StartsWith("<RSAKeyValue>", RSAKey.DefaultPublicKey, StringComparison.Ordinal);

        int loads = 0;
        // From here on a load is counted and finds nothing. The AES key was read above, so it
        // comes from the cache without a load.
        USecurityInterface.Load = name =>
        {
            loads++;
            return null;
        };
        _ = AESKey.DefaultKey;
        Assert.Equal(0, loads);
        // The DES IV has not been read yet, although the DES key has, so it still needs a load. A
        // failed load is not cached: two attempts make two loads.
        Assert.Throws<NullReferenceException>(() => DESKey.DefaultIV);
        Assert.Throws<NullReferenceException>(() => DESKey.DefaultIV);
        Assert.Equal(2, loads);
    }

    [Fact]
    public void AnEnvironmentVariableNamesAnotherSettingsFile()
    {
        string path = Path.GetTempFileName();
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block; null removes the variable again.
        string? previous = Environment.GetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable);
        try
        {
            File.WriteAllText(path, "{\"AESKey\":{\"key\":\"aaaaaaaaaaaaaaaa\",\"iv\":\"bbbbbbbbbbbbbbbb\"}}");
            Environment.SetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable, path);
            Assert.Equal(path, SecurityKeySettings.FilePath);
            Assert.Equal("aaaaaaaaaaaaaaaa", AESKey.DefaultKey);
            // The file has no RC4Key section at all, which throws; a section that merely lacks its
            // field gives an empty string and a logged error, as the next test shows.
            Assert.Throws<NullReferenceException>(() => RC4Key.DefaultKey);
        }
        finally
        {
            Environment.SetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable, previous);
            File.Delete(path);
        }
    }

    [Fact]
    public void AKeyFieldThatIsNoText_IsLoggedNamingTheFileAndField_AndAByteOrderMarkIsNoFault()
    {
        string path = Path.GetTempFileName();
        string? previous = Environment.GetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable);
        try
        {
            // Written with a byte-order mark, as some editors save one: the file itself still reads.
            File.WriteAllText(path, "{\"AESKey\":{\"key\":5,\"iv\":\"bbbbbbbbbbbbbbbb\"},\"RC4Key\":{}}", new System.Text.UTF8Encoding(true));
            Environment.SetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable, path);

            // A number in place of text and a missing field both give an empty key, while the
            // valid IV beside the bad key is still read.
            Assert.Equal(string.Empty, AESKey.DefaultKey);
            Assert.Equal("bbbbbbbbbbbbbbbb", AESKey.DefaultIV);
            Assert.Equal(string.Empty, RC4Key.DefaultKey);

            Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains(path) && m.Text.Contains("\"AESKey\".key is not a text"));
            Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains(path) && m.Text.Contains("\"RC4Key\".key is missing"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(SecurityKeySettings.EnvironmentVariable, previous);
            File.Delete(path);
        }
    }

    [Fact]
    public void CreateKeyMakesFreshRandomKeys()
    {
        var first = new AESKey();
        var second = new AESKey();
        first.CreateKey();
        second.CreateKey();
        // The hook maps names to the two key objects, so the lookups below can be compared without
        // a settings file.
        USecurityInterface.Load = name => name == "one" ? first : second;
        Assert.Matches("^[0-9a-f]{16}$", AESKey.Key("one"));
        Assert.NotEqual(AESKey.Key("one"), AESKey.Key("two"));

        var des = new DESKey();
        des.CreateKey();
        var rsa = new RSAKey();
        rsa.CreateKey();
        USecurityInterface.Load = name => name == "des" ? des : rsa;
        // Eight hexadecimal characters make the 8 bytes that a DES IV needs.
        Assert.Matches("^[0-9a-f]{8}$", DESKey.IV("des"));
        string signature = RSAUtil.Sign("x", RSAKey.PrivateKey("rsa"));
        Assert.True(RSAUtil.SignCheck("x", signature, RSAKey.PublicKey("rsa")));
        // In the RSA XML format the D element holds the private exponent, so it must not appear in
        // the public key.
        Assert.DoesNotContain("<D>", RSAKey.PublicKey("rsa"), StringComparison.Ordinal);
    }
}
