using System;
using System.IO;
using Engine;

namespace Quv.Frame;

/// <summary>
/// The loader that makes a settings class a lazily loaded singleton: <see cref="Ins"/> loads the copy
/// on first use and keeps it; <see cref="Load"/> makes a new initialised copy on every call.
/// </summary>
/// <typeparam name="TSetting">The deriving settings class itself.</typeparam>
public abstract class SettingBase<TSetting> : SettingBase
    where TSetting : SettingBase<TSetting>
{
    private static TSetting? _instance;

    // Each settings class forgets its copy when the engine resets (a new run, or between tests).
    static SettingBase() => EngineReset.Register(ResetForTests);

    /// <summary>The cached copy, loaded on first use (again after a failed load or once the copy is destroyed); null when the asset cannot be loaded.</summary>
    public static TSetting? Ins
    {
        get
        {
            if (_instance.IsMissing())
            {
                _instance = Load();
            }

            return _instance;
        }
    }

    /// <summary>The resource path of the asset: "Setting/" and the class name.</summary>
    public static string Path => "Setting/" + typeof(TSetting).Name;

    /// <summary>
    /// A new copy of the asset after its <see cref="SettingBase.Init"/>; null, with a "Load Fail" line
    /// naming the class and the cause, when the asset is missing or cannot be read or initialised.
    /// </summary>
    public static TSetting? Load()
    {
        try
        {
            TSetting asset = Resources.Load<TSetting>(Path) ?? throw NotLoaded();
            TSetting copy = Instantiate(asset);
            copy.Init();
            return copy;
        }
        catch (Exception error)
        {
            Log.Info("Load Fail " + typeof(TSetting).FullName + "\n" + error);
            return null;
        }
    }

    internal static void ResetForTests() => _instance = null;

    // A file that is there but does not read must not be reported as missing: the reader has already
    // logged which file and field are wrong.
    private static Exception NotLoaded()
    {
        string file = System.IO.Path.Combine(Resources.Root, "Setting", typeof(TSetting).Name + ".json");
        return File.Exists(file)
            ? new InvalidDataException("The settings asset " + file + " could not be read; the error logged before this line names the fault.")
            : new FileNotFoundException("No settings asset at \"" + Path + "\" (assets/" + Path + ".json).");
    }
}
