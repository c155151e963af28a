using System;
using System.Collections.Generic;

namespace Quv.Data.Persistent;

/// <summary>
/// A list that stores itself whole (default module, object path) after every change made through the
/// operations it redefines, without flushing. Changes made any other way are stored with the next
/// redefined change or <see cref="Save"/>.
/// </summary>
public class sList<T> : List<T>
{
    public sList()
    {
        Key = null!;
    }

    public sList(string key) => Key = key;

    /// <summary>The key the list is stored under. A list made without a key stores nothing until it has one (see <see cref="Save"/>).</summary>
    public string Key { get; protected set; }

    public new T this[int index]
    {
        get => base[index];
        set
        {
            base[index] = value;
            Save();
        }
    }

    /// <summary>The list stored under <paramref name="key"/>, or a new empty one; its key is <paramref name="key"/> in every case.</summary>
    public static sList<T> Load(string key)
    {
        var empty = new sList<T>(key);
        sList<T> list = SaveData.GetObject(key, empty) ?? empty;
        list.Key = key;
        return list;
    }

    /// <summary>Stores the list; a list without a key has nowhere to go and is not stored (logged).</summary>
    public void Save()
    {
        if (Key is null)
        {
            Engine.Log.Warning("sList - a list without a key is not stored; give it a key or obtain it through Load");
            return;
        }

        SaveData.SetObject(Key, this);
    }

    public new void Add(T item)
    {
        base.Add(item);
        Save();
    }

    public new void AddRange(IEnumerable<T> collection)
    {
        base.AddRange(collection);
        Save();
    }

    public new void Insert(int index, T item)
    {
        base.Insert(index, item);
        Save();
    }

    public new void InsertRange(int index, IEnumerable<T> collection)
    {
        base.InsertRange(index, collection);
        Save();
    }

    public new bool Remove(T item)
    {
        bool removed = base.Remove(item);
        Save();
        return removed;
    }

    public new int RemoveAll(Predicate<T> match)
    {
        int removed = base.RemoveAll(match);
        Save();
        return removed;
    }

    public new void RemoveAt(int index)
    {
        base.RemoveAt(index);
        Save();
    }

    public new void RemoveRange(int index, int count)
    {
        base.RemoveRange(index, count);
        Save();
    }

    public new void Reverse()
    {
        base.Reverse();
        Save();
    }

    public new void Reverse(int index, int count)
    {
        base.Reverse(index, count);
        Save();
    }

    public new void Sort()
    {
        base.Sort();
        Save();
    }

    public new void Sort(IComparer<T>? comparer)
    {
        base.Sort(comparer);
        Save();
    }

    public new void Sort(int index, int count, IComparer<T>? comparer)
    {
        base.Sort(index, count, comparer);
        Save();
    }

    public new void Sort(Comparison<T> comparison)
    {
        base.Sort(comparison);
        Save();
    }

    public new void Clear()
    {
        base.Clear();
        Save();
    }
}
