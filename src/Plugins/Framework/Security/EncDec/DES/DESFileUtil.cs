using System.IO;

namespace Quv.Security;

/// <summary>Whole files through <see cref="DESUtil"/>: text files hold Base64 text, byte files the raw cipher bytes.</summary>
public static class DESFileUtil
{
    public static string ReadAllText(string path, string key, string iv) => DESUtil.Decrypt(File.ReadAllText(path), key, iv);

    public static void WriteAllText(string path, string text, string key, string iv) => File.WriteAllText(path, DESUtil.Encrypt(text, key, iv));

    public static byte[] ReadAllBytes(string path, string key, string iv) => DESUtil.Decrypt(File.ReadAllBytes(path), key, iv);

    public static void WriteAllBytes(string path, byte[] bytes, string key, string iv) => File.WriteAllBytes(path, DESUtil.Encrypt(bytes, key, iv));
}
