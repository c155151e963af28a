using System;
using System.Text;

namespace Quv.Security;

/// <summary>Base64 of texts through their UTF-8 bytes.</summary>
public static class Base64Util
{
    /// <summary>Plain Base64 of the UTF-8 bytes: the text itself is not padded, so <see cref="Decode"/> gives it back unchanged.</summary>
    public static string Encode(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(str));
    }

    public static string Decode(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return Encoding.UTF8.GetString(Convert.FromBase64String(str));
    }
}
