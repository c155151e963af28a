using System;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// The replaceable text cipher and digest of the file backends when saving is encrypted. The defaults
/// are obfuscation (the RC4-style transform) and MD5 file names, not protection against a determined reader.
/// </summary>
public static class SaveDataInterface
{
    public static Func<string, string> Encrypt { get; set; } = RC4Util.Encrypt;

    public static Func<string, string> Decrypt { get; set; } = RC4Util.Decrypt;

    public static Func<string, string> GetMd5 { get; set; } = MD5Util.GetMd5;

    internal static void ResetForTests()
    {
        Encrypt = RC4Util.Encrypt;
        Decrypt = RC4Util.Decrypt;
        GetMd5 = MD5Util.GetMd5;
    }
}
