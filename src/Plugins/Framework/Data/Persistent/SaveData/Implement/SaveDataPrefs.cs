using System;
using System.Collections.Generic;
using Engine;
using Quv.Data.Json;
using Quv.Extension;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// The backend over the engine's preference store: the entry "module.key" (not escaped) holds the
/// value's invariant text or the object's compact JSON. No cache: every read asks the store, every
/// write goes to the store's memory, and only <see cref="Save()"/> flushes it. With
/// <see cref="SaveData.EncryptSave"/> on, entries go through <see cref="PrefsAES"/>.
/// </summary>
public sealed class SaveDataPrefs : SaveDataBase
{
    private const int MaxNamedModules = 64;
    private const int MaxNamesPerModule = 1024;

    // Per thread, so a backend used off the main thread (its own tests do) never shares a table.
    [ThreadStatic]
    private static Dictionary<string, Dictionary<string, string>>? t_names;

    public SaveDataPrefs(bool encrypt)
        : base(encrypt)
    {
    }

    public override T GetValue<T>(string module, string key, T defaultValue)
    {
        string? text = Read(Name(module, key));
        return string.IsNullOrEmpty(text) ? defaultValue : text.CastType<T>();
    }

    /// <summary>Stores the value's invariant text; a null text is stored as the empty text, which reads back as the caller's default.</summary>
    public override void SetValue<T>(string module, string key, T value) => Write(Name(module, key), value.CastType<string>());

    /// <summary>
    /// The stored object, or <paramref name="defaultObj"/> when nothing is stored. Text that does not
    /// map is copied to the entry "key.bak" before any later save can overwrite it, and logged.
    /// </summary>
    public override T GetObject<T>(string module, string key, T defaultObj)
    {
        string name = Name(module, key);
        string? text = Read(name);
        if (string.IsNullOrEmpty(text))
        {
            return defaultObj;
        }

        try
        {
            return JsonMapper.ToObject<T>(text);
        }
        catch (Exception error)
        {
            Write(name + ".bak", text);
            Log.Error("SaveData - the stored object " + name + " could not be read (" + error.Message + "); its text is kept under " + key + ".bak");
            return defaultObj;
        }
    }

    public override bool TrySetObject<T>(string module, string key, T obj)
    {
        string? json = JsonUtil.ToJson(obj, false, null);
        if (json is null)
        {
            LogUnsavedObject(module, key, "it has no JSON text");
            return false;
        }

        Write(Name(module, key), json);
        return true;
    }

    public override void Delete(string module, string key)
    {
        string name = Name(module, key);
        if (Encrypted)
        {
            PrefsAES.DeleteKey(name);
        }
        else
        {
            Prefs.DeleteKey(name);
        }
    }

    /// <summary>Flushes the whole store; the module plays no part.</summary>
    public override void Save(string module) => Prefs.Save();

    public override void Save() => Prefs.Save();

    public override void SaveAsync(string module, Action onDone) => SaveAsync(onDone);

    public override void SaveAsync(Action onDone)
    {
        Prefs.Save();
        throw new NotSupportedException("SaveData - Prefs not support async save!");
    }

    public override void Load(string module) => throw new NotSupportedException("SaveData - Prefs not support load!");

    public override void LoadAsync(string module, Action onDone) => throw new NotSupportedException("SaveData - Prefs not support async load!");

    public override void LoadAsync(Action onDone) => throw new NotSupportedException("SaveData - Prefs not support async load!");

    public override void Clear(string module) => throw new NotSupportedException("SaveData - Prefs not support clear with module!");

    /// <summary>Deletes every entry of the store, also entries other code wrote there.</summary>
    public override void Clear() => Prefs.DeleteAll();

    public override void Release()
    {
    }

    public override void Release(string module)
    {
    }

    private static string Name(string module, string key)
    {
        ArgumentNullException.ThrowIfNull(module);
        ArgumentNullException.ThrowIfNull(key);

        // Values are read again and again (the rules read some at every score change): each entry name
        // is joined once, and a bounded number of them kept.
        Dictionary<string, Dictionary<string, string>> names = t_names ??= new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (!names.TryGetValue(module, out Dictionary<string, string>? keys))
        {
            keys = new Dictionary<string, string>(StringComparer.Ordinal);
            if (names.Count < MaxNamedModules)
            {
                names[module] = keys;
            }
        }

        if (!keys.TryGetValue(key, out string? name))
        {
            name = module + "." + key;
            if (keys.Count < MaxNamesPerModule)
            {
                keys[key] = name;
            }
        }

        return name;
    }

    private static string? Read(string name) => Encrypted ? PrefsAES.GetString(name, null) : Prefs.GetString(name, string.Empty);

    private static void Write(string name, string? text)
    {
        if (Encrypted)
        {
            PrefsAES.SetString(name, text ?? string.Empty);
        }
        else
        {
            Prefs.SetString(name, text);
        }
    }
}
