using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Data.Persistent;

/// <summary>
/// The backend of one binary file per module, holding the module's entries as the values and objects
/// themselves (an object stays the caller's reference until it is saved).
/// </summary>
/// <remarks>
/// Files use the project's own tagged binary form (<see cref="ByteExtension.ToBytes"/>), which only
/// knows primitives, texts, collections and classes marked serializable in the project's assemblies;
/// the bytes of a file can never make it create any other type. Files are opened read-only to read and
/// written through a temporary file and an atomic replace; a file that does not read is logged, moved
/// aside to "module.sav.bad" and the module starts empty.
/// </remarks>
public sealed class SaveDataSerialization : SaveDataBase
{
    public SaveDataSerialization(bool encrypt)
        : base(encrypt)
    {
    }

    public Dictionary<string, SaveDataObject> ModDic { get; } = new(StringComparer.Ordinal);

    public override T GetValue<T>(string module, string key, T defaultValue) =>
        GetData(module).Data.TryGetValue(key, out object? stored) ? stored.CastType<T>() : defaultValue;

    public override void SetValue<T>(string module, string key, T value) => SetData(module, key, value);

    /// <summary>The stored object as <typeparamref name="T"/>; an entry of another type fails with an invalid-cast error.</summary>
    public override T GetObject<T>(string module, string key, T defaultObj) =>
        GetData(module).Data.TryGetValue(key, out object? stored) ? (T)stored! : defaultObj;

    public override bool TrySetObject<T>(string module, string key, T obj)
    {
        SetData(module, key, obj);
        return true;
    }

    public override void Load(string module) => GetData(module);

    public override void LoadAsync(string module, Action onDone) => RunAsync(() => GetData(module), onDone);

    public override void LoadAsync(Action onDone)
    {
        string module = SaveDataState.DefaultModuleName;
        RunAsync(() => GetData(module), onDone);
    }

    public override void Delete(string module, string key) => GetData(module).Data.Remove(key);

    /// <summary>Writes the module; an entry outside the binary form's closed set fails with a serialization error and the file stays as it was.</summary>
    public override void Save(string module)
    {
        byte[] bytes = ByteExtension.ToBytes(GetData(module));
        WriteModuleFile(GetSavePath(module), bytes);
    }

    public override void Save()
    {
        foreach (string module in new List<string>(ModDic.Keys))
        {
            Save(module);
        }
    }

    public override void SaveAsync(string module, Action onDone) => RunAsync(() => Save(module), onDone);

    public override void SaveAsync(Action onDone) => RunAsync(Save, onDone);

    public override void Clear(string module)
    {
        string path = GetSavePath(module);
        ModDic.Remove(module);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public override void Clear()
    {
        ModDic.Clear();
        DeleteSaveFolderFiles();
    }

    public override void Release() => ModDic.Clear();

    public override void Release(string module) => ModDic.Remove(module);

    /// <summary>
    /// The module object read from its file; null when there is no file or it does not read (then
    /// logged and moved aside). A module is accepted only when it can be used and saved again: its
    /// entry table is there, and every custom-written value came through its own custom form.
    /// </summary>
    public SaveDataObject? GetSerializeObject(string module)
    {
        string path = GetSavePath(module);
        byte[]? bytes = ReadModuleFile(module, path);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            SaveDataObject data = bytes.ToType<SaveDataObject>() ?? throw new SerializationException("the file holds no module");
            if (data.Data is null)
            {
                throw new SerializationException("the module has no entry table");
            }

            return data;
        }
        catch (SerializationException error)
        {
            SetCorruptFileAside(module, path, error);
            return null;
        }
    }

    public SaveDataObject GetData(string module)
    {
        if (ModDic.TryGetValue(module, out SaveDataObject? cached))
        {
            return cached;
        }

        SaveDataObject data = GetSerializeObject(module) ?? new SaveDataObject();
        ModDic[module] = data;
        return data;
    }

    public void SetData<T>(string module, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        SaveDataObject data = GetData(module);
        data.Data[key] = value;
        ModDic[module] = data;
    }

    /// <summary>The entries of one module, as written to its file.</summary>
    [Serializable]
    public sealed class SaveDataObject
    {
        public Dictionary<string, object?> Data = new(StringComparer.Ordinal);
    }
}
