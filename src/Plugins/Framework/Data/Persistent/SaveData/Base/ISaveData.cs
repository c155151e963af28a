using System;

namespace Quv.Data.Persistent;

/// <summary>
/// What every persistence backend offers. Operations without a module use
/// <see cref="SaveData.DefaultModuleName"/>, except <see cref="Save()"/>, <see cref="SaveAsync(Action)"/>,
/// <see cref="Clear()"/> and <see cref="Release()"/>, which act on every module.
/// </summary>
public interface ISaveData
{
    void Set<T>(string module, string key, T value);

    void Set<T>(string key, T value);

    T Get<T>(string module, string key, T defaultValue);

    T Get<T>(string key, T defaultValue);

    void SetValue<T>(string module, string key, T value);

    void SetValue<T>(string key, T value);

    void SetObject<T>(string module, string key, T obj);

    void SetObject<T>(string key, T obj);

    T GetValue<T>(string module, string key, T defaultValue);

    T GetValue<T>(string key, T defaultValue);

    T GetObject<T>(string module, string key, T defaultObj);

    T GetObject<T>(string key, T defaultObj);

    void Load(string module);

    void Load();

    void LoadAsync(string module, Action onDone);

    void LoadAsync(Action onDone);

    void Delete(string module, string key);

    void Delete(string key);

    void Save(string module);

    void Save();

    void SaveAsync(string module, Action onDone);

    void SaveAsync(Action onDone);

    void Clear(string module);

    void Clear();

    void Release();

    void Release(string module);
}
