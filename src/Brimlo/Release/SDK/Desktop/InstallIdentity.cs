using System;
using Engine;

namespace Quv.Analysis;

/// <summary>
/// The one random identifier of this installation, made on first use and kept in the preference store
/// under <see cref="PrefsKey"/>. It stands for the device's user id and advertising id on the desktop:
/// never a hardware or machine id, and gone with the preferences.
/// </summary>
public static class InstallIdentity
{
    public const string PrefsKey = "InstallId";

    /// <summary>The identifier (32 hexadecimal digits), saved at once when it is first made.</summary>
    public static string Id
    {
        get
        {
            string id = Prefs.GetString(PrefsKey, string.Empty);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                Prefs.SetString(PrefsKey, id);
                Prefs.Save();
            }

            return id;
        }
    }
}
