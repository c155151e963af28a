using System.Collections.Generic;

namespace Quv.Data.Persistent;

/// <summary>
/// A dictionary that stores itself whole (default module, object path) after every change made through
/// the operations it redefines, without flushing.
/// </summary>
public class sDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public sDictionary()
    {
        Key = null!;
    }

    public sDictionary(string key) => Key = key;

    /// <summary>The key the dictionary is stored under. One made without a key stores nothing until it has one.</summary>
    public string Key { get; protected set; }

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Save();
        }
    }

    /// <summary>The dictionary stored under <paramref name="key"/>, or a new empty one; its key is <paramref name="key"/> in every case.</summary>
    public static sDictionary<TKey, TValue> Load(string key)
    {
        var empty = new sDictionary<TKey, TValue>(key);
        sDictionary<TKey, TValue> dictionary = SaveData.GetObject(key, empty) ?? empty;
        dictionary.Key = key;
        return dictionary;
    }

    /// <summary>Stores the dictionary; one without a key has nowhere to go and is not stored (logged).</summary>
    public void Save()
    {
        if (Key is null)
        {
            Engine.Log.Warning("sDictionary - a dictionary without a key is not stored; give it a key or obtain it through Load");
            return;
        }

        SaveData.SetObject(Key, this);
    }

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        Save();
    }

    public new bool Remove(TKey key)
    {
        bool removed = base.Remove(key);
        Save();
        return removed;
    }

    public new void Clear()
    {
        base.Clear();
        Save();
    }
}
