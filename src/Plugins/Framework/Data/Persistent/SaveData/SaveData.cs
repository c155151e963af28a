using System;
using System.Collections.Generic;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// The persistence facade: every saved value goes through here to the backend chosen by
/// <see cref="Type"/>, created on first use. An entry is addressed by a module and a key; operations
/// without a module use <see cref="DefaultModuleName"/>, the product name.
/// </summary>
/// <remarks>
/// A read sees every write of the run at once; only <see cref="Save()"/> makes writes durable. The
/// facade catches nothing: a backend's failure reaches the caller. Main thread only.
/// </remarks>
public static class SaveData
{
    private static SaveType _type = SaveType.Prefs;
    private static ISaveData? _saveImpl;

    // Layers above the facade (the persistent values' key tables) hand in their own test reset, so a
    // reset of the facade clears them too without the facade naming them.
    private static readonly List<Action> ResetHooks = new();

    /// <summary>
    /// The backend kind. Changing it drops the current backend without saving (unsaved entries of a
    /// file backend are lost); setting the current value again keeps it. Only the three members are
    /// accepted, so the facade never runs without a backend.
    /// </summary>
    public static SaveType Type
    {
        get => _type;
        set
        {
            if (value is not (SaveType.Prefs or SaveType.Json or SaveType.Serialization))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "SaveData - unknown save type.");
            }

            if (value != _type)
            {
                _saveImpl = null;
            }

            _type = value;
        }
    }

    /// <summary>The module of every operation without one: the product name, read once.</summary>
    public static string DefaultModuleName => SaveDataState.DefaultModuleName;

    /// <summary>
    /// The save folder, the persistent data folder joined with "Save"; created at the first read. Later
    /// reads do not create it again (the file backends do before each write).
    /// </summary>
    public static string SavePath => SaveDataState.SavePath;

    public static string SaveFileExt => SaveDataState.SaveFileExt;

    /// <summary>Whether backends store entries encrypted; each backend reads it afresh in every operation.</summary>
    public static cBool EncryptSave
    {
        get => SaveDataState.EncryptSave;
        set => SaveDataState.EncryptSave = value;
    }

    private static ISaveData SaveImpl
    {
        get
        {
            SaveDataBase.CheckThread();
            if (_saveImpl is not null)
            {
                return _saveImpl;
            }

            if (!SaveDataState.IsInitialised)
            {
                SaveDataState.Initialise();
            }

            return _saveImpl = CreateSaveDataInstance(_type, SaveDataState.EncryptSave);
        }
    }

    public static ISaveData CreateSaveDataInstance(SaveType type, bool encrypt) => type switch
    {
        SaveType.Serialization => new SaveDataSerialization(encrypt),
        SaveType.Json => new SaveDataJson(encrypt),
        SaveType.Prefs => new SaveDataPrefs(encrypt),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "SaveData - unknown save type."),
    };

    public static void Set<T>(string module, string key, T value) => SaveImpl.Set(module, key, value);

    public static void Set<T>(string key, T value) => SaveImpl.Set(key, value);

    public static T Get<T>(string module, string key, T defaultValue) => SaveImpl.Get(module, key, defaultValue);

    public static T Get<T>(string key, T defaultValue) => SaveImpl.Get(key, defaultValue);

    public static void SetValue<T>(string module, string key, T value) => SaveImpl.SetValue(module, key, value);

    public static void SetValue<T>(string key, T value) => SaveImpl.SetValue(key, value);

    public static void SetObject<T>(string module, string key, T obj) => SaveImpl.SetObject(module, key, obj);

    public static void SetObject<T>(string key, T obj) => SaveImpl.SetObject(key, obj);

    public static T GetValue<T>(string module, string key, T defaultValue) => SaveImpl.GetValue(module, key, defaultValue);

    public static T GetValue<T>(string key, T defaultValue) => SaveImpl.GetValue(key, defaultValue);

    public static T GetObject<T>(string module, string key, T defaultObj) => SaveImpl.GetObject(module, key, defaultObj);

    public static T GetObject<T>(string key, T defaultObj) => SaveImpl.GetObject(key, defaultObj);

    public static void Load(string module) => SaveImpl.Load(module);

    public static void Load() => SaveImpl.Load();

    public static void LoadAsync(string module, Action onDone) => SaveImpl.LoadAsync(module, onDone);

    public static void LoadAsync(Action onDone) => SaveImpl.LoadAsync(onDone);

    public static void Delete(string module, string key) => SaveImpl.Delete(module, key);

    public static void Delete(string key) => SaveImpl.Delete(key);

    public static void Save(string module) => SaveImpl.Save(module);

    public static void Save() => SaveImpl.Save();

    public static void SaveAsync(string module, Action onDone) => SaveImpl.SaveAsync(module, onDone);

    public static void SaveAsync(Action onDone) => SaveImpl.SaveAsync(onDone);

    public static void Clear(string module) => SaveImpl.Clear(module);

    public static void Clear() => SaveImpl.Clear();

    public static void Release() => SaveImpl.Release();

    public static void Release(string module) => SaveImpl.Release(module);

    /// <summary>
    /// <see cref="SetObject{T}(string, string, T)"/> that tells whether the entry was written: false when
    /// the object has no JSON text, in which case the stored entry is left as it was.
    /// </summary>
    internal static bool TrySetObject<T>(string module, string key, T obj)
    {
        ISaveData backend = SaveImpl;
        if (backend is SaveDataBase known)
        {
            return known.TrySetObject(module, key, obj);
        }

        backend.SetObject(module, key, obj);
        return true;
    }

    /// <summary>Puts the facade back to its start; tests may name another product for the default module.</summary>
    internal static void ResetForTests(string? productName)
    {
        _type = SaveType.Prefs;
        _saveImpl = null;
        SaveDataState.ResetForTests(productName);
        foreach (Action reset in ResetHooks)
        {
            reset();
        }
    }

    internal static void ResetForTests() => ResetForTests(null);

    internal static void AddResetForTests(Action reset) => ResetHooks.Add(reset);
}
