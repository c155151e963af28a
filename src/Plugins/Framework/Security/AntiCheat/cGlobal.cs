using System;
using System.Security.Cryptography;

namespace Quv.Security;

/// <summary>
/// The per-run keys of the masked values, drawn once when the class is first used and never stored:
/// a masked word means something only inside the run that made it.
/// </summary>
public static class cGlobal
{
    // Keys are positive and at most 2^30, so they never meet the two negative markers of cBool.
    private const int KeyLimit = 1 << 30;

    /// <summary>The mask of every scalar and float kind, from the cryptographic generator.</summary>
    public static readonly int Key = DrawKey();

    /// <summary>The AES key and IV text of the masked string: 16 hex characters of a new random GUID.</summary>
    public static readonly string KeyStr = Guid.NewGuid().ToString("D").Substring(0, 16);

    /// <summary>
    /// Draws the scalar key. Words are stored as value ^ ~key cut to their width, so a key whose low
    /// byte is 0xFF would leave every byte, char and short value in the clear for that run (1 run in
    /// 256); such keys are drawn again.
    /// </summary>
    internal static int DrawKey()
    {
        int key;
        do
        {
            key = RandomNumberGenerator.GetInt32(1, KeyLimit);
        }
        while ((key & 0xFF) == 0xFF);

        return key;
    }
}
