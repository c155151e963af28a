using Engine;

namespace Quv.SDK;

/// <summary>
/// Base of the SDK layer's settings assets: a data file named after the class, looked up first under
/// "Setting/Debug/" (only while <see cref="SDKSetting.DebugMode"/> is on, and never for
/// <see cref="SDKSetting"/> itself), then under "Setting/Android/" (on every platform), then under
/// "Setting/". The asset is used as loaded: no copy is made and no initialisation hook runs.
/// </summary>
/// <remarks>
/// A missing asset is looked up once and logged once; <see cref="Ins"/> then answers none without
/// searching again until <see cref="Reload"/> (or <see cref="Unload"/>) asks for a new search, so a
/// per-frame caller never floods the log or the disk.
/// </remarks>
/// <typeparam name="T">The deriving settings class itself.</typeparam>
public abstract class SDKSettingBase<T> : DataAsset
    where T : SDKSettingBase<T>
{
    public const string Folder = "Setting/";
    public const string DebugFolder = "Setting/Debug/";
    public const string PlatformFolder = "Setting/Android/";

    private static T? s_instance;
    private static bool s_searched;

    static SDKSettingBase() => EngineReset.Register(Unload);

    /// <summary>The loaded asset, searched for on first use; none when it exists in no variant.</summary>
    public static T? Ins
    {
        get
        {
            if (!s_searched || (s_instance is not null && s_instance.IsMissing()))
            {
                Load(typeof(T).Name);
            }

            return s_instance;
        }
    }

    /// <summary>Looks the asset up by <paramref name="fileName"/> in the debug, platform and plain folders, stores what it found (or none) and returns it.</summary>
    public static T? Load(string fileName)
    {
        s_searched = true;
        T? found = null;
        if (fileName != nameof(SDKSetting) && (SDKSetting.Ins?.DebugMode ?? false))
        {
            found = Resources.Load<T>(DebugFolder + fileName);
        }

        found ??= Resources.Load<T>(PlatformFolder + fileName);
        found ??= Resources.Load<T>(Folder + fileName);
        if (found is null)
        {
            Log.Error("SDK settings asset \"" + fileName + "\" not found (looked for " + PlatformFolder + fileName + " and " + Folder + fileName
                + " under the assets): the SDK goes on without it until it is reloaded");
        }

        s_instance = found;
        return found;
    }

    /// <summary>Forgets the instance; the next <see cref="Ins"/> searches again.</summary>
    public static void Unload()
    {
        s_instance = null;
        s_searched = false;
    }

    /// <summary>The same as <see cref="Unload"/>: the next <see cref="Ins"/> loads the asset again.</summary>
    public static void Reload() => Unload();
}
